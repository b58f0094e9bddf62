using System.Text.Json.Nodes;
using Skyhub.Desktop.Window;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Desktop;

/// <summary>
/// The player's window under Xvfb: the first one fits the monitor, F11 fills it and gives back the window
/// it was, and the next start opens where the last one was left.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowPlaceTests
{
    private static readonly DesktopRect Monitor = new(0, 0, XvfbDisplay.Width, XvfbDisplay.Height);

    [WindowFact]
    public void FullscreenGivesBackTheWindowAndTheNextStartOpensWhereItWasLeft()
    {
        using var screen = new XvfbDisplay();
        using var dir = new TempFolder();
        var settings = Path.Combine(dir.Path, "config", "skyhub", "settings.json");
        var moved = new DesktopRect(100, 50, 700, 500);

        using (var window = new PlayerWindow(screen, dir.Path))
        {
            window.WaitFor(WindowPlacing.First(Monitor, 1f));
            window.Resize(700, 500);
            window.Move(100, 50);
            window.Until(() => Kept(settings) == (moved, false), () => "the moved window to be kept");

            window.PressUntil("F11", () => window.Geometry() == Monitor, () => $"F11 to fill the monitor; it is at {window.Geometry()}");
            window.PressUntil("F11", () => window.Geometry() == moved, () => $"F11 again to give back the window's size and place; it is at {window.Geometry()}");
            // Killed outright below, so no quit keeps the place: it is kept once the window has kept still.
            window.Until(() => Kept(settings) == (moved, false), () => "the window given back to be kept");
        }

        using (var again = new PlayerWindow(screen, dir.Path))
            again.WaitFor(moved);

        // A place kept on a monitor that is gone comes back onto this one, whole.
        var root = JsonNode.Parse(File.ReadAllText(settings))!.AsObject();
        root["window"] = new JsonObject { ["x"] = 4000, ["y"] = 3000, ["width"] = 700, ["height"] = 2000, ["fullscreen"] = false };
        File.WriteAllText(settings, root.ToJsonString());
        using (var lost = new PlayerWindow(screen, dir.Path))
            lost.WaitFor(new DesktopRect(XvfbDisplay.Width - 700, 0, 700, XvfbDisplay.Height));
    }

    private static (DesktopRect, bool)? Kept(string settings)
    {
        if (!File.Exists(settings)) return null;
        var w = JsonNode.Parse(File.ReadAllText(settings))!["window"];
        return w == null ? null : (new DesktopRect((int)w["x"]!, (int)w["y"]!, (int)w["width"]!, (int)w["height"]!), (bool)w["fullscreen"]!);
    }
}
