using System.Globalization;
using Skyhub.Game.Building;
using Skyhub.Game.Driver;
using Skyhub.Game.Replay;
using Skyhub.Game.Settings;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Input;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.Timing;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Replay;

/// <summary>
/// A recorded session on a headless host driven as the window drives one: the window's services (the
/// rating dialog waits for the player), a clock that only the recorder moves, the pointer fed before every
/// frame, the view's shape set after it, and while an advert covers the game the pointer let go.
/// </summary>
public sealed class WindowLikeSession
{
    public static readonly DateTime Start = new(2025, 3, 14, 15, 9, 26);
    public static readonly LocalAdSettings Ads = new(1f, 1f, 1.5f);
    private static readonly float[] Durations = { 1f / 60f, 1f / 30f, 0.021f, 1f / 144f, 0.05f };

    public readonly GameHost Host;
    private readonly StringWriter text = new();
    private readonly SessionRecorder recorder;
    private readonly List<ViewerAction> actions = new();
    private PointerState pointer;
    private int frame;

    public WindowLikeSession(MemoryPrefs prefs, int seed, bool debug = false)
    {
        var services = new PlatformServices(ServiceSettings.Default with { LocalAds = Ads }, new LocalAdNetwork(Ads, seed),
            new MemoryAnalytics(), new LocalSocial(), new LocalReviewFlow(interactive: true), new RecordedHaptics(), new RecordedOpener());
        Host = new GameHost(prefs, seed, new LocalClock(Start), services);
        Host.Application.Version = "test";
        Host.Application.Debug = debug;
        SceneRegistry.Register(Host, new SkyhubSettings());
        recorder = new SessionRecorder(text, Host, seed, Ads);
        Host.LoadSceneNow(0);
    }

    public Scene Scene => Host.Scene!;

    public static string LastSessionBefore(TimeSpan away) => (Start - away).ToString("G", CultureInfo.CurrentCulture);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Press and release over the middle of the shown widget, a frame each.</summary>
    public void Tap(string name)
    {
        var (min, size) = SceneQuery.Shown(Scene, name)!.GetComponent<UIRect>()!.ScaledCanvasRect;
        var at = min + size / 2;
        pointer = new PointerState(true, true, false, at, at / new Vector2(UIRect.CanvasWidth, UIRect.CanvasHeight));
        Frame();
        pointer = pointer with { Down = false, Held = false, Up = true };
        Frame();
        pointer = pointer with { Up = false };
    }

    /// <summary>Keys that went down together, in one frame.</summary>
    public void Keys(params Key[] keys)
    {
        foreach (var key in keys) Host.Input.PressKey(key);
        Frame();
    }

    /// <summary>A finger held on the airport, moving a little every frame.</summary>
    public void Drag(float dyPerFrame, int frames)
    {
        var at = new Vector2(300f, 900f);
        pointer = new PointerState(true, true, false, at, at / new Vector2(UIRect.CanvasWidth, UIRect.CanvasHeight));
        Frame();
        pointer = pointer with { Down = false };
        for (int i = 0; i < frames; i++)
        {
            Host.Input.DragDelta = new Vector2(0f, dyPerFrame);
            Frame();
        }
        pointer = pointer with { Held = false, Up = true };
        Frame();
        pointer = pointer with { Up = false };
    }

    /// <summary>What the player does to the advert or the dialog on screen, before the next frame.</summary>
    public void Viewer(ViewerAction action)
    {
        ViewerActions.Perform(action, Host.Services.Ads, Host.Services.Review);
        actions.Add(action);
        Frame();
    }

    public void Pause(bool paused)
    {
        recorder.Pause(paused);
        Host.Pause(paused);
    }

    /// <summary>Closes the session and hands back its recording.</summary>
    public string Quit()
    {
        recorder.Quit();
        Host.Quit();
        recorder.Ended();
        return text.ToString();
    }

    private void Frame()
    {
        var input = Host.Input;
        if (Host.Services.Ads is LocalAdNetwork { Screen: not null }) input.PointerHeld = false;
        else pointer.ApplyTo(input);
        float delta = Durations[frame++ % Durations.Length];
        recorder.Frame(delta, actions);
        actions.Clear();
        Host.Frame(delta);
        Camera.Main(Scene)!.Aspect = 540f / 960f;
    }
}
