/*
 * Checks how HP is spent and regained and how the farm grows by farm points and diamonds. Each
 * test puts the player just short of a limit through Setup, makes the call that meets it, and
 * compares the answer or the refusal code. HP depends on the clock, which the tests move with
 * Wait, so the waits and the calls belong together in their order.
 */
namespace Wendra.Tests.Server;

public sealed class ProgressTests : FarmTest
{
    [Fact]
    public void HP_comes_back_with_time_items_and_diamonds()
    {
        const int juice = 1;
        SignUp();
        Setup.Give(ServerItem.Item, juice, 2);
        Assert.Equal(1, Code("user.recover_ap"));
        Setup.Edit(player => player.Hp = 1);
        // One HP is too little to plow a cell, which costs 2.
        Assert.Equal(3, WorkCode("plow_field", "370"));

        // Ninety seconds bring one HP, after the first full minute, and plowing spends both. The
        // stamp stays at that full minute, 09:01:00, so the half minute left over still counts
        // towards the next HP.
        Wait(90);
        var plowed = Work("plow_field", "370").At("user_param");
        Assert.Equal((0, "2025-05-12 09:01:00"), (plowed.Int("ap_now"), plowed.Text("ap_update_dttm")));
        // Only two juices are held, so three are refused and none is used. The two then lift HP
        // from 0 to 60, 30 each.
        Assert.Equal(1, Code("user.use_item", new { item = juice, num = 3 }));
        Assert.Equal(60, Call("user.use_item", new { item = juice, num = 2 }).Int("user_param.ap_now"));
        Assert.Equal(100, Call("user.recover_ap").Int("user_param.ap_now"));
        Wait(600);
        // Ten more minutes add nothing once HP is at its maximum.
        Assert.Equal(100, Call("user.return").Int("user_param.ap_now"));
    }

    /// <summary>
    /// A juice gives 30 HP. From 40 the gap is 60: three are accepted and stop at 100, four are
    /// refused. From 98 one is accepted, and at 100 not even one.
    /// </summary>
    [Theory]
    [InlineData(98, 5, 2, 98)]
    [InlineData(98, 1, 0, 100)]
    [InlineData(40, 3, 0, 100)]
    [InlineData(40, 4, 2, 40)]
    [InlineData(100, 1, 2, 100)]
    public void Items_fill_no_more_than_the_gap_and_HP_stops_at_its_maximum(int hp, int count, int code, int after)
    {
        const int juice = 1;
        SignUp();
        Setup.Give(ServerItem.Item, juice, 9);
        Setup.Edit(player => player.Hp = hp);
        Assert.Equal(code, Code("user.use_item", new { item = juice, num = count }));
        Assert.Equal(after, Call("user.return").Int("user_param.ap_now"));
        // A refused use takes no juice at all, not even those that would have fitted.
        Assert.Equal(code == 0 ? 9 - count : 9, Setup.Count(ServerItem.Item, juice));
    }

    [Fact]
    public void Levels_and_diamonds_enlarge_the_farm()
    {
        SignUp();
        Assert.Equal(5, Code("farm.levelup"));
        Assert.Equal(2, Code("farm.levelup", new { purchase = 1 }));
        // One plowed cell is enough to pass level 4 from here, and 2 HP just pay for it. The new
        // level then fills the HP to 108.
        Setup.Edit(player => (player.Level, player.Exp, player.Hp) = (4, 149, 2));
        var plowed = Work("plow_field", "370");
        Assert.Equal((4, 5), (plowed.Int("levelup.blevel"), plowed.Int("levelup.level")));
        Assert.Equal(108, plowed.Int("user_param.ap_now"));

        // The new level brought one farm point. The next call spends it, and the one after is
        // refused with 5 for want of another.
        Assert.Equal(1, Call("user.mypage").Int("user.farm_pt"));
        Assert.Equal(75, Call("farm.levelup").List("farm.land").Length);
        Assert.Equal(5, Code("farm.levelup"));

        Setup.Edit(player => player.Level = 10);
        // Level 10 lifts the refusal by level, code 2 above, and the missing diamonds show instead
        // as code 4.
        Assert.Equal(4, Code("farm.levelup", new { purchase = 1 }));
        Setup.Edit(player => player.Gold = 20);
        Assert.Equal(15, Call("user.mypage").Int("farm_levelup_price"));
        // The client sends 1 for a purchase and nothing for a farm point: any other value is no order to pay.
        foreach (var forged in (string[])["2", "-1"])
            Assert.Equal(ResultCodes.Error, Code("farm.levelup", new { purchase = forged }));
        // A purchase of 0 counts as asking with a farm point, and there is none left.
        Assert.Equal(5, Code("farm.levelup", new { purchase = 0 }));
        // None of the refused orders has taken a diamond.
        Assert.Equal(20, Setup.Player().Gold);
        Assert.Equal(2, Call("farm.levelup", new { purchase = 1 }).Int("farm.level"));
        Call("house.extend_farm_field");
        Assert.Equal(22, Call("user.mypage").Int("user.field_max"));
        // The field limit was extended once, to 22. A second extension right after it is refused.
        Assert.Equal(3, Code("house.extend_farm_field"));
    }
}
