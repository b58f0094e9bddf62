using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Reuse;

/// <summary>
/// How a copy of a reusable template stood when it was built: every object's name, tag, layer, shown
/// flag and local placement, and a clone of every component. Restoring it makes the copy as new.
/// </summary>
internal sealed class CopySnapshot
{
    private readonly struct ObjectState(GameObject obj)
    {
        public readonly GameObject Object = obj;
        public readonly string Name = obj.Name, Tag = obj.Tag;
        public readonly int Layer = obj.Layer, ChildCount = obj.Transform.ChildCount;
        public readonly bool Active = obj.ActiveSelf;
        public readonly Vector3 Position = obj.Transform.LocalPosition, Scale = obj.Transform.LocalScale;
        public readonly Quaternion Rotation = obj.Transform.LocalRotation;
    }

    private readonly ObjectState[] objects;
    private readonly Component[] components;
    private readonly Component[] clones;

    public CopySnapshot(GameObject root)
    {
        var states = new List<ObjectState>();
        var live = new List<Component>();
        Walk(root, states, live);
        objects = states.ToArray();
        components = live.ToArray();
        clones = new Component[components.Length];
        for (int i = 0; i < components.Length; i++)
        {
            components[i].CheckReusable();
            clones[i] = components[i].CloneAsBuilt();
        }
    }

    private static void Walk(GameObject obj, List<ObjectState> states, List<Component> live)
    {
        states.Add(new ObjectState(obj));
        foreach (var c in obj.Components)
            if (c is not Transform) live.Add(c);
        foreach (var child in obj.Transform.Children) Walk(child.GameObject, states, live);
    }

    /// <summary>Whether the whole tree went together, as built: nothing of it lives on or was taken off.</summary>
    public bool IsWhole()
    {
        foreach (var s in objects)
            if (!s.Object.IsDestroyed || s.Object.Transform.ChildCount != s.ChildCount) return false;
        return true;
    }

    /// <summary>Puts every object and component back as built, ready to go live again under a new generation.</summary>
    public void Restore(List<GameObject> into)
    {
        foreach (var s in objects)
        {
            var o = s.Object;
            o.Name = s.Name;
            o.Tag = s.Tag;
            o.Layer = s.Layer;
            o.Revive(s.Active);
            o.Transform.LocalPosition = s.Position;
            o.Transform.LocalRotation = s.Rotation;
            o.Transform.LocalScale = s.Scale;
            into.Add(o);
        }
        for (int i = 0; i < components.Length; i++) components[i].CopyFrom(clones[i]);
    }
}
