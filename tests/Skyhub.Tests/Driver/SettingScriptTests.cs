/*
 * Plays driver scripts against a headless game whose settings come from a SettingsScope, and
 * checks both what the script prints and what the settings file holds afterwards. Each test hands
 * scope.Settings to a GameFixture with start off, so the script decides which settings are made
 * before the scene loads. The file is then loaded afresh from scope.FilePath, which shows that a
 * choice was written out and not only held in memory.
 */
using Skyhub.Game.Settings;
using Skyhub.Tests.Game;
using Skyhub.Tests.Game.Settings;

namespace Skyhub.Tests.Driver;

[Collection("Game")]
public sealed class SettingScriptTests
{
    [Fact]
    public void ASettingTakesEffectBeforeStartAndIsKeptInTheFile()
    {
        using var scope = new SettingsScope();

        var lines = new GameFixture(start: false, settings: scope.Settings).Run("""
            setting textScale 200
            setting reducedMotion on
            setting palette colourblind
            start
            setting ambienceVolume 40
            setting textScale 99
            """);

        // Accepted settings and start print nothing, so the one line is the refusal of 99.
        Assert.Single(lines);
        Assert.Contains("textScale takes", lines[0]);
        Assert.Equal(200, scope.Settings.TextScale);
        var kept = SkyhubSettingsFile.Load(scope.FilePath).Settings;
        // The refused 99 must leave the earlier 200 standing, and the volume set after start must
        // be kept like those set before it.
        Assert.Equal((200, true, Palette.ColourBlind, 40), (kept.TextScale, kept.ReducedMotion, kept.Palette, kept.AmbienceVolume));
    }

    [Fact]
    public void ANewNotationShowsOnTheBalanceAtOnce()
    {
        using var scope = new SettingsScope();

        // The first read needs no extra frame, as the notation is set before the scene is built.
        // Each later change runs one frame before the text is read.
        var lines = new GameFixture(start: false, settings: scope.Settings).Run("""
            prefs set Money float 1234567
            setting notation names
            start
            text MoneyText
            setting notation engineering
            frames 1
            text MoneyText
            setting notation standard
            frames 1
            text MoneyText
            """);

        // 1234567 is 1.234567 million, cut to two decimals as 1.23; only the way the million is
        // written differs between the notations.
        Assert.Equal(new[]
        {
            """{"name":"MoneyText","text":"$1.23 million"}""",
            """{"name":"MoneyText","text":"$1.23e6"}""",
        }, lines[..2]);
        Assert.Equal("""{"name":"MoneyText","text":"$1.23M"}""", lines[^1]);
    }

    [Fact]
    public void TheNumbersButtonStepsThroughTheNotationsAndKeepsTheChoice()
    {
        using var scope = new SettingsScope();
        // 12345678 is below 2^24 (16777216), so a float holds it exactly and the full-digits text
        // can show each digit.
        var script = "prefs set Money float 12345678\nstart\nclick SettingsButton\ntext NotationButton\n";
        // There are five notations, so the fifth click comes back to the first. Each pass prints
        // the button and then the balance, which with the opening read makes 1 + 5 * 2 = 11 lines.
        for (int i = 0; i < 5; i++) script += "click NotationButton\nframes 1\ntext NotationButton\ntext MoneyText\n";

        var lines = new GameFixture(start: false, settings: scope.Settings).Run(script);

        string Text(int i) => System.Text.Json.JsonDocument.Parse(lines[i]).RootElement.GetProperty("text").GetString()!;
        Assert.Equal(
            new[] { "Standard", "Scientific", "$1.23e7", "Engineering", "$12.35e6", "Names", "$12.35 million", "Full digits", "$12,345,678", "Standard", "$12.35M" },
            Enumerable.Range(0, lines.Length).Select(Text).ToArray());
        // The file must follow the last click, back to Standard, and not stay at the Full digits
        // of the click before.
        Assert.Equal(Notation.Standard, SkyhubSettingsFile.Load(scope.FilePath).Settings.Notation);
    }

    [Fact]
    public void ReducedMotionAndTextSizeLeaveTheGameAsItPlays()
    {
        using var scope = new SettingsScope();
        const string play = "start\nstep 120\nclick RunwayButton0\nclick RunwayUpgBut\nstep 60\ndump";

        // This run must come first: both games share scope.Settings, and the second script changes
        // it. Each game has its own memory store and the same default seed, so the settings are
        // the only difference between them.
        var plain = new GameFixture(start: false, settings: scope.Settings).Run(play);
        var still = new GameFixture(start: false, settings: scope.Settings).Run("setting reducedMotion on\nsetting textScale 200\nsetting palette colourblind\n" + play);

        // The whole output is compared, so the setting lines must print nothing and the dumps must
        // agree in full.
        Assert.Equal(plain, still);
    }

    /// <summary>
    /// The labels in after are those expected after each click, so their number is also the number
    /// of clicks. Text size takes four, 125, 150, 200 and round to 100; motion takes three and ends
    /// on. The last argument is the value as a script writes it, not the button's label.
    /// </summary>
    [Theory]
    [InlineData("TextSizeButton", "100 %", "125 %,150 %,200 %,100 %", "textScale", "100")]
    [InlineData("MotionButton", "Off", "On,Off,On", "reducedMotion", "on")]
    [InlineData("PaletteButton", "Standard", "Colour-blind,Standard,Colour-blind", "palette", "colourblind")]
    public void EachOwnSettingButtonNamesItsValueAndStepsOn(string button, string first, string after, string setting, string kept)
    {
        using var scope = new SettingsScope();
        var steps = after.Split(',');
        var script = $"start\nclick SettingsButton\ntext {button}\n";
        foreach (var _ in steps) script += $"click {button}\nframes 1\ntext {button}\n";

        var lines = new GameFixture(start: false, settings: scope.Settings).Run(script);

        string Text(string line) => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("text").GetString()!;
        // The label read before any click comes first, then one for each click.
        Assert.Equal(new[] { first }.Concat(steps), lines.Select(Text));
        Assert.Equal(kept, SkyhubSettingsFile.Load(scope.FilePath).Settings.ValueOf(setting));
    }

    [Fact]
    public void TheLanguageButtonNamesEachLanguageInItsOwnWordsAndThePanelSpeaksItAtOnce()
    {
        using var scope = new SettingsScope();
        // The language is set outright because the expected words begin with English.
        var script = "setting language en\nstart\nclick SettingsButton\ntext LanguageButton\ntext SettingsPanelTitle\n";
        // Five clicks pass through five languages and end at English again, giving 2 + 5 * 2 = 12
        // texts, button and title in turn.
        for (int i = 0; i < 5; i++) script += "click LanguageButton\nframes 1\ntext LanguageButton\ntext SettingsPanelTitle\n";

        var lines = new GameFixture(start: false, settings: scope.Settings).Run(script);

        string Text(string line) => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("text").GetString()!;
        Assert.Equal(new[]
        {
            "English", "SETTINGS", "Deutsch", "EINSTELLUNGEN", "Français", "RÉGLAGES", "Español", "AJUSTES",
            "Português (Brasil)", "CONFIGURAÇÕES", "English", "SETTINGS",
        }, lines.Select(Text));
        var kept = SkyhubSettingsFile.Load(scope.FilePath).Settings;
        // Being back at the starting language still counts as a choice, so the flag must be kept
        // along with the value.
        Assert.Equal(("en", true), (kept.ValueOf("language"), kept.LanguagePicked));
    }
}
