using Skyhub.Game.Input;
using Skyhub.Game.Services;

namespace Skyhub.Tests.Game.Input;

[Collection("Game")]
public sealed class BoostOfferTests
{
    private const double Frame = 1.0 / 60.0;

    private static void WaitForOffer(TapGame game) => game.RunUntil(() => game.Boosts.ShownOffer() != null, 25, "an offer");

    [Theory]
    [InlineData("notready", "BoostX2But")]
    [InlineData("ready", "AdBoostButs")]
    public void An_offer_comes_every_fifteen_to_twenty_two_and_a_half_seconds_and_empties_in_seven(string ads, string kind)
    {
        var game = new TapGame();
        game.Run("ads " + ads);
        double gone = game.RealTime;
        for (int cycle = 0; cycle < 3; cycle++)
        {
            WaitForOffer(game);
            Assert.InRange(game.RealTime - gone, 15.0, 22.5 + Frame);
            var offer = game.Boosts.ShownOffer()!;
            Assert.StartsWith(kind, offer.Name);
            double shown = game.RealTime;

            game.Run("step 3.5");
            Assert.Equal(0.5f, offer.Transform.GetChild(0).GameObject.GetComponent<UIImage>()!.FillAmount, 0.01f);
            game.RunUntil(() => !offer.ActiveSelf, 4, "the offer to go");
            Assert.InRange(game.RealTime - shown, 7.0 - Frame, 7.0 + Frame);
            Assert.Equal(1f, offer.Transform.GetChild(0).GameObject.GetComponent<UIImage>()!.FillAmount);
            gone = game.RealTime;
        }
    }

    [Fact]
    public void The_free_offer_doubles_the_speed_for_sixty_four_real_seconds_counting_down_from_one_minute_three()
    {
        var game = new TapGame();
        game.Run("ads notready");
        WaitForOffer(game);
        double start = game.RealTime;

        game.Run("click BoostX2But");
        Assert.Equal("01:03", game.Text("boostTimerText"));
        Assert.True(game.Shown("boostTimerPanel"));
        Assert.False(game.Shown("BoostX2But"));
        var during = game.Dump();
        Assert.Equal(2f, during.GetProperty("timeScale").GetSingle());
        Assert.False(during.GetProperty("canBoost").GetBoolean());
        double gameTime = game.Host.Time.Time;
        game.Run("step 10");
        Assert.Equal(20.0, game.Host.Time.Time - gameTime, 3);

        string last = "";
        game.RunUntil(() =>
        {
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

        double ended = game.RealTime;
        WaitForOffer(game);
        Assert.InRange(game.RealTime - ended, 15.0, 22.5 + Frame);
    }

    [Fact]
    public void An_advert_offer_hides_plays_its_advert_holding_the_countdowns_and_grants_its_boost()
    {
        var game = new TapGame();
        game.Run("ads ready");
        WaitForOffer(game);
        var offer = game.Boosts.ShownOffer()!;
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
        Assert.Null(game.Boosts.ShownOffer());
    }

    [Theory]
    [InlineData("BoostX3", 3f, false, false)]
    [InlineData("BoostX6", 4f, false, false)]
    [InlineData("TapBoost", 1f, true, true)]
    public void Each_boost_reward_sets_its_speed_and_taps(string reward, float timeScale, bool canBoost, bool allRunways)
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
    public void With_the_all_runway_tap_boost_one_tap_boosts_every_runway_and_the_next_lengthens_them_all()
    {
        var game = new TapGame();
        game.Run("step 1");
        game.Boosts.TapBoost();
        var at = game.RunwayPoint(0);

        game.Tap(at);
        Assert.All(game.Touch.boosted, Assert.True);
        game.Tap(at);
        Assert.All(game.Touch.boostWaitTimes, w => Assert.Equal(0.8f, w, 0.0001f));

        game.RunUntil(() => !game.Touch.boosted.Any(b => b), 2, "every runway's boost to end");
        Assert.All(Skyhub.Game.State.StaticVariables.PlanesSpeedCoefficients, c => Assert.Equal(1f, c));
    }

    [Theory]
    [InlineData(63.9f, "01:03")]
    [InlineData(9.5f, "00:09")]
    [InlineData(1199.9f, "19:59")]
    [InlineData(60f, "01:00")]
    [InlineData(0.5f, "00:00")]
    [InlineData(-0.5f, "00:00")]
    public void A_countdown_reads_whole_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, BoostSystem.CountdownText(seconds));
}
