using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Physics;

/// <summary>
/// Broad phase: shapes kept sorted by the low end of their bounds along one axis, so only shapes whose
/// spans meet on that axis are tested. The order barely changes between steps, so an insertion sort
/// restores it in about one pass. The axis is the one along which the shapes spread most, since a scene
/// laid out along one direction then has few shapes side by side.
/// Static shapes are read only when asked to refresh them; pairs of two static shapes are kept from
/// that refresh. Bounds live in flat arrays so the sweep rejects most candidates without touching
/// the shapes themselves.
/// </summary>
internal sealed class SweepAndPrune
{
    private Collider[] sorted = new Collider[64];
    private bool[] isStatic = new bool[64];
    private bool[] live = new bool[64];
    private float[] keys = new float[64];
    private Vector3[] mins = new Vector3[64];
    private Vector3[] maxs = new Vector3[64];
    private int count;
    private int axis = -1; // none until the first live shape
    private readonly PairList staticPairs = new();
    // Scratch for a full re-sort when the axis changes.
    private int[] order = new int[64];
    private Collider[] spareSorted = new Collider[64];
    private bool[] spareStatic = new bool[64], spareLive = new bool[64];
    private Vector3[] spareMins = new Vector3[64], spareMaxs = new Vector3[64];

    /// <summary>A new axis must spread the shapes this much more than the current one, so the
    /// choice does not flip back and forth.</summary>
    private const float AxisSwitchFactor = 1.5f;

    public void Add(Collider c)
    {
        if (count == sorted.Length)
        {
            int size = count * 2;
            Array.Resize(ref sorted, size);
            Array.Resize(ref isStatic, size);
            Array.Resize(ref live, size);
            Array.Resize(ref keys, size);
            Array.Resize(ref mins, size);
            Array.Resize(ref maxs, size);
            Array.Resize(ref order, size);
            Array.Resize(ref spareSorted, size);
            Array.Resize(ref spareStatic, size);
            Array.Resize(ref spareLive, size);
            Array.Resize(ref spareMins, size);
            Array.Resize(ref spareMaxs, size);
        }
        sorted[count] = c;
        isStatic[count] = c.Static;
        live[count] = false;
        count++;
    }

    /// <summary>Drops removed shapes, keeping the order of the rest.</summary>
    public void Compact()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (sorted[i].Removed) continue;
            Move(i, kept++);
        }
        Array.Clear(sorted, kept, count - kept);
        count = kept;
    }

    /// <summary>Adds every overlapping pair of shapes in the step whose layers meet and which sit on
    /// different objects. Shapes to be read must have been placed for this step.</summary>
    public void Collect(PhysicsWorld world, PairList into, bool refreshStatics)
    {
        for (int i = 0; i < count; i++)
        {
            if (isStatic[i] && !refreshStatics) continue;
            var c = sorted[i];
            live[i] = c.InStep;
            mins[i] = c.Shape.Min;
            maxs[i] = c.Shape.Max;
        }
        bool newAxis = ChooseAxis();
        for (int i = 0; i < count; i++)
            keys[i] = live[i] ? Component(mins[i], axis) : float.PositiveInfinity;
        if (newAxis) FullSort();
        else InsertionSort();

        if (refreshStatics) staticPairs.Clear();
        for (int i = 0; i < count; i++)
        {
            if (!live[i]) break;
            var min = mins[i];
            var max = maxs[i];
            float reach = Component(max, axis);
            bool staticA = isStatic[i];
            for (int j = i + 1; j < count && keys[j] <= reach; j++)
            {
                bool bothStatic = staticA && isStatic[j];
                if (bothStatic && !refreshStatics) continue;
                if (!BoundsOverlap(min, max, mins[j], maxs[j])) continue;
                var a = sorted[i];
                var b = sorted[j];
                if (a.GameObject == b.GameObject) continue;
                if (!world.LayersCollide(a.GameObject.Layer, b.GameObject.Layer)) continue;
                if (!a.Shape.Overlaps(b.Shape)) continue;
                (bothStatic ? staticPairs : into).Add(new ColliderPair(a, b));
            }
        }
        into.AddAll(staticPairs);
    }

    /// <summary>True when the axis changed, so the kept order means nothing.</summary>
    private bool ChooseAxis()
    {
        Vector3 sum = Vector3.Zero, sumSq = Vector3.Zero;
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            if (!live[i]) continue;
            var c = (mins[i] + maxs[i]) * 0.5f;
            sum += c;
            sumSq += c * c;
            n++;
        }
        if (n == 0) return false;
        var mean = sum / n;
        var spread = sumSq / n - mean * mean;
        int widest = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        if (widest == axis || (axis >= 0 && Component(spread, widest) <= AxisSwitchFactor * Component(spread, axis)))
            return false;
        axis = widest;
        return true;
    }

    private void FullSort()
    {
        for (int i = 0; i < count; i++) order[i] = i;
        Array.Sort(keys, order, 0, count);
        Array.Copy(sorted, spareSorted, count);
        Array.Copy(isStatic, spareStatic, count);
        Array.Copy(live, spareLive, count);
        Array.Copy(mins, spareMins, count);
        Array.Copy(maxs, spareMaxs, count);
        for (int i = 0; i < count; i++)
        {
            int from = order[i];
            sorted[i] = spareSorted[from];
            isStatic[i] = spareStatic[from];
            live[i] = spareLive[from];
            mins[i] = spareMins[from];
            maxs[i] = spareMaxs[from];
        }
        Array.Clear(spareSorted, 0, count);
    }

    private void InsertionSort()
    {
        for (int i = 1; i < count; i++)
        {
            float key = keys[i];
            if (keys[i - 1] <= key) continue;
            var c = sorted[i];
            bool s = isStatic[i], l = live[i];
            var min = mins[i];
            var max = maxs[i];
            int j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                Move(j, j + 1);
                j--;
            }
            sorted[j + 1] = c;
            isStatic[j + 1] = s;
            live[j + 1] = l;
            keys[j + 1] = key;
            mins[j + 1] = min;
            maxs[j + 1] = max;
        }
    }

    private void Move(int from, int to)
    {
        sorted[to] = sorted[from];
        isStatic[to] = isStatic[from];
        live[to] = live[from];
        keys[to] = keys[from];
        mins[to] = mins[from];
        maxs[to] = maxs[from];
    }

    private static bool BoundsOverlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && minB.X <= maxA.X &&
        minA.Y <= maxB.Y && minB.Y <= maxA.Y &&
        minA.Z <= maxB.Z && minB.Z <= maxA.Z;

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
