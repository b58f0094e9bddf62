using System.Numerics;
using Raylib_cs;
using Skyhub.Game.Settings;
using Skyhub.Platform;
using static Raylib_cs.Raylib;
using Transform = Skyhub.Platform.Transform;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Widget trees drawn over the 3D view: canvases by sort order, each tree in child order so later
/// children lie on top, hidden subtrees skipped. Rectangles come from the widgets themselves, so what
/// is drawn is where clicks land.
/// </summary>
public sealed class UiPainter
{
    /// <summary>An animator playing "Play" breathes between 1 and 1.1 times its size.</summary>
    public const float PulsePeriod = 0.8f;

    private readonly TextDrawer text;
    private readonly SpritePainter sprites;
    private readonly MoneyLegend legend;
    private CanvasFit fit;
    private double now;

    public UiPainter(TextDrawer text)
    {
        this.text = text;
        sprites = new SpritePainter(text);
        legend = new MoneyLegend(text);
    }

    public void Draw(List<Canvas> canvases, CanvasFit fit, double unscaledTime)
    {
        this.fit = fit;
        now = unscaledTime;
        legend.Begin(GetMousePosition());
        for (int i = 0; i < canvases.Count; i++) DrawNode(canvases[i].GameObject, Vector2.Zero, 1f);
        legend.Draw(fit);
    }

    // offset and factor carry the pulses of the ancestors: a window point p is drawn at offset + p * factor.
    private void DrawNode(GameObject obj, Vector2 offset, float factor)
    {
        if (!obj.ActiveSelf) return;
        var rect = obj.GetComponent<UIRect>();
        if (rect != null)
        {
            var (min, size) = rect.ScaledCanvasRect;
            var box = Normalised(fit.CanvasRectToScreen(min, size));
            var animator = obj.GetComponent<Animator>();
            if (animator != null && animator.GetBool("Play") && !SkyhubSettings.Current.ReducedMotion)
            {
                float s = 1.05f - 0.05f * MathF.Cos((float)(now * 2.0 * Math.PI / PulsePeriod));
                var pivot = offset + factor * new Vector2(box.X + box.Width * rect.Pivot.X, box.Y + box.Height * (1f - rect.Pivot.Y));
                offset = pivot * (1f - s) + offset * s;
                factor *= s;
            }
            var drawn = new Rectangle(offset.X + box.X * factor, offset.Y + box.Y * factor, box.Width * factor, box.Height * factor);
            float unit = fit.Scale * factor;
            var image = obj.GetComponent<UIImage>();
            if (image != null) DrawImage(image, drawn, unit);
            var label = obj.GetComponent<UIText>();
            float grown = label != null && label.Text.Length > 0 ? DrawText(label, drawn, unit * ScaleOf(obj.Transform)) : 1f;
            var field = obj.GetComponent<UIInputField>();
            if (field != null) DrawField(field, drawn, unit * ScaleOf(obj.Transform));
            // What hangs on a text, such as the coin beside the balance, keeps its place beside the larger text.
            if (grown != 1f)
            {
                var centre = new Vector2(drawn.X + drawn.Width / 2f, drawn.Y + drawn.Height / 2f);
                offset = centre * (1f - grown) + offset * grown;
                factor *= grown;
            }
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) DrawNode(t.GetChild(i).GameObject, offset, factor);
    }

    private void DrawImage(UIImage image, Rectangle r, float unit)
    {
        if (image.Color.A <= 0f || r.Width < 0.5f || r.Height < 0.5f) return;
        float fill = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.None:
                sprites.Draw(image.Sprite, r, image.Color, unit);
                break;
            case FillMethod.Radial:
                if (fill > 0f) SpritePainter.Radial(r, image.Color, fill);
                break;
            default:
                if (fill <= 0f) return;
                var shown = image.FillMethod == FillMethod.Horizontal
                    ? new Rectangle(r.X, r.Y, r.Width * fill, r.Height)
                    : new Rectangle(r.X, r.Y + r.Height * (1f - fill), r.Width, r.Height * fill);
                BeginScissorMode((int)MathF.Floor(shown.X), (int)MathF.Floor(shown.Y), (int)MathF.Ceiling(shown.Width), (int)MathF.Ceiling(shown.Height));
                sprites.Draw(image.Sprite, r, image.Color, unit);
                EndScissorMode();
                break;
        }
    }

    // Returns how much larger (or, for a text too long for its rectangle, smaller) than the game's size it was drawn.
    private float DrawText(UIText label, Rectangle r, float pixelsPerCanvasPixel)
    {
        float size = label.FontSize * pixelsPerCanvasPixel;
        if (size < 2f || label.Color.A <= 0f) return 1f;
        var extent = text.Measure(label.Text, size);
        float fitted = TextFit.Size(size, SkyhubSettings.Current.TextScale, extent.X, r.Width, r.Height);
        float grown = fitted / size;
        if (grown != 1f)
        {
            extent *= grown;
            size = fitted;
        }
        float x = label.Align switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.X + r.Width - extent.X,
            _ => r.X + (r.Width - extent.X) / 2f,
        };
        float y = r.Y + (r.Height - extent.Y) / 2f;
        text.DrawWithShadow(label.Text, new Vector2(x, y), size, Colors.Safe(Colors.ToRaylib(label.Color)));
        legend.Consider(label.Text, r);
        return grown;
    }

    /// <summary>The caret blinks once a second, shown for the first half, counted from when its field took the keyboard.</summary>
    public const double CaretBlink = 1.0;
    private UIInputField? caretField;
    private double caretSince;

    // The text starts at the left; once it is wider than the box, its end stays in sight beside the caret.
    private void DrawField(UIInputField field, Rectangle r, float pixelsPerCanvasPixel)
    {
        float size = field.FontSize * pixelsPerCanvasPixel;
        float pad = 0.4f * size;
        if (size < 2f || r.Width <= 2f * pad) return;
        var extent = field.Text.Length > 0 ? text.Measure(field.Text, size) : Vector2.Zero;
        float caretWidth = MathF.Max(2f, 0.08f * size);
        float x = r.X + pad + MathF.Min(0f, r.Width - 2f * pad - 2f * caretWidth - extent.X);
        float y = r.Y + (r.Height - size) / 2f;
        BeginScissorMode((int)MathF.Floor(r.X + pad / 2f), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width - pad), (int)MathF.Ceiling(r.Height));
        if (field.Text.Length > 0) text.Draw(field.Text, new Vector2(x, y), size, Colors.ToRaylib(field.Color));
        if (field.Focused)
        {
            if (caretField != field) (caretField, caretSince) = (field, now);
            if ((now - caretSince) % CaretBlink < CaretBlink / 2)
                DrawRectangleRec(new Rectangle(x + extent.X + caretWidth, y, caretWidth, size), Colors.ToRaylib(field.Color));
        }
        else if (caretField == field) caretField = null;
        EndScissorMode();
    }

    // Font sizes follow the widget's own and its parents' vertical scale, as its rectangle does.
    private static float ScaleOf(Transform t)
    {
        float s = 1f;
        for (var at = t; at != null; at = at.Parent) s *= MathF.Abs(at.LocalScale.Y);
        return s;
    }

    private static Rectangle Normalised(Rectangle r)
    {
        if (r.Width < 0) { r.X += r.Width; r.Width = -r.Width; }
        if (r.Height < 0) { r.Y += r.Height; r.Height = -r.Height; }
        return r;
    }
}
