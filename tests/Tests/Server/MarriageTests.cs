/*
 * Plays marriage through the friend and couple calls, with several players in one test. Cookie
 * decides for whom the next Call or Code acts; SignUp replaces it with the new player's, so a test
 * keeps the cookies that it needs later and switches between them. Setup prepares or reads the
 * world past the calls, and where it is given no player it concerns the one last signed up. Tests
 * start from Couple, then propose and answer, or hold the wedding directly where the proposal is
 * not the point. Code returns the refusal number, and Wait moves the clock that deadlines are
 * measured by.
 */
using Wendra.LocalServer.Interior;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

/// <summary>Marriage from the proposal to the wedding and the divorce, among players and with residents.</summary>
public sealed class MarriageTests : ServerTest
{
    /// <summary>
    /// The friendship points that a proposal needs: 600 is enough, while 599 is refused with code
    /// 11.
    /// </summary>
    private const int Close = 600;

    /// <summary>Two single players of the marriage level, close friends; the caller is the man.</summary>
    private (int Man, string ManCookie, int Woman, string WomanCookie) Couple()
    {
        // The woman signs up first so that the man's cookie is the one in force on return. Hers
        // has to be kept before the next SignUp replaces it.
        var woman = SignUp("はなこ", Sex.Woman);
        Setup.Edit(player => player.MarriageLevel = 6);
        var womanCookie = Cookie!;
        var man = SignUp();
        Setup.Edit(player => player.MarriageLevel = 6);
        MakeClose(man, woman);
        return (man, Cookie!, woman, womanCookie);
    }

    /// <summary>
    /// Sets the points outright, beginning the friendship if there is none. It therefore also
    /// serves to put a pair just below the limit, or to restore one whose points a divorce has set
    /// to 0.
    /// </summary>
    private void MakeClose(int one, int other, long points = Close) => Setup.Run(world =>
    {
        var (a, b) = (world.Player(one), world.Player(other));
        (Friendship.Between(world, a, b) ?? Friendship.Begin(world, a, b)).Points = points;
    });

    [Fact]
    public void A_proposal_waits_a_day_on_both_lists_and_is_withdrawn_or_closed_once_answered()
    {
        var (man, manCookie, woman, womanCookie) = Couple();
        Assert.False(Call("friend.propose", new { tuid = woman }).Bool("auto"));

        // Status 1 is a proposal still waiting. The clock starts at 09:00 on 12 May, so the expiry
        // is exactly 24 hours on.
        var sent = Call("friend.proposal_list", new { p = 0 });
        Assert.Equal((woman, 1, "2025-05-13 09:00:00"), (sent.Int("send.user_id"),
            sent.Int("send.send_proposal_status"), sent.Text("send.send_proposal_expiry")));
        Assert.Equal(1, sent.Int("status.send_proposal"));
        Cookie = womanCookie;
        var received = Call("friend.proposal_list", new { p = 0 });
        Assert.Equal((man, 1, 1), (received.Int("recv.0.user_id"), received.Int("recv.0.recv_proposal_status"),
            received.Int("status.recv_proposal")));

        Cookie = manCookie;
        // Closing is for a proposal that has ended and cancelling for one that waits. Closing a
        // waiting one gives 2, and cancelling one already withdrawn gives 3. A withdrawn proposal
        // leaves nothing behind to close.
        Assert.Equal(2, Code("friend.close_proposal", new { tuid = woman }));
        Call("friend.cancel_proposal", new { tuid = woman });
        Assert.Equal(3, Code("friend.cancel_proposal", new { tuid = woman }));
        Assert.Null(Call("friend.proposal_list", new { p = 0 })["send"]);

        // Expired after a day, refused at once: each stays for its sender to close, and blocks a new one till then.
        Call("friend.propose", new { tuid = woman });
        // Waiting exactly the 24 hours is enough: at its expiry the proposal already reads status
        // 4 and can no longer be answered.
        Wait(24 * 3600);
        Assert.Equal(4, Call("friend.list").Int("send_proposal.status"));
        Assert.Equal(12, Code("friend.propose", new { tuid = woman }));
        Cookie = womanCookie;
        Assert.Equal(1, Code("friend.reply_proposal", new { tuid = man, reply = 1 }));
        Cookie = manCookie;
        Call("friend.close_proposal", new { tuid = woman });
        // Goes through now that the expired one has been closed; before that it was refused with
        // 12.
        Call("friend.propose", new { tuid = woman });
        Cookie = womanCookie;
        Call("friend.reply_proposal", new { tuid = man, reply = 0 });
        Cookie = manCookie;
        // Refused by her, the proposal reads status 3. It is past cancelling, which gives 2, and
        // can be closed a single time.
        Assert.Equal(2, Code("friend.cancel_proposal", new { tuid = woman }));
        Assert.Equal(3, Call("friend.proposal_list", new { p = 0 }).Int("send.send_proposal_status"));
        Call("friend.close_proposal", new { tuid = woman });
        Assert.Equal(1, Code("friend.close_proposal", new { tuid = woman }));
    }

