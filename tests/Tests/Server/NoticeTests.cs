using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

public sealed class NoticeTests : ServerTest
{
    [Fact]
    public void A_notice_cannot_be_read_before_its_day()
    {
        SignUp();
        Assert.Equal(1, Code("notice.text", new { id = 6 }));
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(6, Call("notice.text", new { id = 6 }).Int("notice.id"));
    }

    [Fact]
    public void The_birthday_greeting_comes_once()
    {
        Clock.SetUtcNow(new DateTimeOffset(2026, 4, 1, 0, 0, 0, TimeSpan.Zero));
        SignUp();
        var id = Call("user.mypage").Int("private_notice");
        Assert.Contains("お誕生日", Call("private_notice.check", new { id }).Text("notice.title"));
        Assert.Null(Call("user.mypage")["private_notice"]);
    }

    /// <summary>
    /// A notice handed out counts as read at the next call of its session, which a game sends only once it has kept
    /// the notice. One that signs in anew before that was killed first, and is handed the notice again.
    /// </summary>
    [Fact]
    public async Task A_notice_handed_out_is_read_at_the_next_call_of_its_session_and_comes_again_to_a_new_one()
    {
        var (uuid, handedOut) = HandOutOnReturn();

        Cookie = await SignInAsync(uuid);
        Assert.Equal(handedOut, Popups());
        Assert.Null(Call("user.mypage")["notice"]);
        Assert.Empty(Popups());
    }

    /// <summary>
    /// A game whose answer sends it to the title drops the notices in it, and signs in again over the session that
    /// had them: the title's calls, the sign-in among them, show nothing taken in, and they are handed out again.
    /// </summary>
    [Fact]
    public void A_notice_dropped_on_the_way_to_the_title_comes_again_after_signing_in_over_its_session()
    {
        var (uuid, handedOut) = HandOutOnReturn();

        Call("data.get_version");
        Call("login", new { uuid });
        Assert.Equal(handedOut, Popups());
    }

    /// <summary>
    /// A call that tells that an answer never reached the game leaves the notices in it unread, to be handed out again:
    /// the same call made again once its kept answer has gone, or another that names it among the answers missed, as
    /// one that goes out while the player is asked whether to try the first again. The next call settles them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Notices_in_an_answer_that_the_game_missed_are_handed_out_again(bool madeAgain)
    {
        var uuid = Setup.CreatePlayer();
        Call("login", new { uuid });
        Clock.Advance(TimeSpan.FromDays(3));
        Setup.ForgetReadNotices();
        CallKey = "popups";
        var handedOut = Popups();
        Assert.NotEmpty(handedOut);

        if (madeAgain)
        {
            Setup.Run(world => world.Db.Execute($"DELETE FROM answered_calls"));
        }
        else
        {
            (CallKey, MissedAnswers) = ("meanwhile", "earlier,popups");
            Assert.Equal(handedOut[^1], Call("user.mypage").Int("notice"));
            (CallKey, MissedAnswers) = (null, null);
        }

        Assert.Equal(handedOut, Popups());
        CallKey = null;
        Call("user.mypage");
        Assert.Empty(Popups());
    }

    /// <summary>A player signs in, and three days later is handed the notices of their return.</summary>
    private (string Uuid, int[] HandedOut) HandOutOnReturn()
    {
        var uuid = Setup.CreatePlayer();
        Call("login", new { uuid });
        Clock.Advance(TimeSpan.FromDays(3));
        Setup.ForgetReadNotices();
        var handedOut = Popups();
        Assert.NotEmpty(handedOut);
        return (uuid, handedOut);
    }

    private int[] Popups() =>
        [.. Call("notice.check_all", new { popup = 1 }).List("notices").Select(row => row.Int("id"))];

