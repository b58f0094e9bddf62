using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Game.Statistics;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Progression;

public sealed partial class GameProgress
{
    private IncomeLedger ledger = null!;
    /// <summary>Where the statistics of every credit go.</summary>
    public IncomeLedger Ledger => ledger;

    /// <summary>
    /// Credits income: applies the multipliers, saves, moves the level bar and re-checks every button.
    /// The source and whether an advert brought it only tell the statistics. Returns what reached the
    /// balance: nothing when the result would not be a finite number.
    /// </summary>
    public double ProgressUpdate(float addedMoney, IncomeSource source = IncomeSource.Other, bool throughAdvert = false)
    {
        float g = Income(addedMoney);
        float before = MoneySystem.Money;
        if (!moneySystem.Add(g, EarnedNow(), "income")) return 0;
        IncomeEvents++;
        double credited = (double)MoneySystem.Money - before;
        ledger.Credit(source, throughAdvert, credited, addedMoney);

        moneySystem.MoneyTextUpdate();
        moneySystem.PlayMoneyPulse();
        MoveLevelBar();

        // Income only ever enables these two; the upgrades themselves disable them.
        if (MoneySystem.Money >= StaticVariables.AirportUpgradePrice) SetButtonActivity(AirportUpgBut, true);
        if (MoneySystem.Money >= StaticVariables.RunwayUpgradePrice[SelectedRunwayNum]) SetButtonActivity(RunwayUpgBut, true);

        airportUpgButtonCtrl.ButtonCheck();
        levelUpButtonCtrl.ButtonCheck();
        // The list's refresh re-checks every open runway's button too.
        uiManager.RunwayButtonComponentsSetActive();
        uiManager.RunwayButtonsTextUpdate();
        return credited;
    }

    /// <summary>Whether <paramref name="addedMoney"/> could be credited as income now, for an offer deciding what it shows.</summary>
    public bool CanCredit(float addedMoney) => MoneySystem.Fits(Income(addedMoney), EarnedNow());

    /// <summary>Four times the nominal income, times the permanent and the temporary multipliers, left to right.</summary>
    public static float Income(float addedMoney) =>
        StaticVariables.MoneyCoefficient * addedMoney * StaticVariables.DoubleCoefficient * StaticVariables.IncomeFactor;

    // The shown fill decides, so income landing while the bar still animates toward full counts.
    private Earned EarnedNow() => ProgressFill.FillAmount < 1f ? Earned.TowardLevel : Earned.Spare;

    /// <summary>Money in the standard short form, two decimals and a thousands suffix, whatever the player's notation.</summary>
    public static string ShortMoneyText(float money) => MoneyFormat.Text(money, Notation.Standard);

    /// <summary>A buy button is either pressable, green and with its arrow, or none of these.</summary>
    public void SetButtonActivity(UIButton but, bool on)
    {
        but.Interactable = on;
        but.GameObject.GetComponent<UIImage>()!.Sprite = on ? GreenButton : GreyButton;
        var arrow = but == AirportUpgBut ? ArrowAirportUpg : ArrowRunwayUpg;
        arrow.GameObject.SetActive(on);
    }
}
