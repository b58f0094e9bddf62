/*
 * Checks how AdsManager loads, shows and reports adverts, through an AdsRig that runs the game on
 * either a scripted network or the local one. The scripted network lets a test fail or finish a
 * load at a chosen moment; the local one loads by itself and puts up a screen that the test can
 * watch, click or close. Results are read from the recorded analytics events and from the static
 * AdTimer, RewardName and BoostSystem.WatchingAd. TakeEvents empties the record, so a call before
 * the tested step discards what came earlier.
 */
using Skyhub.Game.Input;
using Skyhub.Game.Services;
using Skyhub.Platform.Services;

namespace Skyhub.Tests.Game.Services;

[Collection("Game")]
public class AdsManagerTests
{
    private const double Frame = 1.0 / 60;

    [Fact]
    public void FailedLoadsBackOff248InGameTimeAndALoadOfEitherUnitStartsAgainAt2()
    {
        var rig = new AdsRig(scripted: true);
        var ads = rig.Scripted;
        rig.Frames(1);
        ads.RaiseInitialised();
        rig.Game.Host.Time.TimeScale = 2f; // the delays are scaled time: a speed boost shortens them

        var gaps = new List<double>();
        // Fails one load, then runs frames until the same unit is requested again and records the
        // wait. It would not return if no retry came.
        void FailAndWait(Action fail, string call)
        {
            int before = ads.TimesOf(call).Count;
            double failedAt = rig.Now;
            fail();
            while (ads.TimesOf(call).Count == before) rig.Frames(1);
            gaps.Add(ads.TimesOf(call)[^1] - failedAt);
        }

        FailAndWait(ads.FailInterstitialLoad, "load interstitial");
        FailAndWait(ads.FailInterstitialLoad, "load interstitial");
        FailAndWait(ads.FailRewardedLoad, "load rewarded");
        ads.LoadRewardedNow();
        FailAndWait(ads.FailInterstitialLoad, "load interstitial");
        FailAndWait(ads.FailInterstitialLoad, "load interstitial");

        // Both units share one back-off: two interstitial failures and a rewarded one wait 2, 4
        // and 8. The rewarded load that then succeeds resets it, so the next interstitial failures
        // wait 2 and 4.
        double[] expected = { 2, 4, 8, 2, 4 };
        Assert.Equal(expected.Length, gaps.Count);
        // A retry can only be late, by at most two frames; at time scale 2 these are 4/60, about
        // 0.067 game seconds.
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(gaps[i], expected[i], expected[i] + 2 * Frame * 2);
    }

    [Fact]
    public void ThreeFailedInterstitialLoadsSendFourRequestsAndNothingElse()
    {
        var rig = new AdsRig(scripted: true);
        rig.Frames(1);
        rig.TakeEvents();
        rig.Scripted.RaiseInitialised();
        for (int i = 0; i < 3; i++)
        {
            rig.Scripted.FailInterstitialLoad();
            // Longer than the longest wait here, 8 seconds, so each retry has gone out before the
            // next failure. The first request and three retries make four.
            rig.Seconds(20);
        }
        Assert.Equal(Enumerable.Repeat("request: interstitial @ android-interstitial", 4), rig.TakeEvents());
    }

    [Fact]
    public void ARewardedAdvertWatchedToTheEndSendsShowThenRewardAndItsReloadOnlyLoaded()
    {
        var rig = new AdsRig();
        rig.Seconds(1.5);
        Assert.True(rig.Manager.IsRewardedAdReady());
        rig.TakeEvents();

        rig.Manager.ShowRewardedAd("BoostX2");
        rig.Frames(1);
        Assert.Equal(AdvertKind.Rewarded, rig.Network.Screen!.Kind);
        rig.Network.Click();
        rig.Network.Watch();
        rig.Frames(1);
        Assert.Null(rig.Network.Screen);
        // The advert is used up once watched, and another is ready only after the reload, which
        // the next 1.5 seconds allow for.
        Assert.False(rig.Manager.IsRewardedAdReady());
        rig.Seconds(1.5);

        Assert.Equal(new[]
        {
            "show: rewarded video @ android-rewarded",
            "clicked: rewarded video @ android-rewarded",
            "reward received: rewarded video @ android-rewarded",
            "loaded: rewarded video @ android-rewarded",
        }, rig.TakeEvents());
        Assert.True(rig.Manager.IsRewardedAdReady());
    }

