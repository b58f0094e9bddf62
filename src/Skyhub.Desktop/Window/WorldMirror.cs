using System.Numerics;
using Raylib_cs;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The scene is laid out left-handed (the camera looks along +z with +x to the right of the picture);
/// raylib is right-handed. Mirroring the x axis maps one onto the other, and mirroring a whole matrix
/// (M·m·M) keeps rotations proper, so meshes keep their winding.
/// </summary>
public static class WorldMirror
{
    public static Vector3 Point(Vector3 p) => new(-p.X, p.Y, p.Z);

    /// <summary>A scene-space transform (row vectors, as System.Numerics) as the same transform in raylib space.</summary>
    public static Matrix4x4 Matrix(in Matrix4x4 m)
    {
        var r = m;
        r.M12 = -m.M12; r.M13 = -m.M13; r.M14 = -m.M14;
        r.M21 = -m.M21; r.M31 = -m.M31; r.M41 = -m.M41;
        return r;
    }

    public static Camera3D Camera(Skyhub.Platform.Looks.Camera camera)
    {
        var position = camera.Transform.Position;
        return new Camera3D
        {
            Position = Point(position),
            Target = Point(position + camera.Forward),
            Up = Point(camera.Up),
            FovY = camera.VerticalFieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }
}
