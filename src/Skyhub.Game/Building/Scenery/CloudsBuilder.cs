using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>
/// Thin clouds drifting over the airport below the planes' turns, a few to each stretch of it. A band
/// wraps at x ±200 of its parent; the parents are stretched along x so the wrap happens out of sight.
/// </summary>
public static class CloudsBuilder
{
    private const float BandStretch = 2.6f;
    private const float Spacing = 300f;

    /// <summary>Each cloud: its place in the band (x, height, z from the band), size and speed.</summary>
    private static readonly (float X, float Y, float Z, float Size, float Speed)[] Clouds =
    {
        (-150f, 112f, 40f, 1f, 9f),
        (60f, 124f, -60f, 0.8f, 12f),
        (170f, 104f, 110f, 1.15f, 8f),
    };

    /// <summary>Puffs of one cloud, around its centre, for a cloud of size 1.</summary>
    private static readonly (Vector3 At, Vector3 Size)[] Puffs =
    {
        (new(0f, 0f, 0f), new(22f, 8f, 16f)),
        (new(-11f, -1f, 3f), new(15f, 6f, 12f)),
        (new(12f, -1.5f, -2f), new(16f, 6f, 12f)),
        (new(4f, 3f, 4f), new(13f, 6f, 11f)),
    };

    public static void Build(Kit kit)
    {
        var root = kit.Scene.CreateObject("Clouds");
        // The first band starts past the first runway, so clouds drift in rather than sit over the apron.
        float first = AirportLayout.RunwayZ(0) - 150f;
        float last = AirportLayout.RunwayZ(AirportLayout.RunwayCount - 1) - 200f;
        int band = 0;
        for (float z = first; z > last; z -= Spacing, band++)
        {
            var stretch = kit.Group("CloudBand", root.Transform, new Vector3(0f, 0f, z));
            stretch.LocalScale = new Vector3(BandStretch, 1f, 1f);
            // Not every cloud in every band, and each band's clouds start at other places along it.
            for (int i = 0; i < Clouds.Length; i++)
            {
                if ((band + i) % 3 == 2) continue;
                var (x, y, dz, size, speed) = Clouds[i];
                float startX = (x + band * 137f + 200f) % 400f - 200f;
                Cloud(kit, stretch, new Vector3(startX / BandStretch, y, dz), size, speed);
            }
        }
    }

    private static void Cloud(Kit kit, Transform band, Vector3 at, float size, float speed)
    {
        var cloud = kit.Group("Cloud", band, at);
        // Undo the band's stretch, so a cloud keeps its shape.
        cloud.LocalScale = new Vector3(1f / BandStretch, 1f, 1f);
        cloud.GameObject.AddComponent<CloudMove>().Cloudspeed = speed;
        foreach (var (puff, puffSize) in Puffs)
            kit.Part(cloud, MeshShape.Sphere, puff * size, puffSize * size, kit.Colors.Cloud);
    }
}
