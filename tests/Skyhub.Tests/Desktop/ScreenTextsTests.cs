/*
 * Plays the game through a list of screens and checks the texts on each, as they would be laid out
 * in a given font, text size and window. Show runs a screen's script in a fresh GameFixture,
 * TextWalk measures what is shown, and Check and OnlyTableTexts add what they find to a list of
 * faults. The list is asserted empty only at the end, so one run reports every fault it came upon.
 * A text object that exists in a scene but is shown on no screen counts as a fault too, so a new
 * text needs a screen here that shows it.
 */
using System.Globalization;
using Raylib_cs;
using Skyhub.Desktop.Window;
using Skyhub.Game.Progression;
using Skyhub.Game.Texts;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;
using Skyhub.Tests.Game;

namespace Skyhub.Tests.Desktop;

/// <summary>
/// xUnit runs the classes of one collection one after another, so no other "Game" test runs beside
/// these.
/// </summary>
[Collection("Game")]
public sealed class ScreenTextsTests
{
    // Every runway open, the last level, and the largest balance a float holds: the longest numbers.
    private static readonly string Rich = "prefs set Level int 276\nprefs set Money float 3e38\nprefs set TotalEarnedMoney float 3e38\n"
        + string.Concat(Enumerable.Range(0, 23).Select(i => $"prefs set UnlockedRunway{i} int 1\n"));

    /// <summary>
    /// Each script begins with a new game, so it must bring about all that its screen needs; the
    /// prefs and settings stand before start, for the game to begin with them. Every script that
    /// clicks DebugButton has the debug flag set. The name appears in the faults and also decides,
    /// through MoneyScreens, in how many notations the screen is measured.
    /// </summary>
    private static readonly Screen[] Screens =
    {
        new("start", "start\nframes 30", false),
        new("tutorial hint 2", "prefs set PassedTutors0 int 1\nstart\nframes 30", false),
        new("tutorial hint 3", "prefs set PassedTutors0 int 1\nprefs set PassedTutors1 int 1\nstart\nframes 30", false),
        new("rich", Rich + "start\nframes 30", false),
        new("airport", Rich + "start\nframes 2\nclick AirportButton\nframes 2", false),
        new("level-up", Rich + "ads ready\nstart\nframes 200\nclick LevelUpButton\nframes 2", false),
        new("runway", Rich + "start\nframes 2\nclick RunwayButton0\nframes 2", false),
        new("runway adds a plane", Rich + "prefs set RunwayLevel0 int 2\nstart\nframes 2\nclick RunwayButton0\nclick RunwayUpgBut\nframes 2", false),
        new("runway reset", Rich + "prefs set RunwayLevel0 int 30\nstart\nframes 2\nclick RunwayButton0\nframes 2", false),
        new("new runway", "prefs set Level int 12\nprefs set Money float 1e9\nstart\nframes 2\nclick RunwayButton1\nframes 2", false),
        new("new plane", "prefs set Level int 12\nprefs set Money float 1e9\nstart\nframes 2\nclick RunwayButton1\nclick UnlockNewRunwayButton\nframes 2", false),
        new("settings", "start\nframes 2\nclick SettingsButton\nframes 2", true),
        new("volume", "setting musicVolume 0\nstart\nframes 2\nclick SettingsButton\nclick VolumeButton\nframes 2", false),
        new("erase", "start\nframes 2\nclick SettingsButton\nclick EraseProgressButton\nframes 2", false),
        new("statistics", string.Concat(Enumerable.Range(0, 8).Select(i => $"prefs set UnlockedRunway{i} int 1\n")) + "prefs set Level int 96\nstart\nstep 660\nclick StatsButton\nframes 2", false),
        new("statistics with records", Records(), true),
        new("keys", "start\nframes 2\nkey F1\nframes 2", false),
        new("pad buttons", "start\nframes 2\npad axis LeftX 0\nkey F1\nframes 2", false),
        new("debug", "start\nframes 2\nclick DebugButton\nframes 2", true),
        new("speed boost", Rich + "start\nframes 2\nclick DebugButton\nclick LaunchBooster0\nframes 2", true),
        new("income boost", Rich + "start\nframes 2\nclick DebugButton\nclick LaunchBooster4\nclick DebugPanelClose\nframes 2", true),
        new("offline", Rich + "ads ready\nstart\nframes 2\nquit\nclock +600\nreload\nframes 200", false),
        new("offline details", Rich + "start\nframes 2\nquit\nclock +600\nreload\nframes 2\nclick OfflineDetailsButton\nframes 2", false),
        new("rate", "start\nframes 2", false, g => g.Find("RateWindow").SetActive(true)),
        new("golden bird", Rich + "start\nframes 2", false, g => g.Scene.FindObjectOfType<GameProgress>()!.GoldenBirdPanelOpen()),
        new("golden bird with advert", Rich + "ads ready\nstart\nframes 2", false, g =>
        {
            // The panel is opened first and then given 200 frames; the other screens with adverts
            // ready wait as long.
            g.Scene.FindObjectOfType<GameProgress>()!.GoldenBirdPanelOpen();
            g.Frames(200);
        }),
        new("free speed offer", "start\nframes 2", false, g => g.Find("BoostX2But").SetActive(true)),
        new("x3 speed offer", "start\nframes 2", false, g => g.Find("AdBoostButs0").SetActive(true)),
        new("x4 speed offer", "start\nframes 2", false, g => g.Find("AdBoostButs1").SetActive(true)),
        new("tap offer", "start\nframes 2", false, g => g.Find("AdBoostButs2").SetActive(true)),
        new("income offer", "start\nframes 2", false, g => g.Find("MoneyX2But").SetActive(true)),
    };

