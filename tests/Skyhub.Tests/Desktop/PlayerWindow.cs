using System.Diagnostics;
using System.Globalization;
using Skyhub.Desktop.Window;
using Skyhub.Platform.Input;

namespace Skyhub.Tests.Desktop;

/// <summary>The game played in its window on a screen of the test's own, seen and handled from outside with xdotool as a player's desktop would.</summary>
internal sealed class PlayerWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private readonly XvfbDisplay screen;
    private readonly Process game;
    /// <summary>What the game wrote to its error stream, for a failure to show.</summary>
    private readonly List<string> said = new();
    private string id = "";

    public PlayerWindow(XvfbDisplay screen, string folder)
    {
        this.screen = screen;
        game = screen.StartGame(new[] { "--data-dir", Path.Combine(folder, "data"), "--seed", "1" }, configHome: Path.Combine(folder, "config"));
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (said) said.Add(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    /// <summary>Waits until the window is shown at <paramref name="expected"/>.</summary>
    public void WaitFor(DesktopRect expected)
    {
        var seen = default(DesktopRect);
        Until(() =>
        {
            id = screen.Run("xdotool", "search", "--onlyvisible", "--pid", game.Id.ToString()).Trim().Split('\n')[^1];
            return id.Length > 0 && (seen = Geometry()) == expected;
        }, () => $"the window to be at {expected}; it is at {seen}");
    }

    public DesktopRect Geometry()
    {
        var values = new Dictionary<string, int>();
        foreach (var line in screen.Run("xdotool", "getwindowgeometry", "--shell", id).Split('\n'))
            if (line.Split('=') is [var key, var value] && int.TryParse(value, out int n)) values[key] = n;
        return values.Count < 4 ? default : new DesktopRect(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Sized from outside, as a window manager would, and waited for.</summary>
    public void Resize(int width, int height)
    {
        screen.Run("xdotool", "windowsize", "--sync", id, Text(width), Text(height));
        var at = Geometry();
        WaitFor(at with { Width = width, Height = height });
    }

    public void Move(int x, int y) => screen.Run("xdotool", "windowmove", "--sync", id, Text(x), Text(y));

    /// <summary>How long a key or button is held: a press and release in one poll of the input is not seen, and a busy machine polls slowly.</summary>
    private const string Hold = "0.3";

    public void Key(string key)
    {
        screen.Run("xdotool", "windowfocus", "--sync", id);
        screen.Run("xdotool", "keydown", key, "sleep", Hold, "keyup", key);
    }

    /// <summary>
    /// A key held down until what it does is done: however slowly a busy machine draws, the press is seen,
    /// and once only (a held key does not press again).
    /// </summary>
    public void PressUntil(string key, Func<bool> done, Func<string> what)
    {
        screen.Run("xdotool", "windowfocus", "--sync", id);
        screen.Run("xdotool", "keydown", key);
        try { Until(done, what); }
        finally { screen.Run("xdotool", "keyup", key); }
        // Let go long enough to be seen: a release and the next press in one poll of the input make no press.
        Thread.Sleep(1000);
    }

    /// <summary>A click at a point of the window, in its pixels.</summary>
    public void Click(float x, float y)
    {
        screen.Run("xdotool", "mousemove", "--window", id, Text((int)x), Text((int)y));
        screen.Run("xdotool", "mousedown", "1", "sleep", Hold, "mouseup", "1");
    }

    public void Until(Func<bool> done, Func<string> what)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > Patience)
                lock (said) Assert.Fail($"waited {Patience.TotalSeconds} s for {what()}; the game said: {string.Join(" | ", said)}");
            Thread.Sleep(100);
        }
    }

    /// <summary>Gone before the next start: a game still closing holds the data folder.</summary>
    public void Dispose()
    {
        try { game.Kill(); } catch (InvalidOperationException) { }
        game.WaitForExit(10_000);
        game.Dispose();
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
