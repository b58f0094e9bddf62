using System.Diagnostics;
using Skyhub.Platform.Routines;

namespace Skyhub.Tests;

/// <summary>
/// A virtual X screen of the test's own (Xvfb, 1280x960), for tests that open the real window and move it
/// from outside with xdotool as a window manager would. Killed with the test.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    public const int Width = 1280, Height = 960;

    private readonly Process server;

    /// <summary>The DISPLAY value of this screen, ":N".</summary>
    public readonly string Name;

    public XvfbDisplay()
    {
        // The server picks a free display itself and says which on its output once it takes connections:
        // a number picked here could be taken by another test's or another run's server before ours is up.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
        // No reset when the last client goes, so what xrdb sets holds for the game started after it.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(a);
        server = Process.Start(start)!;
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        // Generous: a loaded machine may be slow to start it, which is no fault of the game's.
        if (!number.Wait(TimeSpan.FromSeconds(60)) || !int.TryParse(number.Result, out int n))
        {
            try { server.Kill(); } catch (InvalidOperationException) { }
            throw new InvalidOperationException("Xvfb did not start");
        }
        Name = ":" + n;
    }

    /// <summary>Whether this machine can run window tests: Xvfb is installed (CI installs it).</summary>
    public static bool Available => OnPath("Xvfb");

    public static bool OnPath(string program)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, program))) return true;
        return false;
    }

    /// <summary>Starts skyhub's window on this screen with the given arguments; <paramref name="configHome"/> holds its settings.json.</summary>
    /// <param name="locale">The desktop's LANG and LC_ALL, which the game's language and numbers follow.</param>
    public Process StartGame(IEnumerable<string> args, bool redirectInput = false, string? configHome = null, string locale = "C.UTF-8")
    {
        // With the signals' own actions, as a desktop session starts it: an ignored signal stays ignored
        // across exec, and a test run started by nohup or as a background job ignores SIGHUP or SIGINT.
        var program = SkyhubProgram.StartInfo(args);
        var start = new ProcessStartInfo("env") { ArgumentList = { "--default-signal", program.FileName } };
        foreach (var a in program.ArgumentList) start.ArgumentList.Add(a);
        start.RedirectStandardInput = redirectInput;
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["LANG"] = locale;
        start.Environment["LC_ALL"] = locale;
        if (configHome != null) start.Environment["XDG_CONFIG_HOME"] = configHome;
        return Process.Start(start)!;
    }

    /// <summary>Runs a command of the X tools (xdotool, xrdb) against this screen and returns what it printed.</summary>
    public string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Name;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEnd();
        if (!p.WaitForExit(20_000)) { p.Kill(); throw new TimeoutException($"{program} did not finish"); }
        return output.Result;
    }

    public void Dispose()
    {
        try { server.Kill(); } catch (InvalidOperationException) { }
        server.WaitForExit(5000);
        server.Dispose();
    }
}

/// <summary>A test that opens the real window under a screen of its own; skipped where Xvfb is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!XvfbDisplay.Available) Skip = "needs Xvfb (apt-get install xvfb xdotool)";
    }
}

/// <summary>A table of cases that open the real window under a screen of their own; skipped where Xvfb is not installed.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!XvfbDisplay.Available) Skip = "needs Xvfb (apt-get install xvfb xdotool)";
    }
}
