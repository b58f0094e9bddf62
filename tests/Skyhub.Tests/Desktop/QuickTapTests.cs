using Skyhub.Desktop.Window;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Desktop;

/// <summary>A key tapped quickly begins and ends within one frame, as it does on a busy machine: the window still sees it.</summary>
[Collection(WindowCollection.Name)]
public sealed class QuickTapTests
{
    [WindowFact]
    public void AQuickTapOfF11FillsTheMonitorAndAnotherGivesTheWindowBack()
    {
        var monitor = new DesktopRect(0, 0, XvfbDisplay.Width, XvfbDisplay.Height);
        var first = WindowPlacing.First(monitor, 1f);
        using var screen = new XvfbDisplay();
        using var dir = new TempFolder();
        using var window = new PlayerWindow(screen, dir.Path);
        window.WaitFor(first);
        // Alone on this screen, the game's is the one window with its title.
        string id = screen.Run("xdotool", "search", "--onlyvisible", "--name", "^Skyhub").Trim().Split('\n')[^1];
        foreach (var (after, what) in new[] { (monitor, "a tap of F11 to fill the monitor"), (first, "another to give the window back") })
        {
            screen.Run("xdotool", "windowfocus", "--sync", id);
            // Let go at once: the press and the release reach the game in the same poll of its input.
            screen.Run("xdotool", "key", "F11");
            window.Until(() => window.Geometry() == after, () => $"{what}; it is at {window.Geometry()}");
        }
    }
}
