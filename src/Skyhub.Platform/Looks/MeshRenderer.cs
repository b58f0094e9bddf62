namespace Skyhub.Platform;

/// <summary>
/// Draws a shape with a material. The material is shared unless <see cref="OwnMaterial"/> is taken;
/// a colour override changes this renderer alone, like a property block.
/// </summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape;
    public Material SharedMaterial = new(Color.White);
    public Color? ColorOverride;
    public bool Visible = true;
    public int SortingOrder;
    private bool ownMaterial;

    /// <summary>This renderer's own copy of its material, made on first use.</summary>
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
