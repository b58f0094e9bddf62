using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>
/// The one look of a panel: the view dimmed behind a white card with a title and a round close control
/// named after the panel ("{panel}Close") that hides it. Inside the card: rows of a label, a large value
/// and a green preview of what the next step adds, rows of a label and a control, and green or grey
/// buttons along the bottom. Panels start hidden; whoever opens one fills it first. A hint is the card
/// alone, along the bottom of the screen, with presses passing through it. The texts they are given are
/// the string table's keys.
/// </summary>
public static class PanelKit
{
    public static readonly Color Ink = Color.FromBytes(40, 48, 64);
    public static readonly Color Muted = Color.FromBytes(110, 120, 138);
    public static readonly Color Positive = Color.FromBytes(64, 170, 72);
    private static readonly Color Dim = new(0.05f, 0.08f, 0.14f, 0.55f);
    private static readonly Color RowBack = Color.FromBytes(238, 242, 248);

    public static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>The advert banner's strip along the bottom of the screen; what stays in reach stands above it.</summary>
    public const float BannerHeight = 150f;

    public const float RowHeight = 140f;
    private const float PreviewWidth = 220f;
    /// <summary>Where a card's buttons stand: their centre, from the card's bottom edge.</summary>
    public const float ButtonsY = 140f;
    public static readonly Vector2 ButtonSize = new(400f, 170f);

    /// <summary>A made panel; <see cref="UIPanel.Main"/> on its Stack is where the keyboard starts when it opens.</summary>
    public readonly record struct Card(GameObject Panel, UIRect Body, UIText Title, UIButton Close, UIPanel Stack);

    /// <summary>A hidden full-screen panel holding a card of the given size, centred a little low, titled with the table text <paramref name="title"/>.</summary>
    public static Card Make(Scene scene, Transform canvas, string name, string title, Vector2 size)
    {
        var panel = UiFactory.Stretch(scene, name, canvas);
        var stacked = panel.GameObject.AddComponent<UIPanel>();
        // The dimmer catches presses, so nothing behind an open panel can be pressed.
        UiFactory.Image(panel, Sprites.PanelDim, Dim);

        var body = UiFactory.Rect(scene, name + "Card", panel.Transform, UiFactory.Centre, new Vector2(0f, -60f), size);
        UiFactory.Image(body, Sprites.Panel);
        // The title ends where a card's second line starts, 160 below its top, so a grown title stays off it.
        var titleText = Label(scene, body.Transform, name + "Title", title, new Vector2(0f, -70f), new Vector2(size.X - 220f, 90f), 64f, Ink);

        var closeRect = UiFactory.Rect(scene, name + "Close", body.Transform, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(110f, 110f));
        UiFactory.Image(closeRect, Sprites.Close);
        var close = closeRect.GameObject.AddComponent<UIButton>();
        stacked.Close = close;
        var panelObject = panel.GameObject;
        close.OnClick.Add(() => panelObject.SetActive(false));

        panelObject.SetActive(false);
        return new Card(panelObject, body, titleText, close, stacked);
    }

    /// <summary>A line placed from the top centre of its parent, showing the table text <paramref name="key"/> (none for "").</summary>
    public static UIText Label(Scene scene, Transform parent, string name, string key, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var rect = UiFactory.Rect(scene, name, parent, UiFactory.Top, position, size);
        return UiFactory.Label(rect, key, fontSize, color);
    }

    /// <summary>
    /// A shaded row at <paramref name="y"/> from the top of its parent: the label on the left, the value
    /// large in the middle right, the green preview at the right end.
    /// </summary>
    public static (UIText Value, UIText Preview) StatRow(Scene scene, Transform parent, string rowName, float y, float width,
        string label, string valueName, string previewName)
    {
        var row = ShadedRow(scene, parent, rowName, y, width);
        var labelText = UiFactory.Label(UiFactory.Rect(scene, rowName + "Label", row.Transform, Left, new Vector2(36f, 0f), new Vector2(300f, 100f)), label, 42f, Muted);
        labelText.Align = TextAlign.Left;
        var value = UiFactory.Text(UiFactory.Rect(scene, valueName, row.Transform, Right, new Vector2(-PreviewWidth - 50f, 0f), new Vector2(width - PreviewWidth - 400f, 100f)), "", 64f, Ink);
        value.Align = TextAlign.Right;
        var preview = UiFactory.Text(UiFactory.Rect(scene, previewName, row.Transform, Right, new Vector2(-26f, 0f), new Vector2(PreviewWidth, 100f)), "", 48f, Positive);
        preview.Align = TextAlign.Right;
        return (value, preview);
    }

