using System.Numerics;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Game.Building;

/// <summary>
/// The golden bird the bus spawner sends across the sky. Its model faces back along the bird's forward
/// axis, the way it flies. It crosses the view close to the camera in about a second, so its tap sphere
/// is more than twice the drawn bird, and it trails a little behind: a tap aimed at it lands where the
/// bird was a moment ago.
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
        tap.Radius = Size * 1.4f;
        tap.Center = new Vector3(0f, 0f, Size * 0.4f);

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
