/*
 * Lets the clock run over a village with one newcomer, the player, and checks what the residents
 * did meanwhile. Both tests sign up, befriend the whole village through BefriendEveryone, and then
 * repeat a Wait and a call of friend.list until a fortnight has passed or a divorce has come. What
 * happened is read from the answers and from the tables, and checked partly by bounds instead of
 * exact numbers. The counts go to the output before they are checked, so a failed run still shows
 * them.
 */
using Single = Wendra.LocalServer.Players.Player;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Interior;

namespace Wendra.Tests.Server;

/// <summary>A fortnight of the village as a player alone sees it, played half a day at a time.</summary>
public sealed class VillageLifeTests(ITestOutputHelper output) : ServerTest
{
    private const int HalfDay = 12 * 3600;

    [Fact]
    public void A_fortnight_alone_brings_friends_weddings_likes_answers_yells_and_an_interior_contest_that_pays()
    {
        var me = SignUp();
        BefriendEveryone();
        // Taken after the befriending, whose wait moves the clock too, so that the weddings
        // counted below are those of the fortnight itself.
        var start = Clock.GetUtcNow();
        var myThread = Call("board.post_topic", new { text = "畑をはじめました！よろしくお願いします" }).Int("tid");
        var farmsBefore = FarmYells();
        var blessed = new List<string>();
        int? myReply = null, residentsThread = null;
        // Each step waits before it acts, so step 4 acts two and a half days in and step 6 three
        // and a half. From the twelfth, that is past the fourteenth, and the contest can be found
        // closed.
        for (var step = 0; step < 28; step++)
        {
            Wait(HalfDay);
            if (Call("friend.list")["wedding"] is { } wedding)
            {
                blessed.Add($"{wedding.Text("name_0")} {wedding.Text("name_1")}");
                Call("friend.attend_wedding", new { couple = wedding.Int("couple_idx"), bless = 1 });
            }

            // Past the first day, a reply in a resident's thread on the common board.
            if (step == 4)
                (residentsThread, myReply) = ReplyInAResidentsThread(me);

            // The interior contest runs to the fourteenth, and the clock starts on the twelfth.
            if (step == 6)
                InteriorContestClosedAndPaid();
        }

        var weddings = Setup.Run(world => world.Db.Where<Couple>($"married_at > {start}")
            .Select(couple => couple.Members(world)).ToList());
        var thread = Call("board.topic", new { topic = myThread });
        // The first reply is the newest: ReplyInAResidentsThread finds the player's own there just
        // after posting it. By now the thread's writer must have answered, with a higher idx.
        var answer = Call("board.topic", new { topic = residentsThread }).List("replies")[0];
        var (farm, farmsAfter) = (Setup.Run(world => ContestScore.Of(world.Db, Contest.SingleFarms, me).Score),
            FarmYells());
        output.WriteLine($"{weddings.Count} weddings, {blessed.Count} applauded: {string.Join(", ", blessed)}");
        output.WriteLine($"own thread: {thread.Int("topic.good_num")} goods, {thread.List("replies").Length} replies;"
            + $" farm yells {farm}, village farms {farmsBefore} -> {farmsAfter}");

        Assert.All(weddings, members => Assert.All(members, member => Assert.True(member.IsResident)));
        Assert.InRange(weddings.Count, 1, 6);
        Assert.NotEmpty(blessed);
        Assert.InRange(thread.Int("topic.good_num"), 1, BoardMoves.MostGoods);
        Assert.NotEmpty(thread.List("replies"));
        Assert.True(answer.Int("idx") > myReply && answer.Int("writer_user_id") == Setup.Run(world =>
            world.Db.Find<Topic>(residentsThread!.Value)!.WriterId));
        Assert.True(farm > 0 && farmsAfter > farmsBefore);
    }

