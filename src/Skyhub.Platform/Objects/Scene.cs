using System.Numerics;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Physics;
using Skyhub.Platform.Reuse;
using Skyhub.Platform.Routines;
using Skyhub.Platform.Tweens;

namespace Skyhub.Platform.Objects;

/// <summary>
/// One loaded scene: its objects, the behaviours to tick, and the routines, tweens, physics and timers
/// that live and die with it.
/// </summary>
public sealed class Scene
{
    public readonly GameHost Host;
    public readonly string Name;
    public readonly int Index;
    public readonly RoutineRunner Routines;
    public readonly TweenRunner Tweens;
    public readonly PhysicsWorld Physics;

    private readonly List<GameObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<Behaviour> updates = new();
    private readonly List<Behaviour> fixedUpdates = new();
    private readonly List<Behaviour> awakeBuffer = new();
    private readonly List<Scheduled> scheduled = new();
    private readonly List<GameObject> destroyQueue = new();
    private int building;
    private bool anyDestroyed;
    /// <summary>Live parents of objects destroyed since the last compaction: the only child lists that can hold the dead.</summary>
    private readonly List<Transform> bereaved = new();
    /// <summary>The reusable templates copies were built of, for <see cref="TopUpPools"/>.</summary>
    private readonly List<Template> reusable = new();

    private struct Scheduled
    {
        public double Due;
        public Action? Call;
        public GameObject? Target; // destroyed when due if Call is null; owner of Call otherwise
        public int Generation;     // the life of Target it was booked for
    }

    internal Scene(GameHost host, string name, int index)
    {
        Host = host;
        Name = name;
        Index = index;
        Routines = new RoutineRunner(host.Time, host.Faults);
        Tweens = new TweenRunner(host.Time, host.Faults);
        Physics = new PhysicsWorld();
    }

