/*
 * Places the main camera from AirportLayout's figures and records it in the shared parts, then
 * lays out the static blocks. The blocks hang under no parent, and each gets its own material
 * through Block.
 */
using System.Numerics;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>The camera, the ground and the terminal.</summary>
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

        // The ground reaches 300 past farZ and 300 in front of z = 0: with farZ at -1000 it is
        // 1600 deep, centred on -500, and spans -1300 to 300.
        float farZ = AirportLayout.RunwayZ(AirportLayout.RunwayCount - 1) - 400f;
        Block(scene, "Ground", MeshShape.Quad, new Vector3(0f, 0f, farZ / 2f), new Vector3(1400f, 1f, -farZ + 600f), Color.FromBytes(104, 176, 84));
        Block(scene, "Terminal", MeshShape.Cube, new Vector3(-60f, 25f, AirportLayout.TerminalZ), new Vector3(420f, 50f, 60f), Color.FromBytes(210, 222, 236));
        // The terminal is 50 tall from y = 0, so a 4-thick roof centred on 52 rests exactly on it.
        Block(scene, "TerminalRoof", MeshShape.Cube, new Vector3(-60f, 52f, AirportLayout.TerminalZ), new Vector3(440f, 4f, 70f), Color.FromBytes(70, 120, 190));
        Block(scene, "Apron", MeshShape.Cube, new Vector3(0f, AirportLayout.PassengerHeight / 2f, AirportLayout.ApronZ), new Vector3(560f, AirportLayout.PassengerHeight, 60f), Color.FromBytes(188, 190, 196));
    }

    private static void Block(Scene scene, string name, MeshShape shape, Vector3 position, Vector3 scale, Color color) =>
        LookFactory.Part(scene, name, null, shape, position, scale, new Material(color));
}
