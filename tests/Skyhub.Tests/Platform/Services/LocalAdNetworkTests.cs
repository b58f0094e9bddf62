/*
 * Drives the local ad network frame by frame and compares the events it raises with a list of
 * expected ones. The constructor plugs the network into a core fixture and subscribes handlers
 * that append to one shared list, so the order of events can be checked as well as their presence.
 * Requests only queue work; a test has to run frames before an answer is heard. The fill rate test
 * builds a second network and core of its own.
 */
using Skyhub.Platform.Services;

namespace Skyhub.Tests.Platform.Services;

/// <summary>The local network on a host with an empty scene, ten frames a second.</summary>
public class LocalAdNetworkTests
{
    private readonly CoreFixture core;
    private readonly List<string> heard = new();
    private readonly LocalAdNetwork ads;

    public LocalAdNetworkTests()
    {
        // A fill rate of 1 makes loads succeed unless a mode forces otherwise, so the shared tests
        // do not hang on the seed.
        ads = new LocalAdNetwork(new LocalAdSettings(FillRate: 1f, LoadSeconds: 2f, AdvertSeconds: 5f), seed: 1);
        core = Rig(ads);
        ads.InterstitialLoaded += u => heard.Add("loaded " + u);
        ads.InterstitialLoadFailed += (u, _) => heard.Add("load failed " + u);
        ads.InterstitialDisplayFailed += (u, _) => heard.Add("display failed " + u);
        ads.InterstitialHidden += u => heard.Add("hidden " + u);
        ads.RewardedLoaded += u => heard.Add("loaded " + u);
        ads.RewardedDisplayed += u => heard.Add("displayed " + u);
        ads.RewardReceived += (u, _, _) => heard.Add("reward " + u);
        ads.RewardedHidden += u => heard.Add("hidden " + u);
    }

    private static CoreFixture Rig(LocalAdNetwork network) =>
        new(_ => { }, fps: 10f, services: new PlatformServices(ServiceSettings.Default, network, new MemoryAnalytics(),
            new LocalSocial(), new LocalReviewFlow(false), new RecordedHaptics(), new RecordedOpener()));

    /// <summary>
    /// Runs ten frames per second of s, so s is real time and game time is s times scale. Rounding
    /// keeps a product just under a whole number from losing a frame. Each call sets the scale
    /// again, so a scale of 4 does not carry over.
    /// </summary>
    private void Seconds(double s, float scale = 1f)
    {
        core.Host.Time.TimeScale = scale;
        core.Headless.Frames((int)Math.Round(s * 10));
    }

    /// <summary>
    /// BySettings waits for the 2 s of the settings, hence silence at 1.9 s and an answer at 2.1 s.
    /// Ready, FailDisplay and FailLoad have answered by 1.1 s in spite of that setting. FailDisplay
    /// still loads, because it fails only the show.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkMode.BySettings, 1.9, false, "")]
    [InlineData(AdNetworkMode.BySettings, 2.1, true, "loaded i")]
    [InlineData(AdNetworkMode.Ready, 1.1, true, "loaded i")]
    [InlineData(AdNetworkMode.FailDisplay, 1.1, true, "loaded i")]
    [InlineData(AdNetworkMode.FailLoad, 1.1, false, "load failed i")]
    [InlineData(AdNetworkMode.NotReady, 100, false, "")]
    public void LoadsAnswerByModeAfterTheirDelay(AdNetworkMode mode, double seconds, bool ready, string events)
    {
        ads.Mode = mode;
        ads.LoadInterstitial("i");
        Seconds(seconds);
        Assert.Equal(ready, ads.IsInterstitialReady("i"));
        Assert.False(ads.IsInterstitialReady("other unit"));
        Assert.Equal(events, string.Join(", ", heard));
    }

    [Fact]
    public void TheLoadDelayIsGameTimeAndTheAdvertPlaysInRealTime()
    {
        ads.LoadRewarded("r");
        Seconds(0.6, scale: 4f); // 2.4 game seconds
        Assert.True(ads.IsRewardedReady("r"));

        // Showing uses up the loaded advert at once, before another frame has run.
        ads.ShowRewarded("r");
        Assert.False(ads.IsRewardedReady("r"));
        // This is 19.2 s of game time but only 4.8 s of real time, short of the 5 s advert; the
        // next 0.3 s passes it.
        Seconds(4.8, scale: 4f);
        Assert.False(ads.Screen!.CanClose);
        Seconds(0.3);
        Assert.True(ads.Screen!.CanClose);
        Assert.True(ads.Close());
        Seconds(0.1);
        Assert.Equal("loaded r, displayed r, reward r, hidden r", string.Join(", ", heard));
        Assert.False(ads.Close());
    }

    [Fact]
    public void EventsWaitForThePumpAndWhatAHandlerCausesWaitsForTheNext()
    {
        ads.Mode = AdNetworkMode.FailDisplay;
        // The handler shows again from inside its own event. Were that answer delivered in the
        // same pump, the two would chase each other without end; instead one failure is heard per
        // frame.
        ads.InterstitialDisplayFailed += (u, _) => ads.ShowInterstitial(u);
        ads.ShowInterstitial("i");
        Assert.Empty(heard);
        Seconds(0.1);
        Assert.Equal(new[] { "display failed i" }, heard);
        Seconds(0.1);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void AFillRateFailsAShareOfLoads()
    {
        var half = new LocalAdNetwork(new LocalAdSettings(0.5f, 0f, 1f), seed: 7);
        int loaded = 0, failed = 0;
        // Each answer asks for the next load, and with no delay one answer comes per frame, hence
        // 1000 answers from 1000 frames.
        half.InterstitialLoaded += _ => { loaded++; half.LoadInterstitial("i"); };
        half.InterstitialLoadFailed += (_, _) => { failed++; half.LoadInterstitial("i"); };
        var halfCore = Rig(half);
        half.LoadInterstitial("i");
        halfCore.Headless.Frames(1000);
        Assert.Equal(1000, loaded + failed);
        // For 1000 even draws the standard deviation is about 16, so this range is wide, and the
        // fixed seed makes the run repeatable.
        Assert.InRange(loaded, 400, 600);
    }
}
