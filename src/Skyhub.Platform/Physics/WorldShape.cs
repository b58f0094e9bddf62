using System.Numerics;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Physics;

/// <summary>A collider's shape placed in the world for one step: an oriented box or a sphere, with its
/// axis-aligned bounds for the broad phase.</summary>
internal struct WorldShape
{
    public bool IsSphere;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;
    public float Radius;
    public Vector3 Min, Max;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var s = new WorldShape
        {
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            Half = half,
        };
        var extent = Vector3.Abs(s.AxisX) * half.X + Vector3.Abs(s.AxisY) * half.Y + Vector3.Abs(s.AxisZ) * half.Z;
        s.Min = center - extent;
        s.Max = center + extent;
        return s;
    }

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        IsSphere = true,
        Center = center,
        Radius = radius,
        Min = center - new Vector3(radius),
        Max = center + new Vector3(radius),
    };

    public readonly bool BoundsOverlap(in WorldShape o) =>
        Min.X <= o.Max.X && o.Min.X <= Max.X &&
        Min.Y <= o.Max.Y && o.Min.Y <= Max.Y &&
        Min.Z <= o.Max.Z && o.Min.Z <= Max.Z;

    /// <summary>Exact overlap test; touching counts.</summary>
    public readonly bool Overlaps(in WorldShape o)
    {
        if (IsSphere && o.IsSphere)
        {
            float r = Radius + o.Radius;
            return Vector3.DistanceSquared(Center, o.Center) <= r * r;
        }
        if (IsSphere) return o.BoxTouchesSphere(Center, Radius);
        if (o.IsSphere) return BoxTouchesSphere(o.Center, o.Radius);
        return ShapeTests.BoxesOverlap(this, o);
    }

    private readonly bool BoxTouchesSphere(Vector3 sphereCenter, float radius)
    {
        var d = sphereCenter - Center;
        var closest =
            AxisX * Math.Clamp(Vector3.Dot(d, AxisX), -Half.X, Half.X) +
            AxisY * Math.Clamp(Vector3.Dot(d, AxisY), -Half.Y, Half.Y) +
            AxisZ * Math.Clamp(Vector3.Dot(d, AxisZ), -Half.Z, Half.Z);
        return Vector3.DistanceSquared(d, closest) <= radius * radius;
    }

    /// <summary>Distance along a unit direction to where the ray enters the shape. A ray that starts
    /// inside a shape does not hit it: a touch picks what it lands on, not what the camera stands in.</summary>
    public readonly bool Raycast(Vector3 origin, Vector3 direction, out float distance)
    {
        return IsSphere
            ? ShapeTests.RaySphere(origin, direction, Center, Radius, out distance)
            : ShapeTests.RayBox(origin, direction, this, out distance);
    }
}
