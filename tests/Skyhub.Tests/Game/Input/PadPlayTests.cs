using System.Text.Json;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Input;

/// <summary>The pad's buttons and sticks, played through the driver on the real airport.</summary>
[Collection("Game")]
public class PadPlayTests
{
    private const string Earned = "ads notready\nprefs set GameRated int 1\nstart\nstep 30\n";

    private static JsonElement LastDump(GameFixture game, string script) => JsonDocument.Parse(game.Run(script + "\ndump")[^1]).RootElement;

    private static string Panels(JsonElement dump) => string.Join(",", dump.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));

    [Theory]
    [InlineData("pad RB", "UpgradePanel")]                 // the selected runway's panel first, as PgDn
    [InlineData("pad LB", "UpgradePanel")]
    [InlineData("pad RB\npad B", "")]                      // B closes the top panel, as Esc
    [InlineData("pad B", "")]
    [InlineData("pad Start", "SettingsPanel")]
    [InlineData("pad RB\npad Start", "SettingsPanel")]     // the runway's panel gives way
    [InlineData("pad Start\npad Start", "")]
    [InlineData("pad Start\nclick VolumeButton\npad Start", "SettingsPanel,VolumePanel")] // not from under what they opened
    [InlineData("pad Back", "StatsPanel")]
    [InlineData("pad Back\npad Back", "")]
    [InlineData("pad Up\npad A", "AirportUpgPanel")]       // the first way given puts the ring on the first button
    [InlineData("pad A", "")]                              // and so does a first A, pressing nothing
    [InlineData("pad A\npad A", "AirportUpgPanel")]
    [InlineData("pad Up\npad Right\npad A", "LevelUpPanel")] // and Right goes along the top to LEVEL UP
    [InlineData("pad Up\npad Right\npad A\npad A", "")]    // whose panel opens on its plain bonus
    [InlineData("key F1", "KeysPanel")]                    // no pad, the keys
    [InlineData("pad axis LeftX 0\nkey F1", "PadPanel")]   // a pad: its buttons first,
    [InlineData("pad axis LeftX 0\nkey F1\nkey F1", "KeysPanel")] // then the keys,
    [InlineData("pad axis LeftX 0\nkey F1\nkey F1\nkey F1", "")]  // then none
    [InlineData("pad A\npad unplug\nkey F1", "KeysPanel")] // a pad pulled out lists no buttons
    public void ButtonsOpenAndClosePanelsAsTheirKeysDo(string pad, string panels)
    {
        var game = new GameFixture(start: false);
        Assert.Equal(panels, Panels(LastDump(game, Earned + pad)));
    }

    [Theory]
    [InlineData(1280, 800)]   // a handheld: the canvas grows at the sides, LEVEL UP with the right edge
    [InlineData(1920, 1080)]
    [InlineData(360, 900)]
    public void TheRingReachesTheEdgesOfAWindowOfAnyShape(int width, int height)
    {
        var game = new GameFixture(start: false);
        game.Host.CanvasSize = UIRect.CanvasSizeFor((float)width / height);
        game.Run(Earned + "pad Up\npad Right");
        Assert.Equal("LevelUpButton", game.Host.Focus.Focused?.GameObject.Name);
        game.Run("pad Down");
        Assert.Equal("RunwayButton0", game.Host.Focus.Focused?.GameObject.Name);
        game.Run("pad Up\npad Left");
        Assert.Equal("AirportButton", game.Host.Focus.Focused?.GameObject.Name);
    }

    [Theory]
    [InlineData("pad X", true, false)]
    [InlineData("pad Y", false, true)]
    [InlineData("pad RB\npad X\npad Y", false, false)]    // a panel stops taps, as it stops a finger's
    public void XTapsTheSelectedRunwayAndYABus(string pad, bool runway, bool bus)
    {
        var game = new GameFixture(start: false);
        var dump = LastDump(game, "start\nstep 8\n" + pad);
        Assert.Equal(runway, dump.GetProperty("runways")[0].GetProperty("boosted").GetBoolean());
        Assert.Equal(bus, dump.GetProperty("passengerBoost").GetProperty("on").GetBoolean());
    }

    [Theory]
    [InlineData("pad axis LeftY 0.4\nstep 1", 0)]         // not pushed far enough
    [InlineData("pad axis LeftY 1\nstep 0.3", 1)]         // at once, then a wait
    [InlineData("pad axis LeftY 1\nstep 0.45", 2)]        // then again,
    [InlineData("pad axis LeftY 1\nstep 0.6", 3)]         // and on at a steady beat
    [InlineData("pad axis LeftY 0.6\nstep 0.2\npad axis LeftY 0.3\nstep 0.25", 2)] // once pushed, held until nearly at rest
    [InlineData("pad axis LeftY 1\nstep 0.2\npad axis LeftY 0.1\nframes 1\npad axis LeftY 1\nstep 0.2", 2)] // let go and pushed again: at once
    [InlineData("pad axis LeftY 1\nstep 0.2\npad Down", 2)] // a fresh press of the D-pad moves at once
    public void TheStickMovesTheRingAsThatManyPressesOfTheDPad(string stick, int presses)
    {
        var game = new GameFixture(start: false);
        game.Run(Earned + "pad Start\n" + stick);
        var pressed = new GameFixture(start: false);
        pressed.Run(Earned + "pad Start" + string.Concat(Enumerable.Repeat("\npad Down", presses)));

        Assert.NotNull(pressed.Host.Focus.Focused);
        Assert.Equal(pressed.Host.Focus.Focused?.GameObject.Name, game.Host.Focus.Focused?.GameObject.Name);
    }

    private static float ViewZ(GameFixture game) => Camera.Main(game.Scene)!.Transform.Position.Z;

    [Theory]
    [InlineData("pad axis RightY 1", true)]               // down the airport, as the wheel rolled toward you
    [InlineData("pad axis RT 1", true)]
    [InlineData("pad axis RightY 0.2", false)]            // inside the dead zone
    [InlineData("pad axis RightY -1", false)]             // the view starts at the top end
    [InlineData("pad axis RightX 1", false)]              // the airport runs one way only
    [InlineData("pad RB\npad axis RightY 1", false)]      // an open panel stops it, as it stops a drag
    public void TheRightStickAndTheTriggersMoveTheView(string pad, bool moves)
    {
        var game = new GameFixture(start: false);
        game.Run("start\nstep 1");
        float start = ViewZ(game);
        game.Run(pad + "\nstep 0.5");
        Assert.Equal(moves, ViewZ(game) < start - 1f);
    }

    [Fact]
    public void TheTriggersGoBothWaysAtTheStickPace()
    {
        var stick = new GameFixture(start: false);
        stick.Run("start\nstep 1\npad axis RightY 1\nstep 0.5");
        var game = new GameFixture(start: false);
        game.Run("start\nstep 1");
        float start = ViewZ(game);

        game.Run("pad axis RT 1\nstep 0.5");
        Assert.Equal(ViewZ(stick), ViewZ(game), 3);
        game.Run("pad axis RT 0\npad axis LT 1\nstep 0.5");
        Assert.Equal(start, ViewZ(game), 3);
    }

    [Fact]
    public void APadPulledOutLetsGoOfEverythingAndOnePluggedInStartsAtRest()
    {
        var game = new GameFixture(start: false);
        game.Run("start\nstep 1\npad axis RightY 1\npad axis LeftY 1\nstep 0.5\npad unplug");
        float there = ViewZ(game);
        var ring = game.Host.Focus.Focused;

        game.Run("step 1");
        Assert.Equal(there, ViewZ(game));
        Assert.Same(ring, game.Host.Focus.Focused);

        var dump = LastDump(game, "pad Back\nstep 1");
        Assert.Equal("StatsPanel", Panels(dump));
        Assert.Equal(there, ViewZ(game));
    }
}
