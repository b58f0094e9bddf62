using System.Numerics;

namespace Skyhub.Platform;

/// <summary>
/// A collision shape. Triggers report the objects entering them; solid shapes report contact
/// continuing and ended with other solid shapes. Which layers meet is the world's collision matrix.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
    public bool Enabled = true;
    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 Center;

    /// <summary>Registration number in the world; orders notices and names pairs.</summary>
    internal int Id;
    internal bool Removed;
    /// <summary>Whether the shape took part in the last physics step; <see cref="Shape"/> is its place then.</summary>
    internal bool InStep;
    internal WorldShape Shape;

    protected internal override void OnAddedToScene() => Scene.Physics.Add(this);
    protected internal override void OnRemovedFromScene() => Scene.Physics.Remove(this);

    /// <summary>Whether the shape takes part in physics now.</summary>
    public bool IsLive => Enabled && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The shape in the world for an object at <paramref name="pose"/>.</summary>
    internal abstract WorldShape Place(in WorldPose pose);
}
