using System.Numerics;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Driver;

/// <summary>
/// Where a script can tap what it sees: a point of the canvas, from its top-left corner as tap
/// reads it, whose touch ray reaches the target first on the target's own test, and where no widget
/// takes the press. Points of the target's shape are tried from its middle outward.
/// </summary>
public static class TapPoints
{
    private static readonly float[] Along = { 0f, -0.2f, 0.2f, -0.4f, 0.4f };
    private static readonly float[] Across = { 0f, -0.3f, 0.3f };

    /// <summary>A canvas point that taps <paramref name="target"/> through a ray of the given layers and length, or null.</summary>
    public static Vector2? Of(Platform.Objects.Scene scene, Collider target, int layerMask, float length)
    {
        if (!target.Enabled || target.GameObject.IsDestroyed || !target.GameObject.ActiveInHierarchy) return null;
        var camera = Camera.Main(scene);
        if (camera == null) return null;
        // A script's tap reads its point as a place in a view of the canvas's shape.
        var size = scene.Host.CanvasSize;
        camera.Aspect = size.X / size.Y;

        foreach (var local in Samples(target))
        {
            var v = camera.WorldToViewportPoint(target.Transform.TransformPoint(local));
            if (v.Z <= camera.Near || v.X <= 0f || v.X >= 1f || v.Y <= 0f || v.Y >= 1f) continue;
            var canvas = new Vector2(v.X * size.X, v.Y * size.Y);
            if (UIEvents.Topmost(scene, canvas) is { } widget && widget.GameObject.GetComponent<IDragHandler>() == null) continue;
            var ray = camera.ViewportPointToRay(new Vector2(v.X, v.Y));
            if (!scene.Physics.Raycast(ray, length, layerMask, out var hit) || hit.Collider != target) continue;
            return new Vector2(MathF.Round(canvas.X, 1), MathF.Round(size.Y - canvas.Y, 1));
        }
        return null;
    }

    /// <summary>A canvas point that taps each runway's own target, by runway index; null where none does.</summary>
    public static Vector2?[] OfRunways(Platform.Objects.Scene scene)
    {
        var points = new Vector2?[StaticVariables.TicketPrice.Length];
        foreach (var o in scene.Objects)
            if (!o.IsDestroyed && o.Layer == PhysicsLayers.RunwayTaps && o.GetComponent<GetRunwayNum>() is { } num && num.RunwayNumber < points.Length)
                points[num.RunwayNumber] = o.GetComponent<Collider>() is { } target ? Of(scene, target, 1 << PhysicsLayers.RunwayTaps, 1000f) : null;
        return points;
    }

    /// <summary>Points in the target's own space: its centre, then over the top of a box or across a sphere's
    /// middle (in its x and z, the plane the golden bird shows to the camera).</summary>
    private static IEnumerable<Vector3> Samples(Collider target)
    {
        yield return target.Center;
        if (target is BoxCollider box)
        {
            foreach (var z in Across)
                foreach (var x in Along)
                    yield return target.Center + box.Size * new Vector3(x, 0.5f, z);
        }
        else if (target is SphereCollider sphere)
        {
            foreach (var x in Across)
                foreach (var y in Across)
                    yield return target.Center + new Vector3(x, 0f, y) * (sphere.Radius * 2f);
        }
    }

    public static void Write(System.Text.Json.Utf8JsonWriter w, string name, Vector2? point)
    {
        if (point is not { } p)
        {
            w.WriteNull(name);
            return;
        }
        w.WriteStartArray(name);
        w.WriteNumberValue(p.X);
        w.WriteNumberValue(p.Y);
        w.WriteEndArray();
    }
}
