/*
 * Checks the two boxes where goods wait for a player: saved items and presents. One test fills the
 * warehouse to one free slot, keeps three entries through SavedItemBox and takes them by API call,
 * following which fit and which still wait. The other sends two gifts a minute apart and moves the
 * clock to a moment between their expiries. Keep and FillWarehouse act on the current player, so a
 * test has to sign up before it calls them.
 */
using Wendra.LocalServer.Players;
using Wendra.LocalServer.SavedItems;
using Wendra.LocalServer.Stock;

namespace Wendra.Tests.Server;

public sealed class WaitingGoodsTests : ServerTest
{
    /// <summary>
    /// Both are avatar parts, so they compete for the same shelf, and FillWarehouse leaves both out
    /// so that neither has a slot beforehand.
    /// </summary>
    private const int Vest = 5000020, RoundFace = 10;

    [Fact]
    public void Saved_items_are_taken_as_far_as_the_warehouse_has_room_and_the_rest_waits()
    {
        var me = SignUp();
        FillWarehouse(leaving: 1);
        // tree and bench hold the ids of waiting avatar parts, two Vests and one RoundFace. The
        // entries are made from left to right, so juice is the newest and heads the list below.
        var (tree, bench, juice) = (Keep(ServerItem.Avatar, Vest, 2), Keep(ServerItem.Avatar, RoundFace, 1),
            Keep(ServerItem.Item, Juice, 3));

        var box = Call("saved_item.list");
        Assert.Equal([juice, bench, tree], box.List("list").Select(row => row.Int("idx")));
        Assert.Equal(("返ってきたアイテムです", 3), (box.Text("list.0.text"), box.Int("list.0.item_num")));
        Assert.False(box.Bool("more"));

        // One slot is left: the vest takes it, the bench does not fit, support items have a shelf of their own.
        var taken = Call("saved_item.receive", new { idx = $"{tree},{bench},{juice}" });
        Assert.Equal([tree, juice], taken.List("received").Select(id => id.GetValue<int>()));
        Assert.True(taken.Bool("over"));
        // Both Vests arrive through the single free slot: the shelf counts different parts, not
        // pieces.
        Assert.Equal((2, 0, 3), (Setup.Count(ServerItem.Avatar, Vest), Setup.Count(ServerItem.Avatar, RoundFace),
            Setup.Count(ServerItem.Item, Juice)));
        Assert.Equal([bench], Call("saved_item.list").List("list").Select(row => row.Int("idx")));

        // A taken or foreign id refuses the whole call, and nothing moves.
        Assert.Equal(Receipt.NotWaiting, Code("saved_item.receive", new { idx = $"{bench},{tree}" }));
        // An empty list of ids gets the general error, not NotWaiting.
        Assert.Equal(ResultCodes.Error, Code("saved_item.receive", new { idx = "" }));
        SignUp("よそもの");
        Assert.Equal(Receipt.NotWaiting, Code("saved_item.receive", new { idx = $"{bench}" }));
        // The newcomer is now the caller, so the first player's box is read directly from the
        // world; bench must still be in it.
        Assert.Single(Setup.Run(world => SavedItemBox.Waiting(world, world.Player(me))));
    }

    [Fact]
    public void A_gift_from_a_player_names_its_sender_and_expires_after_a_month()
    {
        var (friend, friendsCookie, me, _) = SignUpWithFriend("はなこ", Sex.Woman);
        Setup.Give(ServerItem.Crop, Turnip, 2);
        Setup.Edit(player => player.Hp = 300);
        Call("present.send", new { tuid = friend, id = Turnip, kind = 0 });
        Wait(60);
        Call("present.send", new { tuid = friend, id = Turnip, kind = 0, f = 1 });

        Cookie = friendsCookie;
        var box = Call("present.list");
        // The list runs from newest to oldest, so row 0 is the gift sent after the wait.
        var (older, newer) = (box.Int("list.1.idx"), box.Int("list.0.idx"));
        Assert.Equal((me, "たろうさんからのプレゼントです"), (box.Int("list.0.sender_user_id"), box.Text("list.0.text")));
        Assert.Equal((me, 1), (box.Int("friends.0.user_id"), box.Int("friends.0.present_status")));
        // Two gifts from the same sender make one row among the friends.
        Assert.Single(box.List("friends"));

        // Thirty days are 2,592,000 seconds. The newer gift is now 2,591,970 seconds old and still
        // waits, while the older, sent 60 seconds before it, is 2,592,030 and has expired.
        Wait(30 * 24 * 3600 - 30);
        var left = Call("present.list").List("list").Select(row => row.Int("idx")).ToList();
        Assert.Equal((true, false), (left.Contains(newer), left.Contains(older)));
        Assert.Equal(Receipt.NotWaiting, Code("present.receive", new { idx = $"{older}" }));
        var taken = Call("present.receive", new { idx = $"{newer}" });
        Assert.Equal([newer], taken.List("received").Select(id => id.GetValue<int>()));
        Assert.False(taken.Bool("over"));
        Assert.Equal(1, Setup.Count(ServerItem.Crop, Turnip, friend));
    }

    /// <summary>
    /// Puts goods in the current player's box and returns the new entry's id.
    /// </summary>
    private int Keep(ServerItem kind, int id, int count)
    {
        var me = Setup.PlayerId;
        return Setup.Run(world =>
        {
            SavedItemBox.Keep(world, world.Player(me), new Goods(kind, id, count), "返ってきたアイテムです");
            // The id just used is one below the next; it is read in the same Run, before another
            // entry can follow.
            return world.Db.NextId<SavedItem>() - 1;
        });
    }

    /// <summary>
    /// Gives one each of parts not yet owned until only the wanted number of slots is free. With a
    /// capacity of 100, 5 parts on the shelf and 1 to leave, it gives 94.
    /// </summary>
    private void FillWarehouse(int leaving)
    {
        var me = Setup.PlayerId;
        Setup.Run(world =>
        {
            var player = world.Player(me);
            var inventory = world.InventoryOf(player);
            var others = Masters.Avatars.All.Where(row => row.Id is not (Vest or RoundFace));
            // Parts already owned are passed over, since another piece of them would take no new
            // slot and leave the shelf short of full.
            foreach (var row in others.Where(row => inventory.Count(ServerItem.Avatar, row.Id) == 0)
                         .Take(player.WarehouseCapacity - leaving - inventory.Shelf(ServerItem.Avatar).Count()))
                inventory.Give(ServerItem.Avatar, row.Id, 1);
        });
    }
}
