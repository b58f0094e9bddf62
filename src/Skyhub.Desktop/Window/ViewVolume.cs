using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The camera's view as a pyramid, to skip objects that cannot show: the airport is long and the camera
/// sees a few runways of it at a time.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 position, forward, right, up;
    private readonly float tanX, tanY, near, far;

    public ViewVolume(Camera camera)
    {
        position = camera.Transform.Position;
        forward = camera.Forward;
        up = camera.Up;
        right = camera.Transform.TransformDirection(Vector3.UnitX);
        tanY = camera.HalfHeightTan;
        tanX = tanY * camera.Aspect;
        near = camera.Near;
        far = camera.Far;
    }

    /// <summary>Whether a sphere may be in view; errs toward yes near the edges.</summary>
    public bool MayShow(Vector3 centre, float radius)
    {
        var rel = centre - position;
        float depth = Vector3.Dot(rel, forward);
        if (depth < near - radius || depth > far + radius) return false;
        // Comparing against the slanted side planes needs the radius over the cosine of their angle.
        float x = MathF.Abs(Vector3.Dot(rel, right));
        if (x - radius * MathF.Sqrt(1f + tanX * tanX) > depth * tanX) return false;
        float y = MathF.Abs(Vector3.Dot(rel, up));
        return y - radius * MathF.Sqrt(1f + tanY * tanY) <= depth * tanY;
    }

    /// <summary>A sphere around a unit model placed by a world matrix (row vectors).</summary>
    public static float Radius(in Matrix4x4 world)
    {
        float sx = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float sy = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float sz = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        // Half the diagonal of a unit box, at the largest axis scale.
        return MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz))) * 0.87f;
    }
}
