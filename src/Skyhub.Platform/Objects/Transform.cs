/*
 * Places an object relative to its parent and works out world values on demand. Only the local
 * position, rotation and scale are stored, so each world getter climbs the parent chain, and
 * moving a parent moves its whole subtree with nothing to update. The world setters convert back
 * into the parent's space before storing. SetParent keeps both ends of the link, Parent and the
 * parent's child list, in step.
 */
using System.Numerics;

namespace Skyhub.Platform.Objects;

/// <summary>Position, rotation and scale of an object, relative to its parent.</summary>
public sealed partial class Transform : Component
{
    public Vector3 LocalPosition;
    public Quaternion LocalRotation = Quaternion.Identity;
    public Vector3 LocalScale = Vector3.One;
    public Transform? Parent { get; private set; }
    /// <summary>
    /// Shared by all childless transforms, so nothing may be added through Children; SetParent
    /// makes a real list first.
    /// </summary>
    private static readonly List<Transform> NoChildren = new();
    private List<Transform>? children;

    /// <summary>The direct children; most objects have none, so the list is made with the first.</summary>
    internal List<Transform> Children => children ?? NoChildren;

    internal Transform(GameObject owner) => Attach(owner);

    public int ChildCount => Children.Count;
    public Transform GetChild(int index) => Children[index];

    public Transform? Find(string name)
    {
        foreach (var c in Children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    public void SetParent(Transform? parent, bool keepWorld = false)
    {
        // Read before the link changes, because both getters go through Parent. Without keepWorld
        // the local values stay and the object shifts with its new parent; scale is not
        // compensated either way.
        var pos = Position;
        var rot = Rotation;
        Parent?.children?.Remove(this);
        Parent = parent;
        if (parent != null) (parent.children ??= new List<Transform>(4)).Add(this);
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
        }
    }

    public Vector3 LossyScale => Parent == null ? LocalScale : Parent.LossyScale * LocalScale;

    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector3 TransformPoint(Vector3 local) =>
        Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes TransformPoint in reverse order: position, rotation, then scale. Unrotated at x =
        // 10 with scale 2, world x 14 gives 4, then local 2.
        var rel = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var s = LossyScale;
        // An axis scaled to zero yields 0 rather than a division by zero.
        return new Vector3(s.X == 0 ? 0 : rel.X / s.X, s.Y == 0 ? 0 : rel.Y / s.Y, s.Z == 0 ? 0 : rel.Z / s.Z);
    }

    public Vector3 TransformDirection(Vector3 dir) => Vector3.Transform(dir, Rotation);

    /// <summary>Local-to-world matrix including scale, for drawing.</summary>
    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) *
        Matrix4x4.CreateTranslation(LocalPosition) * (Parent?.WorldMatrix ?? Matrix4x4.Identity);
}
