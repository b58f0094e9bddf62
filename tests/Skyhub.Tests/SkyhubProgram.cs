using System.Diagnostics;

namespace Skyhub.Tests;

/// <summary>
/// Starts skyhub as its own process: the build beside the tests, or the published program that
/// SKYHUB_PROGRAM names, so the same tests check a release as they check a checkout.
/// </summary>
public static class SkyhubProgram
{
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        string? published = Environment.GetEnvironmentVariable("SKYHUB_PROGRAM");
        var start = new ProcessStartInfo(string.IsNullOrEmpty(published) ? "dotnet" : published);
        if (string.IsNullOrEmpty(published)) start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "skyhub.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }
}
