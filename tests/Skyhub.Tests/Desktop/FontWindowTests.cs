using System.Text.Json.Nodes;
using Raylib_cs;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Desktop;

/// <summary>The real window in French with every digit shown: the balance's thousands are narrow no-break spaces.</summary>
[Collection(WindowCollection.Name)]
public class FontWindowTests
{
    [Fact]
    public async Task AFrenchBalanceInFullIsDrawnWithItsThousandsSpacesAndNoQuestionMark()
    {
        Assert.True(XvfbDisplay.Available, "Xvfb is needed for window tests (apt-get install xvfb)");
        using var screen = new XvfbDisplay();
        using var dir = new TempFolder();
        var shot = Path.Combine(dir.Path, "fr.png");
        using var game = screen.StartGame(new[] { "--script", "-", "--data-dir", Path.Combine(dir.Path, "data"), "--seed", "1" },
            redirectInput: true, configHome: Path.Combine(dir.Path, "config"), locale: "fr_FR.UTF-8");
        var errors = game.StandardError.ReadToEndAsync();
        game.StandardInput.Write($"setting notation full\nprefs set Money float 1234568\nstart\nframes 10\ntext MoneyText\nwhere MoneyText\nshot {shot}\n");
        game.StandardInput.Close();
        var printed = (await game.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60))).Split('\n');
        Assert.True(game.WaitForExit(10_000), "the window did not finish its script");

        Assert.StartsWith("1\u202F234\u202F568", JsonNode.Parse(printed[0])!["text"]!.GetValue<string>());
        var box = JsonNode.Parse(printed[1])!["window"]!;
        // Drawn dark on the light bar, after the coin: a space (two between thousands, one before the
        // dollar) is a gap of blank columns twice as wide as those between digits or more; a '?' is none.
        var gaps = Gaps(shot, (int)box["x"]!.GetValue<double>(), (int)box["y"]!.GetValue<double>(), (int)box["w"]!.GetValue<double>(), (int)box["h"]!.GetValue<double>());
        Assert.True(gaps.Skip(1).Count(g => g >= 2 * gaps.Min()) == 3, $"gaps between inked columns, the coin's first: {string.Join(" ", gaps)}");
        Assert.DoesNotContain("skyhub: ", await errors);
    }

    // The widths of the blank runs of columns between the first and the last inked one.
    private static List<int> Gaps(string png, int x0, int y0, int width, int height)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var gaps = new List<int>();
            int run = 0;
            bool inked = false;
            for (int x = x0; x < x0 + width; x++)
            {
                bool ink = false;
                for (int y = y0; y < y0 + height && !ink; y++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    ink = c.R + c.G + c.B < 3 * 110;
                }
                if (ink && inked && run > 0) gaps.Add(run);
                if (ink) { inked = true; run = 0; }
                else run++;
            }
            return gaps;
        }
        finally { Raylib.UnloadImage(image); }
    }
}
