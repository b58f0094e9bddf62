using System.Numerics;
using Skyhub.Game.Settings;
using Skyhub.Game.Texts;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Notices;
using Skyhub.Platform.Objects;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>Everything the window draws in a frame, and the GPU resources for it. Needs an open window.</summary>
public sealed class WindowRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly ShapeLibrary shapes;
    private readonly TextDrawer text;
    private readonly SceneLists lists = new();
    private readonly WorldPainter world;
    private readonly UiPainter ui;
    private readonly bool showFps;
    private readonly bool followsPointer;
    private readonly ServiceScreenPainter services;
    private readonly ViewShake shake = new();
    private readonly SaveCards? cards;
    private readonly SaveCardPainter cardPainter;
    private readonly SkyhubSettings settings;
    private NoticeBanner? saveProblem;
    private PlayerNotice? shownProblem;
    private Language? problemLanguage;
    private NoticeBanner? notice;
    private double noticeUntil = NoticeBanner.ShownSeconds;

    /// <param name="cards">The save cards over the game; none for the window benchmark.</param>
    /// <param name="followsPointer">Whether a player's pointer is over the window, for what lights up under it; a script's or a picture's desktop pointer is nobody's.</param>
    public WindowRenderer(SkyhubSettings settings, bool showFps, PlayerNotice? notice, SaveCards? cards, bool followsPointer)
    {
        this.settings = settings;
        this.showFps = showFps;
        this.followsPointer = followsPointer;
        this.cards = cards;
        text = new TextDrawer(settings, FontFinder.System);
        if (notice != null) this.notice = new NoticeBanner(NoticeText.Of(notice), text);
        shapes = new ShapeLibrary(shader);
        world = new WorldPainter(shapes, settings);
        ui = new UiPainter(text, settings);
        services = new ServiceScreenPainter(text);
        cardPainter = new SaveCardPainter(text);
    }

    /// <summary>Shows a message across the bottom for a few seconds from <paramref name="now"/> (real seconds of the host).</summary>
    public void Tell(string message, double now)
    {
        notice = new NoticeBanner(message, text);
        noticeUntil = now + NoticeBanner.ShownSeconds;
    }

    /// <summary>Draws the scene and its widgets; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameHost host, CanvasFit fit)
    {
        var scene = host.Scene;
        if (scene == null) return;
        lists.Gather(scene);
        var offset = lists.Camera is { } camera && !settings.ReducedMotion ? shake.Offset(host.Services.Haptics, camera, host.Time.UnscaledTime) : Vector3.Zero;
        world.Draw(lists, host.Time, text, fit.Width, fit.Height, offset);
        Vector2? pointer = followsPointer ? GetMousePosition() : null;
        ui.Draw(lists.Canvases, fit, host.Time.UnscaledTime, host.Focus.Visible ? host.Focus.Focused : null, pointer);
        services.Draw(host.Services, fit, pointer);
        if (cards != null) cardPainter.Draw(cards, fit);
        DrawNotices(host, fit);
        if (showFps) DrawFPS(8, 8);
    }

    /// <summary>Why progress is not being saved, for as long as that lasts; below it the last notice, for its first seconds.</summary>
    private void DrawNotices(GameHost host, CanvasFit fit)
    {
        var problem = host.Prefs.SaveProblem;
        // The store keeps one notice for as long as a problem lasts, so this wraps once per problem and language.
        if (!ReferenceEquals(problem, shownProblem) || (problem != null && problemLanguage != StringTable.Current))
        {
            shownProblem = problem;
            problemLanguage = StringTable.Current;
            saveProblem = problem == null ? null : new NoticeBanner(NoticeText.Of(problem), text);
        }
        float bottom = saveProblem?.Draw(text, fit, 0f) ?? 0f;
        if (host.Time.UnscaledTime <= noticeUntil) notice?.Draw(text, fit, bottom);
    }

    public void Dispose()
    {
        world.Dispose();
        shapes.Dispose();
        shader.Dispose();
        text.Dispose();
    }
}
