namespace Wendra.Game.App.Scenes;

/// <summary>The ways to the other scenes. Each leaves in the store what the next scene opens with.</summary>
public static class Destinations
{
    private const int NoGacha = -1;
    private const int NoNotice = -1;

    private static AppGameData Game => AppFunc.getGameData();
    private static int PlayerId => AppFunc.getUserData().m_user.id;

    public static void Gifts() => Warehouse(WarehouseKind.Gift);

    public static void Warehouse(WarehouseKind tab) => Go(SceneName.MyHome, () =>
    {
        Game.setHomeKind(HomeKind.Warehouse);
        Game.setWarehouseKind(tab);
        Game.setProfileKind(ProfileKind.None);
    });

    public static void Clothes() => Go(SceneName.MyHome, () =>
    {
        Game.setHomeKind(HomeKind.Clothes);
        Game.setClothesKind(AvatarCategoryEnum.None);
        Game.setProfileKind(ProfileKind.None);
    });

    public static void OwnRoom() => Go(SceneName.Interior, () =>
    {
        Game.setSelectUserId(PlayerId);
        Game.m_interiorSettingFlag = false;
    });

    public static void Profile(int userId) => Go(SceneName.MyHome, () =>
    {
        Game.setSelectUserId(userId);
        Game.setHomeKind(HomeKind.Profile);
        Game.setProfileKind(ProfileKind.None);
    });

    public static void Shop() => ShopOf(ShopKind.None);

    public static void GoldShop() => ShopOf(ShopKind.Gold);

    public static void Board(int userId, BBSKind kind) => Go(SceneName.BBS, () =>
    {
        Game.setSelectUserId(userId);
        Game.m_bbsKind = kind;
    });

    public static void Notices() => Go(SceneName.Notice, () =>
    {
        Game.setnNoticeKind(NoticeKind.Manage);
        Game.setNoticeSelectId(NoNotice);
    });

    public static void Farm(FarmType type, int userId) => Go(SceneName.MainFarm, () =>
    {
        Game.setSelectFarmType(type);
        Game.setSelectUserId(userId);
    });

    public static void OwnFarm() => Farm(FarmType.Single, PlayerId);

    public static void Friends() => Go(SceneName.Friend, () => Game.setFriendKind(FriendKind.FriendList));

    public static void Quests() => Go(SceneName.Quest, () => Game.setQuestKind(QuestKind.Own));

    public static void Gacha() => Go(SceneName.Gacha, () => Game.setGachaKind(NoGacha));

    public static void Rankings() => Go(SceneName.Ranking, () => Game.setRankingKind(RankingKind.List));

    /// <summary>The player's own couple room.</summary>
    public static void Living(LivingKind kind) => Go(SceneName.Living, () =>
    {
        Game.setSelectUserId(PlayerId);
        Game.setLivingKind(kind);
    });

    private static void ShopOf(ShopKind kind) => Go(SceneName.Shop, () =>
    {
        Game.setShopKind(kind);
        Game.setShopTabKind(ShopTabKind.New);
    });

    // A scene that is not open leaves the player on the farm, whose selected user must then stay as it is.
    private static void Go(string scene, Action prepare)
    {
        if (Stage.Current.Scenes.Has(scene))
            prepare();
        CommonFunc.changeScene(scene);
    }
}
