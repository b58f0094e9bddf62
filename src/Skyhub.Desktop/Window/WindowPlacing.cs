namespace Skyhub.Desktop.Window;

/// <summary>
/// Where the window opens: the first time portrait, at the desktop's scale and within the monitor; after
/// that where the player left it, kept on a monitor that is still there.
/// </summary>
public static class WindowPlacing
{
    /// <summary>The window's size at a desktop scale of 1, the phone's picture at half size.</summary>
    public const int BaseWidth = 540, BaseHeight = 960;

    /// <summary>The share of the monitor's height the first window may take, leaving room for the desktop's bars.</summary>
    public const float MonitorShare = 0.85f;

    /// <summary>The smallest window at a desktop scale of 1.</summary>
    public const int MinWidth = BaseWidth / 2, MinHeight = BaseHeight / 2;

    /// <summary>The first window: portrait, the base size at the desktop's scale but no taller than its share of the monitor, centred on it.</summary>
    public static DesktopRect First(DesktopRect monitor, float scale)
    {
        if (!float.IsFinite(scale) || scale <= 0f) scale = 1f;
        int height = (int)MathF.Min(BaseHeight * scale, monitor.Height * MonitorShare);
        int width = (int)MathF.Min(height * BaseWidth / (float)BaseHeight, monitor.Width);
        height = Math.Max(1, height);
        width = Math.Max(1, width);
        return new DesktopRect(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height);
    }

    /// <summary>
    /// A kept place on the monitor that holds most of it, or the first monitor when none does (the monitor
    /// it was on is gone): no larger than that monitor and moved inside it.
    /// </summary>
    public static DesktopRect Restore(DesktopRect kept, IReadOnlyList<DesktopRect> monitors)
    {
        var monitor = monitors[0];
        long best = 0;
        foreach (var m in monitors)
            if (kept.Overlap(m) > best) (monitor, best) = (m, kept.Overlap(m));
        int width = Math.Clamp(kept.Width, 1, monitor.Width);
        int height = Math.Clamp(kept.Height, 1, monitor.Height);
        int x = Math.Clamp(kept.X, monitor.X, monitor.X + monitor.Width - width);
        int y = Math.Clamp(kept.Y, monitor.Y, monitor.Y + monitor.Height - height);
        return new DesktopRect(x, y, width, height);
    }
}
