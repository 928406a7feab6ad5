using System.Text.RegularExpressions;
using Wendra.Tests.Journeys.Ranking;

namespace Wendra.Tests.Journeys.Farm.Menus;

/// <summary>
/// The contests as a player alone follows them over days: the leading farms and their yells, and the standings of
/// the month's room contest, all moved by the residents' yells.
/// </summary>
public sealed partial class FarmContestJourney
{
    [Fact]
    public void The_leading_farms_and_the_room_contest_move_as_the_village_yells_day_after_day()
    {
        using var game = TestGame.AtFarm();
        Days(game, 1);
        var tuesday = Leaders(game);
        var (leader, yells) = (tuesday[0], VisitLeader(game, tuesday[0], "contest-leader-tuesday"));
        var roomsTuesday = RoomStandings(game, "contest-rooms-tuesday");

        Days(game, 3);
        var friday = Leaders(game);
        Assert.NotEqual(tuesday, friday);
        var later = VisitLeader(game, leader, "contest-leader-friday");
        Assert.True(later > yells, $"{yells} yells on Tuesday, {later} on Friday");
        var roomsFriday = RoomStandings(game, "contest-rooms-friday");
        Assert.NotEqual(roomsTuesday, roomsFriday);
    }

    /// <summary>The clock moves on half a day at a time, on the player's own farm.</summary>
    private static void Days(TestGame game, int days)
    {
        for (var half = 0; half < 2 * days; half++)
            game.Advance(TimeSpan.FromHours(12));
        game.WaitForFarm();
    }

    /// <summary>The leading farms as the first page of 上位の牧場 shows them, by their owners' ids.</summary>
    private static List<int> Leaders(TestGame game)
    {
        game.Tap("おでかけ");
        game.Tap("上位の牧場");
        var server = game.Server.Setup.Run(world =>
            ContestScore.Top(world.Db, Contest.SingleFarms, 6).Select(score => score.TargetId).ToList());
        game.WaitUntil(() => server.All(id => game.CanTap($"Face{id}")));
        game.Play(1);
        game.Screenshot($"contest-leaders-{game.VillageNow:ddd}".ToLowerInvariant());
        return server;
    }

    /// <summary>A tap on the leader's face opens that farm, which tells its yells; the player then goes home.</summary>
    private static int VisitLeader(TestGame game, int owner, string shot)
    {
        game.TapToNextFarm($"Face{owner}");
        Assert.Equal(owner, GameData.Navigation.SelectUserId);
        game.WaitUntil(() => game.Texts.Any(text => Yells().IsMatch(text)));
        game.Play(1);
        game.Screenshot(shot);
        var yells = int.Parse(game.Texts.Select(text => Yells().Match(text)).First(match => match.Success).Groups[1]
            .Value, CultureInfo.InvariantCulture);
        game.TapToNextFarm("btn_menu_001");
        return yells;
    }

    /// <summary>The month's room contest, its standings as they read now.</summary>
    private static List<string> RoomStandings(TestGame game, string shot)
    {
        var specials = new List<string>();
        game.Wire.Rewrite("ranking.list", answer =>
            specials = [.. answer["special"]!.AsArray().Select(entry => (string)entry!["name"]!)]);
        game.TapEach("メニュー", "ランキング");
        game.WaitUntil(() => specials.Count > 0);
        var interior = specials.FindIndex(name => name.StartsWith("インテリア", StringComparison.Ordinal));
        RankingJourney.TapBanner(game, $"Row{interior}");
        game.WaitForText("現在の順位");
        game.WaitForText("位");
        game.Play(1);
        game.Screenshot(shot);
        var standings = game.Texts.ToList();
        game.TapEach("一覧へ", "牧場");
        game.WaitForFarm();
        return standings;
    }

    [GeneratedRegex(@"^ｴｰﾙ (\d+)回$")]
    private static partial Regex Yells();
}
