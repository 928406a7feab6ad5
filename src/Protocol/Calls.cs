using System.Reflection;

namespace Wendra.Protocol;

/// <summary>
/// The calls that go through the contract, by their wire names. Each area declares its own calls in a part of this
/// class beside its records.
/// </summary>
public static partial class Calls
{
    /// <summary>Every call of every area, for the server to find its handlers by.</summary>
    public static IReadOnlyList<CallContract> All => Gathered.Calls;

    // Read on first use, once every part's fields have been set, whatever order the parts are compiled in.
    private static class Gathered
    {
        public static readonly CallContract[] Calls =
        [
            .. typeof(Protocol.Calls).GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.FieldType.IsAssignableTo(typeof(CallContract)))
                .Select(field => (CallContract)field.GetValue(null)!)
                .OrderBy(call => call.Name, StringComparer.Ordinal),
        ];
    }
}
