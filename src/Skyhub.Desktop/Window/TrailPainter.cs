using System.Numerics;
using Raylib_cs;
using Skyhub.Platform;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>Ribbons behind trailing objects: a ring of recent positions per trail, drawn as fading quads.</summary>
public sealed class TrailPainter
{
    private readonly Dictionary<TrailEffect, TrailHistory> histories = new();
    private readonly List<TrailEffect> known = new();

    /// <summary>Records this frame's positions and draws the ribbons; call inside the 3D mode.</summary>
    public void Draw(List<TrailEffect> trails, double now, Vector3 cameraPosition)
    {
        Forget();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            if (!histories.TryGetValue(trail, out var history))
            {
                history = new TrailHistory();
                histories.Add(trail, history);
                known.Add(trail);
            }
            history.Record(trail.Transform.Position, now, trail.Lifetime, trail.Emitting);
            DrawRibbon(trail, history, now, cameraPosition);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawRibbon(TrailEffect trail, TrailHistory history, double now, Vector3 cameraPosition)
    {
        float lifetime = MathF.Max(trail.Lifetime, 1e-3f);
        for (int i = 1; i < history.Count; i++)
        {
            var a = history.Point(i - 1);
            var b = history.Point(i);
            var along = b - a;
            if (along.LengthSquared() < 1e-6f) continue;
            // Face the ribbon to the camera so it never shows edge-on.
            var side = Vector3.Cross(along, cameraPosition - b);
            if (side.LengthSquared() < 1e-9f) continue;
            float lifeA = 1f - (float)((now - history.Time(i - 1)) / lifetime);
            float lifeB = 1f - (float)((now - history.Time(i)) / lifetime);
            if (lifeB <= 0f) continue;
            side = Vector3.Normalize(side) * (trail.Width / 2f);
            var sideA = side * MathF.Max(lifeA, 0f);
            var sideB = side * lifeB;
            var color = Colors.ToRaylib(trail.Color with { A = trail.Color.A * (lifeA + lifeB) / 2f });
            var p0 = WorldMirror.Point(a - sideA);
            var p1 = WorldMirror.Point(a + sideA);
            var p2 = WorldMirror.Point(b + sideB);
            var p3 = WorldMirror.Point(b - sideB);
            DrawTriangle3D(p0, p1, p2, color);
            DrawTriangle3D(p0, p2, p3, color);
        }
    }

    // Histories of destroyed trails go, so the table does not grow over a long session.
    private void Forget()
    {
        for (int i = known.Count - 1; i >= 0; i--)
        {
            if (!known[i].GameObject.IsDestroyed) continue;
            histories.Remove(known[i]);
            known[i] = known[^1];
            known.RemoveAt(known.Count - 1);
        }
    }
}
