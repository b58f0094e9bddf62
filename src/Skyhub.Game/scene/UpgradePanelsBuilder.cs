/*
 * Builds two panels of the same shape through one shared method, which hands each button and arrow
 * straight to GameProgress through out arguments. GameProgress with its GreyButton sprite and the
 * canvas root have to exist first. TouchSurfaceBuilder.BlockTaps reads both panels from
 * GameProgress, so it has to be called after this build.
 */
using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>The airport panel and the runway panel, hidden at start, each with its buy button and arrow.</summary>
public static class UpgradePanelsBuilder
{
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var progress = parts.GameProgress;
        progress.AirportUpgPanel = Panel(scene, parts, "AirportUpgPanel", "AIRPORT", "AirportUpgBut", "ArrowAirportUpg",
            out progress.AirportUpgBut, out progress.ArrowAirportUpg);
        progress.UpgradePanel = Panel(scene, parts, "UpgradePanel", "RUNWAY", "RunwayUpgBut", "ArrowRunwayUpg",
            out progress.RunwayUpgBut, out progress.ArrowRunwayUpg);
    }

    private static GameObject Panel(Scene scene, PlanesSceneParts parts, string name, string title,
        string buttonName, string arrowName, out UIButton button, out UIImage arrow)
    {
        var panel = UiFactory.Rect(scene, name, parts.CanvasRoot.Transform, UiFactory.Centre, new Vector2(0f, -120f), new Vector2(920f, 1080f));
        UiFactory.Image(panel, Sprites.Panel);
        panel.GameObject.AddComponent<UIPanel>();

        var titleRect = UiFactory.Rect(scene, name + "Title", panel.Transform, UiFactory.Top, new Vector2(0f, -50f), new Vector2(800f, 100f));
        UiFactory.Text(titleRect, title, 64f, Color.FromBytes(40, 48, 64));

        // Buy buttons start grey and unpressable; opening the panel decides.
        button = UiFactory.Button(scene, buttonName, panel.Transform, Bottom, new Vector2(0f, 70f), new Vector2(520f, 160f), parts.GameProgress.GreyButton, "UPGRADE");
        button.Interactable = false;

        // Anchor and pivot are both the panel's bottom centre, so the button covers x -260 to 260
        // and y 70 to 230. The arrow covers x 295 to 385 and y 105 to 195, beside the button and
        // level with its middle at 150.
        var arrowRect = UiFactory.Rect(scene, arrowName, panel.Transform, Bottom, new Vector2(340f, 105f), new Vector2(90f, 90f));
        arrowRect.RaycastTarget = false;
        arrow = UiFactory.Image(arrowRect, Sprites.Arrow);
        arrowRect.GameObject.SetActive(false);

        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
