using Skyhub.Platform.Input;

namespace Skyhub.Platform.Physics;

/// <summary>A growable list of pairs that sorts by pair key without allocating.</summary>
internal sealed class PairList
{
    private ColliderPair[] items = new ColliderPair[64];
    private long[] keys = new long[64];

    public int Count { get; private set; }

    public ColliderPair this[int index] => items[index];

    public void Add(in ColliderPair pair)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }
        items[Count] = pair;
        keys[Count] = pair.Key;
        Count++;
    }

    public void AddAll(PairList other)
    {
        for (int i = 0; i < other.Count; i++) Add(other.items[i]);
    }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    /// <summary>Orders the pairs by their first shape's registration, then their second's.</summary>
    public void Sort() => Array.Sort(keys, items, 0, Count);
}
