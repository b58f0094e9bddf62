using Skyhub.Game;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Input;

/// <summary>
/// A bus or the golden bird can be tapped wherever it is drawn and a fingertip around it: every point of
/// the rectangle around its drawn parts, grown by a margin, sends a touch ray that the touch surface's
/// own test finds it with. Points under a widget do not count, since the widget takes the press.
/// </summary>
[Collection("Game")]
public sealed class TapReachTests
{
    private const int Grid = 8;

    /// <summary>The first point of the grown rectangle whose ray misses the target, or null.</summary>
    private static Vector2? Miss(Scene scene, GameObject target, (Vector2 Min, Vector2 Max) drawn, float margin)
    {
        var min = drawn.Min - new Vector2(margin);
        var size = drawn.Max - drawn.Min + new Vector2(2f * margin);
        for (int i = 0; i <= Grid; i++)
            for (int j = 0; j <= Grid; j++)
            {
                var at = min + size * new Vector2(i, j) / Grid;
                if (OffCanvas(scene, at) || DrawnPlace.Covered(scene, at)) continue;
                if (!DrawnPlace.Reaches(scene, target, at)) return at;
            }
        return null;
    }

    private static bool OffCanvas(Scene scene, Vector2 at) =>
        at.X < 0f || at.Y < 0f || at.X > scene.Host.CanvasSize.X || at.Y > scene.Host.CanvasSize.Y;

    /// <summary>Every tenth of a second for <paramref name="seconds"/>, each target fully in view is checked; returns how many checks were made.</summary>
    private static int CheckWhileInView<T>(TapGame game, double seconds, float margin) where T : Behaviour
    {
        int checks = 0;
        double end = game.RealTime + seconds;
        while (game.RealTime < end)
        {
            game.Frames(6);
            var scene = game.Game.Scene;
            foreach (var o in scene.Objects)
            {
                if (o.IsDestroyed || !o.ActiveInHierarchy || o.GetComponent<T>() == null || DrawnPlace.Of(scene, o) is not { } drawn) continue;
                checks++;
                var miss = Miss(scene, o, drawn, margin);
                Assert.True(miss == null, $"at {game.RealTime:F2} s a tap at {miss} misses the {o.Name} drawn over {drawn.Min}..{drawn.Max}");
            }
        }
        return checks;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABusIsReachedWhereverItIsDrawnAndAFingertipAround(int seed)
    {
        var game = new TapGame(seed: seed);

        // The first wave drives in, stops and drives off in this time.
        int checks = CheckWhileInView<BusController>(game, 14, margin: 40f);

        Assert.True(checks > 50, $"only {checks} views of a bus were checked");
    }

    [Fact]
    public void TheGoldenBirdIsReachedWhereverItIsDrawnAndAMarginAround()
    {
        var game = new TapGame();
        game.RunUntil(() => game.Game.Count("Bird") > 0, 60, "a bird");

        int checks = CheckWhileInView<GoldenBirstController>(game, 10, margin: 24f);

        Assert.True(checks >= 4, $"only {checks} views of the bird were checked");
    }
}
