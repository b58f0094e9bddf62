/*
 * Plays key presses as script lines against a whole game and reads the outcome from the dump, the
 * focused control or the recorded sound. Fixtures are created unstarted, so a script can set
 * preferences before its own start command. The tests cover panels and the focus ring, held and
 * muted keys, rebinding with its saved settings, and an input field that takes the keyboard.
 */
using System.Text.Json;
using Skyhub.Game.Input;
using Skyhub.Game.Interface;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Tests.Game.Settings;

namespace Skyhub.Tests.Game.Input;

/// <summary>The keyboard's actions, played through the driver on the real airport.</summary>
[Collection("Game")]
public class KeyboardPlayTests
{
    /// <summary>
    /// The preferences must come before start to count in the first load. The thirty seconds of
    /// play earn enough for the level-up panel to open on L.
    /// </summary>
    private const string Earned = "ads notready\nprefs set GameRated int 1\nstart\nstep 30\n";

    /// <summary>
    /// The dump is appended last, so its line is the final one whatever the script printed before
    /// it.
    /// </summary>
    private static JsonElement LastDump(GameFixture game, string script) => JsonDocument.Parse(game.Run(script + "\ndump")[^1]).RootElement;

    /// <summary>
    /// Gives an empty string when no panel is open, which is what the tests compare with for a
    /// closed screen.
    /// </summary>
    private static string Panels(JsonElement dump) => string.Join(",", dump.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));

    [Theory]
    [InlineData("key One", "UpgradePanel")]
    [InlineData("key Two", "")]                              // runway 2's entry shows from level 12
    [InlineData("key A", "AirportUpgPanel")]
    [InlineData("key L", "LevelUpPanel")]
    [InlineData("key F1", "KeysPanel")]
    [InlineData("key ?", "KeysPanel")]
    [InlineData("key F1\nkey F1", "")]
    [InlineData("key One\nkey A", "AirportUpgPanel")]        // the list's and the corner's panels give way to each other
    [InlineData("key A\nkey PageDown", "UpgradePanel")]      // first the selected runway's panel
    [InlineData("key One\nkey PageDown", "UpgradePanel")]    // and no runway after it shows yet
    [InlineData("prefs set Level int 12\nreload\nkey One\nkey PageDown", "NewRunwayPanel")]
    [InlineData("key L\nkey A", "LevelUpPanel")]             // a decision does not
    [InlineData("key L\nkey Escape", "")]
    [InlineData("key L\nkey Tab\nkey Enter", "")]            // the ring went on from the plain bonus to the close control
    [InlineData("key Up\nkey Right\nkey Enter", "LevelUpPanel")] // the arrows move the ring across the screen
    public void KeysOpenAndClosePanelsAsTheirButtonsDo(string keys, string panels)
    {
        var game = new GameFixture(start: false);
        Assert.Equal(panels, Panels(LastDump(game, Earned + keys)));
    }

    [Fact]
    public void TheListNamesTheKeysNoBindingMovesAsWellAsTheBoundOnes()
    {
        var game = new GameFixture(start: false);
        var script = "start\nkey F1";
        // Each fixed entry prints two lines, label then chord, so even indexes below are labels
        // and odd ones chords.
        for (int f = 0; f < KeysPanel.Fixed.Length; f++) script += $"\ntext KeysLabelFixed{f}\ntext KeysChordFixed{f}";
        var listed = game.Run(script).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("text").GetString()).ToArray();

        // The statistics' key and every kept chord but the debug level-up and Escape, which has a line of its own.
        var expected = new List<string> { "S" };
        foreach (var kept in KeyBindings.Kept)
            if (kept.Key is not (Key.N or Key.Escape)) expected.Add(kept.Label());
        // Both sides are sorted, so the panel may list the keys in any order but may not miss, add
        // or repeat one.
        Assert.Equal(expected.Order(), listed.Where((_, i) => i % 2 == 1).Order());
        Assert.All(listed.Where((_, i) => i % 2 == 0), label => Assert.False(string.IsNullOrEmpty(label)));
        Assert.Equal("B", JsonDocument.Parse(game.Run("text KeysChord16")[0]).RootElement.GetProperty("text").GetString());
    }

    [Fact]
    public void LThenEnterTakesTheLevelUpAndTheRatingWindowOpensOnItsCloseControl()
    {
        var game = new GameFixture(start: false);
        // GameRated is left unset here, unlike in Earned, and the rating window opens after the
        // level-up.
        var dump = LastDump(game, "ads notready\nprefs set Level int 3\nstart\nstep 60\nkey L");
        Assert.Equal("GetLevelUpBut", game.Host.Focus.Focused?.GameObject.Name);

        dump = LastDump(game, "key Enter");
        Assert.Equal(4, dump.GetProperty("level").GetInt32());
        Assert.Equal("RateWindow", Panels(dump));
        Assert.Equal("RateWindowClose", game.Host.Focus.Focused?.GameObject.Name);

        // Moves the ring back from the window's close control to its other closing button, so
        // Enter there must close it too.
        game.Run("key Shift+Tab");
        Assert.Equal("CloseRateButton", game.Host.Focus.Focused?.GameObject.Name);
        Assert.Equal("", Panels(LastDump(game, "key Enter")));
    }

    [Fact]
    public void HoldingUBuysForTheSelectedRunwayFiveTimesASecondAfterTheFirst()
    {
        var game = new GameFixture(start: false);
        var dump = LastDump(game, "prefs set Money float 1000000\nstart\nhold U 2");
        // Starting level 1, one purchase on the press, then five a second for two seconds: 12. The
        // money set beforehand keeps the price from limiting the count.
        Assert.Equal(1 + 1 + 10, dump.GetProperty("runways")[0].GetProperty("level").GetInt32());
        Assert.Equal("", Panels(dump));
    }

    [Theory]
    [InlineData("key Space", true)]
    [InlineData("key One\nkey Space", false)]                // a panel stops taps, as it stops a finger's
    public void SpaceTapsTheSelectedRunway(string keys, bool boosted)
    {
        var game = new GameFixture(start: false);
        var dump = LastDump(game, "start\nstep 1\n" + keys);
        Assert.Equal(boosted, dump.GetProperty("runways")[0].GetProperty("boosted").GetBoolean());
    }

    [Fact]
    public void TheMuteKeySilencesTheCuesAndRestoresThem()
    {
        var game = new GameFixture(start: false);
        var sound = (RecordedSound)game.Host.Services.Sound;
        game.Run("start\nstep 1\nkey Space");
        Assert.Equal(1, sound.Played);

        game.Run("key M\nkey Space");
        Assert.True(sound.Muted);
        // A muted cue is not counted as played, so the count stays at 1 until the second M lets
        // the next tap make it 2.
        Assert.Equal(1, sound.Played);

        game.Run("key M\nkey Space");
        Assert.False(sound.Muted);
        Assert.Equal(2, sound.Played);
    }

    [Fact]
    public void AReboundKeyHoldsAtOnceAndATakenOrKeptOneIsRefused()
    {
        using var scope = new SettingsScope();
        var game = new GameFixture(start: false, settings: scope.Settings);
        // An accepted setting prints nothing. The first two lines are therefore the refusals of
        // key.buy and key.mute, and the next two are the dumps.
        var lines = game.Run(Earned + """
            setting key.levelUp P
            setting key.buy P
            setting key.mute F11
            key L
            dump
            key P
            dump
            """);

        Assert.Contains("key.buy: P already does LevelUp", lines[0]);
        Assert.Contains("key.mute: F11 is kept by the game", lines[1]);
        // LevelUp moved to P, so its former key L no longer opens anything.
        Assert.Equal("", Panels(JsonDocument.Parse(lines[2]).RootElement));
        Assert.Equal("LevelUpPanel", Panels(JsonDocument.Parse(lines[3]).RootElement));
        Assert.Equal("P", scope.Settings.Keys["levelUp"]);
        // Read back from the file as well, to show that the accepted binding was saved and not
        // just held in memory.
        Assert.Equal("P", (string)System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(scope.FilePath))!["keys"]!["levelUp"]!);
    }

    [Fact]
    public void AnArrowGivenToAnActionDoesItRatherThanMoveTheRing()
    {
        using var scope = new SettingsScope();
        var game = new GameFixture(start: false);
        // With the default keys, Up and Right need an Enter to open this panel. Here Right opens
        // it by itself, and the focus lands on the panel's own button.
        var dump = LastDump(game, Earned + "setting key.levelUp Right\nkey Up\nkey Right");
        Assert.Equal("LevelUpPanel", Panels(dump));
        Assert.Equal("GetLevelUpBut", game.Host.Focus.Focused?.GameObject.Name);
    }

    [Fact]
    public void AFocusedInputFieldTakesTheKeysEvenHeldOnes()
    {
        var game = new GameFixture(start: false, debug: true);
        var field = JsonDocument.Parse(game.Run("prefs set Money float 1000000\nstart\nclick DebugButton\nwhere LevelsField")[0]).RootElement;
        // The offset of 20 moves the tap in from the reported point so that it lands inside the
        // field and focuses it.
        game.Run($"tap {field.GetProperty("x").GetSingle() + 20f} {field.GetProperty("y").GetSingle() + 20f}");

        var typing = LastDump(game, "hold U 1");
        // The runway stays at level 1 despite ample money, because the held U goes to the field.
        Assert.Equal(1, typing.GetProperty("runways")[0].GetProperty("level").GetInt32());

        var after = LastDump(game, "key Enter\nhold U 1");             // Enter gives the keyboard back
        // Starting level 1, one purchase on the press and five in the one second held make 7.
        Assert.Equal(1 + 1 + 5, after.GetProperty("runways")[0].GetProperty("level").GetInt32());
    }
}
