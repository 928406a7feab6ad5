using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Wendra.Game;

namespace Wendra.Tests.SelfCheck;

/// <summary>The folders of the client lean on each other one way, as its projects do.</summary>
public sealed class LayeringTests
{
    private const string Root = "Wendra.Game.";
    private const BindingFlags Declared = BindingFlags.DeclaredOnly
        | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>The folders that serve the features.</summary>
    private static readonly string[] Layers = ["Data", "App", "Net", "Gui", "Download"];

    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes).GetFields()
        .Select(field => field.GetValue(null)).OfType<OpCode>()
        .ToDictionary(code => code.Value, code => code.OperandType);

    [Theory]
    [InlineData("Data", "")]
    [InlineData("App Net Gui Download", "Data")]
    [InlineData("Avatar", "App Net Gui Download Data")]
    public void A_layer_knows_nothing_above_itself(string layer, string below)
    {
        var allowed = $"{layer} {below}".Split(' ');
        var strays =
            from type in typeof(GameStart).Assembly.GetTypes()
            where layer.Split(' ').Contains(FolderOf(type))
            from used in TypesUsedBy(type).SelectMany(WithArguments)
            where FolderOf(used) is { } folder && !allowed.Contains(folder)
            select $"{type.FullName} uses {used.FullName}";

        Assert.Empty(strays.Distinct());
    }

    /// <summary>A feature may make another's screens, but never in a circle.</summary>
    [Fact]
    public void The_features_lean_on_each_other_one_way()
    {
        var arrows = (
            from type in typeof(GameStart).Assembly.GetTypes()
            where FolderOf(type) is { } folder && !Layers.Contains(folder)
            from used in TypesUsedBy(type).SelectMany(WithArguments)
            where FolderOf(used) is { } other && other != FolderOf(type) && !Layers.Contains(other)
            select (From: FolderOf(type)!, To: FolderOf(used)!, Why: $"{type.FullName} uses {used.FullName}"))
            .DistinctBy(arrow => (arrow.From, arrow.To))
            .ToList();

        bool Reaches(string from, string to, HashSet<string> seen) => from == to
            || seen.Add(from) && arrows.Any(arrow => arrow.From == from && Reaches(arrow.To, to, seen));

        var backAndForth = arrows
            .Where(arrow => Reaches(arrow.To, arrow.From, []))
            .Select(arrow => $"{arrow.Why}, and {arrow.To} leans back on {arrow.From}")
            .ToList();

        Assert.True(backAndForth.Count == 0, string.Join('\n', backAndForth));
    }

    /// <summary>Games run side by side and start afresh, so what changes must live in the scope of its run.</summary>
    [Fact]
    public void The_client_has_no_static_that_can_be_set()
    {
        var statics =
            from type in typeof(GameStart).Assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(Declared)
            where field is { IsStatic: true, IsInitOnly: false, IsLiteral: false }
            select $"{type.Name}.{field.Name}";

        Assert.Empty(statics);
    }

    private static string? FolderOf(Type type) =>
        type.Namespace is { } name && name.StartsWith(Root) ? name[Root.Length..].Split('.')[0] : null;

    private static IEnumerable<Type> WithArguments(Type type) =>
        type.GenericTypeArguments.SelectMany(WithArguments).Append(type);

    private static IEnumerable<Type> TypesUsedBy(Type type) => type.GetMembers(Declared)
        .SelectMany(member => member is MethodBase method ? MembersUsedBy(method).Append(member) : [member])
        .SelectMany(IEnumerable<Type?> (member) => member switch
        {
            FieldInfo field => [field.DeclaringType, field.FieldType],
            MethodInfo method => [method.DeclaringType, method.ReturnType, .. method.GetGenericArguments()],
            _ => [member.DeclaringType, member as Type],
        })
        .Append(type.BaseType)
        .OfType<Type>();

    /// <summary>Reads the compiled code, since global usings leave no trace in the source of a file.</summary>
    private static IEnumerable<MemberInfo> MembersUsedBy(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var ofType = method.DeclaringType?.GetGenericArguments();
        var ofMethod = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var first = code[at++];
            var operand = Operands[first == OpCodes.Prefix1.Value ? (short)(first << 8 | code[at++]) : first];
            if (operand is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                && method.Module.ResolveMember(BitConverter.ToInt32(code, at), ofType, ofMethod) is { } member)
            {
                yield return member;
            }
            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
        }
    }
}
