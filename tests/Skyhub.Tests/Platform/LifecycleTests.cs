/*
 * Checks when objects wake, start, tick and leave the scene, and how transforms and rotations work
 * out. Probes log their hooks while a scene loads or runs, and the order of the log is the result.
 * The transform and destruction tests start from an empty scene and add objects to the running
 * one.
 */
using Skyhub.Platform.Maths;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Platform;

public class LifecycleTests
{
    [Fact]
    public void SceneLoadRunsEveryCreationStepBeforeAnyStartUpStep()
    {
        var log = new List<string>();
        var f = new CoreFixture(s =>
        {
            for (int i = 0; i < 3; i++)
            {
                var p = s.CreateObject("p" + i).AddComponent<Probe>();
                // The closures share the loop variable, which is 3 by the time they run, so each
                // needs its own copy.
                var n = i;
                p.OnAwake = _ => log.Add("awake" + n);
                p.OnStart = _ => log.Add("start" + n);
            }
        });
        Assert.Equal(new[] { "awake0", "awake1", "awake2", "start0", "start1", "start2" }, log);
    }

    [Fact]
    public void HiddenObjectsWakeWhenFirstShownAndStartBeforeTheirFirstTick()
    {
        var log = new List<string>();
        GameObject hidden = null!;
        var f = new CoreFixture(s =>
        {
            hidden = s.CreateObject("hidden");
            hidden.SetActive(false);
            // The child is active itself and is held back only by its hidden parent.
            var p = s.CreateObject("child", hidden.Transform).AddComponent<Probe>();
            p.OnAwake = _ => log.Add("awake");
            p.OnStart = _ => log.Add("start");
            p.OnUpdate = _ => log.Add("update");
        });
        f.Headless.Frames(1);
        Assert.Empty(log);
        hidden.SetActive(true);
        // Awake runs inside SetActive, while Start waits for the next frame.
        Assert.Equal(new[] { "awake" }, log);
        f.Headless.Frames(1);
        Assert.Equal(new[] { "awake", "start", "update" }, log);
    }

    [Fact]
    public void InstantiateBuildsTheWholeTreeBeforeItsCreationSteps()
    {
        var f = new CoreFixture(_ => { });
        // Starts at -1 to tell a hook that did not run from one that saw no children.
        int childrenSeen = -1;
        var template = new Template("t", s =>
        {
            var root = s.CreateObject("root");
            // Attached before the children exist, so it sees 2 only if Awake waits until the
            // template's builder has finished.
            root.AddComponent<Probe>().OnAwake = p => childrenSeen = p.Transform.ChildCount;
            s.CreateObject("a", root.Transform);
            s.CreateObject("b", root.Transform);
            return root;
        });
        var copy = f.Scene.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Equal(2, childrenSeen);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void ChildrenFollowTheirParentInWorldSpace()
    {
        var f = new CoreFixture(_ => { });
        var parent = f.Scene.CreateObject("parent");
        var child = f.Scene.CreateObject("child", parent.Transform);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Rotations.Yaw(90);
        // A yaw of 90 turns +z onto +x, so the local (0, 0, 5) becomes (5, 0, 0), and the parent
        // at x 10 makes it 15.
        child.Transform.LocalPosition = new Vector3(0, 0, 5);
        var p = child.Transform.Position;
        Assert.Equal(15f, p.X, 4);
        Assert.Equal(0f, p.Z, 4);
        // The parent's own position, so the local offset is exactly zero and can be compared
        // without a tolerance.
        child.Transform.Position = new Vector3(10, 0, 0);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
    }

    [Fact]
    public void LookRotationTurnsForwardOntoTheDirection()
    {
        // The turned unit z has length 1, so the direction must too before the two are compared by
        // distance.
        var dir = Vector3.Normalize(new Vector3(1, 0.5f, -2));
        var q = Rotations.LookRotation(dir, Vector3.UnitY);
        var f = Vector3.Transform(Vector3.UnitZ, q);
        Assert.True(Vector3.Distance(dir, f) < 1e-5f);
    }

    [Fact]
    public void DestroyedObjectsLeaveTheSceneAtTheEndOfTheFrame()
    {
        var f = new CoreFixture(_ => { });
        var parent = f.Scene.CreateObject("parent");
        f.Scene.CreateObject("child", parent.Transform);
        int before = f.Scene.ObjectCount;
        f.Scene.Destroy(parent);
        // Destroy only marks the object, which stays usable until the frame ends.
        Assert.False(parent.IsDestroyed);
        f.Headless.Frames(1);
        Assert.True(parent.IsDestroyed);
        // The child goes with its parent, hence two.
        Assert.Equal(before - 2, f.Scene.ObjectCount);
    }
}
