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

    /// <summary>The window's place the last time it was out of fullscreen.</summary>
    private DesktopRect windowed;

    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public WindowState State => new(GetScreenWidth(), GetScreenHeight(), GetRenderWidth(), GetRenderHeight(), IsFullscreen);

    /// <summary>
    /// Opens the window. With <paramref name="fitDesktop"/> it takes the monitor and the desktop's scale
    /// into account, or the place it was left at; without, it is the base size, the same picture every run.
    /// </summary>
    public static WindowShape Open(bool capped, bool fitDesktop, WindowPlace? kept)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | (capped ? ConfigFlags.VSyncHint : 0);
        // Hidden until it has its size and place, so it does not jump on the desktop.
        SetConfigFlags(fitDesktop ? flags | ConfigFlags.HiddenWindow : flags);
        InitWindow(WindowPlacing.BaseWidth, WindowPlacing.BaseHeight, "Skyhub");
        var shape = new WindowShape();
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
        else shape.Follow();
        return shape;
    }

    /// <summary>Once a frame: the place to come back to from fullscreen, and to keep, follows the window.</summary>
    public void Follow()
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
            Follow();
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
        Follow();
    }

    /// <summary>Keeps where the window is for the next start; what went wrong, for the player, or null.</summary>
    public string? Remember(SkyhubSettings settings) =>
        settings.SetWindow(new WindowPlace(windowed.X, windowed.Y, windowed.Width, windowed.Height, IsFullscreen));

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
