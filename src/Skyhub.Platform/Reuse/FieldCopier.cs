using System.Collections;
using System.Reflection;
using System.Reflection.Emit;

namespace Skyhub.Platform;

/// <summary>
/// Copies every instance field of a component from one object of its type to another, through a method
/// emitted once per type, so that putting a reused copy back as it was built allocates nothing.
/// </summary>
internal static class FieldCopier
{
    private static readonly Dictionary<Type, Action<object, object>> copiers = new();

    public static void Copy(Component from, Component to) => For(from.GetType())(from, to);

    /// <summary>
    /// A component that fills a collection while it runs would carry that collection into its next life,
    /// so such a component cannot be reused; arrays it assigns anew are fine.
    /// </summary>
    public static void CheckReusable(Component component)
    {
        foreach (var field in Fields(component.GetType()))
            if (!field.FieldType.IsArray && typeof(ICollection).IsAssignableFrom(field.FieldType) && field.GetValue(component) != null)
                throw new InvalidOperationException(
                    $"{component.GetType().Name}.{field.Name} keeps a collection, so a copy of {component.GameObject.Name} cannot be reused.");
    }

    private static Action<object, object> For(Type type)
    {
        lock (copiers)
        {
            if (copiers.TryGetValue(type, out var copier)) return copier;
            var method = new DynamicMethod("Copy" + type.Name, null, new[] { typeof(object), typeof(object) }, typeof(FieldCopier).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            foreach (var field in Fields(type))
            {
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
            }
            il.Emit(OpCodes.Ret);
            copier = (Action<object, object>)method.CreateDelegate(typeof(Action<object, object>));
            copiers[type] = copier;
            return copier;
        }
    }

    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }
}
