using System.Reflection;
using System.Reflection.Emit;

namespace Tarvok.Engine.Core;

/// <summary>Reads a method's body for the closed generic methods it calls or makes delegates of, such as List of a struct's Add or a generic helper used with one type.</summary>
internal static class GenericCalls
{
    private const BindingFlags Own = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    static GenericCalls()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode code)
            {
                continue;
            }

            ushort value = unchecked((ushort)code.Value);
            if (code.Size == 1)
            {
                OneByte[value] = code;
            }
            else
            {
                TwoByte[value & 0xFF] = code;
            }
        }
    }

    /// <summary>Adds to <paramref name="found"/> every closed generic method the body of <paramref name="method"/> names; its own type arguments stand for its generic parameters.</summary>
    public static void Of(MethodBase method, List<MethodBase> found)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException or FileNotFoundException)
        {
            return;
        }

        if (il is null)
        {
            return;
        }

        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            var code = il[at] == 0xFE && at + 1 < il.Length ? TwoByte[il[at + 1]] : OneByte[il[at]];
            if (code.Size == 0)
            {
                // Not an instruction: the rest cannot be read.
                return;
            }

            at += code.Size;
            if (code.OperandType == OperandType.InlineMethod && at + 4 <= il.Length)
            {
                Resolve(method.Module, BitConverter.ToInt32(il, at), typeArguments, methodArguments, found);
            }
            else if (code.OperandType == OperandType.InlineField && at + 4 <= il.Length)
            {
                ResolveField(method.Module, BitConverter.ToInt32(il, at), typeArguments, methodArguments, found);
            }

            at += OperandSize(code, il, at);
        }
    }

    private static void Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments, List<MethodBase> found)
    {
        try
        {
            var called = module.ResolveMethod(token, typeArguments, methodArguments);
            if (called is not null && IsClosedInstance(called))
            {
                found.Add(called);
                AddOwnType(module, called.DeclaringType, found);
            }
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or FileNotFoundException or MissingMethodException or NotSupportedException)
        {
        }
    }

    // A static field of a generic type of our own, such as the cache of a generic method's lambdas, brings in that type's code.
    private static void ResolveField(Module module, int token, Type[]? typeArguments, Type[]? methodArguments, List<MethodBase> found)
    {
        try
        {
            AddOwnType(module, module.ResolveField(token, typeArguments, methodArguments)?.DeclaringType, found);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or FileNotFoundException or MissingFieldException or NotSupportedException)
        {
        }
    }

    // A closed generic type of the module itself (a lambda cache, a collection made for a collection expression) is used
    // through its interfaces and its initializer too, which no call names: all its code goes in.
    private static void AddOwnType(Module module, Type? type, List<MethodBase> found)
    {
        if (type is not { IsConstructedGenericType: true, ContainsGenericParameters: false } || type.Module != module)
        {
            return;
        }

        found.AddRange(type.GetMethods(Own).Where(m => !m.IsGenericMethodDefinition));
        found.AddRange(type.GetConstructors(Own));
        if (type.TypeInitializer is { } initializer)
        {
            found.Add(initializer);
        }
    }

    private static bool IsClosedInstance(MethodBase method) =>
        (method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true })
        && !method.ContainsGenericParameters
        && method.DeclaringType is { ContainsGenericParameters: false };

    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + (4 * BitConverter.ToInt32(il, at)) : il.Length,
        _ => 4,
    };
}
