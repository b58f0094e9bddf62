using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Progression;

public sealed partial class GameProgress
{
    public GameObject GoldenBirdPanel = null!;
    public UIText GoldenBirdProfitText = null!;
    public UIButton GetBirdBonusBut = null!;
    /// <summary>The advert button; its first child carries its text.</summary>
    public GameObject BirdAdButton = null!;
    public RewardOffer BirdOffer = null!;

    /// <summary>What a caught bird pays with the plain button, before the income's multipliers.</summary>
    public const float BirdBonusFactor = 4f;
    /// <summary>The bird's bonus against the level target.</summary>
    public const float BirdBonusShare = 1.25f;

    /// <summary>A tap caught the golden bird: its bonus, the plain button centred until an advert is ready.
    /// A bonus the balance cannot take is not offered: the caught bird goes unpaid.</summary>
    public void GoldenBirdPanelOpen()
    {
        float bonus = StaticVariables.GoldenBirdBonus * BirdBonusFactor;
        if (!BirdOffer.Open(bonus)) moneySystem.Refused("golden bird bonus", Income(bonus));
    }

    /// <summary>The bird follows the level target, set at start-up and at every level-up.</summary>
    private void SetGoldenBirdBonus() => StaticVariables.GoldenBirdBonus = TargetMoney * BirdBonusShare;

    /// <summary>Four times the bonus after the advert. The boost countdowns go on while it plays.</summary>
    public void BirdAdButtonFunction() => adsManager.ShowRewardedAd("BirdBonus", holdBoosts: false);

    /// <summary>
    /// The plain button (x 1) and the advert's reward (x 4): credited as income, so the multipliers apply.
    /// The panel goes even if the balance grew past taking it meanwhile: it could never be paid.
    /// </summary>
    public void GetGoldenBirdProfit(int x)
    {
        BirdOffer.Credit(this, x);
        BirdOffer.Close();
    }
}
