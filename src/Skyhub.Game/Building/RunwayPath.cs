using System.Numerics;

namespace Skyhub.Game.Building;

/// <summary>
/// The closed path a runway's planes fly, relative to the runway's boarding point. The lap starts on the
/// back leg, high up and off screen to the left, turns in far out west, glides down over the tunnel,
/// touches down, taxis east to the boarding point (at 0.585 of the lap), takes off east, climbs, turns
/// back over the near side and flies the back leg west to the start. The west leg is long on purpose:
/// it puts the boarding point at its fraction while the rest spot stays off screen. Take-off runs east
/// so that the "+$" of the pay point, which drifts west, floats back over the runway.
/// </summary>
public static class RunwayPath
{
    /// <summary>Height of the path on the ground: the plane model's centre over the runway.</summary>
    public const float TaxiHeight = 2f;
    /// <summary>Side offset (toward the camera) of the back leg.</summary>
    public const float BackLegZ = -90f;

    private static readonly Vector3[] Offsets =
    {
        new(-297f, 150f, BackLegZ),
        new(-560f, 150f, BackLegZ),
        new(-850f, 150f, BackLegZ),
        new(-900f, 150f, BackLegZ + 20f),
        new(-920f, 148f, BackLegZ / 2f),
        new(-900f, 146f, -20f),
        new(-850f, 144f, 0f),
        new(-680f, 132f, 0f),
        new(-470f, 95f, 0f),
        new(-330f, 55f, 0f),
        new(-220f, 22f, 0f),
        new(-140f, TaxiHeight + 1f, 0f),
        new(-90f, TaxiHeight, 0f),
        new(-40f, TaxiHeight, 0f),
        new(0f, TaxiHeight, 0f),
        new(50f, TaxiHeight, 0f),
        new(110f, TaxiHeight + 3f, 0f),
        new(180f, 28f, 0f),
        new(250f, 62f, 0f),
        new(305f, 92f, 0f),
        new(355f, 110f, -10f),
        new(385f, 122f, BackLegZ / 2f),
        new(355f, 134f, BackLegZ + 10f),
        new(300f, 142f, BackLegZ),
        new(120f, 150f, BackLegZ),
        new(-100f, 150f, BackLegZ),
    };

    /// <summary>The control points of runway <paramref name="index"/>'s path, in world space.</summary>
    public static Vector3[] ControlPoints(int index)
    {
        var origin = AirportLayout.BoardingPoint(index);
        var points = new Vector3[Offsets.Length];
        for (int i = 0; i < Offsets.Length; i++) points[i] = origin + Offsets[i];
        return points;
    }
}
