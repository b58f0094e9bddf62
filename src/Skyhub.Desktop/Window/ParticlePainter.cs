/*
 * Turns each live burst into sphere instances in the shape library, worked out from its age alone,
 * so nothing is kept per puff between frames.
 */
using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Desktop.Window;

/// <summary>Bursts as puffs of spheres that fly apart, swell and fade over their lifetime.</summary>
public static class ParticlePainter
{
    private const float GoldenAngle = 2.39996323f;

    public static void Add(ShapeLibrary shapes, List<ParticleBurst> bursts, double now)
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            // The floor of 1e-3 keeps a zero lifetime from dividing by zero.
            float t = (float)((now - burst.StartedAt) / MathF.Max(burst.Lifetime, 1e-3f));
            if (t < 0f || t >= 1f) continue;
            // Fast at first, then slowing: at t = 0.5 the puffs have already covered 0.75 of the
            // spread.
            float spread = burst.Spread * (1f - (1f - t) * (1f - t));
            float size = burst.Size * (0.6f + 0.7f * t);
            var color = Colors.ToVector(burst.Color);
            color.W *= (1f - t) * (1f - t);
            var origin = burst.Transform.Position;
            for (int k = 0; k < burst.Count; k++)
            {
                // Directions spread evenly around and up, the same for every burst.
                float around = k * GoldenAngle;
                // Heights scatter between 0.2 and 0.8, and a higher puff reaches less far
                // sideways.
                float up = 0.2f + 0.6f * ((k * 0.618034f) % 1f);
                var dir = new Vector3(MathF.Cos(around) * (1f - up), up, MathF.Sin(around) * (1f - up));
                var place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(origin + dir * spread);
                shapes.Add(MeshShape.Sphere, place, color);
            }
        }
    }
}
