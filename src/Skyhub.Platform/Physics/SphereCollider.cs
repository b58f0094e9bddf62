using System.Numerics;

namespace Skyhub.Platform.Physics;

/// <summary>A sphere shape; its radius follows the largest axis of the object's scale.</summary>
public sealed partial class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override WorldShape Place(in WorldPose pose)
    {
        var s = Vector3.Abs(pose.Scale);
        return WorldShape.Sphere(pose.TransformPoint(Center), Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
