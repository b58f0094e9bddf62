/*
 * Exercises how a runway's line boards a waiting plane: who is taken, when the plane is let go and
 * how the line then moves up. Setup builds an airport, puts a plane at the boarding point and
 * fills the line; Board starts a boarding, and the tests move the game's clock on and check the
 * plane, the queue and the counters. A boarding takes two passengers, one per W seconds, so
 * checkpoints are multiples of W after the call. The passenger counters are static, so a test that
 * reads one sets it first.
 */
using Skyhub.Game;
using Skyhub.Game.Building;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>
/// Boarding a runway's line into a plane. Runway 1 is still locked on a fresh store, so no queue routine
/// or plane of the game touches its line: the tests fill it and bring a stand-in plane themselves.
/// </summary>
[Collection("Game")]
public class QueueBoardingTests
{
    private const int Runway = 1;
    /// <summary>
    /// Seconds each boarding step lasts. It equals the starting PassengersWaitTime of 0.3 with a
    /// coefficient of 1, so a change to either default shifts the checkpoints below.
    /// </summary>
    private const float W = 0.3f;
    private static readonly Vector3 PlaneAt = AirportLayout.BoardingPoint(Runway);

    /// <summary>
    /// World X of place k in the line, with 0 at the head. Places lie 7 units apart towards lower
    /// X, so place 3 is 21 below the head.
    /// </summary>
    private static float SlotX(int k) => AirportLayout.QueueHead(Runway).X - 7f * k;

    /// <summary>
    /// The vip numbers are places in the line, counted from 0, not a number of VIPs.
    /// </summary>
    private static (GameFixture, OrderController, PlaneController) Setup(int line, params int[] vip)
    {
        var airport = new GameFixture();
        var plane = PassengerStandInPlane.Make(airport, Runway, PlaneAt);
        airport.LineUp(Runway, line, vip);
        return (airport, airport.Queue(Runway), plane);
    }

    private static void Board(OrderController queue, PlaneController plane) =>
        queue.SendPassengers(plane.Transform, plane);

    [Fact]
    public void BoardingTwoOfFiveReleasesThePlaneAndClosesTheLineUpToSlots012()
    {
        var (airport, queue, plane) = Setup(5);
        // Taken before boarding starts, because the queue drops its first two entries: the
        // passengers at places 2, 3 and 4 must end up as the whole line, in unchanged order.
        var rest = queue.PassengersInOrder.GetRange(2, 3);
        PassengersCounter.PassengersCount = 5;
        double start = airport.Now;

        Board(queue, plane);
        Assert.True(plane.Loading);
        airport.SkipTo(start + W - 0.02);
        // The bar moves in steps, one per passenger: 0.28 s into a 0.6 s boarding a steady fill
        // would read about 0.467, not 0.5.
        Assert.Equal(0.5f, plane.loadProgress.Transform.LocalScale.Y, 3);
        Assert.True(plane.Loading);

        airport.SkipTo(start + 2 * W + 0.01);
        Assert.False(plane.Loading);
        Assert.True(plane.move);
        Assert.Equal(1f, plane.limitedTime);
        Assert.False(plane.loadProgressGO.ActiveSelf);
        Assert.Equal(2, plane.passengersCount);
        Assert.Equal(3, PassengersCounter.PassengersCount);
        Assert.Equal(rest, queue.PassengersInOrder);

        // Closing up runs after the plane has left and gets 2.5 steps plus a small margin, so the
        // three are checked 0.6 + 0.75 + 0.05 = 1.4 s after the call.
        airport.SkipTo(start + 2 * W + 2.5 * W + 0.05);
        for (int j = 0; j < 3; j++) Assert.Equal(SlotX(j), rest[j].Transform.Position.X, 2);
        Assert.Equal(3, airport.Passengers().Count(p => p.rwNum == Runway));
    }

    [Theory]
    [InlineData(false)] // a second plane stands at the boarding point too
    [InlineData(true)]  // the plane being boarded is asked for again
    public void ASecondBoardingWhileOneIsUnderWayTakesNobody(bool samePlane)
    {
        var (airport, queue, plane) = Setup(2);
        var other = samePlane ? plane : PassengerStandInPlane.Make(airport, Runway, PlaneAt);
        PassengersCounter.PassengersCount = 2;
        double start = airport.Now;

        Board(queue, plane);
        airport.SkipTo(start + 1.5 * W);
        // This request arrives 0.45 s into a boarding of 0.6 s. It must neither add passengers to
        // the first plane nor restart its count.
        Board(queue, other);
        airport.SkipTo(start + 3 * W);

        Assert.False(plane.Loading);
        Assert.Equal(2, plane.passengersCount);
        Assert.Equal(0, PassengersCounter.PassengersCount);
        Assert.Empty(queue.PassengersInOrder);
        if (samePlane) return;
        Assert.False(other.Loading);
        // A refused request is dropped rather than kept for later: the second plane is idle
        // although the first has finished, and needs a call of its own below.
        Assert.Equal(0, other.passengersCount);

        // Asked again once the line has filled, it boards as any plane does.
        airport.LineUp(Runway, 2);
        Board(queue, other);
        airport.SkipTo(airport.Now + 2 * W + 0.01);
        Assert.Equal(2, other.passengersCount);
    }

