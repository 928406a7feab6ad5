/*
 * Drives the game through purchases in the trial store and checks them in three places: the words
 * on screen, the player and orders on the local server, and the files that hold a purchase until
 * it is verified. A purchase runs from the age answer through the pack, the shop's yes and the
 * store's yes to the "billing.verify" call. InTheDiamondShop stops at the age question and
 * InTheTicketShop builds on it and answers it; both hand over a running game that the test
 * disposes. Tests that rewrite the server's answers start at the farm instead, so that the rewrite
 * stands before the shop asks for its list.
 */
using Wendra.Game.App.Billing;
using Wendra.Game.Shop;
using Wendra.LocalServer.Billing;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Shop;

/// <summary>Buying diamonds, tickets and daily packs in the trial store.</summary>
public sealed class DiamondShopJourney
{
    private const string NoLimit = "20歳以上";
    /// <summary>
    /// The pack most tests here buy. The server knows it as item 2 and the store as "diamond_480";
    /// it costs ¥480 and adds 50 diamonds, so those figures in the tests change together with this
    /// label.
    /// </summary>
    private const string Pack = "ダイヤ50個";
    private const string StoreOk = "購入する";

    [Fact]
    public void A_pack_is_bought_in_the_trial_store_and_both_purchase_files_are_gone()
    {
        using var game = InTheDiamondShop();
        // Read from the server before anything is bought, so the credit is checked as a difference
        // of 50 and does not hang on what the player starts with.
        var before = game.Server.Setup.Player().Gold;
        game.Locate(NoLimit);
        game.Screenshot("diamond-age");
        game.Tap(NoLimit);
        game.WaitForText(Pack);
        game.Screenshot("diamond-shop");

        game.Tap(Pack);
        game.WaitForText($"ダイヤ {before} → {before + 50}");
        game.Locate("はい");
        game.Screenshot("diamond-confirm");
        game.Tap("はい");
        game.Locate(StoreOk);
        game.WaitForText($"{Pack}\n¥480 (おためし)");
        // The item's id is on disk while the store is still asking, so a quit from here on leaves
        // a record of what was being bought.
        Assert.True(StoredFiles.Exists(PendingPurchase.ItemIdFile));
        game.Screenshot("diamond-store");
        game.Tap(StoreOk);
        game.WaitForText("購入完了しました。");
        game.Locate("OK");
        game.Screenshot("diamond-bought");

        Assert.Equal(before + 50, game.Server.Setup.Player().Gold);
        Assert.True(game.Shows($"ダイヤが {before + 50} になりました"));
        // Neither file may be left: a receipt still there is verified again at a later start, as
        // the restart test below shows.
        Assert.False(StoredFiles.Exists(PendingPurchase.ItemIdFile) || StoredFiles.Exists(PendingPurchase.ReceiptFile));
        // Single also fails if the verification was sent twice, so this line checks the count as
        // well as picking the request.
        var sent = game.Wire.Sent.Single(request => request.Name == "billing.verify").Fields;
        Assert.Equal("2", sent["id"]);
        Assert.DoesNotContain(game.Logged, line => line.Contains(sent["signature"]) || line.Contains(sent["data"]));
        game.Tap("OK");
        game.WaitForText(Pack);
    }

    /// <summary>
    /// The words of a pack keep the lines they are written in: a row too narrow for a line breaks it wherever the
    /// width runs out, in the middle of a word.
    /// </summary>
    [Fact]
    public void Every_pack_is_described_in_the_lines_it_is_written_in()
    {
        using var game = TestGame.AtFarm();
        List<string> written = [];
        // The rewrite changes nothing in the answer. It copies out each item's text as the server
        // wrote it, to be compared with what the screen shows.
        game.Wire.Rewrite("billing.get_item", answer =>
            written = [.. answer["items"]!.AsArray().Select(item => item!["text"]!.GetValue<string>())]);
        game.WaitForFarm();
        game.TapEach("ショップ", "ダイヤショップ", NoLimit);
        game.WaitForText(Pack);
        // Copied before the tab changes, because the diamond packs and the tickets are not on
        // screen together; the texts of the second tab are added to the same list.
        var shown = game.Texts.ToList();
        game.Tap("限定券");
        game.WaitForText("¥1,500");
        shown.AddRange(game.Texts);

        // Assert.All passes on an empty list, so without this line a rewrite that never ran would
        // go unnoticed.
        Assert.NotEmpty(written);
        Assert.All(written, text => Assert.Contains(text, shown));
    }

