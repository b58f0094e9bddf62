using Skyhub.Platform;

namespace Skyhub.Game.Progression;

/// <summary>
/// What a bonus panel does once a rewarded advert is ready: its advert button shows the fourfold reward,
/// and the plain button turns grey and stands mirrored to it, still pressable for the single bonus.
/// </summary>
public static class AdvertOffer
{
    public static void Show(GameObject adButton, UIButton plainButton, string greyFace, float reward)
    {
        adButton.Transform.GetChild(0).GameObject.GetComponent<UIText>()!.Text = "+$" + GameProgress.ShortMoneyText(reward);
        plainButton.GameObject.GetComponent<UIImage>()!.Sprite = greyFace;
        var at = adButton.GetComponent<UIRect>()!.AnchoredPosition;
        plainButton.GameObject.GetComponent<UIRect>()!.AnchoredPosition = at with { X = -at.X };
        adButton.SetActive(true);
    }
}
