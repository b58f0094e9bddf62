/*
 * Plays the timed boost offers through a scripted TapGame: commands set whether adverts are ready,
 * step time and click, and the results are read from ShownOffer, widget texts and the JSON dump.
 * Two clocks matter. RealTime measures offer gaps and boost lengths, while Host.Time.Time runs
 * faster under a boost and so proves the speed. Most tests first wait for an offer, then act on
 * it; some start a boost directly to avoid depending on which offer comes up.
 */
using Skyhub.Game.Input;
using Skyhub.Game.Services;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Input;

[Collection("Game")]
public sealed class BoostOfferTests
{
    /// <summary>
    /// Slack for the time checks: a change is seen at a frame's end, so a measured span can be off
    /// by one frame.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// The limit of 25 lies beyond the longest gap of 22.5, so an offer that is slightly late fails
    /// on its measured range and not on this wait.
    /// </summary>
    private static void WaitForOffer(TapGame game) => game.RunUntil(() => game.Boosts.ShownOffer() != null, 25, "an offer");

    [Theory]
    [InlineData("notready", "BoostX2But")]
    [InlineData("ready", "AdBoostButs")]
    public void AnOfferComesEveryFifteenToTwentyTwoAndAHalfSecondsAndEmptiesInSeven(string ads, string kind)
    {
        var game = new TapGame();
        game.Run("ads " + ads);
        // Gaps run from an offer's going to the next one's coming; the first runs from the moment
        // advert readiness was set.
        double gone = game.RealTime;
        for (int cycle = 0; cycle < 3; cycle++)
        {
            WaitForOffer(game);
            Assert.InRange(game.RealTime - gone, 15.0, 22.5 + Frame);
            var offer = game.Boosts.ShownOffer()!;
            Assert.StartsWith(kind, offer.Name);
            double shown = game.RealTime;

            game.Run("step 3.5");
            // Half of the seven seconds leaves half the fill. The tolerance of 0.01 is 0.07
            // seconds, about four frames.
            Assert.Equal(0.5f, offer.Transform.GetChild(0).GameObject.GetComponent<UIImage>()!.FillAmount, 0.01f);
            game.RunUntil(() => !offer.ActiveSelf, 4, "the offer to go");
            Assert.InRange(game.RealTime - shown, 7.0 - Frame, 7.0 + Frame);
            // The fill is full again once the offer has gone, so the next showing does not start
            // empty.
            Assert.Equal(1f, offer.Transform.GetChild(0).GameObject.GetComponent<UIImage>()!.FillAmount);
            gone = game.RealTime;
        }
    }

    [Fact]
    public void TheFreeOfferDoublesTheSpeedForSixtyFourRealSecondsCountingDownFromOneMinuteThree()
    {
        var game = new TapGame();
        game.Run("ads notready");
        WaitForOffer(game);
        double start = game.RealTime;

        game.Run("click BoostX2But");
        // Fractions are dropped, so a boost of 64 seconds already reads 01:03 as soon as any of it
        // has run.
        Assert.Equal("01:03", game.Text("boostTimerText"));
        Assert.True(game.Shown("boostTimerPanel"));
        Assert.False(game.Shown("BoostX2But"));
        var during = game.Dump();
        Assert.Equal(2f, during.GetProperty("timeScale").GetSingle());
        Assert.False(during.GetProperty("canBoost").GetBoolean());
        double gameTime = game.Host.Time.Time;
        game.Run("step 10");
        // Steps count real seconds: ten of them at double speed move the game clock by twenty.
        Assert.Equal(20.0, game.Host.Time.Time - gameTime, 3);

        string last = "";
        game.RunUntil(() =>
        {
            // Overwritten at each check, so it ends as the text on the very frame the panel was
            // found hidden.
            last = game.Text("boostTimerText");
            return !game.Shown("boostTimerPanel");
        }, 60, "the boost's end");
        Assert.Equal("00:00", game.Text("boostTimerText"));
        Assert.Equal("00:00", last);
        Assert.InRange(game.RealTime - start, 64.0 - Frame, 64.0 + Frame);
        var after = game.Dump();
        Assert.Equal(1f, after.GetProperty("timeScale").GetSingle());
        Assert.True(after.GetProperty("canBoost").GetBoolean());
        Assert.True(after.GetProperty("boostTimer").ValueKind == System.Text.Json.JsonValueKind.Null);

        // The wait for the next offer is counted from the boost's end, not from the click that
        // started it.
        double ended = game.RealTime;
        WaitForOffer(game);
        Assert.InRange(game.RealTime - ended, 15.0, 22.5 + Frame);
    }

