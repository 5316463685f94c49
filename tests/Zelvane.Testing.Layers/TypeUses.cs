/*
 * Reflection gives the types in a type's declaration, and a walk over each method's IL gives those
 * its code names. Of collects both into one list, calling BodyUses for every declared method and
 * constructor, and passes each entry through Unwrapped to split it into its parts. The result may
 * hold repeats, framework types and the type itself, so a caller filters it, using Outermost to
 * place nested types.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Zelvane.Testing.Layers;

/// <summary>
/// Which types a compiled type uses: its base, interfaces, members' signatures and the tokens its method bodies
/// name, so that an arrow made in any way at all is seen.
/// </summary>
public static class TypeUses
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Keyed by the opcode's signed 16-bit value, which BodyUses must rebuild exactly from the
    /// bytes to find an entry.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>A nested type belongs where the type around it is.</summary>
    public static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    public static IEnumerable<Type> Of(Type type)
    {
        var direct = new List<Type?> { type.BaseType };
        direct.AddRange(type.GetInterfaces());
        direct.AddRange(type.GetFields(Declared).Select(field => field.FieldType));
        direct.AddRange(type.GetProperties(Declared).Select(property => property.PropertyType));
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
                direct.Add(info.ReturnType);
            direct.AddRange(method.GetParameters().Select(parameter => parameter.ParameterType));
            direct.AddRange(BodyUses(method));
        }

        // BaseType is null for an interface or for object, and OfType drops that null before
        // unwrapping.
        return direct.OfType<Type>().SelectMany(Unwrapped);
    }

    // A generic, an array or a reference uses every type it is made of.
    private static IEnumerable<Type> Unwrapped(Type type)
    {
        // Works down to the leaves: Dictionary<string, Card[]> gives Dictionary<,>, string and
        // Card.
        if (type.HasElementType)
            return Unwrapped(type.GetElementType()!);
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
            return type.GetGenericArguments().SelectMany(Unwrapped).Prepend(type.GetGenericTypeDefinition());
        return [type];
    }

    /// <summary>The types whose members or tokens a method's body names.</summary>
    private static IEnumerable<Type> BodyUses(MethodBase method)
    {
        // Abstract and extern methods have no body, so they yield an empty array and the loop
        // never runs.
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // Tokens inside generic code can refer to T of the type or the method, and resolving them
        // needs these arguments as context.
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericArguments() : null;
        var used = new List<Type>();
        for (var at = 0; at < il.Length;)
        {
            // 0xFE starts a two-byte opcode: FE 01 becomes 0xFE01, which is -511 as a short. Any
            // other byte is the whole opcode.
            var value = il[at] == 0xFE ? unchecked((short)(0xFE00 | il[at + 1])) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var code = OpCodesByValue[value];
            switch (code.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                    used.AddRange(member switch
                    {
                        Type named => [named],
                        FieldInfo field => [field.DeclaringType!, field.FieldType],
                        _ => member?.DeclaringType is { } declaring ? [declaring] : [],
                    });
                    // The operand must be skipped by its exact size, or the next read would take
                    // operand bytes for an opcode.
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then four bytes per target, so three
                    // targets take 16 bytes.
                    at += 4 + (4 * BitConverter.ToInt32(il, at));
                    break;
                default:
                    at += OperandBytes(code.OperandType);
                    break;
            }
        }

        return used;
    }

    private static int OperandBytes(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
