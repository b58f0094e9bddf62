using System.Collections;

namespace Skyhub.Platform;

/// <summary>A running routine, and the handle to stop it. Handles are never reused, so a late stop is harmless.</summary>
public sealed class Routine
{
    internal readonly Behaviour Owner;
    internal readonly IEnumerator Steps;
    /// <summary>The life of the owner's object this routine belongs to.</summary>
    internal readonly int Generation;
    internal double DueAt;
    internal bool RealTime;
    internal bool NextFrame;
    internal long ResumeFrame;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
        Generation = owner.GameObject.Generation;
    }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>The object it runs on is gone, or has come back in a later life.</summary>
    internal bool OwnerGone => Owner.GameObject.IsDestroyed || Owner.GameObject.Generation != Generation;
}
