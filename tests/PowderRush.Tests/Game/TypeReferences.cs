using System.Reflection;
using System.Reflection.Emit;

namespace PowderRush.Tests.Game;

/// <summary>
/// Every type of one assembly that each of its types uses: in its base type, interfaces, fields,
/// properties, method signatures and locals, and in the bodies of its methods (calls, field reads,
/// casts, type tokens). Nested and compiler-made types (lambdas, iterators) count for the type they sit in.
/// </summary>
public static class TypeReferences
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                  BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The outermost type a nested or compiler-made type belongs to.</summary>
    public static Type Owner(Type type)
    {
        while (type.IsNested) type = type.DeclaringType!;
        return type;
    }

    /// <summary>Each (user, used) pair of outermost types of the assembly, users and used both inside it.</summary>
    public static HashSet<(Type From, Type To)> Within(Assembly assembly)
    {
        var pairs = new HashSet<(Type, Type)>();
        foreach (var type in assembly.GetTypes())
        {
            var from = Owner(type);
            foreach (var used in UsedBy(type))
                foreach (var to in Flatten(used))
                    if (to.Assembly == assembly && Owner(to) != from) pairs.Add((from, Owner(to)));
        }
        return pairs;
    }

    static IEnumerable<Type> UsedBy(Type type)
    {
        if (type.BaseType != null) yield return type.BaseType;
        foreach (var i in type.GetInterfaces()) yield return i;
        foreach (var f in type.GetFields(Declared)) yield return f.FieldType;
        foreach (var p in type.GetProperties(Declared)) yield return p.PropertyType;
        var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
        foreach (var method in methods)
        {
            if (method is MethodInfo m) yield return m.ReturnType;
            foreach (var p in method.GetParameters()) yield return p.ParameterType;
            foreach (var used in InBody(type, method)) yield return used;
        }
    }

    static IEnumerable<Type> InBody(Type type, MethodBase method)
    {
        var body = method.GetMethodBody();
        if (body == null) yield break;
        foreach (var local in body.LocalVariables) yield return local.LocalType;
        var il = body.GetILAsByteArray() ?? Array.Empty<byte>();
        var typeArgs = type.IsGenericType ? type.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            short value = il[at++];
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var op = OpCodesByValue[value];
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                if (member is Type t) yield return t;
                else if (member?.DeclaringType != null)
                {
                    yield return member.DeclaringType;
                    if (member is FieldInfo field) yield return field.FieldType;
                    if (member is MethodInfo called)
                        foreach (var arg in called.IsGenericMethod ? called.GetGenericArguments() : Type.EmptyTypes) yield return arg;
                }
            }
            at += OperandSize(op, il, at);
        }
    }

    static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    /// <summary>A type with the types it is built from: element types and generic arguments.</summary>
    static IEnumerable<Type> Flatten(Type type)
    {
        if (type.HasElementType)
        {
            foreach (var t in Flatten(type.GetElementType()!)) yield return t;
            yield break;
        }
        if (type.IsGenericParameter) yield break;
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var arg in type.GetGenericArguments())
                foreach (var t in Flatten(arg)) yield return t;
            type = type.GetGenericTypeDefinition();
        }
        yield return type;
    }
}
