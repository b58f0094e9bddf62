using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>
/// What every look of the airport shares at ground level: the road of the three bus lanes with its
/// curbs and markings, the pavement along the terminal, and the plaza of the arrival counter between
/// the road and the raised apron, with lamps, shrubs and a bus shelter.
/// </summary>
public static class GroundsBuilder
{
    private const float RoadHalfLength = 520f;
    private const float LaneWidth = 20f;

    public static void Build(Kit kit)
    {
        var c = kit.Colors;
        var root = kit.Group("Grounds", null, Vector3.Zero);
        var lanes = AirportLayout.BusLaneZ;
        float roadNear = lanes[^1] - LaneWidth / 2f, roadFar = lanes[0] + LaneWidth / 2f;
        float roadZ = (roadNear + roadFar) / 2f;
        kit.Box(root, new Vector3(0f, 0.1f, roadZ), new Vector3(RoadHalfLength * 2f, 0.2f, roadFar - roadNear), c.Asphalt);
        for (int i = 1; i < lanes.Length; i++)
        {
            float z = (lanes[i - 1] + lanes[i]) / 2f;
            for (float x = -RoadHalfLength + 8f; x < RoadHalfLength; x += 26f)
                kit.Box(root, new Vector3(x, 0.24f, z), new Vector3(13f, 0.08f, 0.8f), c.Paint);
        }
        // The crossing from the counter to the terminal's doors.
        for (float z = roadNear + 3f; z < roadFar - 1f; z += 5f)
            kit.Box(root, new Vector3(AirportLooksBuilder.TerminalX, 0.24f, z), new Vector3(16f, 0.08f, 2.6f), c.Paint);

        float walkFar = AirportLooksBuilder.TerminalFront;
        kit.Box(root, new Vector3(0f, 0.45f, (roadFar + walkFar) / 2f), new Vector3(RoadHalfLength * 2f, 0.9f, walkFar - roadFar), c.Paving);
        kit.Box(root, new Vector3(0f, 0.5f, roadFar + 0.6f), new Vector3(RoadHalfLength * 2f, 1f, 1.2f), c.ConcreteEdge);

        float plazaNear = AirportLayout.ApronZ + 30f;
        kit.Box(root, new Vector3(0f, 0.35f, (plazaNear + roadNear) / 2f), new Vector3(RoadHalfLength * 2f, 0.7f, roadNear - plazaNear), c.Paving);
        kit.Box(root, new Vector3(0f, 0.45f, roadNear - 0.6f), new Vector3(RoadHalfLength * 2f, 0.9f, 1.2f), c.ConcreteEdge);

        float plazaZ = (plazaNear + roadNear) / 2f;
        for (float x = -440f; x <= 440f; x += 88f)
        {
            Lamps.Add(kit, root, new Vector3(x, 0.7f, roadNear - 2.4f), 13f, 3f);
            Lamps.Add(kit, root, new Vector3(x + 44f, 0.9f, roadFar + 2.4f), 13f, -3f);
        }
        // Shrubs along the plaza, clear of the walk from the bus stop to the counter.
        foreach (float x in stackalloc[] { -400f, -330f, -250f, -170f, 110f, 180f, 260f, 340f, 410f })
        {
            kit.Block(root, new Vector3(x, 0.7f, plazaZ), new Vector3(16f, 1.6f, 7f), c.ConcreteEdge);
            Trees.Add(kit, root, new Vector3(x - 3f, 2.3f, plazaZ), 5f, Trees.Kind.Bush);
            Trees.Add(kit, root, new Vector3(x + 3.5f, 2.3f, plazaZ), 4f, Trees.Kind.Bush);
        }
        Shelter(kit, root, new Vector3(AirportLayout.BusStopX + 52f, 0.7f, roadNear - 6f));
    }

    private static void Shelter(Kit kit, Transform root, Vector3 foot)
    {
        var c = kit.Colors;
        kit.Box(root, foot + new Vector3(0f, 9f, 0f), new Vector3(22f, 0.8f, 8f), c.Roof);
        kit.Box(root, foot + new Vector3(0f, 4.5f, -3.4f), new Vector3(20f, 8.2f, 0.5f), c.Glass);
        kit.Box(root, foot + new Vector3(-10.5f, 4.5f, 0f), new Vector3(0.8f, 9f, 7f), c.Steel);
        kit.Box(root, foot + new Vector3(10.5f, 4.5f, 0f), new Vector3(0.8f, 9f, 7f), c.Steel);
        kit.Box(root, foot + new Vector3(0f, 2f, -2f), new Vector3(14f, 0.6f, 2f), c.Trunk);
    }
}
