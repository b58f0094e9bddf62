using Skyhub.Game.Settings;
using Skyhub.Platform;

namespace Skyhub.Game.Progression;

/// <summary>
/// What a bonus panel does once a rewarded advert is ready: its advert button shows the fourfold reward,
/// and the plain button turns grey and stands mirrored to it, still pressable for the single bonus. When
/// the panel opens again the offer is withdrawn until an advert is ready.
/// </summary>
public static class AdvertOffer
{
    public static void Show(GameObject adButton, UIButton plainButton, string greyFace, float reward, Notation notation)
    {
        adButton.Transform.GetChild(0).GameObject.GetComponent<UIText>()!.Text = "+$" + MoneyFormat.Text(reward, notation);
        plainButton.GameObject.GetComponent<UIImage>()!.Sprite = greyFace;
        var at = adButton.GetComponent<UIRect>()!.AnchoredPosition;
        plainButton.GameObject.GetComponent<UIRect>()!.AnchoredPosition = at with { X = -at.X };
        adButton.SetActive(true);
    }

    /// <summary>As the panel opens: the advert button hidden, the plain button green and centred.</summary>
    public static void Withdraw(GameObject adButton, UIButton plainButton, string greenFace)
    {
        plainButton.GameObject.GetComponent<UIImage>()!.Sprite = greenFace;
        var rect = plainButton.GameObject.GetComponent<UIRect>()!;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = 0f };
        adButton.SetActive(false);
    }
}