    [Fact]
    public void Proposals_are_refused_by_the_codes_of_their_table()
    {
        // Each candidate is given one reason for refusal: other is a man, stranger has no
        // friendship with the caller, wed is married, suitor has already proposed to the caller,
        // and cool is one point short. The close friendships set below keep the missing points
        // from being the reason for the rest.
        var (man, _, woman, womanCookie) = Couple();
        var cool = SignUp("つめたい", Sex.Woman);
        var other = SignUp("じろう");
        var stranger = SignUp("しらない", Sex.Woman);
        var wed = SignUp("きこん", Sex.Woman);
        Setup.Marry();
        var suitor = SignUp("さきに", Sex.Woman);
        // The suitor sends a proposal herself, so she needs the level as well.
        Setup.Edit(player => player.MarriageLevel = 6);
        var me = SignUp("わたし");
        Setup.Edit(player => player.MarriageLevel = 6);
        MakeClose(me, cool, Close - 1);
        MakeClose(me, other);
        MakeClose(me, wed);
        MakeClose(me, suitor);
        MakeClose(me, woman);
        Setup.Run(world => Proposal.Send(world, world.Player(suitor), world.Player(me)));

        (int Tuid, int Code)[] cases = [(other, 5), (stranger, 6), (wed, 7), (suitor, 10), (cool, 11)];
        // Pairs each player with the code received, so one comparison covers the table and a
        // mismatch shows whose code differs.
        Assert.Equal(cases, cases.Select(each => (each.Tuid, Code("friend.propose", new { tuid = each.Tuid }))));
        Call("friend.propose", new { tuid = woman });
        // A second proposal while the first still waits gives 9, unlike the 12 for one that has
        // ended but is not closed.
        Assert.Equal(9, Code("friend.propose", new { tuid = woman }));
        // The proposal to the same woman is still waiting here, yet the answer is 4 and not 9: the
        // proposer's level is looked at first.
        Setup.Edit(player => player.MarriageLevel = 5);
        Assert.Equal(4, Code("friend.propose", new { tuid = woman }));

        // Whoever marries first: the other proposal can no longer be taken.
        Setup.Run(world => Proposal.Answer(world, world.Player(woman), world.Player(man), false, out _));
        Cookie = womanCookie;
        Call("friend.reply_proposal", new { tuid = me, reply = 1 });
        // She is married by now, and a married proposer is refused with 3.
        Assert.Equal(3, Code("friend.propose", new { tuid = man }));
        // A reply is 0 for no or 1 for yes; another value is turned away with -1, before the state
        // of the proposal matters.
        Assert.Equal(-1, Code("friend.reply_proposal", new { tuid = me, reply = 2 }));
    }

