using Skyhub.Platform;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>Everything the window draws in a frame, and the GPU resources for it. Needs an open window.</summary>
public sealed class WindowRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly ShapeLibrary shapes;
    private readonly TextDrawer text = new(FontFinder.Find());
    private readonly SceneLists lists = new();
    private readonly WorldPainter world;
    private readonly UiPainter ui;
    private readonly bool showFps;
    private readonly NoticeBanner? notice;
    private readonly ServiceScreenPainter services;

    public WindowRenderer(bool showFps, string? notice)
    {
        this.showFps = showFps;
        if (notice != null) this.notice = new NoticeBanner(notice, text);
        shapes = new ShapeLibrary(shader);
        world = new WorldPainter(shapes);
        ui = new UiPainter(text);
        services = new ServiceScreenPainter(text);
    }

    /// <summary>Draws the scene and its widgets; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameHost host, CanvasFit fit)
    {
        var scene = host.Scene;
        if (scene == null) return;
        lists.Gather(scene);
        world.Draw(lists, host.Time, text, fit.Width, fit.Height);
        ui.Draw(lists.Canvases, fit, host.Time.UnscaledTime);
        services.Draw(host.Services, fit);
        notice?.Draw(text, fit, host.Time.UnscaledTime);
        if (showFps) DrawFPS(8, 8);
    }

    public void Dispose()
    {
        world.Dispose();
        shapes.Dispose();
        shader.Dispose();
        text.Dispose();
    }
}
