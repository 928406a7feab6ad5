/*
 * Plays the warehouse through the screen and checks each outcome twice, in the texts the game
 * shows and in the holdings, money or HP its local server keeps. Each test seeds its holdings
 * while the game is set up, waits for the farm, opens the warehouse at a tab, then taps by caption
 * or object name. The waits between taps hold the order, since a pop-up must be up before its
 * buttons are tapped. The longest test is one chain, where later steps count on what earlier sales
 * left.
 */
using Wendra.LocalServer.Stock;

namespace Wendra.Tests.Journeys.Home;

/// <summary>The warehouse's pop-ups: a holding's detail, its sale or use, and the sale of several.</summary>
public sealed class ItemsJourney
{
    /// <summary>The second question's yes stands where the sale's was: a double tap there leaves it asking.</summary>
    [Fact]
    public void A_double_tap_on_selling_a_windmill_still_asks_again()
    {
        using var game = TestGame.AtFarm(setup => setup.Give(ServerItem.Object, Windmill, 1));
        game.WaitForFarm();
        game.OpenWarehouseAt("オブジェクト");
        game.TapEach("Cell0", "売る");
        // Both taps land where the first question's yes was found, so the second would sell the
        // windmill if the next question took it.
        game.DoubleTapAt(game.Locate("はい"));
        Assert.True(game.Shows("本当に売却しますか？"));
        Assert.Equal(1, game.Server.Setup.Count(ServerItem.Object, Windmill));
    }

    /// <summary>A refused sale closes its second question with it, and the shelf shows what the server kept.</summary>
    [Fact]
    public void A_refused_sale_of_a_windmill_closes_both_questions_and_keeps_the_windmills()
    {
        using var game = TestGame.AtFarm(setup => setup.Give(ServerItem.Object, Windmill, 2));
        game.WaitForFarm();
        game.OpenWarehouseAt("オブジェクト");
        game.TapEach("Cell0", "売る", "はい");
        game.WaitForText("本当に売却しますか？");
        // Set only once the second question is up, so that the refusal meets the sale its yes
        // sends.
        game.Server.Setup.RefuseNext("user.sell_object", 2);
        game.Tap("はい");
        game.Tap("OK");
        game.WaitForTextGone("本当に売却しますか？");
        game.WaitForTextGone("売却個数を設定してください");
        // Opening the first cell again shows that the windmills still stand on the shelf, not only
        // in the server's count.
        game.Tap("Cell0");
        game.WaitForText("売却価格：10000マリー");
        Assert.Equal(2, game.Server.Setup.Count(ServerItem.Object, Windmill));
    }

