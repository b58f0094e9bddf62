/*
 * Stacks three blocks from the ground up, body, glass cabin and roof, each starting at the height
 * where the one below ends.
 */
using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>A parked car: body and a pale cabin, about ten units long.</summary>
public static class Cars
{
    public static void Add(Kit kit, Transform parent, Vector3 foot, bool alongX, Material body)
    {
        var length = alongX ? new Vector3(9.5f, 0f, 4.4f) : new Vector3(4.4f, 0f, 9.5f);
        kit.Block(parent, foot, length + new Vector3(0f, 2.4f, 0f), body);
        var cabin = alongX ? new Vector3(5f, 2f, 3.9f) : new Vector3(3.9f, 2f, 5f);
        kit.Block(parent, foot + new Vector3(0f, 2.4f, 0f), cabin, kit.Colors.GlassDeep);
        // Scaling the cabin's size keeps the roof plate aligned either way round; its height
        // becomes 0.3, ending the car at 4.7.
        kit.Block(parent, foot + new Vector3(0f, 4.4f, 0f), cabin * new Vector3(0.9f, 0.15f, 0.9f), body);
    }
}
