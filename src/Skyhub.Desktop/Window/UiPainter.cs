using System.Numerics;
using Raylib_cs;
using Skyhub.Game.Settings;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Widget trees drawn over the 3D view, in the order and at the places <see cref="UiWalk"/> gives them.
/// </summary>
public sealed class UiPainter : IWidgetVisitor
{
    private readonly TextDrawer text;
    private readonly SpritePainter sprites;
    private readonly MoneyLegend legend;
    private readonly UiWalk walk = new();
    private readonly SkyhubSettings settings;
    private double now;
    private CanvasFit fit;
    private GameObject? ringed;

    /// <summary>The keyboard's focus ring: bright, thick and outside the button, so it reads on any face.</summary>
    private static readonly Raylib_cs.Color RingColor = new(255, 196, 0, 255);
    private const float RingWidth = 10f;

    public UiPainter(TextDrawer text, SkyhubSettings settings)
    {
        this.text = text;
        this.settings = settings;
        sprites = new SpritePainter(text, settings);
        legend = new MoneyLegend(text, settings);
    }

    /// <param name="ring">The button the keyboard's focus ring goes round, if it is drawn.</param>
    /// <param name="pointer">Where the player's pointer is, for what explains itself on hover; none when nobody plays.</param>
    public void Draw(List<Canvas> canvases, CanvasFit fit, double unscaledTime, UIButton? ring, Vector2? pointer)
    {
        now = unscaledTime;
        this.fit = fit;
        ringed = ring?.GameObject;
        legend.Begin(pointer);
        walk.Walk(canvases, fit, unscaledTime, !settings.ReducedMotion, this);
        legend.Draw(fit);
    }

    float IWidgetVisitor.Visit(GameObject obj, Rectangle drawn, float unit)
    {
        // Most of the runway list lies off screen at any time; what hangs on an unseen text may still reach in.
        bool inView = drawn.X < fit.Width && drawn.Y < fit.Height && drawn.X + drawn.Width > 0f && drawn.Y + drawn.Height > 0f;
        var image = inView ? obj.GetComponent<UIImage>() : null;
        if (image != null) DrawImage(image, drawn, unit);
        var label = obj.GetComponent<UIText>();
        float grown = label != null ? DrawText(label, drawn, unit * UiWalk.FontScale(obj.Transform), inView) : 1f;
        var field = inView ? obj.GetComponent<UIInputField>() : null;
        if (field != null) DrawField(field, drawn, unit * UiWalk.FontScale(obj.Transform));
        if (inView && obj == ringed)
        {
            float w = RingWidth * unit;
            DrawRectangleLinesEx(new Rectangle(drawn.X - w, drawn.Y - w, drawn.Width + 2 * w, drawn.Height + 2 * w), w, RingColor);
        }
        return grown;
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
                if (fill > 0f) SpritePainter.Radial(r, image.Color, fill, settings.Palette);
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
    private float DrawText(UIText label, Rectangle r, float unit, bool inView)
    {
        if (!PlacedText.TryPlace(text.Face, label, r, unit, settings.TextScale, out var placed)) return 1f;
        if (!inView) return placed.Grown;
        text.DrawWithShadow(label.Chars, placed.TopLeft, placed.Size, Colors.Safe(Colors.ToRaylib(label.Color), settings.Palette));
        legend.Consider(label.Chars, r);
        return placed.Grown;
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
}
