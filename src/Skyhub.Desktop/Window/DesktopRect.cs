namespace Skyhub.Desktop.Window;

/// <summary>A rectangle of the desktop, in its coordinates: a monitor, or the window on one.</summary>
public readonly record struct DesktopRect(int X, int Y, int Width, int Height)
{
    /// <summary>How many of this rectangle's pixels lie on <paramref name="other"/>.</summary>
    public long Overlap(DesktopRect other)
    {
        long w = Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X);
        long h = Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
