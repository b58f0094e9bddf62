using System.Globalization;
using Skyhub.Game.State;
using Skyhub.Platform;

namespace Skyhub.Game.Progression;

public sealed partial class GameProgress
{
    /// <summary>Credits income: applies the multipliers, saves, moves the level bar and re-checks every button.</summary>
    public void ProgressUpdate(float addedMoney)
    {
        IncomeEvents++;
        float g = StaticVariables.MoneyCoefficient * addedMoney * StaticVariables.DoubleCoefficient * 4f;
        MoneySystem.Money += g;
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
        Tweens.Fill(ProgressFill, MoneySystem.TotalEarnedMoney / TargetMoney, 0.15f);

        // Income only ever enables these two; the upgrades themselves disable them.
        if (MoneySystem.Money >= StaticVariables.AirportUpgradePrice) SetButtonActivity(AirportUpgBut, true);
        if (MoneySystem.Money >= StaticVariables.RunwayUpgradePrice[SelectedRunwayNum]) SetButtonActivity(RunwayUpgBut, true);

        RunwayAndAirportButtonsCheck();
        levelUpButtonCtrl.ButtonCheck();
        uiManager.RunwayButtonComponentsSetActive();
        uiManager.RunwayButtonsTextUpdate();
    }

    private static readonly float[] MoneyThresholds =
        { 1e36f, 1e33f, 1e30f, 1e27f, 1e24f, 1e21f, 1e18f, 1e15f, 1e12f, 1e9f, 1e6f, 1e3f };

    private static readonly string[] MoneySuffixes =
        { "U", "d", "N", " O", "S", "s", "Q", "q", "T", "B", "M", "K" };

    /// <summary>Money as shown everywhere: two decimals and a thousands suffix.</summary>
    public static string ShortMoneyText(float money)
    {
        var culture = CultureInfo.CurrentCulture;
        for (int i = 0; i < MoneyThresholds.Length; i++)
            if (money >= MoneyThresholds[i])
                return (money / MoneyThresholds[i]).ToString("F2", culture) + MoneySuffixes[i];
        return money.ToString("F2", culture);
    }

    /// <summary>A buy button is either pressable, green and with its arrow, or none of these.</summary>
    public void SetButtonActivity(UIButton but, bool on)
    {
        but.Interactable = on;
        but.GameObject.GetComponent<UIImage>()!.Sprite = on ? GreenButton : GreyButton;
        var arrow = but == AirportUpgBut ? ArrowAirportUpg : ArrowRunwayUpg;
        arrow.GameObject.SetActive(on);
    }
}
