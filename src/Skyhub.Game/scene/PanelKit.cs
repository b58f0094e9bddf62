using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>
/// The one look of a panel: the view dimmed behind a white card with a title and a round close control
/// named after the panel ("{panel}Close"). Panels start hidden; whoever opens one fills it first.
/// </summary>
public static class PanelKit
{
    public static readonly Color Ink = Color.FromBytes(40, 48, 64);
    public static readonly Color Muted = Color.FromBytes(110, 120, 138);
    public static readonly Color Positive = Color.FromBytes(64, 170, 72);
    private static readonly Color Dim = new(0.05f, 0.08f, 0.14f, 0.55f);

    public readonly record struct Card(GameObject Panel, UIRect Body, UIButton Close);

    /// <summary>A hidden full-screen panel holding a card of the given size, centred a little low.</summary>
    public static Card Make(Scene scene, Transform canvas, string name, string title, Vector2 size)
    {
        var panel = UiFactory.Stretch(scene, name, canvas);
        panel.GameObject.AddComponent<UIPanel>();
        // The dimmer catches presses, so nothing behind an open panel can be pressed.
        UiFactory.Image(panel, Sprites.PanelDim, Dim);

        var body = UiFactory.Rect(scene, name + "Card", panel.Transform, UiFactory.Centre, new Vector2(0f, -60f), size);
        UiFactory.Image(body, Sprites.Panel);
        Label(scene, body.Transform, name + "Title", title, new Vector2(0f, -70f), new Vector2(size.X - 220f, 100f), 64f, Ink);

        var closeRect = UiFactory.Rect(scene, name + "Close", body.Transform, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(110f, 110f));
        UiFactory.Image(closeRect, Sprites.Close);
        var close = closeRect.GameObject.AddComponent<UIButton>();

        panel.GameObject.SetActive(false);
        return new Card(panel.GameObject, body, close);
    }

    /// <summary>A line of text placed from the top centre of its parent.</summary>
    public static UIText Label(Scene scene, Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var rect = UiFactory.Rect(scene, name, parent, UiFactory.Top, position, size);
        return UiFactory.Text(rect, text, fontSize, color);
    }
}
