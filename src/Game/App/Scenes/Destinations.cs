namespace Wendra.Game.App.Scenes;

/// <summary>The ways to the other scenes. Each leaves in the store what the next scene opens with.</summary>
public static class Destinations
{
    private const int NoGacha = -1;
    private const int NoNotice = -1;

    public static void Title() => CommonFunc.changeScene(SceneName.Title);

    public static void Gifts() => Warehouse(WarehouseKind.Gift);

    public static void Warehouse(WarehouseKind tab) => Go(SceneName.MyHome, () =>
    {
        GameData.setHomeKind(HomeKind.Warehouse);
        GameData.setWarehouseKind(tab);
        GameData.setProfileKind(ProfileKind.None);
    });

    public static void Clothes() => Go(SceneName.MyHome, () =>
    {
        GameData.setHomeKind(HomeKind.Clothes);
        GameData.setClothesKind(AvatarCategoryEnum.None);
        GameData.setProfileKind(ProfileKind.None);
    });

    public static void OwnRoom() => Go(SceneName.Interior, () =>
    {
        GameData.setSelectUserId(Player.id);
        GameData.m_interiorSettingFlag = false;
    });

    /// <param name="from">The list that the profile's back button leads to.</param>
    public static void Profile(int userId, ProfileKind from = ProfileKind.None) => Go(SceneName.MyHome, () =>
    {
        GameData.setSelectUserId(userId);
        GameData.setHomeKind(HomeKind.Profile);
        GameData.setProfileKind(from);
    });

    /// <summary>Photo mode, with the player alone, the drag moving the figure.</summary>
    public static void Photo() => Go(SceneName.Photo, () =>
    {
        GameData.m_photoViewMode = AppGameData.PhotoViewMode.Single;
        GameData.m_photoCtrlMode = AppGameData.PhotoCtrlMode.Move;
    });

    public static void Shop() => ShopOf(ShopKind.None);

    public static void GoldShop() => ShopOf(ShopKind.Gold);

    public static void Board(int userId, BBSKind kind) => Go(SceneName.BBS, () =>
    {
        GameData.setSelectUserId(userId);
        GameData.m_bbsKind = kind;
    });

    public static void Notices() => Go(SceneName.Notice, () =>
    {
        GameData.setnNoticeKind(NoticeKind.Manage);
        GameData.setNoticeSelectId(NoNotice);
    });

    public static void Farm(FarmType type, int userId) => Go(SceneName.MainFarm, () =>
    {
        GameData.setSelectFarmType(type);
        GameData.setSelectUserId(userId);
    });

    public static void OwnFarm() => Farm(FarmType.Single, Player.id);

    public static void Friends() => FriendsAt(FriendKind.FriendList);

    /// <summary>The friend scene on one of its lists: the friends, the search, the requests or the proposals.</summary>
    public static void FriendsAt(FriendKind kind) => Go(SceneName.Friend, () => GameData.setFriendKind(kind));

    /// <summary>The search for a partner, with the usual conditions filled in.</summary>
    public static void PartnerSearch() => Go(SceneName.Friend, () =>
    {
        GameData.m_friendSerachDefaultSearchFlag = true;
        GameData.setFriendKind(FriendKind.Search);
    });

    public static void Quests() => Go(SceneName.Quest, () => GameData.setQuestKind(QuestKind.Own));

    public static void Gacha() => Go(SceneName.Gacha, () => GameData.setGachaKind(NoGacha));

    public static void Rankings() => Go(SceneName.Ranking, () => GameData.setRankingKind(RankingKind.List));

    /// <summary>The player's own couple room.</summary>
    public static void Living(LivingKind kind) => Go(SceneName.Living, () =>
    {
        GameData.setSelectUserId(Player.id);
        GameData.setLivingKind(kind);
    });

    public static void ShopOf(ShopKind kind) => Go(SceneName.Shop, () =>
    {
        GameData.setShopKind(kind);
        GameData.setShopTabKind(ShopTabKind.New);
    });

    // A scene that is not open leaves the player on the farm, whose selected user must then stay as it is.
    internal static void Go(string scene, Action prepare, bool waitsForMask = true)
    {
        if (Stage.Current.Scenes.Has(scene))
            prepare();
        CommonFunc.changeScene(scene, AsyncFlag: waitsForMask);
    }
}
