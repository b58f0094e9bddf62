using Skyhub.Game.Input;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>
/// The full-screen surface that takes the player's finger, on a canvas of its own beneath the main one:
/// it gets what no other widget takes. The interface layer that scrolls with the camera lies on it, so a
/// drag begun on that layer moves the view as well.
/// </summary>
public static class TouchSurfaceBuilder
{
    /// <summary>With this the scrolled layer follows the finger: a full drag range of the layer is the camera's whole range.</summary>
    public const float Sensitivity = UIRect.CanvasWidth / 2.05f;

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var root = UiFactory.Stretch(scene, "TouchCanvas", null);
        root.RaycastTarget = false;
        root.GameObject.AddComponent<Canvas>().SortOrder = -1;

        var surface = UiFactory.Stretch(scene, "TouchSurface", root.Transform);
        // Clear, yet it catches presses.
        UiFactory.Image(surface, "panel_dim", Color.Clear);
        var touch = surface.GameObject.AddComponent<TouchPanel>();
        touch.Sensitivity = Sensitivity;

        var layer = UiFactory.Stretch(scene, "DynamicUI", surface.Transform);
        layer.RaycastTarget = false;
        touch.DynamicUI = layer;
        parts.DynamicUI = layer;
    }
}
