/*
 * Checks that the scene, mirrored in x for raylib, looks as the scene's own camera says it should.
 * The first test compares mirrored matrices with points mirrored by hand, and the other two send
 * mirrored points through the mirrored camera and read the pixels raylib gives. Points, matrices
 * and camera must all be mirrored alike, or the picture would be flipped or shifted.
 */
using Raylib_cs;
using Skyhub.Desktop.Window;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Maths;
using Skyhub.Platform.Objects;
using Skyhub.Tests.Platform;

namespace Skyhub.Tests.Desktop;

public class WorldMirrorTests
{
    /// <summary>
    /// One transform has uneven scale, a turn and a move, the other two combined rotations, so a
    /// wrong sign in any of these parts shows. Both have a positive determinant.
    /// </summary>
    private static readonly Matrix4x4[] Transforms =
    {
        Matrix4x4.CreateScale(2, 3, 4) * Matrix4x4.CreateFromQuaternion(Rotations.Yaw(30)) * Matrix4x4.CreateTranslation(10, 5, -7),
        Matrix4x4.CreateRotationX(0.7f) * Matrix4x4.CreateRotationZ(-0.4f) * Matrix4x4.CreateTranslation(-3, 1, 2),
    };

    [Fact]
    public void MirroredTransformPlacesPointsWhereTheSceneDoesMirrored()
    {
        var locals = new[] { new Vector3(0.5f, 0, 0), new Vector3(0, 0.5f, -0.5f), new Vector3(0.3f, -0.2f, 0.1f) };
        foreach (var m in Transforms)
        {
            var mirrored = WorldMirror.Matrix(m);
            // Primitives are symmetric in x, so a mesh point p and its mirror are both on the mesh.
            foreach (var p in locals)
            {
                // The expected place is found the long way: mirror the local point, apply the
                // scene's matrix, mirror the result. Mirroring twice cancels the sign change,
                // which is why the determinant keeps its sign below.
                var expected = WorldMirror.Point(Vector3.Transform(WorldMirror.Point(p), m));
                var actual = Vector3.Transform(p, mirrored);
                Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} vs {actual}");
            }
            // A proper transform stays proper: meshes keep their winding and are not culled away.
            Assert.Equal(MathF.Sign(m.GetDeterminant()), MathF.Sign(mirrored.GetDeterminant()));
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(150f, 0f, -330f)]
    [InlineData(-250f, 30f, -80f)]
    [InlineData(40f, 200f, -500f)]
    public void RaylibProjectsTheMirroredWorldWhereTheCameraSays(float x, float y, float z)
    {
        var camera = new CoreFixture(scene =>
        {
            var o = scene.CreateObject("Camera");
            o.Transform.LocalPosition = new Vector3(0, 520, -682.05f);
            o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 55f * MathF.PI / 180f);
            o.AddComponent<Camera>();
        }).Scene.FindCamera();
        const int width = 540, height = 960;
        // The aspect must match the size given to raylib and be set before projecting, since
        // raylib works out its own from width and height.
        camera.Aspect = (float)width / height;
        var world = new Vector3(x, y, z);
        var expected = camera.WorldToViewportPoint(world);

        // Pure matrix code in raylib: it needs no window.
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        var screen = Raylib.GetWorldToScreenEx(WorldMirror.Point(world), WorldMirror.Camera(camera), width, height);

        Assert.Equal(expected.X * width, screen.X, tolerance: 0.25);
        // Viewport y runs up from the bottom and screen y down from the top, hence 1 - y: a
        // viewport y of 0.75 is pixel 240 of 960.
        Assert.Equal((1f - expected.Y) * height, screen.Y, tolerance: 0.25);
    }

    [Fact]
    public void SceneRightShowsOnTheRightOfThePicture()
    {
        var camera = new CoreFixture(scene => scene.CreateObject("Camera").AddComponent<Camera>()).Scene.FindCamera();
        // raylib keeps the clip planes as global state and builds its projection from them, so
        // they are set before any point is projected.
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        var view = WorldMirror.Camera(camera);
        var left = Raylib.GetWorldToScreenEx(WorldMirror.Point(new Vector3(-10, 0, 100)), view, 540, 960);
        var right = Raylib.GetWorldToScreenEx(WorldMirror.Point(new Vector3(10, 0, 100)), view, 540, 960);
        // 270 is the middle of the 540 pixel width. raylib is right-handed, so for a camera
        // looking along +z an unmirrored +x would land on the left.
        Assert.True(right.X > 270 && left.X < 270);
    }
}
