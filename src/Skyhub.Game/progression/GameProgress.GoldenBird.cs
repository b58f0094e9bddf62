using Skyhub.Game.State;
using Skyhub.Game.Statistics;
using Skyhub.Platform;

namespace Skyhub.Game.Progression;

public sealed partial class GameProgress
{
    public GameObject GoldenBirdPanel = null!;
    public UIText GoldenBirdProfitText = null!;
    public UIButton GetBirdBonusBut = null!;
    /// <summary>The advert button; its first child carries its text.</summary>
    public GameObject BirdAdButton = null!;

    /// <summary>A tap caught the golden bird: its bonus, the plain button centred until an advert is ready.</summary>
    public void GoldenBirdPanelOpen()
    {
        GoldenBirdProfitText.Text = "+$" + MoneyFormat.Text(StaticVariables.GoldenBirdBonus * 4f, Settings.Notation);
        AdvertOffer.Withdraw(BirdAdButton, GetBirdBonusBut, GreenButton);
        GoldenBirdPanel.SetActive(true);
    }

    /// <summary>Once offered, the advert button stays until the panel opens again.</summary>
    private void OfferBirdAdvert()
    {
        if (GoldenBirdPanel.ActiveSelf && !BirdAdButton.ActiveSelf && adsManager.IsRewardedAdReady())
            AdvertOffer.Show(BirdAdButton, GetBirdBonusBut, GreyButton, StaticVariables.GoldenBirdBonus * 4f * 4f, Settings.Notation);
    }

    /// <summary>Four times the bonus after the advert. The boost countdowns go on while it plays.</summary>
    public void BirdAdButtonFunction() => adsManager.ShowRewardedAd("BirdBonus", holdBoosts: false);

    /// <summary>The plain button (x 1) and the advert's reward (x 4): credited as income, so the multipliers apply.</summary>
    public void GetGoldenBirdProfit(int x)
    {
        ProgressUpdate(StaticVariables.GoldenBirdBonus * x * 4f, IncomeSource.Bird, x > 1);
        GoldenBirdPanel.SetActive(false);
    }
}
