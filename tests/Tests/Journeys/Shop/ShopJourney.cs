/*
 * Walks through the shops as a player does, from the street to a goods list, the purchase question
 * and the result, and checks what the server's player holds afterwards. Most tests start from
 * OnTheStreet, whose arrange step sets up the server before the client loads. Tests that alter the
 * street's own first answers start from TestGame.AtFarm instead and call Wire.Rewrite before
 * tapping the shop. Refusals are proved by counting shop.buy requests or by comparing balances.
 * GameData.Navigation keeps the chosen shop and tab between screens, so a test that visits several
 * shops in turn has to reset it.
 */
using Wendra.Game.Shop;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Journeys.Shop;

/// <summary>Buying goods for money and for diamonds.</summary>
public sealed class ShopJourney
{
    /// <summary>
    /// Name of the button in the purchase question that raises the amount; one tap adds one, and
    /// holding it repeats.
    /// </summary>
    private const string More = "次のページ";
    private const int ShopLesson = 3;
    /// <summary>
    /// Item id, which also names the dress's button in the wardrobe: "Part" followed by the number
    /// gives Part5100511.
    /// </summary>
    private const int Dress = 5100511;
    private const int Chair = 4000002;

    [Fact]
    public void Five_seeds_are_bought_and_sown()
    {
        int[] fields = [420, 421, 422, 445, 446];
        // The five cells are plowed beforehand, so the seeds can be sown straight after the
        // purchase.
        using var game = OnTheStreet(
            setup => setup.EditFarm(farm => Array.ForEach(fields, id => farm.LandAt(id).Plowed = true)));
        game.Screenshot("shop-top");

        game.Tap("スーパー");
        game.WaitForText("16マリー");
        game.Screenshot("shop-goods");
        // The question opens with one seed and four taps make five: 5 × 16 = 80, the total awaited
        // next.
        game.TapEach("カブのタネ", More, More, More, More);
        game.WaitForText("合計金額:80マリー");
        game.Screenshot("shop-confirm");
        game.Tap("はい");
        game.Locate("牧場へ");
        game.Screenshot("shop-result");
        game.Tap("牧場へ");
        game.WaitForFarm();

        game.TapCell(fields[0]);
        game.TapEach("カブ", "はい");
        game.Work(fields);
        game.WaitForFarm();
        Assert.Equal(5, game.Server.Setup.ReadFarm(farm => farm.Crops.Count));
        Assert.Equal(0, game.Server.Setup.Count(ServerItem.Crop, Turnip));
        // 420 is the money left after spending 80 of 500; that it equals the first field's id is
        // chance.
        Assert.Equal(420, game.Server.Setup.Player().Money);
    }

    [Fact]
    public void A_newcomer_s_goods_keep_the_lines_of_their_explanations_in_the_purchase_question()
    {
        using var game = OnTheStreet(_ => { });
        game.Tap("スーパー");
        game.WaitForText("16マリー");
        foreach (var tab in new[] { "タネ", "どうぶつ", "どうぶつの庭", "オブジェ", "アイテム" })
        {
            game.Tap(tab);
            game.Play(0.5);
            // The products are copied from the open list itself, so the loop covers whatever the
            // tab offers and is not disturbed by the list changing.
            var products = game.Stage.FindAll<ShopGoodsList>().Single().ShopItemSort.ToList();
            Assert.NotEmpty(products);
            foreach (var product in products)
            {
                game.Tap(product.Name);
                game.WaitForText("購入しますか？");
                // The list's cell and the question both show it, each broken only where its text breaks.
                var drawn = game.Texts.Where(text => text.Replace("\n", "") == product.Text.Replace("\n", ""));
                // Line breaks were ignored to find the texts, but are compared here: exactly two
                // must be drawn, each with the breaks of product.Text. A text wrapped at another
                // place is found above and fails here.
                Assert.Equal([product.Text, product.Text], drawn);
                game.Screenshot($"shop-question-{product.Id}");
                game.Tap("いいえ");
                // The next product opens the same question, so one still on screen would satisfy
                // the next wait too early.
                game.WaitForTextGone("購入しますか？");
            }
        }
    }

