using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Game.Texts;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>
/// The amount picker of a buy panel, x1, x10 or MAX, and its buy button. A press buys the picked amount
/// one upgrade after another, each by the upgrade's own rules, as far as the balance covers and never past
/// the top level; the button says how many and what they cost together. x1, the default, is the single
/// buy with the panel's own texts.
/// </summary>
public sealed partial class BulkBuy : Behaviour
{
    public BuyAmount Amount;
    /// <summary>The picker's buttons, in the order of <see cref="BuyAmount"/>.</summary>
    public UIButton[] AmountButtons = Array.Empty<UIButton>();
    /// <summary>The buy button's caption and its price.</summary>
    public UIText Caption = null!;
    public UIText Price = null!;
    /// <summary>On the airport panel; else it buys for the runway whose panel is open.</summary>
    public bool Airport;

    public GameProgress Progress = null!;
    public StaticVariables Prices = null!;
    /// <summary>The string table's key of the caption of the single buy.</summary>
    public string Single = "";
    private BulkPlan written;
    private string? writtenPrice;

    // Income lands while the panel is open and the panel rewrites its price after every buy; the figures are
    // made into strings only when they read differently.
    protected override void Update()
    {
        if (Amount == BuyAmount.One) return;
        var plan = Shown();
        if (plan == written && ReferenceEquals(Price.Text, writtenPrice)) return;
        Write(plan);
    }

    /// <summary>The buy button: the picked amount, one upgrade at a time; a press the balance does not cover buys nothing.</summary>
    public void Buy()
    {
        int count = Math.Max(1, Plan().Count);
        for (int i = 0; i < count; i++)
        {
            if (Airport) Progress.AirportUpgrade();
            else Progress.RunwayUpgrade();
        }
        if (Amount != BuyAmount.One) Write(Shown());
    }

    /// <summary>A picker button.</summary>
    public void Pick(BuyAmount amount)
    {
        Amount = amount;
        Paint();
        if (amount != BuyAmount.One)
        {
            Write(Shown());
            return;
        }
        Caption.Text = StringTable.Get(Single);
        if (Airport) Progress.AirportUpgTextUpdate();
        else Progress.UpgradePanelTextsUpdate();
    }

    private BulkPlan Plan() => Airport
        ? BulkPlan.Airport(Prices, MoneySystem.Money, Amount)
        : BulkPlan.Runway(Prices, Progress.SelectedRunwayNum, MoneySystem.Money, Amount);

    // With not even one level in reach the button, grey, says what the next one costs.
    private BulkPlan Shown()
    {
        var plan = Plan();
        if (plan.Count > 0) return plan;
        return new BulkPlan(1, Airport ? StaticVariables.AirportUpgradePrice : StaticVariables.RunwayUpgradePrice[Progress.SelectedRunwayNum]);
    }

    private void Write(BulkPlan plan)
    {
        written = plan;
        Caption.Text = TextPattern.Fill(StringTable.Get("Panel.UpgradeMany"), "count", plan.Count.ToString(StringTable.Current.Culture));
        writtenPrice = UiTexts.Money(plan.Total, Progress.Settings.Notation);
        Price.Text = writtenPrice;
    }

    private void Paint()
    {
        for (int i = 0; i < AmountButtons.Length; i++)
            AmountButtons[i].GameObject.GetComponent<UIImage>()!.Sprite = i == (int)Amount ? Progress.GreenButton : Progress.GreyButton;
    }
}
