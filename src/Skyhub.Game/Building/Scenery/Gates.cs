using System.Numerics;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>
/// Gates behind the terminal: a covered bridge on legs from the building's back wall out to a round
/// head, and an airliner parked nose-in at some of them. A first look's gate is a stair on the apron.
/// </summary>
public static class Gates
{
    /// <summary>The parked airliners: the flying planes' model, a size up.</summary>
    private static readonly Vector3 AirlinerSize = new(32f, 5f, 34f);

    public static void Bridge(Kit kit, Transform parent, float x, float backZ, Material? parked)
    {
        var c = kit.Colors;
        kit.Box(parent, new Vector3(x, 8.5f, backZ + 12f), new Vector3(4.6f, 4.6f, 24f), c.Metal);
        kit.Box(parent, new Vector3(x, 11f, backZ + 12f), new Vector3(5f, 0.6f, 24.4f), c.Frame);
        kit.Part(parent, MeshShape.Cylinder, new Vector3(x, 3.2f, backZ + 20f), new Vector3(1.4f, 6.4f, 1.4f), c.Steel);
        kit.Part(parent, MeshShape.Cylinder, new Vector3(x, 8.5f, backZ + 27f), new Vector3(7.5f, 5.2f, 7.5f), c.Metal);
        kit.Part(parent, MeshShape.Cylinder, new Vector3(x, 3f, backZ + 27f), new Vector3(1.8f, 6f, 1.8f), c.Steel);
        kit.Box(parent, new Vector3(x + 5f, 8.3f, backZ + 31f), new Vector3(10f, 4f, 4f), c.Metal);
        // Stand markings: a yellow lead-in line to where the nose stops.
        kit.Box(parent, new Vector3(x + 11f, 0.3f, backZ + 62f), new Vector3(0.8f, 0.1f, 56f), c.Yellow);
        if (parked != null) Airliner(kit, parent, new Vector3(x + 11f, 3.2f, backZ + 52f), parked);
    }

    public static void Stair(Kit kit, Transform parent, float x, float backZ, Material parked)
    {
        var c = kit.Colors;
        Airliner(kit, parent, new Vector3(x, 3.2f, backZ + 40f), parked);
        var stair = kit.Box(parent, new Vector3(x - 9f, 3.5f, backZ + 32f), new Vector3(3.2f, 0.8f, 10f), c.Metal);
        stair.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f);
        kit.Block(parent, new Vector3(x - 9f, 0f, backZ + 27f), new Vector3(4f, 1.6f, 4f), c.Yellow);
    }

    private static void Airliner(Kit kit, Transform parent, Vector3 centre, Material livery)
    {
        // Nose toward the terminal, which stands along -z.
        kit.Model(parent, Models.Airliner, centre, AirlinerSize, 180f, livery);
    }
}
