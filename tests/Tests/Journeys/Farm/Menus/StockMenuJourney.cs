/*
 * Opens the menus that a tap on a field brings up, chooses goods from them and checks both the
 * screen and what the farm or the server makes of the choice. Which menu opens depends on the
 * cell: a plowed field leads to seeds, a planted one to items, a pen to animals, a bare one to
 * pens and objects. Tests therefore arrange the land and the stock first, then tap. AssertRefused
 * handles an entry that cannot be used, and LoggedTaps records what the game logs during a touch
 * and whether the loading circle turned.
 */
using Wendra.Art.Items;
using Wendra.Game.Farm;
using Wendra.Game.Farm.Actions;

namespace Wendra.Tests.Journeys.Farm.Menus;

/// <summary>Choosing seeds, pens, objects, animals, food and items from the stock.</summary>
public sealed class StockMenuJourney
{
    private const int Field = 420;
    /// <summary>
    /// Where the pen is placed; the animals are reached by tapping InPen, a cell inside it,
    /// instead.
    /// </summary>
    private const int PenCorner = 396;
    private const int InPen = 422;
    /// <summary>
    /// A constant, because the arguments of InlineData must be known at compile time.
    /// </summary>
    private const int NoTarget = FarmAction.NoTarget;

    [Fact]
    public void Seeds_are_paged_refused_with_a_reason_and_sown()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            // Fourteen kinds over several tabs; the first tab alone fills two pages.
            int[] seeds = [.. Enumerable.Range(1, 11), 1001, 1002, 2002];
            foreach (var cropId in seeds)
                setup.Give(ServerItem.Crop, cropId, cropId == 1 ? 999 : 5);
            // A skill of 2 divides the seeds: the onion asks for more and is refused, while the
            // aubergine asks for exactly 2 and can be sown.
            setup.Edit(player => player.BaseStr = 2);
            setup.EditFarm(farm => farm.LandAt(Field).Plowed = true);
        });
        game.TapCell(Field);
        game.Locate("カブ");
        game.Screenshot("menu-seeds");
        // At either end of the pages the button that would lead past it must not be tappable.
        Assert.True(game.Shows("1/2") && !game.CanTap("前のページ"));
        game.Tap("次のページ");
        Assert.True(game.CanTap("トウモロコシ") && !game.CanTap("カブ") && !game.CanTap("次のページ"));

        game.Tap("ブランド");
        // An empty tab has to say why it is empty instead of showing a blank list.
        game.WaitForText("この牧場で植えられるブランドごはんのタネを所持していません。");
        game.Screenshot("menu-seeds-empty");
        game.Tap("カップル");
        AssertRefused(game, "ハートピーチ", "カップル牧場にしか植えられません");
        game.Tap("ごはん");
        AssertRefused(game, "タマネギ", "育成スキルが足りません");

        // A seed is declined before another is chosen, so the detail window must show the second
        // one and keep nothing of the first.
        game.TapEach("トマト", "いいえ", "ナス");
        game.Locate("はい");
        game.Screenshot("menu-detail");
        Assert.True(game.Shows("ナスのタネ") && game.Shows("必要育成スキル : 2"));
        game.Tap("はい");
        game.Work(Field);
        game.WaitForFarm();
        // Crop 6 is the aubergine; reading it from the server proves that the seed chosen last is
        // the one sown.
        Assert.Equal(6, game.Server.Setup.ReadFarm(farm => farm.Crops[Field].CropId));
    }

    /// <summary>A seed lies under the question's yes: a double tap on it opens the question, which waits.</summary>
    [Fact]
    public void A_double_tap_on_a_seed_asks_before_the_sowing_starts()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            foreach (var cropId in Enumerable.Range(1, 11))
                setup.Give(ServerItem.Crop, cropId, 5);
            // A skill this high keeps a refusal for lack of skill out of the way, whichever seed
            // lies under the yes.
            setup.Edit(player => player.BaseStr = 50);
            setup.EditFarm(farm => farm.LandAt(Field).Plowed = true);
        });
        game.TapCell(Field);
        game.Tap("カブ");
        // The question is opened once only to learn where its yes stands, and is then declined.
        var yes = game.Locate("はい");
        game.Tap("いいえ");
        // Without this wait the double tap could still meet the old question and answer it.
        game.WaitForTextGone("このごはんを栽培しますか？");
        game.DoubleTapAt(yes);
        // The default value means that no action has begun: the second tap did not count as a yes.
        Assert.Equal(default, game.Farm.Action.InActionClass);
        Assert.True(game.CanTap("はい") && game.Shows("このごはんを栽培しますか？"));
    }

    [Fact]
    public void Pens_keep_their_order_over_a_restart_and_objects_have_their_own()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Give(ServerItem.Cage, 3000, 1);
            foreach (var objectId in (int[])[1, 2, 3, 4, 5, 6, 7, 8, 104, 401])
                setup.Give(ServerItem.Object, objectId, 2);
        });
        // The minute sets the two pens apart in time, so that an order by age has a definite
        // result.
        game.Advance(TimeSpan.FromMinutes(1));
        game.Server.Setup.Give(ServerItem.Cage, SmallPen, 1);
        game.WaitForFarm();
        // The second pen was given while the game ran, and the farm is loaded again before the
        // list is opened.
        game.ReloadFarm();

        OpenPens();
        // The button names the order in use. Newest first puts the wooden pen, given a minute
        // later, ahead; tapping the button turns to the other order, where the rose hedge leads.
        Assert.False(BonusFirst());
        game.Tap("新しい順");
        // A pen with a bonus shows its rate, and one without shows nothing rather than a rate of
        // zero.
        Assert.True(BonusFirst() && game.Shows("20.0%") && !game.Texts.Contains("0.0%"));
        game.Screenshot("menu-pens");
        // The order chosen has to outlive the game itself, not just the menu.
        game.Restart();
        game.EnterFarm();
        OpenPens();
        Assert.True(BonusFirst());

        var animation =
            PicturePaths.CachePath(ItemPaths.AnimationFile(ItemPaths.ObjectFolder, ItemPaths.ObjectName(1)));
        // With its cached animation moved away, the object can only be shown if the game fetches
        // or makes the file again, which the check for its existence below confirms.
        File.Move(animation, animation + ".lost");
        game.TapEach("耕す", "オブジェクト");
        game.Locate("新しい順");
        Assert.True(File.Exists(animation));
        game.Screenshot("menu-objects");
        game.Tap("2マス");
        AssertRefused(game, "ハートのアーチ", "カップル牧場にしか置けません");
        game.Tap("1マス");
        game.TapEach("まるい木", "はい");
        game.Work(Field);
        game.WaitForFarm();
        // Two trees were given and one was placed. The refused arch before it must not have
        // disturbed this.
        Assert.Equal(1, game.Server.Setup.Count(ServerItem.Object, Tree));

        void OpenPens()
        {
            game.TapCell(Field);
            game.Tap("どうぶつの庭");
        }

        // Entries run from left to right, so the smaller X comes first.
        bool BonusFirst() => game.Locate("バラの生けがき(小)").X < game.Locate("木のさくの庭(小)").X;
    }

    [Fact]
    public void An_animal_is_grazed_brushed_and_fed_what_is_in_stock()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Place(ServerItem.Cage, SmallPen, PenCorner);
            foreach (var animalId in (int[])[101, 102, 201, 202, 301, 302, 501])
                setup.Give(ServerItem.Animal, animalId, 1);
            setup.Give(ServerItem.CropS, Turnip, 2);
            setup.Give(ServerItem.Item, Brush, 1);
        });
        game.TapCell(InPen);
        // Two animals with the same X stand one above the other, in one column of the list.
        Assert.Equal(game.Locate("ニワトリ").X, game.Locate("ウシ").X, 0.1);
        game.Screenshot("menu-animals");
        game.TapEach("ニワトリ", "はい");
        game.Work(InPen);

        game.TapCell(InPen);
        game.Tap("アイテム");
        game.TapEach("つやつやブラシ");
        // Fertilizer is for crops, so an animal's menu must not offer that tab.
        Assert.False(game.Shows("肥料"));
        game.Tap("はい");
        game.Work(InPen);
        game.WaitForFarm();
        Assert.Equal(0, game.Server.Setup.Count(ServerItem.Item, Brush));

        game.TapCell(InPen);
        game.Tap("カブ", index: 0);
        game.Screenshot("menu-food");
        Assert.True(game.Shows("どのごはんを与えますか"));

        // The row of food never scrolls, so a finger that slides a little on a row and lifts still chooses it.
        // The choice turns the loading circle before it logs which row it was, the fourth after the one item.
        var sRank = game.Locate("カブ", index: 2);
        var taps = LoggedTaps(game, () => game.Drag(sRank, sRank + new Vector2(40, 0), frames: 4, flick: true));
        // Rows are numbered from zero, so the fourth row logs 3.
        Assert.Equal([("OnListTap : 3", true)], taps);
        game.Work(InPen);
        game.WaitForFarm();
        // One of the two S-rank turnips is gone, which shows that the row logged was also the one
        // fed to the animal.
        Assert.Equal(1, game.Server.Setup.Count(ServerItem.CropS, Turnip));
    }

    /// <summary>
    /// A row of a menu of goods turns the loading circle before it logs the row's id, and the detail window stops
    /// the circle as it opens. The farm learns the choice: an animal, a pen or an object is also the target of its
    /// next action, even one that is refused; a rank-fixing item sets the rank that a crop will take, and logs it,
    /// which other items leave as it was.
    /// </summary>
    [Theory]
    [InlineData("seeds", "カブ", Turnip, NoTarget, CropRank.Seed, "OnListTap : 1")]
    [InlineData("animals", "ニワトリ", Hen, Hen, CropRank.Seed, "OnListTap : 101")]
    [InlineData("animals", "ウシ", Cow, Cow, CropRank.Seed, "OnListTap : 501")]
    [InlineData("items", "すくすく肥料", Fertilizer, NoTarget, CropRank.Seed, "OnListTap : 201")]
    [InlineData("items", "Sパワー,みどりのSパワー", SPower, NoTarget, CropRank.S,
        "OnListTap : 502,itemFixRankVal : S")]
    [InlineData("items", "Sパワー,みどりのSパワー,いいえ,肥料,すくすく肥料", Fertilizer, NoTarget, CropRank.S,
        "OnListTap : 502,itemFixRankVal : S,OnListTap : 201")]
    [InlineData("pens", "木のさくの庭(小)", SmallPen, SmallPen, CropRank.Seed, "OnListTap : 1000")]
    [InlineData("objects", "まるい木", Tree, Tree, CropRank.Seed, "OnListTap : 1")]
    [InlineData("objects", "2マス,ハートのアーチ", HeartArch, HeartArch, CropRank.Seed, "OnListTap : 104")]
    public void A_row_of_goods_turns_the_circle_logs_its_id_and_tells_the_farm_what_it_means(
        string menu, string taps, int id, int target, CropRank fixedRank, string log)
    {
        // The menu's name decides what is in stock and what state the land is in, since a seed
        // needs plowed soil, an item a crop and an animal a pen.
        using var game = TestGame.AtFarm(setup =>
        {
            switch (menu)
            {
                case "seeds":
                    setup.Give(ServerItem.Crop, Turnip, 2);
                    setup.EditFarm(farm => farm.LandAt(Field).Plowed = true);
                    break;
                case "animals":
                    setup.Place(ServerItem.Cage, SmallPen, PenCorner);
                    setup.Give(ServerItem.Animal, Hen, 1);
                    setup.Give(ServerItem.Animal, Cow, 1);
                    setup.Edit(player => player.BaseStr = 1);
                    break;
                case "items":
                    setup.Plant(Tomato, [Field], ripe: false);
                    setup.Give(ServerItem.Item, Fertilizer, 1);
                    setup.Give(ServerItem.Item, SPower, 1);
                    break;
                case "pens":
                    setup.Give(ServerItem.Cage, SmallPen, 1);
                    break;
                // Both objects are in stock, though the arch cannot be placed on the player's own
                // farm; its row must still set the target.
                default:
                    setup.Give(ServerItem.Object, Tree, 1);
                    setup.Give(ServerItem.Object, HeartArch, 1);
                    break;
            }
        });
        game.TapCell(menu == "animals" ? InPen : Field);
        // Seeds and animals have no case here because the tap on the cell opens their menu at
        // once.
        switch (menu)
        {
            case "items":
                game.Tap("アイテム");
                break;
            case "pens":
                game.Tap("どうぶつの庭");
                break;
            case "objects":
                game.Tap("オブジェクト");
                break;
        }

        var logged = LoggedTaps(game, () =>
        {
            // Tabs and rows are tapped alike, but only rows log. In the longest case five labels
            // give three lines: the S power logs its id and its rank, the no and the tabs log
            // nothing, and the fertilizer logs its id.
            foreach (var label in taps.Split(','))
            {
                game.Locate(label);
                game.Tap(label);
            }
        });
        // Each expected line is paired with true, as the circle must already turn when the line is
        // written.
        Assert.Equal([.. log.Split(',').Select(line => (line, true))], logged);
        // The window offers the entry, or says why it cannot be had.
        game.WaitUntil(() => game.CanTap("はい") || game.CanTap("OK"));
        Assert.False(Shell.Loading.IsLoading);
        var action = MainFarmBase.Current!.Action;
        // In the case that goes on from the S power to the fertilizer, the id is the fertilizer's
        // while the fixed rank is still S.
        Assert.Equal((id, target, fixedRank), (action.SelectId, action.ActionTargetId, action.ItemFixRankVal));
    }

    [Fact]
    public void A_crop_takes_an_item_of_the_chosen_tab_and_closing_gives_the_farm_back()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Plant(Tomato, [Field]);
            foreach (var itemId in (int[])[201, 202, 502])
                setup.Give(ServerItem.Item, itemId, 3);
        });
        game.TapCell(Field);
        game.TapEach("アイテム", "虫除け");
        // Nothing of this tab is in stock; closing from here must leave the farm ready for the
        // next tap on the same field.
        game.WaitForText("虫除けスプレーは所持していません。");
        game.Tap("閉じる");

        game.TapCell(Field);
        game.Tap("アイテム");
        game.Locate("すくすく肥料");
        game.Screenshot("menu-items");
        game.TapEach("Sパワー", "みどりのSパワー", "はい");
        game.Work(Field);
        game.WaitForFarm();
        // One of three is used up, so the item was spent once.
        Assert.Equal(2, game.Server.Setup.Count(ServerItem.Item, 502));
    }

    /// <summary>A plowed field opens the seeds, and a crop's menu the items, in the frame of the tap.</summary>
    [Fact]
    public void The_rim_of_a_menu_of_goods_is_painted_from_the_press_or_while_the_button_shows_at_the_size_shown()
    {
        const int Growing = 445;
        using var game = TestGame.AtFarm(setup =>
        {
            setup.EditFarm(farm => farm.LandAt(Field).Plowed = true);
            setup.Plant(Tomato, [Growing], ripe: false);
            setup.Give(ServerItem.Item, 201, 1);
        });
        game.WaitForFarm();
        // The point of a cell on the screen depends on the view, so the camera moves before the
        // point is taken.
        game.LookAt(Field);
        var field = game.CellPoint(Field);
        // The finger is only put down here. The rim has to be foreseen from the press, before the
        // release opens the menu.
        var fromPress = PaintedAhead.WhileComing(game, "menu_panel_rim", () =>
        {
            game.Stage.Touch.Press(field);
            game.Step();
        });
        game.Stage.Touch.Release(field);
        game.WaitForText("タネをえらぶ");
        AssertShownAt(fromPress);
        game.Tap("閉じる");

        // Here the trigger is the item button coming into view, before anyone taps it.
        var fromButton = PaintedAhead.WhileComing(game, "menu_panel_rim", () =>
        {
            game.TapCell(Growing);
            game.Locate("アイテム");
        });
        game.Tap("アイテム");
        game.Locate("すくすく肥料");
        AssertShownAt(fromButton);

        // Once the buttons are gone, what was painted for them is not held for them any longer.
        var forgone = false;
        // The flag keeps its value once set, so a single frame that gives the picture up is
        // enough, whichever frame that is.
        PaintedAhead.Drawing(game, list => forgone |= list.Forgone.Contains(fromButton.Picture), () =>
        {
            game.Tap("閉じる");
            game.WaitForFarm();
            game.Play(1.5);
        });
        Assert.True(forgone);

        // A picture foreseen at another size would have to be painted again when shown, so the two
        // sizes may differ by a pixel at most. Single also demands that the rim is drawn exactly
        // once.
        void AssertShownAt(PaintedPicture foreseen)
        {
            var shown = game.Stage.Look().Quads.ToArray().Single(quad => quad.Texture == foreseen.Picture).Bounds.Size;
            Assert.Equal(foreseen.Size.X, shown.X, tolerance: 1);
            Assert.Equal(foreseen.Size.Y, shown.Y, tolerance: 1);
        }
    }

    [Fact]
    public void The_tables_decide_what_comes_first_what_is_out_of_date_and_what_stays_off_the_couple_farm()
    {
        const int Growing = 445;
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Marry();
            setup.Plant(Tomato, [Growing], ripe: false, FarmKind.Couple);
            setup.EditFarm(farm => farm.LandAt(Field).Plowed = true, FarmKind.Couple);
            // Gives ids 1 and 2 of the seeds and 201 and 202 of the items, so each pair differs
            // only by what the tables say.
            foreach (var (kind, id) in new[] { (ServerItem.Crop, Turnip), (ServerItem.Item, 201) })
            {
                setup.Give(kind, id, 1);
                setup.Give(kind, id + 1, 1);
            }
        });
        game.WaitForFarm();
        game.Visit(FarmType.Couple);
        // The tables in memory are changed before the menus open, so their values and not the ids
        // must decide what is shown.
        var (turnip, carrot) = (GameData.Masters.GetMasterCropData(1), GameData.Masters.GetMasterCropData(2));
        (turnip.Ungivable, carrot.Ungivable, carrot.FarmCoupleOnly) = (0, 1, FarmLimit.Own);
        var (current, expired) = (GameData.Masters.GetMasterItemData(201), GameData.Masters.GetMasterItemData(202));
        expired.EdDttm = "2020-01-01 00:00:00";

        game.TapCell(Field);
        // The carrot, marked ungivable and limited to own farms, must stand at the larger Y of the
        // two.
        Assert.True(game.Locate(carrot.Name).Y > game.Locate(turnip.Name).Y);
        AssertRefused(game, carrot.Name, "個人の牧場にしか植えられません");
        game.Tap("閉じる");

        game.TapCell(Growing);
        game.Tap("アイテム");
        game.Locate(current.Name);
        // Both items are in stock, but the one whose end date has passed is left out.
        Assert.False(game.CanTap(expired.Name));
        game.Tap("button_138");
        game.WaitForScene(SceneName.Shop);
    }

    /// <summary>
    /// The rows that the touch logs as tapped and the ranks it logs as fixed, each with whether the loading circle
    /// turned then.
    /// </summary>
    private static List<(string Line, bool Loading)> LoggedTaps(TestGame game, Action touch)
    {
        List<(string, bool)> taps = [];
        // The circle is looked at inside the handler, at the very moment of the line; a check
        // after the touch would find it stopped.
        game.OnLogged = line =>
        {
            if (line.StartsWith("OnListTap", StringComparison.Ordinal)
                || line.StartsWith("itemFixRankVal", StringComparison.Ordinal))
                taps.Add((line, Shell.Loading.IsLoading));
        };
        var stage = ServerEnvironment.Current;
        // The stage is Develop only while the touch runs. The finally block puts it back and
        // removes the handler even if the touch fails, so later tests are not affected.
        ServerEnvironment.Chosen.Stage = ServerStage.Develop;
        try
        {
            touch();
        }
        finally
        {
            (game.OnLogged, ServerEnvironment.Chosen.Stage) = (null, stage);
        }

        return taps;
    }

    /// <summary>
    /// Expects the list that holds the entry to be open and leaves it open again: the refusal
    /// offers OK alone, and tapping it closes the window.
    /// </summary>
    private static void AssertRefused(TestGame game, string entry, string reason)
    {
        game.Tap(entry);
        game.Locate("OK");
        game.Screenshot("menu-detail-refused");
        Assert.True(game.Shows(reason) && !game.CanTap("はい"));
        game.Tap("OK");
    }
}
