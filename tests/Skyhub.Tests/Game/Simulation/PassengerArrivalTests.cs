/*
 * Checks which passengers a runway takes in, what happens to one too many, and how passengers
 * look. Arrive makes a passenger, assigns it to a runway and steps two frames, after which the
 * tests read the queue's Passengers list, the inOrder flag and the static spare count. The
 * remaining tests cover the limits of the counter, the colours set on each figure, and the shape
 * that sets a VIP apart.
 */
using Skyhub.Game;
using Skyhub.Game.Building;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>The arrival rule at a runway's volume, the counter, and the passengers' own colours.</summary>
[Collection("Game")]
public class PassengerArrivalTests
{
    /// <summary>A passenger as the counter sends it: walking, then assigned to <paramref name="runway"/>.</summary>
    private static PassengerController Arrive(GameFixture airport, int runway)
    {
        var template = airport.Queue(runway).PassengersPrefabs[0];
        var obj = airport.Scene.Instantiate(template, AirportLayout.CounterPosition + new Vector3(0f, 0f, 400f), Quaternion.Identity);
        obj.SetLayerWithChildren(PhysicsLayers.Default);
        var passenger = obj.GetComponent<PassengerController>()!;
        // The runway is decided here, and the two frames after it let the arrival play out before
        // the caller looks. A passenger that was turned away comes back already destroyed, so
        // callers must test for that before using it.
        passenger.Teleport(runway);
        airport.Frames(1);
        airport.Frames(1);
        return passenger;
    }

    [Fact]
    public void TheTwelfthPassengerIsTakenInTheThirteenthGoesToTheSparePoolAndReturnsByRefill()
    {
        // Runway 1 is locked on a fresh store, so nothing but this test moves its passengers.
        var airport = new GameFixture();
        var queue = airport.Queue(1);
        var plane = PassengerStandInPlane.Make(airport, 1, AirportLayout.BoardingPoint(1));
        // Ten in line and two arrivals fill the runway's twelve places. Passengers holds only the
        // arrivals, which is why its count is 2 and not 12.
        airport.LineUp(1, 10);
        Assert.True(Arrive(airport, 1).inOrder);
        var twelfth = Arrive(airport, 1);
        Assert.True(twelfth.inOrder);
        Assert.Equal(2, queue.Passengers.Count);

        var thirteenth = Arrive(airport, 1);
        // The refused passenger's object is gone and only the spare count remembers it, so the
        // later refill is checked through the queue and not through this reference.
        Assert.False(GameObject.Exists(thirteenth.GameObject));
        Assert.Equal(1, PassengersCounter.SparePassengers);
        Assert.Equal(2, queue.Passengers.Count);

        queue.SendPassengers(plane.Transform, plane);
        // The wait comes to 0.75 s, by which time boarding has made room and the spare passenger
        // has returned.
        airport.SkipTo(airport.Now + 2 * 0.3 + 0.1 + 0.05);
        Assert.Equal(0, PassengersCounter.SparePassengers);
        Assert.Equal(3, queue.Passengers.Count);
        // The refilled passenger is the newest entry, behind the two arrivals at index 0 and 1.
        var refilled = queue.Passengers[2].GetComponent<PassengerController>()!;
        Assert.True(refilled.inOrder);
        Assert.Equal(1, refilled.rwNum);
        var spot = AirportLayout.GatheringSpot(1);
        var at = refilled.Transform.Position;
        // Height is left out: the passenger must stand within 4 units of the gathering spot on the
        // ground plane, with a small margin for float rounding.
        Assert.True(new Vector2(at.X - spot.X, at.Z - spot.Z).Length() <= 4f + 1e-3f);
    }

    [Fact]
    public void APassengerIsTakenInOnceAndOnlyByItsOwnRunway()
    {
        var airport = new GameFixture();
        var passenger = Arrive(airport, 1);
        Assert.Single(airport.Queue(1).Passengers);

        // Out of the volume and back in again: still one entry.
        passenger.Transform.Position += new Vector3(0f, 0f, 60f);
        // A frame has to run while the passenger is outside, otherwise the move back would not be
        // a new entry into the volume.
        airport.Frames(1);
        passenger.Transform.Position = AirportLayout.GatheringSpot(1);
        airport.Frames(1);
        Assert.Single(airport.Queue(1).Passengers);

        // A passenger dealt to runway 2 that stands in runway 1's volume is ignored there.
        var stranger = Arrive(airport, 2);
        // Runway 2 has already taken the stranger in, so its flag and list entry are cleared
        // first. Otherwise the flag would still be true at the final check, whatever runway 1 did.
        stranger.inOrder = false;
        airport.Queue(2).Passengers.Clear();
        stranger.Transform.Position = AirportLayout.GatheringSpot(1) + new Vector3(0f, 0f, 300f);
        airport.Frames(1);
        stranger.Transform.Position = AirportLayout.GatheringSpot(1);
        airport.Frames(1);
        // The one entry is still the first passenger.
        Assert.Single(airport.Queue(1).Passengers);
        Assert.False(stranger.inOrder);
    }

