/*
 * Holds generated component code against the compiled types by reflection. Components lists the
 * concrete, closed component types of four assemblies, and both theories run once for each of
 * them. One compares the hook flags with the overrides found, the other fills fields with samples
 * and checks that CopyFrom carries them over. Instances are made without running a constructor, so
 * no scene or host is needed and fields start at their defaults.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Platform;

/// <summary>
/// The build writes each component's field copy and hook flags (Skyhub.Generators). Every component
/// type the game, the platform, the window and the tests compile is held here to what reflection
/// reads off the compiled type, so a member the generator misses fails here and not in a reused copy.
/// </summary>
public class GeneratedComponentCodeTests
{
    /// <summary>
    /// DeclaredOnly suits the walk up the base types below: each level gives its own fields once,
    /// including private ones that a lookup on the derived type would not return.
    /// </summary>
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<Type> Components()
    {
        var data = new TheoryData<Type>();
        var assemblies = new[] { typeof(Component).Assembly, typeof(Skyhub.Game.State.MoneySystem).Assembly, typeof(Skyhub.Desktop.Program).Assembly, typeof(GeneratedComponentCodeTests).Assembly };
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()).Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract && !t.ContainsGenericParameters).OrderBy(t => t.FullName))
            data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(Components))]
    public void ABehaviourIsCalledEachStepOnlyForTheHooksItOverrides(Type type)
    {
        // Only behaviours have the flags, so other components pass at once.
        if (!type.IsSubclassOf(typeof(Behaviour))) return;
        var behaviour = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var hook in new[] { "Update", "FixedUpdate" })
        {
            // The declaring type is Behaviour only if no class below it overrides the hook, so an
            // override inherited from a class in between counts too.
            bool overrides = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
            var flag = typeof(Behaviour).GetProperty("Has" + hook, BindingFlags.Instance | BindingFlags.NonPublic)!;
            Assert.True(overrides == (bool)flag.GetValue(behaviour)!, $"{type.Name}: overrides {hook} is {overrides}, its flag says otherwise");
        }
    }

    [Theory]
    [MemberData(nameof(Components))]
    public void PuttingACopyBackRestoresEveryFieldItCanChange(Type type)
    {
        object built = RuntimeHelpers.GetUninitializedObject(type), copy = RuntimeHelpers.GetUninitializedObject(type);
        // The number of fields set so far seeds the next sample: ints in first and second place
        // get 1 and 2, so a copy that swaps them is caught as well.
        var fields = new List<FieldInfo>();
        for (var t = type; t != typeof(object); t = t.BaseType!)
            foreach (var field in t.GetFields(Own))
                if (!field.IsInitOnly && Sample(field.FieldType, fields.Count) is { } value)
                {
                    field.SetValue(built, value);
                    fields.Add(field);
                }

        typeof(Component).GetMethod("CopyFrom", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(copy, [built]);

        // Arrays compare by reference here, so the copy must hold the same array and not a clone.
        foreach (var field in fields)
            Assert.True(Equals(field.GetValue(built), field.GetValue(copy)), $"{field.DeclaringType!.Name}.{field.Name} is not put back");
    }

    // A value unlike the default, so a field left uncopied shows; null where none can be made.
    private static object? Sample(Type type, int n)
    {
        if (type == typeof(bool)) return true;
        if (type == typeof(string)) return "sample " + n;
        // Gives 1 or 2 and so not the default 0; the value need not be a named member.
        if (type.IsEnum) return Enum.ToObject(type, n % 2 + 1);
        if (type.IsPrimitive) return Convert.ChangeType(n + 1, type);
        // A nullable with a value boxes as the plain inner value, so the inner sample can be
        // stored in the field directly.
        if (Nullable.GetUnderlyingType(type) is { } inner) return Sample(inner, n);
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        if (type.IsValueType && !type.IsByRefLike)
        {
            // One writable primitive field is enough to tell the struct from its default. A struct
            // without one gives null, and the field that holds it is left out of the check.
            var value = RuntimeHelpers.GetUninitializedObject(type);
            var first = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).FirstOrDefault(f => !f.IsInitOnly && (f.FieldType.IsPrimitive || f.FieldType == typeof(bool)));
            if (first == null) return null;
            first.SetValue(value, first.FieldType == typeof(bool) ? true : Convert.ChangeType(n + 1, first.FieldType));
            return value;
        }
        // Built without its constructor, the object is fit only for being stored and compared.
        if (type.IsClass && !type.IsAbstract && !type.IsSubclassOf(typeof(Delegate)) && !type.ContainsGenericParameters) return RuntimeHelpers.GetUninitializedObject(type);
        return null;
    }
}
