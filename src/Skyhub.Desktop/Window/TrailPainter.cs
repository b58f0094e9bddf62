/*
 * Draws a fading ribbon behind each trail by keeping one position history per trail between
 * frames. Each call to Add first discards the histories of destroyed trails, then records every
 * given trail's current position and turns each pair of neighbouring points into one quad. Width
 * and opacity both shrink with a segment's age, so the ribbon tapers toward its old end.
 */
using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Desktop.Window;

/// <summary>Ribbons behind trailing objects: a ring of recent positions per trail, drawn as fading quads.</summary>
public sealed class TrailPainter
{
    private readonly Dictionary<TrailEffect, TrailHistory> histories = new();
    /// <summary>
    /// Holds the same trails as the keys of histories, so Forget can walk by index while removing
    /// from the dictionary.
    /// </summary>
    private readonly List<TrailEffect> known = new();

    /// <summary>Records this frame's positions and queues the ribbons as see-through quads.</summary>
    public void Add(ShapeLibrary shapes, List<TrailEffect> trails, double now, Vector3 cameraPosition)
    {
        Forget();
        for (int i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            if (!histories.TryGetValue(trail, out var history))
            {
                history = new TrailHistory();
                histories.Add(trail, history);
                known.Add(trail);
            }
            // Called even when the trail is not emitting, because Record also expires old points.
            history.Record(trail.Transform.Position, now, trail.Lifetime, trail.Emitting);
            AddRibbon(shapes, trail, history, now, cameraPosition);
        }
    }

    private static void AddRibbon(ShapeLibrary shapes, TrailEffect trail, TrailHistory history, double now, Vector3 cameraPosition)
    {
        float lifetime = MathF.Max(trail.Lifetime, 1e-3f);
        var baseColor = Colors.ToVector(trail.Color);
        for (int i = 1; i < history.Count; i++)
        {
            var a = history.Point(i - 1);
            var b = history.Point(i);
            var along = b - a;
            float length = along.Length();
            if (length < 1e-3f) continue;
            // Uses the mean age of both ends: with lifetime 2 and ages 0.5 and 0.7, life is 0.7.
            float life = 1f - (float)((now - (history.Time(i - 1) + history.Time(i)) / 2) / lifetime);
            if (life <= 0f) continue;
            var forward = along / length;
            // Turn the quad's face to the camera so the ribbon never shows edge-on.
            var toCamera = cameraPosition - (a + b) / 2f;
            var normal = toCamera - forward * Vector3.Dot(toCamera, forward);
            // Looking straight along the segment leaves almost no perpendicular part, and
            // normalising zero would give NaN.
            if (normal.LengthSquared() < 1e-6f) continue;
            normal = Vector3.Normalize(normal);
            var side = Vector3.Cross(normal, forward) * (trail.Width * life);
            var along2 = forward * length;
            var place = new Matrix4x4(
                side.X, side.Y, side.Z, 0,
                normal.X, normal.Y, normal.Z, 0,
                along2.X, along2.Y, along2.Z, 0,
                (a.X + b.X) / 2f, (a.Y + b.Y) / 2f, (a.Z + b.Z) / 2f, 1);
            var color = baseColor;
            color.W *= life;
            shapes.Add(MeshShape.Quad, place, color, glow: 1f);
        }
    }

    // Histories of destroyed trails go, so the table does not grow over a long session.
    private void Forget()
    {
        // Backwards, so the last entry swapped into the gap has already been checked.
        for (int i = known.Count - 1; i >= 0; i--)
        {
            if (!known[i].GameObject.IsDestroyed) continue;
            histories.Remove(known[i]);
            known[i] = known[^1];
            known.RemoveAt(known.Count - 1);
        }
    }
}
