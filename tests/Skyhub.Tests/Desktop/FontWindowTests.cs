using System.Text.Json.Nodes;
using Raylib_cs;
using Skyhub.Platform.Looks;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Desktop;

/// <summary>The real window drawing French: what the atlas holds is what the texts and numbers show.</summary>
[Collection(WindowCollection.Name)]
public class FontWindowTests
{
    [Fact]
    public async Task AFrenchBalanceInFullIsDrawnWithItsThousandsSpacesAndNoQuestionMark()
    {
        using var dir = new TempFolder();
        var shot = Path.Combine(dir.Path, "fr.png");
        var (printed, errors) = await Play(dir.Path, "fr_FR.UTF-8", $"setting notation full\nprefs set Money float 1234568\nstart\nframes 10\ntext MoneyText\nwhere MoneyText\nshot {shot}");

        Assert.StartsWith("1\u202F234\u202F568", JsonNode.Parse(printed[0])!["text"]!.GetValue<string>());
        // Drawn dark on the light bar, after the coin: a space (two between thousands, one before the
        // dollar) is a gap of blank columns twice as wide as those between digits or more; a '?' is none.
        var gaps = Gaps(shot, Window(printed[1]));
        Assert.True(gaps.Skip(1).Count(g => g >= 2 * gaps.Min()) == 3, $"gaps between inked columns, the coin's first: {string.Join(" ", gaps)}");
        Assert.DoesNotContain("skyhub: ", errors);
    }

    [Fact]
    public async Task FrenchPickedInTheSettingsIsDrawnAsFrenchFromTheStart()
    {
        using var dir = new TempFolder();
        string started = Path.Combine(dir.Path, "started.png"), picked = Path.Combine(dir.Path, "picked.png");
        const string show = "start\nframes 5\nclick SettingsButton\nframes 5\nwhere SettingsPanelTitle\n";
        var (fromStart, _) = await Play(Path.Combine(dir.Path, "a"), "fr_FR.UTF-8", show + $"shot {started}");
        var (afterPick, errors) = await Play(Path.Combine(dir.Path, "b"), "C.UTF-8", show + $"setting language fr\nframes 5\nshot {picked}");

        // "RÉGLAGES" both times: had the atlas not been built again for French, the É would be a box.
        var title = Window(fromStart[0]);
        Assert.Equal(title, Window(afterPick[0]));
        Assert.True(Differing(started, picked, title) < 20, $"{Differing(started, picked, title)} pixels of the title differ");
        Assert.DoesNotContain("skyhub: ", errors);
    }

    private static async Task<(string[] Printed, string Errors)> Play(string folder, string locale, string script)
    {
        Assert.True(XvfbDisplay.Available, "Xvfb is needed for window tests (apt-get install xvfb)");
        using var screen = new XvfbDisplay();
        using var game = screen.StartGame(new[] { "--script", "-", "--data-dir", Path.Combine(folder, "data"), "--seed", "1" },
            redirectInput: true, configHome: Path.Combine(folder, "config"), locale: locale);
        var errors = game.StandardError.ReadToEndAsync();
        await game.StandardInput.WriteAsync(script + "\n");
        game.StandardInput.Close();
        var printed = await game.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(game.WaitForExit(10_000), "the window did not finish its script");
        return (printed.Split('\n', StringSplitOptions.RemoveEmptyEntries), await errors);
    }

    // A widget's rectangle in window pixels, from the answer to "where".
    private static (int X, int Y, int W, int H) Window(string where)
    {
        var w = JsonNode.Parse(where)!["window"]!;
        int At(string name) => (int)w[name]!.GetValue<double>();
        return (At("x"), At("y"), At("w"), At("h"));
    }

    // The widths of the blank runs of columns between the first and the last inked one.
    private static List<int> Gaps(string png, (int X, int Y, int W, int H) r)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var gaps = new List<int>();
            int run = 0;
            bool inked = false;
            for (int x = r.X; x < r.X + r.W; x++)
            {
                bool ink = false;
                for (int y = r.Y; y < r.Y + r.H && !ink; y++)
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

    private static int Differing(string a, string b, (int X, int Y, int W, int H) r)
    {
        var first = Raylib.LoadImage(a);
        var second = Raylib.LoadImage(b);
        try
        {
            int count = 0;
            for (int y = r.Y; y < r.Y + r.H; y++)
                for (int x = r.X; x < r.X + r.W; x++)
                {
                    Raylib_cs.Color p = Raylib.GetImageColor(first, x, y), q = Raylib.GetImageColor(second, x, y);
                    if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 90) count++;
                }
            return count;
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }
}
