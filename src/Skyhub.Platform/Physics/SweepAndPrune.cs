using System.Numerics;

namespace Skyhub.Platform;

/// <summary>
/// Broad phase: shapes kept sorted by the low end of their bounds along one axis, so only shapes whose
/// spans meet on that axis are tested. The order barely changes between steps, so an insertion sort
/// restores it in about one pass. The axis is the one along which the shapes spread most, because the
/// airport is long in one direction and narrow in the others.
/// </summary>
internal sealed class SweepAndPrune
{
    private Collider[] sorted = new Collider[64];
    private float[] keys = new float[64];
    private int count;
    private int axis = -1;

    /// <summary>A new axis must spread the shapes this much more than the current one, so the
    /// choice does not flip back and forth.</summary>
    private const float AxisSwitchFactor = 1.5f;

    public void Add(Collider c)
    {
        if (count == sorted.Length)
        {
            Array.Resize(ref sorted, count * 2);
            Array.Resize(ref keys, count * 2);
        }
        sorted[count++] = c;
    }

    /// <summary>Drops removed shapes, keeping the order of the rest.</summary>
    public void Compact()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
            if (!sorted[i].Removed) sorted[kept++] = sorted[i];
        Array.Clear(sorted, kept, count - kept);
        count = kept;
    }

    /// <summary>Adds every overlapping pair of shapes in the step whose layers meet and which sit on
    /// different objects. Shapes must have been placed for this step.</summary>
    public void Collect(PhysicsWorld world, List<ColliderPair> into)
    {
        ChooseAxis();
        for (int i = 0; i < count; i++)
            keys[i] = sorted[i].InStep ? Component(sorted[i].Shape.Min, axis) : float.PositiveInfinity;
        InsertionSort();

        for (int i = 0; i < count; i++)
        {
            if (float.IsPositiveInfinity(keys[i])) break;
            var a = sorted[i];
            float reach = Component(a.Shape.Max, axis);
            for (int j = i + 1; j < count && keys[j] <= reach; j++)
            {
                var b = sorted[j];
                if (a.GameObject == b.GameObject) continue;
                if (!world.LayersCollide(a.GameObject.Layer, b.GameObject.Layer)) continue;
                if (!a.Shape.BoundsOverlap(b.Shape) || !a.Shape.Overlaps(b.Shape)) continue;
                into.Add(new ColliderPair(a, b));
            }
        }
    }

    private void ChooseAxis()
    {
        Vector3 sum = Vector3.Zero, sumSq = Vector3.Zero;
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            if (!sorted[i].InStep) continue;
            var c = sorted[i].Shape.Center;
            sum += c;
            sumSq += c * c;
            n++;
        }
        if (n == 0) { if (axis < 0) axis = 0; return; }
        var spread = sumSq / n - (sum / n) * (sum / n);
        int widest = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        if (axis < 0 || Component(spread, widest) > AxisSwitchFactor * Component(spread, axis))
        {
            bool changed = widest != axis;
            axis = widest;
            if (changed) FullSort();
        }
    }

    private void FullSort()
    {
        for (int i = 0; i < count; i++)
            keys[i] = sorted[i].InStep ? Component(sorted[i].Shape.Min, axis) : float.PositiveInfinity;
        Array.Sort(keys, sorted, 0, count);
    }

    private void InsertionSort()
    {
        for (int i = 1; i < count; i++)
        {
            float key = keys[i];
            if (keys[i - 1] <= key) continue;
            var c = sorted[i];
            int j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                sorted[j + 1] = sorted[j];
                j--;
            }
            keys[j + 1] = key;
            sorted[j + 1] = c;
        }
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
