using System.Net;
using SkiaSharp;
using Wendra.Art;
using AvatarEdit = Wendra.Game.Avatar.AvatarEdit;
using AvatarSex = Wendra.Game.Data.Enums.AvatarSex;
using EventKind = Wendra.Game.Data.Enums.EventKind;
using GachaBase = Wendra.Game.Shop.Gacha.GachaBase;
using ShopBase = Wendra.Game.Shop.ShopBase;
using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Gacha;
using Wendra.LocalServer.Players;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Shop;

/// <summary>Choosing a gacha, drawing, keeping, selling and reading its prizes.</summary>
public sealed class GachaJourney
{
    [Fact]
    public void Filters_and_tabs_lead_the_detail_and_the_buttons()
    {
        using var game = AtTheGacha(gold: 1_000);
        game.Locate("parentDetailTop_2");
        game.Play(2);
        game.Screenshot("gacha-top");

        // The share pop-up takes the status bar's buttons away over its curtain, as the sale's result does.
        game.Tap("シェア");
        game.WaitForText("Twitterで\nで応援しよう！");
        game.Play(1);
        game.Screenshot("gacha-share");
        Assert.False(game.StatusButtonsLive);
        game.Tap("button_252");
        var picture = $"{game.Server.BaseAddress.AbsoluteUri}image/gacha/gacha_top_0002.png";
        var tweet = Assert.Single(game.Desktop.Links).Query;
        Assert.Equal($"?text={WebUtility.UrlEncode($"今やってるゲームだよ♡( *´艸｀)\n{picture}\n #ウェンドラ #野良しごとガチャ")}",
            tweet);
        game.Tap("button_193");
        game.WaitUntil(() => game.StatusButtonsLive);

        game.Tap("topListBase");
        var preview = SceneObject.FindAny("popupBg")!;
        game.WaitUntil(() => preview.IsActive);
        game.Play(1);
        game.Screenshot("gacha-outfit");
        game.TapAt(100, 600);
        game.WaitUntil(() => !preview.IsActive);

        game.Tap("いつもの");
        game.Locate("parentDetailTop_4");
        Assert.False(game.CanTap("シェア"));
        Assert.True(game.Shows("回ガチャ"));
        game.Tap("女性");
        game.Locate("parentDetailTop_3");
        game.Screenshot("gacha-step");
        game.Tap("tab_5");
        game.Locate("parentDetailTop_5");
        game.Tap("期間限定");
        game.Locate("parentDetailTop_1");
    }

    /// <summary>
    /// Before a man, the men's outfit stands on his own figure in its clothes, and the women's on a woman's figure
    /// with nothing of his: in the detail and in the large preview alike.
    /// </summary>
    [Fact]
    public void An_outfit_of_the_other_sex_stands_on_a_figure_of_that_sex()
    {
        using var game = AtTheGacha(gold: 0);
        int[] own = game.Server.Setup.Player().Wear;
        var preview = game.Stage.FindAll<GachaBase>().Single().AvaPrevPopupOutfit;
        (string Filter, int Gacha, Sex Sex)[] shown = [("男性", 2, Sex.Man), ("女性", 1, Sex.Woman)];
        foreach (var (filter, id, sex) in shown)
        {
            game.Tap(filter);
            game.Locate($"parentDetailTop_{id}");
            var clothes = Gachas.All.Single(gacha => gacha.Id == id).Outfit;
            AvatarEdit? dressed = null;
            game.WaitUntil(() => (dressed = game.Stage.FindAll<AvatarEdit>()
                .SingleOrDefault(avatar => clothes.Any(avatar.WearAvatar.ItemIds.Contains))) is not null);
            var figure = dressed!.WearAvatar.ItemIds;
            game.Tap("topListBase");
            var popup = SceneObject.FindAny("popupBg")!;
            game.WaitUntil(() => popup.IsActive);
            var large = preview.AvatarInfo.Single().ItemIds;
            // The figure lists what shows of it; the preview is given the whole set.
            Assert.Subset(large.ToHashSet(), clothes.ToHashSet());
            foreach (var worn in new[] { figure, large })
            {
                var body = StartingAvatar.Of(sex).Equip.Where(part => Masters.Avatars.Find(part) is { Type: >= 0 });
                Assert.Subset(worn.ToHashSet(), body.ToHashSet());
                if (sex == Sex.Woman)
                    Assert.Empty(worn.Intersect(own));
            }

            game.Play(1);
            game.Screenshot($"gacha-outfit-{id}");
            game.TapAt(100, 600);
            game.WaitUntil(() => !popup.IsActive);
        }
    }

