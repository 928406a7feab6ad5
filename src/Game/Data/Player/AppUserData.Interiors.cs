using Wendra.Protocol.Interior;

namespace Wendra.Game.Data.Player;

// Interior items owned and placed. The room editor passes its working copies; without one the store's list is used.
public sealed partial class AppUserData
{
    public List<UserHaveInterior> HaveInterior { get; } = [];
    public List<UserPutInterior> PutInterior { get; } = [];

    /// <summary>The version of the room's layout, which a save sends back.</summary>
    public int InteriorVersion { get; set; }

    /// <summary>The live record, or one with id -1 when the item is not owned.</summary>
    public UserHaveInterior GetHaveInterior(int interiorId, List<UserHaveInterior>? have = null) =>
        (have ?? HaveInterior).Owned(interiorId, MissingId);

    /// <summary>Warehouse slots taken.</summary>
    public int GetHaveInteriorNum() => HaveInterior.Slots();

    public bool CheckInteriorNum(int id, List<UserHaveInterior>? have = null) => GetHaveInterior(id, have).NumValue > 0;

    public bool SubInteriorItem(int id, int subNum, List<UserHaveInterior>? have = null) =>
        CheckInteriorNum(id, have) && (have ?? HaveInterior).Take(id, subNum);

    public bool AddInteriorItem(int id, int addNum, List<UserHaveInterior>? have = null) =>
        (have ?? HaveInterior).Put(id, addNum, inMaster: GameData.Masters.GetMasterInteriorData(id).Id != MissingId);

    /// <summary>Whether the warehouse can take a placed item back.</summary>
    public bool CheckRemoveInterior(int id, int cap, List<UserHaveInterior>? have = null) =>
        (have ?? HaveInterior).HasRoomFor(id, cap);

    /// <summary>Takes a room as its answer tells it.</summary>
    public void SetPutInterior(FurnishedRoom room)
    {
        InteriorVersion = room.Version;
        PutInterior.Refill(UserPutInterior.FromRoom(room));
    }

    /// <summary>The placements of one category, live; an item that the master table lacks counts as None.</summary>
    public List<UserPutInterior> GetPutInteriorCategoryList(InteriorCategory kind, List<UserPutInterior>? put = null) =>
        (put ?? PutInterior).FindAll(item => GameData.Masters.GetMasterInteriorData(item.InteriorId).Category == kind);

    /// <summary>The last placement of the category on that cell, or one with item id -1.</summary>
    public UserPutInterior GetPutInteriorCategoryFieldId(
        int fieldId, InteriorCategory kind, List<UserPutInterior>? put = null) =>
        GetPutInteriorCategoryList(kind, put).FindLast(item => item.FieldId == fieldId) ?? new UserPutInterior();

    /// <summary>The cells on which none of the placements starts.</summary>
    public List<int> GetPutInteriorFieldIds(int cellCount, List<UserPutInterior> put) =>
        [.. Enumerable.Range(0, Math.Max(0, cellCount)).Where(cell => put.At(cell) is null)];

    /// <summary>Every cell that the category's placements cover.</summary>
    public List<int> GetPutInstallSizeFieldId(InteriorCategory kind, List<UserPutInterior>? put = null) =>
    [
        .. GetPutInteriorCategoryList(kind, put).SelectMany(item =>
            Enumerable.Range(item.FieldId, Math.Max(0, GameData.Masters.GetMasterInteriorData(item.InteriorId).SizeX))),
    ];

    /// <summary>Places an item for the player; neither the cell nor the stock is checked.</summary>
    public void SetPutInstallInterior(int itemId, int fieldId, List<UserPutInterior>? put = null)
    {
        if (GameData.Masters.GetMasterInteriorData(itemId).Id != MissingId)
            (put ?? PutInterior).Add(new UserPutInterior(itemId) { FieldId = fieldId, OwnerId = User.Id });
    }

    /// <summary>Removes the first placement of the category on that cell.</summary>
    public void SetPutRemoveInterior(int fieldId, InteriorCategory kind, List<UserPutInterior>? put = null)
    {
        if (GetPutInteriorCategoryList(kind, put).At(fieldId) is { } item)
            (put ?? PutInterior).Remove(item);
    }
}
