/*
 * Lays out one row per pad button on a hidden card, then adds the pad's player to the systems
 * object and connects it to the keyboard's player, the settings and the statistics.
 * KeysPanelBuilder calls it and keeps the returned panel as the keyboard player's PadList.
 */
using System.Numerics;
using Skyhub.Game.Input;
using Skyhub.Game.Interface;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>The list of the pad's buttons, which F1 shows first while a pad is plugged in, and the pad's player.</summary>
public static class PadPanelBuilder
{
    private const float RowHeight = 58f;
    private const float Width = 900f;

    public static GameObject Build(Scene scene, PlanesSceneParts parts, KeyboardPlay keys)
    {
        int rows = PadPlay.Rows;
        // One row more than the buttons, for the closing line placed at index rows.
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "PadPanel", "PadPanel.Title", new Vector2(Width + 80f, 260f + RowHeight * (rows + 1)));
        var body = card.Body.Transform;
        for (int r = 0; r < rows; r++)
        {
            // Row 0 stands at -170 and row 1 at -228.
            float y = -170f - RowHeight * r;
            var label = PanelKit.Label(scene, body, "PadLabel" + r, "PadLabel" + r, new Vector2(-Width / 4f, y), new Vector2(Width / 2f, RowHeight), 36f, PanelKit.Ink);
            label.Align = TextAlign.Left;
            var button = PanelKit.Label(scene, body, "PadButton" + r, "PadButton" + r, new Vector2(Width / 4f, y), new Vector2(Width / 2f, RowHeight), 36f, PanelKit.Muted);
            button.Align = TextAlign.Right;
        }
        PanelKit.Label(scene, body, "PadKeys", "PadKeys", new Vector2(0f, -170f - RowHeight * rows), new Vector2(Width, RowHeight), 36f, PanelKit.Muted);

        var pad = parts.Systems.AddComponent<PadPlay>();
        pad.Keys = keys;
        // Both are found by name directly on the canvas, so the settings must be built before this
        // and keep these names.
        pad.SettingsButton = parts.CanvasRoot.Transform.Find("SettingsButton")!.GameObject.GetComponent<UIButton>()!;
        pad.SettingsPanel = parts.CanvasRoot.Transform.Find("SettingsPanel")!.GameObject.GetComponent<UIPanel>()!;
        pad.Statistics = parts.Systems.GetComponent<StatisticsPanel>()!;
        return card.Panel;
    }
}
