using Skyhub.Game;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Input;

/// <summary>At the start of a game the buses at their stop and the arrival counter's count show clear of every widget.</summary>
[Collection("Game")]
public sealed class BusStopViewTests
{
    // What can be on screen at the start besides the HUD and the list: the first hint, the round offer,
    // the doubled-income button and both countdowns in their places.
    private static readonly string[] StartWidgets = { "BoostX2But", "MoneyX2But", "boostTimerPanel", "MoneyX2Timer" };

    /// <summary>The name of a widget drawn over the canvas point, or null.</summary>
    private static string? DrawnOver(Scene scene, Vector2 canvas)
    {
        foreach (var o in scene.Objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.GetComponent<UIRect>() is not { } rect || o.GetComponent<IDragHandler>() != null) continue;
            bool drawn = o.GetComponent<UIImage>() is { } image && image.Color.A > 0f || o.GetComponent<UIText>() is { Text.Length: > 0 };
            if (drawn && rect.Contains(canvas)) return o.Name;
        }
        return null;
    }

    private static Vector2 CanvasPoint(Scene scene, Vector3 world)
    {
        var v = Camera.Main(scene)!.WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y) * scene.Host.CanvasSize;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1200, 700)]
    [InlineData(1280, 800)]
    [InlineData(360, 900)]
    public void TheBusesAtTheirStopAndTheArrivalCountShowClearOfWidgets(int width, int height)
    {
        var game = new TapGame(tutorials: true);
        new NewPlayer(game, width, height);
        foreach (var name in StartWidgets) game.Game.Find(name).SetActive(true);
        var scene = game.Game.Scene;
        var buses = new List<GameObject>();
        game.RunUntil(() =>
        {
            buses.Clear();
            foreach (var o in scene.Objects)
                if (!o.IsDestroyed && o.GetComponent<BusController>() != null && o.Transform.Position.X <= AirportLayout.BusStopX) buses.Add(o);
            return buses.Count == 3;
        }, 15, "the first wave at its stop");

        foreach (var bus in buses)
        {
            var drawn = DrawnPlace.Of(scene, bus);
            Assert.True(drawn != null, $"the {bus.Name} at its stop is not wholly in a {width}x{height} window");
            var (min, max) = drawn!.Value;
            for (int i = 0; i <= 4; i++)
                for (int j = 0; j <= 4; j++)
                {
                    var at = min + (max - min) * new Vector2(i, j) / 4f;
                    Assert.True(DrawnOver(scene, at) == null, $"{DrawnOver(scene, at)} covers the {bus.Name} at its stop at {at}");
                }
        }

        // The count's digits, wide enough for a count of three.
        var count = game.Game.Find("CounterText").Transform;
        foreach (var x in new[] { -8f, 0f, 8f })
            foreach (var y in new[] { -4f, 0f, 4f })
            {
                var at = CanvasPoint(scene, count.TransformPoint(new Vector3(x, y, 0f)));
                Assert.True(DrawnOver(scene, at) == null, $"{DrawnOver(scene, at)} covers the arrival count at {at}");
            }
    }
}