    [Fact]
    public void An_accepted_proposal_marries_them_and_each_friend_sees_the_wedding_once()
    {
        var (man, manCookie, woman, womanCookie) = Couple();
        // The guest befriends the bride alone, which is enough to be told of the wedding.
        var guest = SignUp("ゲスト", Sex.Woman);
        var guestCookie = Cookie!;
        Setup.Befriend(woman);
        Cookie = manCookie;
        Call("friend.propose", new { tuid = woman });

        Cookie = womanCookie;
        // Accepting holds the wedding at once, and the answer already carries the bride's items
        // and points. The groom gets his share later, when he first attends.
        var answer = Call("friend.reply_proposal", new { tuid = man, reply = 1, invit = 1001 });
        Assert.Equal((man, "たろう"), (answer.Int("partner.user_id"), answer.Text("partner.name")));
        Assert.NotEmpty(answer.List("items"));
        Assert.Contains("たろう", answer.Text("sns_text"));
        Assert.True(answer.Int("kexp") > 0);
        var index = Call("friend.list").Int("status.couple_idx");
        Assert.True(index >= 1);
        // Each partner's own wedding is told until they say that its show played to its end. Told again, as to one
        // who left the game during it, it reports what it brought and adds nothing.
        foreach (var (cookie, partner, spouse) in new[] { (womanCookie, woman, man), (manCookie, man, woman) })
        {
            Cookie = cookie;
            var list = Call("friend.list");
            // The names keep their places whoever asks: the husband is name_0 and the wife name_1.
            Assert.Equal((index, "たろう", 0, "はなこ"), (list.Int("wedding.couple_idx"),
                list.Text("wedding.name_0"), list.Int("wedding.part_0"), list.Text("wedding.name_1")));
            // Her answer told her already; he is told at his first look.
            var told = Points(partner);
            // His first attendance adds his points, so the figure to compare with is read again
            // after it. Hers were added by her answer, and her first attendance already counts as
            // a repeat.
            if (partner == man)
            {
                Call("friend.attend_wedding", new { couple = index, invit = 1001 });
                Assert.NotEqual(told, Points(man));
                told = Points(man);
            }

            var again = Call("friend.attend_wedding", new { couple = index, invit = 1001 });
            Assert.Equal((spouse, answer.Int("kexp")), (again.Int("users.user_id"), again.Int("kexp")));
            Assert.NotEmpty(again.List("items"));
            Assert.Equal(told, Points(partner));

            Call("friend.close_wedding");
            Assert.Null(Call("friend.list")["wedding"]);
            // After closing, attending gives 2 and closing again gives 1, so a wedding show cannot
            // be reopened by its partners.
            Assert.Equal(2, Code("friend.attend_wedding", new { couple = index }));
            Assert.Equal(1, Code("friend.close_wedding"));
        }

        Cookie = guestCookie;
        // For a guest, attending is itself the end of the telling; no friend.close_wedding is
        // needed, unlike for the partners.
        Assert.Equal(index, Call("friend.list").Int("wedding.couple_idx"));
        Call("friend.attend_wedding", new { couple = index, bless = 1 });
        Assert.Null(Call("friend.list")["wedding"]);
        Assert.Equal(3, Code("friend.attend_wedding", new { couple = 999 }));
    }

    /// <summary>
    /// A guest who is no longer a friend of either of the two could only be refused the wedding, and the friend list
    /// led back to it at every look, through a refusal to the title, in front of any later wedding.
    /// </summary>
    [Fact]
    public void A_wedding_is_told_no_more_to_a_guest_who_is_no_longer_a_friend_of_either()
    {
        // The weddings are held directly in the world, in a fixed order. The guest knows one
        // partner of each pair, so both weddings are due to be told and the earlier comes first.
        var (man, _, woman, womanCookie) = Couple();
        var later = (Husband: SignUp("じろう"), Wife: SignUp("さくら", Sex.Woman));
        var guest = SignUp("ゲスト", Sex.Woman);
        Setup.Befriend(woman);
        Setup.Befriend(later.Husband);
        Setup.Run(world => Wedding.Hold(world, world.Player(man), world.Player(woman)));
        Setup.Run(world => Wedding.Hold(world, world.Player(later.Husband), world.Player(later.Wife)));
        var (first, second) = (Setup.Player(man).CoupleIdx, Setup.Player(later.Husband).CoupleIdx);
        Assert.Equal(first, Call("friend.list").Int("wedding.couple_idx"));

        var guestCookie = Cookie;
        Cookie = womanCookie;
        // The bride was the guest's one link to the first wedding. Once she ends the friendship
        // the list passes on to the second, though the first was never attended, and a direct
        // request for the first gives 1.
        Call("friend.leave", new { tuid = guest });
        Cookie = guestCookie;
        Assert.Equal(second, Call("friend.list").Int("wedding.couple_idx"));
        Assert.Equal(1, Code("friend.attend_wedding", new { couple = first, bless = 1 }));
        Call("friend.attend_wedding", new { couple = second, bless = 1 });
        Assert.Null(Call("friend.list")["wedding"]);
    }

