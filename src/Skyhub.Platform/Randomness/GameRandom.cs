using System.Numerics;

namespace Skyhub.Platform.Randomness;

/// <summary>The one seeded random source of a host (xoshiro128**), so the same seed gives the same run.</summary>
public sealed class GameRandom
{
    private uint s0, s1, s2, s3;

    public GameRandom(int seed)
    {
        // splitmix32 spreads a small seed over the whole state.
        uint x = (uint)seed;
        s0 = Mix(ref x); s1 = Mix(ref x); s2 = Mix(ref x); s3 = Mix(ref x);
    }

    private static uint Mix(ref uint x)
    {
        uint z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>Uniform in [0, 1], both ends possible.</summary>
    public float Value() => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>Uniform real number in [min, max], both ends possible.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Uniform whole number in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        return min + (int)((ulong)NextUInt() * (ulong)(maxExclusive - min) >> 32);
    }

    /// <summary>Uniform point in the unit disc.</summary>
    public Vector2 InsideUnitCircle()
    {
        float angle = Range(0f, MathF.Tau);
        float r = MathF.Sqrt(Value());
        return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
    }
}
