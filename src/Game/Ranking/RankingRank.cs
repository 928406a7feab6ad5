using Wendra.Game.Data.Rankings;
using Wendra.Game.Data.Users;
using Wendra.Protocol;
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Ranking;

/// <summary>
/// The standings of one ranking, of players or of couples, in three views: around the player, the top, and the
/// player's friends. Beside them the period, and the ways to the rules, the prizes, the result and the voting.
/// </summary>
public sealed class RankingRank(RankingBase parentBase)
    : RankingDetail<StandingsRequest, StandingsAnswer>(parentBase)
{
    public const int SingleUnit = 0, CoupleUnit = 1;

    private const int ResultOut = 2;
    private const int WindowTextSize = 56;
    private const int PeriodSize = 42;
    private const float MarkScale = 0.8f;
    private const int FontSize = 60;
    private const int MedalRanks = 3;
    private const int SmallDigitsFrom = 10000;
    private const float SmallDigits = 0.8f;
    private const float MedalDrop = 0.15f;
    private const double MedalX = 0.1057, NameX = 0.5517;
    private const float SingleFace = 0.8f, CoupleFace = 0.4f;
    private const int NoUser = -1;

    private static readonly (RankingRankTabKind Kind, string Picture)[] Tabs =
    [
        (RankingRankTabKind.Own, "tab_062"),
        (RankingRankTabKind.High, "tab_063"),
        (RankingRankTabKind.Circle, "tab_064"),
    ];

    private static readonly double[] CoupleFaceX = [0.2334, 0.3234];

    private RankingRow _head = new();
    private readonly List<StandingRow> _results = [];
    private readonly List<OtherUser> _userList = [];
    private int _errorCode;
    private bool _hasReward;
    private readonly List<RankingRanking> _rankRankingList = [];

    /// <summary>The row that holds the player, -1 when none does.</summary>
    public int OwnIndex { get; private set; } = -1;

    protected override string Title => "現在の順位";

    protected override string LogName => "RankingRank";

    protected override Call<StandingsRequest, StandingsAnswer> OwnCall => Calls.RankingStandings;

    protected override bool BacksToList => true;

    /// <summary>Players or couples, as the shown ranking counts them.</summary>
    private int Unit => _head.Unit;

    private bool HasEnded => DateText.Parse(_head.End) < ServerClock.Now;

    private string Period => PeriodText(_head.Start, _head.End, _head.Status, ServerClock.Now);

    private int Count => _results.Count;

    /// <summary>An event's result is out once it is over; a regular one's last period's, while this one runs.</summary>
    private bool ResultShown => IsSpecial
        ? _head.Status == ResultOut
        : _head.PreviousStatus == ResultOut && !(HasEnded && _head.Status != ResultOut);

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

    /// <summary>One row of the standings, its users in the order shown.</summary>
    public sealed record RankingRanking(int Rank, string Name0, string Name1, List<int> UserIds, long Score);

    /// <summary>
    /// The rows from the results. A couple that holds the player shows the player first; any other couple its second
    /// member first. The names tell, not the ids, as the player's own name is what the server sends back.
    /// </summary>
    public static List<RankingRanking> Rows(int unit, IEnumerable<StandingRow> results, string ownName) => unit switch
    {
        SingleUnit => [.. results.Select(row =>
            new RankingRanking(row.Rank, row.Name ?? "", "", [row.UserId ?? NoUser], row.Score))],
        CoupleUnit => [.. results.Select(row => Couple(row, ownName))],
        _ => [],
    };

    private static RankingRanking Couple(StandingRow row, string ownName)
    {
        var (name0, name1) = (row.FirstName ?? "", row.SecondName ?? "");
        var (userId0, userId1) = (row.FirstUserId ?? NoUser, row.SecondUserId ?? NoUser);
        return name0 == ownName
            ? new(row.Rank, name0, name1, [userId0, userId1], row.Score)
            : new(row.Rank, name1, name0, [userId1, userId0], row.Score);
    }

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

    protected override void FillList()
    {
        if (List is not { } list)
            return;
        _rankRankingList.Clear();
        _rankRankingList.AddRange(Rows(Unit, _results, Player.Name));
        OwnIndex = _rankRankingList.FindLastIndex(row => row.UserIds.Contains(Player.Id)
            && (Unit == CoupleUnit || row.UserIds[0] == Player.Id));
        var frame = Unit == CoupleUnit ? "parts_ranking_frame4" : "parts_ranking_frame1";
        var cell = Pictures.AtWidth(frame, list.Rows.Width);
        list.Fill(_rankRankingList.Count, cell, 1, (row, index) =>
        {
            if (Unit == CoupleUnit)
                SetCoupleList(list, row, index);
            else
                SetSingleList(list, row, index);
        });
        if (GameData.Navigation.RankingRankTabKind == RankingRankTabKind.Own && OwnIndex >= 0)
            list.ScrollTo(OwnIndex * cell.Y);
    }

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

    private void SetSingleList(DragList list, GuiView view, int index)
    {
        var entry = _rankRankingList[index];
        var row = view.Over(view.Fill(index % 2 == 0 ? "parts_ranking_frame1" : "parts_ranking_frame2"));
        var front = row.Nearer();
        front.Fill("parts_ranking_frame3").ShownIf(index == OwnIndex);
        AddRank(front.Nearer(), entry.Rank);
        AddName(list, front.Nearer(), entry.Name0, entry.UserIds[0], 0.683);
        front.Nearer().Text($"{entry.Score}", FontSize, (NameX, 0.3043), Anchor.MiddleLeft);
        if (_userList.Find(user => user.UserId == entry.UserIds[0]) is { } found)
            AddFace(list, front.Nearer(), found, 0.2834, SingleFace);
    }

    private void SetCoupleList(DragList list, GuiView view, int index)
    {
        var entry = _rankRankingList[index];
        var own = entry.UserIds.Contains(Player.Id);
        var background = (own ? 2 : 0) + index % 2 switch { 0 => 0, _ => 1 };
        var row = view.Over(view.Fill($"parts_ranking_frame{4 + background}"));
        var front = row.Nearer();
        front.Fill("parts_ranking_frame3").ShownIf(own);
        AddRank(front.Nearer(), entry.Rank);
        AddName(list, front.Nearer(), entry.Name0, entry.UserIds[0], 0.781);
        AddName(list, front.Nearer(), entry.Name1, entry.UserIds[1], 0.4817);
        front.Nearer().Text($"{entry.Score}", FontSize, (NameX, 0.1824), Anchor.MiddleLeft);
        foreach (var user in _userList)
        {
            var position = entry.UserIds.IndexOf(user.UserId);
            if (position >= 0)
                AddFace(list, front.Nearer(), user, CoupleFaceX[position], CoupleFace);
        }
    }

    /// <summary>A medal for the first three, with the rank on it; the rank alone below; nothing without one.</summary>
    private static void AddRank(GuiView row, int rank)
    {
        var medal = row.Picture($"icon_ranking_{Math.Clamp(rank, 1, MedalRanks)}", (MedalX, 0.5))
            .ShownIf(rank is >= 1 and <= MedalRanks);
        var at = Place.At(MedalX, 0.5).Plus(0, medal.Shown ? -MedalDrop * medal.Height : 0);
        var number = NumberFontTexture.Instantiate(row.Nearer(), "num_002", at);
        number.SetInfo(rank, scale: rank >= SmallDigitsFrom ? SmallDigits : 1);
    }

    /// <summary>A name, which opens the user's profile unless the user is unknown.</summary>
    private void AddName(DragList list, GuiView row, string name, int userId, double y)
    {
        var text = row.Text(name, FontSize, (NameX, y), Anchor.MiddleLeft).Plain()
            .ShrunkToFit((float)((1 - NameX) * row.Width * 0.95));
        if (userId == NoUser)
            return;
        // Stretching goes about the centre, so the link is set on the name's left end again once it has its size.
        var link = row.Nearer().Picture("null", (NameX, y), Anchor.MiddleLeft).Sized(text.Width, text.Height)
            .Aligned(Anchor.MiddleLeft, row.Point(Place.At(NameX, y))).Named($"Name{userId}");
        list.Attach(link, () => OnListTap(userId));
    }

    private void AddFace(DragList list, GuiView row, OtherUser user, double x, float share)
    {
        var side = share * row.Height;
        var plate = row.Picture("parts_017", (x, 0.5)).Sized(side, side);

        // The worn avatar's hash names the picture, so that a face is fetched again only once it has changed.
        row.AddFace(plate, user.UserId, user.Sex, user.Avatar.Hash is { Length: > 0 } hash ? hash : null);
        list.Attach(plate, () => OnListTap(user.UserId));
    }

    /// <summary>Opens the profile of the user whose name or face was tapped.</summary>
    private void OnListTap(int userId)
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        List?.ScrollTo(List.Offset);
        Destinations.Profile(userId);
    }
}
