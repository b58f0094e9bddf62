using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Physics;

/// <summary>
/// A collision shape. Triggers report the objects entering them; solid shapes report contact
/// continuing and ended with other solid shapes. Which layers meet is the world's collision matrix.
/// </summary>
public abstract partial class Collider : Component
{
    public bool IsTrigger;

    /// <summary>
    /// Marks a shape whose object, once live, never moves, turns, scales, changes parent or layer, like
    /// a trigger volume fixed in the scenery. Its place is measured when it goes live and again whenever
    /// any shape or object is switched on or off; in between it costs a step nothing. Read when the
    /// object goes live.
    /// </summary>
    public bool IsStatic;

    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject is { Live: true }) Scene.Physics.ShapesSwitched();
        }
    }
    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 Center;

    /// <summary>Registration number in the world; orders notices and names pairs.</summary>
    internal int Id;
    /// <summary><see cref="IsStatic"/> as it was when the shape joined the world.</summary>
    internal bool Static;
    internal bool Removed;
    /// <summary>Whether the shape took part in the last physics step; <see cref="Shape"/> is its place then.</summary>
    internal bool InStep;
    internal WorldShape Shape;

    protected internal override void OnAddedToScene() => Scene.Physics.Add(this);
    protected internal override void OnRemovedFromScene() => Scene.Physics.Remove(this);

    /// <summary>The shape in the world for an object at <paramref name="pose"/>.</summary>
    internal abstract WorldShape Place(in WorldPose pose);
}
