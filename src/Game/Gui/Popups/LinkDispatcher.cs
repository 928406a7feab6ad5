/*
 * Turns the link carried by a banner, notice or quest into a scene change. One table maps each
 * link kind to a scene, a button picture and a step that fills in GameData.Navigation or
 * GameData.Boards, from which the target scene is to learn what to show. ButtonOf and CanFollow
 * only read the table, while Follow hands the scene and its preparing step to Destinations.Go.
 * That state is shared and not reset here, so a field that a step leaves alone keeps its earlier
 * value.
 */
using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Quests;

namespace Wendra.Game.Gui.Popups;

/// <summary>Sends the player to where a banner, a notice or a quest points.</summary>
public static class LinkDispatcher
{
    private const int NoParam = -1;

    /// <summary>
    /// A kind without an entry gets no button, fails CanFollow and is ignored by Follow, so a new
    /// kind needs just a row here. BannerListWindow opens web views itself and sends only the kinds
    /// it does not handle through this table.
    /// </summary>
    private static readonly Dictionary<LinkKind, Route> Routes = new()
    {
        [LinkKind.Farm] = new(SceneName.MainFarm, "button_221", OpenFarm),
        [LinkKind.ShopNoCharge] = Shop(ShopKind.NoCharge),
        [LinkKind.ShopCharge] = Shop(ShopKind.Charge),
        [LinkKind.ShopGold] = Shop(ShopKind.Gold),
        [LinkKind.Quest] = new(SceneName.Quest, "button_171", _ => GameData.Navigation.QuestKind = QuestKind.Own),
        [LinkKind.Gift] = new(SceneName.MyHome, "button_172", OpenGifts),
        [LinkKind.Circle] = FriendList(),
        [LinkKind.Date] = FriendList(),
        [LinkKind.Marriage] = FriendList(),
        [LinkKind.Gacha] = new(SceneName.Gacha, "button_175", OpenGacha),
        [LinkKind.Clothes] = new(SceneName.MyHome, "button_396", OpenClothes),
        [LinkKind.Notice] = new(SceneName.Notice, "button_342", OpenNotices),
        [LinkKind.RankingRegular] = Ranking(RankingSeasonKind.Regular, RankingKind.Rank),
        [LinkKind.RankingSpecial] = Ranking(RankingSeasonKind.Special, RankingKind.Rank),
        [LinkKind.RankingVote] = Ranking(RankingSeasonKind.Special, RankingKind.Vote),
        [LinkKind.Help] = new(SceneName.Help, "button_220", OpenHelp),
        [LinkKind.Board] = new(SceneName.Board, "button_cmd_006", OpenBoard),
    };

    /// <summary>The picture of the button that follows a link, or null when the link leads to no scene.</summary>
    public static string? ButtonOf(LinkedInfo source) =>
        IsCoupleFarm(source) ? "button_137" : Routes.GetValueOrDefault(source.Link)?.Button;

    /// <summary>
    /// Needs both a route and a current stage that has the scene; Follow checks only the route.
    /// </summary>
    public static bool CanFollow(LinkedInfo source) =>
        Routes.TryGetValue(source.Link, out var route) && Stage.Current.Scenes.Has(route.Scene);

    /// <summary>Leaves for the link's scene. A link without one does nothing.</summary>
    public static void Follow(LinkedInfo source)
    {
        // The preparing step is passed as a callback, not run here, so its timing belongs to
        // Destinations.Go. Only quests go without waiting for the mask.
        if (Routes.TryGetValue(source.Link, out var route))
            Destinations.Go(route.Scene, () => route.Prepare(source), waitsForMask: source is not QuestInfo);
    }

    /// <summary>
    /// Shared by ButtonOf and OpenFarm, so that the picture and the farm agree. A banner or notice
    /// with a farm link leads to the single farm.
    /// </summary>
    private static bool IsCoupleFarm(LinkedInfo source) =>
        source is QuestInfo { Link: LinkKind.Farm, Type: QuestKind.Couple };

    private static Route FriendList() =>
        new(SceneName.Friend, "button_245", _ => GameData.Navigation.FriendKind = FriendKind.FriendList);

