/*
 * Tests how SunView.Fit lays the sun's shadow map over what a camera sees: the view must fit
 * inside, the map must move in whole texels, and distant objects must be left out. CameraAt
 * supplies the game's own camera with only z and aspect changed, and MapPoint takes scene points
 * into the map, where each axis runs from -1 to 1.
 */
using Skyhub.Desktop.Window;
using Skyhub.Game;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using static Raylib_cs.Raymath;

namespace Skyhub.Tests.Desktop;

public class SunViewTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.55f, -1f, 0.3f));

    /// <summary>
    /// The scene must be loaded before host.Scene can be used to create the camera's object.
    /// </summary>
    private static Camera CameraAt(float z, float aspect)
    {
        var host = new GameHost(new MemoryPrefs(), 1);
        host.AddScene("View", _ => { });
        host.LoadSceneNow(0);
        var o = host.Scene!.CreateObject("Camera");
        o.Transform.LocalPosition = AirportLayout.CameraStart with { Z = z };
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, AirportLayout.CameraPitchDegrees * MathF.PI / 180f);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = AirportLayout.CameraFieldOfView;
        camera.Aspect = aspect;
        return camera;
    }

    /// <summary>
    /// The map's matrix expects mirrored points, so a scene point has to pass through WorldMirror
    /// first.
    /// </summary>
    private static Vector3 MapPoint(in SunView sun, Vector3 scenePoint) => Vector3Transform(WorldMirror.Point(scenePoint), sun.ViewProjection);

    [Theory]
    [InlineData(-682.05f, 9f / 16f)]
    [InlineData(-682.05f, 16f / 9f)]
    [InlineData(-4773.13f, 9f / 16f)]
    [InlineData(-2500f, 4f / 3f)]
    public void EverythingTheCameraSeesUpToThePlanesHeightLiesInTheMap(float z, float aspect)
    {
        var camera = CameraAt(z, aspect);
        var sun = SunView.Fit(camera, Sun, 1024);
        for (int i = 0; i <= 4; i++)
            for (int j = 0; j <= 4; j++)
            {
                // Five steps each way, from 0 to 1, take in the corners and edges of the view,
                // where a map fitted too tightly would fail first.
                var ray = camera.ViewportPointToRay(new Vector2(i / 4f, j / 4f));
                foreach (float height in new[] { 0f, 60f, SunView.CasterTop })
                {
                    // Follows the ray to the given height. From 100 up with a downward slope of
                    // -0.5, height 60 is reached at (60 - 100) / -0.5 = 80 along it.
                    var ground = ray.Origin + ray.Direction * ((height - ray.Origin.Y) / ray.Direction.Y);
                    var p = MapPoint(sun, ground);
                    Assert.InRange(p.X, -1f, 1f);
                    Assert.InRange(p.Y, -1f, 1f);
                    Assert.InRange(p.Z, -1f, 1f);
                }
            }
    }

    [Theory]
    [InlineData(0.37f)]
    [InlineData(41.9f)]
    [InlineData(1203.3f)]
    public void AsTheCameraMovesTheMapSlidesByWholeTexels(float move)
    {
        var a = SunView.Fit(CameraAt(-682.05f, 9f / 16f), Sun, 1024);
        var b = SunView.Fit(CameraAt(-682.05f - move, 9f / 16f), Sun, 1024);
        // Texels can be compared only if both maps cover the same extent.
        Assert.Equal(a.Extent, b.Extent);
        var point = new Vector3(12.3f, 0f, -900f);
        var pa = MapPoint(a, point);
        var pb = MapPoint(b, point);
        // The map is 2 wide over 1024 texels, so a difference of 0.25 is a shift of 128 texels. A
        // fractional shift would make shadow edges shimmer as the camera moves.
        float shiftX = (pb.X - pa.X) / 2f * 1024f, shiftY = (pb.Y - pa.Y) / 2f * 1024f;
        Assert.Equal(MathF.Round(shiftX), shiftX, 2);
        Assert.Equal(MathF.Round(shiftY), shiftY, 2);
    }

    [Fact]
    public void OnlyWhatStandsNearTheViewCastsIntoIt()
    {
        var sun = SunView.Fit(CameraAt(-682.05f, 9f / 16f), Sun, 1024);
        Assert.True(sun.MayCast(new Vector3(0f, 10f, -500f), 5f));
        // This one lies far off along z and the next far to the side, and even a size of 50 does
        // not bring either into the map.
        Assert.False(sun.MayCast(new Vector3(0f, 10f, -3000f), 50f));
        Assert.False(sun.MayCast(new Vector3(1500f, 10f, -500f), 50f));
    }
}
