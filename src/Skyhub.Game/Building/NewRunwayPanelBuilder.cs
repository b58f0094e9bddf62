/*
 * Makes the panel through RewardPanelBuilder, adds a picture to the returned card, then hands the
 * offer, its panel and its amount text to GameProgress and the UI manager. KeysPanelBuilder reads
 * NewRunwayPanel when it lists the panels in GiveWay, so this must run first.
 */
using System.Numerics;
using Skyhub.Game.Statistics;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>The new-runway panel: the bonus that opening the runway pays, under its picture, and the button that opens it.</summary>
public static class NewRunwayPanelBuilder
{
    private const float PictureRoom = 145f;

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var progress = parts.GameProgress;
        var (offer, card) = RewardPanelBuilder.Build(scene, parts,
            new RewardPanelBuilder.Names("NewRunwayPanel", "BonusText", "UnlockNewRunwayButton"),
            IncomeSource.Unlock, onlyPays: false, parts.UIManager.UnlockNewRunwayButton, pictureRoom: PictureRoom);
        // Hangs from the card's top, covering 150 to 320 below it.
        var icon = UiFactory.Rect(scene, "NewRunwayIcon", card.Body.Transform, UiFactory.Top, new Vector2(0f, -150f), new Vector2(170f, 170f));
        icon.RaycastTarget = false;
        UiFactory.Image(icon, Sprites.Unlock);

        progress.UnlockOffer = offer;
        progress.NewRunwayPanel = offer.Panel;
        parts.UIManager.BonusText = offer.AmountText;
    }
}
