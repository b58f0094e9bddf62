/*
 * Checks the geometry and set-up that the flight logic depends on, straight from the built scene
 * and without running a frame. Paths are sampled at even fractions, and Span turns a trigger box
 * into the stretch of path inside it, using Inside for each sample. That lets the tests compare
 * triggers with the boarding fraction 0.585 that the planes stop at. Child walks the scene tree by
 * name from each runway's root.
 */
using Skyhub.Game;
using Skyhub.Game.Building;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Paths;
using Skyhub.Platform.Physics;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>The runways as the scene builds them: paths, triggers, spawners, plane templates, tap targets.</summary>
[Collection("Game")]
public sealed class PlanesSceneTests
{
    /// <summary>
    /// Gives steps of 1 / 2000 = 0.0005 of the path. The last sample is 0.9995, so the end itself
    /// is not looked at.
    /// </summary>
    private const int Samples = 2000;

    /// <summary>
    /// Throws with both names when the child is missing, so a changed scene tree fails here and not
    /// as a null further on.
    /// </summary>
    private static GameObject Child(GameObject parent, string name) =>
        parent.Transform.Find(name)?.GameObject ?? throw new InvalidOperationException($"{parent.Name} has no {name}.");

    /// <summary>
    /// Compares against the collider's size around the object's position, with no regard to
    /// rotation, scale or an offset centre, so it holds for plain upright boxes. A point on a face
    /// counts as inside.
    /// </summary>
    private static bool Inside(GameObject box, Vector3 p)
    {
        var size = box.GetComponent<BoxCollider>()!.Size;
        var d = Vector3.Abs(p - box.Transform.Position);
        return d.X <= size.X / 2 && d.Y <= size.Y / 2 && d.Z <= size.Z / 2;
    }

    /// <summary>The fractions of the path that lie inside the box.</summary>
    private static (float First, float Last) Span(VertexPath path, GameObject box)
    {
        // Both stay at -1 if no sample hits the box, which then fails the callers' range checks. A
        // path that entered the box twice would come back as one span from the first entry to the
        // last exit.
        float first = -1, last = -1;
        for (int i = 0; i < Samples; i++)
        {
            float t = i / (float)Samples;
            if (!Inside(box, path.GetPointAtTime(t))) continue;
            if (first < 0) first = t;
            last = t;
        }
        return (first, last);
    }

    [Fact]
    public void EveryRunwayHasItsPathTriggersSpawnerAndTapTarget()
    {
        var game = new GameFixture();
        for (int i = 0; i < AirportLayout.RunwayCount; i++)
        {
            var runway = game.Find("Runway" + i);
            var pathObject = Child(runway, "Path");
            var path = pathObject.GetComponent<PathCreator>()!.Path;

            // 0.585 is where planes stop to board, so the path and the layout must agree on that
            // place; moving either one alone breaks this.
            var board = AirportLayout.BoardingPoint(i);
            Assert.True(Vector3.Distance(path.GetPointAtTime(0.585f), board) <= 2.5f, $"runway {i} boards at {path.GetPointAtTime(0.585f)}");
            for (int s = 0; s < Samples; s++)
                Assert.True(path.GetPointAtTime(s / (float)Samples).Y > 1.5f, $"runway {i}'s path goes into the ground");

            var landing = Child(pathObject, "LandingTrigger");
            var pay = Child(pathObject, "MoneyAdd");
            // The two triggers share the planes' layer and are told apart by tag.
            foreach (var (trigger, tag) in new[] { (landing, "LandingTrigger"), (pay, "MoneyAdd") })
            {
                Assert.Equal(tag, trigger.Tag);
                Assert.Equal(PhysicsLayers.Planes, trigger.Layer);
                Assert.True(trigger.GetComponent<BoxCollider>()!.IsTrigger);
            }
            var (landFirst, landLast) = Span(path, landing);
            // The landing stretch has to end by 0.56, ahead of the stop at 0.585, so that a plane
            // meets it before it boards.
            Assert.InRange(landFirst, 0.4f, 0.585f);
            Assert.InRange(landLast, landFirst, 0.56f);
            var (payFirst, payLast) = Span(path, pay);
            // The pay stretch starts at 0.6 or later, beyond the stop, so a plane held at 0.585
            // cannot reach it before its release.
            Assert.InRange(payFirst, 0.6f, 0.75f);
            Assert.InRange(payLast, payFirst, 0.75f);
            // Long enough that a plane at full speed under every boost cannot jump it between two steps.
            Assert.True((payLast - payFirst) * path.Length > 150f);
            Assert.True(path.GetPointAtTime(payFirst).Y > TakeOffHeight);

            var spawner = Child(pathObject, "PathSpawner").GetComponent<PathSpawner>()!;
            Assert.Equal(i, spawner.RunwayNum);

            var tap = Child(runway, "RunwayTap");
            Assert.Equal(PhysicsLayers.RunwayTaps, tap.Layer);
            Assert.Equal(i, tap.GetComponent<GetRunwayNum>()!.RunwayNumber);
            // The tap box has to cover the spot where a plane stands to board.
            Assert.True(Inside(tap, board));
        }
    }

