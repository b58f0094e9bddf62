/*
 * Carries what a ray struck: the collider, the point and the distance.
 */
using System.Numerics;

namespace Skyhub.Platform.Physics;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);
