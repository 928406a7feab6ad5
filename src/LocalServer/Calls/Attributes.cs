using System.Reflection;

namespace Wendra.LocalServer.Calls;

/// <summary>Who may make a call.</summary>
public enum Access
{
    /// <summary>A registered player with a session.</summary>
    Player,

    /// <summary>An installation with a session, registered or not.</summary>
    Account,

    Anyone,
}

/// <summary>
/// Makes a <c>static void Name(Call call)</c> the handler of the call of this name; or, without a name, a
/// <c>static TAnswer Name(Call call, TRequest request)</c> the handler of the contract's call that sends a TRequest.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ApiAttribute(string? name = null, Access access = Access.Player) : Attribute
{
    public ApiAttribute(Access access)
        : this(null, access)
    {
    }

    /// <summary>Null for a handler of the contract, which names the call.</summary>
    public string? Name { get; } = name;

    public Access Access { get; } = access;

    /// <summary>
    /// The answer is a secret, such as a take-over code, which is kept nowhere: a copy of the saved game must not show
    /// it. A call sent again is made again, as one that changed nothing is.
    /// </summary>
    public bool AnswersSecret { get; init; }
}

/// <summary>
/// Makes a <c>static void Name(World world, SomeEvent happening)</c> run inside the transaction that raises the event.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HookAttribute : Attribute
{
    /// <summary>Hooks of one event run from the lowest order to the highest.</summary>
    public int Order { get; init; }
}

/// <summary>
/// Makes a <c>static ServedFile? Name(string rest, Database database)</c> answer every GET that starts with the prefix.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GetAttribute(string prefix) : Attribute
{
    public string Prefix { get; } = prefix;

    /// <summary>The player's browser asks for it without the launch's key: the same for all, and no state.</summary>
    public bool Public { get; init; }
}

/// <summary>
/// Makes a <c>static string Name(Call call)</c> write the HTML that a signed-in player gets for "?api=name".
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PageAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Finds the server's marked methods, so that a feature needs no entry in a shared list.</summary>
internal static class Marked
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static IEnumerable<MarkedMethod<T>> Methods<T>() where T : Attribute =>
        from type in typeof(Marked).Assembly.GetTypes()
        from method in type.GetMethods(AnyStatic)
        from mark in method.GetCustomAttributes<T>()
        orderby type.FullName
        select new MarkedMethod<T>(method, mark);
}

/// <summary>A server method with one of its marks.</summary>
internal sealed record MarkedMethod<T>(MethodInfo Method, T Mark) where T : Attribute;
