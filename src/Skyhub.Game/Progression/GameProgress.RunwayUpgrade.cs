/*
 * Opens a runway's panel and sells its upgrades one level at a time. Opening stores the chosen
 * index in SelectedRunwayNum, which the text refresh and the purchase both read, so it must be set
 * before either runs. A purchase takes the money first, then raises level, speed, planes, ticket
 * price and offline income in the shared per-runway arrays, saving those as it goes. It ends by
 * redrawing the panel and re-checking the buttons that depend on the balance.
 */
using Skyhub.Game.Interface;
using Skyhub.Game.State;
using Skyhub.Game.Texts;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Progression;

public sealed partial class GameProgress
{
    /// <summary>The new-runway panel: what opening the runway pays.</summary>
    public RewardOffer UnlockOffer = null!;

    /// <summary>A runway's list button: its panel (upgrade or prestige half) when open, the new-runway panel when locked.</summary>
    public void UpgradePanelOpen(int runwayNum)
    {
        SelectedRunwayNum = runwayNum;
        if (LevelSystem.UnlockedRunway[runwayNum] == 1)
        {
            UpgradePanelTextsUpdate();
            if (StaticVariables.RunwayLevel[runwayNum] < StaticVariables.TopRunwayLevel)
            {
                ResetStagePanel.SetActive(false);
                UpgPanel.SetActive(true);
                // A price equal to the balance counts as affordable, matching the test in
                // RunwayUpgrade.
                SetButtonActivity(RunwayUpgBut, StaticVariables.RunwayUpgradePrice[runwayNum] <= MoneySystem.Money);
            }
            else if (StaticVariables.PrestigesLevel[runwayNum] <= 2)
            {
                // The prestige count picks the sprite, so the condition above keeps this index at
                // 0, 1 or 2.
                PrestigeImg.Sprite = uiManager.PrestigeSprites[StaticVariables.PrestigesLevel[runwayNum]];
                ResetStagePanel.SetActive(true);
                UpgPanel.SetActive(false);
            }
            UpgradePanel.SetActive(true);
        }
        else
        {
            UnlockOffer.Open(StaticVariables.PowerOfTen(runwayNum) * 7000f);
        }
    }

    /// <summary>
    /// Also called while the panel is open, after a purchase or a change of notation or language,
    /// so it only writes texts and leaves the buy button alone.
    /// </summary>
    public void UpgradePanelTextsUpdate()
    {
        int s = SelectedRunwayNum;
        var culture = StringTable.Current.Culture;
        StageText.Text = TextPattern.Fill(StringTable.Get("UpgradePanel.Stage"), "stage", (s + 1).ToString(culture));
        RunwayLevelText.Text = UiTexts.Level(StaticVariables.RunwayLevel[s]);
        // The cast drops the fraction, so the percentage shown is rounded down.
        SpeedText.Text = UiTexts.Percent(((int)(StaticVariables.PlanesSpeed[s] * 100f / StaticVariables.PlaneMaxSpeed)).ToString(culture));
        PlaneAmountText.Text = StaticVariables.PlanesAmount[s].ToString(culture);
        TicketPriceText.Text = UiTexts.Money(StaticVariables.TicketPrice[s], Settings.Notation);
        UpgradePriceText.Text = UiTexts.Money(StaticVariables.RunwayUpgradePrice[s], Settings.Notation);
        uiManager.IncomeLineUpdate(s);
        GreenSpeedText.Text = StaticVariables.PlanesSpeed[s] >= StaticVariables.PlaneMaxSpeed ? StringTable.Get("Panel.Max") : UiTexts.PlusPercent(5.ToString(culture));
        float step = StaticVariables.PowerOfTen(s);
        GreenTicketPriceText.Text = UiTexts.Gain(step + step, Settings.Notation);
        GreenPlaneAmountText.Text = StaticVariables.PlanesAmount[s] >= StaticVariables.MaxPlanesAmount ? StringTable.Get("Panel.Max") : "+1";
    }

