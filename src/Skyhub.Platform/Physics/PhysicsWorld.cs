using Skyhub.Platform.Faults;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Physics;

/// <summary>
/// Overlap detection between the scene's collision shapes, and rays against them.
/// A step places every moving shape (static ones only after something was switched on or off), finds
/// the overlapping pairs with a sweep along the scene's longest axis, and only then sends the notices, in the
/// order the shapes were registered: contacts that ended first, then triggers entered and contacts
/// continuing. Handlers may destroy objects or switch shapes off; that shows in the next step.
/// </summary>
public sealed class PhysicsWorld
{
    public const int LayerCount = 32;
    /// <summary>The layer rays skip unless asked for it by mask.</summary>
    public const int IgnoreRaycastLayer = 2;
    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private readonly List<Collider> colliders = new();
    private readonly List<Collider> moving = new();
    private readonly List<Collider> statics = new();
    private bool staticsStale;
    private readonly bool[,] ignored = new bool[LayerCount, LayerCount];
    private readonly SweepAndPrune broadPhase = new();
    private int nextId;
    private bool anyRemoved;

    // Pairs of this step and the last; swapped at the end of a step so nothing is allocated.
    private PairList pairs = new();
    private PairList lastPairs = new();
    private readonly HashSet<long> contactKeys = new();
    private HashSet<long> triggerKeys = new();
    private HashSet<long> lastTriggerKeys = new();

    internal void Add(Collider c)
    {
        c.Id = nextId++;
        c.Static = c.IsStatic;
        colliders.Add(c);
        (c.Static ? statics : moving).Add(c);
        if (c.Static) staticsStale = true;
        broadPhase.Add(c);
    }

    /// <summary>A shape or object was switched on or off: static shapes are measured again.</summary>
    internal void ShapesSwitched() => staticsStale = true;

    /// <summary>The shape leaves at the next step, which tells the shapes it touched.</summary>
    internal void Remove(Collider c)
    {
        c.Removed = true;
        c.InStep = false;
        anyRemoved = true;
        if (c.Static) staticsStale = true;
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        ignored[a, b] = ignore;
        ignored[b, a] = ignore;
    }

    public bool LayersCollide(int a, int b) => !ignored[a, b];

    /// <summary>One physics step: finds the pairs that began, kept or stopped touching and sends the notices.</summary>
    internal void Step()
    {
        if (anyRemoved) DropRemoved();
        bool refreshStatics = staticsStale;
        staticsStale = false;
        Place(moving);
        if (refreshStatics) Place(statics);

        pairs.Clear();
        broadPhase.Collect(this, pairs, refreshStatics);
        pairs.Sort();

        contactKeys.Clear();
        triggerKeys.Clear();
        for (int i = 0; i < pairs.Count; i++)
            (pairs[i].IsTrigger ? triggerKeys : contactKeys).Add(pairs[i].Key);

        SendNotices();

        (pairs, lastPairs) = (lastPairs, pairs);
        (triggerKeys, lastTriggerKeys) = (lastTriggerKeys, triggerKeys);
    }

    private void DropRemoved()
    {
        anyRemoved = false;
        DropRemoved(colliders);
        DropRemoved(moving);
        DropRemoved(statics);
        broadPhase.Compact();
    }

    private static void DropRemoved(List<Collider> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].Removed) list[kept++] = list[i];
        list.RemoveRange(kept, list.Count - kept);
    }

    private static void Place(List<Collider> colliders)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.InStep = false;
            if (!c.Enabled || c.GameObject.IsDestroyed || !WorldPose.TryGet(c.Transform, out var pose)) continue;
            c.InStep = true;
            c.Shape = c.Place(pose);
        }
    }

    private void SendNotices()
    {
        // A shape that left (switched off, hidden or destroyed) is not told; the one still here is.
        for (int i = 0; i < lastPairs.Count; i++)
        {
            var p = lastPairs[i];
            if (p.IsTrigger || contactKeys.Contains(p.Key)) continue;
            if (p.A.InStep) Tell(p.A, p.B, Notice.ContactExit);
            if (p.B.InStep) Tell(p.B, p.A, Notice.ContactExit);
        }
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.IsTrigger)
            {
                if (lastTriggerKeys.Contains(p.Key)) continue;
                Tell(p.A, p.B, Notice.TriggerEnter);
                Tell(p.B, p.A, Notice.TriggerEnter);
            }
            else
            {
                Tell(p.A, p.B, Notice.ContactStay);
                Tell(p.B, p.A, Notice.ContactStay);
            }
        }
    }

    private enum Notice { TriggerEnter, ContactStay, ContactExit }

    private static void Tell(Collider to, Collider other, Notice notice)
    {
        // Indexed, so a handler that adds components to its object does not break the walk.
        var components = to.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) Send(b, other, notice);
    }

    private static void Send(Behaviour b, Collider other, Notice notice)
    {
        try
        {
            switch (notice)
            {
                case Notice.TriggerEnter: b.OnTriggerEnter(other); break;
                case Notice.ContactStay: b.OnContactStay(other); break;
                case Notice.ContactExit: b.OnContactExit(other); break;
            }
        }
        catch (Exception e) { b.Host.Faults.Report(FaultSite.Of(b, "On" + notice), e); }
    }

    /// <summary>Nearest shape hit by the ray within <paramref name="maxDistance"/> on a layer of <paramref name="layerMask"/>.
    /// Triggers count; a shape the ray starts inside does not.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        float length = ray.Direction.Length();
        if (length < 1e-12f) return false;
        var direction = ray.Direction / length;

        Collider? nearest = null;
        float best = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Removed || !c.Enabled || c.GameObject.IsDestroyed) continue;
            if ((layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            if (!WorldPose.TryGet(c.Transform, out var pose)) continue;
            if (c.Place(pose).Raycast(ray.Origin, direction, out float distance) &&
                distance <= maxDistance && (nearest == null || distance < best))
            {
                nearest = c;
                best = distance;
            }
        }
        if (nearest == null) return false;
        hit = new RaycastHit(nearest, ray.Origin + direction * best, best);
        return true;
    }
}
