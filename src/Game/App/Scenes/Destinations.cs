namespace Wendra.Game.App.Scenes;

/// <summary>The ways to the other scenes. Each leaves in the store what the next scene opens with.</summary>
public static class Destinations
{
    private const int NoGacha = -1;
    private const int NoNotice = -1;

    private static AppGameData Game => AppFunc.getGameData();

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
        Game.setProfileKind(ProfileKind.None);
    });

    public static void OwnRoom() => Go(SceneName.Interior, () => Game.setSelectUserId(AppFunc.getUserData().m_user.id));

    public static void Profile(int userId) => Go(SceneName.MyHome, () =>
    {
        Game.setSelectUserId(userId);
        Game.setHomeKind(HomeKind.Profile);
        Game.setProfileKind(ProfileKind.None);
    });

    public static void Shop() => Go(SceneName.Shop, () =>
    {
        Game.setShopKind(ShopKind.None);
        Game.setShopTabKind(ShopTabKind.New);
    });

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

    public static void OwnFarm() => Farm(FarmType.Single, AppFunc.getUserData().m_user.id);

    public static void Friends() => Go(SceneName.Friend, () => Game.setFriendKind(FriendKind.FriendList));

    public static void Quests() => Go(SceneName.Quest, () => Game.setQuestKind(QuestKind.Own));

    public static void Gacha() => Go(SceneName.Gacha, () => Game.setGachaKind(NoGacha));

    public static void Living(LivingKind kind) => Go(SceneName.Living, () => Game.setLivingKind(kind));

    // A scene that is not open leaves the player on the farm, whose selected user must then stay as it is.
    private static void Go(string scene, Action prepare)
    {
        if (Stage.Current.Scenes.Has(scene))
            prepare();
        CommonFunc.changeScene(scene);
    }
}
