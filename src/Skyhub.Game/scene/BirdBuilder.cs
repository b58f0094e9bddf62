using System.Numerics;
using Skyhub.Game.Simulation;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>
/// The golden bird the bus spawner sends across the sky. Its model faces back along the bird's forward
/// axis, the way it flies; its tap sphere is larger than its body so that a flying bird can be caught.
/// </summary>
public static class BirdBuilder
{
    private const float Size = 9f;

    public static void Build(PlanesSceneParts parts)
    {
        var material = new Material(Color.FromBytes(255, 200, 46));
        // A bird every half minute for as long as the game runs: its copies are reused.
        parts.BusSpawn.Bird = new Template("Bird", scene => Bird(scene, material), reusable: true);
    }

    private static GameObject Bird(Scene scene, Material material)
    {
        var bird = scene.CreateObject("Bird");
        bird.Tag = Tags.Bird;
        bird.Layer = PhysicsLayers.Birds;
        var tap = bird.AddComponent<SphereCollider>();
        tap.IsTrigger = true;
        tap.Radius = Size * 0.7f;

        var model = scene.CreateObject("BirdModel", bird.Transform);
        model.Transform.LocalScale = new Vector3(Size);
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var look = model.AddComponent<MeshRenderer>();
        look.Model = Models.Bird;
        look.SharedMaterial = material;

        bird.AddComponent<GoldenBirstController>();
        return bird;
    }
}
