using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

/// <summary>
/// The keyboard's place among the shown buttons: moved forward and back or across the screen, pressed, and put on a panel's
/// main control when that panel comes on top. While a panel is shown only its buttons take the ring, as
/// only they take presses. Worked on frames with keys only, so it may look the buttons up afresh.
/// </summary>
public sealed class FocusRing
{
    private readonly List<UIButton> buttons = new();
    private readonly List<UIButton> candidates = new();
    private readonly List<(Vector2 Min, Vector2 Size)> rects = new();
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
        if (!Gather(scene)) return;
        int at = Focused is { } f ? buttons.IndexOf(f) : -1;
        if (at < 0) at = step > 0 ? -1 : buttons.Count;
        focused = buttons[((at + step) % buttons.Count + buttons.Count) % buttons.Count];
    }

    /// <summary>
    /// Moves the ring to the nearest shown button that way on the screen (<see cref="SpatialNavigation"/>),
    /// among those on the canvas; it stays where it is when none lies that way. Without a ring yet, the
    /// first button takes it, as the first Tab gives it.
    /// </summary>
    public void Toward(Scene scene, FocusDirection direction)
    {
        if (!Gather(scene)) return;
        rects.Clear();
        int at = -1;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].GameObject.GetComponent<UIRect>() is not { } rect) continue;
            // A control scrolled off the screen is not gone to, though the ring may start from one.
            if (buttons[i] != Focused && !OnCanvas(rect.ScaledCanvasRect, scene.Host.CanvasSize)) continue;
            if (buttons[i] == Focused) at = rects.Count;
            rects.Add(rect.ScaledCanvasRect);
            candidates.Add(buttons[i]);
        }
        if (candidates.Count == 0) return;
        focused = at < 0 ? candidates[0] : candidates[SpatialNavigation.Nearest(rects, at, direction)];
    }

    private static bool OnCanvas((Vector2 Min, Vector2 Size) r, Vector2 canvas)
    {
        var lo = Vector2.Min(r.Min, r.Min + r.Size);
        var hi = Vector2.Max(r.Min, r.Min + r.Size);
        return hi.X > 0f && hi.Y > 0f && lo.X < canvas.X && lo.Y < canvas.Y;
    }

    /// <summary>Follows the top panel and lists the buttons the ring may take; false, with the ring gone, when there are none.</summary>
    private bool Gather(Scene scene)
    {
        Follow(scene);
        buttons.Clear();
        candidates.Clear();
        if (top != null) Collect(top.GameObject, buttons);
        else
        {
            foreach (var o in scene.Objects)
                if (o.Transform.Parent == null && !o.IsDestroyed && o.GetComponent<Canvas>() != null) Collect(o, buttons);
        }
        if (buttons.Count > 0) return true;
        focused = null;
        return false;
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
