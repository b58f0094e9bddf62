namespace Skyhub.Platform.Services;

/// <summary>The six advert unit ids: interstitial, rewarded and banner for each phone system.</summary>
public sealed record AdUnitIds(
    string IosInterstitial,
    string IosRewarded,
    string IosBanner,
    string AndroidInterstitial,
    string AndroidRewarded,
    string AndroidBanner)
{
    public static readonly AdUnitIds Default = new(
        "ios-interstitial", "ios-rewarded", "ios-banner",
        "android-interstitial", "android-rewarded", "android-banner");

    public override string ToString() => "AdUnitIds (values withheld)";
}
