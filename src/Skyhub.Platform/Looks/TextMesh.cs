using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Looks;

/// <summary>Text placed in the 3D world, facing the camera.</summary>
public sealed partial class TextMesh : Component
{
    public string Text = "";
    public Color Color = Color.White;
    public float Size = 12f;
    public int SortingOrder;
}
