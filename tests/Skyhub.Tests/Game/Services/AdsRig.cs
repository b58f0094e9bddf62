using Skyhub.Game.Services;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;

namespace Skyhub.Tests.Game.Services;

/// <summary>The airport on a headless host whose services the test can reach: the local advert network or a scripted one, and analytics in memory.</summary>
public sealed class AdsRig
{
    public readonly GameFixture Game;
    public readonly MemoryAnalytics Analytics = new();
    public readonly RecordedOpener Opener = new();
    public readonly IAdvertising Ads;

    public AdsRig(bool scripted = false, IReviewFlow? review = null, ServiceSettings? settings = null, MemoryPrefs? prefs = null)
    {
        settings ??= ServiceSettings.Default with { StoreAddress = "https://store.example/skyhub" };
        GameHost? host = null;
        Ads = scripted ? new ScriptedAds(() => host?.Time.Time ?? 0) : new LocalAdNetwork(settings.LocalAds, 1);
        var services = new PlatformServices(settings, Ads, Analytics, new LocalSocial(), review ?? new LocalReviewFlow(interactive: false),
            new RecordedHaptics(), Opener);
        Game = new GameFixture(prefs, services: services);
        host = Game.Host;
    }

    public LocalAdNetwork Network => (LocalAdNetwork)Ads;
    public ScriptedAds Scripted => (ScriptedAds)Ads;
    public AdsManager Manager => Game.Scene.FindObjectOfType<AdsManager>()!;
    public double Now => Game.Now;

    public void Frames(int n) => Game.Frames(n);
    public void Seconds(double s) => Game.Step(s);

    /// <summary>The events recorded since the last call, as text.</summary>
    public List<string> TakeEvents()
    {
        var list = Analytics.Events.Select(e => e.ToString()).ToList();
        Analytics.Events.Clear();
        return list;
    }
}
