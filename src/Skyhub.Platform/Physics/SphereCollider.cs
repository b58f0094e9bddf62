namespace Skyhub.Platform;

/// <summary>A sphere shape; its radius follows the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;
}
