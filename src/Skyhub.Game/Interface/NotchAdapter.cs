using Skyhub.Platform.Objects;

namespace Skyhub.Game.Interface;

/// <summary>Where the layout would make room for a phone's notch; a desktop window has none.</summary>
public sealed partial class NotchAdapter : Behaviour
{
    protected override void Start() { }
}
