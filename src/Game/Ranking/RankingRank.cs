using Wendra.Game.Data.Rankings;
using Wendra.Game.Data.Users;
using Wendra.Protocol;
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Ranking;

/// <summary>
/// The standings of one ranking, of players or of couples, in three views: around the player, the top, and the
/// player's friends. Beside them the period, and the ways to the rules, the prizes, the result and the voting.
/// </summary>
public sealed partial class RankingRank(RankingBase parentBase)
    : RankingDetail<StandingsRequest, StandingsAnswer>(parentBase)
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

    private RankingRow _head = new();
    private readonly List<StandingRow> _results = [];
    private readonly List<OtherUser> _userList = [];
    private int _errorCode;
    private bool _hasReward;

    protected override string Title => "現在の順位";

    protected override string LogName => "RankingRank";

    protected override Call<StandingsRequest, StandingsAnswer> OwnCall => Calls.RankingStandings;

    protected override bool BacksToList => true;

    /// <summary>Players or couples, as the shown ranking counts them.</summary>
    private int Unit => _head.Unit;

    private bool HasEnded => DateText.Parse(_head.End) < ServerClock.Now;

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
    public static string PeriodText(string? startsAt, string? endsAt, int status, DateTime now) =>
        DateText.Parse(endsAt) > now ? RankingDates.Period(startsAt, endsAt, "\n〜")
        : status == ResultOut ? "ランキング終了！"
        : "集計中！";

    protected override StandingsRequest Request() => new(Selection.RegularId, Selection.SpecialId,
        GameData.Navigation.RankingRankTabKind switch
        {
            RankingRankTabKind.Own => 0,
            RankingRankTabKind.High => 1,
            _ => 2,
        });

    protected override void Forget() => _results.Clear();

    protected override void Read(StandingsAnswer answer)
    {
        DebugLog.Info("RequestRankingRanking ok");
        if (answer.Ranking is { } ranking)
            _head = ranking;
        if (Unit is SingleUnit or CoupleUnit)
            _results.AddRange(answer.Result ?? []);
        if (answer.Error is { } error)
            _errorCode = error;
        if (answer.Reward is { } reward)
            _hasReward = reward;
        if (answer.Users is { } users)
        {
            _userList.Clear();
            _userList.AddRange(users.Select(OtherUser.From));
        }
    }

    protected override void AddContent(GuiView view, GuiView window, DragList list)
    {
        var back = BackButton!;
        var result = NextLeft(view, back, IsSpecial ? "button_204" : "button_212", () => Leave(() =>
            ParentBase.Open(ParentBase.RankResult)));
        var prize = NextLeft(view, result, "button_211", () => Leave(() => ParentBase.Open(ParentBase.RankPrize)));
        NextLeft(view, prize, "button_210", () => Leave(() => ParentBase.Open(ParentBase.RankRule)));
        var rewardIcon = view.Nearer().Picture("icon_015", Place.Center, Anchor.LowerLeft, MarkScale)
            .Aligned(Anchor.LowerLeft, result.Bounds.Min);
        var vote = view.Button("button_335", (1, 0.3), "tap", OnVote, Anchor.MiddleRight);

        window.Text(() => IsLoaded ? WindowText(_errorCode, GameData.Navigation.RankingRankTabKind, Unit, Count) : "",
            WindowTextSize, Place.Center).Nearer(5);
        var column = window.Part(new Vector2(1, window.Height), (0, 0), Anchor.LowerLeft);
        var periodBackground = column.Picture("parts_099", (0, 1), Anchor.UpperRight);
        var period = column.Over(periodBackground).Nearer().Text(() => IsLoaded ? Period : "", PeriodSize,
            (0.5, 0.4038));
        var tabHeight = Pictures.Get("tab_062_0").Size.Y * ScreenLayout.GuiScale;
        column.Part(new Vector2(1, Tabs.Length * tabHeight), (0, 0), Anchor.LowerLeft)
            .Tabs(Tabs, () => GameData.Navigation.RankingRankTabKind, OnTabTap);

        view.Bind(() =>
        {
            var shows = IsLoaded;
            var periodShown = shows && (IsSpecial || (_head.Interval ?? 0) != 0);
            (periodBackground.Shown, period.Shown, prize.Shown) = (periodShown, periodShown, periodShown);
            result.Shown = shows && ResultShown;
            rewardIcon.Shown = result.Shown && _hasReward;
            vote.Shown = shows && IsSpecial && _head.InfoKind == RankingInfoKind.Avatar
                && DateText.Parse(_head.End) > ServerClock.Now;
        });
    }

    private string Period => PeriodText(_head.Start, _head.End, _head.Status, ServerClock.Now);

    private int Count => _results.Count;

    /// <summary>An event's result is out once it is over; a regular one's last period's, while this one runs.</summary>
    private bool ResultShown => IsSpecial
        ? _head.Status == ResultOut
        : _head.PreviousStatus == ResultOut && !(HasEnded && _head.Status != ResultOut);

    /// <summary>A button just left of another, centres level, which keeps its place when the other is hidden.</summary>
    private static Gui3DTextureBase NextLeft(GuiView view, GuiElement right, string picture, Action onTap)
    {
        var button = view.Button(picture, Place.Center, "tap", onTap);
        var bounds = right.Bounds;
        return button.Aligned(Anchor.MiddleRight, new Vector2(bounds.Min.X, (bounds.Min.Y + bounds.Max.Y) / 2));
    }

    private void OnTabTap(RankingRankTabKind kind)
    {
        GameData.Navigation.RankingRankTabKind = kind;
        List?.ScrollTo(List.Offset);
        Refresh();
        SendOwn();
    }

    private void OnVote()
    {
        GameData.Navigation.AvatarContestId = _head.AvatarContestId;
        Leave(ParentBase.OpenVote);
    }
}
