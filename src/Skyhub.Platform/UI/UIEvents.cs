using System.Numerics;

namespace Skyhub.Platform;

/// <summary>Finds what a click on the canvas lands on.</summary>
public static class UIEvents
{
    /// <summary>The topmost shown widget under the point that catches clicks, or null.</summary>
    public static UIRect? Topmost(Scene scene, Vector2 canvasPoint)
    {
        UIRect? hit = null;
        int bestOrder = int.MinValue;
        foreach (var o in scene.Objects)
        {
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
        if (rect != null && rect.RaycastTarget && (obj.GetComponent<UIImage>() != null || obj.GetComponent<UIButton>() != null) && rect.Contains(p))
            hit = rect;
        foreach (var child in obj.Transform.Children)
        {
            var h = TopmostIn(child.GameObject, p);
            if (h != null) hit = h;
        }
        return hit;
    }

    /// <summary>
    /// Who follows a drag that starts at the point: the first drag handler on the topmost widget there or
    /// on one of its parents. A widget over the drag surface that is not its child (a panel's dimmer,
    /// the top of the screen) thus keeps the drag from reaching it.
    /// </summary>
    public static IDragHandler? DragHandlerAt(Scene scene, Vector2 canvasPoint)
    {
        for (var t = Topmost(scene, canvasPoint)?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<IDragHandler>() is { } handler && (handler is not Behaviour b || b.IsActiveAndEnabled))
                return handler;
        return null;
    }

    /// <summary>Presses the button under the point if the topmost widget there is a pressable button.</summary>
    public static bool Click(Scene scene, Vector2 canvasPoint)
    {
        var button = Topmost(scene, canvasPoint)?.GameObject.GetComponent<UIButton>();
        return button != null && button.Click();
    }
}
