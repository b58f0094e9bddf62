using System.Numerics;
using Skyhub.Game.Building.Scenery;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>
/// Two loose rows of trees in the grass beyond each runway's plot, clear of the next runway's apron,
/// running out past the runway's ends for a wide window. Each runway's rows are shifted and mixed a
/// little differently, so the airport does not repeat itself as the camera moves along it.
/// </summary>
public static class TreesBuilder
{
    private static readonly Vector2[] Spots =
    {
        new(-150f, -52f), new(-95f, -60f), new(-48f, -50f), new(8f, -58f), new(55f, -49f), new(104f, -61f), new(160f, -53f),
        new(-122f, -92f), new(-70f, -98f), new(-18f, -90f), new(34f, -99f), new(82f, -91f), new(135f, -97f),
        new(-300f, -70f), new(-360f, -40f), new(-420f, -85f), new(250f, -66f), new(310f, -38f), new(370f, -80f), new(440f, -55f),
        new(290f, 40f), new(350f, 48f), new(420f, 36f), new(-330f, 40f), new(-400f, 52f),
    };
    private static readonly float[] Heights = { 16f, 21f, 18f, 24f, 19f, 15f, 22f, 17f, 20f };

    public static void Build(Scene scene, SceneryPalette palette)
    {
        var kit = new Kit(scene, palette);
        var root = scene.CreateObject("Trees").Transform;
        for (int r = 0; r < AirportLayout.RunwayCount; r++)
        {
            float z = AirportLayout.RunwayZ(r);
            for (int i = 0; i < Spots.Length; i++)
            {
                float h = Heights[(i + r) % Heights.Length];
                var kind = ((i * 7 + r * 3) % 5) switch { 0 or 3 => Trees.Kind.Pine, 4 => Trees.Kind.Bush, _ => Trees.Kind.Round };
                float shift = (r % 3) * 14f - 14f;
                Trees.Add(kit, root, new Vector3(Spots[i].X + shift, 0f, z + Spots[i].Y), kind == Trees.Kind.Bush ? h * 0.3f : h, kind);
            }
        }
    }
}