    [Fact]
    public void A_rare_divorce_of_residents_leaves_both_single_friends_told_and_courted_no_more()
    {
        SignUp();
        BefriendEveryone();
        List<Divorce> notices = [];
        var days = 0;
        // Stops at the first day with a notice, or after 7 * 52 = 364 days without one, when the
        // count of two below fails. Both spouses' notices must be there on that same day.
        for (; days < 7 * 52 && notices.Count == 0; days++)
        {
            Wait(2 * HalfDay);
            Call("friend.list");
            notices = Setup.Run(world => world.Db.Where<Divorce>($"TRUE ORDER BY player_id").ToList());
        }

        output.WriteLine($"a divorce after {days} days: couple {notices.FirstOrDefault()?.CoupleIdx}");
        Assert.Equal(2, notices.Count);
        Assert.Equal(notices[0].CoupleIdx, notices[1].CoupleIdx);
        var index = notices[0].CoupleIdx;
        var (one, other) = Setup.Run(world => (world.Player(notices[0].PlayerId), world.Player(notices[1].PlayerId)));
        Assert.True(one.IsResident && other.IsResident);
        // The names are crossed: the notice kept for one spouse names the other.
        Assert.Equal((other.Name, one.Name), (notices[0].ExSpouse, notices[1].ExSpouse));
        Setup.Run(world =>
        {
            Assert.Null(world.Db.Find<Couple>(index));
            Assert.Null(world.Db.Find<Room>(index, RoomScene.Couple));
            Assert.All(new[] { one, other }, member =>
            {
                // Single is the alias of Player declared at the top, not the number type. The
                // player is read again because one and other come from an earlier Run.
                Assert.Equal(Single.NoCouple, world.Player(member.Id).CoupleIdx);
                Assert.Equal(1, Divorce.CountOf(world, member));
            });
            Assert.NotNull(Friendship.Between(world, one, other));
        });

        // The player's friend list shows both single, and a week on neither has married again.
        var friends = Call("friend.list").List("friends")
            .Where(friend => friend.Int("user_id") == one.Id || friend.Int("user_id") == other.Id).ToList();
        Assert.Equal(2, friends.Count);
        Assert.All(friends, friend => Assert.Equal(Single.NoCouple, friend.Int("couple_idx")));
        for (var day = 0; day < 7; day++)
        {
            Wait(2 * HalfDay);
            Call("friend.list");
        }

        Setup.Run(world => Assert.All(new[] { one, other }, member =>
        {
            Assert.Equal(Single.NoCouple, world.Player(member.Id).CoupleIdx);
            // Being single would not rule out a courtship under way, so no proposal sent may be
            // left either.
            Assert.Null(Proposal.SentBy(world, world.Player(member.Id)));
        }));
    }

    /// <summary>The contest of the month's first half is tallied, the player's room ranked, and pays once.</summary>
    private void InteriorContestClosedAndPaid()
    {
        var contest = Call("ranking.list").List("special").Single(row => row.Int("kind") == 2);
        Assert.Equal(2, contest.Int("status"));
        var sid = contest.Int("id");
        var standings = Call("ranking.ranking", new { sid, disp = 0 }).List("result");
        output.WriteLine($"interior contest: {string.Join(", ", standings.Select(row =>
            $"{row.Int("rank")}. {row.Int("user_id")} {row.At("score")}"))}");
        Assert.True(standings.Length > 3);
        // The first call pays: receive is 1 if the rank brought a reward and 0 if it brought none.
        // The same call again answers 2 in both cases, so these two calls cannot change places.
        var paid = Call("ranking.result", new { sid, invit = 1001 });
        Assert.True(paid.Int("result.score") > 0 && paid.Int("result.rank") > 0);
        Assert.Equal(paid.List("reward").Length > 0 ? 1 : 0, paid.Int("receive"));
        Assert.Equal(2, Call("ranking.result", new { sid, invit = 1001 }).Int("receive"));
    }

    /// <summary>Asks every stranger of the village, who answer a newcomer within minutes.</summary>
    private void BefriendEveryone()
    {
        // Residents who welcome newcomers are not asked, yet the check below expects them among
        // the friends as well: they must become friends without a request.
        foreach (var resident in Resident.All.Where(resident => !resident.Welcomes))
            Call("friend.request", new { tuid = resident.Id });
        Wait(15 * 60);
        var friends = Call("friend.list").List("friends").Select(friend => friend.Int("user_id")).ToHashSet();
        Assert.All(Resident.All, resident => Assert.Contains(resident.Id, friends));
    }

    private (int Thread, int Reply) ReplyInAResidentsThread(int me)
    {
        // The player has a thread of their own by now, so their id is left out, and the newest of
        // the others is taken.
        var thread = Setup.Run(world => world.Db.Where<Topic>(
            $"owner_id = 0 AND writer_id <> {me} ORDER BY created_at DESC LIMIT 1").Single().Id);
        Call("board.post_reply", new { topic = thread, text = "わたしも気になります、どうですか？" });
        return (thread, Call("board.topic", new { topic = thread }).List("replies")[0].Int("idx"));
    }

    private int FarmYells() => Setup.Run(world => Resident.All.Sum(resident =>
        ContestScore.Of(world.Db, Contest.SingleFarms, resident.Id).Score));
}
