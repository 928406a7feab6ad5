namespace Wendra.Game.Data.Player;

// Interior items owned and placed. The room editor passes its working copies; without one the store's list is used.
public sealed partial class AppUserData
{
    public List<UserHaveInterior> m_haveInterior { get; } = [];
    public List<UserPutInterior> m_putInterior { get; } = [];

    /// <summary>The version of the room's layout, which a save sends back.</summary>
    public int m_interiorVersion { get; set; }

    /// <summary>The live record, or one with id -1 when the item is not owned.</summary>
    public UserHaveInterior getHaveInterior(int interiorId, List<UserHaveInterior>? have = null) =>
        (have ?? m_haveInterior).Owned(interiorId, MissingId);

    /// <summary>Warehouse slots taken.</summary>
    public int getHaveInteriorNum() => m_haveInterior.Slots();

    public bool checkInteriorNum(int id, List<UserHaveInterior>? have = null) => getHaveInterior(id, have).num > 0;

    public bool SubInteriorItem(int id, int subNum, List<UserHaveInterior>? have = null) =>
        checkInteriorNum(id, have) && (have ?? m_haveInterior).Take(id, subNum);

    public bool AddInteriorItem(int id, int addNum, List<UserHaveInterior>? have = null) =>
        (have ?? m_haveInterior).Put(id, addNum, inMaster: GameData.getMasterInteriorData(id).id != MissingId);

    /// <summary>Whether the warehouse can take a placed item back.</summary>
    public bool checkRemoveInterior(int id, int cap, List<UserHaveInterior>? have = null) =>
        (have ?? m_haveInterior).HasRoomFor(id, cap);

    /// <summary>Reads a room. A placement that cannot be read ends the list there and is only logged.</summary>
    public void setPutInterior(JsonObject room)
    {
        m_interiorVersion = room.Int("version");
        m_putInterior.Refill(UserPutInterior.ReadRoom(room));
    }

    /// <summary>The placements of one category, live; an item that the master table lacks counts as None.</summary>
    public List<UserPutInterior> getPutInteriorCategoryList(InteriorCategory kind, List<UserPutInterior>? put = null) =>
        (put ?? m_putInterior).FindAll(item => GameData.getMasterInteriorData(item.interiorId).category == kind);

    /// <summary>The last placement of the category on that cell, or one with item id -1.</summary>
    public UserPutInterior getPutInteriorCategoryFieldId(
        int fieldId, InteriorCategory kind, List<UserPutInterior>? put = null) =>
        getPutInteriorCategoryList(kind, put).FindLast(item => item.fieldId == fieldId) ?? new UserPutInterior();

    /// <summary>The cells on which none of the placements starts.</summary>
    public List<int> getPutInteriorFieldIds(int cellCount, List<UserPutInterior> put) =>
        [.. Enumerable.Range(0, Math.Max(0, cellCount)).Where(cell => put.At(cell) is null)];

    /// <summary>Every cell that the category's placements cover.</summary>
    public List<int> getPutInstallSizeFieldId(InteriorCategory kind, List<UserPutInterior>? put = null) =>
    [
        .. getPutInteriorCategoryList(kind, put).SelectMany(item =>
            Enumerable.Range(item.fieldId, Math.Max(0, GameData.getMasterInteriorData(item.interiorId).sizeX))),
    ];

    /// <summary>Places an item for the player; neither the cell nor the stock is checked.</summary>
    public void setPutInstallInterior(int itemId, int fieldId, List<UserPutInterior>? put = null)
    {
        if (GameData.getMasterInteriorData(itemId).id != MissingId)
            (put ?? m_putInterior).Add(new UserPutInterior(itemId) { fieldId = fieldId, ownerId = m_user.id });
    }

    /// <summary>Removes the first placement of the category on that cell.</summary>
    public void setPutRemoveInterior(int fieldId, InteriorCategory kind, List<UserPutInterior>? put = null)
    {
        if (getPutInteriorCategoryList(kind, put).At(fieldId) is { } item)
            (put ?? m_putInterior).Remove(item);
    }
}
