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
    /// A press at the point: the topmost widget there that catches clicks takes it, and clicks it when it
    /// is a pressable button. Returns whether the interface took the press, button or not.
    /// </summary>
    public static bool Press(Scene scene, Vector2 canvasPoint)
    {
        var widget = Topmost(scene, canvasPoint);
        if (widget == null) return false;
        widget.GameObject.GetComponent<UIButton>()?.Click();
        return true;
    }
}
