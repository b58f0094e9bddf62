using Skyhub.Platform.Reuse;

namespace Skyhub.Platform.Objects;

/// <summary>A named node of the scene that carries a transform and components.</summary>
public sealed class GameObject
{
    public string Name;
    public string Tag = "Untagged";
    public int Layer;
    public Transform Transform { get; }
    public Scene Scene { get; }
    public bool ActiveSelf { get; private set; } = true;
    public bool IsDestroyed { get; internal set; }

    // Most objects are a transform and one look.
    internal readonly List<Component> Components = new(2);
    internal bool Live;

    /// <summary>Counts the lives of an object a reusable template hands out again; what was booked for an
    /// earlier life (routines, animations, timers) does not touch a later one.</summary>
    public int Generation { get; private set; }

    /// <summary>On the root of a reusable template's copy: its pool and how it was built.</summary>
    internal TemplatePool? Pool;
    internal CopySnapshot? Snapshot;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        Components.Add(Transform);
    }

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.ActiveSelf) return false;
            return true;
        }
    }

    /// <summary>True for an object that was made and not yet destroyed.</summary>
    public static bool Exists(GameObject? obj) => obj != null && !obj.IsDestroyed;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        Components.Add(c);
        if (Live) Scene.OnComponentAddedLive(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t) return t;
        return null;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        if (Live) Scene.Physics.ShapesSwitched();
        if (active && Live) Scene.OnActivated(this);
    }

    /// <summary>Sets the layer of the object and of its direct children.</summary>
    public void SetLayerWithChildren(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children) child.GameObject.Layer = layer;
    }

    /// <summary>Back from the pool: not destroyed, not yet live, in its next life.</summary>
    internal void Revive(bool active)
    {
        IsDestroyed = false;
        Live = false;
        ActiveSelf = active;
        Generation++;
    }

    public override string ToString() => Name;
}
