using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>A hangar: an arched roof half sunk in the ground, its big door facing the camera, on a concrete pad.</summary>
public static class Hangars
{
    public static void Add(Kit kit, Transform parent, Vector3 foot, float width, float length)
    {
        var c = kit.Colors;
        kit.Box(parent, foot + new Vector3(0f, 0.15f, -8f), new Vector3(width + 10f, 0.3f, length + 24f), c.Concrete);
        kit.Lying(parent, foot, width, length, alongX: false, c.Metal);
        kit.Box(parent, foot + new Vector3(0f, width * 0.19f, -length / 2f - 0.2f), new Vector3(width * 0.64f, width * 0.38f, 0.8f), c.Steel);
        kit.Box(parent, foot + new Vector3(0f, width * 0.4f, -length / 2f - 0.3f), new Vector3(width * 0.3f, 2.4f, 0.8f), c.Accent);
    }
}
