using Raylib_cs;
using Skyhub.Game.Driver;
using Skyhub.Game.Replay;
using Skyhub.Game.Settings;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Notices;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Timing;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>Runs the game in a window: input in, one host frame, draw; or draws frames and saves a picture.</summary>
public static class WindowRunner
{
    /// <summary>Exit code when there is no display to open a window on.</summary>
    public const int NoDisplay = 3;

    public static int Run(GameHost host, SkyhubSettings settings, WindowOptions options, SaveCards cards)
    {
        // The frame counter would make screenshots differ from run to run.
        bool showFps = options.Debug && options.ScreenshotPath == null;
        // A player's window fits the desktop and opens where it was left; a screenshot is the same picture every run.
        bool playing = options.ScreenshotPath == null;
        if (!Displayed()) return NoDisplay;
        // The airport is made on a worker while the window opens, shows its first frame and loads what it
        // draws with; nothing there calls raylib.
        var loading = Task.Run(options.Load);
        try
        {
            return InWindow(settings, showFps, options.Notice, cards, followsPointer: playing, fitDesktop: playing, options.Bench == null ? null : options.Bench.Shown, (renderer, shape) =>
            {
                loading.GetAwaiter().GetResult();
                return playing
                    ? Play(host, renderer, shape, cards, options.Recorder, options.Signals, options.Bench)
                    : Screenshot(host, renderer, options.ScreenshotPath!, Math.Max(1, options.Frames));
            });
        }
        finally
        {
            // Whatever ended the window, the worker is never left making the game on a store about to close.
            Task.WaitAny(loading);
        }
    }

    /// <summary>
    /// Runs a driver script in the window: every frame of its frames command is drawn (a step plays on
    /// undrawn), and its shot command saves the window. Frames follow the script's clock, not the wall's, so
    /// they are drawn as fast as they come.
    /// </summary>
    public static int RunScript(GameHost host, SkyhubSettings settings, TextReader script, float fps, TextWriter output, PlayerNotice? notice, SaveCards cards) =>
        !Displayed() ? NoDisplay : InWindow(settings, showFps: false, notice, cards, followsPointer: false, fitDesktop: false, shown: null, (renderer, shape) =>
        {
            SetTargetFPS(0);
            var headless = new HeadlessHost(host, fps)
            {
                BeforeFrame = () =>
                {
                    shape.Follow(GetTime());
                    FitTo(host);
                    AnswerSaves(host, renderer, cards);
                },
                AfterFrame = () => DrawFrame(host, renderer),
            };
            new ScriptRunner(headless, settings, output)
            {
                Shot = path => DrawAndSave(host, renderer, path),
                Window = new ScriptWindow(host, shape),
            }.Run(script);
            return 0;
        });

    /// <summary>The clipboard of the desktop, as text; raylib's, so only while a window is open.</summary>
    public static string? ReadClipboard() => GetClipboardText_();

    public static void WriteClipboard(string text) => SetClipboardText(text);

