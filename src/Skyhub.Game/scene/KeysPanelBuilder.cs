/*
 * Builds a table card with one row per entry of KeysPanel.Labels, then hangs KeyboardPlay on the
 * Systems object and hands it the buttons and panels it acts on. The chord texts are left empty
 * and stored in list.Chords under their label's index, for KeysPanel to fill. PadPanelBuilder runs
 * only once KeyboardPlay holds its buttons and KeysPanel.
 */
using System.Numerics;
using Skyhub.Game.Input;
using Skyhub.Game.Interface;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>The list of keys (F1 or ?) and the keyboard's player, who presses what the keys name.</summary>
public static class KeysPanelBuilder
{
    private const float RowHeight = 58f;
    private const float Width = 900f;

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        int actions = KeysPanel.Labels.Length;
        // The extra row holds the fixed Escape line: 10 actions give 260 + 58 * 11 = 898.
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "KeysPanel", "KEYS", new Vector2(Width + 80f, 260f + RowHeight * (actions + 1)));
        var list = card.Panel.AddComponent<KeysPanel>();
        list.Chords = new UIText[actions];
        var body = card.Body.Transform;
        for (int a = 0; a < actions; a++)
        {
            float y = -170f - RowHeight * a;
            var label = PanelKit.Label(scene, body, "KeysLabel" + a, KeysPanel.Labels[a], new Vector2(-Width / 4f, y), new Vector2(Width / 2f, RowHeight), 36f, PanelKit.Ink);
            label.Align = TextAlign.Left;
            var chords = PanelKit.Label(scene, body, "KeysChord" + a, "", new Vector2(Width / 4f, y), new Vector2(Width / 2f, RowHeight), 36f, PanelKit.Muted);
            chords.Align = TextAlign.Right;
            list.Chords[a] = chords;
        }
        PanelKit.Label(scene, body, "KeysFixed", "Escape closes the top panel", new Vector2(0f, -170f - RowHeight * actions), new Vector2(Width, RowHeight), 36f, PanelKit.Muted);

        var play = parts.Systems.AddComponent<KeyboardPlay>();
        play.AirportButton = parts.AirportButton;
        play.LevelUpButton = parts.LevelUpButton;
        play.KeysPanel = list;
        var progress = parts.GameProgress;
        play.PadList = PadPanelBuilder.Build(scene, parts, play);
        // The array copies the references as they are now, so the three GameProgress panels must
        // be assigned before this builder runs.
        play.GiveWay = new[] { progress.UpgradePanel, progress.NewRunwayPanel, progress.AirportUpgPanel, card.Panel, play.PadList };
    }
}
