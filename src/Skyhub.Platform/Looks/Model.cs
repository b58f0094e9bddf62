namespace Skyhub.Platform.Looks;

/// <summary>
/// A look composed of primitive parts, about one unit across and centred on its origin; the object's
/// scale sizes it. The game makes its models once and hands them to renderers; the window draws each
/// part as it draws a plain shape.
/// </summary>
public sealed class Model
{
    public readonly string Name;
    private readonly ModelPart[] parts;

    public Model(string name, params ModelPart[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException($"model '{name}' has no parts", nameof(parts));
        Name = name;
        this.parts = (ModelPart[])parts.Clone();
    }

    public ReadOnlySpan<ModelPart> Parts => parts;

    public override string ToString() => Name;
}