    [Fact]
    public void A_proposal_to_one_who_marries_another_is_taken_back_and_one_run_out_is_no_longer_counted()
    {
        var (man, manCookie, woman, womanCookie) = Couple();
        var suitor = SignUp("こいがたき", Sex.Woman);
        Setup.Edit(player => player.MarriageLevel = 6);
        var suitorCookie = Cookie!;
        MakeClose(suitor, man);
        // She proposes before he turns to another woman. His own proposal is not blocked by the
        // one that he has received.
        Call("friend.propose", new { tuid = man });
        Assert.Equal(1, ProposalsTo(man));

        Cookie = manCookie;
        Call("friend.propose", new { tuid = woman });
        Cookie = womanCookie;
        Call("friend.reply_proposal", new { tuid = man, reply = 1, invit = 1001 });
        Cookie = manCookie;
        Assert.Equal((0, 0), (ProposalsTo(man), Call("friend.list").Int("status.recv_proposal")));
        Cookie = suitorCookie;
        // Taken back by his marriage, her proposal is gone from her list, unlike a refused or
        // expired one that waits to be closed. That is why she can propose to someone else below
        // without closing anything.
        Assert.Null(Call("friend.proposal_list", new { p = 0 })["send"]);

        var single = SignUp("ひとり");
        // SignUp has made the new player the caller, so the suitor's cookie is put back before she
        // proposes.
        Cookie = suitorCookie;
        MakeClose(suitor, single);
        Call("friend.propose", new { tuid = single });
        Assert.Equal(1, ProposalsTo(single));
        Wait(24 * 3600);
        Assert.Equal(0, ProposalsTo(single));

        // The count is read from the public profile by player number, so it does not matter whose
        // cookie is in force.
        int ProposalsTo(int user) => Call("user.get_profile", new { tuid = user }).Int("profile.proposal_cnt");
    }

    [Fact]
    public void A_divorce_waits_for_its_deadline_or_the_spouse_and_is_told_to_both_once()
    {
        var (man, manCookie, woman, womanCookie) = Couple();
        // Held at the starting time, 12 May 09:00, and the divorce is applied for at the same
        // moment: 72 hours make 15 May 09:00.
        Setup.Run(world => Wedding.Hold(world, world.Player(man), world.Player(woman)));
        Assert.Equal(2, Code("couple.cancel_divorce"));
        var applied = Call("couple.apply_divorce");
        Assert.Equal(("2025-05-15 09:00:00", man), (applied.Text("divorce_dttm"), applied.Int("divorce_user_id")));
        // While one application is open, the applicant's second gives 2 and the spouse's own gives
        // 3. The spouse cannot cancel it either, so only accepting is left to them.
        Assert.Equal(2, Code("couple.apply_divorce"));
        Cookie = womanCookie;
        var status = Call("friend.list").At("status");
        Assert.Equal(("2025-05-15 09:00:00", man), (status.Text("divorce_dttm"), status.Int("divorce_user_id")));
        Assert.Equal(3, Code("couple.apply_divorce"));
        Assert.Equal(2, Code("couple.cancel_divorce"));

        Cookie = manCookie;
        Call("couple.cancel_divorce");
        // A cancelled application reads as an empty deadline, and there is nothing left for the
        // spouse to accept.
        Assert.Equal("", Call("friend.list").Text("status.divorce_dttm"));
        Cookie = womanCookie;
        Assert.Equal(2, Code("couple.accept_divorce"));

        // Within the week after the wedding a divorce is not counted. The farm's levels past its first are sold.
        Call("couple.apply_divorce");
        Cookie = manCookie;
        // The full name is needed because Couple alone means this class's helper method. Level 2
        // is what makes the farm worth 10000 here; at the first level the compensation is 0, as in
        // Cycle.
        Setup.Run(world => LocalServer.Couples.Couple.Of(world, world.Player(man))!.Level = 2);
        var money = Setup.Player(man).Money;
        var accepted = Call("couple.accept_divorce");
        var index = accepted.Int("divorce.couple_idx");
        Assert.Equal(("はなこ", 10000), (accepted.Text("divorce.ex_spouce_name"), accepted.Int("divorce.compensation")));
        Assert.Equal(money + 10000, Setup.Player(man).Money);
        var list = Call("friend.list");
        Assert.Equal((-1, 0, index), (list.Int("status.couple_idx"), list.Int("status.divorce_num"),
            list.Int("divorce.couple_idx")));
        // The friendship itself outlives the divorce with its points at 0, so the two must grow
        // close again before another proposal.
        Assert.Equal(0, Setup.Run(world => Friendship.Between(world, world.Player(man), world.Player(woman))!.Points));
        // Confirming ends the telling for the caller. A repeat gives 1, as does applying for a
        // divorce when no longer married.
        Call("couple.confirm_divorce", new { couple = index });
        Assert.Null(Call("friend.list")["divorce"]);
        Assert.Equal(1, Code("couple.confirm_divorce", new { couple = index }));
        Assert.Equal(1, Code("couple.apply_divorce"));

        // A week on, a divorce left to its deadline is carried out at the next call, and counted.
        Setup.Run(world => Wedding.Hold(world, world.Player(man), world.Player(woman)));
        // Eight days put this application past the week in which a divorce goes uncounted, so
        // divorce_num rises to 1 this time.
        Wait(8 * 24 * 3600);
        Call("couple.apply_divorce");
        // What the spouse's work saved up for a partner is paid out with the divorce.
        Setup.Run(world => SpouseSavings.Of(world.Db, man).Money = 300);
        // Worked out before the wait, because the payout comes with the divorce, which the
        // friend.list call below carries out once the 72 hours are over.
        var saved = Setup.Player(man).Money + 300;
        Wait(72 * 3600);
        var after = Call("friend.list");
        Assert.Equal((-1, 1), (after.Int("status.couple_idx"), after.Int("status.divorce_num")));
        Assert.Null(Setup.Run(world => world.Db.Find<SpouseSavings>(man)));
        // At least this much, and not exactly: the test leaves room for other income during the
        // three days.
        Assert.True(Setup.Player(man).Money >= saved);
        Cookie = womanCookie;
        Assert.NotNull(Call("friend.list")["divorce"]);
    }

