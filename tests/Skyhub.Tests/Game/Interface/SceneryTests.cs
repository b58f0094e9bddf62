/*
 * Checks the moving and growing parts of the scenery: the airport's look by level, drifting clouds
 * and helicopter rotors. The airport tests build a whole game, and Extent measures each look's
 * geometry by walking its transforms. The cloud and rotor tests load a small scene with just the
 * component under test and advance it by physics steps or by frames. Their scene callbacks hand
 * the component back through a captured variable.
 */
using Skyhub.Game.Driver;
using Skyhub.Game.Interface;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Maths;
using Skyhub.Platform.Objects;
using Skyhub.Tests.Platform;

namespace Skyhub.Tests.Game.Interface;

[Collection("Game")]
public sealed class SceneryTests
{
    /// <summary>
    /// A new look comes every five levels, level / 5, and stops at the fifth: level 19 gives look
    /// 3, while 20, 25 and 400 all give look 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(19, 3)]
    [InlineData(20, 4)]
    [InlineData(25, 4)]
    [InlineData(400, 4)]
    public void TheAirportShowsTheOneLookItsLevelHasReached(int airportLevel, int look)
    {
        var game = AtAirportLevel(airportLevel);
        var airports = game.Scene.FindObjectOfType<VisualProgress>()!.Airports;
        for (int i = 0; i < airports.Length; i++) Assert.Equal(i == look, airports[i].ActiveSelf);
    }

