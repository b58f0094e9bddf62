using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Looks;

/// <summary>Text placed in the 3D world, facing the camera.</summary>
public sealed partial class TextMesh : Component
{
    private TextChars shown = new();
    public Color Color = Color.White;
    public float Size = 12f;
    public int SortingOrder;

    public string Text
    {
        get => shown.Text;
        set => shown.Text = value;
    }

    /// <summary>What is drawn; no string is made of written characters.</summary>
    public ReadOnlySpan<char> Chars => shown.Chars;

    /// <summary>Shows characters made on the stack, making no string; false when they read as the text shown already.</summary>
    public bool Write(ReadOnlySpan<char> chars) => shown.Write(chars, GameObject is { Live: true });
}
