/*
 * Builds a lamp from a pole, an arm and a head, where the sign of leanZ picks the side it leans
 * to.
 */
using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>A street lamp: a thin pole with its head leaning over the way.</summary>
public static class Lamps
{
    public static void Add(Kit kit, Transform parent, Vector3 foot, float height, float leanZ)
    {
        kit.Part(parent, MeshShape.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.7f, height, 0.7f), kit.Colors.Steel);
        // The length needs the absolute value, as leanZ may be negative: -2 gives an arm from z =
        // -2.3 to 0.3, overlapping both pole and head.
        kit.Box(parent, foot + new Vector3(0f, height, leanZ / 2f), new Vector3(0.6f, 0.6f, MathF.Abs(leanZ) + 0.6f), kit.Colors.Steel);
        kit.Box(parent, foot + new Vector3(0f, height - 0.4f, leanZ), new Vector3(1.8f, 0.7f, 2.6f), kit.Colors.Paint);
    }
}
