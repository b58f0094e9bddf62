/*
 * Builds the statistics view in two steps around one StatisticsPanel component. Button creates the
 * component and the control that opens it; Build later receives the same component, makes the card
 * and stores in it the rows and text lines it is to fill. Build has to finish before the button is
 * pressed, since until then the component's Rows, texts and Panel are unset. Row, Bar, Cell and
 * Line only create empty elements, with no figures worked out here.
 */
using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>The statistics button, above the settings button, and its panel: a table of sources with their bars, then lines of figures.</summary>
public static class StatisticsPanelBuilder
{
    private const float Width = 1000f;
    private const float TableTop = -230f;
    private const float RowStep = 100f;
    /// <summary>
    /// Left edges of the three figure columns, measured from the card's left side. They are 230
    /// apart and a cell is 225 wide, so neighbours stay 5 apart. Headings must have as many entries
    /// as this array.
    /// </summary>
    private static readonly float[] CellX = { 280f, 510f, 740f };
    private static readonly string[] Headings = { "last min", "last 10 min", "this airport" };
    private static readonly Color Advert = Color.FromBytes(236, 176, 34);
    private static readonly Color BarBack = Color.FromBytes(226, 232, 240);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>The button, made with the other buttons so every panel draws over it.</summary>
    public static StatisticsPanel Button(Scene scene, PlanesSceneParts parts)
    {
        var panel = parts.Systems.AddComponent<StatisticsPanel>();
        // The settings button starts at BannerHeight + 24 and is 140 high, so it ends at + 164 and
        // leaves a gap of 16 below this one.
        var open = UiFactory.Button(scene, "StatsButton", parts.CanvasRoot.Transform, Vector2.Zero, new Vector2(24f, PanelKit.BannerHeight + 180f), new Vector2(140f, 100f), parts.GameProgress.GreenButton, "STATS");
        open.Transform.Find("Text")!.GameObject.GetComponent<UIText>()!.FontSize = 34f;
        open.OnClick.Add(panel.Open);
        return panel;
    }

    public static void Build(Scene scene, PlanesSceneParts parts, StatisticsPanel panel)
    {
        var canvas = parts.CanvasRoot.Transform;

        // Centred at 70, a card of 1680 reaches 770 below the middle; at PanelKit's usual -60 it
        // would reach 900.
        var card = PanelKit.Make(scene, canvas, "StatsPanel", "STATISTICS", new Vector2(Width, 1680f));
        // Taller than the other cards: it stands higher, clear of the advert banner.
        card.Body.AnchoredPosition = new Vector2(0f, 70f);
        var body = card.Body.Transform;
        PanelKit.Label(scene, body, "StatsPanelNote", "Where your money comes from", new Vector2(0f, -160f), new Vector2(900f, 56f), 40f, PanelKit.Muted);
        for (int c = 0; c < Headings.Length; c++)
            Cell(scene, body, "StatsHeading" + c, Headings[c], new Vector2(CellX[c], TableTop), 30f, PanelKit.Muted);

        panel.Rows = new StatisticsPanel.Row[StatisticsPanel.RowCount];
        // Row 0 stands at -230 - 60 = -290, row 1 at -390, and so on.
        for (int r = 0; r < panel.Rows.Length; r++) panel.Rows[r] = Row(scene, body, r, TableTop - 60f - r * RowStep);

        // Everything under the table moves down 100 for each row. With 7 rows y is -1010 and the
        // absences end at y - 600 = -1610, inside the card's 1680; an eighth row would pass its
        // edge, so RowCount and the card's height go together.
        float y = TableTop - 60f - StatisticsPanel.RowCount * RowStep - 20f;
        Line(scene, body, "StatsLegend", y + 50f, 40f, 26f).Text = "Bars: each source's share of this airport; the yellow end came through adverts";
        panel.FactorText = Line(scene, body, "StatsFactorText", y, 60f, 32f);
        panel.ForecastText = Line(scene, body, "StatsForecastText", y - 60f, 60f, 40f);
        panel.RecordsText = Line(scene, body, "StatsRecordsText", y - 130f, 150f, 32f);
        panel.AbsencesText = Line(scene, body, "StatsAbsencesText", y - 300f, 300f, 26f);
        panel.Panel = card.Panel;
    }

    private static StatisticsPanel.Row Row(Scene scene, Transform body, int r, float y)
    {
        string name = "StatsRow" + r;
        var rect = UiFactory.Rect(scene, name, body, UiFactory.Top, new Vector2(0f, y), new Vector2(Width - 80f, RowStep - 10f));
        rect.RaycastTarget = false;
        var row = new StatisticsPanel.Row { Object = rect.GameObject, Cells = new UIText[CellX.Length] };
        row.Label = Cell(scene, rect.Transform, name + "Label", "", new Vector2(0f, -6f), 32f, PanelKit.Ink);
        // The row is 920 wide and centred in a card of 1000, so it begins 40 in; taking 40 off
        // puts a cell under its heading, as 40 + 240 = 280.
        for (int c = 0; c < CellX.Length; c++)
            row.Cells[c] = Cell(scene, rect.Transform, name + "Cell" + c, "", new Vector2(CellX[c] - 40f, -6f), 28f, PanelKit.Ink);

        // The airport's share as one bar: the advert part drawn under the plain part, so what shows past it is the advert's.
        var back = UiFactory.Rect(scene, name + "Bar", rect.Transform, TopLeft, new Vector2(0f, -60f), new Vector2(Width - 80f, 20f));
        back.RaycastTarget = false;
        UiFactory.Image(back, Sprites.BarBack, BarBack);
        // Made first so that PlainBar draws over it. Its fill therefore has to be the whole share:
        // with 0.6 plain and 0.2 from adverts it needs 0.8, leaving 0.2 of yellow in sight.
        row.AdvertBar = Bar(scene, back.Transform, name + "AdvertBar", Advert);
        row.PlainBar = Bar(scene, back.Transform, name + "PlainBar", PanelKit.Positive);
        // Rows start hidden, so one stays out of sight until its Object is activated.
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

    private static UIText Cell(Scene scene, Transform parent, string name, string text, Vector2 at, float size, Color color)
    {
        var label = UiFactory.Text(UiFactory.Rect(scene, name, parent, TopLeft, at, new Vector2(225f, 50f)), text, size, color);
        label.Align = TextAlign.Left;
        return label;
    }

    /// <summary>
    /// Returns the label empty and left-aligned; the legend gets its text at once, while the other
    /// lines are kept by the panel.
    /// </summary>
    private static UIText Line(Scene scene, Transform body, string name, float y, float height, float size)
    {
        var label = PanelKit.Label(scene, body, name, "", new Vector2(0f, y), new Vector2(Width - 100f, height), size, PanelKit.Ink);
        label.Align = TextAlign.Left;
        return label;
    }
}
