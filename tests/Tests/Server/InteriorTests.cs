/*
 * Tests the rooms that players and residents furnish, through the calls a client makes. Most tests
 * sign up a player, read a room with interior.get_status, send interior.change, and then read the
 * room and the player's stock again to see that the two moved together. Scene 0 is a player's own
 * room and scene 1 the one a couple shares; ouid 0 asks for the caller's, so the Cookie in force
 * decides whose room is read. Items turns an answer into a dictionary whose keys are what a
 * removal must name, so a room has to be read before anything is taken from it.
 */
namespace Wendra.Tests.Server;

public sealed class InteriorTests : ServerTest
{
    /// <summary>
    /// A new player's room must hold one Chair, one Plant and one Window at slot 3, since tests
    /// find them with Single, and the stock must hold a Painting, which is put up without being
    /// given first.
    /// </summary>
    private const int Painting = 5000002, Window = 5000004, Chair = 4000002, Plant = 4000001, DoubleBed = 4000009;
    private const int CreamWall = 7000001, StripedWall = 7000003, Table = 4000003;

    [Fact]
    public void A_save_takes_away_then_puts_and_moves_the_stock_with_it()
    {
        SignUp();
        var room = Items(Call("interior.get_status", new { scene = 0, ouid = 0 }));
        Assert.Contains((3, Window), room.Values);
        var before = Call("interior.get_status", new { scene = 0, ouid = 0 }).Text("interior_updated");
        // A removal names the placed piece by its key and not by its item id, while an addition is
        // a pair of slot and item id.
        var window = room.Single(item => item.Value == (3, Window)).Key;
        var paintings = Setup.Count(ServerItem.Interior, Painting);

        // The window goes back and a painting takes its slot in the same change.
        var changed =
            Call("interior.change", new { scene = 0, remove = $"[[\"{window}\"]]", add = $"[[3,{Painting}]]" });
        room = Items(Call("interior.get_status", new { scene = 0, ouid = 0 }));
        Assert.DoesNotContain((3, Window), room.Values);
        Assert.Contains((3, Painting), room.Values);
        // One painting left the stock, and the window is now its single piece there, so it had
        // none before.
        Assert.Equal(
            (paintings - 1, 1), (Setup.Count(ServerItem.Interior, Painting), Setup.Count(ServerItem.Interior, Window)));
        // The clock is not advanced between the two reads, so the stamp has to differ because of
        // the save itself.
        Assert.NotEqual(before, changed.Text("interior_updated"));
        Assert.Equal(changed.Text("interior_updated"),
            Call("interior.get_status", new { scene = 0, ouid = 0 }).Text("interior_updated"));
    }

    [Fact]
    public void The_couple_chat_and_an_own_board_s_thread_tell_of_their_room_s_last_save()
    {
        SignUp();
        Setup.Marry();
        var topic = Call("board.post_topic", new { text = "スレッド" }).Int("tid");
        // Each answer is paired with the scene whose stamp it must carry: the chat with the shared
        // room, the thread with the player's own.
        var hosts = new (int Scene, Func<JsonNode> Read)[]
        {
            (1, () => Call("couple.chat", new { log = 1 })),
            (0, () => Call("board.topic", new { topic })),
        };
        foreach (var (scene, read) in hosts)
        {
            var before = read().Text("interior_updated");
            Assert.Equal(Call("interior.get_status", new { scene, ouid = 0 }).Text("interior_updated"), before);
            // With neither add nor remove, the save moves no furniture, yet it must still give a
            // new stamp.
            var saved = Call("interior.change", new { scene }).Text("interior_updated");
            Assert.NotEqual(before, saved);
            Assert.Equal(saved, read().Text("interior_updated"));
        }
    }

    [Fact]
    public void A_refused_change_changes_nothing()
    {
        SignUp();
        var room = Items(Call("interior.get_status", new { scene = 0, ouid = 0 }));
        var chair = room.Single(item => item.Value.ItemId == Chair).Key;
        var chairs = Setup.Count(ServerItem.Interior, Chair);
        // Each change is paired with the code it must be refused with. The chair's case joins a
        // removal of a piece that is in the room to an addition of item 123: the addition fails
        // with 5, and the chair must still be standing, so a change is kept whole or not at all.
        var cases = new (object Change, int Code)[]
        {
            (new { scene = 0, remove = "[[\"nothing\"]]" }, 1),
            (new { scene = 0, add = $"[[0,{StripedWall}],[0,{StripedWall}]]" }, 4),
            (new { scene = 0, add = $"[[4,{Painting}]]" }, 6),
            (new { scene = 0, add = $"[[7,{Table}]]" }, 6),
            (new { scene = 0, add = $"[[0,{CreamWall}]]" }, 4),
            (new { scene = 0, add = $"[[0,{DoubleBed}]]" }, 5),
            (new { scene = 0, remove = $"[[\"{chair}\"]]", add = "[[0,123]]" }, 5),
            // A slot so far out that the slots it covers wrap round past the largest number, and removals of nothing.
            (new { scene = 0, add = $"[[{int.MaxValue},{Painting}]]" }, 6),
            (new { scene = 0, remove = "[[null]]" }, 3),
            (new { scene = 0, remove = "[null]" }, 3),
        };
        foreach (var (change, code) in cases)
            Assert.Equal(code, Code("interior.change", change));
        // Compared once after all the cases, so a trace left by any of them fails here; the
        // dictionaries are equal only if keys, slots and items all match.
        Assert.Equal(room, Items(Call("interior.get_status", new { scene = 0, ouid = 0 })));
        Assert.Equal(chairs, Setup.Count(ServerItem.Interior, Chair));
    }

