using System.Numerics;
using Skyhub.Game.Input;
using Skyhub.Game.Interface;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>The list of keys (F1 or ?) and the keyboard's player, who presses what the keys name.</summary>
public static class KeysPanelBuilder
{
    private const float RowHeight = 58f;
    private const float Width = 900f;
    private const float Gap = 60f;
    private const int RunwayKeys = 10;

    private static float RowY(int row) => -170f - RowHeight * row;

    /// <summary>A label, the table text "KeysLabel" + id, and its chords between <paramref name="left"/> and left + width of the card's centre line; returns the chords.</summary>
    private static UIText Row(Scene scene, Transform body, string id, int row, float left, float width, string chords)
    {
        var size = new Vector2(width / 2f, RowHeight);
        var name = PanelKit.Label(scene, body, "KeysLabel" + id, "KeysLabel" + id, new Vector2(left + width / 4f, RowY(row)), size, 36f, PanelKit.Ink);
        name.Align = TextAlign.Left;
        // Key names are the keys' own, in every language.
        var keys = UiFactory.Text(UiFactory.Rect(scene, "KeysChord" + id, body, UiFactory.Top, new Vector2(left + width * 3f / 4f, RowY(row)), size), chords, 36f, PanelKit.Muted);
        keys.Align = TextAlign.Right;
        return keys;
    }

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        int actions = Enum.GetValues<KeyAction>().Length;
        // The ten runway keys stand in two columns, 1 to 5 and 6 to 10.
        int runwayRows = RunwayKeys / 2;
        int rows = runwayRows + actions - RunwayKeys + KeysPanel.Fixed.Length + 1;
        var card = PanelKit.Make(scene, parts.CanvasRoot.Transform, "KeysPanel", "KeysPanel.Title", new Vector2(Width + 80f, 260f + RowHeight * rows));
        // The longest list of the game: centred, so it stays clear of the banner.
        card.Body.AnchoredPosition = Vector2.Zero;
        var list = card.Panel.AddComponent<KeysPanel>();
        list.Chords = new UIText[actions];
        var body = card.Body.Transform;
        for (int a = 0; a < actions; a++)
        {
            bool runway = a < RunwayKeys;
            int row = runway ? a % runwayRows : a - RunwayKeys + runwayRows;
            float left = runway && a >= runwayRows ? Gap / 2f : -Width / 2f;
            float width = runway ? Width / 2f - Gap / 2f : Width;
            list.Chords[a] = Row(scene, body, a.ToString(), row, left, width, "");
        }
        int next = actions - RunwayKeys + runwayRows;
        for (int f = 0; f < KeysPanel.Fixed.Length; f++)
            Row(scene, body, "Fixed" + f, next++, -Width / 2f, Width, KeysPanel.Fixed[f].Label());
        PanelKit.Label(scene, body, "KeysFixed", "KeysFixed", new Vector2(0f, RowY(next)), new Vector2(Width, RowHeight), 36f, PanelKit.Muted);

        var play = parts.Systems.AddComponent<KeyboardPlay>();
        play.Settings = parts.Settings;
        play.AirportButton = parts.AirportButton;
        play.LevelUpButton = parts.LevelUpButton;
        play.KeysPanel = list;
        var progress = parts.GameProgress;
        play.PadList = PadPanelBuilder.Build(scene, parts, play);
        play.GiveWay = new[] { progress.UpgradePanel, progress.NewRunwayPanel, progress.AirportUpgPanel, card.Panel, play.PadList };
    }
}
