/*
 * Sends presents between players and checks what they cost, what they bring and why some are
 * refused. Each test fills the stock through Setup, sends with present.send, and then compares
 * friendship, HP and what is left in stock. Level, clock and HP carry over from one step to the
 * next within a test, so the steps cannot be reordered freely.
 */
using Wendra.LocalServer.Players;
using Wendra.LocalServer.Stock;

namespace Wendra.Tests.Server;

public sealed class PresentTests : ServerTest
{
    private const int Vest = 5000020, RoundFace = 10;

    [Fact]
    public void A_crop_waits_in_the_friends_gift_box_and_brings_friendship()
    {
        var (friend, friendsCookie, me, _) = SignUpWithFriend("はなこ", Sex.Woman);
        Setup.Give(ServerItem.CropS, Tomato, 2);

        var sent = Call("present.send", new { tuid = friend, id = Tomato, kind = (int)ServerItem.CropS });
        Assert.Equal((3, 3), (sent.Int("friendship"), sent.Int("kexp")));
        Assert.Equal(1, Setup.Count(ServerItem.CropS, Tomato));
        // Read from the stored friendship, to show that the 3 points in the answer were also
        // saved.
        Assert.Equal(3, Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(friend))!.Points));

        // From here the calls are the friend's, whose box should hold the present.
        Cookie = friendsCookie;
        var box = Call("present.list");
        Assert.Equal(
            (me, (int)ServerItem.CropS, Tomato, 1),
            (box.Int("list.0.sender_user_id"), box.Int("list.0.item_kind"), box.Int("list.0.item_id"),
                box.Int("list.0.item_num")));
        Assert.Equal("たろう", box.Text("friends.0.name"));
    }

    [Fact]
    public void Inside_the_interval_a_present_costs_HP_and_after_it_nothing()
    {
        var me = SignUp();
        Setup.Give(ServerItem.Crop, Turnip, 9);
        Setup.Edit(player => player.Hp = 100);
        // The first present costs no HP but starts the interval, so the next one needs force.
        Send();
        Assert.False(MaySend());

        // A new farmer's full HP pays for two presents before their hour.
        Assert.Equal(Presents.TooSoon, Code("present.send", Present()));
        // Each forced present takes 50 HP: 100 falls to 50, then to 0, and the third is refused.
        Assert.Equal(50, Call("present.send", Present(force: true)).Int("user_param.ap_now"));
        Assert.Equal(0, Call("present.send", Present(force: true)).Int("user_param.ap_now"));
        Assert.Equal(Presents.NotEnoughHp, Code("present.send", Present(force: true)));

        // Tests the edge of the interval: 3599 seconds after the last present it is still closed,
        // at 3600 it is open.
        Wait(3599);
        Assert.False(MaySend());
        Wait(1);
        Assert.True(MaySend());
        Setup.Edit(player => player.Hp = 100);
        // Force is given again, yet the HP stays at 100: it is the interval that costs HP, not the
        // flag.
        Assert.Equal(100, Call("present.send", Present(force: true)).Int("user_param.ap_now"));
        // Four of the nine turnips are gone: one free, two paid with HP and one after the hour.
        // The refused tries took none.
        Assert.Equal(5, Setup.Count(ServerItem.Crop, Turnip));

        bool MaySend() =>
            Setup.Run(world => Presents.MaySendNow(world, world.Player(me), world.Player(Neighbour)));
    }

    [Fact]
    public void What_may_not_be_given_is_refused_and_stays()
    {
        var stranger = SignUp("よそもの");
        var me = SignUp();
        Setup.Give(ServerItem.Object, Tree, 1);
        Setup.Give(ServerItem.Avatar, RoundFace, 1);
        Setup.Give(ServerItem.Avatar, Vest, 1);
        Setup.Give(ServerItem.Crop, Turnip, 1);
        // Level 9 is one short of what the tree needs, and the only vest held is being worn.
        Setup.Edit(player => (player.Level, player.Wear) = (9, [Vest]));

        (object Present, int Code)[] refusals =
        [
            (new { tuid = stranger, id = Turnip, kind = 0 }, Presents.NotAFriend),
            (new { tuid = Neighbour, id = Tomato, kind = 0 }, Presents.NotHeld),
            (new { tuid = Neighbour, id = Tree, kind = (int)ServerItem.Object }, Presents.LevelTooLow),
            (new { tuid = Neighbour, id = RoundFace, kind = (int)ServerItem.Avatar }, Presents.CannotBeGiven),
            (new { tuid = Neighbour, id = 0, kind = (int)ServerItem.Money }, Presents.CannotBeGiven),
        ];
        // The present stands on both sides of the comparison so that a failure shows which case it
        // was.
        foreach (var (present, code) in refusals)
            Assert.Equal((present, code), (present, Code("present.send", present)));

        // From here each step clears one obstacle so that the next refusal shows: first the level,
        // then the age of the account, then the lock on the tree.
        Setup.Edit(player => player.Level = 10);
        var tree = new { tuid = Neighbour, id = Tree, kind = (int)ServerItem.Object };
        Assert.Equal(Presents.AccountTooNew, Code("present.send", tree));
        Wait(3 * 3600 + 1);
        Assert.Equal(Presents.CannotBeGiven, Code("present.send", new { tuid = Neighbour, id = Vest, kind = 2 }));
        Setup.Run(world => world.Db.Find<Possession>(me, ServerItem.Object, Tree)!.Locked = true);
        Assert.Equal(Presents.CannotBeGiven, Code("present.send", tree));

        Assert.Equal((1, 1), (Setup.Count(ServerItem.Object, Tree), Setup.Count(ServerItem.Avatar, Vest)));
        // With the lock gone the same request succeeds, which shows that the lock alone was
        // holding it back.
        Setup.Run(world => world.Db.Find<Possession>(me, ServerItem.Object, Tree)!.Locked = false);
        Assert.Equal(5, Call("present.send", tree).Int("friendship"));
    }

    /// <summary>
    /// With force the request carries f = 1, which sends inside the interval at the price of HP.
    /// Without it the server answers TooSoon there.
    /// </summary>
    private static object Present(bool force = false) => force
        ? new { tuid = Neighbour, id = Turnip, kind = 0, f = 1 }
        : new { tuid = Neighbour, id = Turnip, kind = 0 };

    private void Send() => Assert.Equal(0, Call("present.send", Present()).Int("friendship"));
}
