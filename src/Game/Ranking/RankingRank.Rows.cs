using Wendra.Game.Data.Users;
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Ranking;

// The rows of the standings: a medal and the rank, the face, the name and the score; a couple's two of each.
public sealed partial class RankingRank
{
    private const int FontSize = 60;
    private const int MedalRanks = 3;
    private const int SmallDigitsFrom = 10000;
    private const float SmallDigits = 0.8f;
    private const float MedalDrop = 0.15f;
    private const double MedalX = 0.1057, NameX = 0.5517;
    private const float SingleFace = 0.8f, CoupleFace = 0.4f;
    private const int NoUser = -1;

    private static readonly double[] CoupleFaceX = [0.2334, 0.3234];

    private readonly List<RankingRanking> _rankRankingList = [];

    /// <summary>The row that holds the player, -1 when none does.</summary>
    public int OwnIndex { get; private set; } = -1;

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
