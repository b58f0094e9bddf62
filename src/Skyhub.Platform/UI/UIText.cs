using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

public enum TextAlign { Left, Center, Right }

public sealed partial class UIText : Component
{
    public string Text = "";
    public float FontSize = 48;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Center;
}
