/*
 * Turns each ad or progression call into an AnalyticsEvent appended to one list, whether or not
 * Initialise has run.
 */
namespace Skyhub.Platform.Services;

/// <summary>Keeps every event in memory, in the order sent.</summary>
public sealed class MemoryAnalytics : IAnalytics
{
    public readonly List<AnalyticsEvent> Events = new();
    public bool Initialised { get; private set; }

    public void Initialise() => Initialised = true;

    /// <summary>
    /// The network argument is not passed on, so the stored event lacks it.
    /// </summary>
    public void AdEvent(AdAction action, AdType adType, string network, string placement) =>
        Events.Add(AnalyticsEvent.Ad(action, adType, placement));

    public void ProgressionEvent(ProgressionStatus status, string name) =>
        Events.Add(AnalyticsEvent.Progression(status, name));
}
