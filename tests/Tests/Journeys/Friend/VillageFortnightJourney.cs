using Wendra.Game.Ranking.Contest;
using Wendra.LocalServer.Boards;
using Wendra.Tests.Journeys.Board;
using Wendra.Tests.Journeys.Ranking;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>
/// A player married to a resident plays a fortnight alone, half a day at a time, and finds the village on its
/// screens: a friend's wedding and its applause, goods and an answer on the player's thread and reply, and the
/// spouse's work on the couple farm.
/// </summary>
public sealed class VillageFortnightJourney
{
    private const string Thread = "畑をはじめました";
    private const string Asked = "こんにちは！いま何を育てていますか？";

    [Fact]
    public void A_fortnight_alone_shows_the_village_on_every_social_screen()
    {
        var spouseId = 0;
        using var game = TestGame.AtFarm(setup =>
        {
            setup.BefriendResidents();
            spouseId = setup.Marry();
        });
        PostThread(game);
        var residentsThread = ReplyInResidentsThread(game);

        // The week's avatar contest: the player enters it on its Monday, beside the residents' entries.
        var vote = ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        ContestJourney.Enter(game);
        ContestJourney.Reload(game, vote, "button_055");
        game.Screenshot("fortnight-avatar-contest-monday");
        var cheered = Scores(vote);
        var contest = game.Texts.First(text => text.Contains("コンテスト ", StringComparison.Ordinal));
        game.TapEach("もどる", "牧場");
        game.WaitForFarm();

        var applauded = false;
        for (var halfDays = 0; halfDays < 28; halfDays++)
        {
            game.Advance(TimeSpan.FromHours(12));
            if (halfDays == 3)
                SeeTheAvatarContestMove(game, contest, cheered);
            if (!applauded && Weddings(game) > 0)
            {
                game.WaitForFarm();
                game.Tap("婚活");
                game.WaitForText("−祝福拍手−");
                game.WaitForText("結婚します！");
                game.Play(1);
                game.Screenshot("fortnight-wedding-applause");
                game.Tap("button_022");
                game.WaitForTextGone("−祝福拍手−");
                game.Play(1);
                game.Screenshot("fortnight-friend-news");
                game.Tap("牧場");
                applauded = true;
            }
        }

        Assert.True(applauded, "no friend married in a fortnight");
        game.WaitForFarm();

        // The thread of the first day has its goods and a resident's answer.
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap("button_boardwatch");
        game.Tap(Thread);
        game.WaitForText(Thread);
        game.Play(1);
        game.Screenshot("fortnight-own-thread");
        var (goods, answers) = game.Server.Setup.Run(world =>
        {
            var topic = world.Db.Where<Topic>($"text = {Thread}").Single();
            var replies = world.Db.Where<Reply>($"topic_id = {topic.Id} ORDER BY id").ToList();
            return (Goods.Count(world, PostKind.Topic, topic.Id) + Goods.Count(world, PostKind.Reply, replies[0].Id),
                replies.Count(reply => reply.WriterId != topic.WriterId));
        });
        Assert.InRange(goods, 2, 2 * BoardMoves.MostGoods);
        Assert.True(answers > 0, "a resident answers the player's thread");
        game.Tap("牧場へ");

        // The resident whose thread the player wrote in answered there.
        game.WaitForFarm();
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap("button_boardwatch");
        game.Tap(residentsThread.Title);
        game.WaitForText(Asked);
        game.Play(1);
        game.Screenshot("fortnight-residents-thread-answered");
        var last = game.Server.Setup.Run(world =>
            world.Db.Where<Reply>($"topic_id = {residentsThread.Id} ORDER BY id DESC LIMIT 1").Single());
        Assert.Equal(residentsThread.WriterId, last.WriterId);
        Assert.True(game.Shows(last.Text), last.Text);
        game.Tap("牧場へ");

        // The spouse worked the couple farm meanwhile, and the takings are told on arrival.
        game.WaitForFarm();
        game.LeaveFor(FarmType.Couple);
        game.WaitForText("牧場作業を行いました。");
        game.Play(1);
        game.Screenshot("fortnight-spouse-work");

        // The takings raised the player's level: its shows come first, and the points are shared out later.
        PassShows(game, "ふたりの記録");
        game.Tap("ふたりの記録");
        game.WaitForScene(SceneName.Living);
        game.WaitForText("/");
        game.Play(1);
        game.Screenshot("fortnight-couple-log");
        var spouse = game.Server.Setup.Player(spouseId).Name;
        Assert.Contains(game.Texts, text => text.StartsWith($"{spouse}さんが", StringComparison.Ordinal));

        // The rankings, the couples' week among them.
        game.TapEach("メニュー", "ランキング");
        game.WaitForText("┗");
        game.Play(1);
        game.Screenshot("fortnight-rankings");
        RankingJourney.TapBanner(game, "Row7");
        game.WaitForText("現在の順位");
        game.Play(1);
        game.Screenshot("fortnight-couple-ranking");

        // The month's interior contest closed on the fourteenth, with the player's room among those yelled for.
        game.Tap("一覧へ");
        RankingJourney.TapBanner(game, "Row5");
        game.WaitForText("ランキング終了！");
        game.Play(1);
        game.Screenshot("fortnight-interior-closed");
        var before = game.Server.Setup.Player();
        game.Tap("結果発表");
        game.WaitForText("報酬を受け取りました");
        game.Play(1);
        game.Screenshot("fortnight-interior-paid");
        var after = game.Server.Setup.Player();
        Assert.True(after.Money > before.Money || after.Gold > before.Gold, "the interior contest pays its prize");

        // The leading farms of the village, the player's among the yelled for.
        game.TapEach("一覧へ", "牧場");
        PassShows(game, "icon_frd_001");
        game.Tap("icon_frd_001");
        game.Tap("上位の牧場");
        game.Play(2);
        game.Screenshot("fortnight-farm-leaders");
        var me = game.Server.Setup.PlayerId;
        Assert.True(game.Server.Setup.Run(world => ContestScore.Of(world.Db, Contest.SingleFarms, me).Score) > 0);
    }

