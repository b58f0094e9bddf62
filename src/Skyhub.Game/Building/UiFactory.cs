using System.Numerics;
using Skyhub.Game.Texts;
using Skyhub.Platform.Input;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>Small helpers that make widgets with their rectangle in one call.</summary>
public static class UiFactory
{
    // Anchors: points of a parent's rectangle, from its bottom-left (0, 0) to its top-right (1, 1).
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    public static readonly Vector2 RightMiddle = new(1f, 0.5f);

    /// <summary>A widget anchored at one point of its parent, with its pivot at the same point.</summary>
    public static UIRect Rect(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = scene.CreateObject(name, parent).AddComponent<UIRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A widget that covers its parent.</summary>
    public static UIRect Stretch(Scene scene, string name, Transform? parent)
    {
        var rect = scene.CreateObject(name, parent).AddComponent<UIRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static UIImage Image(UIRect rect, string sprite, Color? color = null)
    {
        var image = rect.GameObject.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        return image;
    }

    public static UIText Text(UIRect rect, string text, float fontSize, Color? color = null)
    {
        rect.RaycastTarget = false;
        var label = rect.GameObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        return label;
    }

    /// <summary>A label showing the table text <paramref name="key"/>, rewritten when the language changes; an empty key leaves the label to whoever writes it.</summary>
    public static UIText Label(UIRect rect, string key, float fontSize, Color? color = null)
    {
        var label = Text(rect, key.Length == 0 ? "" : StringTable.Get(key), fontSize, color);
        if (key.Length > 0) rect.GameObject.AddComponent<TableText>().Key = key;
        return label;
    }

    /// <summary>A sprite button with its caption, the table text <paramref name="caption"/>, in a child named "Text".</summary>
    public static UIButton Button(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, string caption,
        float fontSize = 56f)
    {
        var rect = Rect(scene, name, parent, anchor, position, size);
        Image(rect, sprite);
        var button = rect.GameObject.AddComponent<UIButton>();
        Label(Stretch(scene, "Text", rect.Transform), caption, fontSize);
        return button;
    }
}
