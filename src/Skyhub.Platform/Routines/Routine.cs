namespace Skyhub.Platform.Routines;

/// <summary>
/// The handle on a started routine, to stop it or ask whether it still runs. The runner reuses what it
/// keeps of a finished routine, so a handle remembers which run it was given for: a late stop, or one
/// from a handle kept past its routine's end, touches nothing. The default handle is of no routine.
/// </summary>
public readonly struct Routine
{
    private readonly RoutineRun? run;
    private readonly int version;

    internal Routine(RoutineRun run)
    {
        this.run = run;
        version = run.Version;
    }

    public bool IsRunning => run != null && run.Version == version && run.IsRunning;

    public void Stop()
    {
        if (IsRunning) run!.IsRunning = false;
    }
}
