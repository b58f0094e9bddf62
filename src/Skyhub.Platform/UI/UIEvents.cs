using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

/// <summary>Finds what a click on the canvas lands on.</summary>
public static class UIEvents
{
    /// <summary>The topmost shown widget under the point that catches clicks, or null.</summary>
    public static UIRect? Topmost(Scene scene, Vector2 canvasPoint)
    {
        UIRect? hit = null;
        int bestOrder = int.MinValue;
        // By index: the wheel asks every frame it turns, and this way nothing is allocated.
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Transform.Parent != null || o.IsDestroyed || !o.ActiveSelf) continue;
            var canvas = o.GetComponent<Canvas>();
            if (canvas == null || canvas.SortOrder < bestOrder) continue;
            var found = TopmostIn(o, canvasPoint);
            if (found != null) { hit = found; bestOrder = canvas.SortOrder; }
        }
        return hit;
    }

    private static UIRect? TopmostIn(GameObject obj, Vector2 p)
    {
        if (!obj.ActiveSelf) return null;
        UIRect? hit = null;
        var rect = obj.GetComponent<UIRect>();
        if (rect != null && rect.RaycastTarget && CatchesPresses(obj) && rect.Contains(p))
            hit = rect;
        foreach (var child in obj.Transform.Children)
        {
            var h = TopmostIn(child.GameObject, p);
            if (h != null) hit = h;
        }
        return hit;
    }

    private static bool CatchesPresses(GameObject obj) =>
        obj.GetComponent<UIImage>() != null || obj.GetComponent<UIButton>() != null || obj.GetComponent<UIInputField>() != null;

    /// <summary>
    /// Who follows a drag that starts at the point: the first drag handler on the topmost widget there or
    /// on one of its parents. A widget over the drag surface that is not its child (a panel's dimmer,
    /// the top of the screen) thus keeps the drag from reaching it.
    /// </summary>
    public static IDragHandler? DragHandlerAt(Scene scene, Vector2 canvasPoint) => DragHandlerOf(Topmost(scene, canvasPoint));

    private static IDragHandler? DragHandlerOf(UIRect? widget)
    {
        for (var t = widget?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<IDragHandler>() is { } handler && (handler is not Behaviour b || b.IsActiveAndEnabled))
                return handler;
        return null;
    }

    /// <summary>What a press did: the widget it landed on, whether the interface took it from the scene, and who follows its drag.</summary>
    public readonly record struct PressResult(UIRect? Widget, bool TakenByUI, IDragHandler? Drag);

    /// <summary>
    /// A press at the point: the topmost widget there that catches clicks takes it, and clicks it when it
    /// is a pressable button. The drag surface is how the scene behind is touched, so a press on it is
    /// the scene's. A press that clicked a button drags nothing; any other drags as <see cref="DragHandlerAt"/> says.
    /// </summary>
    public static PressResult Press(Scene scene, Vector2 canvasPoint)
    {
        var widget = Topmost(scene, canvasPoint);
        if (widget == null) return default;
        bool clicked = widget.GameObject.GetComponent<UIButton>()?.Click() == true;
        bool surface = widget.GameObject.GetComponent<IDragHandler>() != null;
        return new PressResult(widget, !surface, clicked ? null : DragHandlerOf(widget));
    }
}