    /// <summary>
    /// With 4900 yen already spent this month, the parent's yes opens the shop, but the 12-diamond
    /// pack goes past the limit of the band. The refusal must come before anything is recorded for
    /// the store, and the pack must be tappable again afterwards.
    /// </summary>
    [Fact]
    public void A_minor_with_a_parents_yes_buys_within_the_month_limit()
    {
        using var game = InTheDiamondShop(setup => Spent(setup, 4900));
        game.Tap("16歳未満");
        game.Locate("保護者に許可をもらいましたか？");
        game.Screenshot("diamond-parent");
        game.Tap("はい");
        game.WaitForTextGone("保護者に許可をもらいましたか？");

        game.Tap("ダイヤ12個");
        game.Locate("OK");
        game.Screenshot("diamond-over-limit");
        Assert.True(game.Shows("1ヶ月間の課金額を越えています"));
        game.Tap("OK");
        game.WaitForTextGone("1ヶ月間の課金額を越えています");
        Assert.True(game.CanTap("ダイヤ12個"));
        Assert.False(StoredFiles.Exists(PendingPurchase.ItemIdFile));
    }

    /// <summary>The band of a minor gives way, at the next tap past its limit, to "no limit" chosen since.</summary>
    [Fact]
    public void No_limit_chosen_in_the_ticket_shop_lets_a_minor_of_the_diamond_shop_buy_past_the_limit()
    {
        using var game = InTheDiamondShop(setup => Spent(setup, 4900));
        game.TapEach("16歳未満", "はい");
        game.WaitForTextGone("保護者に許可をもらいましたか？");
        // The ticket shop puts the age question again, and its answer replaces the one given in
        // the diamond shop. The same 4900 yen that blocks the pack in the test above then no
        // longer does.
        game.TapEach("限定券", NoLimit);
        game.WaitForTextGone("年齢を選択してください");
        game.Tap("ダイヤ");
        game.Tap("ダイヤ12個");
        game.WaitForText("購入しますか？");
        Assert.False(game.Shows("1ヶ月間の課金額を越えています"));
    }

    [Fact]
    public void A_purchase_cancelled_in_the_store_charges_nothing_and_the_shop_goes_on()
    {
        using var game = InTheDiamondShop();
        var before = game.Server.Setup.Player().Gold;
        game.TapEach(NoLimit, Pack, "はい", "やめる");
        game.WaitForText("ダイヤを購入することはできません");
        Assert.False(StoredFiles.Exists(PendingPurchase.ReceiptFile));
        Assert.Equal((0, before), (game.Wire.Count("billing.verify"), game.Server.Setup.Player().Gold));
        // The failure leaves the purchase question standing. It has to be closed with its no
        // before the pack can be tapped again, which shows that the cancelled purchase has not
        // blocked the shop.
        game.Tap("いいえ");
        game.WaitForTextGone("購入しますか？");
        game.Tap(Pack);
        game.Locate("はい");
    }

    /// <summary>The store's purchase button stands where the yes was: a double tap leaves the store asking.</summary>
    [Fact]
    public void A_double_tap_on_yes_leaves_the_store_s_question_open()
    {
        using var game = InTheDiamondShop();
        var before = game.Server.Setup.Player().Gold;
        game.TapEach(NoLimit, Pack);
        game.DoubleTapAt(game.Locate("はい"));
        Assert.True(game.Shows("おためしストア"));
        Assert.Equal((0, before), (game.Wire.Count("billing.verify"), game.Server.Setup.Player().Gold));
    }

