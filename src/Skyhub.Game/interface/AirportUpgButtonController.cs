using Skyhub.Platform;

namespace Skyhub.Game.Interface;

/// <summary>The look of the button that opens the airport panel.</summary>
public sealed class AirportUpgButtonController : Behaviour
{
    // Filled in with the upgrade button looks: shows whether the airport upgrade is affordable.
    public void ButtonCheck() { }
}