    // Five times away, and twelve levels taken from the debug window at different paces.
    private static string Records()
    {
        var script = new System.Text.StringBuilder("prefs set UnlockedRunway1 int 1\nprefs set UnlockedRunway2 int 1\nstart\nstep 30\n");
        // Two minutes away pay nothing, so no offline panel asks to be taken.
        script.Append("quit\nclock +2\nreload\nstep 2\n");
        // Each of these absences opens the offline panel, which has to be taken before the script
        // can go on.
        foreach (int minutes in new[] { 185, 40, 700, 95 })
            script.Append(Invariant($"quit\nclock +{minutes}\nreload\nstep 2\nclick GetEarnButton\n"));
        // With 1 in the field, each click on AddLevelsBut below adds a single level.
        script.Append("click DebugButton\ntype LevelsField 1\n");
        // The uneven steps between the clicks give the levels different durations to show.
        foreach (int pace in new[] { 45, 200, 20, 130, 70, 320, 45, 20, 200, 70, 130, 45 })
            script.Append(Invariant($"step {pace}\nclick AddLevelsBut\n"));
        // The debug window is closed before the key S asks for the statistics.
        return script.Append("click DebugPanelClose\nkey S\nframes 2").ToString();
    }

    /// <param name="Then">What the script cannot reach: an offer that shows at random, a panel a tap in the airport opens.</param>
    private sealed record Screen(string Name, string Script, bool Debug, Action<GameFixture>? Then = null);

    /// <summary>
    /// One window upright and one wide. The first entry here and in Percents is also the one used
    /// where a single size is enough, as for texts outside the string table.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows = { (540, 960), (1280, 960) };
    private static readonly int[] Percents = { 100, 200 };
    // Below a pixel, a difference is rounding in the font's advances.
    private const float Slack = 0.5f;

    // The screens with money on them, for the notations other than the standard one.
    private static readonly string[] Notations = { "standard", "scientific", "engineering", "names", "full" };
    /// <summary>
    /// These must match the names in Screens to the letter. A name that matches none raises no
    /// error: its screen is just measured in the standard notation alone.
    /// </summary>
    private static readonly string[] MoneyScreens = { "rich", "airport", "level-up", "runway", "offline", "golden bird", "statistics", "statistics with records" };

