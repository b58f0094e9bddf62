/*
 * Checks what a runway or bus tap speeds up, how long that lasts, how it looks meanwhile and that
 * everything goes back afterwards. The tests note speeds, colours and materials before tapping,
 * compare them during the boost, then run the game until the touch panel's boost flag drops.
 * Durations are measured on the unscaled clock. A runway's wait returns to its base when its boost
 * ends, while the passenger wait keeps its extensions for the next boost.
 */
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Navigation;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Game.Input;

[Collection("Game")]
public sealed class TapBoostTests
{
    /// <summary>
    /// Slack for the measured ends: the flag is looked at once a frame, so an end can be seen up to
    /// one frame late.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The first tap gives 0.6 s and each later one adds 0.2 s, for at most twelve of them: 5 give
    /// 0.6 + 1.0 = 1.6 s, and both 12 and 13 give 0.6 + 2.4 = 3.0 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f, 1f)]
    [InlineData(5, 1.6f, 1f)]
    [InlineData(12, 3.0f, 1f)]
    [InlineData(13, 3.0f, 1f)]   // the thirteenth finds the boost at its limit
    [InlineData(0, 0.6f, 4f)]    // real seconds: a faster game does not shorten it
    public void ARunwayTapBoostsItsPlanesAndWaitsForRealSecondsThatLaterTapsLengthen(int laterTaps, float seconds, float timeScale)
    {
        var game = new TapGame();
        game.Run("step 1");
        var at = game.RunwayPoint(0);
        double start = game.RealTime;

        game.Tap(at, 1 + laterTaps);
        game.Host.Time.TimeScale = timeScale;
        Assert.Equal((2.5f, 0.5f), (StaticVariables.PlanesSpeedCoefficients[0], StaticVariables.WaitTimeCoefficients[0]));
        Assert.Equal(0.6f + 0.2f * Math.Min(laterTaps, 12), game.Touch.boostWaitTimes[0], 0.0001f);
        game.RunUntil(() => !game.Touch.boosted[0], 5, "the boost's end");

        Assert.InRange(game.RealTime - start, seconds - 0.0001, seconds + Frame + 0.0001);
        Assert.Equal((1f, 1f), (StaticVariables.PlanesSpeedCoefficients[0], StaticVariables.WaitTimeCoefficients[0]));
        Assert.Equal(0.6f, game.Touch.boostWaitTimes[0]);
    }

    [Fact]
    public void AScriptTapsARunwayByAPlaceOnItInTheWorld()
    {
        var game = new TapGame();
        var board = Skyhub.Game.AirportLayout.BoardingPoint(0);
        // The invariant format keeps a decimal point in the script under any system culture.
        game.Run(FormattableString.Invariant($"step 1\ntapworld {board.X + 20f} 10 {board.Z}"));

        Assert.True(game.Touch.boosted[0]);
    }

    [Fact]
    public void ABoostedRunwayGlowsAndItsArrowGrowsGreenThenAllIsAsBefore()
    {
        var game = new TapGame();
        game.Run("step 1");
        var arrow = game.Touch.BoostArrows[0].Transform;
        var bar = arrow.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        var before = bar.DrawColor;
        var planes = game.Touch.planesMats[0].materials[0];

        game.Tap(game.RunwayPoint(0));
        // 0.3 s falls inside the 0.6 s boost of a single tap. The later step brings the total to
        // 0.9 s, past its end.
        game.Run("step 0.3");
        Assert.Equal(new Vector3(1.15f), arrow.LocalScale);
        for (int i = 0; i < arrow.ChildCount; i++)
            Assert.Equal(new Color(0f, 1f, 0f), arrow.GetChild(i).GameObject.GetComponent<MeshRenderer>()!.DrawColor);
        Assert.True(planes.EmissionEnabled);

        game.Run("step 0.6");
        Assert.Equal(Vector3.One, arrow.LocalScale);
        Assert.Equal(before, bar.DrawColor);
        Assert.False(planes.EmissionEnabled);
    }

