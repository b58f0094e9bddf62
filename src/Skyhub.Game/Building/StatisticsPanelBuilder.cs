using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>
/// The statistics button, above the settings button, and its panel: a table of sources with their bars,
/// then lines of figures, the latest levels as cells, and the last times away. Every box is taller than its
/// text, so a larger text size has room to grow.
/// </summary>
public static class StatisticsPanelBuilder
{
    private const float Width = 1000f;
    private const float TableTop = -230f;
    private const float Height = StatisticsPanel.CardHeight;
    private const float RowStep = StatisticsPanel.RowStep;
    private static readonly float[] CellX = { 280f, 510f, 740f };
    // The columns' headings are the table's "StatsHeading" + column.
    private const int Columns = 3;
    private static readonly Color Advert = Color.FromBytes(236, 176, 34);
    private static readonly Color BarBack = Color.FromBytes(226, 232, 240);
    private static readonly Vector2 TableCell = new(225f, 50f);

    /// <summary>The button, made with the other buttons so every panel draws over it.</summary>
    public static StatisticsPanel Button(Scene scene, PlanesSceneParts parts)
    {
        var panel = parts.Systems.AddComponent<StatisticsPanel>();
        panel.Settings = parts.Settings;
        var open = UiFactory.Button(scene, "StatsButton", parts.CanvasRoot.Transform, Vector2.Zero, new Vector2(24f, PanelKit.BannerHeight + 180f), new Vector2(140f, 100f), parts.GameProgress.GreenButton, "StatsButton", 34f);
        open.OnClick.Add(panel.Open);
        return panel;
    }

    public static void Build(Scene scene, PlanesSceneParts parts, StatisticsPanel panel)
    {
        var canvas = parts.CanvasRoot.Transform;

        var card = PanelKit.Make(scene, canvas, "StatsPanel", "StatsPanel.Title", new Vector2(Width, Height));
        // Taller than the other cards: it stands higher, clear of the advert banner.
        card.Body.AnchoredPosition = new Vector2(0f, 70f);
        var body = card.Body.Transform;
        PanelKit.Label(scene, body, "StatsPanelNote", "StatsPanelNote", new Vector2(0f, -160f), new Vector2(900f, 56f), 40f, PanelKit.Muted);
        for (int c = 0; c < Columns; c++)
            Cell(scene, body, "StatsHeading" + c, "StatsHeading" + c, new Vector2(CellX[c], TableTop), 30f, PanelKit.Muted);

        panel.Rows = new StatisticsPanel.Row[StatisticsPanel.RowCount];
        for (int r = 0; r < panel.Rows.Length; r++) panel.Rows[r] = Row(scene, body, r, TableTop - 60f - r * RowStep);

        // What stands under the table moves up over the rows a young airport does not fill.
        var figures = UiFactory.Rect(scene, "StatsFigures", body, UiFactory.Top, Vector2.Zero, new Vector2(Width, Height));
        figures.RaycastTarget = false;
        var under = figures.Transform;
        float y = TableTop - 60f - StatisticsPanel.RowCount * RowStep;
        Line(scene, under, "StatsLegend", y - 10f, 40f, 26f, PanelKit.Ink, "StatsLegend");
        panel.FactorText = Line(scene, under, "StatsFactorText", y - 50f, 54f, 32f);
        panel.ForecastText = Line(scene, under, "StatsForecastText", y - 104f, 64f, 40f);
        panel.RecordsText = Line(scene, under, "StatsRecordsText", y - 176f, 100f, 32f);
        Levels(scene, under, panel, y - 290f);
        panel.AbsenceTexts = new UIText[StatisticsPanel.AbsenceLines];
        for (int a = 0; a < panel.AbsenceTexts.Length; a++)
            panel.AbsenceTexts[a] = Line(scene, under, "StatsAbsence" + a, y - 510f - a * StatisticsPanel.AbsenceStep, StatisticsPanel.AbsenceStep, a == 0 ? 30f : 28f, a == 0 ? PanelKit.Muted : PanelKit.Ink);
        panel.Panel = card.Panel;
        panel.Card = card.Body;
        panel.Figures = figures;
    }