    private const float TakeOffHeight = 5f;

    [Fact]
    public void PathsOfNeighbouringRunwaysStayFarEnoughApartThatTheirPlanesNeverTouch()
    {
        var game = new GameFixture();
        var a = new Vector3[400];
        var b = new Vector3[400];
        // Only direct neighbours are compared, 400 x 400 points for each pair. The paths are
        // measured at samples, so the limit of 75 sits a little above the 2 x 36 = 72 that two
        // boxes can span.
        for (int i = 0; i + 1 < AirportLayout.RunwayCount; i++)
        {
            var pa = Child(game.Find("Runway" + i), "Path").GetComponent<PathCreator>()!.Path;
            var pb = Child(game.Find("Runway" + (i + 1)), "Path").GetComponent<PathCreator>()!.Path;
            for (int s = 0; s < a.Length; s++)
            {
                a[s] = pa.GetPointAtTime(s / (float)a.Length);
                b[s] = pb.GetPointAtTime(s / (float)b.Length);
            }
            float closest = float.MaxValue;
            foreach (var p in a)
                foreach (var q in b)
                    closest = Math.Min(closest, Vector3.Distance(p, q));
            // Two collision boxes, each at most half their diagonal (about 36) from their plane's centre.
            Assert.True(closest > 75f, $"runways {i} and {i + 1} come {closest:F1} close");
        }
    }

    [Fact]
    public void EachRunwaysPlaneTemplateMakesAPlaneOfItsOwnColour()
    {
        var game = new GameFixture();
        var colours = new HashSet<Color>();
        for (int i = 0; i < AirportLayout.RunwayCount; i++)
        {
            var spawner = Child(Child(game.Find("Runway" + i), "Path"), "PathSpawner").GetComponent<PathSpawner>()!;
            // Made straight from the template, so what is checked here is what the template itself
            // carries, before any spawner has touched the plane.
            var plane = game.Scene.Instantiate(spawner.PlanePrefab, Vector3.Zero, Quaternion.Identity);

            Assert.Equal("Plane", plane.Tag);
            Assert.Equal(PhysicsLayers.Planes, plane.Layer);
            Assert.False(plane.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.NotNull(plane.GetComponent<Rigidbody>());
            Assert.Equal(i, plane.GetComponent<PlaneController>()!.RunwayNum);
            var bar = Child(plane, "PlaneLoadProgress");
            Assert.False(bar.ActiveSelf);
            // The bar starts hidden, but its first child must already have something to draw.
            Assert.NotNull(bar.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>());
            int trails = 0;
            for (int c = 0; c < plane.Transform.ChildCount; c++)
                if (plane.Transform.GetChild(c).GameObject.GetComponent<TrailEffect>() != null) trails++;
            Assert.Equal(2, trails);

            var look = plane.GetComponent<MeshRenderer>()!;
            Assert.Same(Models.Airliner, look.Model);
            // Add returns false for a colour already in the set, so two runways with the same
            // colour fail here.
            Assert.True(colours.Add(look.SharedMaterial.Color), $"runway {i}'s colour repeats");
            game.Scene.Destroy(plane);
        }
    }
}
