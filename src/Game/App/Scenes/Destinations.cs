namespace Wendra.Game.App.Scenes;

/// <summary>The ways to the other scenes. Each leaves in the store what the next scene opens with.</summary>
public static class Destinations
{
    private const int NoGacha = -1;
    private const int NoNotice = -1;

    public static void Title() => SceneChanges.ChangeScene(SceneName.Title);

    public static void Gifts() => Warehouse(WarehouseKind.Gift);

    public static void Warehouse(WarehouseKind tab) => Go(SceneName.MyHome, () =>
    {
        GameData.Navigation.HomeKind = HomeKind.Warehouse;
        GameData.Navigation.WarehouseKind = tab;
        GameData.Navigation.ProfileKind = ProfileKind.None;
    });

    public static void Clothes() => Go(SceneName.MyHome, () =>
    {
        GameData.Navigation.HomeKind = HomeKind.Clothes;
        GameData.Navigation.ClothesKind = AvatarCategory.None;
        GameData.Navigation.ProfileKind = ProfileKind.None;
    });

    public static void OwnRoom() => Go(SceneName.Interior, () => GameData.Navigation.SelectUserId = Player.Id);

    /// <param name="from">The list that the profile's back button leads to.</param>
    public static void Profile(int userId, ProfileKind from = ProfileKind.None) => Go(SceneName.MyHome, () =>
    {
        GameData.Navigation.SelectUserId = userId;
        GameData.Navigation.HomeKind = HomeKind.Profile;
        GameData.Navigation.ProfileKind = from;
    });

    /// <summary>Photo mode, with the player alone, the drag moving the figure.</summary>
    public static void Photo() => Photo(AppGameData.PhotoViewMode.Single);

    /// <summary>Photo mode with the player alone or the couple, the drag moving a figure.</summary>
    public static void Photo(AppGameData.PhotoViewMode mode) => Go(SceneName.Photo, () =>
    {
        GameData.Navigation.CurrentPhotoViewMode = mode;
        GameData.Navigation.CurrentPhotoControllerMode = AppGameData.PhotoControllerMode.Move;
    });

    public static void Shop() => ShopOf(ShopKind.None);

    public static void GoldShop() => ShopOf(ShopKind.Gold);

    public static void Board(int userId, BoardKind kind) => Go(SceneName.Board, () =>
    {
        GameData.Navigation.SelectUserId = userId;
        GameData.Boards.Kind = kind;
    });

    public static void Notices() => Go(SceneName.Notice, () =>
    {
        GameData.Navigation.NoticeKind = NoticeKind.Manage;
        GameData.Navigation.NoticeSelectId = NoNotice;
    });

    public static void Farm(FarmType type, int userId) => Go(SceneName.MainFarm, () =>
    {
        GameData.Navigation.SelectFarmType = type;
        GameData.Navigation.SelectUserId = userId;
    });

    public static void OwnFarm() => Farm(FarmType.Single, Player.Id);

    public static void Friends() => FriendsAt(FriendKind.FriendList);

    /// <summary>The friend list with the player selected again, as the boards and the home leave for it.</summary>
    public static void OwnFriends() => Go(SceneName.Friend, () =>
    {
        GameData.Navigation.SelectUserId = Player.Id;
        GameData.Navigation.FriendKind = FriendKind.FriendList;
    });

    /// <summary>The friend scene on one of its lists: the friends, the search, the requests or the proposals.</summary>
    public static void FriendsAt(FriendKind kind) =>
        Go(SceneName.Friend, () => GameData.Navigation.FriendKind = kind);

    /// <summary>The search for a partner, with the usual conditions filled in.</summary>
    public static void PartnerSearch() => Go(SceneName.Friend, () =>
    {
        GameData.FriendSearch.RunsDefaultSearch = true;
        GameData.Navigation.FriendKind = FriendKind.Search;
    });

    public static void Quests() => Go(SceneName.Quest, () => GameData.Navigation.QuestKind = QuestKind.Own);

    public static void Gacha() => Go(SceneName.Gacha, () => GameData.Navigation.GachaKind = NoGacha);

    public static void Rankings() => Go(SceneName.Ranking, () => GameData.Navigation.RankingKind = RankingKind.List);

    /// <summary>The player's own couple room.</summary>
    public static void Living(LivingKind kind) => Go(SceneName.Living, () =>
    {
        GameData.Navigation.SelectUserId = Player.Id;
        GameData.Navigation.LivingKind = kind;
    });

    public static void ShopOf(ShopKind kind) => Go(SceneName.Shop, () =>
    {
        GameData.Navigation.ShopKind = kind;
        GameData.Navigation.ShopTabKind = ShopTabKind.New;
    });

    // A scene that is not open leaves the player on the farm, whose selected user must then stay as it is.
    internal static void Go(string scene, Action prepare, bool waitsForMask = true)
    {
        if (Stage.Current.Scenes.Has(scene))
            prepare();
        SceneChanges.ChangeScene(scene, waitsForMask: waitsForMask);
    }
}
