namespace Skyhub.Platform.Timing;

/// <summary>
/// Frame clock of one host: scaled game time (what waits and movement use) and real time (what the
/// timers that must not speed up with the game use). The host advances it once per rule step.
/// </summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Longest real frame the window simulates in one go; a longer stall is dropped rather than replayed.</summary>
    public const float MaxFrameDuration = 0.25f;

    /// <summary>
    /// The rule step the game is played in: a frame is cut into steps of this length, or a little more.
    /// At 60 frames a second or fewer, stalls included, the rules therefore take the very same steps; faster
    /// frames are steps of their own, shorter still.
    /// </summary>
    public const float StepDuration = 1f / 60f;

    /// <summary>How far a frame may run over <see cref="StepDuration"/> and still be one step (up to 1/48 s),
    /// so that a 50 Hz or a jittery 60 Hz window does not do its work twice a frame.</summary>
    private const float StepSlack = 0.25f;

    public float TimeScale = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>How many equal rule steps a frame of <paramref name="unscaledDelta"/> real seconds takes: it is
    /// the longer of its scaled and real length that is cut, so a raised time scale plays the same steps faster.</summary>
    public static int StepsFor(float unscaledDelta, float timeScale)
    {
        float longest = MathF.Max(unscaledDelta, unscaledDelta * timeScale);
        return Math.Max(1, (int)MathF.Ceiling(longest / StepDuration - StepSlack));
    }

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
