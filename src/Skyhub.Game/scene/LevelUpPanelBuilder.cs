/*
 * Builds the level-up panel on GameProgress, which keeps the bonus text, both buttons and the
 * panel, and whose methods answer the presses. The bonus text starts empty.
 */
using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>The level-up panel: the bonus in large green figures, the plain button and its advert twin.</summary>
public static class LevelUpPanelBuilder
{
    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var progress = parts.GameProgress;
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "LevelUpPanel", "LEVEL UP!", new Vector2(900f, 860f));
        var body = card.Body.Transform;

        PanelKit.Label(scene, body, "LevelUpPanelNote", "Your level bonus", new Vector2(0f, -200f), new Vector2(800f, 70f), 46f, PanelKit.Muted);
        progress.LevelUpBonusText = PanelKit.Label(scene, body, "LevelUpBonusText", "", new Vector2(0f, -290f), new Vector2(820f, 160f), 124f, PanelKit.Positive);

        progress.GetLevelUpBut = PanelKit.Button(scene, body, parts.Faces, "GetLevelUpBut", 0f, "CLAIM");
        progress.LevelUpAdButton = PanelKit.AdvertButton(scene, body, parts.Faces, "LevelUpAdButton", 215f);
        // Two handlers on one button: the first claims the bonus with a factor of 1, the second
        // hides the panel.
        progress.GetLevelUpBut.OnClick.Add(() => progress.NextLevel(1));
        progress.GetLevelUpBut.OnClick.Add(() => card.Panel.SetActive(false));
        var adButton = progress.LevelUpAdButton.GetComponent<UIButton>()!;
        adButton.OnClick.Add(progress.LevelUpAdButFunction);
        // The panel is hidden by the press itself, not by an outcome of the advert, so
        // LevelUpAdButFunction cannot count on it staying open.
        adButton.OnClick.Add(() => card.Panel.SetActive(false));

        card.Stack.Main = progress.GetLevelUpBut;
        progress.LevelUpPanel = card.Panel;
    }
}
