namespace Skyhub.Platform.Faults;

/// <summary>
/// Where the host sends an exception it caught in game code (a behaviour's hook, a routine step, a tween
/// setter, a click binding, a scheduled call) before it skips that step and goes on with the frame.
/// </summary>
public interface IFaultLog
{
    /// <param name="site">Where it happened, e.g. "Rotor.Update"; the same for every copy of a behaviour.</param>
    void Report(string site, Exception error);
}