    [Fact]
    public void A_purchase_whose_verification_never_came_is_credited_once_after_a_restart()
    {
        using var game = InTheDiamondShop();
        var before = game.Server.Setup.Player().Gold;
        // A hanging call brings neither success nor refusal, so the receipt stays on disk with the
        // charge made and the diamonds not yet credited.
        game.Wire.Fail("billing.verify", WireFault.Hang);
        BuyPack(game);
        game.WaitUntil(() => StoredFiles.Exists(PendingPurchase.ReceiptFile));

        game.Restart();
        game.EnterFarm();
        Assert.Equal(before + 50, game.Server.Setup.Player().Gold);
        Assert.False(StoredFiles.Exists(PendingPurchase.ReceiptFile));
        // The first start credits the kept receipt and deletes it; this second one would add
        // another 50 if the receipt were still being taken up.
        game.Restart();
        game.EnterFarm();
        Assert.Equal(before + 50, game.Server.Setup.Player().Gold);
    }

    [Fact]
    public void A_verification_that_the_receipt_server_refused_succeeds_on_retry()
    {
        using var game = InTheDiamondShop();
        var before = game.Server.Setup.Player().Gold;
        game.Server.Setup.RefuseNext("billing.verify", 5);
        BuyPack(game);
        game.Locate("OK");
        Assert.True(game.Shows("レシートサーバは現在利用できない状態です"));
        // The receipt has to outlive the refusal, since OK on the error sends the verification
        // again. That makes the two calls counted at the end: one refused, one accepted.
        Assert.True(StoredFiles.Exists(PendingPurchase.ReceiptFile));
        game.Screenshot("diamond-retry");
        game.Tap("OK");
        game.WaitForText("購入完了しました。");
        Assert.Equal(before + 50, game.Server.Setup.Player().Gold);
        Assert.Equal(2, game.Wire.Count("billing.verify"));
    }

    [Fact]
    public void A_second_daily_pack_is_refused_while_the_first_runs()
    {
        using var game = InTheTicketShop();
        // Several rows carry a button with this label, and the number picks one of them. Here 2
        // reaches the daily pack, behind the rows of tickets, so a change in the order of the list
        // changes what is bought.
        game.Tap("購入", 2);
        game.Locate("はい");
        game.Screenshot("ticket-confirm-pack");
        game.TapEach("はい", StoreOk);
        game.WaitForText("パックが有効になりました");
        game.Locate("OK");
        game.Screenshot("ticket-bought-pack");
        game.Tap("OK");
        game.WaitForTextGone("パックが有効になりました");

        game.Tap("購入", 2);
        game.Locate("OK");
        Assert.True(game.Shows("残り30日"));
        game.Screenshot("ticket-pack-refused");
        game.Tap("OK");
        // The one verification is that of the first pack: the second was turned down before the
        // store was asked.
        Assert.Equal(1, game.Wire.Count("billing.verify"));
    }

    /// <summary>A buy button is no part of the list's drag: a finger moved on it buys and scrolls nothing.</summary>
    [Fact]
    public void A_buy_button_dragged_buys_without_scrolling_the_list()
    {
        using var game = TestGame.AtFarm();
        game.Wire.Rewrite("billing.get_item", answer =>
        {
            var items = answer["items"]!.AsArray();
            // An item without the field compares as null > 0, which is false, so the search passes
            // over it and stops at the first item that brings tickets.
            var ticket = items.First(item => (int?)item!["algt"] > 0)!;
            for (var copy = 1; copy <= 4; copy++)
            {
                // A JSON node can have one parent only, so adding the same ticket again would
                // throw. Each clone also gets a product id of its own.
                var more = ticket.DeepClone();
                more["product_id"] = $"ticket_copy{copy}_300";
                more["buyable"] = null;
                items.Add(more);
            }
        });
        game.WaitForFarm();
        game.TapEach("ショップ", "ダイヤショップ", NoLimit, "限定券");
        game.WaitForText("¥1,500");
        var list = game.Stage.FindAll<DragList>().Single();
        // The list must have room to scroll, which the four copies give it. In a list that fits
        // its window the offset would stay 0 whatever the drag did.
        Assert.True(list.MaxOffset > 100);

        var button = game.Locate("購入");
        game.Drag(button, button + new Vector2(0, 15), frames: 4);
        game.Play(0.5);

        Assert.Equal(0, list.Offset);
        Assert.True(game.Shows("購入しますか？"));
    }

