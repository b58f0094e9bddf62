namespace Skyhub.Platform;

/// <summary>Anything attached to a game object.</summary>
public abstract class Component
{
    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public Scene Scene => GameObject.Scene;
    public GameHost Host => GameObject.Scene.Host;

    internal virtual void Attach(GameObject owner) => GameObject = owner;

    /// <summary>Called once when the owning object becomes part of the running scene.</summary>
    protected internal virtual void OnAddedToScene() { }

    /// <summary>Called once when the owning object is destroyed.</summary>
    protected internal virtual void OnRemovedFromScene() { }

    /// <summary>A copy of this component's fields as they are now, kept to put a reused copy back as built.</summary>
    internal Component CloneAsBuilt() => (Component)MemberwiseClone();
}
