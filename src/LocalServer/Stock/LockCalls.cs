using Wendra.Protocol.Stock;
using Wendra.Protocol;

namespace Wendra.LocalServer.Stock;

/// <summary>Locks holdings against sale, for the warehouse and the wardrobe.</summary>
internal static class LockCalls
{
    private const int NotOwned = 1;

    /// <summary>Only what can be worn or placed is worth guarding; crops and the like are sold by the box.</summary>
    private static readonly ItemKind[] Lockable = [ItemKind.Object, ItemKind.Avatar, ItemKind.Interior];

    /// <summary>Turns the lock of each named holding over, and names them back.</summary>
    [Api]
    private static LockAnswer LockItems(Call call, LockRequest request)
    {
        var kind = Parameters.Defined<ItemKind>(request.Kind);
        RefusalException.If(!Lockable.Contains(kind), ResultCodes.Error);
        var ids = request.Ids.Distinct().ToArray();
        RefusalException.If(ids.Length == 0, ResultCodes.Error);
        foreach (var id in ids)
            call.Inventory.ToggleLock(kind, id, NotOwned);
        return new() { Turned = [.. ids.Select(id => id.ToString(CultureInfo.InvariantCulture))] };
    }
}
