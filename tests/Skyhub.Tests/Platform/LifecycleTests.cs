namespace Skyhub.Tests.Platform;

public class LifecycleTests
{
    [Fact]
    public void Scene_load_runs_every_creation_step_before_any_start_up_step()
    {
        var log = new List<string>();
        var f = new CoreFixture(s =>
        {
            for (int i = 0; i < 3; i++)
            {
                var p = s.CreateObject("p" + i).AddComponent<Probe>();
                var n = i;
                p.OnAwake = _ => log.Add("awake" + n);
                p.OnStart = _ => log.Add("start" + n);
            }
        });
        Assert.Equal(new[] { "awake0", "awake1", "awake2", "start0", "start1", "start2" }, log);
    }

    [Fact]
    public void Hidden_objects_wake_when_first_shown_and_start_before_their_first_tick()
    {
        var log = new List<string>();
        GameObject hidden = null!;
        var f = new CoreFixture(s =>
        {
            hidden = s.CreateObject("hidden");
            hidden.SetActive(false);
            var p = s.CreateObject("child", hidden.Transform).AddComponent<Probe>();
            p.OnAwake = _ => log.Add("awake");
            p.OnStart = _ => log.Add("start");
            p.OnUpdate = _ => log.Add("update");
        });
        f.Headless.Frames(1);
        Assert.Empty(log);
        hidden.SetActive(true);
        Assert.Equal(new[] { "awake" }, log);
        f.Headless.Frames(1);
        Assert.Equal(new[] { "awake", "start", "update" }, log);
    }

    [Fact]
    public void Instantiate_builds_the_whole_tree_before_its_creation_steps()
    {
        var f = new CoreFixture(_ => { });
        int childrenSeen = -1;
        var template = new Template("t", s =>
        {
            var root = s.CreateObject("root");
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
    public void Children_follow_their_parent_in_world_space()
    {
        var f = new CoreFixture(_ => { });
        var parent = f.Scene.CreateObject("parent");
        var child = f.Scene.CreateObject("child", parent.Transform);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Rotations.Yaw(90);
        child.Transform.LocalPosition = new Vector3(0, 0, 5);
        var p = child.Transform.Position;
        Assert.Equal(15f, p.X, 4);
        Assert.Equal(0f, p.Z, 4);
        child.Transform.Position = new Vector3(10, 0, 0);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
    }

    [Fact]
    public void Look_rotation_turns_forward_onto_the_direction()
    {
        var dir = Vector3.Normalize(new Vector3(1, 0.5f, -2));
        var q = Rotations.LookRotation(dir, Vector3.UnitY);
        var f = Vector3.Transform(Vector3.UnitZ, q);
        Assert.True(Vector3.Distance(dir, f) < 1e-5f);
    }

    [Fact]
    public void Destroyed_objects_leave_the_scene_at_the_end_of_the_frame()
    {
        var f = new CoreFixture(_ => { });
        var parent = f.Scene.CreateObject("parent");
        f.Scene.CreateObject("child", parent.Transform);
        int before = f.Scene.ObjectCount;
        f.Scene.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        f.Headless.Frames(1);
        Assert.True(parent.IsDestroyed);
        Assert.Equal(before - 2, f.Scene.ObjectCount);
    }
}
