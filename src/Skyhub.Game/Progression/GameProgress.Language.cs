using Skyhub.Game.Input;
using Skyhub.Game.Interface;

namespace Skyhub.Game.Progression;

public sealed partial class GameProgress
{
    // Found at creation: the other writers of texts with values.
    private OfflineEarnSystem offlineEarnSystem = null!;
    private TouchPanel touchPanel = null!;
    private StatisticsPanel statisticsPanel = null!;

    // A new language rewrites every text with values on screen, as its writers write it; the plain
    // table texts are the LanguageFollower's.
    private void RewriteTexts()
    {
        RunwayAndAirportButtonsCheck();
        uiManager.RewriteTexts();
        LevelUpOffer.Rewrite();
        BirdOffer.Rewrite();
        UnlockOffer.Rewrite();
        settingsSystem.VersionTextUpdate();
        offlineEarnSystem.RewriteTexts();
        touchPanel.WriteTutorCounts();
        statisticsPanel.RewriteTexts();
    }
}
