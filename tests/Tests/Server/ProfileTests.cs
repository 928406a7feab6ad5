/*
 * Compares what the server tells players about themselves with what it tells about others, and
 * checks the changes a profile allows. The player signed up last is the caller, so the tests sign
 * up the others first. State that would take long to earn is written through Setup and then read
 * back through the calls. Refusals are checked by their result code, often next to a call that
 * succeeds.
 */
using Wendra.LocalServer.Calls;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

/// <summary>The profile's calls: the birthday, the divorce count, the black list and the ranking history.</summary>
public sealed class ProfileTests : ServerTest
{
    [Fact]
    public async Task A_face_is_painted_for_the_clothes_worn_now_and_is_one_for_players_dressed_alike()
    {
        // Both wear what a new player starts with, so their pictures must match byte for byte
        // although their names differ.
        var (one, two) = (SignUp("はなこ"), SignUp());
        var face = await Face(one);
        Assert.Equal(face, await Face(two));

        // Takes the first piece of clothing off one player only. The address stays the same, so a
        // picture kept from before would fail the next check, and the other player's must not
        // change.
        Setup.Edit(player => player.Wear = player.Wear[1..], one);
        Assert.NotEqual(face, await Face(one));
        Assert.Equal(face, await Face(two));

        Task<byte[]> Face(int id) => Http.GetByteArrayAsync(new Uri(Host.BaseAddress, $"avatar/s/{id}.png?h=0"));
    }

    [Fact]
    public void A_private_birthday_loses_its_year_only_to_others()
    {
        var other = SignUp("はなこ", Sex.Woman);
        var me = SignUp();
        Assert.Equal("1990-04-01", Call("user.get_profile").Text("profile.birth_dt"));
        // The same birthday as seen by another player, before anything is set about showing it:
        // the year is missing.
        Assert.Equal("04-01", Call("user.get_profile", new { tuid = other }).Text("profile.birth_dt"));

        Assert.Equal(1, Call("user.set_birth", new { bp = 1 }).Int("birth_public"));
        Assert.Equal(1, Call("user.get_profile").Int("profile.birth_public"));
        Assert.Equal(1, Code("user.get_profile", new { tuid = 999999 }));
        // Without a tuid the profile is the caller's own.
        Assert.Equal(me, Call("user.get_profile").Int("profile.code"));
    }

    [Fact]
    public void The_profile_tells_the_sense_that_a_completed_set_of_clothes_brings()
    {
        var other = SignUp("はなこ", Sex.Woman);
        SignUp();
        Assert.Equal(0, Call("user.get_profile", new { tuid = other }).Int("profile.atr"));

        // The two pieces are added to the clothes already worn and complete a set, which lifts atr
        // from 0 to 15. The caller, without them, stays at 0.
        Setup.Edit(player => player.Wear = [.. player.Wear, 14200000, 16200000], other);
        Assert.Equal(15, Call("user.get_profile", new { tuid = other }).Int("profile.atr"));
        Assert.Equal(0, Call("user.get_profile").Int("profile.atr"));
    }

    [Fact]
    public void At_the_top_levels_no_experience_is_told_for_a_next_level()
    {
        SignUp();
        var below = Call("user.get_profile");
        // A new player is at level 1 on both curves, so the profile must show each curve's step
        // from 1.
        Assert.Equal((LevelCurve.Farm.Next(1), LevelCurve.Marriage.Next(1)),
            (below.Int("profile.exp_next"), below.Int("profile.kexp_next")));

        // At the top of both curves there is no next step, and the answers must say 0 in the
        // profile and in user_param alike.
        Setup.Edit(player =>
            (player.Level, player.MarriageLevel) = (LevelCurve.Farm.MaxLevel, LevelCurve.Marriage.MaxLevel));
        var top = Call("user.get_profile");
        Assert.Equal((0, 0, 0),
            (top.Int("profile.exp_next"), top.Int("profile.kexp_next"), top.Int("user_param.exp_next")));
    }

    [Fact]
    public void The_ranking_history_is_the_callers_without_a_user_and_refused_for_one_who_is_not_there()
    {
        var other = SignUp("はなこ", Sex.Woman);
        SignUp();
        // The codes stand for no user given, a known other player and an unknown id, in that
        // order.
        Assert.Equal((0, 0, 1), (Code("ranking.result_list"), Code("ranking.result_list", new { ouid = other }),
            Code("ranking.result_list", new { ouid = 999999 })));
    }

    [Fact]
    public void A_divorce_is_taken_off_the_count_for_two_diamonds()
    {
        SignUp();
        // With no divorce on the count there is nothing to take off.
        Assert.Equal(1, Code("user.dec_divorce"));
        var me = Setup.PlayerId;
        // FindOrAdd works whether or not the player already has a row for the count.
        Setup.Run(world => world.Db.FindOrAdd(new DivorceCount { PlayerId = me }).Count = 2);
        Setup.Edit(player => player.Gold = 3);

        // Three diamonds pay for one reduction and leave 1, while the count falls from 2 to 1. The
        // second try is refused for want of diamonds, and the count stays at 1.
        var lowered = Call("user.dec_divorce");
        Assert.Equal((1, 1), (lowered.Int("divorce_num"), lowered.Int("user_param.gold")));
        Assert.Equal(2, Code("user.dec_divorce"));
        Assert.Equal(1, Call("user.get_profile").Int("profile.divorce_num"));
    }

