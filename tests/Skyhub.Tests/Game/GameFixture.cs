using Skyhub.Game.Building;
using Skyhub.Game.Driver;

namespace Skyhub.Tests.Game;

/// <summary>The real airport scene on a headless host, over a store the test may fill first.</summary>
public sealed class GameFixture
{
    public readonly MemoryPrefs Prefs;
    public readonly GameHost Host;
    public readonly HeadlessHost Headless;

    /// <param name="faults">Leave it out and the first fault fails the test.</param>
    /// <param name="debug">Run as with --debug.</param>
    public GameFixture(MemoryPrefs? prefs = null, int seed = 1, PlatformServices? services = null, LocalClock? clock = null, IFaultLog? faults = null, bool debug = false)
    {
        Prefs = prefs ?? new MemoryPrefs();
        Host = new GameHost(Prefs, seed, clock, services, faults);
        Host.Application.Debug = debug;
        SceneRegistry.Register(Host);
        Headless = new HeadlessHost(Host);
        Host.LoadSceneNow(0);
    }

    public Scene Scene => Host.Scene!;

    /// <summary>The first live object of that name, shown or not.</summary>
    public GameObject Find(string name)
    {
        foreach (var o in Scene.Objects)
            if (o.Name == name && !o.IsDestroyed) return o;
        throw new InvalidOperationException($"No object named {name}.");
    }

    public T Get<T>(string name) where T : class =>
        Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");

    public void Frames(int count) => Headless.Frames(count);

    /// <summary>Drives this game with driver commands and returns what they printed, one entry a line.</summary>
    public string[] Run(string script)
    {
        var output = new StringWriter();
        new ScriptRunner(Headless, output).Run(new StringReader(script));
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
