using System.Numerics;
using Skyhub.Game.Progression;
using Skyhub.Game.Statistics;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>
/// The offline-earnings panel: what the runways earned while the game was closed, the plain button and
/// its advert twin; under them a button to the working of the amount, shown on a panel over it.
/// </summary>
public static class BonusPanelBuilder
{
    public static void Build(Scene scene, PlanesSceneParts parts, OfflineEarnSystem offline)
    {
        var progress = parts.GameProgress;
        var (offer, card) = RewardPanelBuilder.Build(scene, parts,
            new RewardPanelBuilder.Names("BonusPanel", "bonusText", "GetEarnButton", "AdButton"),
            IncomeSource.Offline, onlyPays: true, () => offline.GetBonus(1), offline.GetBonusWithAd);
        offline.Offer = offer;
        offline.BonusPanel = offer.Panel;
        offline.bonusText = offer.AmountText;
        offline.GetEarnButton = offer.PlainButton;
        offline.AdButton = offer.AdButton!;

        var details = UiFactory.Button(scene, "OfflineDetailsButton", card.Body.Transform, UiFactory.Top, new Vector2(0f, -490f), new Vector2(300f, 90f), progress.GreenButton, "OfflineDetailsButton", 44f);
        details.OnClick.Add(offline.OpenDetails);
        BuildDetails(scene, parts, offline);
    }

    private static void BuildDetails(Scene scene, PlanesSceneParts parts, OfflineEarnSystem offline)
    {
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "OfflineDetailsPanel", "OfflineDetailsPanel.Title",
            new Vector2(1000f, OfflineEarnSystem.DetailsMostHeight + OfflineEarnSystem.DetailsCardFrame));
        offline.DetailsText = PanelKit.Label(scene, card.Body.Transform, "OfflineDetailsText", "", new Vector2(0f, -160f), new Vector2(900f, OfflineEarnSystem.DetailsMostHeight), 40f, PanelKit.Ink);
        offline.DetailsText.Align = TextAlign.Left;
        offline.DetailsPanel = card.Panel;
        offline.DetailsCard = card.Body;
    }
}
