namespace Skyhub.Platform.Services;

/// <summary>The kind of advert unit an analytics event is about.</summary>
public enum AdType
{
    RewardedVideo,
    Interstitial,
    Banner,
}
