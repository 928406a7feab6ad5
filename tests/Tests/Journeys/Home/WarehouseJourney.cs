/*
 * Plays the warehouse screen the way a player would, by taps, holds and drags on a running game,
 * and checks what is drawn against the stock held by the local server. A test seeds the player's
 * goods through the setup callback, waits for the farm or goes straight to the warehouse button,
 * and then reads texts, pictures and cell positions. Stock, money and diamonds are read from the
 * server, while the sort is read from its settings file. StripTab serves the tests about the strip
 * of kinds, which compare a tab's bounds before and after a touch. The steps within a test depend
 * on each other, since each tab, selection or sale starts from the screen the last one left.
 */
using Wendra.Game.Data.IndexList;
using Wendra.LocalServer.SavedItems;
using Wendra.LocalServer.Stock;
using Wendra.Tests.Journeys.Tutorial;

namespace Wendra.Tests.Journeys.Home;

/// <summary>The warehouse: its kinds, its room, its locks and its sale mode.</summary>
public sealed class WarehouseJourney
{
    private const int Shirt = 5200000;
    /// <summary>
    /// The whole text of the empty gifts tab. Waiting for it proves that the warehouse has opened
    /// on that tab and that the player holds no gifts.
    /// </summary>
    internal const string NoGifts = "ここには他の人からのプレゼントや\nランキングの賞品などが並びます。\n現在は何もありません。";

