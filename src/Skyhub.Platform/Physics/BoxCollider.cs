using System.Numerics;

namespace Skyhub.Platform.Physics;

/// <summary>A box shape; its size is in the object's own space and follows its scale.</summary>
public sealed partial class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override WorldShape Place(in WorldPose pose) =>
        WorldShape.Box(pose.TransformPoint(Center), pose.Rotation, Vector3.Abs(Size * pose.Scale) * 0.5f);
}