    /// <summary>
    /// Every language and the pseudo-language in the window's font; English also in whichever other fonts
    /// the window knows are on this machine (CI has other faces than a desktop).
    /// </summary>
    public static TheoryData<string, string> Fonts()
    {
        // One row for each font and language, so a failure names both.
        var fonts = new TheoryData<string, string>();
        foreach (var language in Language.All) fonts.Add(FontFinder.Find() ?? "", language.Code);
        fonts.Add(FontFinder.Find() ?? "", Language.Pseudo.Code);
        // The font found first already has its rows above, so it is passed over here.
        foreach (var path in FontFinder.KnownPaths)
            if (File.Exists(path) && path != FontFinder.Find()) fonts.Add(path, Language.English.Code);
        return fonts;
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void EveryShownTextFitsItsRectangleAtEveryTextSize(string font, string language)
    {
        // A row for a machine where no font was found hands null to Load.
        using var face = MeasuringFont.Load(font.Length > 0 ? font : null);
        var faults = new List<string>();
        // Names of all text objects in the scenes, hidden ones included; "seen" takes those that a
        // walk found shown. The difference is reported at the end.
        var all = new SortedSet<string>();
        var seen = new HashSet<string>();
        foreach (var screen in Screens)
        {
            // The language is set ahead of the script, so the game starts in it and no text is
            // first written in another.
            var game = Show(screen with { Script = $"setting language {language}\n" + screen.Script });
            foreach (var o in game.Scene.Objects)
                if (o.GetComponent<UIText>() != null) all.Add(TextWalk.NameOf(o));
            // A money screen is measured 5 x 2 x 2 = 20 times (notations, text sizes, windows),
            // any other 4 times.
            var notations = Array.IndexOf(MoneyScreens, screen.Name) >= 0 ? Notations : Notations[..1];
            foreach (var notation in notations)
            {
                // Changed in the running game, without a new start; the two frames let the texts
                // take on the new notation.
                game.Settings.Set("notation", notation);
                game.Frames(2);
                foreach (int percent in Percents)
                    foreach (var (width, height) in Windows)
                    {
                        var walk = TextWalk.Of(game.Scene, face, percent, width, height);
                        foreach (var t in walk.Texts) seen.Add(t.Name);
                        var where = $"{screen.Name} in {language} in {notation} notation at {percent} % in {width}x{height}";
                        Check(walk, where, faults);
                        // Where a text comes from does not depend on its size, so one size is
                        // enough.
                        if (language == Language.Pseudo.Code && percent == Percents[0] && width == Windows[0].Width) OnlyTableTexts(walk, where, faults);
                    }
            }
        }
        // Names are compared, not objects: one shown text answers for all that share its name.
        foreach (var name in all)
            if (!seen.Contains(name)) faults.Add($"{name} is shown on no screen of this test; add the screen that shows it");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A language picked while a screen is shown rewrites every text on it at once.</summary>
    [Fact]
    public void ANewLanguageRewritesEveryShownTextAtOnce()
    {
        using var face = MeasuringFont.Load(FontFinder.Find());
        var faults = new List<string>();
        foreach (var screen in Screens)
        {
            // Shown in the starting language first. A text written once and not renewed keeps its
            // old words, without brackets, and is reported.
            var game = Show(screen);
            game.Run($"setting language {Language.Pseudo.Code}\nframes 2");
            OnlyTableTexts(TextWalk.Of(game.Scene, face, Percents[0], Windows[0].Width, Windows[0].Height), $"{screen.Name} after the language changed", faults);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Brings the game to a screen: the script, then the step it cannot do itself, then two frames
    /// for the layout to follow. An error line from the script throws at once, as a click that
    /// failed would leave another screen to be measured under this name.
    /// </summary>
    private static GameFixture Show(Screen screen)
    {
        var game = new GameFixture(debug: screen.Debug);
        foreach (var line in game.Run(screen.Script))
            if (line.StartsWith("{\"error\"", StringComparison.Ordinal)) throw new Xunit.Sdk.XunitException($"{screen.Name}: {line}");
        screen.Then?.Invoke(game);
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// Box is the rectangle a text is given, Placed.Box the part its letters take up. Letters must
    /// stay inside their rectangle and off the letters of other texts on the same panel. What hangs
    /// on a text must stay within that text's rectangle without covering its letters.
    /// </summary>
    private static void Check(TextWalk walk, string where, List<string> faults)
    {
        foreach (var t in walk.Texts)
            if (!Inside(t.Placed.Box, t.Box))
                faults.Add(Invariant($"{where}: \"{t.Text}\" ({t.Name} on {t.Panel}) is {t.Placed.Extent.X:F1}x{t.Placed.Extent.Y:F1} in a {t.Box.Width:F1}x{t.Box.Height:F1} rectangle"));
        // The inner loop starts after i, so each pair is compared once and no text with itself.
        for (int i = 0; i < walk.Texts.Count; i++)
            for (int j = i + 1; j < walk.Texts.Count; j++)
            {
                var (a, b) = (walk.Texts[i], walk.Texts[j]);
                // Texts on different panels may lie over each other, as when one panel is open
                // above another.
                if (a.Panel == b.Panel && Overlap(a.Placed.Box, b.Placed.Box))
                    faults.Add($"{where}: \"{a.Text}\" ({a.Name}) and \"{b.Text}\" ({b.Name}) overlap on {a.Panel}");
            }
        foreach (var h in walk.Hanging)
        {
            if (!Inside(h.Box, h.On.Box))
                faults.Add($"{where}: {h.Name} runs out of the rectangle of \"{h.On.Text}\" ({h.On.Name}) it hangs on");
            if (Overlap(h.Box, h.On.Placed.Box))
                faults.Add($"{where}: {h.Name} covers \"{h.On.Text}\" ({h.On.Name}) it hangs on");
        }
    }

    // In the pseudo-language every table text is in brackets: a shown text with words and none came from
    // somewhere else. Key names are the keys' own, and a text of figures alone has nothing to translate.
    private static void OnlyTableTexts(TextWalk walk, string where, List<string> faults)
    {
        // A bracket anywhere is enough to pass. "12" passes as it has no letter; "12 s" without a
        // bracket is reported.
        foreach (var t in walk.Texts)
            if (!t.Text.Contains('[') && t.Text.Any(char.IsLetter) && !t.Name.Contains("KeysChord", StringComparison.Ordinal))
                faults.Add($"{where}: \"{t.Text}\" ({t.Name} on {t.Panel}) is a literal left outside the string table");
    }

    /// <summary>
    /// Each side may stick out by up to Slack: with the outer left edge at 10, an inner one at 9.5
    /// passes and one at 9.4 does not.
    /// </summary>
    private static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack
        && inner.X + inner.Width <= outer.X + outer.Width + Slack && inner.Y + inner.Height <= outer.Y + outer.Height + Slack;

    /// <summary>
    /// The two must share more than Slack both across and down. If one ends at 100, another that
    /// starts at 99.5 is clear of it, and one at 99 overlaps. Touching edges are no overlap.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X + Slack < b.X + b.Width && b.X + Slack < a.X + a.Width && a.Y + Slack < b.Y + b.Height && b.Y + Slack < a.Y + a.Height;

    /// <summary>
    /// Keeps the decimal point in scripts and fault messages the same on a machine whose culture
    /// writes a comma.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
