using System.Collections;

namespace Skyhub.Platform;

/// <summary>A running routine, and the handle to stop it. Handles are never reused, so a late stop is harmless.</summary>
public sealed class Routine
{
    internal readonly Behaviour Owner;
    internal readonly IEnumerator Steps;
    internal double DueAt;
    internal bool RealTime;
    internal bool NextFrame;
    internal long ResumeFrame;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
