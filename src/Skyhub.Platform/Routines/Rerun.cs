using System.Collections;

namespace Skyhub.Platform.Routines;

/// <summary>
/// A routine a behaviour starts again and again, whose steps are made once rather than at every start.
/// Its steps are written as an endless loop, one pass a run, that yields <see cref="Done"/> where a run
/// ends: the runner ends the run there and keeps the steps, and the next start goes on into the next pass.
/// Steps that were stopped midway or threw are dropped, and a start while every kept set is in use makes
/// another, so every run begins at the top of a pass. What a run needs from its caller it reads from fields
/// at the top of the pass, as steps made once take no arguments.
/// </summary>
public sealed class Rerun
{
    /// <summary>Yielded at the end of each pass.</summary>
    public static readonly object Done = new();

    private readonly Func<IEnumerator> make;
    /// <summary>Steps of runs that ended, each at the top of its next pass; more than one when runs overlap.</summary>
    private readonly Stack<IEnumerator> kept = new();

    public Rerun(Func<IEnumerator> make)
    {
        this.make = make;
        // The first run's steps are made with it, so that a reused copy's first run allocates nothing either.
        kept.Push(make());
    }

    internal IEnumerator Take() => kept.Count > 0 ? kept.Pop() : make();

    internal void Keep(IEnumerator steps) => kept.Push(steps);
}
