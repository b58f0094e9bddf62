/*
 * Turns analytics enums into the fixed words that AnalyticsEvent and AnalyticsLog both record.
 * Each switch ends in a catch-all, so a new AdAction without its own arm would be recorded as
 * "reward received".
 */
namespace Skyhub.Platform.Services;

/// <summary>The words analytics events are recorded with.</summary>
public static class AnalyticsWords
{
    public static string Of(AdAction action) => action switch
    {
        AdAction.Show => "show",
        AdAction.Request => "request",
        AdAction.Loaded => "loaded",
        AdAction.FailedToShow => "failed to show",
        AdAction.Clicked => "clicked",
        _ => "reward received",
    };

    public static string Of(AdType adType) => adType switch
    {
        AdType.RewardedVideo => "rewarded video",
        AdType.Interstitial => "interstitial",
        _ => "banner",
    };

    public static string Of(ProgressionStatus status) => "completed";
}