    [Fact]
    public void The_present_logs_name_the_other_player_and_the_gifts_of_the_game_name_none()
    {
        var (friend, friendsCookie, me, _) = SignUpWithFriend("はなこ", Sex.Woman);
        Setup.Give(ServerItem.Crop, Turnip, 1);
        Call("present.send", new { tuid = friend, id = Turnip, kind = (int)ServerItem.Crop });

        var sent = Call("present.sent_list");
        Assert.Equal((friend, Turnip, 1), (sent.Int("list.0.user_id"), sent.Int("list.0.item_id"),
            sent.Int("list.0.item_num")));
        Assert.Equal("はなこ", sent.Text($"users.{friend}.name"));

        Cookie = friendsCookie;
        Setup.Run(world => world.Db.Add(new Present
        {
            Id = world.Db.NextId<Present>(), SenderId = Present.FromTheGame, RecipientId = friend,
            Kind = ServerItem.Item, ItemId = 1, Count = 3, SentAt = world.Now.AddMinutes(1),
        }));
        var received = Call("present.received_list");
        Assert.Equal([-1, me], received.List("list").Select(row => row.Int("sender_user_id")));
        Assert.Equal(3, received.Int("list.0.item_num"));
        Assert.Equal("たろう", received.Text($"users.{me}.name"));
        Assert.Null(received["users"]?["0"]);
        Assert.Empty(Call("present.sent_list").List("list"));
    }

    [Fact]
    public void The_farm_dates_the_history_by_its_newest_friendship_or_the_wedding()
    {
        var friend = SignUp("はなこ", Sex.Woman);
        SignUp();
        foreach (var step in (Action[])[() => { }, () => Setup.Befriend(friend), () => Setup.Marry()])
        {
            Clock.Advance(TimeSpan.FromDays(1));
            step();
            var newest = Call("notice.list").Text("user_history.0.dttm");
            Assert.Equal(newest, Call("user.mypage").Text("history_dttm"));
        }
    }

    [Fact]
    public void The_history_tells_the_fifty_newest_friendships_newest_first_and_friends_of_one_moment_by_id()
    {
        var me = SignUp();
        Clock.Advance(TimeSpan.FromDays(1));
        var order = Setup.Run(world =>
        {
            var player = world.Player(me);
            var friends = Enumerable.Range(0, 60).Select(number =>
            {
                var friend = Registration.Register(world, $"とも{number}", Sex.Woman, new DateOnly(1990, 1, 1));
                var (lower, higher) = (Math.Min(player.Id, friend.Id), Math.Max(player.Id, friend.Id));
                // Two friends to each moment, a minute apart.
                var since = world.Now.AddMinutes(-(number / 2));
                world.Db.Add(new Friendship { LowerId = lower, HigherId = higher, Since = since });
                return (friend.Id, since);
            }).ToList();
            return friends.OrderByDescending(friend => friend.since).ThenBy(friend => friend.Id)
                .Select(friend => friend.Id).Take(50).ToList();
        });

        var answer = Call("notice.list");
        Assert.Equal(order, answer.List("user_history").Select(entry => entry.Int("send_user_id")));
        Assert.Equal(50, answer.List("users").Length);
    }

    [Fact]
    public void The_spending_log_names_what_the_diamonds_bought()
    {
        SignUp();
        Setup.Edit(player => player.Gold = 1_000);
        Call("gacha.exec", new { pid = 102, sub = 1 });
        Call("gacha.commit");
        Call("gacha.exec", new { id = 3, ssub = 1 });
        Call("gacha.commit");
        Call("friend.upgrade_space");
        Setup.Give(ServerItem.GachaTicket, 4, 3);
        Call("gacha.exec", new { id = 4, ticket = 2 });
        Call("gacha.commit");

        var rows = Call("user.get_consume_log").List("consum_log");
        Assert.Equal([20, 50, 21, 20], rows.Select(row => row.Int("type")));
        Assert.Equal(((int)ServerItem.GachaTicket, 4, 2), (rows[0].Int("item_kind"), rows[0].Int("item_id"),
            rows[0].Int("amount")));
        Assert.Equal(4, rows[0].Int("info.gacha_id"));
        Assert.Null(rows[1]["info"]);
        Assert.Equal(3, rows[2].Int("info.gacha_id"));
        Assert.Equal(((int)ServerItem.Gold, "春のおでかけガチャ（女性用）"), (rows[3].Int("item_kind"),
            rows[3].Text("info.name")));
    }
}
