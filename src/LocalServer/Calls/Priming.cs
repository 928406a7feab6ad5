using System.Runtime.CompilerServices;
using Wendra.Protocol;

namespace Wendra.LocalServer.Calls;

/// <summary>
/// Makes ready, beside the first calls, what each of them would otherwise make on its way: the tables read from the
/// bundled files, the handlers and hooks found by their marks, and the writers of every call's records and of the
/// records that hooks add to answers. A call that needs one of them before it is ready waits only for that one.
/// </summary>
internal static class Priming
{
    public static void Prime()
    {
        foreach (var type in typeof(Priming).Assembly.GetTypes())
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

        // The records that hooks add to other calls' answers, such as the farm's news, and the envelope.
        foreach (var section in typeof(CallAnswer).Assembly.GetTypes())
        {
            if (section.IsAssignableTo(typeof(CallAnswer)) && !section.IsAbstract)
                _ = WireContext.Wire.GetTypeInfo(section);
        }
    }
}
