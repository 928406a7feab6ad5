using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

/// <summary>
/// A resident's move that fails, here on a request whose sender is gone, fails alone; and so does a divorce that falls
/// due.
/// </summary>
public sealed class FailingMoveTests : ServerTest
{
    private const int Gone = 999_999;

    [Fact]
    public void A_failing_move_is_undone_and_passed_over_alone_and_told_once()
    {
        SignUp("はなこ", Sex.Woman);
        var othersCookie = Cookie!;
        SignUp();
        Wait((int)FriendMoves.NewcomersDay.TotalSeconds);
        var asking = Call("friend.request_list", new { type = 0, p = 0 }).List("request_users")
            .Select(user => user.Int("user_id")).ToList();
        var strangers = Resident.All.Where(resident => !resident.Welcomes && !asking.Contains(resident.Id))
            .Select(resident => resident.Id).ToList();
        Call("friend.request", new { tuid = strangers[0] });
        // Met after the player's request, so that the move answers that one first and is then undone with it.
        Wait(60);
        Setup.Run(world => world.Db.Execute($"""
            INSERT INTO friend_requests (from_id, to_id, sent_at) VALUES ({Gone}, {strangers[1]}, {world.Now})
            """));

        var myCookie = Cookie!;
        for (var halfHours = 0; halfHours < 10; halfHours++)
        {
            Wait(1800);
            Cookie = othersCookie;
            Call("user.mypage");
            Cookie = myCookie;
            Call("friend.list");
        }

        Assert.Equal(1, Call("friend.request_list", new { type = 1, p = 0 }).Int("total_results"));
        // The moves of other kinds go on: residents ask to be friends.
        Wait(3 * 24 * 3600);
        Assert.NotEmpty(Call("friend.request_list", new { type = 0, p = 0 }).List("request_users"));
        Assert.Equal(1, Call("friend.request_list", new { type = 1, p = 0 }).Int("total_results"));

        var told = Assert.IsType<MoveFailedException>(Assert.Single(Faults));
        Assert.Contains("friend.answer", told.Message, StringComparison.Ordinal);
        Assert.IsType<KeyNotFoundException>(told.InnerException);
        Faults.Clear();

        // Once the request is mended, the next move of its kind answers what waited.
        Setup.Run(world => world.Db.Execute($"DELETE FROM friend_requests WHERE from_id = {Gone}"));
        Wait(5 * 60);
        Assert.Equal(0, Call("friend.request_list", new { type = 1, p = 0 }).Int("total_results"));
        Assert.Empty(Faults);
    }

    [Fact]
    public void A_move_made_for_each_player_names_the_player_whose_turn_failed()
    {
        var broken = SignUp("こわれた");
        // A grade past the top has no cap, so the friend list of its player can be counted by no rule.
        Setup.Run(world => world.Db.Execute($"""
            INSERT INTO friend_slots (player_id, grade) VALUES ({broken}, 99)
            ON CONFLICT (player_id) DO UPDATE SET grade = 99
            """));
        SignUp();
        for (var hours = 0; hours < 24; hours += 3)
        {
            Wait(3 * 3600);
            Call("user.mypage");
        }

        var told = Assert.Single(Faults.OfType<MoveFailedException>(), fault => fault.Message.Contains(
            "friend.request", StringComparison.Ordinal));
        Assert.Contains($"player {broken} ", told.Message, StringComparison.Ordinal);
        Assert.IsType<IndexOutOfRangeException>(told.InnerException);
        Assert.All(Faults, fault => Assert.Contains($"player {broken} ", fault.Message, StringComparison.Ordinal));
        Faults.Clear();
    }

    [Fact]
    public void A_failing_divorce_is_undone_and_told_once_and_every_call_goes_on()
    {
        var (brokenHusband, _, brokenWife, _) = Married();
        Call("couple.apply_divorce");
        var (husband, _, _, _) = Married();
        Call("couple.apply_divorce");
        var broken = Setup.Player(brokenHusband).CoupleIdx;
        Setup.Run(world => world.Db.Execute($"UPDATE couples SET wife_id = {Gone} WHERE idx = {broken}"));
        Wait((int)Divorce.TakesEffectAfter.TotalSeconds + 60);

        for (var call = 0; call < 3; call++)
            Call("user.mypage");

        Assert.Equal(LocalServer.Players.Player.NoCouple, Setup.Player(husband).CoupleIdx);
        Assert.Equal(broken, Setup.Player(brokenHusband).CoupleIdx);
        var told = Assert.Single(Faults, fault => fault.Message.Contains("divorce", StringComparison.Ordinal));
        Assert.Contains($"couple {broken} ", told.Message, StringComparison.Ordinal);
        Assert.IsType<KeyNotFoundException>(Assert.IsType<MoveFailedException>(told).InnerException);
        // The moves made meanwhile for the husband of the gone wife fail alone too, and are told.
        Faults.Clear();

        Setup.Run(world => world.Db.Execute($"UPDATE couples SET wife_id = {brokenWife} WHERE idx = {broken}"));
        Call("user.mypage");
        Assert.Equal(LocalServer.Players.Player.NoCouple, Setup.Player(brokenHusband).CoupleIdx);
        Assert.Equal(LocalServer.Players.Player.NoCouple, Setup.Player(brokenWife).CoupleIdx);
        Assert.Empty(Faults);
    }
}
