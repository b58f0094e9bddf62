using Skyhub.Platform.Faults;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;

namespace Skyhub.Tests.Platform;

/// <summary>A host with one scene built by the test, stepped on the manual clock.</summary>
public sealed class CoreFixture
{
    public readonly GameHost Host;
    public readonly HeadlessHost Headless;

    /// <param name="faults">Leave it out and the first fault fails the test.</param>
    public CoreFixture(Action<Scene> build, float fps = 60f, IPreferenceStore? prefs = null, int seed = 1, PlatformServices? services = null, IFaultLog? faults = null)
    {
        Host = new GameHost(prefs ?? new MemoryPrefs(), seed, services: services, faults: faults);
        Host.AddScene("Test", build);
        Headless = new HeadlessHost(Host, fps);
        Host.LoadSceneNow(0);
    }

    public Scene Scene => Host.Scene!;

    /// <summary>Runs frames until the scaled clock reaches <paramref name="time"/>.</summary>
    public void SkipTo(double time)
    {
        while (Host.Time.Time < time - 1e-9) Host.Frame(Headless.FrameDuration);
    }
}

/// <summary>A behaviour that hands its hooks to the test.</summary>
public sealed partial class Probe : Behaviour
{
    public Action<Probe>? OnAwake, OnStart, OnUpdate;
    public readonly List<string> Log = new();

    protected override void Awake() => OnAwake?.Invoke(this);
    protected override void Start() => OnStart?.Invoke(this);
    protected override void Update() => OnUpdate?.Invoke(this);

    public double Now => Time.Time;
    public GameTime Clock => Time;
}
