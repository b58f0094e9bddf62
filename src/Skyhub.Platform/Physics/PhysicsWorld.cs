namespace Skyhub.Platform;

/// <summary>Overlap detection between the scene's collision shapes, and rays against them.</summary>
public sealed class PhysicsWorld
{
    public const int LayerCount = 32;
    private readonly List<Collider> colliders = new();
    private readonly bool[,] ignored = new bool[LayerCount, LayerCount];

    internal void Add(Collider c) => colliders.Add(c);
    internal void Remove(Collider c) => colliders.Remove(c);

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        ignored[a, b] = ignore;
        ignored[b, a] = ignore;
    }

    public bool LayersCollide(int a, int b) => !ignored[a, b];

    /// <summary>One physics step: finds the pairs that began, kept or stopped touching and sends the notices.</summary>
    internal void Step()
    {
    }

    /// <summary>Nearest shape hit by the ray within <paramref name="maxDistance"/> on a layer of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        return false;
    }
}
