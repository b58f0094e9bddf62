using System.Numerics;
using Skyhub.Game.Progression;
using Skyhub.Game.Statistics;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>
/// The one look of a panel that pays a reward: a card with a short note, the amount in large green
/// figures and the plain button along the bottom; where the reward can be taken four times over for an
/// advert, the advert twin beside it. A panel with a picture above its note asks for room for it.
/// </summary>
public static class RewardPanelBuilder
{
    /// <summary>
    /// The names of a reward panel's objects; no advert name, no advert button. Its title, note and caption
    /// are the table's texts Panel + ".Title", Panel + "Note" and the plain button's name.
    /// </summary>
    public readonly record struct Names(string Panel, string Amount, string Plain, string? Advert = null);

    private static readonly Vector2 CardSize = new(900f, 860f);

    /// <param name="onlyPays">A panel that closes only by paying: no close control, and Escape takes the plain button.</param>
    /// <param name="canPay">Whether an amount would reach the balance; income unless told otherwise.</param>
    public static (RewardOffer Offer, PanelKit.Card Card) Build(Scene scene, PlanesSceneParts parts, Names names, IncomeSource source,
        bool onlyPays, Action plain, Action? advert = null, float pictureRoom = 0f, Func<float, bool>? canPay = null)
    {
        var progress = parts.GameProgress;
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, names.Panel, names.Panel + ".Title", CardSize + new Vector2(0f, pictureRoom));
        var body = card.Body.Transform;

        PanelKit.Label(scene, body, names.Panel + "Note", names.Panel + "Note", new Vector2(0f, -200f - pictureRoom), new Vector2(820f, 70f), 46f, PanelKit.Muted);
        var amount = PanelKit.Label(scene, body, names.Amount, "", new Vector2(0f, -290f - pictureRoom), new Vector2(820f, 160f), 124f, PanelKit.Positive);

        var plainButton = PanelKit.Button(scene, body, parts.Faces, names.Plain, 0f, names.Plain);
        plainButton.OnClick.Add(plain);
        GameObject? adButton = null;
        if (names.Advert != null)
        {
            adButton = PanelKit.AdvertButton(scene, body, parts.Faces, names.Advert, 215f);
            adButton.GetComponent<UIButton>()!.OnClick.Add(advert!);
        }

        card.Stack.Main = plainButton;
        if (onlyPays)
        {
            card.Close.GameObject.SetActive(false);
            scene.Destroy(card.Close.GameObject);
            card.Stack.Close = plainButton;
        }
        return (new RewardOffer(card.Panel, amount, plainButton, adButton, source, onlyPays, canPay ?? progress.CanCredit,
            progress.GreenButton, progress.GreyButton, parts.Settings), card);
    }

    /// <summary>The level-up panel; its buttons close it as they are pressed, the advert's before the advert plays.</summary>
    public static void LevelUp(Scene scene, PlanesSceneParts parts)
    {
        var progress = parts.GameProgress;
        var (offer, _) = Build(scene, parts, new Names("LevelUpPanel", "LevelUpBonusText", "GetLevelUpBut", "LevelUpAdButton"),
            IncomeSource.LevelUp, onlyPays: false, () => progress.NextLevel(1), progress.LevelUpAdButFunction, canPay: GameProgress.CanPayLevelBonus);
        offer.PlainButton.OnClick.Add(offer.Close);
        offer.AdButton!.GetComponent<UIButton>()!.OnClick.Add(offer.Close);
        progress.LevelUpOffer = offer;
        progress.LevelUpPanel = offer.Panel;
        progress.LevelUpBonusText = offer.AmountText;
        progress.GetLevelUpBut = offer.PlainButton;
        progress.LevelUpAdButton = offer.AdButton;
    }

    /// <summary>The golden-bird panel: the bonus a caught bird pays, closed only by taking it.</summary>
    public static void GoldenBird(Scene scene, PlanesSceneParts parts)
    {
        var progress = parts.GameProgress;
        var (offer, _) = Build(scene, parts, new Names("GoldenBirdPanel", "GoldenBirdProfitText", "GetBirdBonusBut", "BirdAdButton"),
            IncomeSource.Bird, onlyPays: true, () => progress.GetGoldenBirdProfit(1), progress.BirdAdButtonFunction);
        progress.BirdOffer = offer;
        progress.GoldenBirdPanel = offer.Panel;
        progress.GoldenBirdProfitText = offer.AmountText;
        progress.GetBirdBonusBut = offer.PlainButton;
        progress.BirdAdButton = offer.AdButton!;
    }
}