    [Fact]
    public void Every_tab_shows_its_cells_and_room_and_a_held_object_is_locked_against_sale()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            // The room counts holdings, not pieces: two S tomatoes and five turnips fill two
            // cells, hence 2/30 on the crops tab.
            setup.Give(ServerItem.CropS, Tomato, 2);
            setup.Give(ServerItem.Crop, Turnip, 5);
            setup.Give(ServerItem.Object, Tree, 2);
            setup.Give(ServerItem.Avatar, Shirt, 1);
            setup.Give(ServerItem.Animal, Hen, 1);
            setup.Give(ServerItem.Cage, SmallPen, 1);
            setup.Give(ServerItem.Item, Juice, 3);
        });
        game.WaitForFarm();
        game.Tap("button_012");
        game.WaitForText(NoGifts);
        game.Screenshot("warehouse-gifts");

        game.ShowFirstWarehouseTabs();
        game.Tap("どうぶつ");
        game.WaitForText("倉庫容量 1/30");
        game.Tap("ごはん");
        game.WaitForText("倉庫容量 2/30");
        game.Locate("Cell1");
        game.Screenshot("warehouse-crops");

        // The two S tomatoes are picked one at a time, then put back; the turnips' cell counts on its own.
        game.Tap("売却");
        // The picture ending in 2 stands while nothing is picked; once pieces are picked it gives
        // way to the one ending in 0, checked below.
        Assert.True(game.ShowsPicture("button_345_2"));
        game.Tap("Cell0");
        game.WaitForText("1個\n選択中");
        game.Tap("Cell0");
        game.WaitForText("2個\n選択中");
        game.Tap("Cell1");
        // The total runs over all cells: two tomatoes and one turnip make 3.
        game.WaitForText("現在3個\n選択中");
        Assert.True(game.ShowsPicture("button_345_0"));
        game.Screenshot("warehouse-sale");
        // With both tomatoes picked, a further tap finds no third piece and drops the cell back to
        // none, so 3 falls to the single turnip.
        game.Tap("Cell0");
        game.WaitForText("現在1個\n選択中");
        Assert.False(game.Shows("2個\n選択中"));
        game.Tap("もどる");
        game.Tap("どうぶつの庭");
        game.WaitForText("倉庫容量 1/30");

        game.Tap("オブジェクト");
        game.WaitForText("倉庫容量 1/30");
        // A hold of one second toggles the lock, so the same gesture further down takes it off
        // again.
        game.Hold("Cell0", 1);
        game.WaitForText("「まるい木」をロックしました");
        Assert.True(game.ShowsPicture("icon_037"));
        game.Tap("売却");
        game.Tap("Cell0");
        game.WaitForText("ロック中のアイテムは選択できません");
        // The refused tap must leave the total at 0, as the message alone would not show that
        // nothing was picked.
        Assert.True(game.Shows("現在0個\n選択中"));
        game.Screenshot("warehouse-sale-locked");
        game.Tap("もどる");
        game.WaitForText("倉庫容量 1/30");
        game.Hold("Cell0", 1);
        game.WaitForText("「まるい木」をロック解除しました");

        // The later tabs lie past the right end of the strip, so it is dragged left before they
        // can be tapped.
        var parts = game.Locate("オブジェクト");
        game.Drag(parts, parts - new Vector2(500, 0));
        game.Tap("アバターアイテム");

        // The nine parts that the player wears are theirs too.
        game.WaitForText("倉庫容量 10/30");
        Assert.True(game.ShowsPicture("icon_025"));
        game.Screenshot("warehouse-parts");
        game.Tap("アイテム");
        game.WaitForText($"倉庫容量 1/{Inventory.SupportItemSlots}");
        var me = game.Server.Setup.Player().Id;
        // Put on the server while the warehouse is already open, so the item shows only if the
        // valuables are fetched after this point.
        game.Server.Setup.Run(world => SavedItemBox.Keep(
            world, world.Player(me), new Goods(ServerItem.Object, Windmill, 1), "返ってきたアイテムです"));
        var items = game.Locate("アイテム");
        game.Drag(items, items - new Vector2(500, 0));
        game.Tap("貴重品");
        game.WaitForText("返ってきたアイテムです");
        Assert.True(game.Shows("受け取りたいアイテムを\nタップしてね") || game.ShowsPicture("parts_124_1"));
        game.Screenshot("warehouse-valuables");
    }

    /// <summary>
    /// A sale loads the list again: the cursor goes with its holding to where it now stands, and once nothing of it is
    /// left it marks no cell, not even the one that took its place.
    /// </summary>
    [Fact]
    public void After_a_sale_the_cursor_marks_its_holding_where_it_now_stands_or_nothing()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Give(ServerItem.CropS, Tomato, 5);
            setup.Give(ServerItem.Crop, Turnip, 3);
        });
        game.WaitForFarm();
        game.OpenWarehouseAt("ごはん");
        game.Tap("Cell1");
        var price = DetailPrice(game);
        game.Tap("売る");
        // The amount starts above one and is stepped down to a single piece. The holdings have at
        // most five pieces, so "× 1" cannot match the start of a two-digit amount.
        while (!game.Texts.Any(text => text.Contains("マリー × 1", StringComparison.Ordinal)))
            game.Tap("button_141");
        game.Tap("はい");
        game.WaitForText("となりました");
        game.WaitForTextGone("となりました");

        // The piece sold makes the holding the newest, and so the first.
        var cursor = game.Locate("parts_023");
        Assert.Equal(game.Locate("Cell0"), cursor);
        game.Tap("Cell0");
        Assert.Equal(price, DetailPrice(game));

        // The amount is left as it opens, which is all that remains of the holding, so this sale
        // empties it.
        game.Tap("売る");
        game.Tap("はい");
        game.WaitForText("となりました");
        game.WaitForTextGone("となりました");
        // The other holding still fills the first cell, so the missing cursor below is not just
        // the effect of an empty list.
        game.Locate("Cell0");
        Assert.False(game.Shows("売却価格："));
        Assert.False(game.ShowsPicture("parts_023"));

        static string DetailPrice(TestGame game)
        {
            // The wait comes first because Single throws while the price is not yet shown.
            game.WaitUntil(() => game.Texts.Any(text => text.StartsWith("売却価格：", StringComparison.Ordinal)));
            return game.Texts.Single(text => text.StartsWith("売却価格：", StringComparison.Ordinal));
        }
    }

    /// <summary>The game may end at any moment: a sort is written when chosen, not when the scene goes.</summary>
    [Fact]
    public void A_sort_chosen_is_in_the_list_settings_file_while_the_warehouse_is_still_open()
    {
        using var game = TestGame.AtFarm(setup => setup.Give(ServerItem.Object, Tree, 2));
        game.WaitForFarm();
        game.OpenWarehouseAt("オブジェクト");
        game.WaitForText("倉庫容量 1/30");
        game.Tap("SortButton");
        game.WaitUntil(() => game.ShowsPicture("button_399_0"));
        // The scene is not left before the file is read, so a sort saved only on leaving would be
        // missing here.
        ConfigFileSetting.Settle();
        var stored = StoredFiles.Read<ListConfigContainer>("WareListConf").Configs;
        Assert.Equal(Sort.HarvestUpDesc, stored.Single(config => config.Kind == (int)ItemKind.Object).Sort);
    }

    /// <summary>
    /// A tab tapped where it stands whole keeps its place under the finger; one that stood past an end of the strip, as
    /// 貴重品 at the right or a tab cut at the left, is scrolled in whole.
    /// </summary>
    [Fact]
    public void A_tab_tapped_keeps_its_place_unless_it_stood_past_an_end_of_the_strip()
    {
        using var game = TestGame.AtFarm();
        game.Tap("button_012");
        game.WaitForText("ここには他の人からのプレゼントや");
        var before = StripTab(game, "アバターアイテム").Bounds;
        game.Tap("アバター");
        game.WaitForText("倉庫容量");
        // Gives a scroll time to show, or the comparison could pass before the strip had moved.
        game.Play(1);
        Assert.Equal(before, StripTab(game, "アバターアイテム").Bounds);

        game.Tap("貴重品");
        game.WaitForText("ここには離婚した時に");
        game.Play(1);
        game.Screenshot("warehouse-valuables-tab");
        AssertWhole(StripTab(game, "貴重品"));

        var cut = StripTab(game, "インテリア");
        // Guards the premise: if the tab already stood whole, the tap below would prove nothing
        // about scrolling.
        Assert.True(cut.Bounds.X < cut.Clip.X, $"インテリア {cut.Bounds} stands whole in {cut.Clip} already.");
        // Aims at the middle of the part still visible. With the strip starting at 0 and the tab
        // reaching from -60 to 40, the tap lands at 20, where the tab's own centre, -10, would
        // miss the strip.
        game.TapAt(new Vector2((cut.Clip.X + cut.Bounds.Right) / 2, cut.Bounds.Center.Y));
        game.WaitForText("倉庫容量");
        game.Play(1);
        AssertWhole(StripTab(game, "インテリア"));

        static void AssertWhole((Rect Bounds, Rect Clip) tab)
        {
            Assert.InRange(tab.Bounds.X, tab.Clip.X, tab.Clip.Right);
            Assert.InRange(tab.Bounds.Right, tab.Clip.X, tab.Clip.Right);
        }
    }

    /// <summary>In the farm tutorial the strip of kinds takes no touch: a drag along it leaves it as it was.</summary>
    [Fact]
    public void The_tutorials_strip_of_kinds_neither_scrolls_nor_changes_the_kind()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        new ArrowFollower(game).FollowUntil(() =>
            game.Stage.FindAll<Wendra.Game.Home.Warehouse.MyHomeWarehouse>().Any(screen => screen.IsOpen)
            && game.Shows("受け取りたいプレゼントを\nタップしてね"));
        game.Play(1);
        var before = StripTab(game, "プレゼント").Bounds;
        // In the other tests this call brings the first tabs within reach; here the strip must not
        // answer it.
        game.ShowFirstWarehouseTabs();
        game.Play(1);
        game.Screenshot("warehouse-tutorial-strip");
        // The cast to a nullable makes a tab that has left the strip come out as null, which fails
        // the comparison, instead of as an empty rectangle.
        Assert.Equal(before, game.Stage.Look().Quads.ToArray()
            .Where(quad => quad.Source.Owner.Name == "プレゼント" && quad.Bounds.Overlaps(quad.Clip))
            .Select(quad => (Rect?)quad.Bounds).FirstOrDefault());
        Assert.Equal(WarehouseKind.Gift, GameData.Navigation.WarehouseKind);
    }

    /// <summary>
    /// Bounds is the tab's full extent, even where the strip cuts it, and Clip is the area it is
    /// drawn in, so comparing the two tells whether it stands whole. First throws if nothing of
    /// that name is drawn.
    /// </summary>
    private static (Rect Bounds, Rect Clip) StripTab(TestGame game, string name) => game.Stage.Look().Quads.ToArray()
        .Where(quad => quad.Source.Owner.Name == name).Select(quad => (quad.Bounds, quad.Clip)).First();

    [Fact]
    public void A_farm_whose_warehouse_is_full_harvests_again_after_a_sale_in_the_warehouse()
    {
        // One field is harvested into the full warehouse, the other is kept ripe for after the
        // sale.
        int[] fields = [395, 420];
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Edit(player => player.Level = 4);
            setup.Plant(Turnip, fields, ripe: true);
        });
        game.WaitForFarm();

        // The turnips go in last, so that their cell comes first.
        game.Advance(TimeSpan.FromMinutes(1));
        // Full here means that the S turnips stand at the most pieces a holding may have.
        game.Server.Setup.Give(ServerItem.CropS, Turnip, Rules.MaxItemCount);
        game.TapCell(fields[0]);
        game.Work(fields[0]);
        game.WaitForText("倉庫がいっぱいで収穫できないものがありました");
        game.Tap("閉じる");
        game.WaitForFarm();

        game.OpenWarehouseAt("ごはん");
        game.Tap("売却");
        for (var piece = 0; piece < 5; piece++)
            game.Tap("Cell0");
        game.WaitForText("現在5個\n選択中");
        var money = game.Server.Setup.Player().Money;
        game.Tap("売却する");
        game.Tap("はい");
        game.WaitUntil(() => game.Server.Setup.Count(ServerItem.CropS, Turnip) == Rules.MaxItemCount - 5);
        // Five pieces must bring at least one coin each; the upper bound is left open.
        Assert.InRange(game.Server.Setup.Player().Money, money + 5, long.MaxValue);
        game.WaitUntil(() => game.Texts.Any(text => text.Contains("売却個数：5個", StringComparison.Ordinal)));
        game.Screenshot("warehouse-sold");
        game.Tap("OK");

        game.Tap("牧場");
        game.TapCell(fields[1]);
        game.Work(fields[1]);
        // Waits for the harvest's window, so that the missing message below is not merely one that
        // has yet to appear.
        game.Locate("閉じる");
        Assert.False(game.Shows("倉庫がいっぱいで収穫できないものがありました"));
        // The sale left the holding five below the maximum: at least one turnip must have come in,
        // and the maximum must still hold.
        Assert.InRange(game.Server.Setup.Count(ServerItem.CropS, Turnip), Rules.MaxItemCount - 4, Rules.MaxItemCount);
    }

    [Fact]
    public void The_warehouse_grows_for_diamonds_and_without_them_leads_to_the_diamond_shop()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            // Exactly the price of one extension: the first leaves 0 diamonds, so the second has
            // to lead to the shop.
            setup.Edit(player => player.Gold = 5);
        });
        game.WaitForFarm();
        game.Tap("メニュー");
        game.Tap("btn_menu_005");
        game.WaitForText(NoGifts);
        game.ShowFirstWarehouseTabs();
        game.Tap("ごはん");
        game.WaitUntil(() => game.Texts.Any(text => text.StartsWith("倉庫容量 ", StringComparison.Ordinal)));
        // The count in use is taken from the screen, so only the limit is expected to change:
        // "2/30" would have to become "2/40".
        var room = game.Texts.Single(text => text.StartsWith("倉庫容量 ", StringComparison.Ordinal));
        Assert.EndsWith("/30", room);

        game.Tap("倉庫拡張");
        game.Tap("はい");
        game.WaitForText("倉庫を拡張しました");
        game.WaitForText(room.Replace("/30", "/40", StringComparison.Ordinal));
        Assert.Equal(0, game.Server.Setup.Player().Gold);

        game.Tap("倉庫拡張");
        game.WaitForText("ダイヤが足りません\nダイヤを購入しますか？");
        game.Tap("はい");
        game.WaitForScene("Shop");
    }
}
