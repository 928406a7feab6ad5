namespace Wendra.Game.Data.Player;

// Support items, avatar parts, the gift box, the valuables box and the house.
public sealed partial class AppUserData
{
    private const int PlaceholderItems = 20;

    /// <summary>Support items owned; placeholders stand here until the first item answer.</summary>
    public List<UserItem> Item { get; } =
        [.. Enumerable.Range(0, PlaceholderItems).Select(id => new UserItem { ItemId = id, NumValue = id + 1 })];

    public List<UserHaveAvatar> HaveAvatar { get; } = [];
    public List<UserGift> Gift { get; } = [];
    public List<UserSavedItem> SavedItem { get; } = [];
    public UserHouse House { get; } = new();

    /// <summary>The live record, or one with id -1 when the item is not owned.</summary>
    public UserItem GetHaveItem(int itemId) => Item.Owned(itemId, MissingId);

    /// <summary>Warehouse slots taken.</summary>
    public int GetHaveItemNum() => Item.Slots();

    public bool CheckItemNum(int itemId) => Item.CountOf(itemId) > 0;

    public bool SubItem(int itemId, int subNum) => CheckItemNum(itemId) && Item.Take(itemId, subNum);

    /// <summary>The live record, or one with id -1 when the part is not owned.</summary>
    public UserHaveAvatar GetHaveAvatar(int avatarId) => HaveAvatar.Owned(avatarId, MissingId);

    /// <summary>Warehouse slots taken.</summary>
    public int GetHaveAvatarNum() => HaveAvatar.Slots();

    public void SetGift(JsonNode? lists)
    {
        DebugLog.Info($"set gift count : {lists.Values().Count()}");
        Gift.Refill(lists.Rows().Select(UserGift.Read));
    }

    public void SetSavedItem(JsonNode? lists) => SavedItem.Refill(lists.Rows().Select(UserSavedItem.Read));
}
