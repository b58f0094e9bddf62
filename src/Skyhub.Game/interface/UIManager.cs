using System.Globalization;
using Skyhub.Game.State;
using Skyhub.Platform;

namespace Skyhub.Game.Interface;

/// <summary>The runway list and its entries, and the badge that shows the income multiplier.</summary>
public sealed class UIManager : Behaviour
{
    /// <summary>The multiplier badge; shown and hidden by the callers of <see cref="ProfitCoefficientUpdate"/>.</summary>
    public GameObject MoneyCoefficientPanel = null!;
    /// <summary>The unlock bonus on the new-runway panel.</summary>
    public UIText BonusText = null!;
    public UIText moneyCoeffText = null!;
    /// <summary>Prestige badge per prestige level 0 to 2.</summary>
    public string[] PrestigeSprites = { "prestige_1", "prestige_2", "prestige_3" };

    private static readonly Color DoubledIncome = Color.FromBytes(255, 214, 64);

    protected override void Start()
    {
        RunwayButtonComponentsSetActive();
        RunwayButtonsTextUpdate();
        // The loaded multipliers: only a game that has earned one shows the badge.
        if (StaticVariables.TotalProfitCoefficient > 1f)
        {
            ProfitCoefficientUpdate(StaticVariables.MoneyCoefficient);
            MoneyCoefficientPanel.SetActive(true);
        }
    }

    // Filled in with the runway list: shows each entry's upgrade or unlock controls.
    public void RunwayButtonComponentsSetActive() { }

    // Filled in with the runway list: rewrites each entry's price and level texts.
    public void RunwayButtonsTextUpdate() { }

    /// <summary>Stores the permanent multiplier and shows the total on the badge: every income is four times its base.</summary>
    public void ProfitCoefficientUpdate(float c)
    {
        StaticVariables.MoneyCoefficient = c;
        StaticVariables.TotalProfitCoefficient = StaticVariables.MoneyCoefficient * StaticVariables.DoubleCoefficient * 4f;
        moneyCoeffText.Text = "x" + StaticVariables.TotalProfitCoefficient.ToString("F2", CultureInfo.CurrentCulture);
        moneyCoeffText.Color = StaticVariables.DoubleCoefficient < 2f ? Color.White : DoubledIncome;
        Prefs.SetFloat("MoneyCoefficient", StaticVariables.MoneyCoefficient);
    }
}