    [Fact]
    public void ABusTapSpeedsUpThePassengersWalkingThenAndTheBusesUntilItEnds()
    {
        var game = new TapGame();
        game.RunUntil(() => Walkers(game).Count > 0, 10, "a passenger walking");
        var bus = game.BusPoint();
        // Taken after BusPoint, which may run frames while it waits, so the list holds those
        // walking at the moment of the tap.
        var walkers = Walkers(game);
        var speeds = walkers.Select(a => (a.Speed, a.Acceleration)).ToList();
        var unlit = walkers.Select(Look).ToList();

        game.Tap(bus);
        Assert.Equal(speeds.Select(s => (s.Speed * 3f, s.Acceleration * 3f)), walkers.Select(a => (a.Speed, a.Acceleration)));
        Assert.All(walkers, a => Assert.True(Look(a).EmissionEnabled));
        // The glow may change only emission. A changed colour would mean the passenger had lost
        // its own look.
        Assert.Equal(unlit.Select(m => m.Color), walkers.Select(a => Look(a).Color));
        Assert.Equal(2f, StaticVariables.BusSpeedCoefficient);
        Assert.All(game.Touch.BusMaterials, m => Assert.True(m.EmissionEnabled));

        game.RunUntil(() => !game.Touch.pasBoosted, 1, "the boost's end");
        // Agents switched off during the boost are left out, since only those still walking can
        // show their speed restored.
        var stillWalking = walkers.Where(a => a.Enabled).ToList();
        Assert.NotEmpty(stillWalking);
        Assert.All(stillWalking, a => Assert.Contains((a.Speed, a.Acceleration), speeds));
        // Each gives its glowing look back for the one it had.
        Assert.All(stillWalking, a => Assert.Same(unlit[walkers.IndexOf(a)], Look(a)));
        Assert.Equal(1f, StaticVariables.BusSpeedCoefficient);
        Assert.All(game.Touch.BusMaterials, m => Assert.False(m.EmissionEnabled));
    }

    /// <summary>
    /// Returns the shared material itself, so the boost test can check by reference that the very
    /// same one comes back.
    /// </summary>
    private static Material Look(NavAgent walker) => walker.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.SharedMaterial;

    [Fact]
    public void PassengerBoostExtensionsLastForEveryLaterPassengerBoost()
    {
        var game = new TapGame();
        // Five taps are one start and four extensions: 0.6 + 4 × 0.2 = 1.4 s.
        game.Tap(game.BusPoint(), 5);
        game.RunUntil(() => !game.Touch.pasBoosted, 2, "the first boost's end");
        Assert.Equal(1.4f, game.Touch.passBoostWaitTime, 0.0001f);

        var bus = game.BusPoint();
        // The clock is read after BusPoint, or the wait for a bus would count towards the boost.
        double start = game.RealTime;
        game.Tap(bus);
        game.RunUntil(() => !game.Touch.pasBoosted, 2, "the second boost's end");
        Assert.InRange(game.RealTime - start, 1.4 - 0.0001, 1.4 + Frame + 0.0001);
    }

    [Fact]
    public void ATapThroughABusOntoARunwayCountsForBothStepsPulsesTwiceAndStartsBothBoosts()
    {
        var game = new TapGame(tutorials: true);
        game.Run("step 1");
        var at = game.RunwayPoint(0);
        PutABusOnTheWay(game, at);

        // No frames are run between placing the bus and this tap, so the bus has no time to drive
        // off the ray.
        game.Tap(at);

        Assert.True(game.Touch.boosted[0]);
        Assert.True(game.Touch.pasBoosted);
        Assert.Equal((1, 1), (game.Touch.BusClickCount, game.Touch.RunwayBoostClickCount));
        Assert.Equal(2, game.Pulses);
    }

    /// <summary>Stands a bus halfway along the touch ray to the runway point.</summary>
    private static void PutABusOnTheWay(TapGame game, (float X, float Y) at)
    {
        var camera = Camera.Main(game.Game.Scene)!;
        // Turns a canvas point into a view point. Y is flipped because taps count down from the
        // top: a tap a quarter of the way down becomes 0.75.
        var ray = camera.ViewportPointToRay(new Vector2(at.X / UIRect.CanvasWidth, 1f - at.Y / UIRect.CanvasHeight));
        // Looks only at the runway tap layer, so a bus or other shape nearer the camera cannot
        // shorten the distance that is halved below.
        Assert.True(game.Game.Scene.Physics.Raycast(ray, 1000f, 1 << Skyhub.Game.PhysicsLayers.RunwayTaps, out var hit));
        var bus = game.Game.Scene.Objects.First(o => !o.IsDestroyed && o.GetComponent<BusController>() != null);
        bus.Transform.Position = ray.Origin + ray.Direction * (hit.Distance / 2f);
    }

    /// <summary>
    /// Objects without a passenger or an agent yield null, which OfType drops. Only an enabled
    /// agent counts as walking.
    /// </summary>
    private static List<NavAgent> Walkers(TapGame game) =>
        game.Game.Scene.Objects.Where(o => !o.IsDestroyed && o.ActiveInHierarchy)
            .Select(o => o.GetComponent<PassengerController>()?.agent).OfType<NavAgent>().Where(a => a.Enabled).ToList();
}