    private static Route Shop(ShopKind kind) => new(SceneName.Shop, "button_170", _ =>
    {
        GameData.Navigation.ShopKind = kind;
        GameData.Navigation.ShopTabKind = ShopTabKind.New;
    });

    private static Route Ranking(RankingSeasonKind series, RankingKind screen) =>
        new(SceneName.Ranking, "button_176", source => OpenRanking(source, series, screen));

    private static void OpenRanking(LinkedInfo source, RankingSeasonKind series, RankingKind screen)
    {
        // Without a parameter the link opens the list of rankings, and the id, season and tab stay
        // as they were. With one, say 12, both RankingId and AvatarContestId become 12.
        GameData.Navigation.RankingKind = source.LinkParam == NoParam ? RankingKind.List : screen;
        if (source.LinkParam == NoParam)
            return;
        GameData.Navigation.RankingId = source.LinkParam;
        GameData.Navigation.RankingSeasonKind = series;
        GameData.Navigation.RankingRankTabKind = RankingRankTabKind.Own;
        GameData.Navigation.AvatarContestId = source.LinkParam;
    }

    private static void OpenFarm(LinkedInfo source)
    {
        GameData.Navigation.SelectUserId = Player.Id;
        GameData.Navigation.SelectFarmType = IsCoupleFarm(source) ? FarmType.Couple : FarmType.Single;
    }

    private static void OpenGifts(LinkedInfo source)
    {
        GameData.Navigation.HomeKind = HomeKind.Warehouse;
        GameData.Navigation.WarehouseKind = WarehouseKind.Gift;
        GameData.Navigation.ProfileKind = ProfileKind.None;
    }

    private static void OpenClothes(LinkedInfo source)
    {
        GameData.Navigation.HomeKind = HomeKind.Clothes;
        GameData.Navigation.ClothesKind = AvatarCategory.None;
        // A banner leaves the earlier RoomBannerId standing; notices and quests overwrite it, even
        // with -1.
        if (source is not BannerInfo)
            GameData.Navigation.RoomBannerId = source.LinkParam;
    }

    private static void OpenNotices(LinkedInfo source)
    {
        GameData.Navigation.NoticeKind = NoticeKind.Manage;
        GameData.Navigation.NoticeSelectId = source.LinkParam;
    }

    private static void OpenHelp(LinkedInfo source)
    {
        if (source is not BannerInfo)
            GameData.Navigation.HelpSelectId = source.LinkParam;
    }

    private static void OpenBoard(LinkedInfo source)
    {
        GameData.Navigation.SelectUserId = Player.Id;
        GameData.Boards.Kind = BoardKind.Normal;
    }

    /// <summary>
    /// Only a notice whose parameter is -1 has its text read for ids; other sources pass their
    /// number on unchanged, -1 included.
    /// </summary>
    private static void OpenGacha(LinkedInfo source) => GameData.Navigation.GachaKind =
        source is NoticeInfo { LinkParam: NoParam } ? GachaBySex(source.LinkParamStr) : source.LinkParam;

    /// <summary>A notice may list several gachas: the lowest id is the men's, the next one the women's.</summary>
    private static int GachaBySex(string list)
    {
        List<int> ids = [];
        // Spaces, line breaks, colons and hyphens are dropped before the split at commas, so "31,
        // 30" gives 31 and 30, and "-5" reads as 5.
        foreach (var piece in string.Concat(list.Split(' ', '\n', ':', '-')).Split(','))
        {
            // One bad piece rejects the whole list. An empty text or a trailing comma yields an
            // empty piece and so ends here too, which means the list below holds at least one id.
            if (!int.TryParse(piece, CultureInfo.InvariantCulture, out var id))
            {
                DebugLog.Error($"Not a list of gachas: {list}");
                return NoParam;
            }

            ids.Add(id);
        }

        ids.Sort();
        // The single id is matched first, so ids[1] exists when it is read. From 31 and 30,
        // sorted, a man gets 30 and a woman 31; a third id is ignored. Any other sex keeps the
        // current GachaKind.
        return (ids, Player.Sex) switch
        {
            ([var only], _) => only,
            (_, Gender.Man) => ids[0],
            (_, Gender.Woman) => ids[1],
            _ => GameData.Navigation.GachaKind,
        };
    }

    private sealed record Route(string Scene, string Button, Action<LinkedInfo> Prepare);
}
