using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

/// <summary>
/// Marks the root of a panel: a widget tree opened over the rest and closed as one. Shown panels stack
/// as they are drawn: by their canvas's sort order, then in tree order within it, the later on top.
/// </summary>
public sealed partial class UIPanel : Component
{
    /// <summary>The control that closes the panel, if it has one; Escape presses it.</summary>
    public UIButton? Close;

    /// <summary>The control the keyboard starts on when the panel opens; without one, its first pressable button.</summary>
    public UIButton? Main;

    /// <summary>Presses the close control of the topmost shown panel that has one, as Escape does.
    /// Returns whether there was one to press.</summary>
    public static bool CloseTopmost(Scene scene)
    {
        var shown = new List<UIPanel>();
        Shown(scene, shown);
        for (int i = shown.Count - 1; i >= 0; i--)
            if (shown[i].Close is { } close && close.GameObject.ActiveInHierarchy) return close.Click();
        return false;
    }

    /// <summary>The shown panel on top of all others, or null when none is shown. Asked on a press or
    /// a key, not every frame.</summary>
    public static UIPanel? Topmost(Scene scene)
    {
        var shown = new List<UIPanel>();
        Shown(scene, shown);
        return shown.Count > 0 ? shown[^1] : null;
    }

    /// <summary>Every shown panel, bottom first.</summary>
    public static void Shown(Scene scene, List<UIPanel> into)
    {
        var canvases = new List<Canvas>();
        foreach (var o in scene.Objects)
        {
            if (o.Transform.Parent != null || o.IsDestroyed || !o.ActiveSelf) continue;
            var canvas = o.GetComponent<Canvas>();
            if (canvas == null) continue;
            // Equal sort orders keep scene order, as they are drawn.
            int at = canvases.Count;
            while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder) at--;
            canvases.Insert(at, canvas);
        }
        foreach (var canvas in canvases) Collect(canvas.GameObject, into);
    }

    private static void Collect(GameObject obj, List<UIPanel> into)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (obj.GetComponent<UIPanel>() is { } panel) into.Add(panel);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).GameObject, into);
    }
}
