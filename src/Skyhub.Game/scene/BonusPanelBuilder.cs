/*
 * Builds the offline-earnings panel and hands its pieces to OfflineEarnSystem, which receives the
 * presses and keeps the references. Build makes the main card first and BuildDetails the second
 * one, both under the same canvas root. CanvasRoot, Faces and GameProgress must already be set in
 * parts. Both amount texts start empty, so nothing here works out a figure.
 */
using System.Numerics;
using Skyhub.Game.Progression;
using Skyhub.Platform;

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
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "BonusPanel", "WELCOME BACK!", new Vector2(900f, 860f));
        var body = card.Body.Transform;

        PanelKit.Label(scene, body, "BonusPanelNote", "Earned while you were away", new Vector2(0f, -200f), new Vector2(820f, 70f), 46f, PanelKit.Muted);
        offline.bonusText = PanelKit.Label(scene, body, "bonusText", "", new Vector2(0f, -290f), new Vector2(820f, 160f), 124f, PanelKit.Positive);

        offline.GetEarnButton = PanelKit.Button(scene, body, parts.Faces, "GetEarnButton", 0f, "COLLECT");
        offline.AdButton = PanelKit.AdvertButton(scene, body, parts.Faces, "AdButton", 215f);
        offline.GetEarnButton.OnClick.Add(() => offline.GetBonus(1));
        // AdButton is kept as a game object, unlike GetEarnButton, so its UIButton has to be
        // looked up. No handler here hides the panel.
        offline.AdButton.GetComponent<UIButton>()!.OnClick.Add(offline.GetBonusWithAd);

        card.Stack.Main = offline.GetEarnButton;
        offline.BonusPanel = card.Panel;

        var details = UiFactory.Button(scene, "OfflineDetailsButton", body, UiFactory.Top, new Vector2(0f, -490f), new Vector2(300f, 90f), progress.GreenButton, "Details", 44f);
        details.OnClick.Add(offline.OpenDetails);
        // Made after the main card, so that the details draw over it.
        BuildDetails(scene, parts, offline);
    }

    private static void BuildDetails(Scene scene, PlanesSceneParts parts, OfflineEarnSystem offline)
    {
        // The card is the text's greatest height plus the frame, so the tallest text the label
        // allows still leaves DetailsCardFrame for the title and margins.
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "OfflineDetailsPanel", "HOW IT ADDS UP",
            new Vector2(1000f, OfflineEarnSystem.DetailsMostHeight + OfflineEarnSystem.DetailsCardFrame));
        offline.DetailsText = PanelKit.Label(scene, card.Body.Transform, "OfflineDetailsText", "", new Vector2(0f, -160f), new Vector2(900f, OfflineEarnSystem.DetailsMostHeight), 40f, PanelKit.Ink);
        offline.DetailsText.Align = TextAlign.Left;
        offline.DetailsPanel = card.Panel;
        offline.DetailsCard = card.Body;
    }
}
