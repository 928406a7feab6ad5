using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Wendra.Protocol;

namespace Wendra.LocalServer.Calls;

/// <summary>
/// Makes ready, beside the first calls, what each of them would otherwise make on its way: the tables read from the
/// bundled files, the handlers and hooks found by their marks, and the writers of every call's records and of the
/// unnamed objects that handlers and hooks add to answers. A call that needs one of them before it is ready waits
/// only for that one.
/// </summary>
internal static class Priming
{
    /// <summary>The size of each instruction's operand, by its operand type, that the code is read past.</summary>
    private static readonly Dictionary<short, int> OperandBytes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            _ => 4,
        });

    public static void Prime()
    {
        var assembly = typeof(Priming).Assembly;
        foreach (var type in assembly.GetTypes())
        {
            if (type.TypeInitializer is not null && !type.ContainsGenericParameters)
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }

        var options = WireContext.Wire.Options;
        foreach (var call in Protocol.Calls.All)
        {
            foreach (var record in call.GetType().GetGenericArguments())
                options.GetTypeInfo(record);
        }

        options.GetTypeInfo(typeof(Envelope));
        // Their writers are found by reflection as each is first written, which takes a first call longer than the
        // rest of its answer.
        var replies = Wire.OptionsFor(VillageTime.Zone);
        HashSet<Type> ready = [];
        foreach (var shape in UnnamedShapes(assembly))
            MakeWriter(replies, shape, ready);
    }

    /// <summary>The writer of a type and of what it holds, each otherwise found as it is first written.</summary>
    private static void MakeWriter(JsonSerializerOptions options, Type type, HashSet<Type> ready)
    {
        if (type == typeof(object) || !ready.Add(type))
            return;
        var writer = options.GetTypeInfo(type);
        IEnumerable<Type?> held =
            [writer.ElementType, writer.KeyType, .. writer.Properties.Select(property => property.PropertyType)];
        foreach (var inner in held.OfType<Type>())
            MakeWriter(options, inner, ready);
    }

    /// <summary>The unnamed types that the code of the assembly makes objects of.</summary>
    private static HashSet<Type> UnnamedShapes(Assembly assembly)
    {
        HashSet<Type> shapes = [];
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            IEnumerable<MethodBase> methods = [.. type.GetMethods(declared), .. type.GetConstructors(declared)];
            foreach (var method in methods.Where(method => !method.ContainsGenericParameters))
            {
                if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
                    continue;
                foreach (var token in MadeObjects(code))
                {
                    if (type.Module.ResolveMethod(token) is { DeclaringType: { } made } && IsUnnamed(made)
                        && !made.ContainsGenericParameters)
                        shapes.Add(made);
                }
            }
        }

        return shapes;
    }

    private static bool IsUnnamed(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute))
        && type.Name.Contains("AnonymousType", StringComparison.Ordinal);

    /// <summary>The constructors that the instructions of a method body call with <c>newobj</c>.</summary>
    private static IEnumerable<int> MadeObjects(byte[] code)
    {
        const byte twoBytes = 0xFE;
        var at = 0;
        while (at < code.Length)
        {
            var value = code[at] == twoBytes ? (short)(twoBytes << 8 | code[at + 1]) : code[at];
            at += code[at] == twoBytes ? 2 : 1;
            if (value == OpCodes.Switch.Value)
            {
                at += 4 + (4 * BitConverter.ToInt32(code, at));
                continue;
            }

            if (value == OpCodes.Newobj.Value)
                yield return BitConverter.ToInt32(code, at);
            at += OperandBytes[value];
        }
    }
}