    [Fact]
    public void A_crop_sells_by_the_stepper_a_windmill_asks_twice_a_locked_tree_stays_and_juice_gives_HP()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Give(ServerItem.CropS, Tomato, 5);
            setup.Give(ServerItem.Crop, Turnip, 3);
            setup.Give(ServerItem.Object, Windmill, 1);
            setup.Give(ServerItem.Object, Tree, 1);
            setup.Give(ServerItem.Item, Juice, 3);
            var me = setup.PlayerId;
            // The lock is written on the possession's own row, so the tree has to be given first.
            setup.Run(world => world.Db.Find<Possession>(me, ServerItem.Object, Tree)!.Locked = true);
            setup.Edit(player => player.Hp = 10);
        });
        game.WaitForFarm();
        // Read before any sale: both later money checks add their earnings to this sum.
        var money = game.Server.Setup.Player().Money;
        game.OpenWarehouseAt("ごはん");
        game.Tap("Cell0");
        game.WaitForText("売却価格：67マリー");
        game.Step(15);
        game.Screenshot("item-detail-crop");
        game.Tap("売る");
        game.WaitForText("67マリー × 5");
        // The stepper opens at the whole holding of 5; two taps bring it to 3, and 3 × 67 = 201,
        // leaving 2 tomatoes.
        game.TapEach("button_141", "button_141");
        game.WaitForText("合計 201マリー");
        game.Step(15);
        game.Screenshot("item-sale-crop");
        game.Tap("はい");
        game.WaitForText("売却価格：201マリーとなりました");
        Assert.Equal((2, money + 201),
            (game.Server.Setup.Count(ServerItem.CropS, Tomato), game.Server.Setup.Player().Money));

        // Three pieces of two holdings in one sale: tomatoes at 67, turnip seeds at 10.
        game.Step(30);
        game.TapEach("売却", "Cell0", "Cell0", "Cell1", "売却する");
        game.WaitForText("売却しますか？");
        game.Step(15);
        game.Screenshot("item-bulk-sale");
        game.Tap("はい");
        game.WaitForText("ー売却結果ー");
        game.Step(15);
        game.Screenshot("item-bulk-sold");
        // The earnings follow from what is gone, whichever holding stood first: two tomatoes and a
        // seed make 144, one tomato and two seeds 87. Either way 2 of the 5 pieces remain.
        var (tomatoes, turnips) = (game.Server.Setup.Count(ServerItem.CropS, Tomato),
            game.Server.Setup.Count(ServerItem.Crop, Turnip));
        var earned = 67 * (2 - tomatoes) + 10 * (3 - turnips);
        Assert.Equal((2, money + 201 + earned), (tomatoes + turnips, game.Server.Setup.Player().Money));
        Assert.True(game.Shows($"売却個数：3個\n売却価格：{earned}マリー"));
        game.Tap("OK");
        game.WaitForTextGone("ー売却結果ー");

        game.Tap("オブジェクト");
        game.WaitForText("20.0%");
        game.Step(15);
        game.Screenshot("item-objects");
        game.Tap("Cell0");
        game.Step(15);
        game.Screenshot("item-detail-object");
        game.TapEach("売る", "はい");
        game.WaitForText("本当に売却しますか？");
        game.Step(15);
        game.Screenshot("item-sale-twice");
        game.Tap("はい");
        game.WaitForText("売却価格：10000マリーとなりました");
        Assert.Equal(0, game.Server.Setup.Count(ServerItem.Object, Windmill));

        // The text leaves with the sold windmill; only then is the first cell the locked tree.
        game.WaitForTextGone("20.0%");
        game.TapEach("Cell0", "売る");
        game.WaitForText("売却するにはロックを解除してください。");
        game.Step(15);
        game.Screenshot("item-sale-locked");
        game.Tap("button_118");
        game.WaitForTextGone("売却するにはロックを解除してください。");
        Assert.Equal(1, game.Server.Setup.Count(ServerItem.Object, Tree));

        var tabs = game.Locate("オブジェクト");
        // Drags the row of tabs left to bring the items' tab within reach.
        game.Drag(tabs, tabs - new Vector2(500, 0));
        game.Tap("アイテム");
        game.TapEach("Cell0", "使う");
        game.WaitForText("HPを30 回復します");
        game.Tap("button_142");
        game.WaitForText("HPを60 回復します");
        game.Step(15);
        game.Screenshot("item-use");
        game.Tap("はい");
        game.WaitForText("げんきジュースを2個 使用しました");
        // Two juices at 30 each lift HP from 10 to 70, and one of the three is left.
        Assert.Equal((70, 1), (game.Server.Setup.Player().Hp, game.Server.Setup.Count(ServerItem.Item, Juice)));
    }

    [Fact]
    public void A_sale_s_buttons_each_sound_one_tap()
    {
        using var game = TestGame.AtFarm(setup => setup.Give(ServerItem.Crop, Turnip, 3));
        game.WaitForFarm();
        game.OpenWarehouseAt("ごはん");
        // The order matters: going back leaves the selling mode, so it is entered again before a
        // cell is picked and sold.
        foreach (var button in new[] { "売却", "もどる", "売却", "Cell0", "売却する" })
        {
            var before = game.Desktop.Sounds.Count;
            game.Tap(button);
            // Skipping the sounds heard before leaves this tap's own, so a silent button fails as
            // surely as a doubled sound.
            Assert.Equal(["Sound/se/tap"], game.Desktop.Sounds.Skip(before));
        }

        game.WaitForText("売却しますか？");
    }
}