    [Fact]
    public void The_last_ticket_leads_to_the_gacha()
    {
        using var game = InTheTicketShop(LastTicketLeft);
        game.WaitForText("¥300");
        game.Play(1);
        game.Screenshot("ticket-shop");
        game.TapEach("購入", "はい", StoreOk);
        game.WaitForText("限定ガチャチケットが1 になりました");
        game.Locate("OK");
        game.Screenshot("ticket-bought");
        game.Tap("OK");
        game.WaitForScene(SceneName.Gacha);
        Assert.Equal(1, game.Server.Setup.Count(ServerItem.OnerousAlgt, 0));
    }

    /// <summary>
    /// A ticket bought by one who holds the most of an item is kept, and the count, a figure longer than any item's,
    /// stays on its plate in the ticket shop and on the gacha's.
    /// </summary>
    [Fact]
    public void A_ticket_bought_past_the_most_of_an_item_is_counted_inside_the_plates()
    {
        // The player starts at the full count, so one more ticket must come to MaxItemCount + 1
        // and not be cut back to the maximum.
        using var game = InTheTicketShop(setup => setup.Give(ServerItem.OnerousAlgt, 0, Rules.MaxItemCount));
        var held = $"{Rules.MaxItemCount + 1}";
        game.TapEach("購入", "はい", StoreOk);
        game.WaitForText($"限定ガチャチケットが{held} になりました");
        game.Tap("OK");
        game.WaitForText(held);
        game.Play(0.5);
        game.Screenshot("ticket-shop-most");
        AssertOnPlate(game, held);

        game.Tap("ガチャ");
        game.WaitForScene(SceneName.Gacha);
        game.WaitForText(held);
        game.Play(0.5);
        game.Screenshot("gacha-tickets-most");
        AssertOnPlate(game, held);
    }

    /// <summary>The ticket shop opens in the frame of the tap: its button paints its window while held.</summary>
    [Fact]
    public void The_ticket_button_paints_the_ticket_shop_while_held()
    {
        using var game = InTheDiamondShop();
        game.Tap(NoLimit);
        PaintedAhead.AssertHeldButtonPaintsAhead(game, "限定券", picture: "window_gachaticket");
    }

    [Fact]
    public void A_shop_sold_out_meanwhile_says_so_and_leads_to_the_gacha()
    {
        using var game = InTheTicketShop(LastTicketLeft);
        // Recorded on the server behind the open shop, whose list still offers the ticket. The
        // shop finds out after the purchase question is answered with no.
        Spent(game.Server.Setup, 300, pack: 11);
        game.TapEach("購入", "いいえ");
        game.Locate("これ以上購入することはできません");
        game.Screenshot("ticket-sold-out");
        Assert.False(game.Shows("年齢を選択してください"));
        game.Tap("ガチャ");
        game.WaitForScene(SceneName.Gacha);
    }

    /// <summary>
    /// A purchase's way to the gacha outlasts a list with tickets still on sale: sold out later in the same showing,
    /// the shop leads there at once rather than say so.
    /// </summary>
    [Fact]
    public void After_a_purchase_a_shop_sold_out_meanwhile_leads_straight_to_the_gacha()
    {
        // One of the month's two ¥1,500 packs is already bought. The purchase below is the second,
        // so that row drops out of the list while the single ticket at ¥300 stays on sale.
        using var game = InTheTicketShop(setup => Spent(setup, 1500, pack: 12));
        game.WaitForText("¥1,500");
        game.Tap("購入", 1);
        game.TapEach("はい", StoreOk);
        game.WaitForText("限定ガチャチケットが6 になりました");
        game.Tap("OK");
        game.WaitUntil(() => !game.Shows("¥1,500"), what: "the list without the tickets bought up");
        Assert.True(game.Shows("¥300"));

        Spent(game.Server.Setup, 300, pack: 11);
        game.TapEach("購入", "いいえ");
        game.WaitForScene(SceneName.Gacha);
        Assert.False(game.Shows("これ以上購入することはできません"));
    }

