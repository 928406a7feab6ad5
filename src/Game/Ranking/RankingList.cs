using Wendra.Game.Data.Rankings;
using Wendra.Protocol;
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Ranking;

/// <summary>
/// The running rankings as banners, two to a row, the events first: each banner opens its standings, or the voting
/// of an avatar contest that still takes yells. The buttons in the corner lead to the farm, the friends and the gifts.
/// </summary>
public sealed class RankingList(RankingBase parentBase) : GuiScreen
{
    private const float ScrollBackgroundWidth = 0.75182f, ScrollBackgroundHeight = 0.79258f;
    private const double FrameY = 0.4729;
    private const float ListDepth = 15;
    private const int ColumnCount = 2;
    private const float ListFontScaleY = 0.4f;
    private const float BannerShrink = 0.95f;
    private const int PeriodSize = 50;
    private const int ResultOut = 2;

    /// <summary>The version asked for a banner, as the server tells none.</summary>
    public const int NoBannerVersion = -1;

    private readonly List<RankingRow> _rankRegularInfoList = [];
    private readonly List<RankingRow> _rankSpecialInfoList = [];
    private DragList? _list;

    /// <summary>
    /// The windows that a banner opens: the standings, rules and prizes, or a contest's voting with its curtain, which
    /// opens on all the entrants.
    /// </summary>
    protected override Opening LeadsTo => new(["window_041", "window_042", "parts_092", "parts_093"]);

    /// <summary>The banners in their order: the specials, then the regular rankings.</summary>
    private IEnumerable<(RankingRow Entry, RankingSeasonKind Kind)> Entries =>
        _rankSpecialInfoList.Select(entry => (entry, RankingSeasonKind.Special))
            .Concat(_rankRegularInfoList.Select(entry => (entry, RankingSeasonKind.Regular)));

    protected override string LogName => "RankingList";

    /// <summary>Asks for the rankings again and lists them anew.</summary>
    public void ChangeRankingPhase() => RequestRankingList();

    /// <summary>
    /// Lists the running rankings of an answer anew: the regular ones, and the events. A list that the answer does
    /// not hold is empty, and the other is listed all the same.
    /// </summary>
    public static void Relist(RankingListAnswer answer, List<RankingRow> regular, List<RankingRow> special)
    {
        regular.Clear();
        regular.AddRange(answer.Regular ?? []);
        special.Clear();
        special.AddRange(answer.Special ?? []);
    }

    /// <summary>The line under a banner: until when it runs, that it is being counted, or until when it pays.</summary>
    public static string SetText(
        RankingSeasonKind kind, string? endsAt, string? resultsAt, int status, int interval)
    {
        if (interval == 0)
            return "";
        if (DateText.Parse(endsAt) >= ServerClock.Now)
            return $"┗開催中 {DateText.ShownInYear(endsAt)}まで┛";
        return kind switch
        {
            RankingSeasonKind.Special when status == ResultOut => $"┗報酬配布中 {DateText.ShownInYear(resultsAt)}まで┛",
            RankingSeasonKind.Special => "┗現在集計中┛",
            _ => "",
        };
    }

    protected override void InitView(GuiView view)
    {
        view.Fill("window_040");
        var front = view.Nearer();
        var farmButton = front.Button("button_096", (1, 1), "tap", OnFarm, Anchor.UpperRight);
        var friendButton = front.Button(
            "button_295", Place.At(1, 1).Plus(-farmButton.Width, 0), "tap", OnFriend, Anchor.UpperRight);
        front.Button("button_gift", Place.At(1, 1).Plus(-farmButton.Width - friendButton.Width, 0), "tap", OnGift,
            Anchor.UpperRight);
        front.Nearer().Picture("parts_title_banner", (0, 1), Anchor.UpperLeft);

        var frame = view.Part(view.Size * new Vector2(ScrollBackgroundWidth, ScrollBackgroundHeight), (0.5, FrameY));
        _list = DragList.Create(frame.AtDepth(ListDepth), new() { Background = "parts_100", MarksOn = frame });
        view.Bind(FillList);
    }

