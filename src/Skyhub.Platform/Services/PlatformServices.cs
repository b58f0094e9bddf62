using Skyhub.Platform.Timing;

namespace Skyhub.Platform.Services;

/// <summary>
/// The outside services a host offers the game, with the settings they were made from. The defaults are
/// in-process and silent: nothing is written and nothing leaves the process, which is what tests want.
/// </summary>
public sealed class PlatformServices
{
    public readonly ServiceSettings Settings;
    public readonly IAdvertising Ads;
    public readonly IAnalytics Analytics;
    public readonly ISocial Social;
    public readonly IReviewFlow Review;
    public readonly IHaptics Haptics;
    public readonly IAddressOpener Opener;
    /// <summary>Silent unless the window brings its own.</summary>
    public ISound Sound { get; init; } = new RecordedSound();

    private readonly IPumpedService[] pumped;

    public PlatformServices(
        ServiceSettings settings, IAdvertising ads, IAnalytics analytics, ISocial social,
        IReviewFlow review, IHaptics haptics, IAddressOpener opener)
    {
        Settings = settings;
        Ads = ads;
        Analytics = analytics;
        Social = social;
        Review = review;
        Haptics = haptics;
        Opener = opener;
        var list = new List<IPumpedService>();
        foreach (var s in new object[] { ads, analytics, social, review, haptics, opener })
            if (s is IPumpedService p) list.Add(p);
        pumped = list.ToArray();
    }

    /// <summary>Local services for a headless run: analytics kept in memory, addresses only recorded.</summary>
    public static PlatformServices Headless(ServiceSettings? settings = null, int seed = 0)
    {
        settings ??= ServiceSettings.Default;
        return new PlatformServices(settings, new LocalAdNetwork(settings.LocalAds, seed), new MemoryAnalytics(),
            new LocalSocial(), new LocalReviewFlow(interactive: false), new RecordedHaptics(), new RecordedOpener());
    }

    /// <summary>Lets every service that works between frames do so and raise its events.</summary>
    public void Pump(GameTime time, float frameSeconds)
    {
        for (int i = 0; i < pumped.Length; i++) pumped[i].Pump(time, frameSeconds);
    }
}
