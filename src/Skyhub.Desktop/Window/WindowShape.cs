using System.Diagnostics;
using Raylib_cs;
using Skyhub.Game.Driver;
using Skyhub.Game.Settings;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The open window's size and place: where it opens, fullscreen (borderless, on the window's own monitor)
/// and back to the size and place it had, and the place it was left at for the next start.
/// </summary>
public sealed class WindowShape
{
    /// <summary>How long a request for a new size may take the desktop to answer.</summary>
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(2);

    /// <summary>How long the window keeps still before its place is kept: a drag is written once, at its end.</summary>
    private const double SettleSeconds = 1.0;

    /// <summary>The settings the place is kept in; none for a window that is not the player's.</summary>
    private readonly SkyhubSettings? keeper;

    /// <summary>The window's place the last time it was out of fullscreen.</summary>
    private DesktopRect windowed;
    private WindowPlace seen;
    private double steadySince;

    private WindowShape(SkyhubSettings? keeper) => this.keeper = keeper;

    private WindowPlace Place => new(windowed.X, windowed.Y, windowed.Width, windowed.Height, IsFullscreen);

    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public WindowState State => new(GetScreenWidth(), GetScreenHeight(), GetRenderWidth(), GetRenderHeight(), IsFullscreen);

    /// <summary>
    /// Opens the window. The player's window (<paramref name="keeper"/> given) opens where it was left, or
    /// the first time fitted to the monitor and the desktop's scale, and its place is kept from then on;
    /// any other is the base size, the same picture every run.
    /// </summary>
    public static WindowShape Open(bool capped, SkyhubSettings? keeper)
    {
        bool fitDesktop = keeper != null;
        var kept = keeper?.Window;
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | (capped ? ConfigFlags.VSyncHint : 0);
        // Hidden until it has its size and place, so it does not jump on the desktop.
        SetConfigFlags(fitDesktop ? flags | ConfigFlags.HiddenWindow : flags);
        InitWindow(WindowPlacing.BaseWidth, WindowPlacing.BaseHeight, "Skyhub");
        var shape = new WindowShape(keeper);
        float scale = GetWindowScaleDPI().Y;
        SetWindowMinSize((int)(WindowPlacing.MinWidth * MathF.Max(1f, scale)), (int)(WindowPlacing.MinHeight * MathF.Max(1f, scale)));
        if (fitDesktop)
        {
            var place = kept is { } k
                ? WindowPlacing.Restore(new DesktopRect(k.X, k.Y, k.Width, k.Height), Monitors())
                : WindowPlacing.First(Monitor(GetCurrentMonitor()), scale);
            SetWindowSize(place.Width, place.Height);
            SetWindowPosition(place.X, place.Y);
            ClearWindowState(ConfigFlags.HiddenWindow);
            shape.WaitFor(place.Width, place.Height);
            shape.windowed = place;
            if (kept is { Fullscreen: true }) shape.ToggleFullscreen();
        }
        else shape.FollowWindow();
        shape.seen = shape.Place;
        return shape;
    }

    /// <summary>
    /// Once a frame: the place to come back to from fullscreen follows the window, and once it has kept
    /// still a moment it is kept for the next start. What went wrong keeping it, for the player, or null.
    /// </summary>
    public string? Follow(double now)
    {
        LeaveFullscreenResizedFromOutside();
        FollowWindow();
        var place = Place;
        if (place != seen) (seen, steadySince) = (place, now);
        else if (keeper != null && now - steadySince >= SettleSeconds) return keeper.SetWindow(place);
        return null;
    }

    /// <summary>A window manager that sizes a fullscreen window anew has taken it out of fullscreen: the border comes back, the size stays.</summary>
    private void LeaveFullscreenResizedFromOutside()
    {
        // Only a new size the desktop reported: the answer to going fullscreen may come frames late on a busy machine.
        if (!IsFullscreen || !IsWindowResized() || IsWindowMinimized()) return;
        var monitor = Monitor(GetCurrentMonitor());
        int width = GetRenderWidth(), height = GetRenderHeight();
        if (width == monitor.Width && height == monitor.Height) return;
        ToggleBorderlessWindowed();
        SetWindowSize(width, height);
        WaitFor(width, height);
    }

    private void FollowWindow()
    {
        if (IsFullscreen || IsWindowMinimized()) return;
        var at = GetWindowPosition();
        windowed = new DesktopRect((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight());
    }

    /// <summary>F11: borderless fullscreen on the monitor the window is on, or back to the window it was.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            FollowWindow();
            ToggleBorderlessWindowed();
            var monitor = Monitor(GetCurrentMonitor());
            WaitFor(monitor.Width, monitor.Height);
            return;
        }
        ToggleBorderlessWindowed();
        SetWindowSize(windowed.Width, windowed.Height);
        SetWindowPosition(windowed.X, windowed.Y);
        WaitFor(windowed.Width, windowed.Height);
    }

    /// <summary>A size asked for by a script: out of fullscreen first.</summary>
    public void Resize(int width, int height)
    {
        if (IsFullscreen) ToggleFullscreen();
        SetWindowSize(width, height);
        WaitFor(width, height);
        FollowWindow();
    }

    /// <summary>As the window closes: keeps where it is, however short a while it was there.</summary>
    public string? Remember()
    {
        FollowWindow();
        return keeper?.SetWindow(Place);
    }

    /// <summary>The desktop answers a new size on its own time: reads its events until the window has it.</summary>
    private void WaitFor(int width, int height)
    {
        var watch = Stopwatch.StartNew();
        while ((GetRenderWidth() != width || GetRenderHeight() != height) && watch.Elapsed < Answer)
        {
            Thread.Sleep(5);
            PollInputEvents();
        }
    }

    private static DesktopRect Monitor(int index)
    {
        var at = GetMonitorPosition(index);
        return new DesktopRect((int)at.X, (int)at.Y, GetMonitorWidth(index), GetMonitorHeight(index));
    }

    private static List<DesktopRect> Monitors()
    {
        var all = new List<DesktopRect>();
        for (int i = 0; i < GetMonitorCount(); i++) all.Add(Monitor(i));
        if (all.Count == 0) all.Add(new DesktopRect(0, 0, WindowPlacing.BaseWidth, WindowPlacing.BaseHeight));
        return all;
    }
}
