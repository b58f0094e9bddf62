using System.Numerics;

namespace Skyhub.Desktop.Window;

/// <summary>Recent world positions of one trail, newest last, in a ring that is allocated once.</summary>
public sealed class TrailHistory
{
    public const int Capacity = 48;
    private readonly Vector3[] points = new Vector3[Capacity];
    private readonly double[] times = new double[Capacity];
    private int start;
    public int Count { get; private set; }

    /// <summary>Drops points older than the lifetime, then records where the object is now.</summary>
    public void Record(Vector3 position, double now, float lifetime, bool emitting)
    {
        while (Count > 0 && now - times[start] > lifetime)
        {
            start = (start + 1) % Capacity;
            Count--;
        }
        if (!emitting) return;
        // Short steps only move the head, so a slow object does not fill the ring with one spot.
        float minStep = 1f;
        if (Count >= 2 && Vector3.DistanceSquared(Point(Count - 2), position) < minStep * minStep)
        {
            int head = (start + Count - 1) % Capacity;
            points[head] = position;
            times[head] = now;
            return;
        }
        if (Count == Capacity) { start = (start + 1) % Capacity; Count--; }
        int at = (start + Count) % Capacity;
        points[at] = position;
        times[at] = now;
        Count++;
    }

    /// <summary>The i-th point, oldest first.</summary>
    public Vector3 Point(int i) => points[(start + i) % Capacity];

    public double Time(int i) => times[(start + i) % Capacity];
}
