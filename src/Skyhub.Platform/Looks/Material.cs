namespace Skyhub.Platform;

/// <summary>Surface look shared by renderers: base colour and an optional glow.</summary>
public sealed class Material
{
    public Color Color;
    public bool EmissionEnabled;
    public Color EmissionColor = Color.Black;

    public Material(Color color) => Color = color;
}