    [Fact]
    public void A_divorce_returns_each_spouses_farm_objects_to_their_saved_items_which_must_be_taken_before_remarrying()
    {
        var (man, manCookie, woman, womanCookie) = Couple();
        Setup.Run(world => Wedding.Hold(world, world.Player(man), world.Player(woman)));
        // The table also holds what stands on other farms, so the count before the bench is the
        // measure, not zero.
        var placedElsewhere = Setup.Run(world => world.Db.Number($"SELECT COUNT(*) FROM fixtures"));
        Setup.Place(ServerItem.Object, Bench, 400, FarmKind.Couple);
        Call("couple.apply_divorce");
        Cookie = womanCookie;
        Call("couple.accept_divorce");

        Cookie = manCookie;
        var saved = Call("saved_item.list").List("list");
        Assert.Equal([(Bench, 1)], saved.Select(row => (row.Int("item_id"), row.Int("item_num"))));
        Assert.Equal(0, Setup.Run(world => world.Db.Number($"SELECT COUNT(*) FROM fixtures")) - placedElsewhere);
        // The divorce set the points to 0. Without this the proposal would fail for lack of
        // closeness and not for the saved items.
        MakeClose(man, woman);
        Assert.Equal(13, Code("friend.propose", new { tuid = woman }));
        Cookie = womanCookie;
        // Nothing of hers waits, so she may propose; the rule then stops him at the answer, with
        // the same code 13.
        Call("friend.propose", new { tuid = man });
        Cookie = manCookie;
        Assert.Equal(13, Code("friend.reply_proposal", new { tuid = woman, reply = 1 }));
        Call("saved_item.receive", new { idx = saved[0].Int("idx") });
        // The refused answer left the proposal open, so once the bench is taken the same proposal
        // can be accepted.
        Call("friend.reply_proposal", new { tuid = woman, reply = 1 });
    }

    [Fact]
    public void A_divorce_gives_each_animal_on_the_couple_farm_back_to_who_put_it_there()
    {
        var (man, manCookie, woman, womanCookie) = Couple();
        Setup.Run(world => Wedding.Hold(world, world.Player(man), world.Player(woman)));
        // Animals on other farms are in this table too; the count after the divorce is compared
        // with this one.
        var grazedElsewhere = Setup.Run(world => world.Db.Number($"SELECT COUNT(*) FROM animals"));
        Setup.Place(ServerItem.Cage, SmallPen, 396, FarmKind.Couple);
        Setup.Give(ServerItem.Animal, Hen, 1);
        // Put up through the call, so the server records the man as the hen's owner. In these
        // calls farm 1 is the couple's.
        Call("farm.graze", new { farm = 1, field = 423, animal = Hen });
        // One put up before the farm kept who did it counts as the pen owner's.
        Setup.Graze(Cow, 447, kind: FarmKind.Couple);
        // With no owner recorded, the cow falls to whoever placed the pen, here the man, and so
        // appears in his list below.
        Setup.Run(world => world.Db.Execute($"UPDATE animals SET owner_id = NULL WHERE animal_id = {Cow}"));
        // The wife's chick stands in her husband's pen, and is still hers.
        Setup.Give(ServerItem.Animal, Chick, 1, woman);
        Cookie = womanCookie;
        Call("farm.graze", new { farm = 1, field = 422, animal = Chick });
        Call("couple.apply_divorce");
        Cookie = manCookie;
        Call("couple.accept_divorce");

        Assert.Equal(0, Setup.Run(world => world.Db.Number($"SELECT COUNT(*) FROM animals")) - grazedElsewhere);
        // Saved sorts by kind and then by item number, and the expected pieces have to be written
        // in that order.
        Assert.Equal([(ServerItem.Animal, Hen), (ServerItem.Animal, Cow), (ServerItem.Cage, SmallPen)], Saved());
        Cookie = womanCookie;
        Assert.Equal([(ServerItem.Animal, Chick)], Saved());

        IEnumerable<(ServerItem, int)> Saved() => Call("saved_item.list").List("list")
            .Select(row => ((ServerItem)row.Int("item_kind"), row.Int("item_id"))).Order();
    }

