using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Tests.Platform;

public partial class TemplateReuseTests
{
    [Fact]
    public void ASpareIsPutAwayUnseenAndHandedOutAsAReusedCopyComesBack()
    {
        var f = new CoreFixture(_ => { });
        var template = Figure(reusable: true);
        var first = f.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        f.Headless.Frames(1);
        int objects = f.Scene.ObjectCount;

        f.Scene.TopUpPools(1.0); // one spare for its one copy
        Assert.Equal(objects, f.Scene.ObjectCount);
        var ray = new Ray(new Vector3(0, 10, 5), -Vector3.UnitY);
        Assert.False(f.Scene.Physics.Raycast(ray, 20, PhysicsWorld.DefaultRaycastLayers, out _));

        // Put away as a destroyed copy is, so handed out after the same quarantine.
        f.Headless.Step(5.1);
        var spare = f.Scene.Instantiate(template, new Vector3(0, 0, 5), Quaternion.Identity);
        Assert.NotSame(first, spare);
        Assert.Equal(1, spare.Generation);
        var walker = spare.GetComponent<Walker>()!;
        Assert.Equal((1, 0), (walker.Awakes, walker.Starts));
        f.Headless.Frames(1);
        Assert.Equal(1, walker.Starts);
        Assert.True(f.Scene.Physics.Raycast(ray, 20, PhysicsWorld.DefaultRaycastLayers, out var hit));
        Assert.Same(spare, hit.Collider.GameObject);

        // The pool is empty again: the next copy is built.
        Assert.Equal(0, f.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity).Generation);
    }
}