    /// <summary>
    /// By the contest's Wednesday the residents' entries have gathered yells since Monday, and the player's entry
    /// stands in the standings.
    /// </summary>
    private static void SeeTheAvatarContestMove(TestGame game, string contest, Dictionary<int, int> monday)
    {
        game.WaitForFarm();
        // Before Thursday, when the week's next ranking opens and the banners move down.
        var vote = ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        Assert.True(game.Shows(contest), contest);
        game.Play(1);
        game.Screenshot("fortnight-avatar-contest-wednesday");
        var friday = Scores(vote);
        Assert.Contains(friday, entry => monday.TryGetValue(entry.Key, out var before) && entry.Value > before);
        ContestJourney.OpenStandings(game);
        game.Screenshot("fortnight-avatar-contest-standings");
        Assert.False(game.Shows("ランキングに参加していません"));
        game.TapEach("一覧へ", "牧場");
        game.WaitForFarm();
    }

    private static Dictionary<int, int> Scores(RankingVote vote) =>
        vote.Entrants.Entrants.ToDictionary(user => user.UserId, user => user.Score);

    /// <summary>Writes a question in the newest thread a resident opened on the common board; watches it.</summary>
    private static (int Id, string Title, int WriterId) ReplyInResidentsThread(TestGame game)
    {
        var me = game.Server.Setup.PlayerId;
        var thread = game.Server.Setup.Run(world => world.Db
            .Where<Topic>($"owner_id = 0 AND writer_id <> {me} ORDER BY created_at DESC LIMIT 1")
            .Select(topic => (topic.Id, topic.Text, topic.WriterId)).Single());
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap(thread.Text);
        game.WaitForText(thread.Text);
        game.Tap("書き込む");
        game.Type(Asked);
        game.WaitForText(Asked);
        WatchAndGoHome(game);
        return thread;
    }

    /// <summary>Closes the level-up shows in front of the button; the points are shared out later.</summary>
    private static void PassShows(TestGame game, string button)
    {
        for (var shows = 0; shows < 8 && !game.CanTap(button); shows++)
        {
            game.WaitUntil(() => game.CanTap("OK") || game.CanTap("button_023") || game.CanTap(button));
            if (!game.CanTap(button))
                game.Tap(game.CanTap("OK") ? "OK" : "button_023");
            game.Play(1);
        }
    }

    private static void PostThread(TestGame game)
    {
        BoardShortcuts.StartCommonThread(game, Thread, genre: 3);
        game.WaitForText("書き込みがありません");
        game.Tap("書き込む");
        game.Type("よろしくお願いします、何を植えたらいいですか？");
        game.WaitForText("よろしくお願いします、何を植えたらいいですか？");
        game.Play(1);
        game.Screenshot("fortnight-thread-posted");
        WatchAndGoHome(game);
    }

    /// <summary>Follows the open thread and goes back to the farm.</summary>
    private static void WatchAndGoHome(TestGame game)
    {
        game.Tap("topBase");
        game.Tap("ウォッチする");
        game.WaitForText("ウォッチをONにしました");
        game.Tap("button_193");
        game.Tap("牧場へ");
        game.WaitForFarm();
    }

    private static long Weddings(TestGame game)
    {
        var me = game.Server.Setup.PlayerId;
        return game.Server.Setup.Run(world => world.Db.Number(
            $"SELECT COUNT(*) FROM wedding_notices WHERE player_id = {me}"));
    }
}
