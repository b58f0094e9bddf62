using System.Diagnostics.CodeAnalysis;

namespace Skyhub.Platform;

/// <summary>
/// The keyboard's place among the shown buttons: moved forward and back, pressed, and put on a panel's
/// main control when that panel comes on top. While a panel is shown only its buttons take the ring, as
/// only they take presses. Worked on frames with keys only, so it may look the buttons up afresh.
/// </summary>
public sealed class FocusRing
{
    private readonly List<UIButton> buttons = new();
    private UIPanel? top;
    /// <summary>What lies under the top panel, the bottom being no panel, each with where the ring stood on it
    /// when something opened over it: closing a panel takes the ring back there.</summary>
    private readonly List<(UIPanel? Panel, UIButton? Ring)> under = new();

    /// <summary>The button with the ring, while it is shown.</summary>
    public UIButton? Focused => IsShown(focused) ? focused : null;
    private UIButton? focused;

    /// <summary>The ring is drawn from the first key that moves it until the pointer is used.</summary>
    public bool Visible { get; private set; }

    public void Clear()
    {
        focused = null;
        under.Clear();
        top = null;
        Visible = false;
    }

    public void Hide() => Visible = false;

    /// <summary>Called on frames with keys, which show the ring. When another panel has come on top, the ring goes to its main control; when
    /// the top one closed, back where it stood on what is now on top.</summary>
    public void Follow(Scene scene)
    {
        Visible = true;
        var now = UIPanel.Topmost(scene);
        if (now == top) return;
        int back = under.Count - 1;
        while (back >= 0 && under[back].Panel != now) back--;
        if (back >= 0)
        {
            var ring = under[back].Ring;
            focused = IsShown(ring) ? ring : now == null ? null : MainOf(now);
            under.RemoveRange(back, under.Count - back);
        }
        else
        {
            under.Add((top, focused));
            focused = now == null ? null : MainOf(now);
        }
        top = now;
    }

    /// <summary>Moves the ring <paramref name="step"/> places along the shown pressable buttons, round at the ends.</summary>
    public void Move(Scene scene, int step)
    {
        Follow(scene);
        buttons.Clear();
        if (top != null) Collect(top.GameObject, buttons);
        else
        {
            foreach (var o in scene.Objects)
                if (o.Transform.Parent == null && !o.IsDestroyed && o.GetComponent<Canvas>() != null) Collect(o, buttons);
        }
        if (buttons.Count == 0)
        {
            focused = null;
            return;
        }
        int at = Focused is { } f ? buttons.IndexOf(f) : -1;
        if (at < 0) at = step > 0 ? -1 : buttons.Count;
        focused = buttons[((at + step) % buttons.Count + buttons.Count) % buttons.Count];
    }

    /// <summary>Presses the button with the ring; returns whether there was one to press.</summary>
    public bool Press(Scene scene)
    {
        Follow(scene);
        return Focused?.Click() == true;
    }

    private static bool IsShown([NotNullWhen(true)] UIButton? button) =>
        button != null && !button.GameObject.IsDestroyed && button.GameObject.ActiveInHierarchy;

    private static UIButton? MainOf(UIPanel panel)
    {
        if (panel.Main is { } main && main.GameObject.ActiveInHierarchy) return main;
        var list = new List<UIButton>();
        Collect(panel.GameObject, list);
        return list.Count > 0 ? list[0] : null;
    }

    private static void Collect(GameObject obj, List<UIButton> into)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (obj.GetComponent<UIButton>() is { Interactable: true } b) into.Add(b);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).GameObject, into);
    }
}
