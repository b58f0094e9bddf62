/*
 * Checks the notices that touching solid shapes give: one "stay" for each physics step they touch,
 * then a single "exit". Most tests begin with LoadTwoTouchingBoxes, which fills the object and log
 * fields, so it has to run before those are used. They then move, disable, hide or destroy box B,
 * step the physics, and compare the collected log lines. The last test instead checks the box
 * overlap itself against sampled points.
 */
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Maths;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Tests.Platform;

public class PhysicsContactTests
{
    private GameObject a = null!, b = null!;
    private NoticeLog aLog = null!, bLog = null!;

    /// <summary>
    /// A spans z -2 to 2 and B, centred at z 3, spans 1 to 5, so they overlap by 1 from the very
    /// first step.
    /// </summary>
    private HeadlessHost LoadTwoTouchingBoxes()
    {
        return PlatformRig.Load(scene =>
        {
            a = scene.CreateObject("A");
            a.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
            aLog = a.AddComponent<NoticeLog>();

            b = scene.CreateObject("B");
            b.Transform.Position = new Vector3(0, 0, 3);
            b.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
            bLog = b.AddComponent<NoticeLog>();
        });
    }

    [Fact]
    public void ContactContinuesEveryStepAndEndsOnce()
    {
        var run = LoadTwoTouchingBoxes();
        run.PhysicsSteps(4);
        Assert.Equal(4, aLog.Count("stay B"));
        Assert.Equal(4, bLog.Count("stay A"));

        // B now spans z 8 to 12, clear of A. The first of the three steps gives the exit and the
        // other two must add nothing.
        b.Transform.Position = new Vector3(0, 0, 10);
        run.PhysicsSteps(3);
        Assert.Equal(new[] { "stay B", "stay B", "stay B", "stay B", "exit B" }, aLog.Lines);
        Assert.Equal(1, bLog.Count("exit A"));
    }

    [Fact]
    public void ContactIsOnlyCountedOnStepsNotFrames()
    {
        var run = LoadTwoTouchingBoxes();
        run.Frames(60); // one second at 60 frames: 50 physics steps
        Assert.Equal(50, aLog.Count("stay B"));
    }

    public enum Leaving { Destroyed, Disabled, Hidden }

    [Theory]
    [InlineData(Leaving.Destroyed, 3)] // a destroy lands at the end of the frame, after its step
    [InlineData(Leaving.Disabled, 2)]
    [InlineData(Leaving.Hidden, 2)]
    public void OnlyTheSurvivorIsToldWhenTheOtherLeaves(Leaving how, int stays)
    {
        var run = LoadTwoTouchingBoxes();
        run.PhysicsSteps(2);
        switch (how)
        {
            case Leaving.Destroyed: run.Host.Scene!.Destroy(b); break;
            case Leaving.Disabled: b.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Leaving.Hidden: b.SetActive(false); break;
        }
        run.PhysicsSteps(3);

        // Two steps before the change give two stays. A destroyed B is still there for one more
        // step, which makes three. B's own log ends with its stays, as the one that left gets no
        // exit.
        var expected = Enumerable.Repeat("stay B", stays).Append("exit B");
        Assert.Equal(expected, aLog.Lines);
        Assert.Equal(Enumerable.Repeat("stay A", stays), bLog.Lines);
    }

    [Fact]
    public void ATriggerAndASolidShapeReportEntryNotContact()
    {
        var run = LoadTwoTouchingBoxes();
        // Set before the first step, so no stay is logged ahead of the entry. The three steps must
        // then give one "enter" on each side.
        b.GetComponent<BoxCollider>()!.IsTrigger = true;
        run.PhysicsSteps(3);
        Assert.Equal(new[] { "enter B" }, aLog.Lines);
        Assert.Equal(new[] { "enter A" }, bLog.Lines);
    }

    /// <summary>
    /// Parent and child each carry a log but only the child has a shape, so the empty parent log
    /// shows that notices go to the shape's own object.
    /// </summary>
    [Fact]
    public void AChildShapeFollowsItsParentAndTellsItsOwnObject()
    {
        GameObject parent = null!;
        NoticeLog childLog = null!, parentLog = null!;
        var run = PlatformRig.Load(scene =>
        {
            parent = scene.CreateObject("Parent");
            parentLog = parent.AddComponent<NoticeLog>();
            var child = scene.CreateObject("Child", parent.Transform);
            child.Transform.LocalPosition = new Vector3(0, 0, 5);
            child.AddComponent<SphereCollider>();
            childLog = child.AddComponent<NoticeLog>();

            var other = scene.CreateObject("Other");
            other.Transform.Position = new Vector3(0, 0, -10);
            other.AddComponent<SphereCollider>();
        });
        run.PhysicsSteps(1);
        Assert.Empty(childLog.Lines);

        // Turned half a turn and scaled by 2, the child sits at z = -10.
        parent.Transform.LocalRotation = Rotations.Yaw(180);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        run.PhysicsSteps(1);
        Assert.Equal(new[] { "stay Other" }, childLog.Lines);
        Assert.Empty(parentLog.Lines);
    }

    /// <summary>
    /// Puts both boxes in 400 random poses and looks for a point of A that also lies in B. One such
    /// point proves an overlap, so a stay must have been logged; finding none proves nothing, so
    /// that side is only held to a small share.
    /// </summary>
    [Fact]
    public void TiltedBoxesTouchExactlyWhenTheyShareSpace()
    {
        var run = LoadTwoTouchingBoxes();
        var random = new System.Random(7);
        float Next(float min, float max) => min + (float)random.NextDouble() * (max - min);
        var sizeA = a.GetComponent<BoxCollider>()!.Size;
        var sizeB = b.GetComponent<BoxCollider>()!.Size;
        int sharing = 0, touchingUnseen = 0;
        for (int trial = 0; trial < 400; trial++)
        {
            foreach (var o in new[] { a, b })
            {
                o.Transform.Position = new Vector3(Next(-2, 2), Next(-2, 2), Next(-2, 2));
                o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(Next(0, 6.3f), Next(-1.5f, 1.5f), Next(-3, 3));
            }
            // Cleared so that a "stay B" found below belongs to this trial's step and not to an
            // earlier one.
            aLog.Lines.Clear();
            run.PhysicsSteps(1);
            bool touching = aLog.Lines.Contains("stay B");

            bool shared = false;
            for (int k = 0; k < 2000 && !shared; k++)
            {
                // A point in the unit cube times A's size covers all of A in its own space; it
                // then goes to the world and on into B's space, where B is unturned.
                var p = a.Transform.TransformPoint(new Vector3(Next(-0.5f, 0.5f), Next(-0.5f, 0.5f), Next(-0.5f, 0.5f)) * sizeA);
                var inB = Vector3.Abs(b.Transform.InverseTransformPoint(p));
                // B is centred on its own origin, so the absolute values are compared with half
                // its size: 1, 0.5 and 2.
                shared = inB.X <= sizeB.X / 2 && inB.Y <= sizeB.Y / 2 && inB.Z <= sizeB.Z / 2;
            }
            if (shared)
            {
                sharing++;
                Assert.True(touching, $"trial {trial}: boxes share space but were not told");
            }
            else if (touching) touchingUnseen++;
        }
        // Keeps both outcomes in play: at least 50 of the 400 trials must share space and at least
        // 50 must not.
        Assert.InRange(sharing, 50, 350);
        // Sampling misses only thin overlaps; a test that says touching too often would show here.
        Assert.True(touchingUnseen < sharing / 10, $"{touchingUnseen} touches where no shared point was found");
    }
}
