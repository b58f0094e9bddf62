namespace Skyhub.Platform.Services;

/// <summary>
/// One recorded analytics event in words: an advert event is (action, ad type, placement), a progression
/// event is (status, name, ""). The network label is the same for every event and is left out.
/// </summary>
public readonly record struct AnalyticsEvent(string What, string Subject, string Placement)
{
    public static AnalyticsEvent Ad(AdAction action, AdType adType, string placement) =>
        new(AnalyticsWords.Of(action), AnalyticsWords.Of(adType), placement);

    public static AnalyticsEvent Progression(ProgressionStatus status, string name) =>
        new(AnalyticsWords.Of(status), name, "");

    public override string ToString() => Placement.Length == 0 ? $"{What}: {Subject}" : $"{What}: {Subject} @ {Placement}";
}
