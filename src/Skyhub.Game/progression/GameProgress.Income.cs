using System.Globalization;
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
        Span<char> text = stackalloc char[ShortMoneyLength];
        return new string(text[..WriteShortMoney(money, text)]);
    }

    /// <summary>Room for any float's money text: 39 digits, a sign, a point, two decimals and a suffix.</summary>
    public const int ShortMoneyLength = 64;

    /// <summary>Writes <see cref="ShortMoneyText"/> into <paramref name="into"/> and returns its length, making no string.</summary>
    public static int WriteShortMoney(float money, Span<char> into)
    {
        var culture = CultureInfo.CurrentCulture;
        // Negative zero and anything that rounds to zero would read "-0.00". The float nearest -0.005 lies
        // just above it and still rounds to zero; the next one down gives -0.01.
        if (money <= 0f && money >= -0.005f) money = 0f;
        for (int i = 0; i < MoneyThresholds.Length; i++)
        {
            // Written as "not reached" so NaN, which reaches no threshold, reads "NaN" and not "NaNU".
            if (!(money >= MoneyThresholds[i])) continue;
            (money / MoneyThresholds[i]).TryFormat(into, out int n, "F2", culture);
            MoneySuffixes[i].AsSpan().CopyTo(into[n..]);
            return n + MoneySuffixes[i].Length;
        }
        money.TryFormat(into, out int written, "F2", culture);
        return written;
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
