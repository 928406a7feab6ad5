using Wendra.Game.Data.Rankings;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Ranking;

/// <summary>
/// The standings of one ranking, of players or of couples, in three views: around the player, the top, and the
/// player's friends. Beside them the period, and the ways to the rules, the prizes, the result and the voting.
/// </summary>
public sealed partial class RankingRank(RankingBase parentBase) : RankingDetail(parentBase)
{
    public const int SingleUnit = 0, CoupleUnit = 1;

    private const int ResultOut = 2;
    private const int WindowTextSize = 56;
    private const int PeriodSize = 42;
    private const float MarkScale = 0.8f;

    private static readonly (RankingRankTabKind Kind, string Picture)[] Tabs =
    [
        (RankingRankTabKind.Own, "tab_062"),
        (RankingRankTabKind.High, "tab_063"),
        (RankingRankTabKind.Circle, "tab_064"),
    ];

    private readonly RankingRegularData rankRegularData = new();
    private readonly RankingSpecialData rankSpecialData = new();
    private readonly List<RankingUserResult> userResultList = [];
    private readonly List<RankingCoupleResult> coupleResultList = [];
    private readonly List<OtherUserData> userList = [];
    private int errorCode;
    private bool rewardFlag;

    protected override string Title => "現在の順位";

    protected override string LogName => "RankingRank";

    protected override string ApiName => "ranking.ranking";

    protected override bool BacksToList => true;

    /// <summary>Players or couples, as the shown ranking counts them.</summary>
    private int unit => IsSpecial ? rankSpecialData.unit : rankRegularData.unit;

    private RankingSimpleData Head => IsSpecial ? rankSpecialData : rankRegularData;

    private int status => IsSpecial ? rankSpecialData.status : rankRegularData.status;

    private bool HasEnded => CommonFunc.setDateTime(Head.edDttm) < CommonFunc.getServerRequestTime();

    /// <summary>The message over the rows: not tallied, not taken part, or nobody at all.</summary>
    public static string WindowText(int errorCode, RankingRankTabKind tab, int unit, int results) => errorCode switch
    {
        1 => "ランキングが集計されていません",
        2 when tab == RankingRankTabKind.Own => "ランキングに参加していません",
        3 when unit == CoupleUnit && tab == RankingRankTabKind.Own => "ランキングに参加していません",
        1 or 2 or 3 => "",
        _ when unit is SingleUnit or CoupleUnit && results == 0 => "参加者がいません",
        _ => "",
    };

    /// <summary>The period while it runs, in two lines; after it, whether the result is out.</summary>
    public static string PeriodText(string stDttm, string edDttm, int status, DateTime now) =>
        CommonFunc.setDateTime(edDttm) > now ? RankingDates.Period(stDttm, edDttm, "\n〜")
        : status == ResultOut ? "ランキング終了！"
        : "集計中！";

    protected override Dictionary<string, object> Parameters() => new(Selection())
    {
        ["disp"] = GameData.m_rankingRankTabKind switch
        {
            RankingRankTabKind.Own => 0,
            RankingRankTabKind.High => 1,
            _ => 2,
        },
    };

    protected override void Forget()
    {
        userResultList.Clear();
        coupleResultList.Clear();
    }

    protected override void Read(JsonObject answer)
    {
        DebugLog.Info("RequestRankingRanking ok");
        if (answer.Section("ranking") is { } ranking)
        {
            if (IsSpecial)
                GameData.setRankingSpecialData(rankSpecialData, ranking);
            else
                GameData.setRankingRegularData(rankRegularData, ranking);
        }

        if (unit == CoupleUnit)
            GameData.setRankingCoupleResult(coupleResultList, answer["result"]);
        else if (unit == SingleUnit)
            GameData.setRankingUserResult(userResultList, answer["result"]);
        if (answer.Has("error"))
            errorCode = answer.Int("error");
        if (answer.Has("reward"))
            rewardFlag = answer.Bool("reward");
        if (answer.Has("users"))
        {
            userList.Clear();
            GameData.setOtherUserData(userList, answer["users"]);
        }
    }

    protected override void AddContent(GuiView view, GuiView window, DragList list)
    {
        var back = BackButton!;
        var result = NextLeft(view, back, IsSpecial ? "button_204" : "button_212", () => Leave(() =>
            parentBase.Open(parentBase.rankResult)));
        var prize = NextLeft(view, result, "button_211", () => Leave(() => parentBase.Open(parentBase.rankPrize)));
        NextLeft(view, prize, "button_210", () => Leave(() => parentBase.Open(parentBase.rankRule)));
        var rewardIcon = view.Nearer().Picture("icon_015", Place.Center, Anchor.LowerLeft, MarkScale)
            .Aligned(Anchor.LowerLeft, result.Bounds.Min);
        var vote = view.Button("button_335", (1, 0.3), "tap", OnVote, Anchor.MiddleRight);

        window.Text(() => IsLoaded ? WindowText(errorCode, GameData.m_rankingRankTabKind, unit, Count) : "",
            WindowTextSize, Place.Center).Nearer(5);
        var column = window.Part(new Vector2(1, window.Height), (0, 0), Anchor.LowerLeft);
        var periodBG = column.Picture("parts_099", (0, 1), Anchor.UpperRight);
        var period = column.Over(periodBG).Nearer().Text(() => IsLoaded ? Period : "", PeriodSize, (0.5, 0.4038));
        var tabHeight = Pictures.Get("tab_062_0").Size.Y * CommonFunc.ScaleGUI;
        column.Part(new Vector2(1, Tabs.Length * tabHeight), (0, 0), Anchor.LowerLeft)
            .Tabs(Tabs, () => GameData.m_rankingRankTabKind, OnTabTap);

        view.Bind(() =>
        {
            var shows = IsLoaded;
            var periodShown = shows && (IsSpecial || rankRegularData.interval != 0);
            (periodBG.Shown, period.Shown, prize.Shown) = (periodShown, periodShown, periodShown);
            result.Shown = shows && ResultShown;
            rewardIcon.Shown = result.Shown && rewardFlag;
            vote.Shown = shows && IsSpecial && rankSpecialData.kind == RankingInfoKind.Avatar
                && CommonFunc.setDateTime(rankSpecialData.edDttm) > CommonFunc.getServerRequestTime();
        });
    }

    private string Period => PeriodText(Head.stDttm, Head.edDttm, status, CommonFunc.getServerRequestTime());

    private int Count => unit == CoupleUnit ? coupleResultList.Count : userResultList.Count;

    /// <summary>An event's result is out once it is over; a regular one's last period's, while this one runs.</summary>
    private bool ResultShown => IsSpecial
        ? rankSpecialData.status == ResultOut
        : rankRegularData.prevStatus == ResultOut && !(HasEnded && rankRegularData.status != ResultOut);

    /// <summary>A button just left of another, centres level, which keeps its place when the other is hidden.</summary>
    private static GUI3DTextureBase NextLeft(GuiView view, GuiElement right, string picture, Action onTap)
    {
        var button = view.Button(picture, Place.Center, "tap", onTap);
        var bounds = right.Bounds;
        return button.Aligned(Anchor.MiddleRight, new Vector2(bounds.Min.X, (bounds.Min.Y + bounds.Max.Y) / 2));
    }

    private void OnTabTap(RankingRankTabKind kind)
    {
        GameData.setRankingRankTabKind(kind);
        List?.ScrollTo(List.Offset);
        Refresh();
        SendOwn();
    }

    private void OnVote()
    {
        GameData.setAvaconId(rankSpecialData.avaconId);
        Leave(parentBase.OpenVote);
    }
}
