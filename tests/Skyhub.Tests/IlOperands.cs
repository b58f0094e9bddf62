using System.Reflection;
using System.Reflection.Emit;

namespace Skyhub.Tests;

/// <summary>The fields and methods a method's compiled code names, read from its IL, for tests that check what code reaches.</summary>
public static class IlOperands
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = MakeOpCodes();

    /// <summary>Each field or method token of the body, with whether it names a field (else a method).</summary>
    public static IEnumerable<(bool IsField, int Token)> Of(MethodBase method)
    {
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        for (int at = 0; at < il.Length;)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var op = OpCodesByValue[value];
            at += op.Size;
            if (op.OperandType is OperandType.InlineField or OperandType.InlineMethod)
                yield return (op.OperandType == OperandType.InlineField, BitConverter.ToInt32(il, at));
            at += OperandSize(op.OperandType, il, at);
        }
    }

    /// <summary>The methods the body calls or makes delegates of, resolved in the method's own generic terms; those that cannot be resolved are left out.</summary>
    public static IEnumerable<MethodBase> Calls(MethodBase method)
    {
        foreach (var (isField, token) in Of(method))
            if (!isField && Resolve(() => method.Module.ResolveMethod(token, GenericArguments(method.DeclaringType), method.IsGenericMethod ? method.GetGenericArguments() : null)) is { } callee)
                yield return callee;
    }

    public static Type[]? GenericArguments(Type? type) => type is { IsGenericType: true } t ? t.GetGenericArguments() : null;

    public static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        try { return resolve(); }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or FileNotFoundException) { return null; }
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    private static Dictionary<short, OpCode> MakeOpCodes()
    {
        var codes = new Dictionary<short, OpCode>();
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.GetValue(null) is OpCode op) codes[op.Value] = op;
        return codes;
    }
}
