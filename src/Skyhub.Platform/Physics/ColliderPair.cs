using Skyhub.Platform.Input;

namespace Skyhub.Platform.Physics;

/// <summary>Two overlapping shapes found in a step; <see cref="A"/> is the one registered first.</summary>
internal readonly struct ColliderPair
{
    public readonly Collider A;
    public readonly Collider B;
    public readonly long Key;
    public readonly bool IsTrigger;

    public ColliderPair(Collider x, Collider y)
    {
        (A, B) = x.Id < y.Id ? (x, y) : (y, x);
        Key = KeyOf(A.Id, B.Id);
        IsTrigger = x.IsTrigger || y.IsTrigger;
    }

    /// <summary>Sorting by key orders pairs by their first shape, then their second.</summary>
    public static long KeyOf(int lowId, int highId) => ((long)lowId << 32) | (uint)highId;
}
