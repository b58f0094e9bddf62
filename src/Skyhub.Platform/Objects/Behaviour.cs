using System.Collections;
using System.Numerics;
using Skyhub.Platform.Input;
using Skyhub.Platform.Physics;
using Skyhub.Platform.Randomness;
using Skyhub.Platform.Routines;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;
using Skyhub.Platform.Tweens;

namespace Skyhub.Platform.Objects;

/// <summary>
/// Game logic attached to an object. The scene calls <see cref="Awake"/> when the object first goes live
/// and active, <see cref="Start"/> before its first frame tick, then <see cref="Update"/> every rule step
/// (a frame, or a part of a long one) and <see cref="FixedUpdate"/> every physics step.
/// </summary>
public abstract partial class Behaviour : Component
{
    public bool Enabled = true;
    internal bool Awoken;
    internal bool Started;

    public bool IsActiveAndEnabled => Enabled && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnContactStay(Collider other) { }
    protected internal virtual void OnContactExit(Collider other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Whether the scene calls <see cref="Update"/> and <see cref="FixedUpdate"/>: idle behaviours cost nothing a frame.</summary>
    internal bool HasUpdate => OverridesUpdate;
    internal bool HasFixedUpdate => OverridesFixedUpdate;

    // Written by the build (Skyhub.Generators) into every class that overrides the hook.
    protected virtual bool OverridesUpdate => false;
    protected virtual bool OverridesFixedUpdate => false;

    protected GameTime Time => Host.Time;
    protected InputState Input => Host.Input;
    protected GameRandom Random => Host.Random;
    protected IPreferenceStore Prefs => Host.Prefs;
    protected TweenRunner Tweens => Scene.Tweens;

    /// <summary>Starts a routine; its first step runs before this call returns.</summary>
    public Routine StartRoutine(IEnumerator steps) => Scene.Routines.Start(this, steps);

    /// <summary>Starts another run of a routine made once; see <see cref="Rerun"/>.</summary>
    public Routine StartRoutine(Rerun rerun) => Scene.Routines.Start(this, rerun);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Calls <paramref name="call"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(Action call, float delay) => Scene.Schedule(call, delay, GameObject);

    public T? FindObjectOfType<T>() where T : class => Scene.FindObjectOfType<T>();

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Scene.Instantiate(template, position, rotation, parent);

    public void Destroy(GameObject obj, float delay = 0) => Scene.Destroy(obj, delay);
}
