using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Physics;

/// <summary>World position, rotation and scale of a transform, found in one walk up its parents.</summary>
internal readonly struct WorldPose
{
    public readonly Vector3 Position;
    public readonly Quaternion Rotation;
    public readonly Vector3 Scale;

    private WorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    /// <summary>The same values as Transform.Position, Rotation and LossyScale, without walking the
    /// parents once per property; false when the object or a parent is switched off.</summary>
    public static bool TryGet(Transform t, out WorldPose pose)
    {
        if (!t.GameObject.ActiveSelf)
        {
            pose = default;
            return false;
        }
        if (t.Parent == null)
        {
            pose = new WorldPose(t.LocalPosition, t.LocalRotation, t.LocalScale);
            return true;
        }
        if (!TryGet(t.Parent, out var p))
        {
            pose = default;
            return false;
        }
        pose = new WorldPose(
            p.Position + Vector3.Transform(t.LocalPosition * p.Scale, p.Rotation),
            Quaternion.Normalize(p.Rotation * t.LocalRotation),
            p.Scale * t.LocalScale);
        return true;
    }

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation);
}
