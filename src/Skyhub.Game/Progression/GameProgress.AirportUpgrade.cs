/*
 * Fills and opens the airport panel and sells one airport level per press. A purchase takes the
 * money first, then raises the passenger limit, VIP chance, price, speeds and level, saving the
 * new values to Prefs as it goes. Texts, buttons and the airport's look are refreshed last,
 * because they read the static values just changed.
 */
using System.Globalization;
using Skyhub.Game.State;
using Skyhub.Game.Texts;

namespace Skyhub.Game.Progression;

public sealed partial class GameProgress
{
    /// <summary>The airport button: fills the airport panel and opens it.</summary>
    public void AirportUpgradePanelOpen()
    {
        AirportUpgTextUpdate();
        SetButtonActivity(AirportUpgBut, MoneySystem.Money >= StaticVariables.AirportUpgradePrice);
        AirportUpgPanel.SetActive(true);
    }

    public void AirportUpgTextUpdate()
    {
        var culture = StringTable.Current.Culture;
        // PassengersMaxSpeed counts as 100 here, yet upgrades run to twice it, so the figure can
        // reach 200; the cast drops the fraction.
        AirportSpeedText.Text = UiTexts.Percent(((int)(StaticVariables.PassengersSpeed / StaticVariables.PassengersMaxSpeed * 100f)).ToString(culture));
        AirportUpgPriceText.Text = UiTexts.Money(StaticVariables.AirportUpgradePrice, Settings.Notation);
        PassengersAmountText.Text = StaticVariables.PassengersMaxAmount.ToString(culture);
        VIPChanceText.Text = UiTexts.Percent(StaticVariables.VIPChance.ToString("F2", culture));
        AirportLevelText.Text = UiTexts.Level(StaticVariables.AirportLevel);
        GreenAirportSpeedText.Text = StaticVariables.PassengersSpeed >= StaticVariables.PassengersMaxSpeed * 2f ? StringTable.Get("Panel.Max") : UiTexts.PlusPercent(10f.ToString(culture));
        GreenPassengersAmountText.Text = "+1";
        GreenVIPChanceText.Text = StaticVariables.VIPChance >= 100f ? StringTable.Get("Panel.Max") : UiTexts.PlusPercent(0.25f.ToString(culture));
    }

    /// <summary>The airport panel's buy button: one airport level, when the balance covers it.</summary>
    public void AirportUpgrade()
    {
        // The button greys out when the balance falls short, but a press must never overdraw on its own.
        if (MoneySystem.Money < StaticVariables.AirportUpgradePrice) return;

        int level = StaticVariables.AirportLevel;
        // A refused charge ends the purchase before any stat, price or level has changed.
        if (!moneySystem.Add(-StaticVariables.AirportUpgradePrice, Earned.Not, "airport upgrade")) return;
        moneySystem.MoneyTextUpdate();

        StaticVariables.PassengersMaxAmount++;
        Prefs.SetInt("PassengersMaxAmount", StaticVariables.PassengersMaxAmount);
        if (StaticVariables.VIPChance < 100f)
        {
            StaticVariables.VIPChance += 0.25f;
            Prefs.SetFloat("VIPChance", StaticVariables.VIPChance);
        }

        // Takes the price just paid and the level before the increment, the same pair
        // BulkPlan.Airport passes, so its planned total follows these charges.
        StaticVariables.AirportUpgradePrice = staticVariables.NextAirportUpgradePrice(StaticVariables.AirportUpgradePrice, level);
        Prefs.SetFloat("AirportUpgradePrice", StaticVariables.AirportUpgradePrice);

        StaticVariables.PassengersSpeed = Math.Clamp(StaticVariables.PassengersSpeed + StaticVariables.PassengersMaxSpeed * 0.1f,
            0f, StaticVariables.PassengersMaxSpeed * 2f);
        Prefs.SetFloat("PassengersSpeed", StaticVariables.PassengersSpeed);
        // Math.Clamp throws when its lower bound exceeds the upper, so StartBusSpeed must not go
        // above 115.
        StaticVariables.BusSpeed = Math.Clamp(StaticVariables.BusSpeed + StaticVariables.StartBusSpeed * 0.05f,
            StaticVariables.StartBusSpeed, 115f);
        Prefs.SetFloat("BusSpeed", StaticVariables.BusSpeed);

        StaticVariables.AirportLevel++;
        Prefs.SetInt("AirportLevel", StaticVariables.AirportLevel);

        AirportUpgTextUpdate();
        // Spending can only put the next level out of reach, so this only switches off;
        // ProgressUpdate switches the button on again.
        if (MoneySystem.Money < StaticVariables.AirportUpgradePrice) SetButtonActivity(AirportUpgBut, false);
        RunwayAndAirportButtonsCheck();
        // Must follow the level increment: going from 4 to 5 moves LookIndex from 0 to 1 when
        // there is a second look.
        visualProgress.SetVisualAirport();
    }
}
