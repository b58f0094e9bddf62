using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>
/// The runway panel: the stage as its title and the runway's level beneath, then one of two halves, the
/// upgrade (speed, planes, ticket price with what the next level adds, and the buy button) or, at the top
/// level, the prestige reset.
/// </summary>
public static class RunwayPanelBuilder
{
    private static readonly Vector2 CardSize = new(920f, 1140f);
    private const float RowWidth = 820f;

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var progress = parts.GameProgress;
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "UpgradePanel", "", CardSize);
        var body = card.Body.Transform;
        progress.UpgradePanel = card.Panel;
        // The stage is the card's title.
        card.Title.GameObject.Name = "StageText";
        progress.StageText = card.Title;
        progress.RunwayLevelText = PanelKit.Label(scene, body, "RunwayLevelText", "", new Vector2(0f, -160f), new Vector2(600f, 70f), 48f, PanelKit.Muted);

        var upgrade = UiFactory.Stretch(scene, "UpgPanel", body);
        upgrade.RaycastTarget = false;
        (progress.SpeedText, progress.GreenSpeedText) = PanelKit.StatRow(scene, upgrade.Transform, "SpeedRow", -260f, RowWidth, "SpeedRow", "SpeedText", "GreenSpeedText");
        (progress.PlaneAmountText, progress.GreenPlaneAmountText) = PanelKit.StatRow(scene, upgrade.Transform, "PlanesRow", -260f - PanelKit.RowHeight, RowWidth, "PlanesRow", "PlaneAmountText", "GreenPlaneAmountText");
        (progress.TicketPriceText, progress.GreenTicketPriceText) = PanelKit.StatRow(scene, upgrade.Transform, "TicketRow", -260f - 2f * PanelKit.RowHeight, RowWidth, "TicketRow", "TicketPriceText", "GreenTicketPriceText");
        // Shown after an upgrade that added a plane, hidden after one that did not.
        progress.GreenPlaneAmountText.GameObject.SetActive(false);
        (progress.RunwayUpgBut, progress.UpgradePriceText, progress.ArrowRunwayUpg) =
            PanelKit.BuyButton(scene, upgrade.Transform, parts.Faces, "RunwayUpgBut", "UpgradePriceText", "ArrowRunwayUpg");
        BulkBuyBuilder.Build(scene, upgrade.Transform, parts, "Runway", progress.RunwayUpgBut, progress.UpgradePriceText, airport: false);
        // At the top level the buy half is hidden and the keyboard starts on the reset instead.
        card.Stack.Main = progress.RunwayUpgBut;
        progress.UpgPanel = upgrade.GameObject;

        var reset = UiFactory.Stretch(scene, "ResetStagePanel", body);
        reset.RaycastTarget = false;
        var badge = UiFactory.Rect(scene, "PrestigeImg", reset.Transform, UiFactory.Top, new Vector2(0f, -235f), new Vector2(220f, 220f));
        badge.RaycastTarget = false;
        progress.PrestigeImg = UiFactory.Image(badge, Sprites.Prestige1);
        PanelKit.Label(scene, reset.Transform, "ResetStageHeadline", "ResetStageHeadline", new Vector2(0f, -470f), new Vector2(820f, 80f), 58f, PanelKit.Ink);
        PanelKit.Label(scene, reset.Transform, "ResetStageNote", "ResetStageNote", new Vector2(0f, -555f), new Vector2(820f, 60f), 42f, PanelKit.Muted);
        var preview = reset.GameObject.AddComponent<ResetPreview>();
        preview.Progress = progress;
        preview.Prices = parts.StaticVariables;
        preview.Income = PanelKit.Label(scene, reset.Transform, "ResetStageGain", "", new Vector2(0f, -635f), new Vector2(820f, 70f), 50f, PanelKit.Positive);
        preview.Price = PanelKit.Label(scene, reset.Transform, "ResetStagePrice", "", new Vector2(0f, -715f), new Vector2(820f, 60f), 42f, PanelKit.Muted);
        var resetButton = PanelKit.Button(scene, reset.Transform, parts.Faces, "ResetRunwayButton", 0f, "ResetRunwayButton");
        PanelKit.AdvertMark(scene, resetButton);
        resetButton.OnClick.Add(progress.ResetRunwayProgressButton);
        reset.GameObject.SetActive(false);
        progress.ResetStagePanel = reset.GameObject;
    }
}
