/*
 * Checks the Japanese wording and row order that RankingRank, RankingPrize and RankingResult
 * derive from plain values. The methods under test are static and take what they need as
 * arguments, the current time and the player's name included, so no game has to be started.
 */
using Wendra.Protocol.Rankings;
using Wendra.Game.Ranking;

namespace Wendra.Tests.Ranking;

/// <summary>What the ranking screens say of the answers: messages, labels, receipts and the order of couples.</summary>
public sealed class RankingRulesTests
{
    /// <summary>
    /// An error outranks the results: codes 1 and 2 give their message even with 5 rows. Code 2
    /// speaks on the player's own tab but not on the circle tab, and code 3 there depends on the
    /// unit. Without an error, only the High tab reports an empty list.
    /// </summary>
    [Theory]
    [InlineData(1, RankingRankTabKind.High, 0, 5, "ランキングが集計されていません")]
    [InlineData(2, RankingRankTabKind.Own, 0, 5, "ランキングに参加していません")]
    [InlineData(2, RankingRankTabKind.Circle, 0, 0, "")]
    [InlineData(3, RankingRankTabKind.Own, 1, 0, "ランキングに参加していません")]
    [InlineData(3, RankingRankTabKind.Own, 0, 0, "")]
    [InlineData(0, RankingRankTabKind.High, 1, 0, "参加者がいません")]
    [InlineData(0, RankingRankTabKind.Own, 0, 3, "")]
    [InlineData(0, RankingRankTabKind.Own, 2, 0, "")]
    public void The_standings_say_why_they_are_empty(
        int error, RankingRankTabKind tab, int unit, int results, string expected) =>
        Assert.Equal(expected, RankingRank.WindowText(error, tab, unit, results));

    [Fact]
    public void Prize_groups_cover_the_ranks_after_the_previous_group()
    {
        // A group starts one rank after the previous group's last: 2 and 5 give 3 to 5, while 1
        // and 2 leave a single rank, shown without a range.
        var labels = new[] { 1, 2, 5, 10 }.Zip(new[] { 0, 1, 2, 5 }, (rank, previous) =>
            RankingPrize.RankLabel(previous, rank));
        Assert.Equal(["1位", "2位", "3位 〜 5位", "6位 〜 10位"], labels);
        Assert.Equal("1位 〜 3位", RankingPrize.RankLabel(0, 3));
    }

    /// <summary>
    /// The rank matters where receive is 0: -1 means the player did not enter, 40 that the rank
    /// earns no prize.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "未参加なので報酬を受け取ることができません")]
    [InlineData(0, 40, "ランク圏外なので報酬を受け取れません")]
    [InlineData(1, 2, "報酬を受け取りました")]
    [InlineData(2, 2, "報酬をすでに受け取っています")]
    [InlineData(3, 2, "")]
    public void The_result_says_what_became_of_the_prize(int receive, int rank, string expected) =>
        Assert.Equal(expected, RankingResult.Explain(receive, rank));

    [Fact]
    public void A_couple_shows_the_player_first_and_any_other_couple_its_second_member_first()
    {
        List<StandingRow> couples =
        [
            new() { Rank = 1, FirstName = "ハナエ", SecondName = "テスト", FirstUserId = 5, SecondUserId = 9 },
            new() { Rank = 2, FirstName = "ウメ", SecondName = "ゲンゾウ", FirstUserId = 6, SecondUserId = 7 },
            new() { Rank = 3, FirstName = "テスト", SecondName = "こむぎ", FirstUserId = 9, SecondUserId = 8 },
        ];
        // The player is recognised by name. The second member leads unless the first one's name is
        // the player's, as in the third row, and the user ids are swapped along with the names.
        var rows = RankingRank.Rows(RankingRank.CoupleUnit, couples, ownName: "テスト");
        Assert.Equal([("テスト", 9), ("ゲンゾウ", 7), ("テスト", 9)], rows.Select(row => (row.Name0, row.UserIds[0])));
        // Unit 2 yields no rows, even with four passed in.
        Assert.Empty(RankingRank.Rows(2, [.. couples, new() { Name = "ミオ" }], "テスト"));
    }

    [Fact]
    public void The_period_box_tells_a_running_ranking_from_an_ended_one()
    {
        var now = new DateTime(2025, 6, 5, 12, 0, 0);
        const string Start = "2025-06-02 00:00:00", End = "2025-06-08 23:59:59";
        Assert.Equal("2025/06/02 00:00\n〜2025/06/08 23:59", RankingRank.PeriodText(Start, End, 1, now));
        // Four days on is 9 June, past the end. The third argument then decides: 1 still says the
        // count is under way, 2 that the ranking is over.
        Assert.Equal("集計中！", RankingRank.PeriodText(Start, End, 1, now.AddDays(4)));
        Assert.Equal("ランキング終了！", RankingRank.PeriodText(Start, End, 2, now.AddDays(4)));
    }
}