    [Fact]
    public void AnAdvertOfferHidesPlaysItsAdvertHoldingTheCountdownsAndGrantsItsBoost()
    {
        var game = new TapGame();
        game.Run("ads ready");
        WaitForOffer(game);
        var offer = game.Boosts.ShownOffer()!;
        // Which advert offer comes up is not fixed here, so the expected reward follows from the
        // name of the one shown.
        string expected = offer.Name switch { "AdBoostButs0" => "BoostX3", "AdBoostButs1" => "BoostX6", _ => "TapBoost" };

        game.Run("click " + offer.Name);
        var during = game.Dump();
        Assert.Null(game.Boosts.ShownOffer());
        Assert.Equal(expected, during.GetProperty("advert").GetProperty("rewardName").GetString());
        Assert.True(during.GetProperty("watchingAd").GetBoolean());

        game.Run("advert watch");
        Assert.False(BoostSystem.WatchingAd);
        Assert.True(game.Shown("boostTimerPanel"));
        // Nothing else is offered while it runs.
        game.Run("step 40");
        // Forty seconds is well past the 22.5 second limit, so an offer would have shown by now if
        // the boost did not hold it back.
        Assert.Null(game.Boosts.ShownOffer());
    }

    [Theory]
    [InlineData("offer")]
    [InlineData("MoneyX2But")]
    [InlineData("BirdAdButton")]
    public void EachAdvertTheseButtonsStartIsReportedAsARewardedShow(string button)
    {
        var game = new TapGame();
        game.Run("ads ready");
        // "offer" stands for whichever advert offer comes up; its real name replaces the word
        // before the click.
        if (button == "offer")
        {
            WaitForOffer(game);
            button = game.Boosts.ShownOffer()!.Name;
        }
        else if (button == "BirdAdButton")
        {
            game.Tap(game.BirdPoint());
            game.Frames(1);
        }
        else game.RunUntil(() => game.Shown(button), 3, button);
        var analytics = (MemoryAnalytics)game.Host.Services.Analytics;
        // Drops what was logged on the way here, so the exact comparison below sees the click's
        // events alone.
        analytics.Events.Clear();

        game.Run("click " + button);

        Assert.Equal(new[] { "show: rewarded video @ android-rewarded" }, analytics.Events.Select(e => e.ToString()));
    }

    /// <summary>
    /// The number in a reward's name need not be its speed: BoostX6 runs at 4, so two real seconds
    /// give eight of game time. TapBoost leaves speed at 1 and boosting allowed, and switches on
    /// the all-runway flag instead.
    /// </summary>
    [Theory]
    [InlineData("BoostX3", 3f, false, false)]
    [InlineData("BoostX6", 4f, false, false)]
    [InlineData("TapBoost", 1f, true, true)]
    public void EachBoostRewardSetsItsSpeedAndTaps(string reward, float timeScale, bool canBoost, bool allRunways)
    {
        var game = new TapGame();
        game.Run("ads ready\nstep 1.5");
        game.Game.Scene.FindObjectOfType<AdsManager>()!.ShowRewardedAd(reward);
        game.Run("advert watch");

        var d = game.Dump();
        Assert.Equal(timeScale, d.GetProperty("timeScale").GetSingle());
        Assert.Equal(canBoost, d.GetProperty("canBoost").GetBoolean());
        Assert.Equal(allRunways, d.GetProperty("boostAllRunways").GetBoolean());
        double gameTime = game.Host.Time.Time;
        game.Run("step 2");
        Assert.Equal(2.0 * timeScale, game.Host.Time.Time - gameTime, 3);
    }

    [Fact]
    public void WithTheAllRunwayTapBoostOneTapBoostsEveryRunwayAndTheNextLengthensThemAll()
    {
        var game = new TapGame();
        game.Run("step 1");
        game.Boosts.TapBoost();
        var at = game.RunwayPoint(0);

        game.Tap(at);
        Assert.All(game.Touch.boosted, Assert.True);
        game.Tap(at);
        // The second tap hits runway 0 alone, yet the wait times of all runways must read 0.8.
        Assert.All(game.Touch.boostWaitTimes, w => Assert.Equal(0.8f, w, 0.0001f));

        game.RunUntil(() => !game.Touch.boosted.Any(b => b), 2, "every runway's boost to end");
        Assert.All(Skyhub.Game.State.StaticVariables.PlanesSpeedCoefficients, c => Assert.Equal(1f, c));
    }

    /// <summary>
    /// Both parts are cut towards zero: 63.9 gives 1 minute and 3 seconds, and -0.5 gives zeros. A
    /// part below ten gets a zero in front even when negative, so -61.5 gives -1 and -1 and reads
    /// 0-1:0-1.
    /// </summary>
    [Theory]
    [InlineData(63.9f, "01:03")]
    [InlineData(9.5f, "00:09")]
    [InlineData(1199.9f, "19:59")]
    [InlineData(60f, "01:00")]
    [InlineData(0.5f, "00:00")]
    [InlineData(-0.5f, "00:00")]
    [InlineData(-61.5f, "0-1:0-1")]
    public void ACountdownReadsWholeMinutesAndSeconds(float seconds, string text) =>
        Assert.Equal(text, BoostSystem.CountdownText(seconds));
}
