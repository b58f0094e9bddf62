namespace Skyhub.Tests.Platform;

/// <summary>A host with one scene built by the test, stepped on the manual clock.</summary>
public sealed class CoreFixture
{
    public readonly GameHost Host;
    public readonly HeadlessHost Headless;

    public CoreFixture(Action<Scene> build, float fps = 60f, IPreferenceStore? prefs = null)
    {
        Host = new GameHost(prefs ?? new NullPrefs(), seed: 1);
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

    private sealed class NullPrefs : IPreferenceStore
    {
        public int GetInt(string key, int defaultValue = 0) => defaultValue;
        public float GetFloat(string key, float defaultValue = 0) => defaultValue;
        public string GetString(string key, string defaultValue = "") => defaultValue;
        public bool HasKey(string key) => false;
        public void SetInt(string key, int value) { }
        public void SetFloat(string key, float value) { }
        public void SetString(string key, string value) { }
        public void DeleteAll() { }
        public IReadOnlyList<KeyValuePair<string, object>> Dump() => Array.Empty<KeyValuePair<string, object>>();
    }
}

/// <summary>A behaviour that hands its hooks to the test.</summary>
public sealed class Probe : Behaviour
{
    public Action<Probe>? OnAwake, OnStart, OnUpdate;
    public readonly List<string> Log = new();

    protected override void Awake() => OnAwake?.Invoke(this);
    protected override void Start() => OnStart?.Invoke(this);
    protected override void Update() => OnUpdate?.Invoke(this);

    public double Now => Time.Time;
    public GameTime Clock => Time;
}
