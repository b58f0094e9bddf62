using System.Numerics;
using Skyhub.Platform.Maths;

namespace Skyhub.Platform.Paths;

/// <summary>
/// A closed curve through control points, answering point and heading at a fraction of its length.
/// The curve is a centripetal Catmull-Rom spline (it never loops or overshoots between close points),
/// sampled once into points evenly spaced by arc length, so a query is an index and a blend.
/// </summary>
public sealed class VertexPath
{
    private const int DenseSamplesPerSegment = 64;
    private const int MinEvenPoints = 1024;

    // Evenly spaced along the curve; the last entry repeats the first, closing the loop.
    private readonly Vector3[] points;
    private readonly Vector3[] tangents;
    private readonly int intervals;

    public float Length { get; }

    public VertexPath(IReadOnlyList<Vector3> controlPoints)
    {
        var control = WithoutRepeats(controlPoints);
        if (control.Count < 2)
            throw new ArgumentException("A path needs at least two distinct control points.", nameof(controlPoints));

        var dense = SampleCurve(control);
        var cumulative = new float[dense.Length];
        for (int i = 1; i < dense.Length; i++)
            cumulative[i] = cumulative[i - 1] + Vector3.Distance(dense[i - 1], dense[i]);
        Length = cumulative[^1];

        intervals = Math.Max(MinEvenPoints, control.Count * DenseSamplesPerSegment);
        points = new Vector3[intervals + 1];
        int k = 0;
        for (int i = 0; i < intervals; i++)
        {
            float s = Length * i / intervals;
            while (k + 2 < cumulative.Length && cumulative[k + 1] < s) k++;
            float span = cumulative[k + 1] - cumulative[k];
            points[i] = Vector3.Lerp(dense[k], dense[k + 1], span > 0 ? (s - cumulative[k]) / span : 0);
        }
        points[intervals] = points[0];

        tangents = new Vector3[intervals + 1];
        for (int i = 0; i < intervals; i++)
        {
            var ahead = points[i + 1];
            var behind = points[i == 0 ? intervals - 1 : i - 1];
            tangents[i] = Vector3.Normalize(ahead - behind);
        }
        tangents[intervals] = tangents[0];
    }

    public Vector3 GetPointAtTime(float t, EndOfPathInstruction end = EndOfPathInstruction.Loop)
    {
        Locate(t, end, out int i, out float blend);
        return Vector3.Lerp(points[i], points[i + 1], blend);
    }

    /// <summary>Faces along the curve with up as close to +y as it can be.</summary>
    public Quaternion GetRotationAtTime(float t, EndOfPathInstruction end = EndOfPathInstruction.Loop)
    {
        Locate(t, end, out int i, out float blend);
        return Rotations.LookRotation(Vector3.Lerp(tangents[i], tangents[i + 1], blend), Vector3.UnitY);
    }

    private void Locate(float t, EndOfPathInstruction end, out int index, out float blend)
    {
        float u = Fraction(t, end) * intervals;
        index = Math.Clamp((int)MathF.Floor(u), 0, intervals - 1);
        blend = Math.Clamp(u - index, 0f, 1f);
    }

    private static float Fraction(float t, EndOfPathInstruction end)
    {
        switch (end)
        {
            case EndOfPathInstruction.Stop:
                return Math.Clamp(t, 0f, 1f);
            case EndOfPathInstruction.Reverse:
                float p = t - 2f * MathF.Floor(t / 2f);
                return p > 1f ? 2f - p : p;
            default:
                return t - MathF.Floor(t);
        }
    }

    /// <summary>Control points with neighbours that coincide (also last and first) merged, since the
    /// spline's knots are spaced by the distance between neighbours.</summary>
    private static List<Vector3> WithoutRepeats(IReadOnlyList<Vector3> controlPoints)
    {
        var kept = new List<Vector3>(controlPoints.Count);
        foreach (var p in controlPoints)
            if (kept.Count == 0 || Vector3.DistanceSquared(kept[^1], p) > 1e-12f) kept.Add(p);
        while (kept.Count > 1 && Vector3.DistanceSquared(kept[^1], kept[0]) <= 1e-12f) kept.RemoveAt(kept.Count - 1);
        return kept;
    }

    private static Vector3[] SampleCurve(List<Vector3> control)
    {
        int n = control.Count;
        var dense = new Vector3[n * DenseSamplesPerSegment + 1];
        for (int seg = 0; seg < n; seg++)
        {
            var p0 = control[(seg - 1 + n) % n];
            var p1 = control[seg];
            var p2 = control[(seg + 1) % n];
            var p3 = control[(seg + 2) % n];
            for (int s = 0; s < DenseSamplesPerSegment; s++)
                dense[seg * DenseSamplesPerSegment + s] = CentripetalCatmullRom(p0, p1, p2, p3, (float)s / DenseSamplesPerSegment);
        }
        dense[^1] = control[0];
        return dense;
    }

    /// <summary>Point between <paramref name="p1"/> and <paramref name="p2"/> at <paramref name="u"/> in [0, 1]
    /// (Barry and Goldman's form, knots spaced by the square root of the distance).</summary>
    private static Vector3 CentripetalCatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float t0 = 0;
        float t1 = t0 + MathF.Sqrt(Vector3.Distance(p0, p1));
        float t2 = t1 + MathF.Sqrt(Vector3.Distance(p1, p2));
        float t3 = t2 + MathF.Sqrt(Vector3.Distance(p2, p3));
        float t = t1 + (t2 - t1) * u;

        var a1 = Blend(p0, p1, t0, t1, t);
        var a2 = Blend(p1, p2, t1, t2, t);
        var a3 = Blend(p2, p3, t2, t3, t);
        var b1 = Blend(a1, a2, t0, t2, t);
        var b2 = Blend(a2, a3, t1, t3, t);
        return Blend(b1, b2, t1, t2, t);
    }

    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        (tb - t) / (tb - ta) * a + (t - ta) / (tb - ta) * b;
}