    /// <summary>
    /// The cases are a change stopped at the lower bound, an ordinary one, and one stopped at the
    /// upper bound: 99999 + 5 would be 100004 but stays at 100000.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, "0")]
    [InlineData(3, -1, 2, "2")]
    [InlineData(99999, 5, 100000, "100000")]
    public void TheCountStaysWithin0And100000(int before, int change, int after, string shown)
    {
        var airport = new GameFixture();
        PassengersCounter.PassengersCount = before;
        airport.Counter.CounterUpdate(change);
        Assert.Equal(after, PassengersCounter.PassengersCount);
        Assert.Equal(shown, airport.Counter.CounterText.Text);
    }

    [Fact]
    public void OrdinaryPassengersWearThePaletteAndAVIPKeepsItsLook()
    {
        var airport = new GameFixture();
        var queue = airport.Queue(0);
        var shirts = new HashSet<Color>();
        // The shirts seen must equal the whole palette, so all five colours have to turn up; a
        // much shorter loop could miss one.
        for (int i = 0; i < 40; i++)
        {
            var obj = airport.Scene.Instantiate(queue.PassengersPrefabs[i % 3], new Vector3(0f, 0f, 500f), Quaternion.Identity);
            airport.Frames(1);
            var rends = obj.GetComponent<PassengerController>()!.rends;
            // The order of rends matters: the first two have fixed colours and the third is the
            // shirt that varies.
            Assert.Equal(Color.FromBytes(176, 170, 141), rends[0].ColorOverride);
            Assert.Equal(Color.FromBytes(36, 48, 86), rends[1].ColorOverride);
            shirts.Add(rends[2].ColorOverride!.Value);
        }
        Color[] palette = { Color.FromBytes(97, 184, 81), Color.FromBytes(245, 173, 115), Color.FromBytes(174, 95, 255), Color.FromBytes(227, 105, 98), Color.FromBytes(89, 196, 255) };
        Assert.Equal(palette.ToHashSet(), shirts);

        var vip = airport.Scene.Instantiate(queue.VIPPassenger, new Vector3(0f, 0f, 500f), Quaternion.Identity);
        airport.Frames(1);
        Assert.True(vip.GetComponent<PassengerController>()!.VIP);
        // A null override means the part keeps the colour of its template. Every direct child
        // needs a MeshRenderer, or this line throws.
        for (int i = 0; i < vip.Transform.ChildCount; i++)
            Assert.Null(vip.Transform.GetChild(i).GameObject.GetComponent<MeshRenderer>()!.ColorOverride);
    }

    [Fact]
    public void AVIPIsKnownByTheOutlineOfItsTopHatAsWellAsByItsGold()
    {
        var airport = new GameFixture();
        var queue = airport.Queue(0);
        var vip = Figure(airport, queue.VIPPassenger);
        foreach (var template in queue.PassengersPrefabs)
        {
            var ordinary = Figure(airport, template);
            // The part above the head must be over twice as tall as on any ordinary figure, and
            // the widest part over one and a half times as wide.
            Assert.True(vip.Top - vip.HeadTop > 2f * (ordinary.Top - ordinary.HeadTop), template.Name);
            Assert.True(vip.Widest > 1.5f * ordinary.Widest, template.Name);
        }
    }

    /// <summary>How far a figure reaches up, where its head ends, and its widest part above the shoulders.</summary>
    private static (float Top, float HeadTop, float Widest) Figure(GameFixture airport, Template template)
    {
        var obj = airport.Scene.Instantiate(template, new Vector3(0f, 0f, 500f), Quaternion.Identity);
        var head = obj.Transform.Find("Head")!;
        // Scale is taken as full height, so a part's top is its centre plus half its scale: a head
        // centred at 10 with scale 4 ends at 12.
        float headTop = head.LocalPosition.Y + head.LocalScale.Y / 2f, top = 0f, widest = 0f;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var part = obj.Transform.GetChild(i);
            top = MathF.Max(top, part.LocalPosition.Y + part.LocalScale.Y / 2f);
            // Only parts centred above the head's lower edge count, which keeps the body out. The
            // head itself qualifies, so the result is at least its width.
            if (part.LocalPosition.Y > head.LocalPosition.Y - head.LocalScale.Y / 2f) widest = MathF.Max(widest, part.LocalScale.X);
        }
        return (top, headTop, widest);
    }
}
