/*
 * Checks what keeps a tap from reaching a runway, a bus or the bird, and what a tap that gets
 * through adds to the tutorial counts and haptic pulses. Each test builds its own TapGame, gets a
 * tap point from it, puts a dialog, a widget or a speed boost in the way, taps, and then reads the
 * touch panel's flags and counters. Bus and bird points come from waiting until one can be tapped,
 * so they hold only for about that moment, while a runway point is read straight from the dump.
 */
using Skyhub.Game.Interface;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Input;

[Collection("Game")]
public sealed class TapBlockingTests
{
    /// <summary>Shows the panel and lets presses through it, so that only its being shown stands in the way.</summary>
    private static void ShowSeeThrough(TapGame game, string panel)
    {
        var root = game.Game.Find(panel);
        root.SetActive(true);
        // Every rect from the panel down is cleared, the panel's own included. One left as a
        // raycast target would take the press itself, and the test would pass without the dialog
        // rule being tried.
        foreach (var o in game.Game.Scene.Objects)
            if (o.GetComponent<UIRect>() is { } rect && Under(o.Transform, root.Transform)) rect.RaycastTarget = false;
    }

    private static bool Under(Transform t, Transform root)
    {
        // Climbs from the object to the top of its hierarchy, where Parent is null. An object
        // counts as under itself.
        for (var at = t; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    [Theory]
    [InlineData("LevelUpPanel")]
    [InlineData("UpgradePanel")]
    [InlineData("AirportUpgPanel")]
    [InlineData("NewRunwayPanel")]
    [InlineData("BonusPanel")]
    [InlineData("GoldenBirdPanel")]
    [InlineData("RateWindow")]
    [InlineData("SettingsPanel")]
    public void WhileADialogIsShownRunwayBusAndBirdTapsDoNothing(string panel)
    {
        // The tutorial steps are left unpassed because a passed step no longer counts its taps,
        // and zero counts would then prove nothing.
        var game = new TapGame(tutorials: true);
        var bus = game.BusPoint();
        var runway = game.RunwayPoint(0);
        ShowSeeThrough(game, panel);

        game.Tap(runway);
        game.Tap(bus);

        Assert.False(game.Touch.boosted[0]);
        Assert.False(game.Touch.pasBoosted);
        Assert.Equal((0, 0), (game.Touch.BusClickCount, game.Touch.RunwayBoostClickCount));
        Assert.Equal(0, game.Pulses);
    }

    [Fact]
    public void ABirdTappedWhileADialogIsShownFliesOn()
    {
        var game = new TapGame();
        var bird = game.BirdPoint();
        ShowSeeThrough(game, "SettingsPanel");

        game.Tap(bird);

        // The bird must still be in the dump as well as uncaught, so a bird that vanished without
        // its panel also fails.
        Assert.Single(game.Dump().GetProperty("birds").EnumerateArray());
        Assert.False(game.Shown("GoldenBirdPanel"));
    }

    [Fact]
    public void TheTutorialHintsNeitherStopTapsNorTakeThem()
    {
        var game = new TapGame(tutorials: true, store: p => p.SetInt("UnlockedRunway1", 1));
        Assert.True(game.Shown("TutorPanels0"));
        var hint = game.Game.Get<UIRect>("TutorPanels0").ScaledCanvasRect;
        // The view moved on until the second runway lies along the bottom, under the hint, left of the list.
        game.Run("drag 254\nstep 1");
        // Rects measure Y up from the bottom and taps measure it down from the top, so a middle
        // 100 units up is tapped at CanvasHeight - 100.
        game.Tap((hint.Min.X + 320f, UIRect.CanvasHeight - hint.Min.Y - hint.Size.Y / 2f));

        Assert.True(game.Touch.boosted[1]);
        Assert.Equal(1, game.Touch.RunwayBoostClickCount);
    }

    [Fact]
    public void APressOnTheRunwayListOverARunwayIsNoTap()
    {
        var game = new TapGame();
        game.Run("step 1");
        var card = game.Game.Get<UIRect>("RunwaysUpgradeButtons0").ScaledCanvasRect;
        var onCard = (card.Min.X + 100f, UIRect.CanvasHeight - card.Min.Y - card.Size.Y / 2f);

        // The same point is tapped twice. Only the second tap, with the card hidden, proves that a
        // runway lies there for the first one to miss.
        game.Tap(onCard);
        Assert.False(game.Touch.boosted[0]);
        // The same press with the list out of the way reaches the runway behind it.
        game.Game.Find("RunwaysUpgradeButtons0").SetActive(false);
        game.Tap(onCard);
        Assert.True(game.Touch.boosted[0]);
    }

    [Fact]
    public void DuringAGameSpeedBoostRunwayAndBusTapsDoNothingYetTheBirdIsCaught()
    {
        var game = new TapGame(tutorials: true);
        var bus = game.BusPoint();
        game.Boosts.BoostX2();

        game.Tap(game.RunwayPoint(0));
        game.Tap(bus);
        Assert.False(game.Touch.boosted[0]);
        Assert.False(game.Touch.pasBoosted);
        Assert.Equal((0, 0, 0), (game.Touch.BusClickCount, game.Touch.RunwayBoostClickCount, game.Pulses));

        // The bird comes last because waiting for one can run the game on for up to 60 seconds,
        // which would leave the bus point out of date.
        game.Tap(game.BirdPoint());
        Assert.True(game.Shown("GoldenBirdPanel"));
        Assert.Empty(game.Dump().GetProperty("birds").EnumerateArray());
    }

    [Theory]
    [InlineData(0, 10, "TutorPanels1")]
    [InlineData(1, 12, "TutorPanels2")]
    public void TheTenthBusTapOrTwelfthRunwayTapPassesItsStepAndShowsTheNextHint(int step, int taps, string next)
    {
        // The runway hint shows only once the bus step is passed, so that is stored before the
        // game starts.
        var game = new TapGame(tutorials: true, store: p => { if (step == 1) p.SetInt("PassedTutors0", 1); });
        Assert.True(game.Shown("TutorPanels" + step));
        var at = step == 0 ? game.BusPoint() : game.RunwayPoint(0);

        // Stops one short of the limit, nine bus taps or eleven runway taps, so the next tap alone
        // must pass the step.
        game.Tap(at, taps - 1);
        Assert.Equal(0, SettingsSystem.PassedTutors[step]);
        game.Tap(at);

        Assert.Equal(1, SettingsSystem.PassedTutors[step]);
        Assert.Equal(1, game.Game.Prefs.GetInt("PassedTutors" + step, 0));
        Assert.False(game.Shown("TutorPanels" + step));
        Assert.True(game.Shown(next));
        Assert.Equal(taps, game.Pulses);
    }

    [Fact]
    public void TheCountsStartAgainWithTheSceneAndAPassedStepStaysPassed()
    {
        var game = new TapGame(tutorials: true);
        game.Tap(game.BusPoint(), 10);
        game.Tap(game.RunwayPoint(0), 5);

        game.Run("reload");
        Assert.Equal((0, 0), (game.Touch.BusClickCount, game.Touch.RunwayBoostClickCount));
        Assert.Equal(new[] { 1, 0, 0 }, SettingsSystem.PassedTutors);
        // Step 0 is already passed, so this tap leaves the count at zero. The point is asked for
        // again because the reload rebuilt the scene.
        game.Tap(game.BusPoint());
        Assert.Equal(0, game.Touch.BusClickCount);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 0)]
    public void EachTapThatTakesEffectPulsesOnlyWhileVibrationIsOn(int vibro, int pulses)
    {
        var game = new TapGame(store: p => p.SetInt("Vibro", vibro));
        game.Run("step 1");
        // The second and third taps land on a runway already boosted and still pulse, so three
        // taps give three pulses.
        game.Tap(game.RunwayPoint(0), 3);

        Assert.Equal(pulses, game.Pulses);
    }
}
