/*
 * Separates adverts that can pay a reward from those that cannot.
 */
namespace Skyhub.Platform;

public enum AdvertKind
{
    Interstitial,
    Rewarded,
}
