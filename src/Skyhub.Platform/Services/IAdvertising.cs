namespace Skyhub.Platform.Services;

/// <summary>
/// An advertising service with an interstitial, a rewarded and a banner unit. Every event carries the unit
/// id it is about and reaches the game on the main thread between frames (<see cref="PlatformServices.Pump"/>).
/// </summary>
public interface IAdvertising
{
    void SetKey(string key);
    void Initialise();
    event Action? Initialised;

    void LoadInterstitial(string unitId);
    bool IsInterstitialReady(string unitId);
    void ShowInterstitial(string unitId);
    event Action<string>? InterstitialLoaded;
    event Action<string, int>? InterstitialLoadFailed;
    event Action<string, int>? InterstitialDisplayFailed;
    event Action<string>? InterstitialHidden;

    void LoadRewarded(string unitId);
    bool IsRewardedReady(string unitId);
    void ShowRewarded(string unitId);
    event Action<string>? RewardedLoaded;
    event Action<string, int>? RewardedLoadFailed;
    event Action<string, int>? RewardedDisplayFailed;
    event Action<string>? RewardedDisplayed;
    event Action<string>? RewardedClicked;
    event Action<string>? RewardedHidden;
    /// <summary>The viewer earned the reward: unit id, reward label, amount.</summary>
    event Action<string, string, int>? RewardReceived;

    void ShowBanner(string unitId);
}