    [Fact]
    public void ALineShorterThanTwoBoardsNobody()
    {
        var (airport, queue, plane) = Setup(1);
        Board(queue, plane);
        // One second is longer than the 0.6 s a full boarding takes, so a late start would show up
        // here too.
        airport.SkipTo(airport.Now + 1);
        Assert.False(plane.Loading);
        Assert.Equal(0, plane.passengersCount);
        Assert.Single(queue.PassengersInOrder);
    }

    [Theory]
    [InlineData(new int[0], 2)]
    [InlineData(new[] { 0 }, 3)]
    [InlineData(new[] { 0, 1 }, 4)]
    public void AVIPCountsTwoAndPaysDouble(int[] vip, int expected)
    {
        // Only the two at the head board, each counting one and a VIP two: no VIP gives 2, one at
        // the head 1 + 2 = 3, and two give 4. The third passenger never enters the sum.
        var (airport, queue, plane) = Setup(3, vip);
        Board(queue, plane);
        airport.SkipTo(airport.Now + 2 * W + 0.01);
        Assert.Equal(expected, plane.passengersCount);
    }

    /// <summary>
    /// The rows at 1 and 2 pin the limit as exclusive: at exactly double speed the passenger still
    /// has to travel.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    [InlineData(3f, true)]
    public void AboveDoubleSpeedTheBoardedPassengerIsPutInThePlaneAtOnce(float timeScale, bool atOnce)
    {
        var (airport, queue, plane) = Setup(2);
        var head = queue.PassengersInOrder[0];
        airport.Host.Time.TimeScale = timeScale;
        Board(queue, plane);
        Assert.Equal(atOnce, Vector3.Distance(head.Transform.Position, PlaneAt) < 0.01f);
        airport.Frames(1);
        // The comparison binds tighter than ==, so this checks "is at the plane" against the
        // expected answer, one frame after the same check made straight after the call.
        Assert.True(Vector3.Distance(head.Transform.Position, PlaneAt) < 0.01f == atOnce);
    }

    [Theory]
    [InlineData(-1f, 0)]   // every draw in [0, 101] is above the chance: ordinary, from its own slot
    [InlineData(101f, 3)]  // every draw is at most the chance: VIP, from the end of the line
    public void AMissingLineEntryIsReplacedOnTheSpot(float vipChance, int slot)
    {
        var (airport, queue, plane) = Setup(3);
        // Destroying the object leaves its entry in the list; the frame lets the destruction take
        // effect, so boarding meets a head that no longer exists.
        airport.Scene.Destroy(queue.PassengersInOrder[0]);
        airport.Frames(1);
        StaticVariables.VIPChance = vipChance;

        Board(queue, plane);
        // Read before another frame runs, since the gap has to be filled within the boarding call
        // itself. In the VIP row the newcomer stands at place 3, one behind the last of the three
        // places 0 to 2.
        var replacement = queue.PassengersInOrder[0];
        Assert.True(GameObject.Exists(replacement));
        Assert.Equal(SlotX(slot), replacement.Transform.Position.X, 3);
        Assert.Equal(16.1f, replacement.Transform.Position.Y, 3);
        var passenger = replacement.GetComponent<PassengerController>()!;
        Assert.Equal(vipChance > 100f, passenger.VIP);
        Assert.Equal(Runway, passenger.rwNum);
        Assert.Null(passenger.agent);
        Assert.Equal(PhysicsLayers.Default, replacement.Layer);

        airport.SkipTo(airport.Now + 2 * W + 0.01);
        // The second passenger is ordinary, so the total shows the newcomer's kind: 2 + 1 = 3 as a
        // VIP, 1 + 1 = 2 otherwise.
        Assert.Equal(vipChance > 100f ? 3 : 2, plane.passengersCount);
    }

    [Fact]
    public void APlaneThrownAwayMidBoardingIsLeftAloneAndTheLineStillClosesUp()
    {
        var (airport, queue, plane) = Setup(5);
        var second = queue.PassengersInOrder[1];
        PassengersCounter.SparePassengers = 1;
        Board(queue, plane);
        // Half a step in, the first passenger is already counted and the second has not been
        // taken, which is why the count stays at 1 and four remain in line.
        airport.SkipTo(airport.Now + W / 2);

        // What a fleet reset does to a plane.
        plane.Retire();
        airport.Scene.Destroy(plane.GameObject);
        airport.SkipTo(airport.Now + 3 * W);

        Assert.Equal(1, plane.passengersCount);
        Assert.False(plane.move);
        Assert.Equal(4, queue.PassengersInOrder.Count);
        Assert.Same(second, queue.PassengersInOrder[0]);
        Assert.True(GameObject.Exists(second));

        airport.SkipTo(airport.Now + 2.5 * W + 0.05);
        for (int j = 0; j < 4; j++) Assert.Equal(SlotX(j), queue.PassengersInOrder[j].Transform.Position.X, 2);
        // The spare passenger set before boarding is used up by now and queue.Passengers holds one
        // entry, so a broken-off boarding does not keep the line from taking in newcomers.
        Assert.Equal(0, PassengersCounter.SparePassengers);
        Assert.Single(queue.Passengers);
    }
}
