using Skyhub.Platform.Faults;

namespace Skyhub.Tests;

/// <summary>A fault log that keeps every report, for the tests of containment itself.</summary>
public sealed class RecordingFaults : IFaultLog
{
    public readonly List<(string Site, Exception Error)> Reports = new();

    public void Report(string site, Exception error) => Reports.Add((site, error));
}
