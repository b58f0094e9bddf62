using Skyhub.Platform.Objects;

namespace Skyhub.Game.Services;

/// <summary>Sits on the rate window: rating sends the player to the store listing and never asks again.</summary>
public sealed partial class AndroidReviewPrompt : Behaviour
{
    public void RateBut()
    {
        Prefs.SetInt("GameRated", 1);
        Host.Services.Opener.Open(Host.Services.Settings.StoreAddress);
        GameObject.SetActive(false);
    }

    /// <summary>"GameRated" stays 0, so the window comes back at the next fourth level.</summary>
    public void CloseRateWindow() => GameObject.SetActive(false);
}
