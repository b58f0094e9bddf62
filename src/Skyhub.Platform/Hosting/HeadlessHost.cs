namespace Skyhub.Platform;

/// <summary>Runs a host without a window on a manual clock: every frame lasts exactly <see cref="FrameDuration"/>.</summary>
public sealed class HeadlessHost
{
    public readonly GameHost Host;
    public readonly float FrameDuration;

    public HeadlessHost(GameHost host, float fps = 60f)
    {
        Host = host;
        FrameDuration = 1f / fps;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.Frame(FrameDuration);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Step(double seconds)
    {
        // Counted in a long: a month of frames at a high rate is more than an int holds.
        for (long frames = (long)Math.Ceiling(seconds / FrameDuration - 1e-6); frames > 0; frames--)
            Host.Frame(FrameDuration);
    }
}