    [Fact]
    public void The_list_returns_to_what_was_bought()
    {
        using var game = OnTheStreet(setup =>
        {
            // High level, strength and money keep the skill and price refusals out of the way of a
            // purchase of 32.
            setup.Edit(player => (player.Level, player.BaseStr, player.Money) = (13, 99, 99_999));
            setup.Marry();
        });
        game.Tap("スーパー");
        game.WaitForText("カボチャのタネ");
        Assert.False(game.Shows("カブのタネ"));

        game.Tap("タネ");
        // The list is scrolled down to reach the sunflower, which gives it a position worth
        // returning to.
        game.Wheel(-20, new(560, 320));
        game.Tap("ヒマワリのタネ");
        // One hold of 0.45 seconds takes the amount from 1 to 32; the same number is looked for in
        // the list after the purchase.
        game.Hold(More, 0.45);
        game.WaitForText("購入個数:32");
        game.Tap("はい");
        game.Locate("カップル牧場");
        game.Screenshot("shop-result-married");
        game.Tap("OK");

        game.WaitUntil(() => game.Texts.Contains("32") && game.CanTap("ヒマワリのタネ"));
        // The turnip stands out of reach above, which shows that the list came back scrolled and
        // not at its top.
        Assert.False(game.CanTap("カブのタネ"));
        game.Screenshot("shop-returned");

        foreach (var (tab, name) in new[] { ("どうぶつ", "animals"), ("どうぶつの庭", "pens"), ("オブジェ", "objects") })
        {
            game.Tap(tab);
            game.WaitForTextGone("ヒマワリのタネ");
            game.Play(1);
            game.Screenshot($"shop-{name}", new ShotSize(1920, 1080));
        }
    }

    [Fact]
    public void Refusals_spend_nothing()
    {
        // 15 is one short of the 16 a turnip seed costs, so even a single seed is refused.
        using var game = OnTheStreet(setup => setup.Edit(player => (player.Level, player.Money) = (7, 15)));
        game.TapEach("スーパー", "タネ", "カブのタネ", "はい");
        game.WaitForText("マリーが足りません");
        game.TapEach("いいえ", "タマネギのタネ");
        game.WaitForText("育成スキルが足りないので");
        game.Locate("OK");
        Assert.False(game.CanTap("はい"));
        game.Screenshot("shop-unskilled");
        // Both refusals so far came from the client, before any purchase was sent.
        Assert.Equal(0, game.Wire.Count("shop.buy"));

        game.TapEach("OK", "デパート", "アイテム");
        game.Screenshot("shop-diamonds");
        // These refusals come from the server's answer: code 5 leads to the offer of the
        // warehouse, code 3 further down to the message about missing diamonds. Each is set just
        // before the purchase it is meant for.
        game.Server.Setup.RefuseNext("shop.buy", 5);
        game.TapEach("Row0", "はい");
        game.Locate("倉庫へ");
        game.Screenshot("shop-full");

        game.Server.Setup.RefuseNext("shop.buy", 3);
        game.TapEach("OK", "Row0", "はい");
        game.WaitForText("ダイヤが足りません");
        game.TapEach("OK", "ショップ", "ダイヤショップ");
        game.WaitForText("年齢を選択してください");
        // Money is still the 15 set above and gold the 10 the player began with, after two client
        // and two server refusals.
        Assert.Equal((15, 10), (game.Server.Setup.Player().Money, game.Server.Setup.Player().Gold));
    }

    /// <summary>
    /// With every shelf for crops taken, new seeds are refused for the room before their skill, and seeds already held
    /// may be bought.
    /// </summary>
    [Fact]
    public void A_full_warehouse_refuses_new_seeds_before_their_skill_and_takes_more_of_those_it_holds()
    {
        // Twenty crops, each given below as CropB and as CropA, make 40 kinds held; the turnip
        // seed is added so that one seed is already in store.
        int[] crops = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 1001, 1002, 1003, 1004, 2001, 2002, 2003, 3001, 3002];
        using var game = OnTheStreet(setup =>
        {
            // With no strength the onion's skill of 3 is out of reach, so both refusals apply and
            // the test can tell which comes first.
            setup.Edit(player => (player.Level, player.BaseStr) = (7, 0));
            foreach (var crop in crops)
            {
                setup.Give(ServerItem.CropB, crop, 1);
                setup.Give(ServerItem.CropA, crop, 1);
            }

            setup.Give(ServerItem.Crop, Ids.Turnip, 1);
        });
        game.TapEach("スーパー", "タネ", "タマネギのタネ");
        game.WaitForText("倉庫が一杯のため購入できません");
        Assert.True(game.Shows("必要育成スキル:3"));
        Assert.False(game.Shows("育成スキルが足りないので"));
        Assert.False(game.CanTap("はい"));