    private static GameFixture AtAirportLevel(int level)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("AirportLevel", level);
        return new GameFixture(prefs);
    }

    /// <summary>
    /// The index is held between 0 and looks - 1: 27 / 5 is 5, which becomes 2 with three looks,
    /// and a negative level gives 0.
    /// </summary>
    [Theory]
    [InlineData(27, 3, 2)]
    [InlineData(14, 3, 2)]
    [InlineData(-3, 5, 0)]
    [InlineData(7, 1, 0)]
    public void PastTheLastLookTheLastOneStays(int airportLevel, int looks, int expected) =>
        Assert.Equal(expected, VisualProgress.LookIndex(airportLevel, looks));

    [Fact]
    public void AnAirportUpgradeAcrossAStepOfFiveChangesTheLook()
    {
        var game = AtAirportLevel(4);
        var visual = game.Scene.FindObjectOfType<VisualProgress>()!;
        StaticVariables.AirportLevel = 5;
        // Setting the level alone does not switch the look. This call reads the level, hides the
        // old look and shows the new one.
        visual.SetVisualAirport();
        Assert.False(visual.Airports[0].ActiveSelf);
        Assert.True(visual.Airports[1].ActiveSelf);
    }

    /// <summary>Each look reaches clearly further along the road and higher than the one before.</summary>
    [Fact]
    public void EveryLookIsClearlyBiggerThanTheOneBefore()
    {
        var game = new GameFixture();
        var airports = game.Scene.FindObjectOfType<VisualProgress>()!.Airports;
        // Starting from zero, the first look only needs some size. Each later one must be over 15
        // percent wider, with over 15 percent more parts, but merely higher.
        float lastWidth = 0f, lastHeight = 0f;
        int lastParts = 0;
        foreach (var look in airports)
        {
            var (width, height, parts) = Extent(look.Transform);
            Assert.True(width > lastWidth * 1.15f, $"{look.Name} is {width} wide after {lastWidth}");
            Assert.True(height > lastHeight, $"{look.Name} is {height} high after {lastHeight}");
            Assert.True(parts > lastParts * 1.15f, $"{look.Name} has {parts} parts after {lastParts}");
            (lastWidth, lastHeight, lastParts) = (width, height, parts);
        }
    }

    /// <summary>
    /// Measures in world space over the root and all its descendants, without asking whether they
    /// are active, since only one look is active at a time. Height is taken from zero, so anything
    /// below ground adds nothing to it.
    /// </summary>
    private static (float Width, float Height, int Parts) Extent(Transform root)
    {
        float minX = float.MaxValue, maxX = float.MinValue, top = 0f;
        int parts = 0;
        void Visit(Transform t)
        {
            if (t.GameObject.GetComponent<MeshRenderer>() != null)
            {
                // Every shape is drawn within a unit box placed by its world matrix.
                var world = t.WorldMatrix;
                for (int corner = 0; corner < 8; corner++)
                {
                    // The three bits of corner pick the sides of the box: corner 5, binary 101, is
                    // (0.5, -0.5, 0.5). All eight are needed because a rotated shape may have its
                    // extreme at any of them.
                    var p = Vector3.Transform(new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, (corner >> 2) - 0.5f), world);
                    minX = MathF.Min(minX, p.X);
                    maxX = MathF.Max(maxX, p.X);
                    top = MathF.Max(top, p.Y);
                }
                parts++;
            }
            for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i));
        }
        Visit(root);
        return (maxX - minX, top, parts);
    }

    /// <summary>
    /// A step lasts 0.02 s, so speed 20 moves a cloud 0.4. From -199.8 it reaches -200.2, passes
    /// the limit and gets 400 added, giving 199.8. Exactly -200 does not wrap.
    /// </summary>
    [Theory]
    [InlineData(-199.8f, 20f, 199.8f)]
    [InlineData(-150f, 20f, -150.4f)]
    [InlineData(199.6f, 20f, 199.2f)]
    [InlineData(-200f, 0f, -200f)]
    [InlineData(-200.5f, 0f, 199.5f)]
    public void ACloudDriftsOnePhysicsStepAndWrapsBelowMinus200(float x, float speed, float expected)
    {
        CloudMove cloud = null!;
        var rig = PlatformRig.Load(scene =>
        {
            var band = scene.CreateObject("CloudBand");
            // The shifted parent shows that drift and wrapping work on the local position; in
            // world space the limit would lie elsewhere.
            band.Transform.LocalPosition = new Vector3(30f, 0f, -500f);
            var o = scene.CreateObject("Cloud", band.Transform);
            o.Transform.LocalPosition = new Vector3(x, 110f, 12f);
            cloud = o.AddComponent<CloudMove>();
            cloud.Cloudspeed = speed;
        });
        rig.PhysicsSteps(1);
        var p = cloud.Transform.LocalPosition;
        Assert.Equal(expected, p.X, 3);
        // Drift and wrapping touch only x.
        Assert.Equal(new Vector2(110f, 12f), new Vector2(p.Y, p.Z));
    }

    [Fact]
    public void ATurnedCloudDriftsAlongItsOwnAxis()
    {
        CloudMove cloud = null!;
        var rig = PlatformRig.Load(scene =>
        {
            var o = scene.CreateObject("Cloud");
            o.Transform.LocalRotation = Rotations.Yaw(90f);
            cloud = o.AddComponent<CloudMove>();
        });
        rig.PhysicsSteps(10);
        // Its own -x, turned a quarter about y, is the world's +z: 20 units a second for 0.2 s.
        Assert.Equal(0f, cloud.Transform.LocalPosition.X, 3);
        Assert.Equal(4f, cloud.Transform.LocalPosition.Z, 3);
    }

    [Theory]
    [InlineData(1f, 600f)]
    [InlineData(2f, 1200f)]
    public void ARotorTurns600DegreesASecondOfGameTime(float timeScale, float degreesPerRealSecond)
    {
        HelicopterRotate rotor = null!;
        var rig = PlatformRig.Load(scene => rotor = scene.CreateObject("Rotor").AddComponent<HelicopterRotate>());
        rig.Host.Time.TimeScale = timeScale;
        // The angle is summed frame by frame because the rotor passes a full circle several times
        // in the measured second.
        double turned = 0, last = SceneryDump.Degrees(rotor.Transform.LocalRotation);
        for (int frame = 0; frame < 60; frame++)
        {
            rig.Host.Frame(1f / 60f);
            double now = SceneryDump.Degrees(rotor.Transform.LocalRotation);
            // Adding 360 before the remainder keeps a step across zero positive: from 350 to 0
            // counts as 10. This works while a frame turns less than a full circle, and here it
            // turns 10 or 20 degrees.
            turned += (now - last + 360.0) % 360.0;
            last = now;
        }
        Assert.Equal(degreesPerRealSecond, turned, 1);
    }
}
