using System.Numerics;
using Skyhub.Game.Interface;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Maths;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building.Scenery;

/// <summary>
/// The sun, the airport's looks, the grounds they share and the clouds, and the placeholder behaviours
/// the scene's objects carry.
/// </summary>
public static class SceneryBuilder
{
    /// <summary>Where sunlight travels: down, to the right of the picture and a little away from the
    /// camera, so fronts facing the camera are lit and shadows fall to the side where they show.</summary>
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.55f, -1f, 0.3f));

    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var kit = new Kit(scene, parts.Palette);
        Sun(scene);
        GroundsBuilder.Build(kit);
        AirportLooksBuilder.Build(kit);
        CloudsBuilder.Build(kit);
        parts.CanvasRoot.GameObject.AddComponent<NotchAdapter>();
    }

    private static void Sun(Scene scene)
    {
        var sun = scene.CreateObject("Directional Light");
        sun.Transform.LocalRotation = Rotations.LookRotation(SunDirection, Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.84f);
        var dayNight = sun.AddComponent<DayNight>();
        dayNight.light = light;
        dayNight.SkyMat = new Material(Color.FromBytes(150, 200, 245));
        dayNight.startRotation = sun.Transform.LocalRotation;
        sun.AddComponent<RemoteControl>();
    }
}
