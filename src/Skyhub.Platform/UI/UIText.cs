using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

public enum TextAlign { Left, Center, Right }

public sealed partial class UIText : Component
{
    private TextChars shown = new();
    public float FontSize = 48;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Center;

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
