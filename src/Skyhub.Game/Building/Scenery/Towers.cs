/*
 * Stacks a tower from the ground up, with the upper parts measured down from the requested height
 * so that they stay together whatever the shaft's length.
 */
using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>A control tower: a base block, a shaft, a glass cab with a cap and an antenna; radar on the tall ones.</summary>
public static class Towers
{
    /// <summary>
    /// The height is the tip of the cone on the cap; the antenna rises 6 above it. It must exceed
    /// 10, or the shaft has no positive length.
    /// </summary>
    public static void Add(Kit kit, Transform parent, Vector3 foot, float height)
    {
        var c = kit.Colors;
        // Widths of the base, shaft and caps are multiples of this: a height of 100 gives a cab 16
        // wide.
        float cab = 8f + height * 0.08f;
        kit.Block(parent, foot, new Vector3(cab * 1.6f, 8f, cab * 1.6f), c.Wall);
        kit.Part(parent, MeshShape.Cylinder, foot + new Vector3(0f, (height - 10f) / 2f, 0f), new Vector3(cab * 0.55f, height - 10f, cab * 0.55f), c.Wall);
        kit.Part(parent, MeshShape.Cylinder, foot + new Vector3(0f, height - 10.5f, 0f), new Vector3(cab * 1.15f, 1.2f, cab * 1.15f), c.Frame);
        kit.Part(parent, MeshShape.Cylinder, foot + new Vector3(0f, height - 7f, 0f), new Vector3(cab, 6f, cab), c.GlassDeep);
        kit.Part(parent, MeshShape.Cylinder, foot + new Vector3(0f, height - 3.4f, 0f), new Vector3(cab * 1.25f, 1.4f, cab * 1.25f), c.Frame);
        kit.Part(parent, MeshShape.Cone, foot + new Vector3(0f, height - 1.4f, 0f), new Vector3(cab * 0.8f, 2.8f, cab * 0.8f), c.Accent);
        kit.Part(parent, MeshShape.Cylinder, foot + new Vector3(0f, height + 3f, 0f), new Vector3(0.5f, 6f, 0.5f), c.Steel);
        // Everything after this is radar for towers of 80 or more, so parts meant for all towers
        // belong above it.
        if (height < 80f) return;
        kit.Box(parent, foot + new Vector3(cab * 0.3f, height + 1f, 0f), new Vector3(1f, 2.4f, 1f), c.Steel);
        kit.Box(parent, foot + new Vector3(cab * 0.3f, height + 2.6f, 0f), new Vector3(7f, 1.4f, 1.2f), c.Paint);
    }
}
