/*
 * Checks that a trigger volume and a shape entering it are each told once per entry, whichever
 * side moved or was switched off and on. LoadVolumeAndMover fills the shared fields and must run
 * first; the tests then place the mover, step the physics and compare the running totals through
 * AssertEntries. Further tests cover the layer matrix, two shapes on one object, a turned box, and
 * a handler that destroys what entered.
 */
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Maths;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Tests.Platform;

public class PhysicsTriggerTests
{
    private GameObject volume = null!, mover = null!;
    private NoticeLog volumeLog = null!, moverLog = null!;
    private SphereCollider moverShape = null!;

    /// <summary>
    /// The volume spans -1 to 1 on each axis and the mover starts at x -5, so no entry is logged
    /// until a test moves something.
    /// </summary>
    private HeadlessHost LoadVolumeAndMover(int volumeLayer = 0, int moverLayer = 0, bool staticVolume = false)
    {
        return PlatformRig.Load(scene =>
        {
            volume = scene.CreateObject("Volume");
            volume.Layer = volumeLayer;
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(2, 2, 2);
            box.IsTrigger = true;
            box.IsStatic = staticVolume;
            volumeLog = volume.AddComponent<NoticeLog>();

            mover = scene.CreateObject("Mover");
            mover.Layer = moverLayer;
            mover.Transform.Position = new Vector3(-5, 0, 0);
            moverShape = mover.AddComponent<SphereCollider>();
            moverLog = mover.AddComponent<NoticeLog>();
        });
    }

