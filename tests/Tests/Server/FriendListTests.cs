/*
 * Checks the friend list and what hangs on it: each friend's row, presents, proposals, likes,
 * greetings, advice, suggestions and the village's counts. SignUp makes the new player the current
 * one, whose Cookie goes with each Call, so the player whose view is tested is usually signed up
 * last, and a test that needs another caller swaps the Cookie. States that would take many calls
 * to reach are written straight into the world with Setup.Run, and the answers of the calls are
 * then compared with them. Some answers depend on the clock, which Wait moves on.
 */
using Wendra.LocalServer.Blacklist;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

public sealed class FriendListTests : ServerTest
{
    [Fact]
    public void The_list_holds_the_player_first_and_tells_each_friend_as_the_player_sees_them()
    {
        var other = SignUp("はなこ", Sex.Woman);
        Setup.Edit(player => player.Comment = "よろしくね");
        var me = SignUp();
        Setup.Befriend(other);
        // Between finds the friendship of the two, which Befriend has just made. The odd number 42
        // can then be recognised in the row.
        Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(other))!.Points = 42);

        var answer = Call("friend.list");
        var rows = answer.List("friends");
        Assert.Equal(me, rows[0].Int("user_id"));
        var friend = rows.Single(row => row.Int("user_id") == other);
        Assert.Equal((42, "よろしくね", -1, 1), (friend.Int("friendship"), friend.Text("comment"),
            friend.Int("couple_idx"), friend.Int("present_status")));
        // The player's own row is in the list but is not counted as a friend, hence the one less.
        Assert.Equal(rows.Length - 1, answer.Int("status.friend_num"));
        // The year of birth is left out because this friend has not made it public.
        Assert.Equal("04-01", friend.Text("birth_dt"));
    }

    [Fact]
    public void The_list_tells_when_the_latest_present_that_waits_came_as_the_farm_does_and_empty_when_none_waits()
    {
        var other = SignUp("はなこ", Sex.Woman);
        var me = SignUp();
        Setup.Befriend(other);
        Assert.Equal("", Call("friend.list").Text("present"));

        // The present is dated five minutes back, so a time taken from the moment of the call
        // would not pass for the time it was sent.
        Setup.Run(world => world.Db.Add(new Present
        {
            Id = world.Db.NextId<Present>(), SenderId = other, RecipientId = me, Kind = ServerItem.Crop, ItemId = 1,
            Count = 1, SentAt = world.Now.AddMinutes(-5),
        }));
        var latest = Call("user.mypage").Text("present.last_dttm");
        // Without this check two empty texts would count as agreement below.
        Assert.NotEqual("", latest);
        Assert.Equal(latest, Call("friend.list").Text("present"));
    }

    /// <summary>
    /// Five users stand in different relations to the viewer, and some to each other, so a value
    /// looked up for the wrong user or in the wrong direction lands in a row where another is
    /// expected. The clock stands at 09:00 as the answers show it, and the expected times are
    /// counted from there.
    /// </summary>
    [Fact]
    public void Each_row_of_a_long_list_tells_that_users_relations_to_the_viewer_and_no_other_users()
    {
        var (a, b, c, d) = (SignUp("あい", Sex.Woman), SignUp("べに", Sex.Woman), SignUp("ちか"), SignUp("でん"));
        var outsider = SignUp("よそもの");
        var me = SignUp();
        Setup.Run(world =>
        {
            var (player, now) = (world.Player(me), world.Now);
            foreach (var friend in new[] { a, b, c, d })
                Friendship.Begin(world, player, world.Player(friend)).Points = friend == a ? 42 : 0;
            world.Db.Add(new Marriage { PlayerId = a, Kstate = MarriageState.Courting });
            world.Player(b).BirthPublic = true;
            // The present from half an hour ago still bars another to a, so a's present_status is
            // 0. The one to d is two hours old and bars nothing, though its time is still told.
            Give(me, a, now.AddMinutes(-30));
            // A present received must not touch a's present_status or present_dttm. It is there
            // for the gift box check at the end.
            Give(a, me, now);
            Give(me, d, now.AddHours(-2));
            // A proposal runs for 24 hours: sent at 08:00, this one expires at 08:00 the next day.
            Propose(me, a, now.AddHours(-1));
            // A refused proposal shows as status 3 and keeps its expiry, but it no longer counts
            // in the viewer's proposal_cnt, which stays 0.
            Propose(b, me, now.AddHours(-2), refused: true);
            // This adds to b's proposal_cnt but must leave the proposal statuses in b's row alone,
            // since the viewer has no part in it.
            Propose(outsider, b, now);
            // Sent 25 hours ago, it ran out one hour ago at 08:00, so d's row shows status 4 and
            // the viewer's count leaves it out.
            Propose(d, me, now.AddHours(-25));

            void Give(int from, int to, DateTimeOffset at) => world.Db.Add(new Present
            {
                Id = world.Db.NextId<Present>(), SenderId = from, RecipientId = to, Kind = ServerItem.Crop, ItemId = 1,
                Count = 1, SentAt = at,
            });

            // A proposal is found by its sender's id, so each sender here makes just one.
            void Propose(int from, int to, DateTimeOffset at, bool refused = false) =>
                world.Db.Add(new Proposal { FromId = from, ToId = to, SentAt = at, Refused = refused });
        });

        var rows = Call("friend.list").List("friends").ToDictionary(row => row.Int("user_id"));
        // kstate, friendship, present_status, present_dttm, proposal statuses and expiries both ways, proposal_cnt
        (int User, int Kstate, int Points, int Gives, string? Given, int Sent, string? SentExpiry, int Received,
            string? ReceivedExpiry, int Proposals, string Birthday)[] expected =
        [
            (me, 2, 0, 1, null, 0, null, 0, null, 0, "1990-04-01"),
            (a, 1, 42, 0, "2025-05-12 08:30:00", 1, "2025-05-13 08:00:00", 0, null, 1, "04-01"),
            (b, 2, 0, 1, null, 0, null, 3, "2025-05-13 07:00:00", 1, "1990-04-01"),
            (c, 2, 0, 1, null, 0, null, 0, null, 0, "04-01"),
            (d, 2, 0, 1, "2025-05-12 07:00:00", 0, null, 4, "2025-05-12 08:00:00", 0, "04-01"),
        ];
        // The row is compared as one tuple that holds the user's id, so a failure shows whose row
        // is wrong and with which values.
        foreach (var row in expected)
        {
            var shown = rows[row.User];
            Assert.Equal(row, (row.User, shown.Int("kstate"), shown.Int("friendship"), shown.Int("present_status"),
                Optional(shown, "present_dttm"), shown.Int("send_proposal_status"),
                Optional(shown, "send_proposal_expiry"), shown.Int("recv_proposal_status"),
                Optional(shown, "recv_proposal_expiry"), shown.Int("proposal_cnt"), shown.Text("birth_dt")));
        }

        // A profile and the gift box's senders show the same row as the list does.
        var profile = Call("user.get_profile", new { tuid = b }).At("profile");
        // The check runs over the list row's keys, so the profile may hold more than the row does
        // but must agree on all of these.
        Assert.All(rows[b].AsObject(), key =>
            Assert.Equal(key.Value?.ToJsonString(), profile[key.Key]?.ToJsonString()));
        // Only a has sent the viewer anything, and the presents that the viewer gave must not
        // bring in their recipients.
        var sender = Assert.Single(Call("present.list").List("friends"));
        Assert.Equal(rows[a].ToJsonString(), sender.ToJsonString());

        static string? Optional(JsonNode row, string key) => row[key]?.GetValue<string>();
    }

    /// <summary>
    /// The village's couples and friendships that the list tells are kept counted as they are made and ended, by
    /// players, residents and marriages, across a restart, and counted afresh in a saved game kept from before.
    /// </summary>
    [Fact]
    public async Task The_village_counts_follow_every_friendship_and_couple_made_or_ended()
    {
        var (friend, friendsCookie, me, myCookie) = SignUpWithFriend("ともだち", Sex.Woman);
        var stranger = SignUp("しらない");
        var strangersCookie = Cookie;
        // A resident who does not welcome newcomers is no friend from the start, so the request
        // below can make a new friendship.
        var resident = Resident.All.First(resident => !resident.Welcomes && resident.Sex == Sex.Woman).Id;
        (string Step, Action Change)[] steps =
        [
            ("signed up and befriended", () => { }),
            ("a request accepted", () =>
            {
                Call("friend.request", new { tuid = friend });
                Cookie = friendsCookie;
                Call("friend.reply_request", new { tuid = stranger, reply = 1 });
            }),
            ("a friend left", () => Call("friend.leave", new { tuid = me })),
            ("a resident's answer", () =>
            {
                Cookie = myCookie;
                Call("friend.request", new { tuid = resident });
                Wait(3600);
            }),
            ("a wedding", () => Setup.Marry(friend, stranger)),
            ("a divorce", () => Setup.Run(world =>
            {
                Assert.Equal(0, Divorce.Apply(world, world.Player(stranger)));
                Assert.Equal(0, Divorce.Accept(world, world.Player(friend)));
            })),
            ("a marriage to a resident", () => Setup.Marry(playerId: me)),
        ];
        // The steps build on one another: each uses the friendship, couple or Cookie that the
        // earlier ones left, so they cannot be reordered freely.
        foreach (var (step, change) in steps)
        {
            change();
            // The list first: its call makes the residents' moves that are due.
            var listed = Told();
            // The step's name is in both tuples so that a failure tells which change put the
            // counts out.
            Assert.Equal((step, Counted()), (step, listed));
        }

        // Makes sure that the resident did accept. Otherwise that step would have changed no
        // friendship and its equal counts would prove little.
        Assert.NotNull(Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(resident))));
        await Relaunch();
        Assert.Equal(Counted(), Told());

        // A saved game kept from before the counts, which the upgrade counts from the rows it finds.
        await RelaunchAfter("""
            DROP TRIGGER friendships_total_added;
            DROP TRIGGER friendships_total_removed;
            DROP TABLE friendships_total;
            DROP TRIGGER couples_total_added;
            DROP TRIGGER couples_total_removed;
            DROP TABLE couples_total;
            DELETE FROM schema_steps WHERE name IN ('friends.3.sql', 'couples.5.sql');
            """);
        var upgraded = Told();
        // The residents' own couples among them: a count not filled would read 0.
        Assert.Equal((true, Counted()), (upgraded.Couples > 1, upgraded));
        // A friendship made after the upgrade must raise the total by one, which shows that the
        // counting goes on and was not just done once over the old rows.
        Call("friend.request", new { tuid = stranger });
        Cookie = strangersCookie;
        Call("friend.reply_request", new { tuid = me, reply = 1 });
        var told = Told();
        Assert.Equal((upgraded.Friendships + 1, Counted()), (told.Friendships, told));

        (long Couples, long Friendships) Told()
        {
            // The totals are the village's and not the caller's, so it does not matter whose
            // Cookie is set when this is called.
            var answer = Call("friend.list");
            return (answer["all_couples"]!.GetValue<long>(), answer["all_friends"]!.GetValue<long>());
        }

        (long Couples, long Friendships) Counted() => Setup.Run(world => (
            world.Db.Number($"SELECT COUNT(*) FROM couples"), world.Db.Number($"SELECT COUNT(*) FROM friendships")));
    }

    /// <summary>
    /// The codes tell the refusals apart: 3 for a second like on the same day, 2 for someone who is
    /// no friend, 1 for oneself.
    /// </summary>
    [Fact]
    public void A_friend_is_liked_once_a_server_day_and_only_a_friend()
    {
        var stranger = SignUp("しらない", Sex.Woman);
        var (friend, _, me, _) = SignUpWithFriend("ともだち", Sex.Woman);

        var liked = Call("user.good", new { tuid = friend });
        Assert.Equal((1, 1, 1), (liked.Int("good_num"), liked.Int("friendship"), liked.Int("kexp")));
        // avatar_good_status is 0 once today's like is spent and 1 while one may still be given.
        Assert.Equal(0, Call("user.get_contact", new { tuid = friend }).Int("user.avatar_good_status"));
        Assert.Equal(3, Code("user.good", new { tuid = friend }));
        Assert.Equal(2, Code("user.good", new { tuid = stranger }));
        Assert.Equal(1, Code("user.good", new { tuid = me }));

        // The server's day begins at midnight in Tokyo, 15:00 by the world's clock.
        Wait(15 * 3600);
        // The game starts at 09:00 in Tokyo, so 15 hours bring it exactly to midnight and the new
        // day must already count there.
        var contact = Call("user.get_contact", new { tuid = friend }).At("user");
        Assert.Equal(1, contact.Int("avatar_good_status"));
        // The resident friends have liked the clothes meanwhile too.
        Assert.Equal(contact.Int("good_num") + 1, Call("user.good", new { tuid = friend }).Int("good_num"));
        // One point came from each of the two likes; the refused ones gave none.
        Assert.Equal(2, Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(friend))!.Points));
    }

    /// <summary>
    /// A text of line breaks alone is empty once they are taken out, so it gets the same code 1 as
    /// no text.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("\n\n", 1)]
    [InlineData("あいう", 0)]
    public void A_greeting_is_kept_without_line_breaks_unless_it_is_empty(string comment, int code)
    {
        SignUp();
        Assert.Equal(code, Code("user.set_comment", new { comment }));
        // One character over the limit is refused with 2. It is sent after the row's own greeting,
        // so the check below also shows that it did not replace what was kept.
        Assert.Equal(2, Code("user.set_comment", new { comment = new string('あ', ProfileCalls.CommentLimit + 1) }));
        var kept = Call("user.get_profile", new { tuid = Setup.PlayerId }).Text("profile.comment");
        // After a refusal the profile must still show the greeting that the player has stored.
        Assert.Equal(code == 0 ? comment : Setup.Player().Comment, kept);
    }

    /// <summary>
    /// Both friends have 600 points, and the test leaves open which is named first. It asks only
    /// that the same one is named until checked, that the other follows, and that nothing is left
    /// after both.
    /// </summary>
    [Fact]
    public void Advice_names_each_close_single_friend_until_seen_and_never_to_a_married_player()
    {
        var close = SignUp("なかよし", Sex.Woman);
        var closer = SignUp("もっとなかよし", Sex.Woman);
        var me = SignUp();
        foreach (var friend in new[] { close, closer })
        {
            Setup.Befriend(friend);
            Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(friend))!.Points = 600);
        }

        var first = Call("friend.list").Int("advice.user_id");
        Assert.Equal(first, Call("friend.list").Int("advice.user_id"));
        var second = Call("friend.check_advice", new { tuid = first }).Int("advice.user_id");
        Assert.NotEqual(first, second);
        Assert.Null(Call("friend.check_advice", new { tuid = second })["advice"]);
        Assert.Null(Call("friend.list")["advice"]);
        Assert.Equal(1, Code("friend.check_advice", new { tuid = SignUp("べつ") }));

        var married = SignUp("あたらしい");
        Setup.Befriend(close);
        // More points than were enough for advice above, so only the marriage can be what keeps it
        // away.
        Setup.Run(world => Friendship.Between(world, world.Player(married), world.Player(close))!.Points = 900);
        Setup.Marry();
        Assert.Null(Call("friend.list")["advice"]);
    }

    /// <summary>A close friend courted by another, or courting another, is not advised until that is settled.</summary>
    [Fact]
    public void No_advice_names_a_friend_while_a_proposal_of_theirs_with_another_waits()
    {
        var close = SignUp("なかよし", Sex.Woman);
        var rival = SignUp("ライバル");
        var me = SignUp();
        Setup.Befriend(close);
        Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(close))!.Points = 600);

        Setup.Run(world => world.Db.Add(new Proposal { FromId = rival, ToId = close, SentAt = world.Now }));
        Assert.Null(Call("friend.list")["advice"]);
        // The rival's proposal is found by its sender. Once refused it no longer holds the advice
        // back, although the row is still there.
        Setup.Run(world => world.Db.Find<Proposal>(rival)!.Refused = true);
        Assert.Equal(close, Call("friend.list").Int("advice.user_id"));
        // The same two the other way round: now the friend is the one who waits for an answer.
        Setup.Run(world => world.Db.Add(new Proposal { FromId = close, ToId = rival, SentAt = world.Now }));
        Assert.Null(Call("friend.list")["advice"]);
    }

    /// <summary>
    /// Two friends are equally close, and the viewer has a proposal from one and then sends one to
    /// the other. Settling them one at a time shows which proposal holds back which advice.
    /// </summary>
    [Fact]
    public void No_advice_comes_while_a_proposal_either_way_waits_and_it_keeps_till_then()
    {
        var suitor = SignUp("こいびと", Sex.Woman);
        Setup.Edit(player => player.MarriageLevel = 6);
        var close = SignUp("なかよし", Sex.Woman);
        var me = SignUp();
        Setup.Edit(player => player.MarriageLevel = 6);
        foreach (var friend in new[] { suitor, close })
        {
            Setup.Befriend(friend);
            Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(friend))!.Points = 600);
        }

        Setup.Run(world => Assert.Equal(0, Proposal.Send(world, world.Player(suitor), world.Player(me))));
        Call("friend.propose", new { tuid = close });
        // While the viewer's own proposal waits there is no advice at all. Cancelling it brings
        // back the advice on the same friend, so the wait has not used it up.
        Assert.Null(Call("friend.list")["advice"]);
        Call("friend.cancel_proposal", new { tuid = close });
        // The suitor waits for an answer, not for a proposal.
        Assert.Equal(close, Call("friend.list").Int("advice.user_id"));
        // Nobody is left to advise: this friend is now seen, and the suitor's proposal is still
        // open.
        Assert.Null(Call("friend.check_advice", new { tuid = close })["advice"]);
        // A reply of 0 refuses the suitor, who from then on may be advised like any other close
        // friend.
        Call("friend.reply_proposal", new { tuid = suitor, reply = 0, invit = 1001 });
        Assert.Equal(suitor, Call("friend.list").Int("advice.user_id"));
    }

    [Fact]
    public void A_suggested_newcomer_is_told_until_their_profile_has_been_seen()
    {
        var newcomer = SignUp("しんじん", Sex.Woman);
        var other = SignUp("ほかのひと", Sex.Woman);
        var me = SignUp();
        Setup.Run(world => Suggestion.Make(world, world.Player(me), world.Player(newcomer)));

        // A list read by another screen, or one whose game ended before the profile came, does not use it up.
        Assert.Equal(newcomer, Call("friend.list").Int("suggestion"));
        Assert.Equal(newcomer, Call("friend.list").Int("suggestion"));
        Call("user.get_profile", new { tuid = other });
        // Without a tuid the call shows the player's own profile, which must not use the
        // suggestion up, and neither must another user's.
        Call("user.get_profile");
        Assert.Equal(newcomer, Call("friend.list").Int("suggestion"));
        Assert.Equal("しんじん", Call("user.get_profile", new { tuid = newcomer }).Text("profile.name"));
        Assert.Null(Call("friend.list")["suggestion"]);
    }

    /// <summary>
    /// Suggestions wait until the list is next opened, by which time the player may have met the newcomer, or one of
    /// the two put the other on the black list: the pop-up would then offer a request that can only be refused. Or
    /// the newcomer has married or been proposed to, and is no match any more.
    /// </summary>
    [Fact]
    public void A_waiting_suggestion_is_told_only_of_a_newcomer_who_is_still_a_stranger()
    {
        // Seven of the women have each lost their standing as a possible match in a different way,
        // and only the last is still a stranger.
        int[] women = [.. Enumerable.Range(1, 8).Select(number => SignUp($"むすめ{number}", Sex.Woman))];
        var (befriended, asked, asking, shunned, shunning, married, proposedTo, stranger) =
            (women[0], women[1], women[2], women[3], women[4], women[5], women[6], women[7]);
        int[] suitors = [SignUp("こいびと"), SignUp("いいなずけ")];
        var me = SignUp();
        Setup.Run(world =>
        {
            var player = world.Player(me);
            // The suggestions are a minute apart, from ten minutes ago for the first woman to
            // three for the last, so the stranger's is the newest. Told oldest first, any woman
            // wrongly kept would come before her.
            foreach (var (place, woman) in women.Index())
                world.Db.Add(new Suggestion { PlayerId = me, UserId = woman, At = world.Now.AddMinutes(place - 10) });
            Friendship.Begin(world, player, world.Player(befriended));
            FriendRequest.Send(world, player, world.Player(asked));
            FriendRequest.Send(world, world.Player(asking), player);
            // The black list is tried both ways: the player has listed one woman, and another has
            // listed the player.
            world.Db.Add(new BlacklistEntry { OwnerId = me, UserId = shunned, ListedAt = world.Now });
            world.Db.Add(new BlacklistEntry { OwnerId = shunning, UserId = me, ListedAt = world.Now });
            Couple.Marry(world, world.Player(married), world.Player(suitors[0]));
            world.Db.Add(new Proposal { FromId = suitors[1], ToId = proposedTo, SentAt = world.Now });
        });

        Assert.Equal(stranger, Call("friend.list").Int("suggestion"));
        Call("user.get_profile", new { tuid = stranger });
        // With the stranger seen, any of the other seven that had only been waiting behind her
        // would turn up here.
        Assert.Null(Call("friend.list")["suggestion"]);
    }

    [Fact]
    public async Task A_player_at_play_is_seen_there_by_their_friends_from_their_last_call_that_changed_anything()
    {
        var pair = SignUpWithFriend();
        // The hour sets the time of the like apart from that of the sign-up, which would otherwise
        // pass for it.
        Wait(3600);
        var liked = Call("user.good", new { tuid = pair.Friend });

        // The friend reads the list through SendAs, so the player makes no further call that could
        // move the time.
        var seen = (await SendAs(pair.FriendsCookie!, "friend.list")).List("friends")
            .Single(row => row.Int("user_id") == pair.Me);
        Assert.Equal(liked.Text("request_dttm") ?? "no time", seen.Text("last_login_dttm"));
    }
}
