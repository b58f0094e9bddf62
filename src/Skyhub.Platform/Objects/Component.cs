using Skyhub.Platform.Hosting;

namespace Skyhub.Platform.Objects;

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

    /// <summary>Puts every field back as <paramref name="built"/> holds it, without allocating.</summary>
    internal void CopyFrom(Component built)
    {
        GameObject = built.GameObject;
        CopyFieldsFrom(built);
    }

    /// <summary>
    /// A component that fills a collection while it runs would carry that collection into its next life,
    /// so such a component cannot be reused; arrays it assigns anew are fine.
    /// </summary>
    internal void CheckReusable()
    {
        if (CollectionField() is { } field)
            throw new InvalidOperationException($"{GetType().Name}.{field} keeps a collection, so a copy of {GameObject.Name} cannot be reused.");
    }

    // The build writes these two for every component class (Skyhub.Generators), which is why each is partial:
    // the fields the class itself declares, copied from another of its type; and the first that keeps a collection.
    protected virtual void CopyFieldsFrom(Component from) { }

    protected virtual string? CollectionField() => null;
}
