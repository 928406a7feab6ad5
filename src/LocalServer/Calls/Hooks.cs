using System.Reflection;

namespace Wendra.LocalServer.Calls;

/// <summary>Hands an event to the methods marked with <see cref="HookAttribute"/>.</summary>
internal static class Hooks
{
    private static readonly ILookup<Type, Action<World, object>> ByEvent = Marked.Methods<HookAttribute>()
        .OrderBy(hook => hook.Mark.Order)
        .ToLookup(hook => hook.Method.GetParameters()[1].ParameterType, hook => Bound(hook.Method));

    public static void Run(World world, object happening)
    {
        foreach (var hook in ByEvent[happening.GetType()])
            hook(world, happening);
    }

    private static Action<World, object> Bound(MethodInfo method) => (Action<World, object>)typeof(Hooks)
        .GetMethod(nameof(Bind), BindingFlags.Static | BindingFlags.NonPublic)!
        .MakeGenericMethod(method.GetParameters()[1].ParameterType).Invoke(null, [method])!;

    /// <summary>The hook as a delegate, called without the stubs that reflection makes at its first calls.</summary>
    private static Action<World, object> Bind<TEvent>(MethodInfo method)
    {
        var hook = method.CreateDelegate<Action<World, TEvent>>();
        return (world, happening) => hook(world, (TEvent)happening);
    }
}
