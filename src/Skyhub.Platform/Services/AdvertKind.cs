/*
 * Tells adverts that can pay a reward from those that cannot.
 */
namespace Skyhub.Platform.Services;

public enum AdvertKind
{
    Interstitial,
    Rewarded,
}
