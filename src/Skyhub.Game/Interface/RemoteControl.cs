using Skyhub.Platform.Objects;

namespace Skyhub.Game.Interface;

/// <summary>A placeholder the scene's light carries; it has no behaviour.</summary>
public sealed partial class RemoteControl : Behaviour
{
}