        // The turnip seed is already held, so buying more needs no new shelf and the full
        // warehouse does not stand in the way.
        game.TapEach("OK", "カブのタネ");
        game.WaitForText("購入しますか？");
        Assert.False(game.Shows("倉庫が一杯のため購入できません"));
        game.Tap("はい");
        game.WaitForText("購入しました");
    }

    /// <summary>The rows lie under the question's yes: a double tap on one opens the question, which waits.</summary>
    [Fact]
    public void A_double_tap_on_a_product_asks_before_anything_is_bought()
    {
        using var game = OnTheStreet(setup => setup.Edit(player => (player.Level, player.BaseStr) = (30, 50)));
        game.TapEach("スーパー", "タネ", "カブのタネ");
        // The place of the yes button is noted while the question is open, because the taps must
        // land there after it has closed and the row lies bare.
        var yes = game.Locate("はい");
        game.Tap("いいえ");
        game.WaitForTextGone("購入しますか？");
        game.DoubleTapAt(yes);
        Assert.True(game.Shows("購入しますか？"));
        Assert.Equal(0, game.Wire.Count("shop.buy"));
    }

    [Fact]
    public void A_drink_bought_leads_to_the_warehouse_with_the_items_tab_in_sight()
    {
        using var game = OnTheStreet(setup => setup.Edit(player => player.Money = 1_000));
        game.TapEach("スーパー", "アイテム", "げんきジュース", "はい", "倉庫へ");
        game.WaitForScene(SceneName.MyHome);
        game.WaitForText("倉庫容量 1/999");
        game.Play(1);
        game.Screenshot("warehouse-items-after-purchase");
        // The tab must lie wholly within its clip from left to right; one that is drawn but cut
        // off at the edge does not count.
        Assert.Contains(game.Stage.Look().Quads.ToArray(), quad => quad.Source.Owner.Name == "アイテム"
            && quad.Bounds.X >= quad.Clip.X && quad.Bounds.Right <= quad.Clip.Right);
    }

    [Fact]
    public void Offers_are_marked_and_a_huge_total_does_not_wrap_around()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 5));
        game.WaitForFarm();
        // The answers are rewritten before the shop is tapped, because the street asks for them as
        // it opens.
        game.Wire.Rewrite("billing.get_sale_info", answer => answer["sale_info"] = new JsonObject
        {
            ["group_id"] = 1,
            ["st_dttm"] = "2025-05-28 00:00:00",
            ["ed_dttm"] = "2025-06-15 00:00:00",
        });
        game.Wire.Rewrite("shop.get_product", answer => answer["algt_item"] = true);
        game.Tap("ショップ");
        game.WaitForText("5月28日～6月15日");
        game.Locate("限定券");
        game.Screenshot("shop-offers");

        // Two at int.MaxValue make 2 × 2,147,483,647 = 4,294,967,294. In 32 bits that would wrap
        // to -2, which any purse could pay. Only the first product is changed, so the turnip
        // tapped next has to be the first.
        game.Wire.Rewrite("shop.get_product", answer => answer["products"]?[0]?["price"] = int.MaxValue);
        game.TapEach("スーパー", "タネ", "カブのタネ", More, "はい");
        game.WaitForText("マリーが足りません");
        Assert.True(game.Shows("合計金額:4294967294マリー"));
        Assert.Equal(0, game.Wire.Count("shop.buy"));
    }

    /// <summary>The weekend's sale, which ends while the player shops, is not announced on the way back.</summary>
    [Fact]
    public void A_sale_that_ends_during_a_visit_leaves_the_street()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        // Moves the clock on to a day on which the street announces the weekend's sale.
        game.Advance(TimeSpan.FromDays(5));
        game.Tap("ショップ");
        game.WaitForText("6月7日～8日");
        Assert.True(game.Shows("6月7日～8日"));

        game.Tap("スーパー");
        game.Locate("カブのタネ");
        game.Advance(TimeSpan.FromDays(2));
        // Counted before going back, so that the wait below is met only by a new request and not
        // by the one from the first visit.
        var asked = game.Wire.Count("billing.get_sale_info");
        game.Tap("button_138");
        game.WaitUntil(() => game.Wire.Count("billing.get_sale_info") > asked && !Shell.Loading.IsLoadMaskShown);
        game.Play(1);
        Assert.False(game.Shows("6月7日～8日"));
    }

    [Fact]
    public void An_empty_new_tab_gives_way_to_the_seeds_and_a_refused_list_leads_back_to_the_street()
    {
        using var game = OnTheStreet(_ => { });
        var asked = game.Wire.Count("shop.get_product");
        game.Tap("スーパー");
        game.Locate("カブのタネ");
        // One request brings the new goods, which are empty, and the second the seeds shown in
        // their place.
        Assert.Equal(asked + 2, game.Wire.Count("shop.get_product"));
        game.Tap("新着");
        game.WaitForText("現在、新着商品はありません。");

        // A refused first load of the new goods turns to the seeds and asks again behind the error window.
        game.Server.Setup.RefuseNext("shop.get_product", 1);
        var refused = game.Wire.Count("shop.get_product");
        game.Tap("デパート");
        game.Locate("OK");
        game.WaitUntil(() => game.Wire.Count("shop.get_product") == refused + 2);
        // The tab has already turned to the seeds while the error window is still open; OK then
        // leads out to the street.
        Assert.Equal(ShopTabKind.Crop, GameData.Navigation.ShopTabKind);
        game.Tap("OK");
        game.Locate("ダイヤショップ");
    }

    [Fact]
    public void A_refused_product_list_or_banner_lights_nothing_and_shows_no_window()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        // The refused answers still carry a ticket flag and a picture path, so a client that read
        // them without looking at res_code would light the ticket and open the banner.
        game.Wire.Rewrite("shop.get_product", answer => (answer["res_code"], answer["algt_item"]) = (1, true));
        game.Wire.Rewrite("data.get_rotation_banner",
            answer => (answer["res_code"], answer["image_path"]) = (1, "banner/title.png"));
        var (sales, banners) = (game.Wire.Count("billing.get_sale_info"), game.Wire.Count("data.get_rotation_banner"));
        game.Tap("ショップ");
        game.Locate("スーパー");
        game.WaitUntil(() => !Shell.Loading.IsLoadMaskShown && game.Wire.Count("data.get_rotation_banner") > banners);
        game.Play(1);

        Assert.False(game.CanTap("限定券"));
        Assert.False(Shell.ErrorWindow.IsOpen);
        // The refused product list must not keep the street from asking for the sale, and it asks
        // just once.
        Assert.Equal(sales + 1, game.Wire.Count("billing.get_sale_info"));
        Assert.DoesNotContain(game.Stage.FindAll<RotationBanner>(), banner => banner.IsOpen);
        Assert.True(GameData.Server.RequestRotationBannerFailed);
    }

    [Fact]
    public void The_lesson_is_no_trap_for_whoever_buys_something_else()
    {
        // The tutorial stays on, so the quest opened here really leads the player through the
        // shop.
        using var game = TestGame.AtFarm(setup => setup.OpenQuest(ShopLesson), skipTutorial: false);
        game.TapEach("はい", "ショップ", "デパート", "アイテム", "台風のお守り", "はい", "OK", "スーパー", "カブのタネ");
        // The amount opens at 4 without a tap on the raising button, so the lesson still guides
        // the seeds after the charm was bought.
        game.WaitForText("購入個数:4");
        game.Tap("はい");
        game.Locate("牧場へ");
        Assert.False(game.CanTap("OK"));
    }

    [Fact]
    public void A_dress_bought_is_worn_and_a_chair_bought_is_placed_in_the_room()
    {
        using var game = new TestGame();
        // The player is installed by hand because the sex decides which clothes are offered: the
        // beard must be missing from the list for a woman.
        game.InstallPlayer(sex: Sex.Woman);
        game.Server.Setup.Edit(player => (player.Level, player.Money, player.Gold) = (5, 5_000, 99));
        game.EnterFarm();
        game.WaitForFarm();
        game.TapEach("ショップ", "デパート", "アバター");
        game.WaitForText("花柄ワンピース(青緑)");
        Assert.False(game.Shows("あごひげ"));
        game.Screenshot("shop-avatars");
        game.Tap("花柄ワンピース(青緑)");
        game.WaitForText("価格:12ダイヤ");
        game.Locate("はい");
        game.Screenshot("shop-confirm-clothes");
        game.Tap("はい");
        game.WaitForText("購入しました");
        game.Locate("button_396");
        game.Screenshot("shop-result-clothes");
        game.Tap("button_396");
        game.TapEach("Part" + Dress, "保存", "はい");
        game.WaitForText("着替えを保存しました");
        // The small message has to close first, or it would lie over the picture.
        game.WaitUntil(() => !Shell.MiniMessageWindow.IsOpen);
        game.Screenshot("clothes-bought-dress");
        Assert.Contains(Dress, game.Server.Setup.Player().Wear);
        Assert.Equal(99 - 12, game.Server.Setup.Player().Gold);

        game.TapEach("メニュー", "btn_menu_004", "スーパー", "インテリア");
        game.WaitForText("木のいす");
        game.Screenshot("shop-interiors");
        game.TapEach("木のいす", "はい", "button_353");
        var room = Journeys.Interior.RoomJourney.RoomSetOut(game);
        Journeys.Interior.RoomJourney.PlaceAndSave(game, room, "tab_099", Chair);
        Assert.Equal(2, UserData.PutInterior.Count(placed => placed.InteriorId == Chair));
        game.Screenshot("room-bought-chair");
    }

    [Fact]
    public void Every_button_of_the_street_and_the_shelves_leads_somewhere()
    {
        using var game = OnTheStreet(_ => { });
        // Lights the limited ticket, which one of the ways below taps. It takes effect though the
        // street is already open, because each way enters the shop again.
        game.Wire.Rewrite("shop.get_product", answer => answer["algt_item"] = true);
        // Looked up at each call, since each way enters the scene anew and a ShopBase kept from
        // before may no longer be on the stage.
        ShopBase Shop() => game.Stage.FindAll<ShopBase>().Single();
        (string[] Taps, Func<bool> Lands)[] ways =
        [
            (["button_129"], () => Shop().ShopGoodsList.IsOpen && GameData.Navigation.ShopKind == ShopKind.NoCharge),
            (["parts_120_0"], () => Shop().ShopGoodsList.IsOpen && GameData.Navigation.ShopKind == ShopKind.Charge),
            (["button_130"], () => Shop().ShopAgeConfirm.IsOpen),
            (["限定券"], () => Shop().ShopAgeConfirm.IsOpen),
            (["button_129", "button_cmd_004"], () => GameData.Navigation.ShopKind == ShopKind.Charge),
            (["button_128", "button_cmd_003"], () => GameData.Navigation.ShopKind == ShopKind.NoCharge),
            (["button_129", "button_cmd_005"], () => Shop().ShopAgeConfirm.IsOpen),
            (["button_129", "button_400"], () => Shop().ShopAgeConfirm.IsOpen),
            (["button_129", "button_138"], () => Shop().ShopMain.IsOpen
                && GameData.Navigation.ShopKind == ShopKind.None),
            (["button_129", "button_cmd_002"], () => game.Scene == SceneName.Gacha),
            (["button_295"], () => game.Scene == SceneName.Friend),
            (["button_096"], () => game.Scene == SceneName.MainFarm),
        ];
        foreach (var (taps, lands) in ways)
        {
            // Without this reset the shop kind left by one way could already satisfy the next,
            // which would then pass without its button working. It comes before the scene change
            // so that the street opens and not a goods list.
            GameData.Navigation.ShopKind = ShopKind.None;
            SceneChanges.ChangeScene(SceneName.Shop);
            game.WaitUntil(() => game.Scene == SceneName.Shop && game.CanTap("スーパー"));
            Array.ForEach(taps, tap => game.Tap(tap));
            game.WaitUntil(lands, what: string.Join(" > ", taps));
        }
    }

    /// <summary>The street's way to the friends and the shelves' to the gacha paint, held, where they lead.</summary>
    [Theory]
    [InlineData(new string[0], "button_295", "window_044")]
    [InlineData(new[] { "button_129" }, "button_cmd_002", "gacha_back")]
    public void A_held_way_out_of_the_shops_paints_what_it_opens_with(string[] taps, string button, string picture)
    {
        using var game = OnTheStreet(_ => { });
        // The taps lead to the screen that has the button; with none, the button is held on the
        // street itself.
        Array.ForEach(taps, tap => game.Tap(tap));
        PaintedAhead.AssertHeldButtonPaintsAhead(game, button, picture: picture);
    }

    [Fact]
    public void The_street_paints_the_counter_of_its_shops_ahead_at_the_size_they_show_it()
    {
        using var game = OnTheStreet(_ => { });
        var street = game.Stage.FindAll<ShopBase>().Single().ShopMain;

        // The window takes what the street foresaw as it first opened.
        _ = game.Stage.Draw();
        // Closing and opening the street makes it foresee its pictures again, so that the next
        // Draw hands them to the test.
        street.SetActive(false);
        street.SetActive(true);
        var foreseen = game.Stage.Draw().Foreseen.ToArray();
        var (counter, scale) = Assert.Single(
            foreseen, coming => coming.Picture.Name.EndsWith("window_026", StringComparison.Ordinal));
        var (list, listScale) = Assert.Single(
            foreseen, coming => coming.Picture.Name.EndsWith("parts_058", StringComparison.Ordinal));
        // Recording starts before the tap, so it covers the street's closing. A counter never let
        // go gives index -1, which falls below the frame that first shows it and fails the range
        // check.
        var frames = NoteFrames(game, counter);

        game.Tap("スーパー");
        game.WaitForText("16マリー");
        var shown = game.Stage.Look().Quads.ToArray();
        // The counter must appear at exactly the foreseen size; the list is left to the comparison
        // of PaintedAhead.
        Assert.Equal(counter.Size * scale, Assert.Single(shown, quad => quad.Texture == counter).Bounds.Size);
        PaintedAhead.AssertPaintedAs(
            Assert.Single(shown, quad => quad.Texture == list).Bounds.Size, list.Size * listScale);

        // The street lets go of the counter as it closes, no sooner than the frame in which the goods list shows it.
        Assert.InRange(frames.FindIndex(frame => frame.LetGo), frames.FindIndex(frame => frame.Shown), frames.Count);
    }

    [Fact]
    public void The_street_left_for_the_farm_lets_go_of_the_counter_it_painted_ahead()
    {
        using var game = OnTheStreet(_ => { });
        var counter = Pictures.Get("window_026");
        var frames = NoteFrames(game, counter);
        game.Tap("button_096");
        game.WaitForScene(SceneName.MainFarm);
        // On the way to the farm no goods list takes the counter over, so it must be let go in a
        // frame that does not show it.
        Assert.Contains(frames, frame => frame.LetGo && !frame.Shown);
    }

    /// <summary>From now on, whether each frame lets go of the picture and whether it shows it.</summary>
    private static List<(bool LetGo, bool Shown)> NoteFrames(TestGame game, Texture picture)
    {
        List<(bool LetGo, bool Shown)> frames = [];
        // This takes the place of the usual frame, so it must step and draw the stage itself. The
        // list handed back goes on growing with each frame the game runs afterwards.
        game.RunFrame = stage =>
        {
            stage.Step();
            var list = stage.Draw();
            frames.Add((list.Forgone.Contains(picture), list.Quads.ToArray().Any(quad => quad.Texture == picture)));
        };
        return frames;
    }

    /// <summary>The shops' street, opened from the farm.</summary>
    internal static TestGame OnTheStreet(Action<ServerSetup>? arrange = null)
    {
        // The arrange step is passed on to run before the farm loads. Returning only once the
        // supermarket is found lets callers tap at once; they own the game and dispose it.
        var game = TestGame.AtFarm(arrange);
        game.WaitForFarm();
        game.Tap("ショップ");
        game.Locate("スーパー");
        return game;
    }
}
