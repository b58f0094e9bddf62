using Skyhub.Game.Input;
using Skyhub.Game.Progression;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;

namespace Skyhub.Game.Services;

/// <summary>
/// The game's side of the advertising service: keeps one interstitial and one rewarded advert loaded,
/// retrying failed loads with a doubling delay, runs the interstitial cool-down, and grants the pending
/// reward when a rewarded advert closes after paying out. The offers start their adverts through
/// <see cref="ShowRewardedAd"/>; the level-up shows interstitials through <see cref="ShowInterstitialIfAllowed"/>.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    public string AdServiceKey = "";
    public string iOSInterID = "";
    public string iOSRewardID = "";
    public string iOSBannerID = "";
    public string AndorindInterID = "";
    public string AndroidRewardID = "";
    public string AndroidBannerID = "";

    private GameProgress gameProgress = null!;
    private OfflineEarnSystem offlineEarn = null!;
    private BoostSystem boostSystem = null!;
    private bool canGetReward;
    private int retryAttempt;

    public static string interstitialAdUnitId = "";
    public static string rewardedAdUnitId = "";
    public static string bannerAdUnitId = "";
    /// <summary>Real seconds left before an interstitial may show; may end a little below zero.</summary>
    public static float AdTimer;
    public static float AdWaitTime;
    /// <summary>The reward the rewarded advert now playing is for; "" when none.</summary>
    public static string RewardName = "";

    private (string Name, Action Grant)[] rewardTable = Array.Empty<(string, Action)>();
    private IAdvertising ads = null!;
    private IAnalytics analytics = null!;
    private string network = "";

    protected override void Awake()
    {
        interstitialAdUnitId = AndorindInterID;
        rewardedAdUnitId = AndroidRewardID;
        bannerAdUnitId = AndroidBannerID;

        ads = Host.Services.Ads;
        analytics = Host.Services.Analytics;
        network = Host.Services.Settings.AdNetworkLabel;
        ads.Initialised += OnInitialised;
        ads.SetKey(AdServiceKey);
        ads.Initialise();

        AdWaitTime = 30f;
        AdTimer = AdWaitTime;
    }

    protected override void Start()
    {
        gameProgress = FindObjectOfType<GameProgress>()!;
        offlineEarn = FindObjectOfType<OfflineEarnSystem>()!;
        boostSystem = FindObjectOfType<BoostSystem>()!;
        // The reward table, in order: each reward by name and the operation that grants it. A name not
        // listed grants nothing.
        rewardTable = new (string, Action)[]
        {
            ("BirdBonus", () => gameProgress.GetGoldenBirdProfit(4)),
            ("LevelUpBonus", () => gameProgress.NextLevel(4)),
            ("OfflineEarnBonus", () => offlineEarn.GetBonus(4)),
            ("BoostX3", () => boostSystem.BoostForAds(3)),
            // Four times the speed, whatever its name says.
            ("BoostX6", () => boostSystem.BoostForAds(4)),
            ("MoneyX2", boostSystem.MoneyX2),
            ("TapBoost", boostSystem.TapBoost),
            ("ResetRunway", gameProgress.ResetRunwayProgress),
        };
        ShowBanner();
    }

    protected override void Update()
    {
        if (AdTimer > 0) AdTimer -= Time.UnscaledDeltaTime;
    }

    // The service outlives the scene: a reloaded scene's manager must be the only listener.
    protected override void OnRemovedFromScene()
    {
        ads.Initialised -= OnInitialised;
        ads.InterstitialLoaded -= OnInterstitialLoaded;
        ads.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        ads.InterstitialDisplayFailed -= OnInterstitialDisplayFailed;
        ads.InterstitialHidden -= OnInterstitialHidden;
        ads.RewardedLoaded -= OnRewardedLoaded;
        ads.RewardedLoadFailed -= OnRewardedLoadFailed;
        ads.RewardedDisplayFailed -= OnRewardedDisplayFailed;
        ads.RewardedDisplayed -= OnRewardedDisplayed;
        ads.RewardedClicked -= OnRewardedClicked;
        ads.RewardedHidden -= OnRewardedHidden;
        ads.RewardReceived -= OnRewardReceived;
    }

    private void OnInitialised()
    {
        ads.InterstitialLoaded += OnInterstitialLoaded;
        ads.InterstitialLoadFailed += OnInterstitialLoadFailed;
        ads.InterstitialDisplayFailed += OnInterstitialDisplayFailed;
        ads.InterstitialHidden += OnInterstitialHidden;
        LoadInterstitial();

        ads.RewardedLoaded += OnRewardedLoaded;
        ads.RewardedLoadFailed += OnRewardedLoadFailed;
        ads.RewardedDisplayFailed += OnRewardedDisplayFailed;
        ads.RewardedDisplayed += OnRewardedDisplayed;
        ads.RewardedClicked += OnRewardedClicked;
        ads.RewardedHidden += OnRewardedHidden;
        ads.RewardReceived += OnRewardReceived;
        LoadRewardedAd();
    }

    public void LoadInterstitial()
    {
        AdEvent(AdAction.Request, AdType.Interstitial, interstitialAdUnitId);
        ads.LoadInterstitial(interstitialAdUnitId);
    }

    public void LoadRewardedAd() => ads.LoadRewarded(rewardedAdUnitId);

    public void ShowBanner()
    {
        AdEvent(AdAction.Show, AdType.Banner, bannerAdUnitId);
        ads.ShowBanner(bannerAdUnitId);
    }

    public bool IsRewardedAdReady() => ads.IsRewardedReady(rewardedAdUnitId);

    /// <summary>
    /// Starts a rewarded advert for the named reward, as every offer does: name, analytics, hold the
    /// boost timers (unless the offer leaves them running), show.
    /// </summary>
    public void ShowRewardedAd(string rewardName, bool holdBoosts = true)
    {
        RewardName = rewardName;
        AdEvent(AdAction.Show, AdType.RewardedVideo, rewardedAdUnitId);
        if (holdBoosts) BoostSystem.WatchingAd = true;
        ads.ShowRewarded(rewardedAdUnitId);
    }

    /// <summary>Shows an interstitial when the cool-down is over and one is loaded; true if it did.</summary>
    public bool ShowInterstitialIfAllowed()
    {
        if (AdTimer > 0 || !ads.IsInterstitialReady(interstitialAdUnitId)) return false;
        AdEvent(AdAction.Show, AdType.Interstitial, interstitialAdUnitId);
        ads.ShowInterstitial(interstitialAdUnitId);
        AdTimer = AdWaitTime;
        return true;
    }

    private void OnInterstitialLoaded(string unitId)
    {
        retryAttempt = 0;
        AdEvent(AdAction.Loaded, AdType.Interstitial, unitId);
    }

    private void OnInterstitialLoadFailed(string unitId, int code)
    {
        retryAttempt++;
        Invoke(LoadInterstitial, BackOff());
    }

    private void OnInterstitialDisplayFailed(string unitId, int code)
    {
        AdEvent(AdAction.FailedToShow, AdType.Interstitial, unitId);
        LoadInterstitial();
    }

    private void OnInterstitialHidden(string unitId) => LoadInterstitial();

    private void OnRewardedLoaded(string unitId)
    {
        retryAttempt = 0;
        AdEvent(AdAction.Loaded, AdType.RewardedVideo, unitId);
    }

    private void OnRewardedLoadFailed(string unitId, int code)
    {
        retryAttempt++;
        Invoke(LoadRewardedAd, BackOff());
    }

    /// <summary>An advert that never showed holds no countdown, and an offer it came from comes back.</summary>
    private void OnRewardedDisplayFailed(string unitId, int code)
    {
        AdEvent(AdAction.FailedToShow, AdType.RewardedVideo, unitId);
        BoostSystem.WatchingAd = false;
        boostSystem.RewardedAdvertEnded(paid: false);
        LoadRewardedAd();
    }

    private void OnRewardedDisplayed(string unitId) { }

    private void OnRewardedClicked(string unitId) => AdEvent(AdAction.Clicked, AdType.RewardedVideo, unitId);

    private void OnRewardReceived(string unitId, string label, int amount)
    {
        AdEvent(AdAction.RewardReceived, AdType.RewardedVideo, unitId);
        canGetReward = true;
    }

    private void OnRewardedHidden(string unitId)
    {
        LoadRewardedAd();
        RewardEvents();
    }

    /// <summary>Seconds of game time before the next try: 2, 4, 8, ... by consecutive failures of either unit.</summary>
    private float BackOff() => MathF.Pow(2f, retryAttempt);

    /// <summary>The reward dispatch, run when a rewarded advert closes.</summary>
    public void RewardEvents()
    {
        AdTimer = AdWaitTime;
        BoostSystem.WatchingAd = false;
        boostSystem.RewardedAdvertEnded(canGetReward);
        if (!canGetReward) return;
        Grant(RewardName);
        RewardName = "";
        canGetReward = false;
    }

    private void Grant(string rewardName)
    {
        for (int i = 0; i < rewardTable.Length; i++)
        {
            if (rewardTable[i].Name != rewardName) continue;
            rewardTable[i].Grant();
            return;
        }
    }

    private void AdEvent(AdAction action, AdType adType, string placement) =>
        analytics.AdEvent(action, adType, network, placement);
}
