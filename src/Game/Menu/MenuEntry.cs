namespace Wendra.Game.Menu;

/// <summary>The places that the short menu leads to.</summary>
public enum MoveScene
{
    MainFarm = 2,
    Friend = 3,
    Gacha = 4,
    Quest = 5,
    Setting = 13,
    Shop = 14,
    Ranking = 16,
    Gift = 17,
    Clothes = 18,
    BBS = 19,
    Notice = 20,
    CoupleFarm = 21,
    LivingChat = 22,
    BBSAll = 23,
    Interior = 24,
}

/// <summary>A button of the short menu.</summary>
/// <param name="Scene">Where it leads; null for the settings, which are a pop-up.</param>
/// <param name="Prepare">Leaves the values that the scene starts from.</param>
internal sealed record MenuEntry(MoveScene Kind, string Picture, string? Scene, Action<AppGameData>? Prepare = null)
{
    private const int NoChoice = -1;

    /// <summary>The grid, row by row from the upper left.</summary>
    public static readonly IReadOnlyList<MenuEntry> All =
    [
        new(MoveScene.MainFarm, "btn_menu_001", SceneName.MainFarm, OpenFarm(FarmType.Single)),
        new(MoveScene.Ranking, "btn_menu_002", SceneName.Ranking, game => game.setRankingKind(RankingKind.List))
        {
            LockedInTutorial = true,
        },
        new(MoveScene.Gacha, "btn_menu_003", SceneName.Gacha, game => game.setGachaKind(NoChoice)),
        new(MoveScene.Shop, "btn_menu_004", SceneName.Shop, OpenShop),
        new(MoveScene.Gift, "btn_menu_005", SceneName.MyHome, OpenGifts),

        new(MoveScene.Friend, "btn_menu_006", SceneName.Friend, game => game.setFriendKind(FriendKind.FriendList)),
        new(MoveScene.Clothes, "btn_menu_007", SceneName.MyHome, OpenClothes),
        new(MoveScene.BBS, "btn_menu_008", SceneName.BBS, game => Own(game).m_bbsKind = BBSKind.Normal),
        new(MoveScene.Quest, "btn_menu_009", SceneName.Quest, game => game.setQuestKind(QuestKind.Own)),
        new(MoveScene.Notice, "btn_menu_010", SceneName.Notice, OpenNotices),

        new(MoveScene.Setting, "btn_menu_018", null),
        new(MoveScene.Interior, "btn_menu_017", SceneName.Interior, game => Own(game).m_interiorSettingFlag = false)
        {
            LockedInTutorial = true,
        },
        new(MoveScene.BBSAll, "btn_menu_016", SceneName.BBS, game => Own(game).m_bbsKind = BBSKind.All)
        {
            LockedInTutorial = true,
        },
        new(MoveScene.CoupleFarm, "btn_menu_014", SceneName.MainFarm, OpenFarm(FarmType.Couple))
        {
            ForCouples = true,
        },
        new(MoveScene.LivingChat, "btn_menu_015", SceneName.Living, game => Own(game).setLivingKind(LivingKind.Chat))
        {
            ForCouples = true,
        },
    ];

    public bool LockedInTutorial { get; init; }
    public bool ForCouples { get; init; }

    /// <summary>Chooses the player's own things rather than a friend's.</summary>
    private static AppGameData Own(AppGameData game)
    {
        game.setSelectUserId(AppFunc.getUserData().m_user.id);
        return game;
    }

    private static Action<AppGameData> OpenFarm(FarmType type) => game => Own(game).setSelectFarmType(type);

    private static void OpenShop(AppGameData game) =>
        (game.m_shopKind, game.m_shopTabKind) = (ShopKind.None, ShopTabKind.New);

    private static void OpenGifts(AppGameData game) =>
        OpenHome(game, HomeKind.Warehouse).setWarehouseKind(WarehouseKind.Gift);

    private static void OpenClothes(AppGameData game) =>
        OpenHome(game, HomeKind.Clothes).setClothesKind(AvatarCategoryEnum.None);

    private static AppGameData OpenHome(AppGameData game, HomeKind screen)
    {
        (game.m_homeKind, game.m_profileKind) = (screen, ProfileKind.None);
        return game;
    }

    private static void OpenNotices(AppGameData game) =>
        (game.m_noticeKind, game.m_noticeSelectId) = (NoticeKind.Manage, NoChoice);
}
