/*
 * Builds a single card under the canvas and stores its panel, texts and buttons on GameProgress,
 * so code holding that object can reach them. Build needs CanvasRoot, which HudBuilder sets, and
 * GameProgress, Faces and StaticVariables in place beforehand. The stat rows step down from -260
 * by PanelKit.RowHeight, above the amount picker fixed at BulkBuyBuilder.Top, -720, so another row
 * or a taller one eats into that gap.
 */
using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>The airport panel: passengers per wave, high-value chance and walking speed with what the next level adds, and the buy button.</summary>
public static class AirportPanelBuilder
{
    private const float RowWidth = 820f;

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var progress = parts.GameProgress;
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "AirportUpgPanel", "AirportUpgPanel.Title", new Vector2(920f, 1140f));
        var body = card.Body.Transform;
        progress.AirportUpgPanel = card.Panel;
        progress.AirportLevelText = PanelKit.Label(scene, body, "AirportLevelText", "", new Vector2(0f, -160f), new Vector2(600f, 70f), 48f, PanelKit.Muted);

        (progress.PassengersAmountText, progress.GreenPassengersAmountText) = PanelKit.StatRow(scene, body, "PassengersRow", -260f, RowWidth, "PassengersRow", "PassengersAmountText", "GreenPassengersAmountText");
        (progress.VIPChanceText, progress.GreenVIPChanceText) = PanelKit.StatRow(scene, body, "VIPChanceRow", -260f - PanelKit.RowHeight, RowWidth, "VIPChanceRow", "VIPChanceText", "GreenVIPChanceText");
        (progress.AirportSpeedText, progress.GreenAirportSpeedText) = PanelKit.StatRow(scene, body, "AirportSpeedRow", -260f - 2f * PanelKit.RowHeight, RowWidth, "AirportSpeedRow", "AirportSpeedText", "GreenAirportSpeedText");

        (progress.AirportUpgBut, progress.AirportUpgPriceText, progress.ArrowAirportUpg) =
            PanelKit.BuyButton(scene, body, parts.Faces, "AirportUpgBut", "AirportUpgPriceText", "ArrowAirportUpg");
        // Must follow BuyButton: it reads the caption and its table key from the button's "Text"
        // child, and adds the picker's Buy to the button's clicks.
        BulkBuyBuilder.Build(scene, body, parts, "Airport", progress.AirportUpgBut, progress.AirportUpgPriceText, airport: true);
        card.Stack.Main = progress.AirportUpgBut;
    }
}
