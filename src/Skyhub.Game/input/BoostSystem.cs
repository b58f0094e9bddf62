using Skyhub.Platform;

namespace Skyhub.Game.Input;

/// <summary>The timed boosts. So far only the flag that holds their countdowns while a rewarded advert plays.</summary>
public sealed class BoostSystem : Behaviour
{
    public static bool WatchingAd;
}
