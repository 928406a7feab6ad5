using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Wendra.Game;

namespace Wendra.Tests.SelfCheck;

/// <summary>The folders of the client lean on each other one way, as its projects do.</summary>
public sealed partial class LayeringTests
{
    private const string Root = "Wendra.Game.";
    private const BindingFlags Declared = BindingFlags.DeclaredOnly
        | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>The folders that serve the features, in the order they lean: each names only those before it.</summary>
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
            from used in TypesUsedBy(type)
            where FolderOf(used) is { } folder && !allowed.Contains(folder)
            select $"{type.FullName} uses {used.FullName}";

        Assert.Empty(strays.Distinct());
    }

    [Fact]
    public void The_shared_folders_lean_one_way()
    {
        var back = (
            from type in typeof(GameStart).Assembly.GetTypes()
            let at = Array.IndexOf(Layers, FolderOf(type))
            where at >= 0
            from used in TypesUsedBy(type)
            where Array.IndexOf(Layers, FolderOf(used)) > at
            select $"{type.FullName} uses {used.FullName}")
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(back.Count == 0, $"Leaning back:\n{string.Join('\n', back)}");
    }

    /// <summary>The reader sees each way that compiled code can name a type, not only calls and fields.</summary>
    [Theory]
    [InlineData(typeof(NamesByTypeof))]
    [InlineData(typeof(NamesByAttribute))]
    [InlineData(typeof(NamesByCast))]
    [InlineData(typeof(NamesByNewArray))]
    [InlineData(typeof(NamesByGenericCall))]
    [InlineData(typeof(NamesByLocal))]
    [InlineData(typeof(NamesByDefault))]
    public void Every_token_that_names_a_type_is_read(Type fixture)
    {
        Assert.Contains(TypesUsedBy(fixture), used => used == typeof(Marker) || used == typeof(MarkerValue));
    }

    /// <summary>A feature may make another's screens, but never in a circle.</summary>
    [Fact]
    public void The_features_lean_on_each_other_one_way()
    {
        var arrows = (
            from type in typeof(GameStart).Assembly.GetTypes()
            where FolderOf(type) is { } folder && !Layers.Contains(folder)
            from used in TypesUsedBy(type)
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

    /// <summary>The engine serves any game: this one hands over the words and colours of its bar and pages.</summary>
    [Fact]
    public void The_engine_holds_no_words_or_colours_of_the_game()
    {
        var fromRgb = typeof(Color).GetMethod(nameof(Color.FromRgb));
        var found =
            from type in typeof(Stage).Assembly.GetTypes()
            from method in type.GetMembers(Declared).OfType<MethodBase>()
            let steps = Instructions(method).ToList()
            from pair in steps.Zip(steps.Skip(1))
            let first = pair.First
            let said = first.Kind == OperandType.InlineString ? method.Module.ResolveString(first.Operand) : ""
            let painted = pair is ({ Kind: OperandType.InlineI }, { Kind: OperandType.InlineMethod } call)
                && Resolve(method, call.Operand) == fromRgb
            where painted || Word().IsMatch(said)
            select $"{type.FullName}.{method.Name}: {(painted ? $"#{first.Operand:x6}" : said)}";

        Assert.Empty(found);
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

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    private static string? FolderOf(Type type) =>
        type.Namespace is { } name && name.StartsWith(Root, StringComparison.Ordinal)
            ? name[Root.Length..].Split('.')[0] : null;

    /// <summary>A type with what it is made of: its generic arguments, the element of an array.</summary>
    private static IEnumerable<Type> WithArguments(Type type) =>
        type.HasElementType ? WithArguments(type.GetElementType()!)
        : type.IsGenericParameter ? type.GetGenericParameterConstraints().SelectMany(WithArguments)
        : type.GenericTypeArguments.SelectMany(WithArguments).Append(type);

    /// <summary>
    /// Every type that a type names: in its signatures and attributes, and in each token of its compiled code, since
    /// global usings leave no trace in the source of a file.
    /// </summary>
    private static IEnumerable<Type> TypesUsedBy(Type type) => type.GetMembers(Declared)
        .SelectMany(IEnumerable<Type?> (member) => [
            .. SignatureOf(member),
            .. member.GetCustomAttributesData().SelectMany(TypesOf),
            .. member is MethodBase method ? CodeOf(method) : [],
        ])
        .Concat(type.GetInterfaces())
        .Concat(type.IsGenericTypeDefinition ? type.GetGenericArguments() : [])
        .Concat(type.GetCustomAttributesData().SelectMany(TypesOf))
        .Append(type.BaseType)
        .OfType<Type>()
        .SelectMany(WithArguments);

    /// <summary>What a method's body names: its locals, and the members in each token of its code.</summary>
    private static IEnumerable<Type?> CodeOf(MethodBase method) =>
        (method.GetMethodBody()?.LocalVariables.Select(local => local.LocalType) ?? [])
            .Concat(method.GetParameters().SelectMany(parameter => parameter.GetCustomAttributesData())
                .SelectMany(TypesOf))
            .Concat(MembersUsedBy(method).SelectMany(SignatureOf));

    private static IEnumerable<Type?> SignatureOf(MemberInfo member) => member switch
    {
        FieldInfo field => [field.DeclaringType, field.FieldType],
        PropertyInfo property => [property.DeclaringType, property.PropertyType],
        EventInfo handler => [handler.DeclaringType, handler.EventHandlerType],
        MethodBase method => [
            method.DeclaringType,
            (method as MethodInfo)?.ReturnType,
            .. method.IsGenericMethod ? method.GetGenericArguments() : [],
            .. method.GetParameters().Select(parameter => parameter.ParameterType),
        ],
        Type named => [named],
        _ => [member.DeclaringType],
    };

    /// <summary>An attribute's type and the types given to it, as in <c>[Display(typeof(...))]</c>.</summary>
    private static IEnumerable<Type?> TypesOf(CustomAttributeData attribute) =>
        attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(named => named.TypedValue))
            .SelectMany(ValuesOf)
            .SelectMany(IEnumerable<Type?> (value) => [value.ArgumentType, value.Value as Type])
            .Append(attribute.AttributeType);

    private static IEnumerable<CustomAttributeTypedArgument> ValuesOf(CustomAttributeTypedArgument value) =>
        value.Value is IEnumerable<CustomAttributeTypedArgument> many
            ? many.SelectMany(ValuesOf).Append(value)
            : [value];

    /// <summary>
    /// The members named by the tokens of a method's code: calls and <c>ldftn</c>, fields, and the types of
    /// <c>typeof</c> (<c>ldtoken</c>), casts, <c>is</c>, boxes, new arrays, <c>default</c> and constrained calls.
    /// </summary>
    private static IEnumerable<MemberInfo> MembersUsedBy(MethodBase method) =>
        from step in Instructions(method)
        where step.Kind is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
            or OperandType.InlineTok
        select Resolve(method, step.Operand) into member
        where member is not null
        select member;

    private static MemberInfo? Resolve(MethodBase method, int token)
    {
        var ofMethod = method.IsGenericMethod ? method.GetGenericArguments() : null;
        return method.Module.ResolveMember(token, method.DeclaringType?.GetGenericArguments(), ofMethod);
    }

    /// <summary>Each instruction's kind of operand, with the operand itself where it takes four bytes.</summary>
    private static IEnumerable<(OperandType Kind, int Operand)> Instructions(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < code.Length;)
        {
            var first = code[at++];
            var kind = Operands[first == OpCodes.Prefix1.Value ? (short)(first << 8 | code[at++]) : first];
            var length = kind switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
            yield return (kind, length == 4 ? BitConverter.ToInt32(code, at) : 0);
            at += length;
        }
    }

    /// <summary>Two kana or kanji in a row, small kana and the long mark aside: words, not rules of setting.</summary>
    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}-[ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶー]]{2}")]
    private static partial Regex Word();

    private sealed class Marker;

    private struct MarkerValue;

    [AttributeUsage(AttributeTargets.Class)]
    private sealed class NamingAttribute(Type named) : Attribute
    {
        public Type Named => named;
    }

    private static class NamesByTypeof
    {
        public static string Named() => typeof(Marker).Name;
    }

    [Naming(typeof(Marker))]
    private static class NamesByAttribute;

    private static class NamesByCast
    {
        public static bool Named(object value) => value is Marker;
    }

    private static class NamesByNewArray
    {
        public static int Named() => new Marker[2].Length;
    }

    private static class NamesByGenericCall
    {
        public static int Named() => Enumerable.Empty<Marker>().Count();
    }

    private static class NamesByLocal
    {
        public static int Named()
        {
            var many = new List<Marker>();
            return many.Count;
        }
    }

    private static class NamesByDefault
    {
        public static string? Named() => default(MarkerValue).ToString();
    }
}