    [Theory]
    [InlineData(true, "")]          // paid out: an unknown name is cleared, granting nothing
    [InlineData(false, "BoostX2")]  // closed early: nothing paid, the name stays for the next offer to overwrite
    public void ClosingARewardedAdvertFreesTheBoostsAndRestartsTheCoolDown(bool watched, string nameAfter)
    {
        var rig = new AdsRig();
        // Runs the cool-down out first, so that the 30 read later can come only from closing the
        // advert.
        rig.Seconds(40);
        Assert.True(AdsManager.AdTimer <= 0);
        double moneyBefore = Skyhub.Game.State.MoneySystem.Money;

        rig.Manager.ShowRewardedAd("BoostX2");
        Assert.True(BoostSystem.WatchingAd);
        rig.Frames(1);
        if (watched) rig.Network.Watch(); else rig.Network.Close();
        rig.Frames(1);

        Assert.False(BoostSystem.WatchingAd);
        Assert.Equal(30f, AdsManager.AdTimer, 4); // restarted between frames, as the frame ended
        Assert.Equal(nameAfter, AdsManager.RewardName);
        Assert.Equal(watched, rig.TakeEvents().Contains("reward received: rewarded video @ android-rewarded"));
        Assert.Equal(moneyBefore, Skyhub.Game.State.MoneySystem.Money);
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(31, true)]
    public void AnInterstitialWaitsOut30RealSecondsAfterARewardedClose(double secondsAfter, bool shown)
    {
        var rig = new AdsRig();
        rig.Seconds(2);
        rig.Manager.ShowRewardedAd("BoostX2");
        rig.Frames(1);
        rig.Network.Close();
        rig.Frames(1);
        rig.Seconds(1.5); // the reload lands

        rig.Game.Host.Time.TimeScale = 4f; // game time runs ahead; the cool-down does not
        // The 1.5 seconds already stepped count towards the wait. In the first case 18.5 real
        // seconds are 74 game seconds, yet the interstitial is still refused, so the timer does
        // not follow the time scale.
        rig.Seconds(secondsAfter - 1.5);
        rig.TakeEvents();
        Assert.Equal(shown, rig.Manager.ShowInterstitialIfAllowed());
        Assert.Equal(shown, rig.TakeEvents().Contains("show: interstitial @ android-interstitial"));
        // An interstitial that is shown starts the cool-down again as well.
        if (shown) Assert.Equal(30f, AdsManager.AdTimer);
    }

    [Fact]
    public void AShowThatFailsReportsItReloadsKeepsThePendingRewardAndReleasesTheCountdowns()
    {
        var rig = new AdsRig();
        rig.Seconds(1.5);
        // Switched only after the advert has loaded, so that the show is attempted and fails,
        // rather than being refused for want of an advert.
        rig.Network.Mode = AdNetworkMode.FailDisplay;
        rig.TakeEvents();

        rig.Manager.ShowRewardedAd("BoostX2");
        rig.Frames(1);
        rig.Seconds(1.5);

        Assert.Null(rig.Network.Screen);
        Assert.Equal("BoostX2", AdsManager.RewardName);
        // Nothing plays, so nothing holds the boost countdowns.
        Assert.False(BoostSystem.WatchingAd);
        Assert.Equal(new[]
        {
            "show: rewarded video @ android-rewarded",
            "failed to show: rewarded video @ android-rewarded",
            "loaded: rewarded video @ android-rewarded",
        }, rig.TakeEvents());
    }

    [Fact]
    public void StartUpSendsTheBannerAndAReloadedSceneAnswersEachEventOnce()
    {
        var rig = new AdsRig();
        Assert.Equal(new[] { "show: banner @ android-banner" }, rig.TakeEvents());
        rig.Seconds(1.5);
        Assert.True(rig.Network.BannerShown);
        rig.TakeEvents();

        rig.Game.Host.LoadSceneNow(0);
        rig.Seconds(1.5);
        var events = rig.TakeEvents();
        // The host and its advert network outlive the scene. Handlers left over from the old scene
        // would answer too, and each count would be two.
        Assert.Equal(1, events.Count(e => e == "request: interstitial @ android-interstitial"));
        Assert.Equal(1, events.Count(e => e == "loaded: interstitial @ android-interstitial"));
    }
}