    [Fact]
    public void The_next_couple_after_a_divorce_sees_nothing_of_the_last_and_each_spouse_takes_back_their_furniture()
    {
        var (man, manCookie, woman, womanCookie) = Couple();
        Setup.Run(world => Wedding.Hold(world, world.Player(man), world.Player(woman)));
        var last = Setup.Player(man).CoupleIdx;
        // Leaves traces in several places that belong to the couple: the chat, a crop on the farm
        // and furniture in the room. Each is looked for again under the next couple.
        Call("couple.chat", new { log = 1, message = "AとBだけの話" });
        Setup.Plant(Turnip, [370], kind: FarmKind.Couple);
        Call("interior.get_status", new { scene = 1 });
        // Counts the room's pieces by who placed them. Both spouses must appear, or the return of
        // furniture would be checked for one of them only.
        var placed = Setup.Run(world => Room.Of(world, world.Player(man), RoomScene.Couple)!.Items(world))
            .GroupBy(item => item.PlacedBy).ToDictionary(group => group.Key, group => group.Count());
        Assert.Equal(new[] { man, woman }.Order(), placed.Keys.Order());
        Call("couple.apply_divorce");
        Cookie = womanCookie;
        Call("couple.accept_divorce");
        // The number of saved rows of kind 22 has to equal the number of pieces that she had
        // placed; his are compared in the same way.
        Assert.Equal(placed[woman], Call("saved_item.list").List("list").Count(row => row.Int("item_kind") == 22));
        Cookie = manCookie;
        Assert.Equal(placed[man], Call("saved_item.list").List("list").Count(row => row.Int("item_kind") == 22));

        SignUp("さんばん", Sex.Woman);
        // Marries the new player to him without a proposal, so the saved items that he has not yet
        // received do not stand in the way.
        Setup.Marry(man);
        // The new couple gets a higher number. Were the old one given out again, what is kept
        // under it, such as the chat, would show up for the new pair.
        Assert.True(Setup.Player().CoupleIdx > last);
        Assert.Equal(0, Call("couple.chat", new { log = 1 }).Int("log_sum"));
        Assert.Single(Call("couple.history", new { p = 0 }).List("history"));
        Assert.Empty(Call("farm.get_status", new { farm = 1 }).List("farm.crop"));
        var room = Call("interior.get_status", new { scene = 1 }).At("interior.items").AsObject();
        // Looks for the former wife's pieces alone, since the man is part of this couple too and
        // may own furniture in the room.
        Assert.DoesNotContain(room, item => item.Value!.Int("owner") == woman);
    }

    [Fact]
    public async Task A_database_kept_from_before_gives_no_new_couple_a_divorced_couples_number()
    {
        var (man, _, woman, _) = Couple();
        Setup.Run(world => Wedding.Hold(world, world.Player(man), world.Player(woman)));
        var last = Setup.Player(man).CoupleIdx;
        Call("couple.chat", new { log = 1, message = "AとBだけの話" });
        Call("couple.apply_divorce");
        // Nobody accepts this divorce: the full delay passes and the next call carries it out.
        Wait((int)Divorce.TakesEffectAfter.TotalSeconds);
        Call("friend.list");
        // As it was before numbers were kept: only the chat knows that the couple was there.
        Setup.Run(world => world.Db.Execute($"""
            DELETE FROM key_counters;
            DELETE FROM schema_steps WHERE name = 'couples.2.sql';
            DROP TABLE first_weddings;
            """));
        await Relaunch();
        SignUp("さんばん", Sex.Woman);
        Setup.Marry(man);
        // The highest number used must have been recovered from the chat, as the couple itself and
        // the counter are gone.
        Assert.True(Setup.Player().CoupleIdx > last);
        Assert.Equal(0, Call("couple.chat", new { log = 1 }).Int("log_sum"));
    }

