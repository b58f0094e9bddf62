namespace Skyhub.Platform.Services;

/// <summary>An analytics service. Recording never fails toward the caller: a sink that cannot write drops the event.</summary>
public interface IAnalytics
{
    void Initialise();
    void AdEvent(AdAction action, AdType adType, string network, string placement);
    void ProgressionEvent(ProgressionStatus status, string name);
}
