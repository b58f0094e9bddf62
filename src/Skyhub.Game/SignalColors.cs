using Skyhub.Platform.Looks;

namespace Skyhub.Game;

/// <summary>
/// The colours by which the airport itself tells the player something: a boosted runway's arrow, a
/// plane's boarding bar and the income over a plane that pays. The window draws these, and only these,
/// in the player's palette; grass, trees, planes and passengers keep their colours, which say nothing.
/// </summary>
public static class SignalColors
{
    public static readonly Color Boosted = new(0f, 1f, 0f);
    public static readonly Color Boarding = Color.FromBytes(90, 220, 110);
    public static readonly Color Income = Color.FromBytes(120, 240, 90);

    public static readonly Color[] All = { Boosted, Boarding, Income };
}