    private void RequestRankingList() =>
        Api.Call(Calls.RankingList, new(), OnRankingList,
            onRefused: _ => SceneChanges.LoadScreenIndicator(false), afterError: () =>
        {
            GameData.Navigation.SelectUserId = Player.Id;
            GameData.Navigation.SelectFarmType = FarmType.Single;
            GameData.Navigation.ProfileKind = ProfileKind.None;
            SceneChanges.ChangeScene(SceneName.MyHome);
        });

    private void OnRankingList(RankingListAnswer answer)
    {
        Shell.Loading.HideLoading();
        DebugLog.Info("RequestRankingList ok");
        Relist(answer, _rankRegularInfoList, _rankSpecialInfoList);
        Refresh();
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false);
    }

    private void FillList()
    {
        if (_list is null)
            return;
        var entries = Entries.ToList();
        var bannerWidth = _list.Rows.Width / ColumnCount;
        var bannerHeight = Pictures.AtWidth("banner_null", bannerWidth).Y;
        var cell = new Vector2(bannerWidth, bannerHeight * (1 + ListFontScaleY));
        _list.Fill(entries.Count, cell, ColumnCount, (view, index) =>
        {
            var (entry, kind) = entries[index];
            var banner = AddBanner(view, entry, kind, bannerHeight);

            // The banner alone opens its ranking; the line under it only drags the list.
            _list.Attach(banner.Named($"Row{index}"), () => OnBannerTap(entry, kind));
        });
        Shell.RequestUnloadUnusedAssets();
    }

    private static Gui3DTextureBase AddBanner(
        GuiView cell, RankingRow entry, RankingSeasonKind kind, float bannerHeight)
    {
        var middle = Place.At(0.5, 1).Plus(0, -bannerHeight / 2);
        var banner = cell.Picture("banner_null", middle).Sized(cell.Width * BannerShrink, bannerHeight * BannerShrink);
        if (kind == RankingSeasonKind.Special)
            DebugLog.Info("ranking special : " + entry.ImagePath);
        if (!string.IsNullOrEmpty(entry.ImagePath))
            banner.SetDownloadBannerTexture(entry.ImagePath, NoBannerVersion);
        cell.Nearer(2).Picture("icon_015", Place.At(1, 1).Plus(0, -bannerHeight / 2), Anchor.MiddleRight)
            .ShownIf(entry.Reward);
        var text = kind switch
        {
            RankingSeasonKind.Special =>
                SetText(kind, entry.End, entry.PrizesEnd, entry.Status, interval: -1),
            _ => SetText(kind, entry.End, "", 0, entry.Interval ?? 0),
        };
        cell.Nearer().Text(text, PeriodSize, Place.At(0.5, 1).Plus(0, -bannerHeight), Anchor.UpperCenter)
            .ShrunkToFit(cell.Width);
        return banner;
    }

    /// <summary>An avatar contest that still takes yells opens its voting; every other ranking its standings.</summary>
    private void OnBannerTap(RankingRow entry, RankingSeasonKind kind)
    {
        SceneChanges.LoadScreenIndicator(true);
        SoundPlayer.PlaySE("tap");
        GameData.Navigation.RankingId = entry.Id;
        GameData.Navigation.RankingSeasonKind = kind;
        GameData.Navigation.RankingRankTabKind = RankingRankTabKind.Own;
        GameData.Navigation.AvatarContestId = entry.Id;
        SetActive(false);
        // The list counts an event that tells no kind as an avatar contest.
        if (kind == RankingSeasonKind.Special && (entry.Kind ?? 0) <= (int)RankingInfoKind.Avatar
            && entry.Status < ResultOut)
        {
            GameData.Navigation.AvatarContestId = entry.AvatarContestId;
            parentBase.OpenVote();
            return;
        }

        parentBase.Open(parentBase.RankRank);
    }

    private static void OnFarm()
    {
        SceneChanges.LoadScreenIndicator(true);
        Destinations.OwnFarm();
    }

    private static void OnFriend()
    {
        SceneChanges.LoadScreenIndicator(true);
        Destinations.Friends();
    }

    private static void OnGift()
    {
        SceneChanges.LoadScreenIndicator(true);
        GameData.Navigation.SelectUserId = Player.Id;
        Destinations.Gifts();
    }
}
