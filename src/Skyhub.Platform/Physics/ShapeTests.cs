using System.Numerics;

namespace Skyhub.Platform;

/// <summary>The exact tests between placed shapes and rays that need more than a line or two.</summary>
internal static class ShapeTests
{
    private const float ParallelEpsilon = 1e-6f;

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross axes.</summary>
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> aAxes = stackalloc Vector3[3] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> bAxes = stackalloc Vector3[3] { b.AxisX, b.AxisY, b.AxisZ };
        Span<float> ea = stackalloc float[3] { a.Half.X, a.Half.Y, a.Half.Z };
        Span<float> eb = stackalloc float[3] { b.Half.X, b.Half.Y, b.Half.Z };
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        Span<float> t = stackalloc float[3];

        var d = b.Center - a.Center;
        for (int i = 0; i < 3; i++)
        {
            t[i] = Vector3.Dot(d, aAxes[i]);
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(aAxes[i], bAxes[j]);
                // The epsilon keeps near-parallel edges from making a cross axis of length zero pass.
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + ParallelEpsilon;
            }
        }

        for (int i = 0; i < 3; i++)
        {
            float rb = eb[0] * absR[i * 3] + eb[1] * absR[i * 3 + 1] + eb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ea[0] * absR[j] + ea[1] * absR[3 + j] + ea[2] * absR[6 + j];
            float dist = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(dist) > ra + eb[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                float rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                float dist = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(dist) > ra + rb) return false;
            }
        }
        return true;
    }

    public static bool RayBox(Vector3 origin, Vector3 direction, in WorldShape box, out float distance)
    {
        distance = 0;
        var rel = origin - box.Center;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        if (!Slab(Vector3.Dot(rel, box.AxisX), Vector3.Dot(direction, box.AxisX), box.Half.X, ref tEnter, ref tExit)) return false;
        if (!Slab(Vector3.Dot(rel, box.AxisY), Vector3.Dot(direction, box.AxisY), box.Half.Y, ref tEnter, ref tExit)) return false;
        if (!Slab(Vector3.Dot(rel, box.AxisZ), Vector3.Dot(direction, box.AxisZ), box.Half.Z, ref tEnter, ref tExit)) return false;
        if (tEnter < 0) return false;
        distance = tEnter;
        return true;
    }

    private static bool Slab(float o, float d, float half, ref float tEnter, ref float tExit)
    {
        if (MathF.Abs(d) < 1e-12f) return MathF.Abs(o) <= half;
        float t1 = (-half - o) / d, t2 = (half - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tEnter) tEnter = t1;
        if (t2 < tExit) tExit = t2;
        return tEnter <= tExit;
    }

    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance)
    {
        distance = 0;
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = Vector3.Dot(m, m) - radius * radius;
        if (c <= 0) return false;
        if (b > 0) return false;
        float disc = b * b - c;
        if (disc < 0) return false;
        distance = -b - MathF.Sqrt(disc);
        return true;
    }
}
