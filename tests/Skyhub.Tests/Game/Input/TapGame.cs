using System.Globalization;
using System.Text.Json;
using Skyhub.Game;
using Skyhub.Game.Driver;
using Skyhub.Game.Input;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;
using Skyhub.Platform.Services;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Input;

/// <summary>
/// The real airport for tap and boost tests, driven by driver commands: it taps where the dump says a
/// runway, a bus or a bird can be tapped, and keeps its timeline in real seconds.
/// </summary>
public sealed class TapGame
{
    public readonly GameFixture Game;

    /// <param name="tutorials">Leave the tutorial steps unpassed; else they are passed, so its hints stay away.</param>
    public TapGame(bool tutorials = false, Action<MemoryPrefs>? store = null, int seed = 1)
    {
        var prefs = new MemoryPrefs();
        if (!tutorials)
            for (int s = 0; s < 3; s++) prefs.SetInt("PassedTutors" + s, 1);
        store?.Invoke(prefs);
        Game = new GameFixture(prefs, seed);
    }

    public GameHost Host => Game.Host;
    public TouchPanel Touch => Game.Scene.FindObjectOfType<TouchPanel>()!;
    public BoostSystem Boosts => BoostSystem.Instance;
    public LocalAdNetwork Ads => (LocalAdNetwork)Host.Services.Ads;
    public int Pulses => ((RecordedHaptics)Host.Services.Haptics).Pulses;
    public double RealTime => Host.Time.UnscaledTime;

    public JsonElement Dump() => JsonDocument.Parse(Game.Run("dump")[0]).RootElement;

    public string[] Run(string script)
    {
        var lines = Game.Run(script);
        foreach (var line in lines) Assert.DoesNotContain("\"error\"", line);
        return lines;
    }

    public void Frames(int count) => Game.Frames(count);

    /// <summary>Frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> real seconds.</summary>
    public void RunUntil(Func<bool> done, double limit, string what)
    {
        double end = RealTime + limit;
        while (!done())
        {
            Assert.True(RealTime < end, $"gave up waiting for {what} at {RealTime:F2} s");
            Frames(1);
        }
    }

    public JsonElement Runway(int r) => Dump().GetProperty("runways")[r];

    public static (float X, float Y) Point(JsonElement screen) => (screen[0].GetSingle(), screen[1].GetSingle());

    /// <summary>Where runway r can be tapped now.</summary>
    public (float X, float Y) RunwayPoint(int r) => Point(Runway(r).GetProperty("screen"));

    /// <summary>Waits for a bus that can be tapped, and says where, as the dump would.</summary>
    public (float X, float Y) BusPoint() => PointOf<BusController>(1 << PhysicsLayers.Buses, 1500f, "a bus");

    /// <summary>Waits for a bird that can be tapped, and says where, as the dump would.</summary>
    public (float X, float Y) BirdPoint() => PointOf<GoldenBirstController>(PhysicsWorld.DefaultRaycastLayers, 1000f, "a bird");

    private (float X, float Y) PointOf<T>(int layerMask, float length, string what) where T : Behaviour
    {
        Vector2? found = null;
        RunUntil(() =>
        {
            foreach (var o in Game.Scene.Objects)
                if (!o.IsDestroyed && o.GetComponent<T>() != null && o.GetComponent<Collider>() is { } shape)
                    found ??= TapPoints.Of(Game.Scene, shape, layerMask, length);
            return found != null;
        }, 60, what + " to tap");
        return (found!.Value.X, found.Value.Y);
    }

    public void Tap((float X, float Y) at, int times = 1)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"tap {at.X} {at.Y}");
        for (int i = 0; i < times; i++) Run(line);
    }

    public string Text(string name) => Game.Get<UIText>(name).Text;

    public bool Shown(string name) => Game.Find(name).ActiveInHierarchy;
}
