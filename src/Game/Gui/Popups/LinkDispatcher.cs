using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Quests;

namespace Wendra.Game.Gui.Popups;

/// <summary>Sends the player to where a banner, a notice or a quest points.</summary>
public static class LinkDispatcher
{
    private const int NoParam = -1;

    private static readonly Dictionary<LinkKind, Route> Routes = new()
    {
        [LinkKind.Farm] = new(SceneName.MainFarm, "button_221", OpenFarm),
        [LinkKind.ShopNoCharge] = Shop(ShopKind.NoCharge),
        [LinkKind.ShopCharge] = Shop(ShopKind.Charge),
        [LinkKind.ShopGold] = Shop(ShopKind.Gold),
        [LinkKind.Quest] = new(SceneName.Quest, "button_171", _ => GameData.setQuestKind(QuestKind.Own)),
        [LinkKind.Gift] = new(SceneName.MyHome, "button_172", OpenGifts),
        [LinkKind.Circle] = FriendList(),
        [LinkKind.Date] = FriendList(),
        [LinkKind.Marriage] = FriendList(),
        [LinkKind.Gacha] = new(SceneName.Gacha, "button_175", OpenGacha),
        [LinkKind.Clothes] = new(SceneName.MyHome, "button_396", OpenClothes),
        [LinkKind.Notice] = new(SceneName.Notice, "button_342", OpenNotices),
        [LinkKind.RankingRegular] = Ranking(RankingRSKind.Regular, RankingKind.Rank),
        [LinkKind.RankingSpecial] = Ranking(RankingRSKind.Special, RankingKind.Rank),
        [LinkKind.RankingVote] = Ranking(RankingRSKind.Special, RankingKind.Vote),
        [LinkKind.Help] = new(SceneName.Help, "button_220", OpenHelp),
        [LinkKind.BBS] = new(SceneName.BBS, "button_cmd_006", OpenBoard),
    };

    /// <summary>The picture of the button that follows a link, or null when the link leads to no scene.</summary>
    public static string? ButtonOf(LinkedInfo source) =>
        IsCoupleFarm(source) ? "button_137" : Routes.GetValueOrDefault(source.link)?.Button;

    public static bool CanFollow(LinkedInfo source) =>
        Routes.TryGetValue(source.link, out var route) && Stage.Current.Scenes.Has(route.Scene);

    /// <summary>Leaves for the link's scene. A link without one does nothing.</summary>
    public static void Follow(LinkedInfo source)
    {
        if (Routes.TryGetValue(source.link, out var route))
            Destinations.Go(route.Scene, () => route.Prepare(source), waitsForMask: source is not QuestInfo);
    }

    private static bool IsCoupleFarm(LinkedInfo source) =>
        source is QuestInfo { link: LinkKind.Farm, type: QuestKind.Couple };

    private static Route FriendList() =>
        new(SceneName.Friend, "button_245", _ => GameData.setFriendKind(FriendKind.FriendList));

    private static Route Shop(ShopKind kind) => new(SceneName.Shop, "button_170", _ =>
    {
        GameData.setShopKind(kind);
        GameData.setShopTabKind(ShopTabKind.New);
    });

    private static Route Ranking(RankingRSKind series, RankingKind screen) =>
        new(SceneName.Ranking, "button_176", source => OpenRanking(source, series, screen));

    private static void OpenRanking(LinkedInfo source, RankingRSKind series, RankingKind screen)
    {
        GameData.setRankingKind(source.linkParam == NoParam ? RankingKind.List : screen);
        if (source.linkParam == NoParam)
            return;
        GameData.setRankingId(source.linkParam);
        GameData.setRankingRSKind(series);
        GameData.setRankingRankTabKind(RankingRankTabKind.Own);
        GameData.setAvaconId(source.linkParam);
    }

    private static void OpenFarm(LinkedInfo source)
    {
        GameData.setSelectUserId(Player.id);
        GameData.setSelectFarmType(IsCoupleFarm(source) ? FarmType.Couple : FarmType.Single);
    }

    private static void OpenGifts(LinkedInfo source)
    {
        GameData.setHomeKind(HomeKind.Warehouse);
        GameData.setWarehouseKind(WarehouseKind.Gift);
        GameData.setProfileKind(ProfileKind.None);
    }

    private static void OpenClothes(LinkedInfo source)
    {
        GameData.setHomeKind(HomeKind.Clothes);
        GameData.setClothesKind(AvatarCategoryEnum.None);
        if (source is not BannerInfo)
            GameData.setRoomBannerId(source.linkParam);
    }

    private static void OpenNotices(LinkedInfo source)
    {
        GameData.setnNoticeKind(NoticeKind.Manage);
        GameData.setNoticeSelectId(source.linkParam);
    }

    private static void OpenHelp(LinkedInfo source)
    {
        if (source is not BannerInfo)
            GameData.setHelpSelectId(source.linkParam);
    }

    private static void OpenBoard(LinkedInfo source)
    {
        GameData.setSelectUserId(Player.id);
        GameData.m_bbsKind = BBSKind.Normal;
    }

    private static void OpenGacha(LinkedInfo source) => GameData.setGachaKind(
        source is NoticeInfo { linkParam: NoParam } ? GachaBySex(source.linkParamStr) : source.linkParam);

    /// <summary>A notice may list several gachas: the lowest id is the men's, the next one the women's.</summary>
    private static int GachaBySex(string list)
    {
        List<int> ids = [];
        foreach (var piece in string.Concat(list.Split(' ', '\n', ':', '-')).Split(','))
        {
            if (!int.TryParse(piece, CultureInfo.InvariantCulture, out var id))
            {
                DebugLog.Error($"Not a list of gachas: {list}");
                return NoParam;
            }

            ids.Add(id);
        }

        ids.Sort();
        return (ids, Player.sex) switch
        {
            ([var only], _) => only,
            (_, SexEnum.Man) => ids[0],
            (_, SexEnum.Woman) => ids[1],
            _ => GameData.m_gachaKind,
        };
    }

    private sealed record Route(string Scene, string Button, Action<LinkedInfo> Prepare);
}
