using System.Numerics;
using System.Text.Json;
using Skyhub.Game.Interface;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Driver;

/// <summary>The scenery in the state dump: the airport look shown, where the clouds are, how far the rotors have turned.</summary>
public static class SceneryDump
{
    public static void Write(Utf8JsonWriter w, Platform.Objects.Scene scene)
    {
        var visual = scene.FindObjectOfType<VisualProgress>();
        int look = -1;
        if (visual != null)
            for (int i = 0; i < visual.Airports.Length; i++)
                if (visual.Airports[i].ActiveSelf) look = i;
        w.WriteNumber("airportLook", look);

        w.WriteStartArray("clouds");
        foreach (var o in scene.Objects)
        {
            if (o.IsDestroyed || o.GetComponent<CloudMove>() is not { } cloud) continue;
            var p = cloud.Transform.LocalPosition;
            w.WriteStartObject();
            w.WriteNumber("x", Math.Round(p.X, 3));
            w.WriteNumber("y", Math.Round(p.Y, 3));
            w.WriteNumber("z", Math.Round(p.Z, 3));
            w.WriteEndObject();
        }
        w.WriteEndArray();

        // Only the rotors of the look on show turn.
        w.WriteStartArray("rotors");
        foreach (var o in scene.Objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.GetComponent<HelicopterRotate>() is not { } rotor) continue;
            w.WriteNumberValue(Math.Round(Degrees(rotor.Transform.LocalRotation), 3));
        }
        w.WriteEndArray();
    }

    /// <summary>A turn about the vertical axis, in degrees from 0 to 360.</summary>
    public static double Degrees(Quaternion q)
    {
        double d = 2.0 * Math.Atan2(q.Y, q.W) * 180.0 / Math.PI;
        return (d % 360.0 + 360.0) % 360.0;
    }
}
