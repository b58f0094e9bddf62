namespace Skyhub.Platform;

/// <summary>
/// Draws a primitive shape, or a composed model in its place, with a material. Renderers that share a
/// material change together with it; a colour override changes this renderer alone, like a property
/// block.
/// </summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape;
    /// <summary>Drawn instead of <see cref="Shape"/> when set.</summary>
    public Model? Model;
    /// <summary>Plain white, shared by every renderer given no material of its own; change a renderer's
    /// look through a material of its own or <see cref="ColorOverride"/>, never by editing this.</summary>
    public static readonly Material DefaultMaterial = new(Color.White);

    public Material SharedMaterial = DefaultMaterial;
    public Color? ColorOverride;
    public bool Visible = true;
    public int SortingOrder;

    public Color DrawColor => ColorOverride ?? SharedMaterial.Color;
}
