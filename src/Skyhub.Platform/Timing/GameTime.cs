namespace Skyhub.Platform;

/// <summary>
/// Frame clock of one host: scaled game time (what waits and movement use) and real time (what the
/// timers that must not speed up with the game use). The host advances it once per frame.
/// </summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Longest real frame the window simulates in one go; a longer stall is dropped rather than replayed.</summary>
    public const float MaxFrameDuration = 0.25f;

    public float TimeScale = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0) unscaledDelta = 0;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}
