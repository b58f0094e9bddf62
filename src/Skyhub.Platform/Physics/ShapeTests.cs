/*
 * Decides whether two oriented boxes overlap and where a ray enters a box or a sphere. WorldShape
 * calls in with world-space centres, axes and half sizes: Overlaps needs the box test only for two
 * boxes, and Raycast picks the ray test by shape. Nothing is kept between calls, and a ray that
 * misses leaves distance at 0.
 */
using System.Numerics;

namespace Skyhub.Platform.Physics;

/// <summary>The exact tests between placed shapes and rays that need more than a line or two.</summary>
internal static class ShapeTests
{
    private const float ParallelEpsilon = 1e-6f;

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross
    /// axes, written out because this runs for every candidate pair of every step.</summary>
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        float ea0 = a.Half.X, ea1 = a.Half.Y, ea2 = a.Half.Z;
        float eb0 = b.Half.X, eb1 = b.Half.Y, eb2 = b.Half.Z;

        // r[i][j]: axis i of a against axis j of b; ar: its size, with an epsilon that keeps
        // near-parallel edges from making a cross axis of length zero pass.
        float r00 = Vector3.Dot(a.AxisX, b.AxisX), r01 = Vector3.Dot(a.AxisX, b.AxisY), r02 = Vector3.Dot(a.AxisX, b.AxisZ);
        float r10 = Vector3.Dot(a.AxisY, b.AxisX), r11 = Vector3.Dot(a.AxisY, b.AxisY), r12 = Vector3.Dot(a.AxisY, b.AxisZ);
        float r20 = Vector3.Dot(a.AxisZ, b.AxisX), r21 = Vector3.Dot(a.AxisZ, b.AxisY), r22 = Vector3.Dot(a.AxisZ, b.AxisZ);
        float ar00 = Abs(r00), ar01 = Abs(r01), ar02 = Abs(r02);
        float ar10 = Abs(r10), ar11 = Abs(r11), ar12 = Abs(r12);
        float ar20 = Abs(r20), ar21 = Abs(r21), ar22 = Abs(r22);

        var d = b.Center - a.Center;
        float t0 = Vector3.Dot(d, a.AxisX), t1 = Vector3.Dot(d, a.AxisY), t2 = Vector3.Dot(d, a.AxisZ);

        if (MathF.Abs(t0) > ea0 + eb0 * ar00 + eb1 * ar01 + eb2 * ar02) return false;
        if (MathF.Abs(t1) > ea1 + eb0 * ar10 + eb1 * ar11 + eb2 * ar12) return false;
        if (MathF.Abs(t2) > ea2 + eb0 * ar20 + eb1 * ar21 + eb2 * ar22) return false;

        // Columns of r turn the offset into b's frame for b's face axes. Only a strictly larger
        // gap separates, so touching boxes overlap.
        if (MathF.Abs(t0 * r00 + t1 * r10 + t2 * r20) > ea0 * ar00 + ea1 * ar10 + ea2 * ar20 + eb0) return false;
        if (MathF.Abs(t0 * r01 + t1 * r11 + t2 * r21) > ea0 * ar01 + ea1 * ar11 + ea2 * ar21 + eb1) return false;
        if (MathF.Abs(t0 * r02 + t1 * r12 + t2 * r22) > ea0 * ar02 + ea1 * ar12 + ea2 * ar22 + eb2) return false;

        // The axis a.X cross b.X is (0, -r20, r10) in a's frame, which gives the left side. Cross
        // axes stay unnormalised because both sides scale alike.
        if (MathF.Abs(t2 * r10 - t1 * r20) > ea1 * ar20 + ea2 * ar10 + eb1 * ar02 + eb2 * ar01) return false;
        if (MathF.Abs(t2 * r11 - t1 * r21) > ea1 * ar21 + ea2 * ar11 + eb2 * ar00 + eb0 * ar02) return false;
        if (MathF.Abs(t2 * r12 - t1 * r22) > ea1 * ar22 + ea2 * ar12 + eb0 * ar01 + eb1 * ar00) return false;
        if (MathF.Abs(t0 * r20 - t2 * r00) > ea2 * ar00 + ea0 * ar20 + eb1 * ar12 + eb2 * ar11) return false;
        if (MathF.Abs(t0 * r21 - t2 * r01) > ea2 * ar01 + ea0 * ar21 + eb2 * ar10 + eb0 * ar12) return false;
        if (MathF.Abs(t0 * r22 - t2 * r02) > ea2 * ar02 + ea0 * ar22 + eb0 * ar11 + eb1 * ar10) return false;
        if (MathF.Abs(t1 * r00 - t0 * r10) > ea0 * ar10 + ea1 * ar00 + eb1 * ar22 + eb2 * ar21) return false;
        if (MathF.Abs(t1 * r01 - t0 * r11) > ea0 * ar11 + ea1 * ar01 + eb2 * ar20 + eb0 * ar22) return false;
        if (MathF.Abs(t1 * r02 - t0 * r12) > ea0 * ar12 + ea1 * ar02 + eb0 * ar21 + eb1 * ar20) return false;
        return true;
    }

    /// <summary>
    /// Enlarges only the reach side of each comparison, so rounding on a near-zero cross axis leans
    /// towards overlap, not a false separation.
    /// </summary>
    private static float Abs(float r) => MathF.Abs(r) + ParallelEpsilon;

    public static bool RayBox(Vector3 origin, Vector3 direction, in WorldShape box, out float distance)
    {
        distance = 0;
        var rel = origin - box.Center;
        // Starts as the whole line and shrinks per slab. From x = -5 along +X at a centred box of
        // half size 1, X gives 4 to 6, parallel Y and Z change nothing, and distance is 4.
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        if (!Slab(Vector3.Dot(rel, box.AxisX), Vector3.Dot(direction, box.AxisX), box.Half.X, ref tEnter, ref tExit)) return false;
        if (!Slab(Vector3.Dot(rel, box.AxisY), Vector3.Dot(direction, box.AxisY), box.Half.Y, ref tEnter, ref tExit)) return false;
        if (!Slab(Vector3.Dot(rel, box.AxisZ), Vector3.Dot(direction, box.AxisZ), box.Half.Z, ref tEnter, ref tExit)) return false;
        // Negative when the ray starts inside or the box lies behind; exactly 0 is still a hit.
        if (tEnter < 0) return false;
        distance = tEnter;
        return true;
    }

    private static bool Slab(float o, float d, float half, ref float tEnter, ref float tExit)
    {
        // Parallel to the faces, the ray stays within the slab or outside it throughout, so the
        // interval is left alone and nothing is divided by near zero.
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
        // Starting on the surface is a miss too, unlike in RayBox.
        if (c <= 0) return false;
        if (b > 0) return false;
        // Solves t * t + 2 * b * t + c = 0, which needs a unit direction. Aimed at the centre from
        // 5 away with radius 1, b = -5, c = 24 and disc = 1, so distance is 4.
        float disc = b * b - c;
        if (disc < 0) return false;
        distance = -b - MathF.Sqrt(disc);
        return true;
    }
}
