namespace Skyhub.Platform.Services;

/// <summary>How the local advert network answers; the driver switches it to force a path.</summary>
public enum AdNetworkMode
{
    /// <summary>Fill rate and delays as the settings give them.</summary>
    BySettings,
    /// <summary>Every load succeeds one game second after it is asked.</summary>
    Ready,
    /// <summary>Loads never answer.</summary>
    NotReady,
    /// <summary>Every load fails.</summary>
    FailLoad,
    /// <summary>Loads succeed, but every show fails.</summary>
    FailDisplay,
}
