using Wendra.Protocol.Stock;

namespace Wendra.Game.Gui.Items;

/// <summary>The answer to a turned lock, as the lists of possessions take it: the cell and the stock follow.</summary>
public static class ItemLocks
{
    /// <summary>Turns a cell's lock over when the answer names its holding, and tells whether it did.</summary>
    public static bool Turned(LockAnswer answer, List<ItemEntry> entries, int at, WarehouseKind kind)
    {
        var cell = entries[at];
        if (!answer.Turned.Contains(cell.ItemId.ToString(CultureInfo.InvariantCulture)))
            return false;
        var locked = !cell.IsLock;
        entries[at] = cell with { IsLock = locked };
        var name = LockInStock(kind, cell.ItemId, locked);
        Shell.RiseMessagePopup($"「{name}」" + (locked ? "をロックしました" : "をロック解除しました"));
        return true;
    }

    /// <summary>Writes a lock into the player's own record and names the holding.</summary>
    private static string LockInStock(WarehouseKind kind, int id, bool locked)
    {
        switch (kind)
        {
            case WarehouseKind.Object:
                UserData.HaveObject.WithId(id)?.IsLocked = locked;
                return GameData.Masters.GetMasterObjectData(id).Name;
            case WarehouseKind.Interior:
                UserData.HaveInterior.WithId(id)?.IsLocked = locked;
                return GameData.Masters.GetMasterInteriorData(id).Name;
            case WarehouseKind.Avatar:
                UserData.HaveAvatar.WithId(id)?.IsLocked = locked;
                return GameData.Masters.GetMasterAvatarData(id).Name;
            default:
                return "";
        }
    }
}
