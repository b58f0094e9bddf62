using System.Collections.Concurrent;

namespace Skyhub.Platform.Routines;

/// <summary>
/// What a routine yields to pause for a while; <c>yield return null</c> waits one frame, and a yielded
/// <see cref="ServiceOperation"/> waits until it is done. A wait never
/// changes once made, so one kept in a field or shared by routines always means what it said. Waits of
/// the same length are one object, so the usual <c>yield return Wait.Seconds(x)</c> allocates nothing
/// after its first time.
/// </summary>
public sealed class Wait
{
    /// <summary>How many distinct lengths are kept; past that a wait is made fresh rather than kept for ever.</summary>
    private const int KeptLengths = 1024;

    private static readonly ConcurrentDictionary<float, Wait> scaled = new();
    private static readonly ConcurrentDictionary<float, Wait> real = new();

    public readonly float Duration;
    public readonly bool RealTime;

    private Wait(float duration, bool realTime)
    {
        Duration = duration;
        RealTime = realTime;
    }

    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static Wait Seconds(float seconds) => Of(scaled, seconds, realTime: false);

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => Of(real, seconds, realTime: true);

    private static Wait Of(ConcurrentDictionary<float, Wait> kept, float seconds, bool realTime)
    {
        if (kept.TryGetValue(seconds, out var wait)) return wait;
        wait = new Wait(seconds, realTime);
        if (kept.Count < KeptLengths) kept.TryAdd(seconds, wait);
        return wait;
    }
}
