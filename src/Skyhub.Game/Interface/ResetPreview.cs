using System.Globalization;
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Game.Texts;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>
/// What the prestige reset of the open runway gives, on its half of the runway panel: the income
/// multiplier as the badge will read it afterwards, and what the runway's first upgrade will cost then.
/// </summary>
public sealed partial class ResetPreview : Behaviour
{
    public UIText Income = null!;
    public UIText Price = null!;
    public GameProgress Progress = null!;
    public StaticVariables Prices = null!;

    private float shownNow = float.NaN, shownNext, shownPrice;
    private Settings.Notation shownNotation;
    private Language? shownLanguage;

    // A boost that doubles income may start or end while the panel is open; texts change only then.
    protected override void Update()
    {
        // As the badge reads it, which is shown only once there is more than the start's multiplier.
        float now = StaticVariables.MoneyCoefficient * StaticVariables.DoubleCoefficient * 4f;
        float next = (StaticVariables.MoneyCoefficient + 0.02f) * StaticVariables.DoubleCoefficient * 4f;
        // The reset prices level 1 before it raises the prestige, so this is the price at today's prestige.
        float price = Prices.RunwayUpgradePriceAt(Progress.SelectedRunwayNum, 1);
        var notation = Progress.Settings.Notation;
        var language = StringTable.Current;
        if (now == shownNow && next == shownNext && price == shownPrice && notation == shownNotation && language == shownLanguage) return;
        (shownNow, shownNext, shownPrice, shownNotation, shownLanguage) = (now, next, price, notation, language);
        Income.Text = TextPattern.Fill(StringTable.Get("ResetStage.Income"), "now", Multiplier(now), "next", Multiplier(next));
        Price.Text = TextPattern.Fill(StringTable.Get("ResetStage.Price"), "price", MoneyFormat.Text(price, notation));
    }

    private static string Multiplier(float m) => m.ToString("F2", StringTable.Current.Culture);
}
