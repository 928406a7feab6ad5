using Wendra.Game.Data.Rankings;

namespace Wendra.Game.Ranking;

/// <summary>
/// The running rankings as banners, two to a row, the events first: each banner opens its standings, or the voting
/// of an avatar contest that still takes yells. The buttons in the corner lead to the farm, the friends and the gifts.
/// </summary>
public sealed class RankingList(RankingBase parentBase) : GuiScreen
{
    private const float scrollBGWidth = 0.75182f, scrollBGHeight = 0.79258f;
    private const double FrameY = 0.4729;
    private const float ListDepth = 15;
    private const int columnCnt = 2;
    private const float listFontScaleY = 0.4f;
    private const float BannerShrink = 0.95f;
    private const int PeriodSize = 50;
    private const int ResultOut = 2;

    private readonly List<RankingRegularInfo> rankRegularInfoList = [];
    private readonly List<RankingSpecialInfo> rankSpecialInfoList = [];
    private DragList? list;

    /// <summary>
    /// The windows that a banner opens: the standings, rules and prizes, or a contest's voting with its curtain, which
    /// opens on all the entrants.
    /// </summary>
    protected override Opening LeadsTo => new(["window_041", "window_042", "parts_092", "parts_093"]);

    /// <summary>The banners in their order: the specials, then the regular rankings.</summary>
    private IEnumerable<(RankingListEntry Entry, RankingRSKind Kind)> Entries =>
        rankSpecialInfoList.Select(entry => ((RankingListEntry)entry, RankingRSKind.Special))
            .Concat(rankRegularInfoList.Select(entry => ((RankingListEntry)entry, RankingRSKind.Regular)));

    protected override string LogName => "RankingList";

    /// <summary>Asks for the rankings again and lists them anew.</summary>
    public void ChangeRankingPhase() => getServerRankingList();

    /// <summary>The line under a banner: until when it runs, that it is being counted, or until when it pays.</summary>
    public static string setText(
        RankingRSKind kind, string stDttm, string edDttm, string resDttm, int status, int interval)
    {
        if (interval == 0)
            return "";
        if (CommonFunc.setDateTime(edDttm) >= CommonFunc.getServerRequestTime())
            return $"┗開催中 {RankingDates.Short(edDttm)}まで┛";
        return kind switch
        {
            RankingRSKind.Special when status == ResultOut => $"┗報酬配布中 {RankingDates.Short(resDttm)}まで┛",
            RankingRSKind.Special => "┗現在集計中┛",
            _ => "",
        };
    }

    protected override void InitView(GuiView view)
    {
        view.Fill("window_040");
        var front = view.Nearer();
        var farmBtn = front.Button("button_096", (1, 1), "tap", OnFarm, Anchor.UpperRight);
        var friendBtn = front.Button(
            "button_295", Place.At(1, 1).Plus(-farmBtn.Width, 0), "tap", OnFriend, Anchor.UpperRight);
        front.Button("button_gift", Place.At(1, 1).Plus(-farmBtn.Width - friendBtn.Width, 0), "tap", OnGift,
            Anchor.UpperRight);
        front.Nearer().Picture("parts_title_banner", (0, 1), Anchor.UpperLeft);

        var frame = view.Part(view.Size * new Vector2(scrollBGWidth, scrollBGHeight), (0.5, FrameY));
        list = DragList.Create(frame.AtDepth(ListDepth), new() { Background = "parts_100", MarksOn = frame });
        view.Bind(setList);
    }


    private void getServerRankingList() =>
        Api.Call("ranking.list", [], getRequestRankingList, onRefused: _ => CommonFunc.loadScreenIndicator(false),
            afterError: () =>
        {
            GameData.setSelectUserId(Player.id);
            GameData.setSelectFarmType(FarmType.Single);
            GameData.setProfileKind(ProfileKind.None);
            CommonFunc.changeScene(SceneName.MyHome);
        });

