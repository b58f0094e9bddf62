using Raylib_cs;
using Skyhub.Platform;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>Runs the game in a window: input in, one host frame, draw; or draws frames and saves a picture.</summary>
public static class WindowRunner
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Exit code when there is no display to open a window on.</summary>
    public const int NoDisplay = 3;

    public static int Run(GameHost host, WindowOptions options)
    {
        // raylib crashes the process when it opens a window with no display, so look first.
        if (!HasDisplay(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("skyhub: no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
                "Run it in a desktop session, or under xvfb-run, or use --headless.");
            return NoDisplay;
        }

        Open(capped: true);
        try
        {
            // The frame counter would make screenshots differ from run to run.
            using var renderer = new WindowRenderer(showFps: options.Debug && options.ScreenshotPath == null, options.Notice);
            return options.ScreenshotPath != null
                ? Screenshot(host, renderer, options.ScreenshotPath, Math.Max(1, options.Frames))
                : Play(host, renderer, new WindowInput(options.Debug));
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>Opens the game's window; an uncapped one draws as fast as it can, for measuring.</summary>
    public static void Open(bool capped)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(capped ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        InitWindow(DefaultWidth, DefaultHeight, "Skyhub");
        SetWindowMinSize(DefaultWidth / 2, DefaultHeight / 2);
        WindowIcon.Apply();
        SetExitKey(KeyboardKey.Null); // Esc closes the top panel, not the game
        SetTargetFPS(capped ? 60 : 0);
    }

    public static bool HasDisplay(string? x11, string? wayland) =>
        !string.IsNullOrWhiteSpace(x11) || !string.IsNullOrWhiteSpace(wayland);

    private static int Play(GameHost host, WindowRenderer renderer, WindowInput input)
    {
        bool paused = false;
        bool everFocused = false;
        var title = new WindowTitle();
        while (!WindowShouldClose())
        {
            title.Update();
            // Without a window manager a window may never get focus; only a focus it had can be lost.
            bool focused = IsWindowFocused();
            everFocused |= focused;
            bool away = IsWindowMinimized() || (everFocused && !focused);
            if (away != paused)
            {
                paused = away;
                host.Pause(paused);
            }

            var fit = CurrentFit();
            input.Feed(host.Input, fit, host.Services);
            host.Frame(MathF.Min(GetFrameTime(), GameTime.MaxFrameDuration));
            BeginDrawing();
            renderer.Draw(host, fit);
            EndDrawing();
        }
        host.Quit();
        return 0;
    }

    // Fixed frame durations and no input, so the same scene gives the same picture.
    private static int Screenshot(GameHost host, WindowRenderer renderer, string path, int frames)
    {
        bool saved = false;
        for (int i = 0; i < frames && !WindowShouldClose(); i++)
        {
            host.Frame(1f / 60f);
            BeginDrawing();
            renderer.Draw(host, CurrentFit());
            if (i == frames - 1)
            {
                Rlgl.DrawRenderBatchActive();
                var image = LoadImageFromScreen();
                // See-through drawing leaves the framebuffer's alpha below one; a picture should be opaque.
                ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
                saved = ExportImage(image, path);
                UnloadImage(image);
            }
            EndDrawing();
        }
        host.Quit();
        if (saved) return 0;
        Console.Error.WriteLine($"skyhub: could not save the screenshot to {path}");
        return 1;
    }

    private static CanvasFit CurrentFit() => new(GetScreenWidth(), GetScreenHeight());
}
