using System.Numerics;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Randomness;
using Skyhub.Platform.Services;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;
using Skyhub.Platform.UI;

namespace Skyhub.Platform.Hosting;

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
    /// <summary>Figures kept beside the save, which erasing the progress leaves alone; in memory unless the executable gives a file.</summary>
    public INumberFile Records = new MemoryNumberFile();
    public readonly PlatformServices Services;
    /// <summary>Where faults in game code go; without a log they are not contained but thrown on.</summary>
    public readonly IFaultLog Faults;
    public readonly Application Application = new();
    /// <summary>The backups of the save, fed the seconds played; none where there is no save on disk.</summary>
    public SaveKeeper? Saves;
    public Scene? Scene { get; private set; }

    private readonly List<(string Name, Action<Scene> Build)> scenes = new();
    private int? pendingLoad;
    private bool eraseOnLoad;
    private double fixedOwed;
    /// <summary>Who follows the drag of the press under way; none when the press went to a button.</summary>
    private IDragHandler? pressDrag;
    private readonly KeyboardFocus keyboard = new();
    private bool paused;
    /// <summary>The keyboard's place among the shown buttons; the window draws it.</summary>
    public readonly FocusRing Focus = new();
    /// <summary>The canvas the widgets are laid out on, in reference pixels: the reference canvas headless,
    /// the window's shape in a window (<see cref="UIRect.CanvasSizeFor"/>).</summary>
    public Vector2 CanvasSize = UIRect.ReferenceSize;

    public GameHost(IPreferenceStore prefs, int seed, LocalClock? clock = null, PlatformServices? services = null, IFaultLog? faults = null)
    {
        Prefs = prefs;
        Faults = faults ?? RethrowFaults.Instance;
        Random = new GameRandom(seed);
        Clock = clock ?? new LocalClock();
        Services = services ?? PlatformServices.Headless(seed: seed);
    }

    /// <summary>Registers a scene builder; scenes are numbered in the order they are added.</summary>
    public void AddScene(string name, Action<Scene> build) => scenes.Add((name, build));

    /// <summary>Asks for a scene to be loaded at the end of the current frame.</summary>
    public void LoadScene(int index) => pendingLoad = index;

    public void LoadScene(string name) => pendingLoad = scenes.FindIndex(s => s.Name == name);

    /// <summary>
    /// Deletes every saved value and asks for the scene to be loaded at the end of the frame onto the
    /// empty store. What the old scene still saves in the rest of its last frame is deleted again as it
    /// goes, so nothing of it reaches the new one.
    /// </summary>
    public void LoadSceneAfresh(string name)
    {
        Prefs.DeleteAll();
        eraseOnLoad = true;
        LoadScene(name);
    }

    /// <summary>Loads a scene at once: every creation step, then every start-up step.</summary>
    public void LoadSceneNow(int index)
    {
        pendingLoad = null;
        Scene?.Unload();
        if (eraseOnLoad)
        {
            Prefs.DeleteAll();
            eraseOnLoad = false;
        }
        var (name, build) = scenes[index];
        var scene = new Scene(this, name, index);
        Scene = scene;
        fixedOwed = 0;
        pressDrag = null;
        keyboard.Give(null);
        Focus.Clear();
        Time.TimeScale = 1f;
        scene.Build(() => build(scene));
        scene.RunStarts();
    }

    /// <summary>
    /// One frame, run as one or more equal rule steps of about 1/60 s (<see cref="GameTime.StepsFor"/>),
    /// so that the rules play the same game whatever the frame rate and nothing moves further in one step
    /// than they allow for. After the steps the outside services are pumped (their events land between
    /// frames) and the frame is counted as play for the backups. A step: input (a press, then the typing into
    /// the input field that has the keyboard, which keeps every key but Escape from the game), start-up
    /// steps of new behaviours, physics steps while scaled time is
    /// owed, frame ticks, due routines, value animations, due timers and destroys. The frame's input (a press clicks or starts a drag; drags go to
    /// their handler; Escape closes the top panel) is news to its first step only. Then a scene load if one was asked for, which ends the frame early;
    /// the window draws after this returns.
    /// </summary>
    public void Frame(float unscaledDelta)
    {
        var scene = Scene ?? throw new InvalidOperationException("No scene is loaded.");
        if (!(unscaledDelta > 0)) unscaledDelta = 0;
        int steps = GameTime.StepsFor(unscaledDelta, Time.TimeScale);
        for (int i = 0; i < steps && pendingLoad == null; i++)
        {
            Step(scene, unscaledDelta / steps);
            Input.EndFrame();
        }
        Services.Pump(Time, unscaledDelta);
        if (!paused) Saves?.Played(unscaledDelta);
        if (pendingLoad is int next) LoadSceneNow(next);
    }

    private void Step(Scene scene, float unscaledDelta)
    {
        Time.Advance(unscaledDelta);
        if (Input.PointerDown)
        {
            var press = UIEvents.Press(scene, Input.PointerCanvas);
            Input.PointerTakenByUI = press.TakenByUI;
            pressDrag = press.Drag;
            keyboard.Press(press.Widget);
            Focus.Hide();
        }
        keyboard.Type(Input);
        if (Input.KeyDown(Key.Escape)) UIPanel.CloseTopmost(scene);
        if (Input.DragDelta != Vector2.Zero)
        {
            // A drag with no press under way (the wheel, a script) goes to whatever lies under the pointer.
            var drag = Input.PointerHeld ? pressDrag : UIEvents.DragHandlerAt(scene, Input.PointerCanvas);
            drag?.OnDrag(new PointerEventData(Input.PointerCanvas, Input.DragDelta));
        }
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
    }

    /// <summary>The application lost or regained the foreground.</summary>
    public void Pause(bool paused)
    {
        // Time away does not count as play.
        this.paused = paused;
        Scene?.Broadcast(nameof(Behaviour.OnApplicationPause), b => b.OnApplicationPause(paused));
    }

    /// <summary>The application is closing.</summary>
    public void Quit() => Scene?.Broadcast(nameof(Behaviour.OnApplicationQuit), static b => b.OnApplicationQuit());
}
