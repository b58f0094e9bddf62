using System.Numerics;
using Skyhub.Game.Building.Scenery;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Game.Building;

/// <summary>
/// The arrival counter by the terminal. Walking passengers head for its position, so its volume is
/// centred there and reaches from the ground to above the apron, whatever height they walk at.
/// </summary>
public static class CounterBuilder
{
    private static readonly Vector3 VolumeSize = new(30f, 60f, 30f);

    public static PassengersCounter Build(Scene scene, SceneryPalette palette)
    {
        var counter = scene.CreateObject("PassengersCounter");
        counter.Layer = PhysicsLayers.Counter;
        counter.Transform.LocalPosition = AirportLayout.CounterPosition;
        var volume = counter.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = VolumeSize;
        volume.IsStatic = true;

        var board = Kiosk(new Kit(scene, palette), counter.Transform);
        var label = scene.CreateObject("CounterText", board);
        label.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.8f);
        var text = label.AddComponent<TextMesh>();
        text.Text = "0";
        text.Size = 13f;
        text.Color = Color.White;

        var controller = counter.AddComponent<PassengersCounter>();
        controller.CounterText = text;
        return controller;
    }

    /// <summary>
    /// The counter's booth, and its sign where the count shows. The sign stands to the right of the
    /// counter, toward the middle of the picture, so a count of many digits stays on screen in a narrow
    /// window; it is tipped back to face the camera. Returns the sign.
    /// </summary>
    private static Transform Kiosk(Kit kit, Transform counter)
    {
        var c = kit.Colors;
        kit.Block(counter, new Vector3(6f, 0f, 0f), new Vector3(34f, 8f, 8f), c.Wall);
        kit.Box(counter, new Vector3(6f, 5.5f, -4.2f), new Vector3(34f, 2.4f, 0.6f), c.Roof);
        kit.Box(counter, new Vector3(6f, 12.5f, -1f), new Vector3(40f, 1f, 13f), c.Accent);
        for (int s = -1; s <= 1; s += 2)
            kit.Box(counter, new Vector3(6f + s * 18f, 10.2f, -6f), new Vector3(0.8f, 4.6f, 0.8f), c.Steel);
        kit.Box(counter, new Vector3(22f, 16f, 1f), new Vector3(1f, 8f, 1f), c.Steel);
        var sign = kit.Group("CounterSign", counter, new Vector3(22f, 22f, 1f));
        sign.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f);
        kit.Box(sign, Vector3.Zero, new Vector3(30f, 10f, 1f), c.RoofDark);
        kit.Box(sign, new Vector3(0f, -5.2f, 0f), new Vector3(31f, 0.8f, 1.4f), c.Yellow);
        return sign;
    }
}