    public int ObjectCount => objects.Count;
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Makes an empty object. Inside a build it goes live with the rest of the tree.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name);
        if (parent != null) obj.Transform.SetParent(parent);
        objects.Add(obj);
        if (building == 0) GoLive(obj);
        return obj;
    }

    /// <summary>Runs <paramref name="build"/> with every object it makes held back until it returns,
    /// so that no creation step sees a half-built tree.</summary>
    public void Build(Action build)
    {
        int first = objects.Count;
        building++;
        try { build(); }
        finally { building--; }
        if (building == 0) GoLiveFrom(first);
    }

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        int first = objects.Count;
        building++;
        GameObject root;
        try
        {
            root = Reuse(template) ?? Build(template);
            if (parent != null) root.Transform.SetParent(parent);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        finally { building--; }
        if (building == 0) GoLiveFrom(first);
        return root;
    }

    private GameObject Build(Template template)
    {
        var root = template.Build(this);
        if (template.Pool != null)
        {
            root.Pool = template.Pool;
            root.Snapshot = new CopySnapshot(root);
            if (template.Pool.Copies == 0) reusable.Add(template);
            template.Pool.Built();
        }
        return root;
    }

    /// <summary>
    /// Builds spare copies of every reusable template copied so far, a <paramref name="share"/> of its copies
    /// each, and puts them away as destroyed copies are: the peaks that a longer game would have grown the
    /// pools by are then met without building.
    /// </summary>
    public void TopUpPools(double share)
    {
        foreach (var template in reusable)
            for (int n = (int)Math.Ceiling(template.Pool!.Copies * share); n > 0; n--) BuildSpare(template);
    }

    // Never goes live: no creation step, no shapes in the physics, nothing to tell when it is put away.
    private void BuildSpare(Template template)
    {
        int first = objects.Count;
        building++;
        GameObject root;
        try { root = Build(template); }
        finally { building--; }
        for (int i = first; i < objects.Count; i++) objects[i].IsDestroyed = true;
        objects.RemoveRange(first, objects.Count - first);
        template.Pool!.Release(root, Host.Time.Time);
    }

    /// <summary>A destroyed copy put back as built, or null when none may be handed out yet.</summary>
    private GameObject? Reuse(Template template)
    {
        if (template.Pool?.Take(Host.Time.Time) is not { } root) return null;
        root.Transform.SetParent(null);
        root.Snapshot!.Restore(objects);
        return root;
    }

    private void GoLiveFrom(int first)
    {
        for (int i = first; i < objects.Count; i++)
        {
            var o = objects[i];
            o.Live = true;
            foreach (var c in o.Components) c.OnAddedToScene();
        }
        for (int i = first; i < objects.Count; i++)
            if (!objects[i].IsDestroyed && objects[i].ActiveInHierarchy) AwakeOwn(objects[i]);
        FlushAwakes();
    }

    private void GoLive(GameObject obj)
    {
        obj.Live = true;
        foreach (var c in obj.Components) c.OnAddedToScene();
        if (obj.ActiveInHierarchy) { AwakeOwn(obj); FlushAwakes(); }
    }

    internal void OnComponentAddedLive(Component c)
    {
        c.OnAddedToScene();
        if (c is Behaviour b && c.GameObject.ActiveInHierarchy)
        {
            awakeBuffer.Add(b);
            FlushAwakes();
        }
    }

    internal void OnActivated(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        AwakeTree(obj);
        FlushAwakes();
    }

    private void AwakeTree(GameObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        AwakeOwn(obj);
        foreach (var child in obj.Transform.Children) AwakeTree(child.GameObject);
    }

    private void AwakeOwn(GameObject obj)
    {
        foreach (var c in obj.Components)
            if (c is Behaviour b && !b.Awoken) awakeBuffer.Add(b);
    }

    private void FlushAwakes()
    {
        // Awake may activate further objects, which append to the buffer as we go.
        for (int i = 0; i < awakeBuffer.Count; i++)
        {
            var b = awakeBuffer[i];
            if (b.Awoken || b.GameObject.IsDestroyed) continue;
            b.Awoken = true;
            behaviours.Add(b);
            try { b.Awake(); }
            catch (Exception e) { Fault(b, nameof(Behaviour.Awake), e); }
            startQueue.Add(b);
        }
        awakeBuffer.Clear();
    }

    /// <summary>Runs the start-up step of every behaviour that has not had one.</summary>
    internal void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            if (b.Started || b.GameObject.IsDestroyed) continue;
            b.Started = true;
            try { b.Start(); }
            catch (Exception e) { Fault(b, nameof(Behaviour.Start), e); }
            if (b.HasUpdate) updates.Add(b);
            if (b.HasFixedUpdate) fixedUpdates.Add(b);
        }
        startQueue.Clear();
    }

    internal void RunFixedUpdates()
    {
        int n = fixedUpdates.Count;
        for (int i = 0; i < n; i++)
        {
            var b = fixedUpdates[i];
            if (b.GameObject.IsDestroyed || !b.IsActiveAndEnabled) continue;
            try { b.FixedUpdate(); }
            catch (Exception e) { Fault(b, nameof(Behaviour.FixedUpdate), e); }
        }
    }

    internal void RunUpdates()
    {
        int n = updates.Count;
        for (int i = 0; i < n; i++)
        {
            var b = updates[i];
            if (b.GameObject.IsDestroyed || !b.IsActiveAndEnabled) continue;
            try { b.Update(); }
            catch (Exception e) { Fault(b, nameof(Behaviour.Update), e); }
        }
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var b in behaviours)
            if (b is T t && !b.GameObject.IsDestroyed) return t;
        return null;
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay in scaled time.</summary>
    public void Destroy(GameObject obj, float delay = 0)
    {
        if (delay > 0)
            scheduled.Add(new Scheduled { Due = Host.Time.Time + delay, Target = obj, Generation = obj.Generation });
        else
            destroyQueue.Add(obj);
    }

    internal void Schedule(Action call, float delay, GameObject owner) =>
        scheduled.Add(new Scheduled { Due = Host.Time.Time + delay, Call = call, Target = owner, Generation = owner.Generation });

    /// <summary>Due scheduled calls and delayed destroys, then every destroy asked for this frame.</summary>
    internal void RunScheduledAndDestroys()
    {
        double now = Host.Time.Time + TimeEpsilon;
        for (int i = 0; i < scheduled.Count; i++)
        {
            var s = scheduled[i];
            if (s.Due > now) continue;
            scheduled.RemoveAt(i--);
            if (s.Target!.Generation != s.Generation) continue;
            if (s.Call == null) destroyQueue.Add(s.Target);
            else if (!s.Target.IsDestroyed)
            {
                try { s.Call(); }
                catch (Exception e) { Host.Faults.Report(FaultSite.OfCall("scheduled call", s.Call), e); }
            }
        }
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (anyDestroyed) Compact();
    }

    internal const double TimeEpsilon = 1e-9;

    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.Transform.Parent is { } parent && !parent.GameObject.IsDestroyed) bereaved.Add(parent);
        obj.IsDestroyed = true;
        anyDestroyed = true;
        for (int i = obj.Transform.Children.Count - 1; i >= 0; i--) DestroyNow(obj.Transform.Children[i].GameObject);
        foreach (var c in obj.Components) c.OnRemovedFromScene();
        obj.Pool?.Release(obj, Host.Time.Time);
    }

    private void Compact()
    {
        anyDestroyed = false;
        objects.RemoveAll(static o => o.IsDestroyed);
        behaviours.RemoveAll(static b => b.GameObject.IsDestroyed);
        updates.RemoveAll(static b => b.GameObject.IsDestroyed);
        fixedUpdates.RemoveAll(static b => b.GameObject.IsDestroyed);
        // A destroyed object's children went with it, so only a live parent's list needs mending.
        foreach (var parent in bereaved)
            if (!parent.GameObject.IsDestroyed) parent.Children.RemoveAll(static t => t.GameObject.IsDestroyed);
        bereaved.Clear();
    }

    /// <summary>Sends a notice to every live behaviour, e.g. pause and quit.</summary>
    internal void Broadcast(string hook, Action<Behaviour> notice)
    {
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.GameObject.IsDestroyed) continue;
            try { notice(b); }
            catch (Exception e) { Fault(b, hook, e); }
        }
    }

    private void Fault(Behaviour b, string hook, Exception e) => Host.Faults.Report(FaultSite.Of(b, hook), e);

    /// <summary>Tears the scene down when another is loaded.</summary>
    internal void Unload()
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Transform.Parent == null) DestroyNow(o);
        objects.Clear();
        bereaved.Clear();
        behaviours.Clear();
        updates.Clear();
        fixedUpdates.Clear();
        startQueue.Clear();
        scheduled.Clear();
        Tweens.Clear();
    }
}
