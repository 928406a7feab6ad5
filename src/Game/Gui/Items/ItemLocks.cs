namespace Wendra.Game.Gui.Items;

/// <summary>The answer to a turned lock, as the lists of possessions take it: the cell and the stock follow.</summary>
public static class ItemLocks
{
    /// <summary>Turns a cell's lock over when the answer names its holding, and tells whether it did.</summary>
    public static bool Turned(JsonObject answer, List<ItemEntry> entries, int at, WarehouseKind kind)
    {
        var cell = entries[at];
        if (answer["target"] is not JsonArray target || !target.Any(id => $"{id}" == $"{cell.itemId}"))
            return false;
        var locked = !cell.isLock;
        entries[at] = cell with { isLock = locked };
        var name = LockInStock(kind, cell.itemId, locked);
        Shell.RiseMessagePop($"「{name}」" + (locked ? "をロックしました" : "をロック解除しました"));
        return true;
    }

    /// <summary>Writes a lock into the player's own record and names the holding.</summary>
    private static string LockInStock(WarehouseKind kind, int id, bool locked)
    {
        switch (kind)
        {
            case WarehouseKind.Object:
                UserData.m_haveObject.WithId(id)?.setLockFlg(locked);
                return GameData.getMasterObjectData(id).name;
            case WarehouseKind.Interior:
                UserData.m_haveInterior.WithId(id)?.setLockFlg(locked);
                return GameData.getMasterInteriorData(id).name;
            case WarehouseKind.Avatar:
                UserData.m_haveAvatar.WithId(id)?.setLockFlg(locked);
                return GameData.getMasterAvatarData(id).name;
            default:
                return "";
        }
    }
}