    /// <summary>The question's first yes lies over the limited tickets' button: a double tap draws nothing.</summary>
    [Fact]
    public void A_double_tap_on_the_limited_tickets_asks_before_it_draws()
    {
        using var game = AtTheGacha(gold: 0, setup => setup.Give(ServerItem.OnerousAlgt, 0, 3));
        game.DoubleTapAt(game.Locate("LimitTicket"));
        Assert.True(game.Shows("ガチャりますか？"));
        Assert.Equal(0, game.Wire.Count("gacha.exec"));
    }

    /// <summary>While the ticket shop has tickets to sell, the gacha shows the way there.</summary>
    [Fact]
    public void The_gacha_leads_to_the_ticket_shop_while_it_sells_tickets()
    {
        using var game = AtTheGacha(gold: 1_000);
        game.Tap("限定券");
        game.WaitUntil(() => game.Scene == SceneName.Shop && GameData.Navigation.ShopKind == ShopKind.Ticket
            && game.Stage.FindAll<ShopBase>().Single().ShopAgeConfirm.IsOpen);
    }

    /// <summary>Without a limited gacha of their own, women keep the man's filter; a tab taps as it changes.</summary>
    [Fact]
    public void A_sex_without_gachas_of_its_own_in_the_kind_keeps_the_filters()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Gold = 1_000));
        game.Wire.Rewrite("gacha.get_gacha", answer =>
        {
            var gachas = answer["gachas"]!.AsArray();
            gachas.Remove(gachas.First(gacha => (int)gacha!["id"]! == 1));
        });
        game.Tap("ガチャ");
        game.WaitForScene(SceneName.Gacha);
        game.Locate("parentDetailTop_2");

        game.Tap("女性");
        game.Play(2);
        Assert.Equal(AvatarSex.Man, GameData.Navigation.GachaSex);
        Assert.Equal(2, GameData.Navigation.GachaKind);

        var taps = game.Desktop.Sounds.Count(sound => sound.EndsWith("tap", StringComparison.Ordinal));
        game.Tap("tab_6");
        game.Locate("parentDetailTop_6");
        Assert.Equal(taps + 1, game.Desktop.Sounds.Count(sound => sound.EndsWith("tap", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_resident_s_find_scrolls_into_view_under_the_picture_and_leads_to_its_gacha()
    {
        using var game = AtTheGacha(gold: 1_000, setup => setup.Run(world =>
        {
            var resident = world.Db.All<Player>().First(player => player.IsResident && player.Sex == Sex.Woman);
            return world.Db.Add(new GachaPrize
            {
                PlayerId = resident.Id, GachaId = 1, Draw = 1, Kind = ServerItem.Avatar, ItemId = 5100510, Count = 1,
                Rarity = 3, DrawnAt = world.Now.AddHours(-3), Committed = true,
            });
        }));
        var top = game.Locate("parentDetailTop_2");
        Assert.False(game.CanTap("listLogBtn_1"));

        game.Drag(top, top + new Vector2(0, 200));
        game.Play(1);
        game.Screenshot("gacha-finds");
        Assert.True(game.Shows("3時間前"));
        // The find stands on the pink that runs down from the picture's foot, which scrolled with it.
        var quads = game.Stage.Look().Quads.ToArray();
        var row = quads.First(quad => UserCardJourney.IsPicture(quad, "window_bighit")).Bounds;
        Assert.Contains(quads, quad => UserCardJourney.IsPicture(quad, "parts_bighit_pink")
            && quad.Bounds.Contains(row.Center));
        game.Tap("listLogBtn_1");
        game.Locate("parentDetailTop_1");
        Assert.True(game.Shows("女性"));
    }

    /// <summary>The results open in the frame in which the show ends; their window is painted while it runs.</summary>
    [Fact]
    public void The_show_paints_the_results_window_ahead_at_the_size_it_shows()
    {
        using var game = AtTheGacha(gold: 1_000);
        game.Tap("連ガチャ");
        game.WaitForText("ガチャりますか？");
        var ahead = PaintedAhead.WhileComing(game, "window_028", () =>
        {
            game.Tap("yes_0");
            game.WaitForText("スキップ");
        });
        game.WaitForText("受け取る", seconds: 30);
        PaintedAhead.AssertShownAsPainted(game, ahead);
    }

    [Fact]
    public void A_draw_of_ten_is_shown_drawn_again_after_its_commit_sold_in_part_and_kept()
    {
        using var game = AtTheGacha(gold: 1_000);
        game.Tap("連ガチャ");
        game.WaitForText("ガチャりますか？");
        game.Locate("yes_0");
        game.Screenshot("gacha-confirm");
        game.Tap("yes_0");
        game.WaitForText("スキップ");
        game.Advance(TimeSpan.FromSeconds(1.2));
        game.Screenshot("gacha-show");
        game.WaitForText("受け取る", seconds: 30);
        game.Screenshot("gacha-result");
        Assert.Equal(10, Pending(game).Count);

        Draw(game, "もう1回");
        var sent = GachaCalls(game);
        Assert.Equal(["gacha.commit", "gacha.exec", "gacha.get_gacha"], sent[^3..]);
        Assert.Equal(10, Gifts(game));

        // The second show plays the first one's animations where they stand, and leaves no empty planes behind.
        var show = game.Stage.FindAll<GachaBase>().Single().GachaShow.Owner;
        Assert.All(show.Children.Where(child => child.Name == "show"), plane => Assert.NotEmpty(plane.Children));

        var salable = Pending(game).Where(prize => Draws.PriceOf(prize) > 0).Take(2).ToList();
        var money = game.Server.Setup.Player().Money;
        game.Tap("売却");
        // The strip shows the prizes lowest rarity first, so it is dragged on from one box to the next.
        foreach (var prize in salable.OrderBy(prize => prize.Rarity))
            TapOnTheStrip(game, $"check_{prize.Id}");
        game.Screenshot("gacha-selling");
        game.Tap("売却する");
        game.WaitForText("2個のアイテムを\nすべて売りますか？");
        game.Locate("はい");
        game.Screenshot("gacha-sale-confirm");
        game.Tap("はい");
        game.WaitForText("売却個数 : 2個");
        game.Locate("OK");
        game.Screenshot("gacha-sold");
        var sum = salable.Sum(Draws.PriceOf);
        Assert.True(game.Shows($"売却価格 : {sum}マリー"));
        Assert.Equal(money + sum, game.Server.Setup.Player().Money);
        Assert.Equal(18, Gifts(game));
        game.Tap("OK");

        // Back at the top as it first was: the player's own finds add no list under the picture to scroll down to.
        game.Locate("parentDetailTop_2");
        game.Play(1);
        game.Screenshot("gacha-after-sale");
        Assert.False(game.ShowsPicture("parts_021"));
    }

    /// <summary>
    /// The skip stands over the results' way back to the gacha: a player who taps it twice, or again as the results
    /// come, still sees the prizes, and nothing is kept until a button of the results is chosen.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.4)]
    public void A_second_tap_on_the_skip_leaves_the_prizes_in_sight(double pause)
    {
        using var game = AtTheGacha(gold: 1_000);
        game.TapEach("連ガチャ", "yes_0");
        var skip = game.Locate("スキップ");
        game.TapAt(skip);
        game.Play(pause);
        game.TapAt(skip);
        game.Play(1);

        Assert.True(game.Stage.FindAll<GachaBase>().Single().GachaResult.IsOpen, "The results are gone.");
        Assert.Equal(10, Pending(game).Count);
        Assert.DoesNotContain("gacha.commit", GachaCalls(game));
        game.Tap("ガチャ");
        game.Locate("parentDetailTop_2");
        Assert.Empty(Pending(game));
    }

    /// <summary>
    /// One click on the skip, at any moment of the show, is taken by the skip alone: the results' way back to the
    /// gacha, which comes up under the pointer, hears neither its press nor its release.
    /// </summary>
    [Theory]
    [InlineData("tap", 0.0)]
    [InlineData("tap", 0.5)]
    [InlineData("tap", 2.0)]
    [InlineData("tap", 4.0)]
    [InlineData("held over the end", 0.5)]
    [InlineData("held till the show ends by itself", 0.0)]
    [InlineData("double click", 1.0)]
    public void One_click_on_the_skip_is_heard_by_the_skip_alone(string way, double after)
    {
        using var game = AtTheGacha(gold: 1_000);
        game.TapEach("連ガチャ", "yes_0");
        var skip = game.Locate("スキップ");
        var gacha = game.Stage.FindAll<GachaBase>().Single();
        game.Play(after);
        switch (way)
        {
            case "tap":
                game.TapAt(skip);
                break;
            case "held over the end":
                game.Stage.Touch.Press(skip);
                game.Step();
                game.Stage.Touch.Release(skip);
                game.Step();
                game.Stage.Touch.Press(skip);
                for (var frame = 0; frame < 5; frame++)
                    game.Step();
                game.Stage.Touch.Release(skip);
                game.Step(2);
                break;
            case "held till the show ends by itself":
                game.Stage.Touch.Press(skip);
                game.WaitUntil(() => gacha.GachaResult.IsOpen, seconds: 60);
                game.Step(3);
                game.Stage.Touch.Release(skip);
                game.Step(2);
                break;
            default:
                foreach (var _ in Enumerable.Range(0, 2))
                {
                    game.Stage.Touch.Press(skip);
                    game.Step();
                    game.Stage.Touch.Release(skip);
                    game.Step();
                }

                break;
        }

        game.Play(1);
        Assert.True(gacha.GachaResult.IsOpen, "The results are gone.");
        Assert.False(gacha.GachaShow.IsOpen, "The show still runs.");
        Assert.DoesNotContain("gacha.commit", GachaCalls(game));
        Assert.Equal(10, Pending(game).Count);
    }

    /// <summary>The count of draws on a yes button stands on it, ten as well as one.</summary>
    [Fact]
    public void The_counts_of_draws_stand_on_their_buttons()
    {
        using var game = AtTheGacha(gold: 1_000);
        Draw(game, "1回ガチャ");
        game.Tap("もう1回");
        game.WaitForText("10回 : 500ダイヤ");
        game.Locate("yes_1");
        game.Screenshot("gacha-draw-counts");

        var confirm = game.Stage.FindAll<GachaBase>().Single().GachaConfirm.Owner;
        var counts = confirm.GetInTree<NumberFontTexture>().ToList();
        Assert.Equal(2, counts.Count);
        foreach (var (count, button) in counts.Zip(["yes_0", "yes_1"]))
        {
            var bounds = Of(button);
            Assert.True(count.LeftX >= bounds.X && count.RightX <= bounds.Right,
                $"{button}: {count.LeftX} to {count.RightX} on {bounds}");
        }
    }

    [Fact]
    public void A_refused_follow_up_commits_nothing_and_a_refused_sale_keeps_its_question_to_send_again()
    {
        using var game = AtTheGacha(gold: 1_000);
        game.Server.Setup.RefuseNext("gacha.get_gacha", 1);
        game.TapEach("1回ガチャ", "yes_0", "スキップ");
        game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
        game.Tap("OK");
        game.Locate("parentDetailTop_2");
        var sent = GachaCalls(game);
        Assert.Equal(["gacha.exec", "gacha.get_gacha", "gacha.get_gacha"], sent[^3..]);
        Assert.Single(Pending(game));

        game.TapEach("連ガチャ", "yes_0", "スキップ", "売却", "売却する");
        game.WaitForText("売却するアイテムが選択されていません");
        Assert.Contains(game.Stage.Look().Quads.ToArray(), quad =>
            quad.Texture.Name.EndsWith("window_003_0", StringComparison.Ordinal) && quad.Tint.R > quad.Tint.G);
        Assert.False(Shell.Loading.IsLoading);

        game.Server.Setup.RefuseNext("gacha.commit", 1);
        game.TapEach("全選択", "売却する", "はい");
        game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
        game.Tap("OK");
        var gacha = game.Stage.FindAll<GachaBase>().Single();
        game.WaitUntil(() => !gacha.GachaResult.IsOpen && gacha.GachaMain.IsOpen);
        Assert.True(game.Shows("すべて売りますか？"));
        Assert.Equal(10, Pending(game).Count);
        game.Tap("はい");
        game.WaitForText("以上の結果となりました");
        // The question stayed over the top screen, whose status bar's buttons the result takes away again.
        game.Play(1);
        Assert.False(game.StatusButtonsLive);
        Assert.Empty(Pending(game));
        game.Tap("OK");
        game.Locate("parentDetailTop_2");
    }

    /// <summary>The takings of a sale are told whole, also where they pass what an int holds.</summary>
    [Fact]
    public void A_sale_that_brings_more_than_two_billion_tells_its_whole_price()
    {
        using var game = AtTheGacha(gold: 1_000);
        game.Wire.Rewrite("gacha.commit", answer => answer["sum"] = 3_000_000_000L);
        game.TapEach("連ガチャ", "yes_0", "スキップ", "売却", "全選択", "売却する", "はい");
        game.Locate("OK");
        game.Screenshot("gacha-sold-billions");
        Assert.True(game.Shows("売却価格 : 3000000000マリー"));
    }

    /// <summary>
    /// A drawn object tells the bonus that it gives by its mark, its badge clear of its picture; other prizes have
    /// none. Two prizes stand side by side from the strip's left edge.
    /// </summary>
    [Fact]
    public void A_drawn_object_with_a_harvest_bonus_carries_its_mark()
    {
        using var game = AtTheGacha(gold: 1_000);
        var greenhouse = DrawsAGreenhouseAndATurnip(game);
        Draw(game, "連ガチャ");
        Assert.NotNull(SceneObject.FindAny($"{EventKind.ObjectHarvest}_{greenhouse}"));
        Assert.Null(SceneObject.FindAny($"{EventKind.ObjectHarvest}_{Turnip}"));
        var drawn = game.Stage.FindAll<GachaBase>().Single().DrawnPrizes;
        var objectIndex = drawn.First(result => result.ItemId == greenhouse).Idx;
        Assert.False(Of($"listHarvestUp_{objectIndex}").Overlaps(Of($"listImg_{objectIndex}")));
        var cards = drawn.OrderBy(result => result.Rarity).Select(result => Of($"listBase_{result.Idx}")).ToList();
        var strip = Of("parts_064");
        Assert.Equal(strip.Min.X, cards[0].Min.X, 2);
        Assert.Equal(cards[0].Max.X, cards[1].Min.X, 2);
        game.Screenshot("gacha-object-marks");
    }

    /// <summary>Makes the next draw bring an object with a harvest bonus and a crop; gives the object's id.</summary>
    private static int DrawsAGreenhouseAndATurnip(TestGame game)
    {
        var greenhouse = Wendra.LocalServer.Master.Masters.Objects.All.First(row => row.HarvestUp > 0).Id;
        game.Wire.Rewrite("gacha.exec", answer =>
        {
            var items = answer["items"]!.AsArray();
            (items[0]!["item_kind"], items[0]!["item_id"]) = ((int)ServerItem.Object, greenhouse);
            (items[1]!["item_kind"], items[1]!["item_id"]) = ((int)ServerItem.Crop, Turnip);
            while (items.Count > 2)
                items.RemoveAt(items.Count - 1);
        });
        return greenhouse;
    }

    /// <summary>
    /// In the selling mode a prize's box stands in its card's upper left corner; the rarity, at the card's foot, and
    /// the harvest bonus beside it stay in sight, and none of them lies over another or over the prize's picture.
    /// </summary>
    [Fact]
    public void The_box_of_a_sale_takes_the_card_s_upper_left_corner_and_leaves_the_rarity_in_sight()
    {
        using var game = AtTheGacha(gold: 1_000);
        var greenhouse = DrawsAGreenhouseAndATurnip(game);
        game.TapEach("連ガチャ", "yes_0", "スキップ", "売却");
        game.WaitForText("全選択");
        game.Tap("全選択");
        game.Play(0.5);
        game.Screenshot("gacha-selling-corners");

        foreach (var result in game.Stage.FindAll<GachaBase>().Single().DrawnPrizes)
        {
            var card = Of($"listBase_{result.Idx}");
            var box = Of($"check_{result.Idx}");
            var rarity = Of($"listRarity_{result.Idx}");
            List<Rect> parts = [box, rarity, Of($"listImg_{result.Idx}")];
            if (result.ItemId == greenhouse)
                parts.Add(Of($"listHarvestUp_{result.Idx}"));
            Assert.All(parts, part => Assert.True(card.Contains(part.Min) && card.Contains(part.Max), $"{part}"));
            Assert.True(box.Center.X < card.Center.X && box.Center.Y > card.Center.Y, $"The box {box} of {card}.");
            Assert.True(card.Top - box.Top < card.Height / 10 && box.X - card.X < card.Width / 10, $"{box}");
            foreach (var (i, part) in parts.Index())
                Assert.All(parts.Skip(i + 1), other => Assert.False(part.Overlaps(other), $"{part} over {other}"));
        }
    }

    /// <summary>Every prize with a sale value has its box in the selling mode, whatever its kind.</summary>
    [Fact]
    public void Every_prize_with_a_sale_value_has_a_box_in_the_selling_mode()
    {
        using var game = AtTheGacha(gold: 1_000);
        var (seeds, diamonds) = (0, 0);
        game.Wire.Rewrite("gacha.exec", answer =>
        {
            var items = answer["items"]!.AsArray();
            (items[0]!["item_kind"], items[0]!["item_id"]) = ((int)ServerItem.Crop, Turnip);
            (items[1]!["item_kind"], items[1]!["item_id"]) = ((int)ServerItem.Gold, 0);
            (seeds, diamonds) = ((int)items[0]!["idx"]!, (int)items[1]!["idx"]!);
        });
        game.TapEach("連ガチャ", "yes_0", "スキップ", "売却");
        game.WaitForText("全選択");
        Assert.NotNull(SceneObject.FindAny($"check_{seeds}"));
        Assert.Null(SceneObject.FindAny($"check_{diamonds}"));
    }

    [Fact]
    public void The_prizes_are_received_into_the_gift_box_and_listed_with_their_rates()
    {
        using var game = AtTheGacha(gold: 1_000);
        game.Tap("景品一覧");
        game.Locate("確率");
        game.Screenshot("gacha-prizes");
        game.Tap("次のページ");
        game.WaitForText("2/2");
        game.Tap("確率");
        game.WaitForText("確率について");
        game.Locate("OK");
        Assert.True(game.Shows("SSレア…3.00%"));
        game.Screenshot("gacha-rates");
        game.Tap("OK");
        game.WaitForText("2/2");
        game.Tap("OK");

        game.Tap("1回ガチャ");
        game.Tap("yes_0");
        game.Tap("スキップ");
        game.Tap("受け取る");
        game.WaitForText("ウェンドラからのプレゼントです");
        Assert.Equal(1, Gifts(game));
    }

    [Fact]
    public void A_gacha_s_own_tickets_show_on_its_badge_and_draw_it()
    {
        using var game = AtTheGacha(gold: 0, setup => setup.Give(ServerItem.GachaTicket, 2, 3));
        game.Locate("parentDetailTop_2");
        game.Play(2);
        game.Screenshot("gacha-ticket");
        Draw(game, "チケット");
        Assert.True(Pending(game).Count >= 1);
        Assert.True(game.Server.Setup.Count(ServerItem.GachaTicket, 2) < 3);
    }

    /// <summary>
    /// A gacha's picture and its title fill the detail frame at their own shape, and the badge of tickets held,
    /// which stands over the prize button, covers nothing that they draw: in its corner the picture is bare plate.
    /// </summary>
    [Fact]
    public void The_badge_of_tickets_held_covers_nothing_of_the_gacha_s_picture()
    {
        using var game = AtTheGacha(gold: 0, setup =>
        {
            setup.Give(ServerItem.GachaTicket, 2, 3);
            setup.Give(ServerItem.OnerousAlgt, 0, 12);
        });
        (int Gacha, string Badge, string Filter)[] shown =
            [(2, "gachaTicketBG", "男性"), (1, "gachaAllTicketBG", "女性")];
        foreach (var (gacha, badge, filter) in shown)
        {
            game.Tap(filter);
            game.Locate($"parentDetailTop_{gacha}");
            game.Locate(badge);
            var top = Of($"parentDetailTop_{gacha}");
            var corner = Of(badge);
            foreach (var name in new[] { $"gacha_top_{gacha:d4}", $"gacha_top_font_{gacha:d4}" })
            {
                var picture = ArtLibrary.Shared.FindTexture($"Image/Web/gacha/{name}")!;
                Assert.Equal(top.Width / top.Height, picture.Width / picture.Height, 0.01f);
                using var pixels = picture.Rasterize(density: 1);
                var scale = pixels.Width / top.Width;
                var (left, right) = ((int)((corner.X - top.X) * scale), (int)((corner.Right - top.X) * scale));
                var (upper, lower) = ((int)((top.Top - corner.Top) * scale), (int)((top.Top - corner.Y) * scale));
                for (var y = upper; y < lower; y++)
                {
                    // The title is clear there, and the plate under it is one colour across each line.
                    var plate = name.Contains("font", StringComparison.Ordinal) ? SKColor.Empty
                        : pixels.GetPixel(right, y);
                    for (var x = left; x < right; x++)
                        Assert.True(Near(pixels.GetPixel(x, y), plate), $"{name} drawn under the {badge} at {x},{y}");
                }
            }
        }

        static bool Near(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green)
            + Math.Abs(a.Blue - b.Blue) + Math.Abs(a.Alpha - b.Alpha) <= 12;
    }

    /// <summary>However many tickets are held, their count stands beside the ticket drawn on the badge.</summary>
    [Fact]
    public void The_count_of_tickets_held_keeps_clear_of_the_ticket_on_its_badge()
    {
        using var game = AtTheGacha(gold: 0, setup => setup.Give(ServerItem.GachaTicket, 2, 99_999));
        game.Locate("parentDetailTop_2");
        game.Locate("gachaTicketBG");
        var badge = Of("gachaTicketBG");
        var count = game.Stage.FindAll<Gui3DTextBase>().Single(text => text.Text == "99999").Bounds;
        // The art draws the ticket 26 wide about x 26 of the 92 of the plate, whose rim is 2 wide.
        Assert.InRange(count.X, badge.X + badge.Width * 39 / 92, badge.Right - badge.Width * 2 / 92);
        Assert.InRange(count.Right, count.X, badge.Right - badge.Width * 2 / 92);
    }

    [Fact]
    public void A_player_short_of_diamonds_is_shown_the_way_to_the_shop()
    {
        using var game = AtTheGacha(gold: 10);
        game.Tap("1回ガチャ");
        game.WaitForText("ダイヤが足りません\nダイヤを購入しますか？");
        game.Locate("ダイヤ購入");
        game.Screenshot("gacha-short");
        Assert.False(game.CanTap("yes_0"));
        game.Tap("ダイヤ購入");
        game.WaitForScene(SceneName.Shop);
        Assert.Equal(0, game.Wire.Count("gacha.exec"));
    }

    private static Rect Of(string name) => SceneObject.FindAny(name)!.Get<GuiElement>()!.Bounds;

    /// <summary>Drags the prizes along until the check box shows, then ticks it.</summary>
    private static void TapOnTheStrip(TestGame game, string box)
    {
        var middle = game.Stage.ScreenSize / 2;
        for (var drags = 0; drags < 10 && !game.CanTap(box); drags++)
            game.Drag(middle, middle - new Vector2(300, 0));
        game.Tap(box);
    }

    /// <summary>
    /// The filters, the tabs, the detail with its figure and the draw buttons come with the gachas' answer. The window
    /// paints them behind the loading mask, and they show together once painted.
    /// </summary>
    [Fact]
    public void What_the_gachas_answer_fills_shows_once_the_window_has_painted_it_behind_the_mask()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Gold = 1_000));
        game.WaitForFarm();
        string[] answered = ["Filters", "Tabs", "Detail", "Btn"];
        var window = new SlowWindow(
            SlowWindow.Under(answered, nameof(Game.Shop.Gacha.GachaMain)), () => game.Scene == SceneName.Gacha);
        game.RunFrame = window.RunFrame;
        game.Tap("ガチャ");
        game.WaitForScene(SceneName.Gacha);
        game.Locate("parentDetailTop_2");

        Assert.True(window.WasHeld, "Nothing was still being painted when the gachas' answer came.");
        Assert.True(window.MaskedTillShown, "The mask lifted before the tabs and the detail showed.");
        Assert.Contains(window.FirstShown, name => name.Contains("/AVATAR/", StringComparison.Ordinal));
        Assert.Contains("Image/GUI/Button/btn_1gacha_0", window.FirstShown);
        Assert.Empty(window.FirstShownUnpainted);
    }

    /// <summary>Draws by a button, says yes to the question, skips the show and waits for the result.</summary>
    internal static void Draw(TestGame game, string button)
    {
        game.Tap(button);
        game.WaitForText("ガチャりますか？");
        game.Tap("yes_0");
        game.Tap("スキップ");
        game.WaitForText("受け取る");
    }

    /// <summary>
    /// Draws one prize, and again while it is one that cannot be sold, such as money: a draw's prize hangs on the
    /// second in which it is made, and so on how many frames the game took to come to it.
    /// </summary>
    private static void DrawSomethingSalable(TestGame game)
    {
        Draw(game, "1回ガチャ");
        for (var draws = 1; !Pending(game).Exists(prize => Draws.PriceOf(prize) >= 0); draws++)
        {
            Assert.True(draws < 10, $"{draws} draws in a row brought nothing that sells.");
            Draw(game, "もう1回");
        }
    }

    /// <summary>
    /// A refused commit before a further draw leaves the question over the top screen; its yes then draws, and the
    /// results stand alone, with no button of the top screen live beneath them.
    /// </summary>
    [Fact]
    public void A_draw_asked_again_after_a_refused_commit_takes_the_top_screen_away()
    {
        using var game = AtTheGacha(gold: 1_000);
        Draw(game, "1回ガチャ");
        game.Tap("もう1回");
        game.WaitForText("ガチャりますか？");
        game.Server.Setup.RefuseNext("gacha.commit", 1);
        game.Tap("yes_0");
        game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
        game.Tap("OK");
        var gacha = game.Stage.FindAll<GachaBase>().Single();
        game.WaitUntil(() => !gacha.GachaResult.IsOpen && gacha.GachaMain.IsOpen);
        Assert.True(gacha.GachaConfirm.IsOpen);
        Assert.Single(Pending(game));

        game.TapEach("yes_0", "スキップ");
        game.WaitForText("受け取る");
        Assert.False(gacha.GachaMain.IsOpen);
        Assert.False(game.CanTap("連ガチャ"));
        Assert.Equal(["gacha.commit", "gacha.exec", "gacha.get_gacha"], GachaCalls(game)[^3..]);
        Assert.Single(Pending(game));
    }

    /// <summary>
    /// A refused commit leaves the draw's or the sale's question over the top screen, which then owns it: the status
    /// bar's menu stays out of reach while the question stands, and comes back once its no has closed it.
    /// </summary>
    [Theory]
    [InlineData("もう1回 yes_0")]
    [InlineData("売却 全選択 売却する はい")]
    public void A_question_left_over_the_top_screen_keeps_the_status_bar_s_buttons_until_it_closes(string asking)
    {
        using var game = AtTheGacha(gold: 1_000);
        DrawSomethingSalable(game);
        game.Server.Setup.RefuseNext("gacha.commit", 1);
        game.TapEach(asking.Split(' '));
        game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
        game.Tap("OK");
        var gacha = game.Stage.FindAll<GachaBase>().Single();
        game.WaitUntil(() => !gacha.GachaResult.IsOpen && gacha.GachaMain.IsOpen);
        game.Play(1);
        Assert.True(gacha.GachaConfirm.IsOpen || gacha.GachaSaleConfirm.IsOpen);
        Assert.False(game.StatusButtonsLive);
        Assert.False(game.CanTap("button_376"));

        game.Tap("button_023");
        game.WaitUntil(() => !gacha.GachaConfirm.IsOpen && !gacha.GachaSaleConfirm.IsOpen);
        game.WaitUntil(() => game.StatusButtonsLive, what: "the status bar's buttons on the top screen");
        Assert.True(game.CanTap("button_376"));
    }

    private static TestGame AtTheGacha(long gold, Action<ServerSetup>? more = null)
    {
        var game = TestGame.AtFarm(setup =>
        {
            setup.Edit(player => (player.Gold, player.Money) = (gold, 50_000));
            more?.Invoke(setup);
        });
        game.Tap("ガチャ");
        game.WaitForScene(SceneName.Gacha);
        return game;
    }

    /// <summary>The gacha's calls sent so far, in their order.</summary>
    private static List<string> GachaCalls(TestGame game) => [.. game.Wire.Sent.Select(request => request.Name)
        .Where(name => name.StartsWith("gacha.", StringComparison.Ordinal))];

    /// <summary>The prizes drawn and not yet kept, in the order drawn.</summary>
    internal static List<GachaPrize> Pending(TestGame game)
    {
        var id = game.Server.Setup.PlayerId;
        return game.Server.Setup.Run(world =>
            world.Db.Where<GachaPrize>($"player_id = {id} AND NOT committed ORDER BY id"));
    }

    private static int Gifts(TestGame game)
    {
        var id = game.Server.Setup.PlayerId;
        return game.Server.Setup.Run(world =>
            world.Db.Where<Present>($"recipient_id = {id} AND sender_id = {Present.FromTheGame}").Count);
    }
}