    [Fact]
    public void A_charge_reported_before_any_yes_is_verified_under_its_recorded_item()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var before = game.Server.Setup.Player().Gold;
        ChargeOutsideTheShop(game);

        // The store reports the charge again once the shop has asked for its products.
        game.Tap("moneyPlusBtn");
        game.WaitUntil(() => !StoredFiles.Exists(PendingPurchase.ReceiptFile));
        Assert.Equal(before + 50, game.Server.Setup.Player().Gold);
        // The id comes from the item recorded in ChargeOutsideTheShop, as no pack was chosen in
        // the shop in this test.
        Assert.Equal("2", game.Wire.Sent.Single(request => request.Name == "billing.verify").Fields["id"]);
    }

    /// <summary>
    /// A readable receipt is verified, credits 50 and is deleted; an unreadable one credits 0,
    /// shows the error and stays on disk for a later attempt.
    /// </summary>
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 0)]
    public void A_report_without_data_is_verified_from_the_kept_receipt_which_stays_when_out_of_reach(
        bool unreadable, int credited)
    {
        using var game = InTheDiamondShop();
        game.TapEach(NoLimit, Pack);
        game.Locate("はい");
        var before = game.Server.Setup.Player().Gold;
        ChargeOutsideTheShop(game);
        game.WaitUntil(() => StoredFiles.Exists(PendingPurchase.ReceiptFile));
        var receipt = StoredFiles.PathOf(PendingPurchase.ReceiptFile);
        // An open handle that shares nothing makes the game's own reading of the receipt fail. In
        // the readable case it is null, which using accepts.
        using var held = unreadable ? new FileStream(receipt, FileMode.Open, FileAccess.Read, FileShare.None) : null;

        game.Stage.FindAll<ShopBase>().Single().ShopGoldBuyConfirm.VerifyCharge("no fields");
        // Waits for either outcome, so that a wrong one fails at the assertions below and not as a
        // timeout.
        game.WaitUntil(() => game.Shows("購入完了しました。") || game.Shows("ダイヤ購入エラーが発生しました"));
        Assert.Equal(before + credited, game.Server.Setup.Player().Gold);
        Assert.Equal(unreadable, File.Exists(receipt));
        Assert.Equal(unreadable, game.Shows("ダイヤ購入エラーが発生しました"));
    }

    /// <summary>The diamond shop and the limited tickets' shop share the list and its age question.</summary>
    [Theory]
    [InlineData("ダイヤショップ")]
    [InlineData("限定券")]
    public void A_refused_list_asks_the_age_as_well_and_leads_back_to_the_street(string shop)
    {
        using var game = TestGame.AtFarm();
        game.Wire.Rewrite("shop.get_product", answer => answer["algt_item"] = true);
        game.WaitForFarm();
        game.Tap("ショップ");
        // Set once the street is open, so that the refusal falls on the list which the tapped shop
        // asks for.
        game.Server.Setup.RefuseNext("billing.get_item", 1);
        game.Tap(shop);
        game.Locate("OK");
        Assert.True(game.Shows("年齢を選択してください"));
        game.Tap("OK");
        game.WaitUntil(() => !Shell.ErrorWindow.IsOpen);
        game.Tap(NoLimit);
        game.WaitForTextGone("年齢を選択してください");
        game.Locate("スーパー");
    }

    /// <summary>
    /// The edge lies at 24 hours exactly: 1439 minutes ago is still remembered, 1440 asks again.
    /// For the unreadable text the minutes play no part.
    /// </summary>
    [Theory]
    [InlineData("garbage", 0, true)]
    [InlineData(null, 23 * 60 + 59, false)]
    [InlineData(null, 24 * 60, true)]
    public void No_limit_is_remembered_for_a_day_and_an_unreadable_time_is_no_memory(
        string? stored, int minutesAgo, bool asks)
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        // Counted back from the game's own clock, not the machine's, because the age of the answer
        // is measured in game time.
        var chosen = game.VillageNow.DateTime.AddMinutes(-minutesAgo);
        var text = stored ?? chosen.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        File.WriteAllText(StoredFiles.PathOf(AgeLimitData.FileName),
            $"<AgeLimitData><showConfirmDttm>{text}</showConfirmDttm></AgeLimitData>");
        game.TapEach("ショップ", "ダイヤショップ");
        game.WaitForText(Pack);
        // Gives the question time to appear; checked at once, its absence would prove little.
        game.Play(1);
        Assert.Equal(asks, game.Shows("年齢を選択してください"));
    }

    /// <summary>A charge of the store that no shop heard of, as after a quit in the middle of a purchase.</summary>
    private static void ChargeOutsideTheShop(TestGame game)
    {
        // Saved before the charge, as the later verification takes its item id from this record
        // and not from the store's product name.
        PendingPurchase.SaveItemId(2);
        InAppPurchase.ConnectStore();
        InAppPurchase.ClearEvent();
        InAppPurchase.Buy("diamond_480");
        game.Tap(StoreOk);
    }

    /// <summary>
    /// Expects the age question to be open, and returns right after the store's yes without waiting
    /// for the verification, so that callers can watch it hang or be refused.
    /// </summary>
    private static void BuyPack(TestGame game)
    {
        game.Tap(NoLimit);
        game.TapEach(Pack, "はい", StoreOk);
    }

    /// <summary>The figure's glyphs lie within the limited tickets' plate, clear of the rim of its box.</summary>
    private static void AssertOnPlate(TestGame game, string figure)
    {
        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        var plate = Assert.Single(quads, quad => UserCardJourney.IsPicture(quad, "parts_limit_frame")).Bounds;
        // The glyphs' own box, on the screen where their picture is drawn around them.
        var text = Assert.Single(quads, quad => quad.Texture.Caption == figure);
        var shown = Rect.Around(text.Bounds.Center, text.Source.Bounds.Size);
        // On the right, 6% of the plate's width is kept free for the rim: on a plate from 0 to 100
        // the figure must end by 94. Only the width is checked, not the height.
        Assert.True(plate.X <= shown.X && shown.Right <= plate.Right - 0.06f * plate.Width,
            $"The count {shown} runs out of its plate {plate}.");
    }

    /// <summary>Records store purchases of this month worth so many yen.</summary>
    private static void Spent(ServerSetup setup, int yen, int pack = 4, string order = "earlier")
    {
        var buyer = setup.PlayerId;
        // The order is dated now, so it counts towards this month. Its id is made of order and
        // pack, so two orders of the same pack need different order words.
        setup.Run(world => world.Db.Add(new Order
        {
            Id = $"{order}-{pack}", PlayerId = buyer, PackId = pack, Price = yen, BoughtAt = world.Now,
        }));
    }

    /// <summary>The month's two packs of tickets bought, which leaves the single ticket on sale.</summary>
    private static void LastTicketLeft(ServerSetup setup)
    {
        Spent(setup, 1500, pack: 12);
        // The second order gets the id "again-12" beside "earlier-12".
        Spent(setup, 1500, pack: 12, order: "again");
    }

    /// <summary>
    /// The age is answered in the diamond shop before the change of tab, so callers find the
    /// tickets with no question over them.
    /// </summary>
    private static TestGame InTheTicketShop(Action<ServerSetup>? arrange = null)
    {
        var game = InTheDiamondShop(arrange);
        game.TapEach(NoLimit, "限定券");
        game.WaitForText("限定ガチャチケット");
        return game;
    }

    /// <summary>
    /// Returns with the age question still unanswered: a caller has to choose an age before it can
    /// tap a pack.
    /// </summary>
    private static TestGame InTheDiamondShop(Action<ServerSetup>? arrange = null)
    {
        var game = ShopJourney.OnTheStreet(arrange);
        game.Tap("ダイヤショップ");
        return game;
    }
}
