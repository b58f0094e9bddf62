/*
 * Tests the edges of the timed boosts: an advert that pays nothing, a bonus advert that fails
 * while a countdown runs, and a reload in the middle of a boost. Each test builds its own TapGame,
 * moves it on with script lines or direct calls on the boosts, and reads the result from a dump or
 * the statics. Waits are measured in real time, while a boost's speed shows in the host's scaled
 * time.
 */
using Skyhub.Game.Input;
using Skyhub.Game.Progression;
using Skyhub.Game.State;

namespace Skyhub.Tests.Game.Input;

/// <summary>What the game does where the rules of the timed boosts leave it open.</summary>
[Collection("Game")]
public sealed class BoostDecisionTests
{
    /// <summary>
    /// One frame at 60 a second, the slack given to times that can only be seen frame by frame.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    [Theory]
    [InlineData("advert close")]    // closed before its end: no reward
    [InlineData("ads faildisplay")] // it never showed
    public void AnAdvertOfferThatPaysNothingBringsTheOffersBack(string how)
    {
        var game = new TapGame();
        game.Run("ads ready");
        game.RunUntil(() => game.Boosts.ShownOffer() != null, 25, "an advert offer");
        var offer = game.Boosts.ShownOffer()!.Name;
        // The display failure must be set before the click that asks for the advert; closing needs
        // an advert that the click has already opened.
        if (how.StartsWith("ads", StringComparison.Ordinal)) game.Run(how + "\nclick " + offer + "\nframes 1");
        else game.Run("click " + offer + "\n" + how);
        Assert.False(BoostSystem.WatchingAd);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        double ended = game.RealTime;

        game.RunUntil(() => game.Boosts.ShownOffer() != null, 25, "the offers to come back");
        Assert.InRange(game.RealTime - ended, 15.0 - Frame, 22.5 + Frame);
    }

    [Fact]
    public void ABonusAdvertThatFailsToShowLeavesTheCountdownsRunning()
    {
        var game = new TapGame();
        game.Run("ads ready\nstep 1.5");
        game.Boosts.BoostX2();
        game.Run("ads faildisplay");

        // Were WatchingAd left on by the failed advert, the countdown would stay held and the five
        // seconds below would not come off it.
        GameProgress.Instance.LevelUpAdButFunction();
        game.Run("frames 1");
        Assert.False(BoostSystem.WatchingAd);
        double left = game.Dump().GetProperty("boostTimer").GetDouble();
        game.Run("step 5");
        Assert.Equal(left - 5.0, game.Dump().GetProperty("boostTimer").GetDouble(), 0.01);
    }

    [Theory]
    [InlineData("BoostX2")]
    [InlineData("BoostX6")]
    [InlineData("TapBoost")]
    [InlineData("MoneyX2")]
    public void AReloadDuringABoostStartsAtNormalSpeedWithTapsOnAndIncomeSingle(string boost)
    {
        var game = new TapGame();
        game.Run("step 1.5");
        switch (boost)
        {
            case "BoostX2": game.Boosts.BoostX2(); break;
            // BoostForAds is given 4 because that is the time scale the BoostX6 reward brings.
            case "BoostX6": game.Boosts.BoostForAds(4); break;
            case "TapBoost": game.Boosts.TapBoost(); break;
            default: game.Boosts.MoneyX2(); break;
        }
        game.Run("step 2");

        game.Run("reload");

        var d = game.Dump();
        Assert.Equal(1f, d.GetProperty("timeScale").GetSingle());
        Assert.True(d.GetProperty("canBoost").GetBoolean());
        Assert.False(d.GetProperty("boostAllRunways").GetBoolean());
        Assert.Equal(1f, d.GetProperty("doubleCoefficient").GetSingle());
        Assert.Equal(System.Text.Json.JsonValueKind.Null, d.GetProperty("boostTimer").ValueKind);
        Assert.Equal(System.Text.Json.JsonValueKind.Null, d.GetProperty("moneyX2Timer").ValueKind);
        double gameTime = game.Host.Time.Time;
        game.Run("step 1");
        // One real second must add one game second; a BoostX6 that outlived the reload would add
        // four.
        Assert.Equal(1.0, game.Host.Time.Time - gameTime, 3);
        Assert.Equal(1f, StaticVariables.TotalProfitCoefficient);
    }
}
