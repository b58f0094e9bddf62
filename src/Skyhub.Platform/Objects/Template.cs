using Skyhub.Platform.Reuse;

namespace Skyhub.Platform.Objects;

/// <summary>
/// A factory that builds an object tree in a scene; copies are made with Scene.Instantiate. A reusable
/// template puts destroyed copies back as built and hands them out again instead of building anew, for
/// things made all game long; its components must not keep collections they fill while they run.
/// </summary>
public sealed class Template
{
    public readonly string Name;
    private readonly Func<Scene, GameObject> build;
    internal readonly TemplatePool? Pool;

    public Template(string name, Func<Scene, GameObject> build, bool reusable = false)
    {
        Name = name;
        this.build = build;
        if (reusable) Pool = new TemplatePool();
    }

    internal GameObject Build(Scene scene) => build(scene);
}
