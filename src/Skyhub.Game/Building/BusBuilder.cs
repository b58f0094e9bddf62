using System.Numerics;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Game.Building;

/// <summary>
/// The bus spawner, its three lanes and the bus templates. A bus's model and collider sit on its root
/// because every direct child of a bus is a door passengers step out of. The collider is only the tap
/// target: buses meet nothing in the physics.
/// </summary>
public static class BusBuilder
{
    /// <summary>Buses are drawn centred on their origin, so their lanes run at half their height above the road.</summary>
    private const float BusHeight = 14f;
    private const float RideHeight = BusHeight / 2f;
    /// <summary>What the bus model covers in its own units, its size being the scale.</summary>
    public static readonly Vector3 Drawn = new(0.39f, 0.43f, 1f);
    /// <summary>Scene units of road a tap may miss a bus by and still reach it: about a fingertip on screen.</summary>
    public const float TapMargin = 10f;

    /// <summary>One bus look: body colour, size in scene units, and its doors along the side facing the counter.</summary>
    private readonly record struct BusLook(string Name, Color Color, Vector3 Size, float[] DoorsX);

    private static readonly BusLook[] Looks =
    {
        new("Bus", Color.FromBytes(250, 196, 40), new Vector3(40f, BusHeight, 13f), new[] { -0.3f, 0.25f }),
        new("Coach", Color.FromBytes(214, 64, 58), new Vector3(48f, BusHeight, 14f), new[] { -0.35f, 0f, 0.35f }),
        new("Shuttle", Color.FromBytes(90, 160, 230), new Vector3(32f, BusHeight, 12f), new[] { 0f }),
    };

    public static BusSpawn Build(Scene scene, PlanesSceneParts parts, PassengerTemplates passengers)
    {
        var root = scene.CreateObject("BusSpawn");
        var spawn = root.AddComponent<BusSpawn>();
        parts.BusMaterials = new Material[Looks.Length];
        spawn.BusPrefabs = new Template[Looks.Length];
        for (int i = 0; i < Looks.Length; i++)
        {
            var look = Looks[i];
            var material = new Material(look.Color);
            parts.BusMaterials[i] = material;
            spawn.BusPrefabs[i] = new Template(look.Name, s => Bus(s, look, material, passengers), reusable: true);
        }

        spawn.spawnSpots = new BusSpawnSpots[AirportLayout.BusLaneZ.Length];
        for (int i = 0; i < spawn.spawnSpots.Length; i++)
        {
            float z = AirportLayout.BusLaneZ[i];
            spawn.spawnSpots[i] = new BusSpawnSpots
            {
                Spots = new[] { Marker(scene, "BusStart" + i, root.Transform, new Vector3(AirportLayout.BusStartX, RideHeight, z)) },
                EndSpots = new[] { Marker(scene, "BusStop" + i, root.Transform, new Vector3(AirportLayout.BusStopX, RideHeight, z)) },
            };
        }
        spawn.EndPoint = Marker(scene, "BusEndPoint", root.Transform, new Vector3(AirportLayout.BusEndX, RideHeight, AirportLayout.BusLaneZ[1]));
        return spawn;
    }

    private static GameObject Marker(Scene scene, string name, Transform parent, Vector3 position)
    {
        var marker = scene.CreateObject(name, parent);
        marker.Transform.LocalPosition = position;
        return marker;
    }

    /// <summary>Doors are at road level on the bus's -z side, toward the counter.</summary>
    private static GameObject Bus(Scene scene, BusLook look, Material material, PassengerTemplates passengers)
    {
        var bus = scene.CreateObject(look.Name);
        bus.Layer = PhysicsLayers.Buses;
        var renderer = bus.AddComponent<MeshRenderer>();
        renderer.Model = Models.Bus;
        renderer.SharedMaterial = material;
        bus.Transform.LocalScale = look.Size;
        // A fingertip larger than the body every way, and as much again behind it, where a tap aimed at
        // a bus driving off lands.
        var tap = bus.AddComponent<BoxCollider>();
        tap.Size = Drawn + new Vector3(3f, 2f, 2f) * TapMargin / look.Size;
        tap.Center = new Vector3(TapMargin / 2f / look.Size.X, 0f, 0f);
        for (int d = 0; d < look.DoorsX.Length; d++)
        {
            var door = scene.CreateObject("Door" + d, bus.Transform);
            door.Transform.LocalPosition = new Vector3(look.DoorsX[d], -0.5f, -0.6f);
        }
        var controller = bus.AddComponent<BusController>();
        controller.PassengersPrefabs = passengers.Ordinary;
        controller.VIPPassengerPrefab = passengers.Vip;
        return bus;
    }
}
