using Skyhub.Game.Settings;
using Skyhub.Tests.Game;
using Skyhub.Tests.Game.Settings;

namespace Skyhub.Tests.Driver;

[Collection("Game")]
public sealed class SettingScriptTests
{
    [Fact]
    public void A_setting_takes_effect_before_start_and_is_kept_in_the_file()
    {
        using var scope = new SettingsScope();

        var lines = new GameFixture(start: false).Run("""
            setting textScale 200
            setting reducedMotion on
            setting palette colourblind
            start
            setting ambienceVolume 40
            setting textScale 99
            """);

        Assert.Single(lines);
        Assert.Contains("textScale takes", lines[0]);
        Assert.Equal(200, scope.Settings.TextScale);
        var kept = SkyhubSettingsFile.Load(scope.FilePath).Settings;
        Assert.Equal((200, true, Palette.ColourBlind, 40), (kept.TextScale, kept.ReducedMotion, kept.Palette, kept.AmbienceVolume));
    }

    [Fact]
    public void A_new_notation_shows_on_the_balance_at_once()
    {
        using var scope = new SettingsScope();

        var lines = new GameFixture(start: false).Run("""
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

        Assert.Equal(new[]
        {
            """{"name":"MoneyText","text":"$1.23 million"}""",
            """{"name":"MoneyText","text":"$1.23e6"}""",
        }, lines[..2]);
        Assert.Equal("""{"name":"MoneyText","text":"$1.23M"}""", lines[^1]);
    }
}
