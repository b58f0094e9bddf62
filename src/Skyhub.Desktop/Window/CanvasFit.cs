using System.Numerics;
using Raylib_cs;
using Skyhub.Platform.UI;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The canvas fitted into the window with one uniform scale: the 1080x1920 reference canvas whole, grown
/// on one axis to the window's shape (<see cref="UIRect.CanvasSizeFor"/>), y up. Widgets anchored to an
/// edge follow the window's edge; those anchored to the middle stay in the middle. The window's own
/// screens (advert, rating dialog, save cards) are laid out on the reference frame, the 1080x1920 part in
/// the middle of the canvas. Drawing and pointer input use the same fit so a click lands on what is drawn.
/// </summary>
public readonly struct CanvasFit
{
    public readonly int Width;
    public readonly int Height;
    /// <summary>Window pixels per canvas pixel.</summary>
    public readonly float Scale;
    /// <summary>The canvas in canvas pixels; it has the window's shape.</summary>
    public readonly Vector2 Size;
    /// <summary>The reference frame's lower-left corner on the canvas.</summary>
    public readonly Vector2 Frame;

    public CanvasFit(int width, int height)
    {
        // A minimised window reports zero; keep the mapping finite.
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Size = UIRect.CanvasSizeFor((float)Width / Height);
        Scale = Height / Size.Y;
        Frame = (Size - UIRect.ReferenceSize) / 2f;
    }

    public Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X * Scale, Height - canvas.Y * Scale);

    public Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X / Scale, (Height - screen.Y) / Scale);

    /// <summary>A window point as a point of the reference frame.</summary>
    public Vector2 ScreenToFrame(Vector2 screen) => ScreenToCanvas(screen) - Frame;

    public Vector2 FrameToScreen(Vector2 frame) => CanvasToScreen(frame + Frame);

    /// <summary>The 3D view fills the whole window: 0 to 1 from its lower-left corner.</summary>
    public Vector2 ScreenToViewport(Vector2 screen) => new(screen.X / Width, 1f - screen.Y / Height);

    /// <summary>A canvas rectangle (lower-left corner and size) as a window rectangle (top-left, y down).</summary>
    public Rectangle CanvasRectToScreen(Vector2 min, Vector2 size)
    {
        var topLeft = CanvasToScreen(new Vector2(min.X, min.Y + size.Y));
        return new Rectangle(topLeft.X, topLeft.Y, size.X * Scale, size.Y * Scale);
    }

    /// <summary>A box of the reference frame as a window rectangle.</summary>
    public Rectangle ToScreen(CanvasBox box) => CanvasRectToScreen(box.Min + Frame, box.Size);
}
