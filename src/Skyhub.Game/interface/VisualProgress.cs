using Skyhub.Platform;

namespace Skyhub.Game.Interface;

/// <summary>The airport's look, which follows its level.</summary>
public sealed class VisualProgress : Behaviour
{
    // Filled in with the scenery: shows the airport look that fits the airport level.
    public void SetVisualAirport() { }
}
