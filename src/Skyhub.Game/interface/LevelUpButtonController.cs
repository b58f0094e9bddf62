using Skyhub.Platform;

namespace Skyhub.Game.Interface;

/// <summary>The look of the level-up button.</summary>
public sealed class LevelUpButtonController : Behaviour
{
    // Filled in with the upgrade button looks: pressable once the level target is reached.
    public void ButtonCheck() { }
}
