using Skyhub.Platform;

namespace Skyhub.Game.Interface;

/// <summary>The runway list and its entries.</summary>
public sealed class UIManager : Behaviour
{
    // Filled in with the runway list: shows each entry's upgrade or unlock controls.
    public void RunwayButtonComponentsSetActive() { }

    // Filled in with the runway list: rewrites each entry's price and level texts.
    public void RunwayButtonsTextUpdate() { }
}
