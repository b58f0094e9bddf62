using System.Numerics;
using Skyhub.Game.Building.Scenery;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>The camera and the raised apron in front of the arrival counter; the window paints the grass.</summary>
public static class WorldBuilder
{
    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = AirportLayout.CameraStart;
        // A turn about x tips the view from +z down toward the ground.
        camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, AirportLayout.CameraPitchDegrees * MathF.PI / 180f);
        camera.AddComponent<Camera>().FieldOfView = AirportLayout.CameraFieldOfView;
        parts.Camera = camera;

        var centre = new Vector3(0f, AirportLayout.PassengerHeight / 2f, AirportLayout.ApronZ);
        var size = new Vector3(560f, AirportLayout.PassengerHeight, 60f);
        LookFactory.Part(scene, "Apron", null, MeshShape.Cube, centre, size, parts.Palette.Platform);
        ApronTrim.Add(new Kit(scene, parts.Palette), null, centre, size);
    }
}
