using System.Collections;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Routines;

/// <summary>What the runner keeps of one routine while it runs; reused for a later one once it has ended.</summary>
internal sealed class RoutineRun
{
    internal Behaviour Owner = null!;
    internal IEnumerator Steps = null!;
    /// <summary>Where the steps go back when a pass ends; null for steps made for this run alone.</summary>
    internal Rerun? From;
    /// <summary>The life of the owner's object this routine belongs to.</summary>
    internal int Generation;
    /// <summary>Which run this is; a handle of an earlier one no longer matches.</summary>
    internal int Version;
    internal double DueAt;
    internal bool RealTime;
    internal bool NextFrame;
    internal long ResumeFrame;
    internal bool IsRunning;

    internal void Begin(Behaviour owner, IEnumerator steps, Rerun? from)
    {
        Owner = owner;
        Steps = steps;
        From = from;
        Generation = owner.GameObject.Generation;
        IsRunning = true;
    }

    /// <summary>Lets go of the routine, so neither it nor its owner is kept alive by the pool.</summary>
    internal void End()
    {
        Version++;
        Owner = null!;
        Steps = null!;
        From = null;
    }

    /// <summary>The object it runs on is gone, or has come back in a later life.</summary>
    internal bool OwnerGone => Owner.GameObject.IsDestroyed || Owner.GameObject.Generation != Generation;
}
