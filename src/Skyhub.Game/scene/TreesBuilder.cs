/*
 * Plants one fixed pattern of spots at each runway, taking z from AirportLayout and building each
 * tree from a cylinder trunk and a sphere crown. One trunk material and two crown materials are
 * shared by the whole wood. Nothing is random, so the layout is identical on every build.
 */
using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>Two rows of trees in the grass beyond each runway's plot, clear of the next runway's apron.</summary>
public static class TreesBuilder
{
    private static readonly Vector2[] Spots =
    {
        new(-150f, -52f), new(-95f, -60f), new(-48f, -50f), new(8f, -58f), new(55f, -49f), new(104f, -61f), new(160f, -53f),
        new(-122f, -92f), new(-70f, -98f), new(-18f, -90f), new(34f, -99f), new(82f, -91f), new(135f, -97f),
    };
    private static readonly float[] Heights = { 16f, 21f, 18f, 24f, 19f, 15f, 22f, 17f };

    public static void Build(Scene scene)
    {
        var trunk = new Material(Color.FromBytes(122, 86, 58));
        var crowns = new[] { new Material(Color.FromBytes(58, 142, 70)), new Material(Color.FromBytes(84, 166, 74)) };
        var root = scene.CreateObject("Trees");
        for (int r = 0; r < AirportLayout.RunwayCount; r++)
        {
            float z = AirportLayout.RunwayZ(r);
            for (int i = 0; i < Spots.Length; i++)
            {
                // Adding r shifts heights and crown colours between runways: spot 7 is 17 tall on
                // runway 0 but wraps to 16 on runway 1.
                float h = Heights[(i + r) % Heights.Length];
                var at = new Vector3(Spots[i].X + (r % 2 == 0 ? 0f : 18f), 0f, z + Spots[i].Y);
                // The trunk's centre sits at half its 0.4 h length, which puts its foot on y = 0.
                LookFactory.Part(scene, "Tree", root.Transform, MeshShape.Cylinder, at + new Vector3(0f, h * 0.2f, 0f), new Vector3(2.5f, h * 0.4f, 2.5f), trunk);
                LookFactory.Part(scene, "Tree", root.Transform, MeshShape.Sphere, at + new Vector3(0f, h * 0.62f, 0f), new Vector3(h * 0.62f, h * 0.7f, h * 0.62f), crowns[(i + r) % 2]);
            }
        }
    }

}
