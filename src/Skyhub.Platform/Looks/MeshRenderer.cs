using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Looks;

/// <summary>
/// Draws a primitive shape, or a composed model in its place, with a material. Renderers that share a
/// material change together with it, unless one takes <see cref="OwnMaterial"/>; a colour override
/// changes this renderer alone, like a property block.
/// </summary>
public sealed partial class MeshRenderer : Component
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
    private bool ownMaterial;

    /// <summary>This renderer's own copy of its material, made on first use; a reused copy of a
    /// template starts again from the shared one.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!ownMaterial) { SharedMaterial = SharedMaterial.Clone(); ownMaterial = true; }
            return SharedMaterial;
        }
    }

    public Color DrawColor => ColorOverride ?? SharedMaterial.Color;
}