    [Fact]
    public void The_black_list_pages_by_four_and_refuses_the_impossible()
    {
        var others = Enumerable.Range(1, 5).Select(i => SignUp($"なまえ{i}", Sex.Woman)).ToList();
        var me = SignUp();
        foreach (var other in others)
        {
            Call("blacklist.register", new { ouid = other });
            // Gives each entry its own second, so that the order from newest to oldest is certain.
            Wait(1);
        }

        // Five entries at four to a page make two pages, counted from 0. The first page holds the
        // four newest.
        var first = Call("blacklist.get", new { p = 0 });
        Assert.Equal((5, 0, 2), (first.Int("total_results"), first.Int("page"), first.Int("total_pages")));
        Assert.Equal(["なまえ5", "なまえ4", "なまえ3", "なまえ2"], first.List("list").Select(row => row.Text("name")));
        // A page past the end is answered with the last one, here page 1 with the oldest entry
        // alone.
        var last = Call("blacklist.get", new { p = 7 });
        Assert.Equal((1, others[0]), (last.Int("page"), last.List("list").Single().Int("user_id")));
        Assert.Equal(1, Call("user.get_profile", new { tuid = others[0] }).Int("profile.black"));

        // The codes differ by reason: 2 for one already listed, 3 for oneself, 1 for an unknown
        // player.
        Assert.Equal(2, Code("blacklist.register", new { ouid = others[0] }));
        Assert.Equal(3, Code("blacklist.register", new { ouid = me }));
        Assert.Equal(1, Code("blacklist.register", new { ouid = 999999 }));
        Call("blacklist.unregister", new { ouid = others[0] });
        // Taking off someone who is no longer listed is refused, not passed over.
        Assert.Equal(2, Code("blacklist.unregister", new { ouid = others[0] }));
        Assert.Equal(0, Call("user.get_profile", new { tuid = others[0] }).Int("profile.black"));
    }

    [Fact]
    public void A_black_listed_player_asks_nothing_of_the_player_and_is_not_found()
    {
        var (pest, _, me, _) = SignUpWithFriend("しつこい", Sex.Woman);
        Call("blacklist.register", new { ouid = pest });
        // Accepts an answer without a result as well as one with an empty list.
        Assert.Empty(Send("friend.search", new { name = "しつこい" })["result"]?.AsArray() ?? []);

        // The pest must hold the crop, or the present could be refused for lacking it and prove
        // nothing about the black list.
        Setup.Give(ServerItem.Crop, 1, 1, pest);
        var refused = Setup.Run(world =>
        {
            var (from, to) = (world.Player(pest), world.Player(me));
            var present = Assert.Throws<RefusalException>(() =>
                LocalServer.Presents.Presents.Send(world, from, to, ServerItem.Crop, 1, pay: true)).Code;
            // The friendship ends only after the present is tried, so the missing friendship
            // cannot be what refuses it. It must be gone before the request, which could otherwise
            // be refused as one between friends.
            Friendship.End(world, from, to);
            return (present, FriendRequest.Send(world, from, to));
        });
        // Presents.Send throws its refusal, 8, while FriendRequest.Send returns its code, 2.
        Assert.Equal((8, 2), refused);
    }

    [Fact]
    public void The_history_holds_the_residents_past_and_the_player_s_sales_of_the_week()
    {
        SignUp();
        var resident = Call("ranking.result_list", new { ouid = 1 });
        // The two events before the village, last week's festival, this week's and last week's two contests, and
        // this month's interior contest.
        Assert.Equal(8, resident.List("special").Length);
        // The latest eight regular rankings, of the two weekly ones begun on the same day the one opened first.
        Assert.Equal([7, 11, 6, 10, 5, 9, 4, 3], resident.List("regular").Select(row => row.Int("id")));
        var weeks = Sales(resident);
        Assert.Equal(5, weeks.Length);
        // The first week is the one still running, with status 1. The four before it are closed,
        // with status 2.
        Assert.Equal(1, weeks[0].Int("status"));
        Assert.All(weeks.Skip(1), week => Assert.Equal(2, week.Int("status")));

        // A player who has sold nothing has rank 0 in every week.
        Assert.All(Sales(Call("ranking.result_list")), week => Assert.Equal(0, week.Int("rank")));
        Setup.Give(ServerItem.CropA, 1, 3);
        // The triple is crop id, rank and count, so the rank must match the CropA just given.
        Call("user.sell_crop", new { crop = "[[1,2,3]]" });
        var running = Sales(Call("ranking.result_list"))[0];
        Assert.True(running.Int("rank") > 0 && running.Int("score") > 0);

        // After seven days the week that was running has moved from index 0 to 1. It must be
        // closed with the same score and still have a rank.
        Wait(7 * 24 * 3600);
        var tallied = Sales(Call("ranking.result_list"))[1];
        Assert.Equal((2, running.Int("score")), (tallied.Int("status"), tallied.Int("score")));
        Assert.True(tallied.Int("rank") > 0);
    }

    /// <summary>The weeks of sales among the regular rankings, the latest first.</summary>
    private static JsonNode[] Sales(JsonNode history) => [.. history.List("regular")
        .Where(week => week.At("name").GetValue<string>().StartsWith("週間売上", StringComparison.Ordinal))];
}
