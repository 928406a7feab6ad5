using Wendra.LocalServer.Boards;
using Wendra.Tests.Journeys.Board;
using Wendra.Tests.Journeys.Friend;
using Wendra.Tests.Journeys.Ranking;
using Wendra.Tests.Journeys.Tutorial;

namespace Wendra.Tests.Journeys;

/// <summary>
/// A newcomer's first hour of the social half, played by taps from the registration on, with the village's clock
/// moving as the player's hour passes.
/// </summary>
public sealed class NewcomerJourney(ITestOutputHelper output)
{
    private const string Requested = "友達申請しました。OKをもらえると友達リストに追加されます";
    private const string Question = "はじめまして！トマトの育て方を教えてください？";
    private const int QuickPosts = 12;

    [Fact]
    public void A_newcomer_s_first_hour_counts_every_click_meets_the_village_within_minutes_and_hears_why_not()
    {
        using var game = new TestGame();
        game.Register();
        new ArrowFollower(game).FollowUntil(() => !game.Server.Setup.Player().InTutorial);
        game.WaitUntil(() => game.CanTap("OK"), seconds: 120, what: "the first login bonus");
        game.TapEach("OK", "了解", "OK");
        game.WaitForText("牧場ぐらしのはじまり");
        game.Tap("OK");
        game.WaitForFarm();
        var me = game.Server.Setup.PlayerId;
        var started = game.Server.Setup.Run(world => world.Now);

        // A friend request to a resident from the search.
        game.Tap("婚活");
        game.WaitForText("友達リスト");
        game.Tap("友達候補");
        game.WaitForText("1 / ");
        var friend = Resident.All.First(resident => game.Shows(resident.Name));
        game.Play(1);
        game.Screenshot("newcomer-search");
        game.Tap(friend.Name);
        game.Tap("友達申請");
        game.Tap("はい");
        game.WaitForText(Requested);
        game.Screenshot("newcomer-requested");
        game.WaitForTextGone(Requested);

        // A question on the common board, then replies as fast as the player can click.
        game.Tap("友達");
        game.WaitForText("友達リスト");
        game.Tap("牧場");
        BoardShortcuts.StartCommonThread(game, Question, genre: 3);
        game.WaitForText("書き込みがありません");
        var topic = game.Server.Setup.Run(world => world.Db
            .Where<Topic>($"writer_id = {me} ORDER BY id DESC LIMIT 1").Single().Id);
        // The toast of each post stands over the button and keeps the clicks there: one while it drops in is held
        // back, one while it stands sends it up at once, and the next opens the input bar. No post is lost.
        var write = game.Locate("書き込む");
        var clicks = 0;
        for (var post = 1; post <= QuickPosts; post++)
        {
            for (var tries = 0; TextEntry.Current is null; tries++)
            {
                // A marriage level reached by posting asks for its OK first.
                if (game.Shows("婚活レベルが") && game.CanTap("OK"))
                {
                    game.Screenshot($"newcomer-marriage-level-{post:d2}");
                    game.Tap("OK");
                    game.WaitForTextGone("婚活レベルが");

                    // The board takes clicks again a moment after the pop-up's OK, which a double click would repeat.
                    game.Play(SettlingSheet.Seconds);
                    tries = -1;
                    continue;
                }

                if (!(tries < 3 && (tries == 0 || Shell.MiniMessageWindow.IsOpen)))
                {
                    game.Screenshot("newcomer-dead");
                    var under = game.Buttons().Where(b => Vector2.Distance(b.Point, write) < 60)
                        .Select(b => string.Join("/", b.Labels));
                    Assert.Fail($"post {post} dead: {string.Join(" | ", under)}; can {game.CanTap("書き込む")}");
                }
                game.TapAt(write);
                clicks++;
                game.Step(3);
            }

            game.Type($"{post}回目の書き込みです");
            game.WaitUntil(() => Posts(game, topic, me) == post, what: $"post {post} stored");
            game.Play(0.4);
            if (post is 1 or 2 or QuickPosts)
                game.Screenshot($"newcomer-quick-post-{post:d2}");
        }

        output.WriteLine($"{QuickPosts} posts stored after {clicks} clicks on the button");

        // Minute by minute, the village answers.
        int? answeredAt = null, acceptedAt = null;
        for (var minute = 1; minute <= 15 && (answeredAt is null || acceptedAt is null); minute++)
        {
            game.Advance(TimeSpan.FromMinutes(1));
            game.Tap("更新");
            answeredAt ??= game.Server.Setup.Run(world => world.Db
                .Where<Reply>($"topic_id = {topic} AND writer_id <> {me}").Count > 0) ? minute : null;
            acceptedAt ??= game.Server.Setup.Run(world =>
                Friendship.Between(world, world.Player(me), world.Player(friend.Id))) is null ? null : minute;
        }

        Assert.InRange(answeredAt ?? 99, 1, (int)BoardMoves.NewcomerAnsweredWithin.TotalMinutes);
        Assert.InRange(acceptedAt ?? 99, 1, (int)FriendMoves.NewcomerAnsweredWithin.TotalMinutes);
        game.Play(1);
        game.Screenshot("newcomer-answered");

        // The new friend stands in the list, and the grey proposal on the card says what it waits for.
        game.Tap("button_boardtop");
        game.Tap("牧場");
        FriendListJourney.OpenFriends(game);
        game.WaitForText(friend.Name);
        game.Screenshot("newcomer-friend");
        game.Tap(friend.Name);
        game.WaitForText("好感度600で\nプロポーズできます");
        game.Play(1);
        game.Screenshot("newcomer-propose-waits");
        game.Tap("OK");

        // The contest says before any tap that yells wait for farm level 10, and a tap says so again.
        game.Tap("牧場");
        game.WaitForFarm();
        ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        game.WaitForText("牧場レベル10からエールできます。");
        game.Tap("Yell0");
        game.WaitForText("牧場レベル10以上で \n送ることができます。");
        game.Play(1);
        game.Screenshot("newcomer-contest-waits");
        game.Tap("OK");

        // The rest of the hour passes; the board has new threads of the residents.
        game.Advance(started + TimeSpan.FromHours(1) - game.Server.Setup.Run(world => world.Now));
        game.TapEach("メニュー", "牧場");
        game.WaitForFarm();
        BoardShortcuts.OpenCommonBoard(game);
        var opened = game.Server.Setup.Run(world => world.Db.Number(
            $"SELECT COUNT(*) FROM board_topics WHERE owner_id = 0 AND writer_id <> {me} AND created_at > {started}"));
        Assert.True(opened > 0);
        game.Play(1);
        game.Screenshot("newcomer-hour-later");
    }

    private static int Posts(TestGame game, int topic, int me) => game.Server.Setup.Run(world =>
        world.Db.Where<Reply>($"topic_id = {topic} AND writer_id = {me}").Count);
}
