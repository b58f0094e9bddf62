using System.Numerics;
using Raylib_cs;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Where a widget's text is drawn in its rectangle and how large, by <see cref="TextFit"/> at the player's
/// text scale. What hangs on the text (the coin beside the balance) grows and shrinks with it, so it
/// counts toward the width that has to fit.
/// </summary>
public readonly record struct PlacedText(Vector2 TopLeft, Vector2 Extent, float Size, float Grown)
{
    /// <param name="unit">Window pixels per canvas pixel at the widget, its font scale included.</param>
    /// <returns>False for a text too small or too faint to draw.</returns>
    public static bool TryPlace(FontFace face, UIText label, Rectangle r, float unit, int percent, out PlacedText placed)
    {
        placed = default;
        float size = label.FontSize * unit;
        if (label.Chars.Length == 0 || size < 2f || label.Color.A <= 0f) return false;
        var extent = face.Measure(label.Chars, size);
        var (reach, near) = Hanging(label, r);
        float fitted = TextFit.Size(size, percent, MathF.Max(extent.X, 2f * reach.X), MathF.Max(extent.Y, 2f * reach.Y), r.Width, r.Height);
        float grown = fitted / size;
        // What hangs beside the text grows with it, so a long balance would run under the coin at any size:
        // the text alone shrinks into the gap.
        float own = extent.X > 2f * near ? grown * 2f * near / extent.X : grown;
        if (own != 1f) extent *= own;
        float x = label.Align switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.X + r.Width - extent.X,
            _ => r.X + (r.Width - extent.X) / 2f,
        };
        float y = r.Y + (r.Height - extent.Y) / 2f;
        placed = new PlacedText(new Vector2(x, y), extent, size * own, grown);
        return true;
    }

    // How far from the rectangle's centre the shown widgets hanging on the text reach, and how near to it
    // sideways the nearest of those beside it comes, in window pixels.
    private static (Vector2 Reach, float Near) Hanging(UIText label, Rectangle r)
    {
        var t = label.Transform;
        var own = label.GameObject.GetComponent<UIRect>();
        if (own == null || t.ChildCount == 0) return (Vector2.Zero, float.PositiveInfinity);
        var (min, size) = own.ScaledCanvasRect;
        if (size.X == 0f) return (Vector2.Zero, float.PositiveInfinity);
        float toWindow = r.Width / MathF.Abs(size.X);
        var centre = min + size / 2f;
        var reach = Vector2.Zero;
        float near = float.PositiveInfinity;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            var rect = child.GetComponent<UIRect>();
            if (rect == null || !child.ActiveSelf) continue;
            var (cMin, cSize) = rect.ScaledCanvasRect;
            var from = cMin - centre;
            var to = cMin + cSize - centre;
            reach = Vector2.Max(reach, Vector2.Max(Vector2.Abs(from), Vector2.Abs(to)));
            if (MathF.Sign(from.X) == MathF.Sign(to.X)) near = MathF.Min(near, MathF.Min(MathF.Abs(from.X), MathF.Abs(to.X)));
        }
        return (reach * toWindow, near * toWindow);
    }

    public Rectangle Box => new(TopLeft.X, TopLeft.Y, Extent.X, Extent.Y);
}
