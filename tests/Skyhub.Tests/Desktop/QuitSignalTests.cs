using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Desktop;

/// <summary>
/// A logout, systemctl or a closed terminal ends the window with a signal: the game quits as closing the
/// window does, and the next start pays only the time it was really away.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuitSignalTests
{
    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void ASignalRunsTheQuitSoTimePlayedIsNeverPaidAsTimeAway(string signal)
    {
        using var screen = new XvfbDisplay();
        using var data = new TempFolder();
        using var config = new TempFolder();
        using var game = screen.StartGame(["--data-dir", data.Path, "--seed", "1"], configHome: config.Path);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        // The play time is written at the first frame. Then played long enough that a run losing its quit
        // would show it: its start is what the save would say.
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(data.File("playtime.txt")))
        {
            // Before its first frame the window may not hear signals yet.
            Assert.True(DateTime.UtcNow < until, "the window drew no first frame");
            Thread.Sleep(50);
        }
        Thread.Sleep(4000);
        Assert.False(game.HasExited, "the window ended by itself");

        var sent = DateTime.Now;
        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();
        // Generous: the quit writes the save and waits for the first frame's backup, slow on a loaded machine.
        Assert.True(game.WaitForExit(60_000), $"SIG{signal} did not end the window");
        var ended = DateTime.Now;
        Assert.Equal(0, game.ExitCode);

        var prefs = Script(data.Path, config.Path, "prefs dump");
        var lastSession = DateTime.Parse(JsonDocument.Parse(prefs).RootElement.GetProperty("LastSession").GetString()!, CultureInfo.InvariantCulture);
        // The session is written to the second, at the quit; the run's start lies four seconds before.
        Assert.InRange(lastSession, sent.AddSeconds(-1.5), ended);
        double played = double.Parse(File.ReadAllText(data.File("playtime.txt")), CultureInfo.InvariantCulture);
        // Frames are capped in length, so a loaded machine plays less than the wall's four seconds; a run
        // that lost its quit would have kept only its first frame's.
        Assert.InRange(played, 0.5, 30);

        // Back half an hour later by the clock: exactly the time away is paid, measured against the wall.
        var before = DateTime.Now;
        var stats = Script(data.Path, config.Path, "clock +30\nstart\nstats");
        var after = DateTime.Now;
        var records = JsonDocument.Parse(stats).RootElement.GetProperty("records");
        // The statistics were written at the quit too.
        Assert.InRange(records.GetProperty("playSeconds").GetDouble(), 0.5, 30);
        var absence = records.GetProperty("absences")[0];
        // The wall may pass a whole minute since the quit while the second start runs.
        int WallMinutes(DateTime at) => (int)(at.AddMinutes(30) - lastSession).TotalMinutes;
        Assert.InRange(absence.GetProperty("minutes").GetInt32(), WallMinutes(before), WallMinutes(after));
        Assert.InRange(WallMinutes(before), 30, 31);
    }

    /// <summary>A headless script on the same folders, as a second start of the game; what it printed last.</summary>
    private static string Script(string dataDir, string configHome, string script)
    {
        var start = SkyhubProgram.StartInfo(["--headless", "--script", "-", "--data-dir", dataDir]);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment["XDG_CONFIG_HOME"] = configHome;
        start.Environment["LC_ALL"] = "C.UTF-8";
        using var p = Process.Start(start)!;
        p.StandardInput.Write(script + "\n");
        p.StandardInput.Close();
        p.BeginErrorReadLine();
        string output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "skyhub did not finish");
        Assert.Equal(0, p.ExitCode);
        return output.TrimEnd().Split('\n')[^1];
    }
}
