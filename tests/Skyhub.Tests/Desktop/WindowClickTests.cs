using System.Text.Json.Nodes;
using Skyhub.Desktop.Window;
using Skyhub.Platform.Input;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Desktop;

/// <summary>
/// After the window is sized anew from outside, a real click (the window's mouse path) lands on what is
/// drawn there: the places come from the driver's where at the same shape, the effect from the settings file.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowClickTests
{
    [WindowFact]
    public void AClickLandsOnTheButtonDrawnThereAtEveryShape()
    {
        var shapes = new[] { (Width: 1200, Height: 700), (Width: 360, Height: 900) };
        using var screen = new XvfbDisplay();
        using var dir = new TempFolder();

        var places = new List<(JsonNode Gear, JsonNode Sound)>();
        using (var script = new WindowScript(screen, Path.Combine(dir.Path, "script")))
        {
            script.Send("start");
            foreach (var (width, height) in shapes)
            {
                script.Send($"window {width} {height}");
                script.Send("frames 3");
                var gear = script.Ask("where SettingsButton")["window"]!;
                script.Send("click SettingsButton");
                script.Send("frames 60");
                places.Add((gear, script.Ask("where SoundButton")["window"]!));
                script.Send("key Escape");
                script.Send("frames 30");
            }
        }

        var settings = Path.Combine(dir.Path, "play", "config", "skyhub", "settings.json");
        using var window = new PlayerWindow(screen, Path.Combine(dir.Path, "play"));
        window.WaitFor(WindowPlacing.First(new DesktopRect(0, 0, XvfbDisplay.Width, XvfbDisplay.Height), 1f));
        bool sound = true;
        for (int i = 0; i < shapes.Length; i++)
        {
            window.Resize(shapes[i].Width, shapes[i].Height);
            // A click lost on a busy machine (held through a single poll of the input) leaves the file as it
            // was, and the gear and the switch are clicked again: the switch writes the file on its click's frame.
            sound = !sound;
            window.Until(() => Switched(window, places[i], settings, sound), () => $"a click on Sound at {shapes[i]} to switch it {(sound ? "on" : "off")}");
            window.Key("Escape");
        }
    }

    /// <summary>The gear opens the settings, and once the panel is up a click on Sound switches it.</summary>
    private static bool Switched(PlayerWindow window, (JsonNode Gear, JsonNode Sound) at, string settings, bool sound)
    {
        window.Click(Centre(at.Gear).X, Centre(at.Gear).Y);
        Thread.Sleep(1000);
        window.Click(Centre(at.Sound).X, Centre(at.Sound).Y);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(3))
        {
            if (SoundKept(settings) == sound) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    private static (float X, float Y) Centre(JsonNode r) =>
        ((float)r["x"]! + (float)r["w"]! / 2f, (float)r["y"]! + (float)r["h"]! / 2f);

    private static bool? SoundKept(string settings)
    {
        try { return File.Exists(settings) ? (bool?)JsonNode.Parse(File.ReadAllText(settings))!["sound"] : null; }
        catch (IOException) { return null; }
    }
}
