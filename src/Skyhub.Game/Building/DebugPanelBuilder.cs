using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>
/// With --debug only: the debug button above the settings button, and the debug panel it opens, with
/// the levels and money fields and their add buttons, erasing all progress, and a button for each boost.
/// </summary>
public static class DebugPanelBuilder
{
    private const float RowsTop = -190f;
    private const float RowWidth = 800f;
    private static readonly Vector2 FieldSize = new(300f, 100f);
    private static readonly Vector2 BoostButton = new(250f, 104f);
    /// <summary>The boosts in the order the debug window launches them.</summary>
    private const float BoostsTop = RowsTop - 3f * PanelKit.RowHeight;
    // One button a boost, its caption the table's "LaunchBooster" and its index.
    private const int Boosts = 5;

    /// <summary>The button, with --debug only, made with the other buttons so every panel draws over it:
    /// above the statistics button, which stands above the settings button and the advert banner.</summary>
    public static UIButton? Button(Scene scene, PlanesSceneParts parts)
    {
        if (!scene.Host.Application.Debug) return null;
        var open = UiFactory.Button(scene, "DebugButton", parts.CanvasRoot.Transform, Vector2.Zero, new Vector2(24f, PanelKit.BannerHeight + 304f), new Vector2(140f, 140f), parts.GameProgress.GreenButton, "DebugButton", 34f);
        return open;
    }

    public static void Build(Scene scene, PlanesSceneParts parts, UIButton? open)
    {
        if (open == null) return;
        var progress = parts.GameProgress;
        var canvas = parts.CanvasRoot.Transform;

        var card = PanelKit.Make(scene, canvas, "DebugPanel", "DebugPanel.Title", new Vector2(900f, -BoostsTop + 370f));
        var panel = card.Panel;
        open.OnClick.Add(() => panel.SetActive(true));
        var debug = panel.AddComponent<DebugWindow>();
        var body = card.Body.Transform;

        var levels = FieldRow(scene, body, RowsTop, "LevelsField");
        PanelKit.RowButton(scene, levels.Row, "AddLevelsBut", progress.GreenButton, "AddLevelsBut").OnClick.Add(() => debug.AddLevels(levels.Field));
        var money = FieldRow(scene, body, RowsTop - PanelKit.RowHeight, "MoneyField");
        PanelKit.RowButton(scene, money.Row, "AddMoneyBut", progress.GreenButton, "AddMoneyBut").OnClick.Add(() => debug.AddMoney(money.Field));
        var erase = PanelKit.ControlRow(scene, body, "DebugEraseRow", RowsTop - 2f * PanelKit.RowHeight, RowWidth, "DebugEraseRow");
        PanelKit.RowButton(scene, erase, "ResetProgressBut", progress.GreyButton, "ResetProgressBut").OnClick.Add(debug.ResetProgress);

        PanelKit.Label(scene, body, "DebugBoostsLabel", "DebugBoostsLabel", new Vector2(0f, BoostsTop), new Vector2(RowWidth, 60f), 42f, PanelKit.Muted);
        for (int i = 0; i < Boosts; i++)
        {
            // Three on the first line, two centred under them.
            int line = i / 3, place = i % 3, across = line == 0 ? 3 : Boosts - 3;
            var at = new Vector2((place - (across - 1) / 2f) * (BoostButton.X + 25f), BoostsTop - 80f - line * (BoostButton.Y + 20f));
            var button = UiFactory.Button(scene, "LaunchBooster" + i, body, UiFactory.Top, at, BoostButton, progress.GreenButton, "LaunchBooster" + i, 38f);
            int index = i;
            button.OnClick.Add(() => debug.LaunchBooster(index));
        }
    }

    /// <summary>A row with its label, the table's text named as the row, on the left and, left of the button the caller adds, a field to type into.</summary>
    private static (UIRect Row, UIInputField Field) FieldRow(Scene scene, Transform body, float y, string fieldName)
    {
        var row = PanelKit.ControlRow(scene, body, fieldName + "Row", y, RowWidth, fieldName + "Row");
        var rect = PanelKit.RowEnd(scene, row, fieldName, 300f + FieldSize.X / 2f, FieldSize);
        UiFactory.Image(rect, Sprites.Field);
        var field = rect.GameObject.AddComponent<UIInputField>();
        field.Color = PanelKit.Ink;
        return (row, field);
    }
}
