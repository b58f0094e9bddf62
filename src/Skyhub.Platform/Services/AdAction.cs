namespace Skyhub.Platform.Services;

/// <summary>What happened to an advert, as an analytics event reports it.</summary>
public enum AdAction
{
    Show,
    Request,
    Loaded,
    FailedToShow,
    Clicked,
    RewardReceived,
}
