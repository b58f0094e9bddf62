/*
 * Runs driver scripts against a game whose settings come from a SettingsScope, and reads the
 * driver's JSON answers to check volumes, open panels, keyboard focus and layout. The fixtures are
 * made with start: false, so that a script can change settings first and issue start itself. Open
 * is the shared way into the panel, while Text and Panels turn an answer into something to
 * compare.
 */
using System.Text.Json;
using Skyhub.Game.Settings;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;
using Skyhub.Tests.Game.Settings;

namespace Skyhub.Tests.Game.Interface;

/// <summary>The volume panel of the settings, played through the driver on the real airport.</summary>
[Collection("Game")]
public sealed class VolumePanelTests
{
    /// <summary>
    /// Contains start, so it belongs once in a script, on a fixture that has not started yet. The
    /// closing line break lets further commands be appended directly.
    /// </summary>
    private const string Open = "start\nclick SettingsButton\nclick VolumeButton\n";

    private static string Text(string line) => JsonDocument.Parse(line).RootElement.GetProperty("text").GetString()!;

    /// <summary>
    /// Gives the names of the open panels joined by commas, in the order the dump lists them, and
    /// an empty string when none is open.
    /// </summary>
    private static string Panels(GameFixture game) =>
        string.Join(",", JsonDocument.Parse(game.Run("dump")[0]).RootElement.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));

    /// <summary>
    /// Music from 10 goes 0, 0, 10: the second Down is absorbed at zero, whereas an unlimited count
    /// would end at 0. Likewise 95 goes to 100 and stays there. From 45 a press lands on the
    /// neighbouring multiple of ten, 50 or 40, not on 55 or 35.
    /// </summary>
    [Theory]
    [InlineData("Master", "masterVolume", 100, "Down Down Down", 70)]
    [InlineData("Master", "masterVolume", 100, "Up", 100)]                  // no louder than full
    [InlineData("Music", "musicVolume", 10, "Down Down Up", 10)]             // no quieter than silent
    [InlineData("Effects", "effectsVolume", 45, "Up", 50)]                   // a value set by hand goes to the step beside it
    [InlineData("Effects", "effectsVolume", 45, "Down", 40)]
    [InlineData("Ambience", "ambienceVolume", 95, "Up Up", 100)]
    [InlineData("Ambience", "ambienceVolume", 0, "Up Down Up Up", 20)]
    public void TheButtonsStepTheVolumeByTenWithinItsRangeAndKeepIt(string name, string setting, int from, string presses, int volume)
    {
        using var scope = new SettingsScope();
        // The starting volume is set ahead of start, so the panel is first opened with it already
        // in force.
        var script = $"setting {setting} {from}\n" + Open;
        foreach (var press in presses.Split(' ')) script += $"click {name}Volume{press}\n";

        var lines = new GameFixture(start: false, settings: scope.Settings).Run(script + $"text {name}VolumeValue");

        Assert.Equal($"{volume} %", Text(Assert.Single(lines)));
        Assert.Equal(volume.ToString(), scope.Settings.ValueOf(setting));
        // Loading the file anew shows that the presses reached the disk and not just the settings
        // object in memory.
        var kept = SkyhubSettingsFile.Load(scope.FilePath).Settings;
        Assert.Equal(volume.ToString(), kept.ValueOf(setting));
        // The other volumes are left as they were.
        foreach (var other in new[] { "masterVolume", "musicVolume", "effectsVolume", "ambienceVolume" })
            if (other != setting) Assert.Equal("100", kept.ValueOf(other));
    }

    [Fact]
    public void TheValuesFollowTheSettingsWhetherThePanelIsOpenOrNot()
    {
        using var scope = new SettingsScope();
        var game = new GameFixture(start: false, settings: scope.Settings);

        // The first change comes before the panel is opened, the second while it is open; the one
        // frame after it gives the label time to be rewritten. The master volume is read as well
        // to show that it keeps its 100.
        var lines = game.Run("start\nsetting musicVolume 30\nclick SettingsButton\nclick VolumeButton\ntext MusicVolumeValue\n"
            + "setting musicVolume 60\nframes 1\ntext MusicVolumeValue\ntext MasterVolumeValue");

        Assert.Equal(new[] { "30 %", "60 %", "100 %" }, lines.Select(Text).ToArray());
    }

    [Fact]
    public void ThePanelOpensWithTheKeyboardOnMasterDownAndEscapeClosesItAlone()
    {
        using var scope = new SettingsScope();
        var game = new GameFixture(start: false, settings: scope.Settings);
        // One step forward and one step back must leave the focus on the master volume's Down
        // button.
        game.Run(Open + "key Tab\nkey Shift+Tab");
        Assert.Equal("MasterVolumeDown", game.Host.Focus.Focused?.GameObject.Name);
        Assert.Equal("SettingsPanel,VolumePanel", Panels(game));

        // Enter presses the focused button, so the volume goes one step down from 100 to 90.
        game.Run("key Enter");
        Assert.Equal(90, scope.Settings.MasterVolume);

        game.Run("key Escape");
        Assert.Equal("SettingsPanel", Panels(game));
        game.Run("click VolumeButton\nclick VolumePanelClose");
        Assert.Equal("SettingsPanel", Panels(game));
        game.Run("key Escape");
        Assert.Equal("", Panels(game));
    }

    [Fact]
    public void ClosingTheVolumePanelTakesTheKeyboardBackToTheVolumeButton()
    {
        using var scope = new SettingsScope();
        var game = new GameFixture(start: false, settings: scope.Settings);
        game.Run(Open + "key Escape");
        Assert.Equal("SettingsPanel", Panels(game));
        // The number of Tab presses needed is left open, but capped at 20, so an unreachable
        // button fails the next assertion instead of looping for ever.
        for (int i = 0; i < 20 && game.Host.Focus.Focused?.GameObject.Name != "VolumeButton"; i++) game.Run("key Tab");
        Assert.Equal("VolumeButton", game.Host.Focus.Focused?.GameObject.Name);

        game.Run("key Enter");
        Assert.Equal("SettingsPanel,VolumePanel", Panels(game));
        game.Run("key Escape");
        // No Tab is sent after Escape, so closing the panel must itself have put the focus back.
        Assert.Equal("VolumeButton", game.Host.Focus.Focused?.GameObject.Name);
    }

    [Theory]
    [InlineData(false, "SettingsPanelCard")]
    [InlineData(true, "SettingsPanelCard")]                                 // with the debug row too
    [InlineData(false, "VolumePanelCard")]
    public void TheCardStandsBetweenTheTopOfTheScreenAndTheAdvertBanner(bool debug, string card)
    {
        using var scope = new SettingsScope();
        var game = new GameFixture(debug: debug, start: false, settings: scope.Settings);

        var r = JsonDocument.Parse(game.Run(Open + "where " + card)[0]).RootElement;

        // The y value is the card's upper edge and grows downwards, hence the height is added to
        // get the bottom.
        float top = r.GetProperty("y").GetSingle(), bottom = top + r.GetProperty("h").GetSingle();
        Assert.True(r.GetProperty("shown").GetBoolean());
        Assert.InRange(top, 0f, bottom);
        // The lower limit is the canvas height less the banner's, so a card that grows by a row
        // fails here once it would reach under the advert.
        Assert.InRange(bottom, top, UIRect.CanvasHeight - Skyhub.Game.Building.PanelKit.BannerHeight);
    }
}