    [Fact]
    public void The_marry_divorce_cycle_earns_nothing()
    {
        var (man, manCookie, woman, womanCookie) = Couple();
        // Compares three states: before, after a first round with gifts, and after a second
        // without. The rise in the first shows that there was something to gain, which gives the
        // equality after the second its meaning.
        var before = (Worth(man), Worth(woman));
        Cycle(man, manCookie, woman, womanCookie, gifted: true);
        var once = (Worth(man), Worth(woman));
        Assert.True(once.Item1.Money > before.Item1.Money && once.Item2.Goods > before.Item2.Goods);

        Cycle(man, manCookie, woman, womanCookie, gifted: false);
        Assert.Equal(once, (Worth(man), Worth(woman)));
    }

    [Fact]
    public void Who_marries_again_within_a_week_of_their_last_wedding_gets_no_gifts()
    {
        var (man, _, woman, _) = Couple();
        // The man weds three women in turn, so he alone has an earlier wedding each time after the
        // first. The gifts are judged for each partner separately: a minute after his first
        // wedding he gets nothing, while his new bride still gets her 10000.
        var brides = new[] { woman, SignUp("にばん", Sex.Woman), SignUp("さんばん", Sex.Woman) };
        var gained = new List<(long Groom, long Bride)>();
        foreach (var (bride, index) in brides.Select((bride, index) => (bride, index)))
        {
            // The third wedding comes exactly NoneWithin after the second, and he is given money
            // again: the bar has ended once the full period is reached.
            Wait(index == 2 ? (int)WeddingBonus.NoneWithin.TotalSeconds : 60);
            // Both elements would take the name Money, so neither gets it, and they are read as
            // Item1 and Item2.
            var before = (Setup.Player(man).Money, Setup.Player(bride).Money);
            Setup.Run(world => Wedding.Hold(world, world.Player(man), world.Player(bride)));
            // Measured before the divorce below, so that nothing it pays can mix with the gifts.
            gained.Add((Setup.Player(man).Money - before.Item1, Setup.Player(bride).Money - before.Item2));
            Setup.Run(world =>
            {
                Divorce.Apply(world, world.Player(man));
                Divorce.Accept(world, world.Player(bride));
            });
        }

        Assert.Equal([(10000, 10000), (0, 10000), (10000, 10000)], gained);
    }

    /// <summary>A proposal, the wedding seen by both, a look at the couple's room, and a divorce taken in.</summary>
    private void Cycle(int man, string manCookie, int woman, string womanCookie, bool gifted)
    {
        // A former divorce has set their points to 0, and a proposal needs them restored.
        MakeClose(man, woman);
        Cookie = manCookie;
        Call("friend.propose", new { tuid = woman });
        Cookie = womanCookie;
        var wedding = Call("friend.reply_proposal", new { tuid = man, reply = 1, invit = 1001 });
        // Without gifts the answer has an empty item list and no kexp entry at all, which is why
        // the entry is tested for presence and not for a value.
        Assert.Equal(gifted, wedding.List("items").Length > 0);
        Assert.Equal(gifted, wedding["kexp"] is not null);
        Call("interior.get_status", new { scene = 1 });
        Cookie = manCookie;
        var index = Call("friend.list").Int("wedding.couple_idx");
        var attended = Call("friend.attend_wedding", new { couple = index, invit = 1001 });
        Assert.Equal(gifted, attended.List("items").Length > 0);
        Call("couple.apply_divorce");
        Cookie = womanCookie;
        Assert.Equal(0, Call("couple.accept_divorce").Int("divorce.compensation"));
        // Both have to take their saved items: what is left waiting would make the next round's
        // proposal or answer fail with 13.
        foreach (var cookie in (string[])[manCookie, womanCookie])
        {
            Cookie = cookie;
            Call("couple.confirm_divorce", new { couple = index });
            foreach (var saved in Call("saved_item.list").List("list"))
                Call("saved_item.receive", new { idx = saved.Int("idx") });
        }
    }

    /// <summary>
    /// Level and points go together, so that a gain shows even if it raises the level and the
    /// points start over.
    /// </summary>
    private (int Level, long Exp) Points(int playerId) => Setup.Run(world =>
        (world.Player(playerId).MarriageLevel, world.Player(playerId).MarriageExp));

