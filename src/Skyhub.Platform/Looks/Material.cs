namespace Skyhub.Platform.Looks;

/// <summary>Surface look shared by renderers: base colour and an optional glow.</summary>
public sealed class Material
{
    public Color Color;
    public bool EmissionEnabled;
    public Color EmissionColor = Color.Black;

    public Material(Color color) => Color = color;

    public Material Clone() => new(Color) { EmissionEnabled = EmissionEnabled, EmissionColor = EmissionColor };
}
