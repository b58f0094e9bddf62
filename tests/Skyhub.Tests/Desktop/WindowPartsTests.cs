/*
 * Tests three parts of the window that need no open window: the check for a display, the trail
 * behind a moving object and the test of what the camera may see. The trail tests pass their own
 * clock values to Record, which both adds points and drops expired ones, so the order and times of
 * the calls decide every count.
 */
using Skyhub.Desktop.Window;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Tests.Platform;

namespace Skyhub.Tests.Desktop;

public class WindowPartsTests
{
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(null, null, false)]
    [InlineData("", " ", false)]
    public void AWindowIsOpenedOnlyWithADisplay(string? x11, string? wayland, bool expected) =>
        Assert.Equal(expected, WindowRunner.HasDisplay(x11, wayland));

    [Fact]
    public void TrailKeepsRecentPointsAndLetsOldOnesFadeOut()
    {
        var trail = new TrailHistory();
        for (int i = 0; i < 10; i++) trail.Record(new Vector3(i * 10, 0, 0), i * 0.1, 0.45f, emitting: true);
        // Points older than the lifetime are gone; the newest is where the object is now.
        Assert.Equal(5, trail.Count);
        // The last record is at 0.9 s, so with a lifetime of 0.45 s only points from 0.5 to 0.9 s
        // remain, which are x = 50 to 90, oldest first.
        Assert.Equal(new Vector3(50, 0, 0), trail.Point(0));
        Assert.Equal(new Vector3(90, 0, 0), trail.Point(4));

        // Not emitting: nothing new, and the rest runs out.
        trail.Record(new Vector3(200, 0, 0), 1.2, 0.45f, emitting: false);
        // At 1.2 s anything older than 0.75 s has expired, leaving the points of 0.8 and 0.9 s;
        // the position passed here is not added.
        Assert.Equal(2, trail.Count);
        trail.Record(new Vector3(200, 0, 0), 5.0, 0.45f, emitting: false);
        Assert.Equal(0, trail.Count);
    }

    [Fact]
    public void TrailRingWrapsWithoutLosingOrderAndARestingObjectAddsNoPoints()
    {
        var trail = new TrailHistory();
        int n = TrailHistory.Capacity + 7;
        // Seven records more than the ring holds push out the oldest seven, and z rises by 5 each
        // time, so any slip in the order shows as a fall in z.
        for (int i = 0; i < n; i++) trail.Record(new Vector3(0, 0, i * 5), i * 0.01, 100f, emitting: true);
        Assert.Equal(TrailHistory.Capacity, trail.Count);
        for (int i = 1; i < trail.Count; i++) Assert.True(trail.Point(i).Z > trail.Point(i - 1).Z);
        Assert.Equal((n - 1) * 5f, trail.Point(trail.Count - 1).Z);

        var resting = new TrailHistory();
        for (int i = 0; i < 20; i++) resting.Record(new Vector3(1, 2, 3), i * 0.01, 100f, emitting: true);
        Assert.Equal(2, resting.Count);
    }

    [Fact]
    public void ViewVolumeKeepsWhatTheCameraSeesAndDropsTheRest()
    {
        var camera = new CoreFixture(scene => scene.CreateObject("Camera").AddComponent<Camera>()).Scene.FindCamera();
        var volume = new ViewVolume(camera);
        Assert.True(volume.MayShow(new Vector3(0, 0, 100), 1));
        Assert.False(volume.MayShow(new Vector3(0, 0, -100), 1));
        Assert.False(volume.MayShow(new Vector3(0, 0, camera.Far + 50), 1));
        // Just outside the right edge, but big enough to reach into view.
        float edge = 100 * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * camera.Aspect;
        // `edge` is half the view's width at depth 100, as dividing by 360 turns the full angle
        // into half of it in radians. A centre 20 beyond it stays hidden with radius 5 and shows
        // with radius 30.
        Assert.False(volume.MayShow(new Vector3(edge + 20, 0, 100), 5));
        Assert.True(volume.MayShow(new Vector3(edge + 20, 0, 100), 30));
    }
}
