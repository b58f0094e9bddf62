using System.Collections;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;
using Skyhub.Platform.Routines;

namespace Skyhub.Tests.Platform;

public partial class TemplateReuseTests
{
    /// <summary>A behaviour with state it changes while it runs, and a log of its lifecycle.</summary>
    private sealed partial class Walker : Behaviour
    {
        public int Steps;
        public float Speed = 3f;
        public int Awakes, Starts;
        protected override void Awake() => Awakes++;
        protected override void Start() => Starts++;
        public IEnumerator Walk() { while (true) { Steps++; yield return Wait.Seconds(0.1f); } }
    }

    private sealed partial class Hoarder : Behaviour
    {
        public readonly List<int> Seen = new();
    }

    private static Template Figure(bool reusable) => new("Figure", s =>
    {
        var root = s.CreateObject("Figure");
        root.AddComponent<Walker>();
        var look = s.CreateObject("Body", root.Transform).AddComponent<MeshRenderer>();
        look.Transform.LocalScale = new Vector3(1, 2, 1);
        root.AddComponent<BoxCollider>();
        return root;
    }, reusable);

    [Fact]
    public void ACopyComesBackAsBuiltAfterTheQuarantineAndItsOldLifeCannotTouchIt()
    {
        var f = new CoreFixture(_ => { });
        var template = Figure(reusable: true);
        var first = f.Scene.Instantiate(template, new Vector3(1, 0, 0), Quaternion.Identity);
        var walker = first.GetComponent<Walker>()!;
        f.Headless.Frames(1);
        walker.StartRoutine(walker.Walk());
        walker.Speed = 9f;
        first.Layer = 12;
        var body = first.Transform.GetChild(0);
        body.LocalScale = Vector3.Zero;
        body.GameObject.GetComponent<MeshRenderer>()!.ColorOverride = Color.Black;
        f.Scene.Tweens.Move(first.Transform, new Vector3(100, 0, 0), 10f);
        f.Scene.Destroy(first, 0.5f);
        f.Scene.Destroy(first, 6f); // booked for the first life: must not end the second

        f.Headless.Step(1.0);
        Assert.True(first.IsDestroyed);
        var early = f.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, early); // still in quarantine: built anew

        f.Headless.Step(4.6);
        var again = f.Scene.Instantiate(template, new Vector3(0, 0, 5), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
        Assert.Equal(1, again.Generation);
        Assert.Equal(0, again.Layer);
        Assert.Equal(3f, walker.Speed);
        Assert.Equal(0, walker.Steps);
        Assert.Equal(new Vector3(1, 2, 1), body.LocalScale);
        Assert.Null(body.GameObject.GetComponent<MeshRenderer>()!.ColorOverride);
        Assert.Equal((1, 0), (walker.Awakes, walker.Starts)); // the copied-back counters, then a fresh creation step
        f.Headless.Frames(1);
        Assert.Equal(1, walker.Starts);

        f.Headless.Step(2.0); // past the 6 s booked in the first life
        Assert.False(again.IsDestroyed);
        Assert.Equal(new Vector3(0, 0, 5), again.Transform.Position); // the old tween was dropped
        Assert.Equal(0, walker.Steps); // and so was the old routine
        Assert.Contains(again, f.Scene.Objects);
    }

    [Fact]
    public void ACopyBackWithinTheFrameAfterItsDestroyIsNotTouchedByItsOldLife()
    {
        // A frame of two steps whose first destroys the copy and raises the time scale, so that the second
        // step alone covers the quarantine: its frame tick hands the copy out again before that step's
        // routines and tweens have seen it destroyed.
        var template = Figure(reusable: true);
        Probe p = null!;
        var f = new CoreFixture(s => p = s.CreateObject("maker").AddComponent<Probe>());
        var first = f.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var walker = first.GetComponent<Walker>()!;
        f.Headless.Frames(1);
        walker.StartRoutine(walker.Walk());
        f.Scene.Tweens.Move(first.Transform, new Vector3(100, 0, 0), 100f);

        GameObject? again = null;
        bool destroyed = false;
        p.OnUpdate = _ =>
        {
            if (!destroyed)
            {
                destroyed = true;
                f.Scene.Destroy(first);
                f.Host.Time.TimeScale = 600f; // the next step is 10 s of game time; the quarantine is 5 s
            }
            else again ??= f.Scene.Instantiate(template, new Vector3(0, 0, 5), Quaternion.Identity);
        };
        f.Host.Frame(2 / 60f);

        Assert.Same(first, again);
        Assert.Equal(0, walker.Steps);
        Assert.Equal(new Vector3(0, 0, 5), again!.Transform.Position);
    }

    [Fact]
    public void TemplatesNotMarkedReusableAlwaysBuildAnew()
    {
        var f = new CoreFixture(_ => { });
        var template = Figure(reusable: false);
        var first = f.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        f.Scene.Destroy(first);
        f.Headless.Step(6);
        Assert.NotSame(first, f.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void ACopyMissingAPartIsNotReused()
    {
        var f = new CoreFixture(_ => { });
        var template = Figure(reusable: true);
        var first = f.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        f.Scene.Destroy(first.Transform.GetChild(0).GameObject);
        f.Headless.Frames(1);
        f.Scene.Destroy(first);
        f.Headless.Step(6);
        Assert.NotSame(first, f.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void AComponentThatKeepsACollectionCannotBeReused()
    {
        var f = new CoreFixture(_ => { });
        var template = new Template("Hoard", s =>
        {
            var root = s.CreateObject("Hoard");
            root.AddComponent<Hoarder>();
            return root;
        }, reusable: true);
        var e = Assert.Throws<InvalidOperationException>(() => f.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        Assert.Contains("Seen", e.Message);
    }
}
