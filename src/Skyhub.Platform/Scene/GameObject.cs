/*
 * Holds a node's components and its own active flag, and reports changes to the scene while the
 * object is Live. The constructor puts the transform first in Components and AddComponent appends
 * after it; the lookups scan in that order, then go down through Transform.Children depth first.
 * ActiveInHierarchy is worked out on each read by walking up the parents.
 */
namespace Skyhub.Platform;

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
    /// <summary>
    /// While false, AddComponent and SetActive change only this object and tell the scene nothing.
    /// </summary>
    internal bool Live;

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
        // Attached before the scene hears of it, because Transform, Scene and Host on a component
        // all read its GameObject.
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

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        // Appends to the caller's list without clearing it; inactive objects are included.
        foreach (var c in Components)
            if (c is T t) into.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(into);
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        // ActiveSelf has already changed here. Physics is told of both directions, OnActivated
        // only of switching on.
        if (Live) Scene.Physics.ShapesSwitched();
        if (active && Live) Scene.OnActivated(this);
    }

    /// <summary>Sets the layer of the object and of its direct children.</summary>
    public void SetLayerWithChildren(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children) child.GameObject.Layer = layer;
    }

    public override string ToString() => Name;
}
