using System.Reflection;
using System.Runtime.CompilerServices;
using Skyhub.Game.State;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests;

/// <summary>
/// Whether code reaches the game's class-wide state, read from the compiled code rather than from a run:
/// a method touches it when it reads or writes a static field of the game's own that is not read-only,
/// builds the airport scene or adds one of the game's behaviours to a scene (their creation steps reset the
/// class-wide fields), or calls, directly or through a delegate it makes, a method of the tests, the game,
/// the platform or the executable that does. A virtual call is followed to the method it names; the game's
/// behaviours, called only that way, are covered by building them.
/// </summary>
public sealed class ClassWideStateReach
{
    private static readonly Assembly GameAssembly = typeof(MoneySystem).Assembly;
    private static readonly MethodInfo BuildAirport = typeof(Skyhub.Game.Building.PlanesScene).GetMethod(nameof(Skyhub.Game.Building.PlanesScene.Build))!;
    private static readonly HashSet<Assembly> Followed =
        [GameAssembly, typeof(GameHost).Assembly, typeof(ClassWideStateReach).Assembly, typeof(Skyhub.Desktop.Program).Assembly];

    private readonly Dictionary<(Module, int), (string? Touch, List<MethodBase> Calls)> read = new();

    /// <summary>The first class-wide field or scene load the type's code reaches, as a path of calls; null for none.</summary>
    public string? Touch(Type type)
    {
        var seen = new HashSet<(Module, int)>();
        var queue = new Queue<(MethodBase Method, string Path)>();
        foreach (var m in OwnMethods(type)) queue.Enqueue((m, m.Name));
        while (queue.Count > 0)
        {
            var (method, path) = queue.Dequeue();
            if (!seen.Add((method.Module, method.MetadataToken))) continue;
            var (touch, calls) = Read(method);
            if (touch != null) return $"{type.Name}: {path} -> {touch}";
            foreach (var call in calls) queue.Enqueue((call, path + " -> " + call.DeclaringType?.Name + "." + call.Name));
        }
        return null;
    }

    /// <summary>Every method of the type and of the types nested in it, where the compiler puts lambdas and iterators.</summary>
    private static IEnumerable<MethodBase> OwnMethods(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var m in type.GetMethods(all)) yield return m;
        foreach (var c in type.GetConstructors(all)) yield return c;
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            foreach (var m in OwnMethods(nested)) yield return m;
    }

    private (string? Touch, List<MethodBase> Calls) Read(MethodBase method)
    {
        var key = (method.Module, method.MetadataToken);
        if (read.TryGetValue(key, out var known)) return known;
        var result = (Touch: (string?)null, Calls: new List<MethodBase>());
        read[key] = result;
        Type[]? typeArgs = IlOperands.GenericArguments(method.DeclaringType);
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var (isField, token) in IlOperands.Of(method))
        {
            if (isField && IlOperands.Resolve<FieldInfo>(() => method.Module.ResolveField(token, typeArgs, methodArgs)) is { } field
                && IsClassWide(field))
            {
                result.Touch = $"{field.DeclaringType!.Name}.{field.Name}";
                return read[key] = result;
            }
            if (!isField && IlOperands.Resolve<MethodBase>(() => method.Module.ResolveMethod(token, typeArgs, methodArgs)) is { } callee)
            {
                if (Builds(callee) is { } built)
                {
                    result.Touch = built;
                    return read[key] = result;
                }
                if (Followed.Contains(callee.Module.Assembly)) result.Calls.Add(Definition(callee));
            }
        }
        return result;
    }

    private static bool IsClassWide(FieldInfo field) =>
        field.IsStatic && !field.IsInitOnly && !field.IsLiteral && field.Module.Assembly == GameAssembly
        && field.DeclaringType?.GetCustomAttribute<CompilerGeneratedAttribute>() == null;

    /// <summary>What of the game's the call builds: the airport, or a behaviour of the game's added to a scene.</summary>
    private static string? Builds(MethodBase callee)
    {
        if (callee == BuildAirport) return "PlanesScene.Build";
        if (!callee.IsGenericMethod) return null;
        foreach (var t in callee.GetGenericArguments())
            if (t.Assembly == GameAssembly && typeof(Behaviour).IsAssignableFrom(t)) return $"{callee.Name}<{t.Name}>";
        return null;
    }

    // The body is read in the method's own generic terms, once whatever it is called with.
    private static MethodBase Definition(MethodBase m) => m.Module.ResolveMethod(m.MetadataToken) ?? m;
}
