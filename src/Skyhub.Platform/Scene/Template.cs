namespace Skyhub.Platform;

/// <summary>A factory that builds an object tree in a scene; copies are made with Scene.Instantiate.</summary>
public sealed class Template
{
    public readonly string Name;
    private readonly Func<Scene, GameObject> build;

    public Template(string name, Func<Scene, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    internal GameObject Build(Scene scene) => build(scene);
}