    /// <summary>
    /// A heading, the latest levels as cells of a name over a time, then the quickest and the slowest side
    /// by side. The boxes give a larger text size only a little room, so a short time does not stand far
    /// larger than the long one beside it.
    /// </summary>
    private static void Levels(Scene scene, Transform body, StatisticsPanel panel, float y)
    {
        panel.LevelsText = Line(scene, body, "StatsLevelsText", y, 46f, 30f, PanelKit.Muted);
        float cell = (Width - 100f) / StatisticsPanel.LevelCells, left = 50f;
        panel.LevelNames = new UIText[StatisticsPanel.LevelCells];
        panel.LevelTimes = new UIText[StatisticsPanel.LevelCells];
        for (int c = 0; c < StatisticsPanel.LevelCells; c++)
        {
            panel.LevelNames[c] = Cell(scene, body, "StatsLevelName" + c, "", new Vector2(left + c * cell, y - 50f), new Vector2(cell - 20f, 38f), 26f, PanelKit.Muted);
            panel.LevelTimes[c] = Cell(scene, body, "StatsLevelTime" + c, "", new Vector2(left + c * cell, y - 88f), new Vector2(cell - 20f, 44f), 34f, PanelKit.Ink);
        }
        float half = (Width - 100f) / 2f;
        panel.FastestText = Cell(scene, body, "StatsFastestText", "", new Vector2(left, y - 150f), new Vector2(half - 20f, 38f), 28f, PanelKit.Ink);
        panel.SlowestText = Cell(scene, body, "StatsSlowestText", "", new Vector2(left + half, y - 150f), new Vector2(half - 20f, 38f), 28f, PanelKit.Ink);
    }

    private static StatisticsPanel.Row Row(Scene scene, Transform body, int r, float y)
    {
        string name = "StatsRow" + r;
        var rect = UiFactory.Rect(scene, name, body, UiFactory.Top, new Vector2(0f, y), new Vector2(Width - 80f, RowStep - 10f));
        rect.RaycastTarget = false;
        var row = new StatisticsPanel.Row { Object = rect.GameObject, Cells = new UIText[CellX.Length] };
        row.Label = Cell(scene, rect.Transform, name + "Label", "", new Vector2(0f, -6f), 32f, PanelKit.Ink);
        for (int c = 0; c < CellX.Length; c++)
            row.Cells[c] = Cell(scene, rect.Transform, name + "Cell" + c, "", new Vector2(CellX[c] - 40f, -6f), 28f, PanelKit.Ink);

        // The airport's share as one bar: the advert part drawn under the plain part, so what shows past it is the advert's.
        var back = UiFactory.Rect(scene, name + "Bar", rect.Transform, UiFactory.TopLeft, new Vector2(0f, -60f), new Vector2(Width - 80f, 20f));
        back.RaycastTarget = false;
        UiFactory.Image(back, Sprites.BarBack, BarBack);
        row.AdvertBar = Bar(scene, back.Transform, name + "AdvertBar", Advert);
        row.PlainBar = Bar(scene, back.Transform, name + "PlainBar", PanelKit.Positive);
        rect.GameObject.SetActive(false);
        return row;
    }

    private static UIImage Bar(Scene scene, Transform back, string name, Color color)
    {
        var rect = UiFactory.Stretch(scene, name, back);
        rect.RaycastTarget = false;
        var image = UiFactory.Image(rect, Sprites.BarFill, color);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        return image;
    }

    private static UIText Cell(Scene scene, Transform parent, string name, string text, Vector2 at, float size, Color color) =>
        Cell(scene, parent, name, text, at, TableCell, size, color);

    /// <param name="key">The table text the cell shows, or "" for a cell the panel writes.</param>
    private static UIText Cell(Scene scene, Transform parent, string name, string key, Vector2 at, Vector2 box, float size, Color color)
    {
        var label = UiFactory.Label(UiFactory.Rect(scene, name, parent, UiFactory.TopLeft, at, box), key, size, color);
        label.Align = TextAlign.Left;
        return label;
    }

    private static UIText Line(Scene scene, Transform body, string name, float y, float height, float size) =>
        Line(scene, body, name, y, height, size, PanelKit.Ink);

    private static UIText Line(Scene scene, Transform body, string name, float y, float height, float size, Color color, string key = "")
    {
        var label = PanelKit.Label(scene, body, name, key, new Vector2(0f, y), new Vector2(Width - 100f, height), size, color);
        label.Align = TextAlign.Left;
        return label;
    }
}
