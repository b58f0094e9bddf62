namespace Skyhub.Platform;

/// <summary>
/// What a routine yields to pause. <c>yield return null</c> waits one frame; yielding a
/// <see cref="ServiceOperation"/> waits until it is done. The seconds are handed over
/// through a field rather than a fresh object so that waiting allocates nothing.
/// </summary>
public static class Wait
{
    internal static readonly object ScaledToken = new();
    internal static readonly object RealToken = new();
    [ThreadStatic] internal static float Pending;

    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static object Seconds(float seconds)
    {
        Pending = seconds;
        return ScaledToken;
    }

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static object RealSeconds(float seconds)
    {
        Pending = seconds;
        return RealToken;
    }
}