    /// <summary>A shaded row at <paramref name="y"/> from the top of its parent with the label on the left;
    /// the caller puts the control at its right end. A row with a wide control gives its label less than
    /// the usual width, so larger text fits beside the control.</summary>
    public static UIRect ControlRow(Scene scene, Transform parent, string rowName, float y, float width, string label, float? labelWidth = null)
    {
        var row = ShadedRow(scene, parent, rowName, y, width);
        var labelText = UiFactory.Label(UiFactory.Rect(scene, rowName + "Label", row.Transform, Left, new Vector2(36f, 0f), new Vector2(labelWidth ?? width - 360f, 100f)), label, 48f, Ink);
        labelText.Align = TextAlign.Left;
        return row;
    }

    private static UIRect ShadedRow(Scene scene, Transform parent, string rowName, float y, float width)
    {
        var row = UiFactory.Rect(scene, rowName, parent, UiFactory.Top, new Vector2(0f, y), new Vector2(width, RowHeight - 20f));
        row.RaycastTarget = false;
        UiFactory.Image(row, Sprites.Row, RowBack);
        return row;
    }

    private static readonly Vector2 RowButtonSize = new(250f, 104f);

    /// <summary>A button at the right end of a row, with its caption in a child named "Text".</summary>
    public static UIButton RowButton(Scene scene, UIRect row, string name, string face, string caption)
    {
        var rect = RowEnd(scene, row, name, 155f, RowButtonSize);
        UiFactory.Image(rect, face);
        var button = rect.GameObject.AddComponent<UIButton>();
        UiFactory.Label(UiFactory.Stretch(scene, "Text", rect.Transform), caption, 44f);
        return button;
    }

    /// <summary>A control at the right end of a row, its centre <paramref name="inset"/> from the row's right edge.</summary>
    public static UIRect RowEnd(Scene scene, UIRect row, string name, float inset, Vector2 size)
    {
        var rect = UiFactory.Rect(scene, name, row.Transform, Right, new Vector2(-inset, 0f), size);
        rect.Pivot = UiFactory.Centre;
        return rect;
    }

    private static readonly Vector2 HintSize = new(860f, 270f);

