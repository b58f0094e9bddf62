using System.Collections;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.Timing;

namespace Skyhub.Platform.Routines;

/// <summary>
/// Resumes routines whose waits are over. A wait is kept as an absolute due time and the next wait counts
/// from the moment the last one was due, so a routine keeps its rhythm whatever the frame rate: one whose
/// waits are shorter than a frame catches up within that frame. What it keeps of a routine is reused once
/// the routine has ended, so starting one allocates nothing but the routine's own steps, and nothing at
/// all for a <see cref="Rerun"/> whose steps are kept.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameTime time;
    private readonly IFaultLog faults;
    private readonly List<RoutineRun> running = new();
    private readonly Stack<RoutineRun> spare = new();
    private const int CatchUpLimit = 10000;

    internal RoutineRunner(GameTime time, IFaultLog faults)
    {
        this.time = time;
        this.faults = faults;
    }

    public int Count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator steps) => Start(owner, steps, null);

    internal Routine Start(Behaviour owner, Rerun rerun) => Start(owner, rerun.Take(), rerun);

    private Routine Start(Behaviour owner, IEnumerator steps, Rerun? from)
    {
        var r = spare.Count > 0 ? spare.Pop() : new RoutineRun();
        r.Begin(owner, steps, from);
        running.Add(r);
        var handle = new Routine(r);
        Advance(r, time.Time, time.UnscaledTime);
        return handle;
    }

    /// <summary>Runs one step and books the wait it yields. Returns false when the routine is over; a step
    /// that throws ends its routine.</summary>
    private bool Advance(RoutineRun r, double scaledBase, double realBase)
    {
        if (!r.IsRunning || r.OwnerGone) { r.IsRunning = false; return false; }
        bool more;
        try { more = r.Steps.MoveNext(); }
        catch (Exception e)
        {
            r.IsRunning = false;
            faults.Report(FaultSite.OfRoutine(r.Steps), e);
            return false;
        }
        // A pass that ended is kept even when its last step stopped it: it is at the top of the next pass.
        if (more && r.Steps.Current == Rerun.Done)
        {
            r.IsRunning = false;
            r.From?.Keep(r.Steps);
            return false;
        }
        if (!more || !r.IsRunning) { r.IsRunning = false; return false; }
        var (duration, realTime) = r.Steps.Current switch
        {
            Wait wait => (wait.Duration, wait.RealTime),
            OwnWait own => (own.Duration, false),
            _ => (0f, false),
        };
        if (duration > 0)
        {
            r.RealTime = realTime;
            r.NextFrame = false;
            r.DueAt = (realTime ? realBase : scaledBase) + duration;
            return true;
        }
        r.NextFrame = true;
        r.ResumeFrame = time.FrameCount + 1;
        return true;
    }

    internal void RunDue()
    {
        double now = time.Time + Scene.TimeEpsilon;
        double realNow = time.UnscaledTime + Scene.TimeEpsilon;
        int n = running.Count;
        bool anyEnded = false;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (r.OwnerGone) r.IsRunning = false;
            int guard = CatchUpLimit;
            while (r.IsRunning && guard-- > 0)
            {
                if (r.NextFrame)
                {
                    // An outside operation it yielded is checked once a frame until done.
                    if (r.ResumeFrame > time.FrameCount || r.Steps.Current is ServiceOperation { IsDone: false }) break;
                    Advance(r, time.Time, time.UnscaledTime);
                    break;
                }
                double due = r.DueAt;
                if (due > (r.RealTime ? realNow : now)) break;
                bool wasReal = r.RealTime;
                Advance(r, wasReal ? time.Time : due, wasReal ? due : time.UnscaledTime);
            }
            if (!r.IsRunning) anyEnded = true;
        }
        if (anyEnded) DropEnded();
    }

    private void DropEnded()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsRunning)
            {
                running[kept++] = r;
                continue;
            }
            r.End();
            spare.Push(r);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.IsRunning = false;
    }
}
