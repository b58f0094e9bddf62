using Raylib_cs;
using Skyhub.Game.Driver;
using Skyhub.Game.Replay;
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
        // The frame counter would make screenshots differ from run to run.
        bool showFps = options.Debug && options.ScreenshotPath == null;
        return InWindow(showFps, options.Notice, renderer => options.ScreenshotPath != null
            ? Screenshot(host, renderer, options.ScreenshotPath, Math.Max(1, options.Frames))
            : Play(host, renderer, new WindowInput(options.Debug), options.Recorder));
    }

    /// <summary>
    /// Runs a driver script in the window: every frame it steps is drawn, and its shot command saves the
    /// window. Frames follow the script's clock, not the wall's, so they are drawn as fast as they come.
    /// </summary>
    public static int RunScript(GameHost host, TextReader script, float fps, TextWriter output, string? notice) =>
        InWindow(showFps: false, notice, renderer =>
        {
            SetTargetFPS(0);
            var headless = new HeadlessHost(host, fps) { AfterFrame = () => DrawFrame(host, renderer) };
            new ScriptRunner(headless, output) { Shot = path => DrawAndSave(host, renderer, path) }.Run(script);
            return 0;
        });

    private static int InWindow(bool showFps, string? notice, Func<WindowRenderer, int> body)
    {
        // raylib crashes the process when it opens a window with no display, so look first.
        if (!HasDisplay(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("skyhub: no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
                "Run it in a desktop session, or under xvfb-run, or use --headless.");
            return NoDisplay;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(DefaultWidth, DefaultHeight, "Skyhub");
        SetExitKey(KeyboardKey.Null); // Esc closes the top panel, not the game
        SetTargetFPS(60);
        try
        {
            using var renderer = new WindowRenderer(showFps, notice);
            return body(renderer);
        }
        finally
        {
            CloseWindow();
        }
    }

    public static bool HasDisplay(string? x11, string? wayland) =>
        !string.IsNullOrWhiteSpace(x11) || !string.IsNullOrWhiteSpace(wayland);

    private static int Play(GameHost host, WindowRenderer renderer, WindowInput input, SessionRecorder? recorder)
    {
        bool paused = false;
        bool everFocused = false;
        var pacing = new FramePacing();
        while (!WindowShouldClose())
        {
            pacing.Follow(host.Application);
            // Without a window manager a window may never get focus; only a focus it had can be lost.
            bool focused = IsWindowFocused();
            everFocused |= focused;
            bool away = IsWindowMinimized() || (everFocused && !focused);
            if (away != paused)
            {
                paused = away;
                recorder?.Pause(paused);
                host.Pause(paused);
            }

            var fit = CurrentFit();
            input.Feed(host.Input, fit, host.Services);
            float delta = MathF.Min(GetFrameTime(), GameTime.MaxFrameDuration);
            recorder?.Frame(delta, input.Actions);
            host.Frame(delta);
            BeginDrawing();
            renderer.Draw(host, fit);
            EndDrawing();
        }
        recorder?.Quit();
        host.Quit();
        recorder?.Ended();
        return 0;
    }

    // Fixed frame durations and no input, so the same scene gives the same picture.
    private static int Screenshot(GameHost host, WindowRenderer renderer, string path, int frames)
    {
        bool saved = false;
        for (int i = 0; i < frames && !WindowShouldClose(); i++)
        {
            host.Frame(1f / 60f);
            if (i < frames - 1) DrawFrame(host, renderer);
            else saved = DrawAndSave(host, renderer, path);
        }
        host.Quit();
        if (saved) return 0;
        Console.Error.WriteLine($"skyhub: could not save the screenshot to {path}");
        return 1;
    }

    private static void DrawFrame(GameHost host, WindowRenderer renderer)
    {
        BeginDrawing();
        renderer.Draw(host, CurrentFit());
        EndDrawing();
    }

    /// <summary>Draws the scene as it stands and saves that picture as a PNG.</summary>
    private static bool DrawAndSave(GameHost host, WindowRenderer renderer, string path)
    {
        BeginDrawing();
        renderer.Draw(host, CurrentFit());
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        // See-through drawing leaves the framebuffer's alpha below one; a picture should be opaque.
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool saved = ExportImage(image, path);
        UnloadImage(image);
        EndDrawing();
        return saved;
    }

    private static CanvasFit CurrentFit() => new(GetScreenWidth(), GetScreenHeight());
}
