using Skyhub.Game.State;

namespace Skyhub.Game.Progression;

public sealed partial class GameProgress
{
    /// <summary>The prestige half's button: plays the advert that pays for the reset; with none ready the panel stays.</summary>
    public void ResetRunwayProgressButton()
    {
        if (!adsManager.IsRewardedAdReady()) return;
        UpgradePanel.SetActive(false);
        adsManager.ShowRewardedAd("ResetRunway");
    }

    /// <summary>
    /// Starts the selected runway again from level 1 for a permanent rise of the income multiplier. Its
    /// offline income is kept and grows by one step. A backup keeps the runway as it was.
    /// </summary>
    public void ResetRunwayProgress()
    {
        Host.Saves?.RestorePoint("prestige");
        int s = SelectedRunwayNum;
        uiManager.ProfitCoefficientUpdate(StaticVariables.MoneyCoefficient + 0.02f);
        uiManager.MoneyCoefficientPanel.SetActive(true);

        StaticVariables.RunwayLevel[s] = 1;
        Prefs.SetInt("RunwayLevel" + s, 1);
        StaticVariables.PlanesAmount[s] = 2;
        Prefs.SetInt("PlanesAmount" + s, 2);
        pathSpawners[s].ResetPlanes();
        StaticVariables.PlanesSpeed[s] = StaticVariables.PlaneMaxSpeed * 0.3f;
        Prefs.SetFloat("PlanesSpeed" + s, StaticVariables.PlanesSpeed[s]);
        float step = StaticVariables.PowerOfTen(s);
        StaticVariables.TicketPrice[s] = step + step;
        Prefs.SetFloat("TicketPrice" + s, StaticVariables.TicketPrice[s]);
        // Priced before the prestige rises, so this one price still carries the previous prestige's factor.
        StaticVariables.RunwayUpgradePrice[s] = staticVariables.GetRunwayUpgradePrice(s);
        StaticVariables.PrestigesLevel[s]++;
        Prefs.SetInt("PrestigesLevel" + s, StaticVariables.PrestigesLevel[s]);
        StaticVariables.OfflineEarn[s] += StaticVariables.TicketPrice[s] * 2f * StaticVariables.PlanesAmount[s];
        Prefs.SetFloat("OfflineEarn" + s, StaticVariables.OfflineEarn[s]);
        StaticVariables.PassengersWaitTime[s] = 0.3f;
        Prefs.SetFloat("PassengersWaitTime" + s, 0.3f);
        // The runway's list button shows its new prestige badge.
        RunwayUpgButtonsCtrl[s].ButtonActiveCheck();
    }
}
