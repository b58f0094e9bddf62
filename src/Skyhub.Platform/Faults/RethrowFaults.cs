using System.Runtime.ExceptionServices;

namespace Skyhub.Platform.Faults;

/// <summary>
/// Leaves every fault uncontained: the exception goes on up with its own stack. A host has this unless it
/// is given a log, so that a test fails on the first fault instead of stepping past it.
/// </summary>
public sealed class RethrowFaults : IFaultLog
{
    public static readonly RethrowFaults Instance = new();

    private RethrowFaults() { }

    public void Report(string site, Exception error) => ExceptionDispatchInfo.Throw(error);
}
