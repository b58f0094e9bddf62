using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Game.Statistics;
using Skyhub.Platform;

namespace Skyhub.Game.Progression;

public sealed partial class GameProgress
{
    private bool refusalTold;
    private IncomeLedger ledger = null!;
    /// <summary>Where the statistics of every credit go.</summary>
    public IncomeLedger Ledger => ledger;

    /// <summary>
    /// Credits income: applies the multipliers, saves, moves the level bar and re-checks every button.
    /// The source and whether an advert brought it only tell the statistics.
    /// </summary>
    public void ProgressUpdate(float addedMoney, IncomeSource source = IncomeSource.Other, bool throughAdvert = false)
    {
        float g = StaticVariables.MoneyCoefficient * addedMoney * StaticVariables.DoubleCoefficient * 4f;
        // A NaN or an infinity would be saved and stay in the balance for good. Said once a load: a broken
        // multiplier refuses every income after it.
        if (!float.IsFinite(MoneySystem.Money + g) || !float.IsFinite(MoneySystem.TotalEarnedMoney + g))
        {
            if (!refusalTold) Console.Error.WriteLine($"skyhub: income refused: {addedMoney} x {StaticVariables.MoneyCoefficient} x {StaticVariables.DoubleCoefficient} x 4 on a balance of {MoneySystem.Money} is not a finite amount");
            refusalTold = true;
            return;
        }
        IncomeEvents++;
        float before = MoneySystem.Money;
        MoneySystem.Money += g;
        ledger.Credit(source, throughAdvert, (double)MoneySystem.Money - before, addedMoney);
        Prefs.SetFloat("Money", MoneySystem.Money);

        // The shown fill decides, so income landing while the bar still animates toward full counts.
        if (ProgressFill.FillAmount < 1f)
        {
            MoneySystem.TotalEarnedMoney += g;
            Prefs.SetFloat("TotalEarnedMoney", MoneySystem.TotalEarnedMoney);
        }
        else
        {
            MoneySystem.SpareEarnedMoney += g;
        }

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
    }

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
