using System.Numerics;
using Skyhub.Game.Simulation;
using Skyhub.Platform;

namespace Skyhub.Game.Building;

/// <summary>
/// The arrival counter by the terminal. Walking passengers head for its position, so its volume is
/// centred there and reaches from the ground to above the apron, whatever height they walk at.
/// </summary>
public static class CounterBuilder
{
    private static readonly Vector3 VolumeSize = new(30f, 60f, 30f);

    public static PassengersCounter Build(Scene scene)
    {
        var counter = scene.CreateObject("PassengersCounter");
        counter.Layer = PhysicsLayers.Counter;
        counter.Transform.LocalPosition = AirportLayout.CounterPosition;
        var volume = counter.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = VolumeSize;
        volume.IsStatic = true;

        LookFactory.Part(scene, "Desk", counter.Transform, MeshShape.Cube, new Vector3(0f, 5f, 0f), new Vector3(24f, 10f, 8f),
            new Material(Color.FromBytes(70, 120, 190)));

        var label = scene.CreateObject("CounterText", counter.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 26f, 0f);
        var text = label.AddComponent<TextMesh>();
        text.Text = "0";
        text.Size = 24f;
        text.Color = Color.FromBytes(40, 48, 64);

        var controller = counter.AddComponent<PassengersCounter>();
        controller.CounterText = text;
        return controller;
    }
}
