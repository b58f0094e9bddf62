using Skyhub.Game.Settings;
using Skyhub.Game.Statistics;
using Skyhub.Platform;

namespace Skyhub.Game.Progression;

/// <summary>
/// A panel that pays a reward: the amount it offers, the plain button that takes it and, on a panel
/// with one, the advert button. While the panel shows and a rewarded advert is ready, the advert button
/// offers four times the amount, and the plain button turns grey and stands mirrored to it, still
/// pressable for the single reward. Opening the panel withdraws that until an advert is ready again.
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
    private readonly string greenFace, greyFace;
    private readonly SkyhubSettings settings;

    /// <summary>What the panel offers, fixed as it opens.</summary>
    public float Amount { get; private set; }

    public RewardOffer(GameObject panel, UIText amountText, UIButton plainButton, GameObject? adButton, IncomeSource source,
        string greenFace, string greyFace, SkyhubSettings settings)
    {
        Panel = panel;
        AmountText = amountText;
        PlainButton = plainButton;
        AdButton = adButton;
        Source = source;
        this.greenFace = greenFace;
        this.greyFace = greyFace;
        this.settings = settings;
    }

    /// <summary>Shows the amount and the panel, the plain button green and centred, the advert button hidden.</summary>
    public void Open(float amount)
    {
        Amount = amount;
        AmountText.Text = "+$" + MoneyFormat.Text(amount, settings.Notation);
        PlainButton.GameObject.GetComponent<UIImage>()!.Sprite = greenFace;
        var rect = PlainButton.GameObject.GetComponent<UIRect>()!;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = 0f };
        AdButton?.SetActive(false);
        Panel.SetActive(true);
    }

    /// <summary>Once offered, the advert button stays until the panel opens again, even if the advert stops being ready.</summary>
    public void OfferAdvert(bool advertReady)
    {
        if (AdButton == null || !Panel.ActiveSelf || AdButton.ActiveSelf || !advertReady) return;
        AdButton.Transform.GetChild(0).GameObject.GetComponent<UIText>()!.Text = "+$" + MoneyFormat.Text(Amount * AdvertFactor, settings.Notation);
        PlainButton.GameObject.GetComponent<UIImage>()!.Sprite = greyFace;
        var at = AdButton.GetComponent<UIRect>()!.AnchoredPosition;
        var plain = PlainButton.GameObject.GetComponent<UIRect>()!;
        plain.AnchoredPosition = at with { X = -at.X, Y = plain.AnchoredPosition.Y };
        AdButton.SetActive(true);
    }

    /// <summary>Credits <paramref name="x"/> times the amount (1 plain, 4 after the advert) as income, so the multipliers apply.</summary>
    public void Credit(GameProgress progress, int x) => progress.ProgressUpdate(Amount * x, Source, x > 1);

    public void Close() => Panel.SetActive(false);
}
