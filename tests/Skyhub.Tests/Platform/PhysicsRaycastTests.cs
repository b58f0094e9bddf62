/*
 * Casts rays at a row of shapes along z and checks which one is hit, how far away, and at what
 * point. The cases cover the layer mask, the length limit, switched-off shapes and shapes moved
 * since the last step. Each test loads its own row through LoadRow, so changing a shape's place or
 * layer does not reach another test.
 */
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Maths;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Tests.Platform;

public class PhysicsRaycastTests
{
    /// <summary>
    /// -1 has all 32 bits set, so the mask accepts every layer.
    /// </summary>
    private const int All = -1;

    // Along +z from the origin: a ball on layer 11 at z 5, a trigger box on layer 10 at z 10, a box
    // turned 45 degrees on layer 13 at z 30, a switched-off box on layer 14 at z 3.
    private static HeadlessHost LoadRow()
    {
        return PlatformRig.Load(scene =>
        {
            var ball = scene.CreateObject("Ball");
            ball.Layer = 11;
            ball.Transform.Position = new Vector3(0, 0, 5);
            ball.AddComponent<SphereCollider>();

            var near = scene.CreateObject("NearBox");
            near.Layer = 10;
            near.Transform.Position = new Vector3(0, 0, 10);
            near.AddComponent<BoxCollider>().IsTrigger = true;

            var turned = scene.CreateObject("TurnedBox");
            turned.Layer = 13;
            turned.Transform.Position = new Vector3(0, 0, 30);
            // The 45 degree turn points an edge at the ray. That edge is half a diagonal of the
            // unit box from its centre, so the hit comes at 30 - 0.7071 = 29.2929.
            turned.Transform.Rotation = Rotations.Yaw(45);
            turned.AddComponent<BoxCollider>();

            var off = scene.CreateObject("OffBox");
            off.Layer = 14;
            off.Transform.Position = new Vector3(0, 0, 3);
            off.AddComponent<BoxCollider>().Enabled = false;
        });
    }

    [Theory]
    [InlineData(All, 100f, "Ball", 4.5f)]
    [InlineData(1 << 10, 100f, "NearBox", 9.5f)]
    [InlineData(1 << 10, 9.4f, null, 0f)]
    [InlineData(1 << 10 | 1 << 13, 100f, "NearBox", 9.5f)]
    [InlineData(1 << 13, 100f, "TurnedBox", 29.2929f)]
    [InlineData(1 << 12, 100f, null, 0f)]
    [InlineData(1 << 14, 100f, null, 0f)]
    public void RayPicksTheNearestShapeOnTheMaskWithinItsLength(int mask, float length, string? name, float distance)
    {
        var run = LoadRow();
        // The direction has length 2 on purpose: distances are still expected in world units, 4.5
        // to the ball and not 2.25.
        bool hit = run.Host.Scene!.Physics.Raycast(new Ray(Vector3.Zero, new Vector3(0, 0, 2)), length, mask, out var h);

        Assert.Equal(name != null, hit);
        if (name == null) return;
        Assert.Equal(name, h.Collider.GameObject.Name);
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(distance, h.Point.Z, 3);
        Assert.Equal(0f, h.Point.X + h.Point.Y);
    }

    [Fact]
    public void RaySeesShapesWhereTheyAreNowNotAtTheLastStep()
    {
        var run = LoadRow();
        var physics = run.Host.Scene!.Physics;
        // Steps once with the ball at x 0, then moves it without another step, so a ray that used
        // the stepped place would miss. From y 10 down to the ball's top at 0.5 is 9.5.
        run.PhysicsSteps(1);
        var ball = run.Host.Scene.Objects.First(o => o.Name == "Ball");
        ball.Transform.Position = new Vector3(3, 0, 5);

        Assert.True(physics.Raycast(new Ray(new Vector3(3, 10, 5), -Vector3.UnitY), 20, All, out var h));
        Assert.Equal("Ball", h.Collider.GameObject.Name);
        Assert.Equal(9.5f, h.Distance, 3);
    }

    [Fact]
    public void DefaultMaskSkipsTheIgnoreRayLayer()
    {
        var run = LoadRow();
        var physics = run.Host.Scene!.Physics;
        // The ball is nearer than the box, so hitting NearBox shows that the ball was skipped.
        run.Host.Scene.Objects.First(o => o.Name == "Ball").Layer = PhysicsWorld.IgnoreRaycastLayer;

        Assert.True(physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100, PhysicsWorld.DefaultRaycastLayers, out var h));
        Assert.Equal("NearBox", h.Collider.GameObject.Name);
    }
}
