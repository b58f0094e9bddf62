using Skyhub.Platform.Objects;

namespace Skyhub.Game.Services;

/// <summary>Starts the analytics and social services when the game starts.</summary>
public sealed partial class SDKManager : Behaviour
{
    protected override void Awake()
    {
        Host.Services.Analytics.Initialise();
        if (!Host.Services.Social.IsInitialised) Host.Services.Social.Initialise();
    }
}
