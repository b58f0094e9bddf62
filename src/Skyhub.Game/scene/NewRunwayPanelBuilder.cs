/*
 * Builds the card for opening a new runway and hands its changeable ends to shared objects: the
 * bonus label to UIManager, the panel to GameProgress. Both of those, and CanvasRoot, must be set
 * in the parts before Build runs.
 */
using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>The new-runway panel: the bonus that opening the runway pays, and the button that opens it.</summary>
public static class NewRunwayPanelBuilder
{
    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var progress = parts.GameProgress;
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "NewRunwayPanel", "NEW RUNWAY", new Vector2(900f, 900f));
        var body = card.Body.Transform;

        var icon = UiFactory.Rect(scene, "NewRunwayIcon", body, UiFactory.Top, new Vector2(0f, -150f), new Vector2(170f, 170f));
        icon.RaycastTarget = false;
        UiFactory.Image(icon, Sprites.Unlock);
        PanelKit.Label(scene, body, "NewRunwayPanelNote", "Open it and collect", new Vector2(0f, -345f), new Vector2(820f, 70f), 46f, PanelKit.Muted);
        parts.UIManager.BonusText = PanelKit.Label(scene, body, "BonusText", "", new Vector2(0f, -420f), new Vector2(820f, 150f), 116f, PanelKit.Positive);

        // At x 0 the card's single button is centred; its lower edge stands 140 - 170 / 2 = 55
        // above the card's bottom.
        var unlock = PanelKit.Button(scene, body, parts.Faces, "UnlockNewRunwayButton", 0f, "UNLOCK");
        unlock.OnClick.Add(parts.UIManager.UnlockNewRunwayButton);
        card.Stack.Main = unlock;
        progress.NewRunwayPanel = card.Panel;
    }
}
