/*
 * Scene.RunStarts asks here as each behaviour starts and lists for ticking only those whose type
 * overrides the hook; reflection runs just on a type's first lookup.
 */
using System.Reflection;

namespace Skyhub.Platform;

/// <summary>Remembers per type whether a behaviour overrides the per-frame hooks, so idle ones cost nothing.</summary>
internal static class BehaviourHooks
{
    private static readonly Dictionary<Type, (bool update, bool fixedUpdate)> cache = new();

    public static bool HasUpdate(Behaviour b) => Get(b.GetType()).update;
    public static bool HasFixedUpdate(Behaviour b) => Get(b.GetType()).fixedUpdate;

    private static (bool update, bool fixedUpdate) Get(Type t)
    {
        // The static cache is shared by all scenes, and Dictionary does not support concurrent
        // writes.
        lock (cache)
        {
            if (cache.TryGetValue(t, out var v)) return v;
            v = (Overrides(t, nameof(Behaviour.Update)), Overrides(t, nameof(Behaviour.FixedUpdate)));
            cache[t] = v;
            return v;
        }
    }

    /// <summary>
    /// Reflection finds the most derived version, so Behaviour as declaring type means no override;
    /// empty parameter types exclude overloads like Update(int).
    /// </summary>
    private static bool Overrides(Type t, string name) =>
        t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!
            .DeclaringType != typeof(Behaviour);
}
