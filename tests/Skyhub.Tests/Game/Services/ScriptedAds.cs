/*
 * Stands in for the ad network without any behaviour of its own: commands only add a line to
 * Calls, and no event follows until the test raises one. A test raises an outcome such as a failed
 * load, lets game time run on, and reads TimesOf to see when the game asked again. The ready
 * questions are not noted.
 */
using Skyhub.Platform.Services;

namespace Skyhub.Tests.Game.Services;

/// <summary>An advertising service the test answers by hand: it notes each call with the game time it came at.</summary>
public sealed class ScriptedAds : IAdvertising
{
    /// <summary>
    /// Read again at each call, so it has to give the current game time and not a value taken once.
    /// </summary>
    private readonly Func<double> now;
    public readonly List<(string Call, double At)> Calls = new();

    public ScriptedAds(Func<double> now) => this.now = now;

    public event Action? Initialised;
    /// <summary>
    /// The empty accessors accept a listener and drop it: this class has no way to raise these
    /// events.
    /// </summary>
    public event Action<string>? InterstitialLoaded { add { } remove { } }
    public event Action<string, int>? InterstitialLoadFailed;
    public event Action<string, int>? InterstitialDisplayFailed { add { } remove { } }
    public event Action<string>? InterstitialHidden { add { } remove { } }
    public event Action<string>? RewardedLoaded;
    public event Action<string, int>? RewardedLoadFailed;
    public event Action<string, int>? RewardedDisplayFailed { add { } remove { } }
    public event Action<string>? RewardedDisplayed { add { } remove { } }
    public event Action<string>? RewardedClicked { add { } remove { } }
    public event Action<string>? RewardedHidden { add { } remove { } }
    public event Action<string, string, int>? RewardReceived { add { } remove { } }

    public void SetKey(string key) => Note("key");
    public void Initialise() => Note("initialise");
    public void LoadInterstitial(string unitId) => Note("load interstitial");
    /// <summary>
    /// False even after LoadRewardedNow, so a game that asks before showing finds nothing ready.
    /// </summary>
    public bool IsInterstitialReady(string unitId) => false;
    public void ShowInterstitial(string unitId) => Note("show interstitial");
    public void LoadRewarded(string unitId) => Note("load rewarded");
    public bool IsRewardedReady(string unitId) => false;
    public void ShowRewarded(string unitId) => Note("show rewarded");
    public void ShowBanner(string unitId) => Note("show banner");

    public void RaiseInitialised() => Initialised?.Invoke();
    /// <summary>
    /// The unit id is fixed and not taken from the last load, so a listener that compares ids must
    /// be set up with this one.
    /// </summary>
    public void FailInterstitialLoad() => InterstitialLoadFailed?.Invoke("android-interstitial", 204);
    public void FailRewardedLoad() => RewardedLoadFailed?.Invoke("android-rewarded", 204);
    public void LoadRewardedNow() => RewardedLoaded?.Invoke("android-rewarded");

    /// <summary>Game times of the calls of that kind.</summary>
    public List<double> TimesOf(string call) => Calls.Where(c => c.Call == call).Select(c => c.At).ToList();

    /// <summary>
    /// Calls are appended as they come, so TimesOf gives its times in call order.
    /// </summary>
    private void Note(string call) => Calls.Add((call, now()));
}
