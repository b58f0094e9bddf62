using System.Numerics;
using Raylib_cs;
using Skyhub.Platform;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The 1080x1920 reference canvas (y up) fitted into the window with one uniform scale, centred with
/// letterbox margins. Drawing and pointer input use the same fit so a click lands on what is drawn.
/// </summary>
public readonly struct CanvasFit
{
    public readonly int Width;
    public readonly int Height;
    public readonly float Scale;
    public readonly float OffsetX;
    public readonly float OffsetY;

    public CanvasFit(int width, int height)
    {
        // A minimised window reports zero; keep the mapping finite.
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Scale = MathF.Min(Width / UIRect.CanvasWidth, Height / UIRect.CanvasHeight);
        OffsetX = (Width - UIRect.CanvasWidth * Scale) / 2f;
        OffsetY = (Height - UIRect.CanvasHeight * Scale) / 2f;
    }

    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(OffsetX + canvas.X * Scale, OffsetY + (UIRect.CanvasHeight - canvas.Y) * Scale);

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - OffsetX) / Scale, UIRect.CanvasHeight - (screen.Y - OffsetY) / Scale);

    /// <summary>The 3D view fills the whole window: 0 to 1 from its lower-left corner.</summary>
    public Vector2 ScreenToViewport(Vector2 screen) => new(screen.X / Width, 1f - screen.Y / Height);

    /// <summary>A canvas rectangle (lower-left corner and size) as a window rectangle (top-left, y down).</summary>
    public Rectangle CanvasRectToScreen(Vector2 min, Vector2 size)
    {
        var topLeft = CanvasToScreen(new Vector2(min.X, min.Y + size.Y));
        return new Rectangle(topLeft.X, topLeft.Y, size.X * Scale, size.Y * Scale);
    }

    public Rectangle ToScreen(CanvasBox box) => CanvasRectToScreen(box.Min, box.Size);
}
