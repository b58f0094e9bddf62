using System.Diagnostics;
using System.Text.Json.Nodes;
using Skyhub.Desktop.Window;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Desktop;

/// <summary>
/// The player's window under Xvfb: the first one fits the monitor, F11 fills it and gives back the window
/// it was, and the next start opens where the last one was left.
/// </summary>
public sealed class WindowPlaceTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>What the games wrote to their error stream, for a failure to show.</summary>
    private static readonly List<string> Said = new();

    [WindowFact]
    public void FullscreenGivesBackTheWindowAndTheNextStartOpensWhereItWasLeft()
    {
        using var screen = new XvfbDisplay();
        using var dir = new TempFolder();
        var settings = Path.Combine(dir.Path, "config", "skyhub", "settings.json");

        using (var game = Play(screen, dir.Path))
        {
            var first = WindowPlacing.First(new DesktopRect(0, 0, XvfbDisplay.Width, XvfbDisplay.Height), 1f);
            string id = WaitForWindow(screen, game, first);

            screen.Run("xdotool", "windowsize", "--sync", id, "700", "500");
            screen.Run("xdotool", "windowmove", "--sync", id, "100", "50");
            var moved = new DesktopRect(100, 50, 700, 500);
            Until(() => Kept(settings) == (moved, false), () => "the moved window to be kept");

            PressF11(screen, id);
            Until(() => Geometry(screen, id) == new DesktopRect(0, 0, XvfbDisplay.Width, XvfbDisplay.Height), () => "F11 to fill the monitor");
            PressF11(screen, id);
            Until(() => Geometry(screen, id) == moved, () => "F11 again to give back the window's size and place");
            // Killed, the game writes no place as it closes: the next start can only open where it was kept.
            Until(() => Kept(settings) == (moved, false), () => "the window given back to be kept");
            End(game);
        }

        using (var again = Play(screen, dir.Path))
        {
            WaitForWindow(screen, again, new DesktopRect(100, 50, 700, 500));
            End(again);
        }

        // A place kept on a monitor that is gone comes back onto this one, whole.
        var root = JsonNode.Parse(File.ReadAllText(settings))!.AsObject();
        root["window"] = new JsonObject { ["x"] = 4000, ["y"] = 3000, ["width"] = 700, ["height"] = 2000, ["fullscreen"] = false };
        File.WriteAllText(settings, root.ToJsonString());
        using (var lost = Play(screen, dir.Path))
        {
            WaitForWindow(screen, lost, new DesktopRect(XvfbDisplay.Width - 700, 0, 700, XvfbDisplay.Height));
            End(lost);
        }
    }

    private static Process Play(XvfbDisplay screen, string folder)
    {
        var game = screen.StartGame(new[] { "--data-dir", Path.Combine(folder, "data"), "--seed", "1" }, configHome: Path.Combine(folder, "config"));
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (Said) Said.Add(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>Gone before the next start: a game still closing holds the data folder.</summary>
    private static void End(Process game)
    {
        game.Kill();
        game.WaitForExit(10_000);
    }

    private static string WaitForWindow(XvfbDisplay screen, Process game, DesktopRect expected)
    {
        string id = "";
        var seen = default(DesktopRect);
        Until(() =>
        {
            id = screen.Run("xdotool", "search", "--onlyvisible", "--pid", game.Id.ToString()).Trim().Split('\n')[^1];
            return id.Length > 0 && (seen = Geometry(screen, id)) == expected;
        }, () => $"the window to open at {expected}; it is at {seen}");
        return id;
    }

    private static void PressF11(XvfbDisplay screen, string id)
    {
        screen.Run("xdotool", "windowfocus", "--sync", id);
        // A quick tap, which on a loaded machine begins and ends within one frame: the game must still see it.
        screen.Run("xdotool", "key", "F11");
    }

    private static DesktopRect Geometry(XvfbDisplay screen, string id)
    {
        var values = new Dictionary<string, int>();
        foreach (var line in screen.Run("xdotool", "getwindowgeometry", "--shell", id).Split('\n'))
            if (line.Split('=') is [var key, var value] && int.TryParse(value, out int n)) values[key] = n;
        return values.Count < 4 ? default : new DesktopRect(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    private static (DesktopRect, bool)? Kept(string settings)
    {
        if (!File.Exists(settings)) return null;
        var w = JsonNode.Parse(File.ReadAllText(settings))!["window"];
        return w == null ? null : (new DesktopRect((int)w["x"]!, (int)w["y"]!, (int)w["width"]!, (int)w["height"]!), (bool)w["fullscreen"]!);
    }

    private static void Until(Func<bool> done, Func<string> what)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > Patience)
                lock (Said) Assert.Fail($"waited {Patience.TotalSeconds} s for {what()}; the games said: {string.Join(" | ", Said)}");
            Thread.Sleep(100);
        }
    }
}
