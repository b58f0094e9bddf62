using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

/// <summary>
/// A box the player types one line of text into. A press on it gives it the keyboard; a press anywhere
/// else, Enter, or the field going out of sight takes the keyboard away again. While it has the
/// keyboard, typed characters go into it, Backspace takes the last one off, and every key but Escape
/// is its own. The window draws the text and, while it has the keyboard, a caret after it.
/// </summary>
public sealed partial class UIInputField : Component
{
    public string Text = "";
    public float FontSize = 48;
    public Color Color = Color.Black;

    /// <summary>Whether the field has the keyboard; the host gives and takes it.</summary>
    public bool Focused { get; internal set; }
}
