namespace Skyhub.Platform;

/// <summary>
/// Owns everything a running game needs from the platform (clock, input, random source, saved data, the
/// loaded scene) and runs one frame at a time. The window and the headless runner differ only in where
/// frame durations and input come from and whether the frame is drawn.
/// </summary>
public sealed class GameHost
{
    public readonly GameTime Time = new();
    public readonly InputState Input = new();
    public readonly GameRandom Random;
    public readonly LocalClock Clock;
    public readonly IPreferenceStore Prefs;
    public readonly PlatformServices Services;
    public Scene? Scene { get; private set; }

    private readonly List<(string Name, Action<Scene> Build)> scenes = new();
    private int? pendingLoad;
    private double fixedOwed;

    public GameHost(IPreferenceStore prefs, int seed, LocalClock? clock = null, PlatformServices? services = null)
    {
        Prefs = prefs;
        Random = new GameRandom(seed);
        Clock = clock ?? new LocalClock();
        Services = services ?? PlatformServices.Headless(seed: seed);
    }

    /// <summary>Registers a scene builder; scenes are numbered in the order they are added.</summary>
    public void AddScene(string name, Action<Scene> build) => scenes.Add((name, build));

    /// <summary>Asks for a scene to be loaded at the end of the current frame.</summary>
    public void LoadScene(int index) => pendingLoad = index;

    public void LoadScene(string name) => pendingLoad = scenes.FindIndex(s => s.Name == name);

    /// <summary>Loads a scene at once: every creation step, then every start-up step.</summary>
    public void LoadSceneNow(int index)
    {
        pendingLoad = null;
        Scene?.Unload();
        var (name, build) = scenes[index];
        var scene = new Scene(this, name, index);
        Scene = scene;
        fixedOwed = 0;
        Time.TimeScale = 1f;
        scene.Build(() => build(scene));
        scene.RunStarts();
    }

    /// <summary>
    /// One frame: the outside services' pump (their events land here, between frames, before this
    /// frame's input), input, start-up steps of new behaviours, physics steps while scaled time is owed,
    /// frame ticks, due routines, value animations, due timers and destroys, then a scene load if one was
    /// asked for. The window draws after this returns.
    /// </summary>
    public void Frame(float unscaledDelta)
    {
        var scene = Scene ?? throw new InvalidOperationException("No scene is loaded.");
        Time.Advance(unscaledDelta);
        Services.Pump(Time);
        if (Input.PointerDown) Input.PointerTakenByUI = UIEvents.Press(scene, Input.PointerCanvas);
        scene.RunStarts();

        // Every physics step that scaled time owes is run; the window bounds a frame's length, so a
        // stall cannot snowball.
        fixedOwed += Time.DeltaTime;
        while (fixedOwed >= GameTime.FixedDeltaTime - 1e-7)
        {
            fixedOwed -= GameTime.FixedDeltaTime;
            scene.RunFixedUpdates();
            scene.Physics.Step();
        }

        scene.RunUpdates();
        scene.Routines.RunDue();
        scene.Tweens.Run();
        scene.RunScheduledAndDestroys();
        Input.EndFrame();
        if (pendingLoad is int next) LoadSceneNow(next);
    }

    /// <summary>The application lost or regained the foreground.</summary>
    public void Pause(bool paused) => Scene?.Broadcast(b => b.OnApplicationPause(paused));

    /// <summary>The application is closing.</summary>
    public void Quit() => Scene?.Broadcast(static b => b.OnApplicationQuit());
}
