using Skyhub.Game;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Input;

/// <summary>
/// Where a bus or the golden bird is drawn, seen as a player sees it: the canvas rectangle (y up) around
/// every part of its models, and whether a camera ray through a point of the canvas reaches it the way a
/// tap's test does.
/// </summary>
public static class DrawnPlace
{
    private static readonly Vector3[] Corners = MakeCorners();

    private static Vector3[] MakeCorners()
    {
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++) corners[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        return corners;
    }

    /// <summary>The rectangle around every part's unit box, or null when any of it is off the canvas or behind the camera.</summary>
    public static (Vector2 Min, Vector2 Max)? Of(Scene scene, GameObject target)
    {
        var camera = Camera.Main(scene)!;
        var size = scene.Host.CanvasSize;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var renderer in Renderers(target.Transform))
            foreach (var part in renderer.Model!.Parts)
                foreach (var corner in Corners)
                {
                    var v = camera.WorldToViewportPoint(renderer.Transform.TransformPoint(Vector3.Transform(corner, part.Local)));
                    if (v.Z <= camera.Near) return null;
                    var at = new Vector2(v.X * size.X, v.Y * size.Y);
                    min = Vector2.Min(min, at);
                    max = Vector2.Max(max, at);
                }
        if (min.X < 0f || min.Y < 0f || max.X > size.X || max.Y > size.Y) return null;
        return (min, max);
    }

    /// <summary>The middle of what is drawn: where a player aims.</summary>
    public static Vector2? Middle(Scene scene, GameObject target) => Of(scene, target) is { } r ? (r.Min + r.Max) / 2f : null;

    /// <summary>Whether a tap at the canvas point reaches the target by the touch surface's own test.</summary>
    public static bool Reaches(Scene scene, GameObject target, Vector2 canvas)
    {
        var camera = Camera.Main(scene)!;
        var ray = camera.ViewportPointToRay(canvas / scene.Host.CanvasSize);
        if (target.Tag == Tags.Bird)
            return scene.Physics.Raycast(ray, 1000f, PhysicsWorld.DefaultRaycastLayers, out var nearest) && nearest.Collider.GameObject == target;
        return scene.Physics.Raycast(ray, 1500f, 1 << PhysicsLayers.Buses, out var bus) && bus.Collider.GameObject.GetComponent<BusController>() != null;
    }

    /// <summary>Whether a widget takes a press at the canvas point before the airport sees it.</summary>
    public static bool Covered(Scene scene, Vector2 canvas) =>
        UIEvents.Topmost(scene, canvas) is { } widget && widget.GameObject.GetComponent<IDragHandler>() == null;

    private static IEnumerable<MeshRenderer> Renderers(Transform t)
    {
        if (t.GameObject.GetComponent<MeshRenderer>() is { Model: not null } renderer) yield return renderer;
        for (int i = 0; i < t.ChildCount; i++)
            foreach (var r in Renderers(t.GetChild(i))) yield return r;
    }
}