    /// <summary>A player's money, marriage points and every piece that they own or that waits for them.</summary>
    private (long Money, long Points, long Goods) Worth(int playerId) => Setup.Run(world =>
    {
        // Saved items count while they are not yet received. Once taken they are among the
        // possessions, so moving a piece from one to the other leaves the total unchanged and
        // counts nothing twice.
        var player = world.Player(playerId);
        var goods = world.Db.Number($"SELECT SUM(count) FROM possessions WHERE player_id = {playerId}")
            + world.Db.Number($"SELECT SUM(count) FROM saved_items WHERE player_id = {playerId} AND received = 0");
        return (player.Money, player.MarriageLevel * 1000L + player.MarriageExp, goods);
    });

    [Fact]
    public void A_residents_proposal_is_withdrawn_when_the_resident_marries_someone_else()
    {
        var me = SignUp();
        var myCookie = Cookie!;
        // Sex and level come from the residents' table, but whether one is married is read from
        // the world, where -1 means single.
        var resident = Resident.All.First(resident => resident is { Sex: Sex.Woman, MarriageLevel: >= 6 }
            && Setup.Player(resident.Id).CoupleIdx == -1).Id;
        MakeClose(me, resident);
        // A resident has no cookie to call with, so the proposal is sent in the world directly; 0
        // means that it was accepted for sending.
        Setup.Run(world => Assert.Equal(0, Proposal.Send(world, world.Player(resident), world.Player(me))));
        Assert.Equal(resident, Call("friend.proposal_list", new { p = 0 }).Int("recv.0.user_id"));

        var rival = SignUp("ライバル");
        Setup.Edit(player => player.MarriageLevel = 6);
        MakeClose(rival, resident);
        Call("friend.propose", new { tuid = resident });
        // What the resident's answer does when the village's dice say yes.
        Setup.Run(world => Proposal.Answer(world, world.Player(resident), world.Player(rival), true, out _));
        // The shared couple number shows that the resident and the rival are married to each
        // other.
        Assert.Equal(Setup.Player(resident).CoupleIdx, Setup.Player(rival).CoupleIdx);

        Cookie = myCookie;
        var list = Call("friend.proposal_list", new { p = 0 });
        Assert.Equal(0, list.Int("status.recv_proposal"));
        Assert.Empty(list.List("recv"));
        Assert.Equal(1, Code("friend.reply_proposal", new { tuid = resident, reply = 1 }));
    }

    [Fact]
    public void A_chosen_marriage_status_shows_on_rows_and_is_found_by_the_search()
    {
        var (_, _, woman, womanCookie) = Couple();
        Cookie = womanCookie;
        Call("user.set_kstate", new { kstate = 1 });
        // A state outside the range is refused and leaves the 1 in place, as the row read by
        // another player shows.
        Assert.Equal(-1, Code("user.set_kstate", new { kstate = 9 }));
        SignUp("じろう");
        Assert.Equal(1, Call("user.get_contact", new { tuid = woman }).Int("user.kstate"));
        var found = Call("friend.search", new { sex = 1, kstate = 1 }).List("result");
        Assert.Equal([woman], found.Select(row => row.Int("user_id")));
    }

    [Fact]
    public void Residents_answer_proposals_within_hours_and_propose_to_a_close_single_player()
    {
        var me = SignUp();
        Setup.Edit(player => player.MarriageLevel = 6);
        // Two different residents are needed: the first may be married by the time the second is
        // expected to propose.
        var residents = Resident.All.Where(resident => resident is { Sex: Sex.Woman, MarriageLevel: >= 6 })
            .Select(resident => resident.Id).Where(id => Setup.Player(id).CoupleIdx == -1).Take(2).ToArray();
        MakeClose(me, residents[0]);
        Call("friend.propose", new { tuid = residents[0] });
        // A minute past the limit, so that the answer must have been given whichever way it fell.
        Wait((int)MarriageMoves.AnsweredWithin.TotalSeconds + 60);
        var status = Call("friend.proposal_list", new { p = 0 });
        var married = Call("friend.list").Int("status.couple_idx") != -1;
        // The answer is left to chance, so both outcomes pass: a marriage, or a refusal with
        // status 3. The status is read only when there was no marriage.
        Assert.True(married || status.Int("send.send_proposal_status") == 3);

        var single = SignUp("じろう");
        MakeClose(single, residents[1]);
        // He does nothing but wait: closeness and being single are what bring the resident's
        // proposal, which must be there after 25 hours.
        Wait(25 * 3600);
        var proposals = Call("friend.proposal_list", new { p = 0 });
        Assert.Equal(residents[1], proposals.Int("recv.0.user_id"));
    }
}
