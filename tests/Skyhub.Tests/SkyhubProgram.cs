using System.Diagnostics;

namespace Skyhub.Tests;

/// <summary>
/// Starts skyhub as its own process: the build beside the tests, or the published program that
/// SKYHUB_PROGRAM names, so the same tests check a release as they check a checkout.
/// </summary>
public static class SkyhubProgram
{
    // A settings and state home of the test run's own, empty, so no test reads or writes the settings of
    // whoever runs the tests (a language picked in a window once made a save test fail). A test that wants
    // settings of its own sets XDG_CONFIG_HOME itself.
    private static readonly string Homes = Directory.CreateTempSubdirectory("skyhub-test-homes-").FullName;

    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        string? published = Environment.GetEnvironmentVariable("SKYHUB_PROGRAM");
        var start = new ProcessStartInfo(string.IsNullOrEmpty(published) ? "dotnet" : published);
        if (string.IsNullOrEmpty(published)) start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "skyhub.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(Homes, "config");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(Homes, "state");
        return start;
    }
}
