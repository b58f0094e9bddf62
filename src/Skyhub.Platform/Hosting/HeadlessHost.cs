namespace Skyhub.Platform.Hosting;

/// <summary>
/// Runs a host on a manual clock: every frame lasts exactly <see cref="FrameDuration"/>. Without a window
/// the frames run as fast as they can; a window that plays a script draws each of <see cref="Frames"/> as it
/// ends, while <see cref="Step"/> plays on undrawn, so hours of play in a window script take seconds.
/// </summary>
public sealed class HeadlessHost
{
    public readonly GameHost Host;
    public readonly float FrameDuration;
    /// <summary>Called before every frame, for what a window answers between frames (its shortcuts).</summary>
    public Action? BeforeFrame;
    /// <summary>Called after every frame, to draw it.</summary>
    public Action? AfterFrame;

    public HeadlessHost(GameHost host, float fps = 60f)
    {
        Host = host;
        FrameDuration = 1f / fps;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            BeforeFrame?.Invoke();
            Host.Frame(FrameDuration);
            AfterFrame?.Invoke();
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed, without the frame hooks.</summary>
    public void Step(double seconds)
    {
        // Counted in a long: a month of frames at a high rate is more than an int holds.
        for (long frames = (long)Math.Ceiling(seconds / FrameDuration - 1e-6); frames > 0; frames--)
            Host.Frame(FrameDuration);
    }
}