    [Fact]
    public void Taking_back_into_a_full_warehouse_is_refused_unless_the_kind_is_there_already()
    {
        SignUp();
        var room = Items(Call("interior.get_status", new { scene = 0, ouid = 0 }));
        var capacity = Setup.Player().WarehouseCapacity;
        // The shelf is counted again at each turn, so an id that adds no new entry merely costs
        // one more turn.
        for (var id = 1; Filled() < capacity; id++)
            Setup.Give(ServerItem.Interior, 3000000 + id, 1);
        var plant = room.Single(item => item.Value.ItemId == Plant).Key;
        Assert.Equal(7, Code("interior.change", new { scene = 0, remove = $"[[\"{plant}\"]]" }));
        // Setup puts the plant on the full shelf directly. The same removal then passes, as it
        // adds to an entry already there: 1 given and 1 taken back make 2.
        Setup.Give(ServerItem.Interior, Plant, 1);
        Call("interior.change", new { scene = 0, remove = $"[[\"{plant}\"]]" });
        Assert.Equal(2, Setup.Count(ServerItem.Interior, Plant));
    }

    [Fact]
    public void A_couple_shares_a_room_in_which_each_takes_away_only_their_own()
    {
        var (_, _, wife, wifesCookie) = Married();
        var shared = Items(Call("interior.get_status", new { scene = 1, ouid = 0 }));
        Assert.NotEmpty(shared);
        Call("interior.change", new { scene = 1, add = $"[[3,{Painting}]]" });
        // The key that was not there before the change is that of the painting just put up.
        var mine = Items(Call("interior.get_status", new { scene = 1, ouid = 0 })).Keys.Except(shared.Keys).Single();

        Cookie = wifesCookie;
        Assert.Equal(Items(Call("interior.get_status", new { scene = 1, ouid = 0 })).Count, shared.Count + 1);
        // The wife sees the painting in the shared room, but her husband or wife put it there, so
        // her removal is refused with 2.
        Assert.Equal(2, Code("interior.change", new { scene = 1, remove = $"[[\"{mine}\"]]" }));
        var own = Items(Call("interior.get_status", new { scene = 0, ouid = 0 }));
        // Sorted and without keys, so that the rooms differ by their furniture and not merely by
        // keys or order.
        Assert.NotEqual(shared.Values.Order(), own.Values.Order());
    }

    [Fact]
    public void Every_resident_has_a_furnished_room_of_their_own_and_a_contest_while_one_runs()
    {
        SignUp();
        // Holds each room as one line of sorted slots and items. Equal rooms would fall together
        // in the set, leaving it smaller than the number of residents.
        HashSet<string> layouts = [];
        foreach (var resident in Resident.All.Select(resident => resident.Id))
        {
            var room = Call("interior.get_status", new { scene = 0, ouid = resident });
            var items = Items(room).Values.ToList();
            Assert.True(items.Count >= 5, $"resident {resident}");
            Assert.Equal((int)Contest.Rooms, room.Int("contest.id"));
            Assert.Single(items, item => Masters.Interiors[item.ItemId].Category == 7);
            Assert.Single(items, item => Masters.Interiors[item.ItemId].Category == 6);
            // No two pieces of one row cover the same slot, and none reaches past its end.
            foreach (var row in items.Select(item => (item.Slot, Row: Masters.Interiors[item.ItemId]))
                .Where(item => item.Row.Category is 3 or 4 or 5).GroupBy(item => item.Row.Category))
            {
                // A piece covers SizeX slots from its own, and at least one even when SizeX is 0.
                // At slot 6, a size of 2 covers 6 and 7 and fits, while 3 would reach 8 and fail.
                // Rows are checked apart, so pieces of different categories may share a slot
                // number.
                var covered = row.SelectMany(item => Enumerable.Range(item.Slot, Math.Max(1, item.Row.SizeX))).ToList();
                Assert.Equal(covered.Count, covered.Distinct().Count());
                Assert.All(covered, slot => Assert.InRange(slot, 0, 7));
            }

            layouts.Add(string.Join(' ', items.Order()));
        }

        Assert.Equal(Resident.All.Count, layouts.Count);

        // The player's own room shows no contest even while the residents' rooms do.
        Assert.Null(Call("interior.get_status", new { scene = 0, ouid = 0 })["contest"]);
        // Five days on the contest is over: a resident's room no longer names one, and a vote is
        // refused.
        Clock.Advance(TimeSpan.FromDays(5));
        Assert.Null(Call("interior.get_status", new { scene = 0, ouid = 1 })["contest"]);
        Assert.Equal(1, Code("contest.vote", new { id = 3, tid = 1 }));
    }

    /// <summary>
    /// Counts the entries on the interior shelf, not the pieces in them, to be held against
    /// WarehouseCapacity.
    /// </summary>
    private int Filled()
    {
        var me = Setup.PlayerId;
        return Setup.Run(world => world.InventoryOf(world.Player(me)).Shelf(ServerItem.Interior).Count());
    }

    /// <summary>
    /// Keys are the property names under interior.items; values may repeat, as two pieces can share
    /// slot and item id only by having different keys.
    /// </summary>
    private static Dictionary<string, (int Slot, int ItemId)> Items(JsonNode answer) =>
        answer.At("interior.items").AsObject().ToDictionary(
            item => item.Key, item => (item.Value!.Int("px"), item.Value!.Int("item_id")));
}
