using System.Text.Json.Nodes;
using Raylib_cs;
using Skyhub.Desktop.Window;
using Skyhub.Platform.Looks;
using Skyhub.Tests.Storage;
using Color = Raylib_cs.Color;

namespace Skyhub.Tests.Desktop;

/// <summary>
/// The real window under Xvfb, made wide, narrow and fullscreen by the driver and from outside as a window
/// manager would: each new shape is drawn whole, with the HUD, the runway cards and the banner inside it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowResizeTests
{
    /// <summary>The widgets a player must always see: the HUD's buttons and balance, the settings, the first runway cards.</summary>
    private static readonly string[] Always =
        { "MoneyText", "AirportButton", "LevelUpButton", "SettingsButton", "RunwaysUpgradeButtons0", "RunwaysUpgradeButtons1" };

    private static readonly Color ClearColour = Colors.SkyBottom;
    private static readonly Color BannerStrip = new(34, 40, 54, 255);

    [WindowFact]
    public void EveryShapeIsDrawnWholeWithItsWidgetsInside()
    {
        using var screen = new XvfbDisplay();
        using var dir = new TempFolder();
        using var script = new WindowScript(screen, dir.Path);
        script.Send("start");
        script.Send("frames 10");
        Assert.Equal(540, (int)script.Ask("window")["renderWidth"]!);
        string id = screen.Run("xdotool", "search", "--pid", script.ProcessId.ToString()).Trim().Split('\n')[^1];

        var shapes = new (string How, int Width, int Height)[]
        {
            ("window 1200 700", 1200, 700),
            ("window 360 900", 360, 900),
            ("outside", 1000, 560),
            ("window fullscreen", XvfbDisplay.Width, XvfbDisplay.Height),
            ("outside", 420, 880),
            ("window 540 960", 540, 960),
        };
        foreach (var (how, width, height) in shapes)
        {
            if (how == "outside") screen.Run("xdotool", "windowsize", "--sync", id, width.ToString(), height.ToString());
            else script.Send(how);
            script.Send("frames 3");
            var state = script.Ask("window");
            Assert.Equal((width, height, how == "window fullscreen"), ((int)state["renderWidth"]!, (int)state["renderHeight"]!, (bool)state["fullscreen"]!));

            foreach (var name in Always) AssertInside(script.Ask($"where {name}"), width, height, how);
            var shot = Path.Combine(dir.Path, $"{width}x{height}.png");
            script.Send($"shot {shot}");
            script.Ask("window");
            AssertDrawnWhole(shot, width, height, how);
        }
    }

    private static void AssertInside(JsonObject where, int width, int height, string how)
    {
        var r = where["window"]!;
        float x = (float)r["x"]!, y = (float)r["y"]!, w = (float)r["w"]!, h = (float)r["h"]!;
        string said = $"{how}: {where["name"]} at {x},{y} {w}x{h} in {width}x{height}";
        Assert.True(x >= -1 && y >= -1 && x + w <= width + 1 && y + h <= height + 1, said);
        Assert.True(w > 0 && h > 0, said);
    }

    /// <summary>The picture has the window's size, no row or column of it is the clear colour, and the banner runs along its foot.</summary>
    private static void AssertDrawnWhole(string path, int width, int height, string how)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
            for (int x = 0; x < width; x += 3)
                Assert.True(ClearShare(image, x, 0, 0, 1, height) < 0.9f, $"{how}: column {x} is the clear colour");
            for (int y = 0; y < height; y += 3)
                Assert.True(ClearShare(image, 0, y, 1, 0, width) < 0.9f, $"{how}: row {y} is the clear colour");
            foreach (int x in new[] { 1, width / 2, width - 2 })
                Assert.Equal(BannerStrip, Raylib.GetImageColor(image, x, height - 2));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static float ClearShare(Image image, int x, int y, int dx, int dy, int count)
    {
        int clear = 0;
        for (int i = 0; i < count; i++)
        {
            var c = Raylib.GetImageColor(image, x + i * dx, y + i * dy);
            if (c.R == ClearColour.R && c.G == ClearColour.G && c.B == ClearColour.B) clear++;
        }
        return (float)clear / count;
    }
}
