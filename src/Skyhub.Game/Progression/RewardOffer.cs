using Skyhub.Game.Settings;
using Skyhub.Game.Statistics;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Progression;

/// <summary>
/// A panel that pays a reward: the amount it offers, the plain button that takes it and, on a panel
/// with one, the advert button. While the panel shows and a rewarded advert is ready, the advert button
/// offers four times the amount, and the plain button turns grey and stands mirrored to it, still
/// pressable for the single reward. Opening the panel withdraws that until an advert is ready again.
/// An amount the balance cannot take (past the top of the number range) is never offered.
/// </summary>
public sealed class RewardOffer
{
    /// <summary>What watching the advert multiplies a reward by.</summary>
    public const int AdvertFactor = 4;

    public readonly GameObject Panel;
    public readonly UIText AmountText;
    public readonly UIButton PlainButton;
    /// <summary>The advert button, its text in child 0; null on a panel without one.</summary>
    public readonly GameObject? AdButton;
    /// <summary>Where the statistics put what it pays.</summary>
    public readonly IncomeSource Source;
    /// <summary>
    /// A panel that only pays (the offline earnings, the golden bird) closes only by paying: it has no
    /// close control, Escape takes the plain button, and when even the plain amount cannot be paid it
    /// does not open. The others open for what their button does besides paying, and then offer nothing.
    /// </summary>
    private readonly bool onlyPays;
    private readonly Func<float, bool> canPay;
    private readonly string greenFace, greyFace;
    private readonly SkyhubSettings settings;

    /// <summary>What the panel offers, fixed as it opens.</summary>
    public float Amount { get; private set; }

    /// <param name="canPay">Whether an amount, as the panel hands it on, would reach the balance now.</param>
    public RewardOffer(GameObject panel, UIText amountText, UIButton plainButton, GameObject? adButton, IncomeSource source,
        bool onlyPays, Func<float, bool> canPay, string greenFace, string greyFace, SkyhubSettings settings)
    {
        Panel = panel;
        AmountText = amountText;
        PlainButton = plainButton;
        AdButton = adButton;
        Source = source;
        this.onlyPays = onlyPays;
        this.canPay = canPay;
        this.greenFace = greenFace;
        this.greyFace = greyFace;
        this.settings = settings;
    }

    /// <summary>
    /// Shows the amount and the panel, the plain button green and centred, the advert button hidden.
    /// Returns false, showing nothing, for a panel that only pays an amount it cannot pay.
    /// </summary>
    public bool Open(float amount)
    {
        Amount = amount;
        bool payable = canPay(amount);
        if (!payable && onlyPays) return false;
        AmountText.Text = UiTexts.Gain(payable ? amount : 0f, settings.Notation);
        PlainButton.GameObject.GetComponent<UIImage>()!.Sprite = greenFace;
        var rect = PlainButton.GameObject.GetComponent<UIRect>()!;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = 0f };
        AdButton?.SetActive(false);
        Panel.SetActive(true);
        return true;
    }

    /// <summary>The open panel's amounts written again, as a new language writes them.</summary>
    public void Rewrite()
    {
        if (!Panel.ActiveSelf) return;
        AmountText.Text = UiTexts.Gain(canPay(Amount) ? Amount : 0f, settings.Notation);
        if (AdButton is { ActiveSelf: true })
            AdButton.Transform.GetChild(0).GameObject.GetComponent<UIText>()!.Text = UiTexts.Gain(Amount * AdvertFactor, settings.Notation);
    }

    /// <summary>Once offered, the advert button stays until the panel opens again, even if the advert stops being ready.</summary>
    public void OfferAdvert(bool advertReady)
    {
        if (AdButton == null || !Panel.ActiveSelf || AdButton.ActiveSelf || !advertReady) return;
        float reward = Amount * AdvertFactor;
        if (!canPay(reward)) return;
        AdButton.Transform.GetChild(0).GameObject.GetComponent<UIText>()!.Text = UiTexts.Gain(reward, settings.Notation);
        PlainButton.GameObject.GetComponent<UIImage>()!.Sprite = greyFace;
        var at = AdButton.GetComponent<UIRect>()!.AnchoredPosition;
        var plain = PlainButton.GameObject.GetComponent<UIRect>()!;
        plain.AnchoredPosition = at with { X = -at.X, Y = plain.AnchoredPosition.Y };
        AdButton.SetActive(true);
    }

    /// <summary>
    /// Credits <paramref name="x"/> times the amount (1 plain, 4 after the advert) as income, so the
    /// multipliers apply, and returns what reached the balance.
    /// </summary>
    public double Credit(GameProgress progress, int x) => progress.ProgressUpdate(Amount * x, Source, x > 1);

    public void Close() => Panel.SetActive(false);
}
