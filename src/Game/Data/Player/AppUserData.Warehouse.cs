namespace Wendra.Game.Data.Player;

// Support items, avatar parts, the gift box, the valuables box and the house.
public sealed partial class AppUserData
{
    private const int PlaceholderItems = 20;

    /// <summary>Support items owned; placeholders stand here until the first item answer.</summary>
    public List<UserItem> m_item { get; } =
        [.. Enumerable.Range(0, PlaceholderItems).Select(id => new UserItem { itemId = id, num = id + 1 })];

    public List<UserHaveAvatar> m_haveAvatar { get; } = [];
    public List<UserGift> m_gift { get; } = [];
    public List<UserSavedItem> m_savedItem { get; } = [];
    public UserHouse m_house { get; } = new();

    /// <summary>The live record, or one with id -1 when the item is not owned.</summary>
    public UserItem getHaveItem(int itemId) => m_item.Owned(itemId, MissingId);

    /// <summary>Warehouse slots taken.</summary>
    public int getHaveItemNum() => m_item.Slots();

    public bool checkItemNum(int itemId) => m_item.CountOf(itemId) > 0;

    public bool SubItem(int itemId, int subNum) => checkItemNum(itemId) && m_item.Take(itemId, subNum);

    /// <summary>The live record, or one with id -1 when the part is not owned.</summary>
    public UserHaveAvatar getHaveAvatar(int avatarId) => m_haveAvatar.Owned(avatarId, MissingId);

    /// <summary>Warehouse slots taken.</summary>
    public int getHaveAvatarNum() => m_haveAvatar.Slots();

    public void setGift(JsonNode? lists)
    {
        DebugLog.Info($"set gift count : {lists.Values().Count()}");
        m_gift.Refill(lists.Rows().Select(UserGift.Read));
    }

    public void setSavedItem(JsonNode? lists) => m_savedItem.Refill(lists.Rows().Select(UserSavedItem.Read));

    /// <summary>Reads a house into the given record, or into the player's own.</summary>
    public void setHouse(JsonObject data, UserHouse? house = null)
    {
        house ??= m_house;
        house.grade = data.Int("grade");
        house.warehouseCapStep = data.Int("ex_cap_step");
        house.fieldCapStep = data.Int("ex_field_step");
    }
}
