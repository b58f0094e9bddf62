using Skyhub.Game.Settings;
using Skyhub.Platform.Services;
using Skyhub.Platform.Storage;

namespace Skyhub.Desktop;

/// <summary>The outside services of the executable: analytics into the data folder, and in a window a rating dialog and the desktop's opener.</summary>
public static class DesktopServices
{
    /// <param name="sound">Play sounds through the audio device, at the volumes of <paramref name="own"/>: only when a player plays in the window.</param>
    public static PlatformServices Create(ServiceSettings settings, SkyhubSettings own, DataFolder folder, int seed, bool window, bool sound = false) =>
        new(settings,
            new LocalAdNetwork(settings.LocalAds, seed),
            new AnalyticsLog(folder.Path),
            new LocalSocial(),
            new LocalReviewFlow(interactive: window),
            new RecordedHaptics(),
            // A run without a window must never start a browser.
            window ? new DesktopOpener() : new RecordedOpener())
        {
            Sound = sound ? new Sound.WindowSound(own) : new RecordedSound(),
        };
}