    /// <param name="shown">Told once the window shows its first frame.</param>
    private static int InWindow(SkyhubSettings settings, bool showFps, PlayerNotice? notice, SaveCards cards, bool followsPointer, bool fitDesktop,
        Action? shown, Func<WindowRenderer, WindowShape, int> body)
    {
        var shape = Open(capped: true, fitDesktop ? settings : null);
        shown?.Invoke();
        try
        {
            using var renderer = new WindowRenderer(settings, showFps, notice, cards, followsPointer);
            return body(renderer, shape);
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>
    /// Opens the game's window; an uncapped one draws as fast as it can, for measuring. The player's
    /// (<paramref name="keeper"/> given) fits the desktop and keeps its place there.
    /// </summary>
    public static WindowShape Open(bool capped, SkyhubSettings? keeper = null)
    {
        var shape = WindowShape.Open(capped, keeper);
        WindowIcon.Apply();
        SetExitKey(KeyboardKey.Null); // Esc closes the top panel, not the game
        // The sky's colour at once, while the rest is still being made, so an opening window never shows
        // black or whatever lay under it. A plain clear needs no shader to be compiled first, and the frame
        // cap comes after it so the frame is not held back.
        BeginDrawing();
        ClearBackground(Colors.SkyBottom);
        EndDrawing();
        SetTargetFPS(capped ? 60 : 0);
        return shape;
    }

    // raylib crashes the process when it opens a window with no display, so look first.
    private static bool Displayed()
    {
        if (HasDisplay(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        Console.Error.WriteLine("skyhub: no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
            "Run it in a desktop session, or under xvfb-run, or use --headless.");
        return false;
    }

    public static bool HasDisplay(string? x11, string? wayland) =>
        !string.IsNullOrWhiteSpace(x11) || !string.IsNullOrWhiteSpace(wayland);

    private static int Play(GameHost host, WindowRenderer renderer, WindowShape shape, SaveCards cards, SessionRecorder? recorder, QuitSignals? signals, StartBench? bench)
    {
        var input = new WindowInput(shape);
        bool paused = false;
        bool everFocused = false;
        var pacing = new FramePacing();
        var title = new WindowTitle();
        while (!WindowShouldClose() && signals?.Requested != true && bench?.Done != true)
        {
            pacing.Follow(host.Application);
            title.Update();
            // Without a window manager a window may never get focus; only a focus it had can be lost.
            bool focused = IsWindowFocused();
            everFocused |= focused;
            bool away = IsWindowMinimized() || (everFocused && !focused);
            if (away != paused)
            {
                paused = away;
                recorder?.Pause(paused);
                host.Pause(paused);
                if (host.Services.Sound is Sound.WindowSound sound) sound.Away = paused;
            }

            if (shape.Follow(GetTime()) is { } kept) Console.Error.WriteLine($"skyhub: the window's place: {kept}");
            var fit = FitTo(host);
            input.Feed(host.Input, fit, host.Services, cards);
            AnswerSaves(host, renderer, cards);
            float delta = MathF.Min(GetFrameTime(), GameTime.MaxFrameDuration);
            recorder?.Frame(delta, input.Actions);
            host.Frame(delta);
            BeginDrawing();
            renderer.Draw(host, fit);
            EndDrawing();
            bench?.Drawn();
            // After the frame is shown: the first opens the audio device.
            (host.Services.Sound as Sound.WindowSound)?.Update();
        }
        if (shape.Remember() is { } fault) Console.Error.WriteLine($"skyhub: the window's place: {fault}");
        recorder?.Quit();
        host.Quit();
        (host.Services.Sound as IDisposable)?.Dispose();
        recorder?.Ended();
        if (bench != null) Console.WriteLine(bench.Report());
        return 0;
    }

    /// <summary>Between frames: a file dropped on the window, the save's shortcuts and cards, and what they have to tell.</summary>
    private static void AnswerSaves(GameHost host, WindowRenderer renderer, SaveCards cards)
    {
        if (IsFileDropped() && GetDroppedFiles() is [var file, ..]) cards.ImportFile(file);
        cards.Keys(host.Input);
        cards.Tick();
        if (cards.TakeNotice() is { } notice) renderer.Tell(notice, host.Time.UnscaledTime);
    }

    // Fixed frame durations and no input, so the same scene gives the same picture.
    private static int Screenshot(GameHost host, WindowRenderer renderer, string path, int frames)
    {
        bool saved = false;
        for (int i = 0; i < frames && !WindowShouldClose(); i++)
        {
            FitTo(host);
            host.Frame(1f / 60f);
            if (i < frames - 1) DrawFrame(host, renderer);
            else saved = DrawAndSave(host, renderer, path);
        }
        host.Quit();
        if (saved) return 0;
        Console.Error.WriteLine($"skyhub: could not save the screenshot to {path}");
        return 1;
    }

    /// <summary>Draws the scene as it stands, fitted to the window as it is now.</summary>
    public static void DrawFrame(GameHost host, WindowRenderer renderer)
    {
        BeginDrawing();
        renderer.Draw(host, FitTo(host));
        EndDrawing();
    }

    /// <summary>Draws the scene as it stands and saves that picture as a PNG.</summary>
    private static bool DrawAndSave(GameHost host, WindowRenderer renderer, string path)
    {
        BeginDrawing();
        renderer.Draw(host, FitTo(host));
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        // See-through drawing leaves the framebuffer's alpha below one; a picture should be opaque.
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool saved = ExportImage(image, path);
        UnloadImage(image);
        EndDrawing();
        return saved;
    }

    /// <summary>
    /// The window as it is now, and the game given its shape before a frame: the canvas the widgets lie
    /// on and the camera's view, so presses and rays of this frame meet what this frame draws. The render
    /// size is the window's in pixels after every resize; drawing and the pointer both work in it.
    /// </summary>
    public static CanvasFit FitTo(GameHost host)
    {
        var fit = new CanvasFit(GetRenderWidth(), GetRenderHeight());
        host.CanvasSize = fit.Size;
        if (host.Scene is { } scene && Camera.Main(scene) is { } camera) camera.Aspect = (float)fit.Width / fit.Height;
        return fit;
    }
}