    /// <summary>
    /// A hidden hint card along the bottom of the screen, right of the settings button: an icon, a title
    /// and two short lines. It has no dimmer and no close control, and presses pass through it, since
    /// what it asks for is done in the airport behind it.
    /// </summary>
    public static GameObject Hint(Scene scene, Transform canvas, string name, string icon, string title, string line1, string line2)
    {
        var card = UiFactory.Rect(scene, name, canvas, Bottom, new Vector2(80f, BannerHeight + 24f), HintSize);
        card.RaycastTarget = false;
        UiFactory.Image(card, Sprites.Panel, new Color(1f, 1f, 1f, 0.94f));

        var iconRect = UiFactory.Rect(scene, name + "Icon", card.Transform, Left, new Vector2(40f, 0f), new Vector2(160f, 160f));
        iconRect.RaycastTarget = false;
        UiFactory.Image(iconRect, icon);

        float x = 230f, width = HintSize.X - x - 30f;
        var topLeft = new Vector2(0f, 1f);
        var titleText = UiFactory.Label(UiFactory.Rect(scene, name + "Title", card.Transform, topLeft, new Vector2(x, -28f), new Vector2(width, 76f)), title, 56f, Ink);
        titleText.Align = TextAlign.Left;
        var first = UiFactory.Label(UiFactory.Rect(scene, name + "Line1", card.Transform, topLeft, new Vector2(x, -112f), new Vector2(width, 60f)), line1, 42f, Muted);
        first.Align = TextAlign.Left;
        var second = UiFactory.Label(UiFactory.Rect(scene, name + "Line2", card.Transform, topLeft, new Vector2(x, -172f), new Vector2(width, 60f)), line2, 42f, Muted);
        second.Align = TextAlign.Left;

        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>A green tag on the top edge of a hint, above its title, that says how far the player has come.</summary>
    public static UIText HintCount(Scene scene, GameObject hint)
    {
        var tag = UiFactory.Rect(scene, hint.Name + "Tag", hint.Transform, new Vector2(1f, 1f), new Vector2(-34f, 52f), new Vector2(230f, 72f));
        tag.RaycastTarget = false;
        UiFactory.Image(tag, Sprites.Row, Positive);
        return UiFactory.Text(UiFactory.Stretch(scene, hint.Name + "Count", tag.Transform), "", 44f);
    }

    /// <summary>
    /// A buy button at the bottom of a card: the caption "UPGRADE" over the price, grey and unpressable
    /// until its panel opens, and the arrow that shows beside it while it can be pressed.
    /// </summary>
    public static (UIButton Button, UIText Price, UIImage Arrow) BuyButton(Scene scene, Transform card, Faces faces,
        string name, string priceName, string arrowName)
    {
        var size = new Vector2(520f, 190f);
        var rect = UiFactory.Rect(scene, name, card, Bottom, new Vector2(0f, ButtonsY - size.Y / 2f), size);
        UiFactory.Image(rect, faces.Grey);
        var button = rect.GameObject.AddComponent<UIButton>();
        button.Interactable = false;
        var caption = UiFactory.Label(UiFactory.Rect(scene, "Text", rect.Transform, UiFactory.Top, new Vector2(0f, -18f), new Vector2(size.X, 56f)), "Panel.Upgrade", 40f);
        caption.Color = new Color(1f, 1f, 1f, 0.9f);
        var price = UiFactory.Text(UiFactory.Rect(scene, priceName, rect.Transform, Bottom, new Vector2(0f, 30f), new Vector2(size.X, 84f)), "", 72f);

        var arrowRect = UiFactory.Rect(scene, arrowName, card, Bottom, new Vector2(size.X / 2f + 70f, ButtonsY - 45f), new Vector2(90f, 100f));
        arrowRect.RaycastTarget = false;
        var arrow = UiFactory.Image(arrowRect, Sprites.Arrow);
        arrowRect.GameObject.SetActive(false);
        return (button, price, arrow);
    }

    /// <summary>A green button at <paramref name="x"/> along the bottom of a card.</summary>
    public static UIButton Button(Scene scene, Transform card, Faces faces, string name, float x, string caption) =>
        UiFactory.Button(scene, name, card, Bottom, new Vector2(x, ButtonsY - ButtonSize.Y / 2f), ButtonSize, faces.Green, caption);

    /// <summary>
    /// The advert twin of a card's plain button: green, its text in child 0, a small advert mark in its
    /// corner. Hidden until an advert is ready; it then stands at <paramref name="x"/> and the plain button
    /// moves to the mirrored place.
    /// </summary>
    public static GameObject AdvertButton(Scene scene, Transform card, Faces faces, string name, float x)
    {
        var button = Button(scene, card, faces, name, x, "");
        AdvertMark(scene, button);
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>The small mark in a button's corner that says pressing it plays an advert.</summary>
    public static void AdvertMark(Scene scene, UIButton button)
    {
        var mark = UiFactory.Rect(scene, button.GameObject.Name + "Mark", button.Transform, new Vector2(0f, 1f), new Vector2(-22f, 22f), new Vector2(96f, 72f));
        mark.RaycastTarget = false;
        UiFactory.Image(mark, Sprites.Advert);
    }

    /// <summary>The two faces of the game's buttons.</summary>
    public readonly record struct Faces(string Green, string Grey);
}
