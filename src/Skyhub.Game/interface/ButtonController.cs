using Skyhub.Platform;

namespace Skyhub.Game.Interface;

/// <summary>The look of one runway's upgrade button in the runway list.</summary>
public sealed class ButtonController : Behaviour
{
    // Filled in with the runway list: greys or greens the button by the runway's upgrade price.
    public void ButtonActiveCheck() { }
}
