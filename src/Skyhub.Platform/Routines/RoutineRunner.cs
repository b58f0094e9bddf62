using System.Collections;

namespace Skyhub.Platform;

/// <summary>
/// Resumes routines whose waits are over. A wait is kept as an absolute due time and the next wait counts
/// from the moment the last one was due, so a routine keeps its rhythm whatever the frame rate: one whose
/// waits are shorter than a frame catches up within that frame.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameTime time;
    private readonly List<Routine> running = new();
    private const int CatchUpLimit = 10000;

    internal RoutineRunner(GameTime time) => this.time = time;

    public int Count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator steps)
    {
        var r = new Routine(owner, steps);
        running.Add(r);
        Advance(r, time.Time, time.UnscaledTime);
        return r;
    }

    /// <summary>Runs one step and books the wait it yields. Returns false when the routine is over.</summary>
    private bool Advance(Routine r, double scaledBase, double realBase)
    {
        if (!r.IsRunning || r.OwnerGone) { r.IsRunning = false; return false; }
        if (!r.Steps.MoveNext() || !r.IsRunning) { r.IsRunning = false; return false; }
        var yielded = r.Steps.Current;
        if (yielded == Wait.ScaledToken || yielded == Wait.RealToken)
        {
            r.RealTime = yielded == Wait.RealToken;
            float s = Wait.Pending;
            if (s > 0)
            {
                r.NextFrame = false;
                r.DueAt = (r.RealTime ? realBase : scaledBase) + s;
                return true;
            }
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
        if (anyEnded) running.RemoveAll(static r => !r.IsRunning);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.IsRunning = false;
    }
}
