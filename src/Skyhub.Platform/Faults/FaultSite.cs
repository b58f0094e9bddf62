using System.Collections;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Faults;

/// <summary>Names where a fault happened in the developer's words, built only when one happens.</summary>
internal static class FaultSite
{
    public static string Of(Behaviour b, string hook) => $"{b.GetType().Name}.{hook}";

    public static string OfRoutine(IEnumerator steps) => "routine " + Named(steps.GetType());

    public static string OfCall(string kind, Delegate call) => $"{kind} {Owner(call.Method.DeclaringType)}.{Plain(call.Method.Name)}";

    /// <summary>A compiler-made type (an iterator or a closure) is named after the method it came from.</summary>
    private static string Named(Type t) => t.Name.StartsWith('<') ? $"{Owner(t)}.{Plain(t.Name)}" : t.Name;

    private static string Owner(Type? t)
    {
        while (t is { DeclaringType: not null } && t.Name.StartsWith('<')) t = t.DeclaringType;
        return t?.Name ?? "?";
    }

    /// <summary>"&lt;Spin&gt;d__12" reads "Spin".</summary>
    private static string Plain(string name)
    {
        var trimmed = name.TrimStart('<');
        int end = trimmed.IndexOf('>');
        return end > 0 ? trimmed[..end] : name;
    }
}