    private void getRequestRankingList(JsonObject answer)
    {
        Shell.HideLoading();
        DebugLog.Info("RequestRankingList ok");
        rankRegularInfoList.Clear();
        GameData.setRankingRegularInfo(rankRegularInfoList, answer["regular"]);
        rankSpecialInfoList.Clear();
        GameData.setRankingSpecialInfo(rankSpecialInfoList, answer["special"]);
        Refresh();
        CommonFunc.loadScreenIndicator(false);
        Shell.loadMaskActive(false);
    }

    private void setList()
    {
        if (list is null)
            return;
        var entries = Entries.ToList();
        var placeholder = Pictures.Get("banner_null").Size;
        var bannerWidth = list.Rows.Width / columnCnt;
        var bannerHeight = bannerWidth * placeholder.Y / placeholder.X;
        var cell = new Vector2(bannerWidth, bannerHeight * (1 + listFontScaleY));
        list.Fill(entries.Count, cell, columnCnt, (view, index) =>
        {
            var (entry, kind) = entries[index];
            var banner = AddBanner(view, entry, kind, bannerHeight);

            // The banner alone opens its ranking; the line under it only drags the list.
            list.Attach(banner.Named($"Row{index}"), () => OnBannerTap(entry, kind));
        });
        Shell.RequestUnloadUnusedAssets();
    }

    private static GUI3DTextureBase AddBanner(
        GuiView cell, RankingListEntry entry, RankingRSKind kind, float bannerHeight)
    {
        var middle = Place.At(0.5, 1).Plus(0, -bannerHeight / 2);
        var banner = cell.Picture("banner_null", middle).Sized(cell.Width * BannerShrink, bannerHeight * BannerShrink);
        if (kind == RankingRSKind.Special)
            DebugLog.Info("ranking special : " + entry.imagePath);
        if (!string.IsNullOrEmpty(entry.imagePath))
            banner.setDlBannerTexture(entry.imagePath, entry.imageVersion);
        cell.Nearer(2).Picture("icon_015", Place.At(1, 1).Plus(0, -bannerHeight / 2), Anchor.MiddleRight)
            .ShownIf(entry.reward);
        var text = entry switch
        {
            RankingSpecialInfo special =>
                setText(kind, special.stDttm, special.edDttm, special.resDttm, special.status, interval: -1),
            RankingRegularInfo regular => setText(kind, regular.stDttm, regular.edDttm, "", 0, regular.interval),
            _ => "",
        };
        cell.Nearer().Text(text, PeriodSize, Place.At(0.5, 1).Plus(0, -bannerHeight), Anchor.UpperCenter)
            .ShrunkToFit(cell.Width);
        return banner;
    }

    /// <summary>An avatar contest that still takes yells opens its voting; every other ranking its standings.</summary>
    private void OnBannerTap(RankingListEntry entry, RankingRSKind kind)
    {
        CommonFunc.loadScreenIndicator(true);
        SoundPlayer.playSE("tap");
        GameData.setRankingId(entry.id);
        GameData.setRankingRSKind(kind);
        GameData.setRankingRankTabKind(RankingRankTabKind.Own);
        GameData.setAvaconId(entry.id);
        setActive(false);
        if (entry is RankingSpecialInfo { kind: <= (int)RankingInfoKind.Avatar, status: < ResultOut } contest)
        {
            GameData.setAvaconId(contest.avaconId);
            parentBase.OpenVote();
            return;
        }

        parentBase.Open(parentBase.rankRank);
    }

    private static void OnFarm()
    {
        CommonFunc.loadScreenIndicator(true);
        Destinations.OwnFarm();
    }

    private static void OnFriend()
    {
        CommonFunc.loadScreenIndicator(true);
        Destinations.Friends();
    }

    private static void OnGift()
    {
        CommonFunc.loadScreenIndicator(true);
        GameData.setSelectUserId(Player.id);
        Destinations.Gifts();
    }
}
