using System.Reflection;

namespace Wendra.LocalServer.Calls;

/// <summary>Hands an event to the methods marked with <see cref="HookAttribute"/>.</summary>
internal static class Hooks
{
    private static readonly ILookup<Type, MethodInfo> ByEvent = Marked.Methods<HookAttribute>()
        .OrderBy(hook => hook.Mark.Order)
        .ToLookup(hook => hook.Method.GetParameters()[1].ParameterType, hook => hook.Method);

    public static void Run(World world, object happening)
    {
        foreach (var hook in ByEvent[happening.GetType()])
            hook.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [world, happening], null);
    }
}