    /// <summary>The runway panel's buy button: one level for the selected runway, when the balance covers it.</summary>
    public void RunwayUpgrade()
    {
        int s = SelectedRunwayNum;
        if (MoneySystem.Money < StaticVariables.RunwayUpgradePrice[s] || StaticVariables.RunwayLevel[s] >= StaticVariables.TopRunwayLevel) return;

        // Payment comes before any change to the runway, so a refused one leaves it as it was.
        if (!moneySystem.Add(-StaticVariables.RunwayUpgradePrice[s], Earned.Not, "runway upgrade")) return;
        StaticVariables.RunwayLevel[s]++;
        Prefs.SetInt("RunwayLevel" + s, StaticVariables.RunwayLevel[s]);
        StaticVariables.RunwayUpgradePrice[s] = staticVariables.GetRunwayUpgradePrice(s);
        moneySystem.MoneyTextUpdate();

        // No clamp: the last step may pass the top speed.
        if (StaticVariables.PlanesSpeed[s] < StaticVariables.PlaneMaxSpeed)
        {
            // The step is a twentieth of the top speed, not of the current one: from the 30
            // percent a prestige reset leaves, about fourteen upgrades reach the top.
            StaticVariables.PlanesSpeed[s] += StaticVariables.PlaneMaxSpeed * 0.05f;
            Prefs.SetFloat("PlanesSpeed" + s, StaticVariables.PlanesSpeed[s]);
        }

        if (StaticVariables.PlanesAmount[s] < StaticVariables.MaxPlanesAmount)
        {
            // The level is already raised here, so going from 2 to 3 adds a plane and from 3 to 4
            // does not.
            bool addsPlane = StaticVariables.RunwayLevel[s] % 3 == 0;
            GreenPlaneAmountText.GameObject.SetActive(addsPlane);
            if (addsPlane)
            {
                StaticVariables.PlanesAmount[s]++;
                Prefs.SetInt("PlanesAmount" + s, StaticVariables.PlanesAmount[s]);
                // Counts past six raise the offline income; the fleet grows to them at the next start.
                if (StaticVariables.PlanesAmount[s] <= 6) pathSpawners[s].AddPlane();
            }
        }

        StaticVariables.TicketPrice[s] = staticVariables.GetTicketPrice(s);
        Prefs.SetFloat("TicketPrice" + s, StaticVariables.TicketPrice[s]);
        // Needs the new price and plane count set above. The rate is per minute away and
        // accumulates: a price of 20 with 3 planes adds 120 to what earlier levels gave.
        StaticVariables.OfflineEarn[s] += StaticVariables.TicketPrice[s] * 2f * StaticVariables.PlanesAmount[s];
        Prefs.SetFloat("OfflineEarn" + s, StaticVariables.OfflineEarn[s]);

        if (StaticVariables.PassengersWaitTime[s] > StaticVariables.PassengersMinWaitTime)
        {
            // Each upgrade cuts the wait by 5 percent, 0.3 becoming 0.285; the minimum is tested
            // beforehand, so the last cut may land slightly below it.
            StaticVariables.PassengersWaitTime[s] *= 0.95f;
            Prefs.SetFloat("PassengersWaitTime" + s, StaticVariables.PassengersWaitTime[s]);
        }

        UpgradePanelTextsUpdate();
        if (StaticVariables.RunwayUpgradePrice[s] > MoneySystem.Money) SetButtonActivity(RunwayUpgBut, false);
        // At the top level the runway's button offers the prestige reset instead.
        if (StaticVariables.RunwayLevel[s] >= StaticVariables.TopRunwayLevel) UpgradePanel.SetActive(false);
        // The payment lowered the balance that the other runways and the airport share, so their
        // buttons are checked too.
        RunwayAndAirportButtonsCheck();

        // Runs on the first paid upgrade only, since the mark is set and saved at once.
        if (SettingsSystem.PassedTutors[2] == 0)
        {
            SettingsSystem.PassedTutors[2] = 1;
            Prefs.SetInt("PassedTutors2", 1);
            settingsSystem.SetTutorPanel();
        }
    }
}