    /// <summary>
    /// The logs are not cleared between phases, so the expected number is the total since loading,
    /// not the entries since the last check.
    /// </summary>
    private void AssertEntries(int expected)
    {
        Assert.Equal(expected, volumeLog.Count("enter Mover"));
        Assert.Equal(expected, moverLog.Count("enter Volume"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnteringFiresOncePerEntryOnBothSides(bool staticVolume)
    {
        var run = LoadVolumeAndMover(staticVolume: staticVolume);
        run.PhysicsSteps(2);
        AssertEntries(0);

        mover.Transform.Position = Vector3.Zero;
        run.PhysicsSteps(5);
        AssertEntries(1);

        mover.Transform.Position = new Vector3(-5, 0, 0);
        // This step with the mover outside is what ends the first overlap. Without it the mover
        // would go from one inside place to another and no second entry would be due.
        run.PhysicsSteps(1);
        mover.Transform.Position = new Vector3(1.4f, 0, 0); // sphere edge just inside the box face
        run.PhysicsSteps(3);
        AssertEntries(2);
        // Neither leaving nor staying inside may leave a line in the volume's log.
        Assert.Empty(volumeLog.Lines.FindAll(l => !l.StartsWith("enter")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SwitchingOffAndOnEntersAgain(bool staticVolume)
    {
        var run = LoadVolumeAndMover(staticVolume: staticVolume);
        mover.Transform.Position = Vector3.Zero;
        run.PhysicsSteps(1);
        AssertEntries(1);

        // The mover stays at the centre throughout, so each new entry comes from switching alone:
        // first its shape, then its object, then the volume's shape, then the volume's parent.
        moverShape.Enabled = false;
        run.PhysicsSteps(2);
        AssertEntries(1);
        moverShape.Enabled = true;
        run.PhysicsSteps(2);
        AssertEntries(2);

        mover.SetActive(false);
        run.PhysicsSteps(1);
        mover.SetActive(true);
        run.PhysicsSteps(1);
        AssertEntries(3);

        var volumeShape = volume.GetComponent<BoxCollider>()!;
        volumeShape.Enabled = false;
        run.PhysicsSteps(1);
        volumeShape.Enabled = true;
        run.PhysicsSteps(1);
        AssertEntries(4);

        // Hiding a parent hides the volume too; the parent sits at the origin, so the volume stays put.
        var holder = run.Host.Scene!.CreateObject("Holder");
        volume.Transform.SetParent(holder.Transform);
        holder.SetActive(false);
        run.PhysicsSteps(1);
        holder.SetActive(true);
        run.PhysicsSteps(1);
        AssertEntries(5);
    }

    /// <summary>
    /// Ignoring 12 with 0 must stop only that pair: 12 with 12 and 0 with 0 still meet. Passing
    /// false leaves 12 and 0 meeting.
    /// </summary>
    [Theory]
    [InlineData(12, 0, true, 0)]
    [InlineData(12, 12, true, 1)]
    [InlineData(0, 0, true, 1)]
    [InlineData(12, 0, false, 1)]
    public void CollisionMatrixDecidesWhichLayersMeet(int moverLayer, int volumeLayer, bool ignore12With0, int entries)
    {
        // The volume's layer goes first here, the reverse of this test's own parameter order.
        var run = LoadVolumeAndMover(volumeLayer, moverLayer);
        run.Host.Scene!.Physics.IgnoreLayerCollision(12, 0, ignore12With0);
        mover.Transform.Position = Vector3.Zero;
        run.PhysicsSteps(2);
        AssertEntries(entries);
    }

    [Fact]
    public void ShapesOnOneObjectDoNotMeet()
    {
        var run = LoadVolumeAndMover();
        // The ball shares the box's object and centre, so the two overlap fully, while the mover
        // stays out of reach.
        volume.AddComponent<SphereCollider>();
        run.PhysicsSteps(2);
        Assert.Empty(volumeLog.Lines);
    }

    [Fact]
    public void RotatedBoxIsEnteredOnlyInsideItsTurnedOutline()
    {
        var run = LoadVolumeAndMover();
        volume.Transform.Rotation = Rotations.Yaw(45);
        moverShape.Radius = 0.1f;

        // Inside the unturned box's corner, outside the turned box.
        mover.Transform.Position = new Vector3(0.95f, 0, 0.95f);
        run.PhysicsSteps(2);
        AssertEntries(0);

        // Past the unturned box's face, inside the turned box's corner.
        mover.Transform.Position = new Vector3(1.3f, 0, 0);
        run.PhysicsSteps(1);
        AssertEntries(1);
    }

    [Fact]
    public void AHandlerMayDestroyWhatEnteredWithoutBreakingTheStep()
    {
        var entrants = new List<NoticeLog>();
        var run = PlatformRig.Load(scene =>
        {
            volume = scene.CreateObject("Volume");
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(10, 2, 2);
            box.IsTrigger = true;
            volumeLog = volume.AddComponent<NoticeLog>();
            for (int i = 0; i < 3; i++)
            {
                var p = scene.CreateObject("P" + i);
                p.Transform.Position = new Vector3(-30 - 3 * i, 0, 0);
                p.AddComponent<BoxCollider>();
                entrants.Add(p.AddComponent<NoticeLog>());
            }
        });
        // The first call already destroys an entrant and switches the volume off, yet the notices
        // for the other two are still expected in the same step.
        volumeLog.OnEnter = other =>
        {
            volumeLog.Destroy(other.GameObject);
            volume.GetComponent<BoxCollider>()!.Enabled = false;
        };
        run.PhysicsSteps(1);
        // Places them at x -3, 0 and 3, all within the volume's -5 to 5, so three entries fall due
        // in one step.
        for (int i = 0; i < 3; i++) entrants[i].Transform.Position = new Vector3(3 * i - 3, 0, 0);

        run.PhysicsSteps(1);

        Assert.Equal(new[] { "enter P0", "enter P1", "enter P2" }, volumeLog.Lines);
        foreach (var e in entrants)
        {
            Assert.Equal(new[] { "enter Volume" }, e.Lines);
            Assert.False(GameObject.Exists(e.GameObject));
        }
        // With the entrants gone and the volume off, later steps must add no line.
        run.PhysicsSteps(2);
        Assert.Equal(3, volumeLog.Lines.Count);
    }
}
