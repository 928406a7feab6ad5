/*
 * Checks what the menu of a tapped cell offers for land, crops, animals, pens, objects and the
 * house, and how its buttons switch, end or bulk-run an action. Tests seed a farm, tap a cell and
 * hand the expected captions to Offers, which compares them with the active buttons on the farm's
 * Gui. The running action has no button of its own, so the set changes with each switch. Two tests
 * tap twice at one point, to show that the second tap does not reach what lies beneath.
 */
using Wendra.Game.Farm;
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Cells;

namespace Wendra.Tests.Journeys.Farm.Hud;

/// <summary>The buttons and panels that a tapped cell offers.</summary>
public sealed class CellMenuJourney
{
    /// <summary>
    /// The captions that Offers takes into account. Others, such as OK and キャンセル, are ignored, so a
    /// new menu button has to be added here before its unexpected appearance can fail a test.
    /// </summary>
    private static readonly string[] Captions =
    [
        "オブジェクト", "どうぶつの庭", "植える", "平地に戻す", "水やり", "虫取り", "収穫", "破棄", "アイテム",
        "なでる", "エサやり", "売却", "設置", "移動", "反転", "撤去", "一括撤去", "一括",
    ];

    [Fact]
    public void Land_and_crops_offer_what_is_not_running()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Plant(Tomato, [420]);
            setup.Plant(Tomato, [445], ripe: true);
            // 7300 seconds are 2 hours, 1 minute and 40 seconds; the panel drops the rest and
            // shows 02時間01分.
            setup.EditFarm(farm => farm.Crops[420].Guard = 7300);
        });
        game.TapCell(447);
        Offers(game, "hud-soil", "オブジェクト", "どうぶつの庭");
        game.Tap("キャンセル");

        game.TapCell(420);
        Offers(game, "hud-growing", "破棄", "アイテム", "一括");
        Assert.True(game.Shows("トマト") && game.Shows("収穫まで ") && game.Shows("残り02時間01分"));
        game.Tap("破棄");
        // Now that discarding runs, its button is gone and 水やり is offered as the way back.
        Offers(game, "hud-discarding", "水やり", "アイテム");
        Assert.False(game.Shows("収穫まで"));
        game.Tap("キャンセル");

        game.TapCell(445);
        // Harvesting is the action under way on a ripe crop, so of the listed captions the bulk
        // run alone is left.
        Offers(game, "hud-ripe", "一括");
        Assert.True(game.Shows("収穫まで 0分"));
    }

    /// <summary>
    /// The plate's buttons lie over the top bar's, which come back as the action ends: the second tap of a double tap
    /// must not take the player to the quests or the board.
    /// </summary>
    [Theory]
    [InlineData("OK")]
    [InlineData("キャンセル")]
    public void A_double_tap_that_ends_an_action_stays_on_the_farm(string button)
    {
        using var game = TestGame.AtFarm();
        game.TapCell(520);
        // OK needs marked cells to have something to send, while cancelling is tried with none.
        if (button == "OK")
            game.SwipeCells(520, 523);
        // The place is looked up once, because the button is gone by the second tap and could not
        // be found again.
        var point = game.Locate(button);
        game.TapAt(point);
        game.Play(0.35);
        // The test means something only if the farm is back under the second tap, so this fails
        // when the pause has become too short.
        Assert.True(game.Farm.IsPhase(FarmPhase.Wait), "The farm had not come back by the second tap.");
        game.TapAt(point);
        game.Play(1);
        Assert.Equal(SceneName.MainFarm, game.Scene);
        Assert.False(game.Shows("マイ掲示板"), "The board's menu opened.");
        // OK must send one request although the point was tapped twice, and cancelling must send
        // none.
        Assert.Equal(button == "OK" ? 1 : 0, game.Wire.Count("farm.plow_field"));
        game.WaitForFarm();
    }

    /// <summary>
    /// Drawn near and moved aside, the farm lies under the menu's buttons, and the action that a button starts takes a
    /// tap on a cell at once: the second tap of a double tap on 破棄 must not mark the crop under it to be thrown
    /// away, while a tap there a moment later still does.
    /// </summary>
    [Fact]
    public void A_double_tap_on_a_button_that_starts_an_action_marks_no_cell_under_it()
    {
        using var game = TestGame.AtFarm();
        // With a crop on each cell, whatever part of the field lies under the button can be
        // marked. Planting happens on the server, so the farm is reloaded afterwards.
        var everywhere = Enumerable.Range(0, game.Farm.Grid.FarmColliders.Length).ToArray();
        game.Server.Setup.Plant(Tomato, everywhere);
        game.ReloadFarm();
        for (var turn = 0; turn < 8; turn++)
            game.Wheel(1);
        // The farm is dragged from the middle of the screen six times by the same step, to bring
        // it under the menu's buttons.
        var middle = game.Stage.ScreenSize / 2;
        for (var drag = 0; drag < 6; drag++)
            game.Drag(middle, middle + new Vector2(200, 120));
        game.WaitForFarm();
        // The drags have moved the cells, so the one now nearest to the middle is searched for.
        game.TapAt(game.CellPoint(everywhere.MinBy(id => Vector2.Distance(game.CellPoint(id), middle))));

        var point = game.Locate("破棄");
        game.DoubleTapAt(point);
        // The first tap of the pair must have done its work and started the removal, before it is
        // checked that the second marked nothing.
        Assert.True(game.Farm.Action.Is(FarmObject.ClassId.Crop, (int)Crop.ActionNo.Remove));
        Assert.DoesNotContain(true, game.Farm.Action.IsAction);
        // The counterpart: one tap at the same point does mark a crop, so the empty result above
        // came from the guard and not from a bare spot.
        game.TapAt(point);
        Assert.True(game.Farm.Action.IsAction.Contains(true), "No crop lies under the button.");
    }

    [Fact]
    public void A_field_offers_sowing_with_its_cost_and_a_bulk_run_without_hp_turns_the_bar_red()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Plant(Tomato, [420]);
            setup.Edit(player => player.Hp = 3);
        });
        // Plows the cell first, with one tap to open, one to mark and OK to send, since sowing is
        // offered on a plowed field.
        game.TapCell(447);
        game.TapCell(447);
        game.Tap("OK");
        game.TapCell(447);
        game.Tap("button_l_flat");
        Offers(game, "hud-field", "植える");
        Assert.True(game.Shows("HP - 2"));
        game.Tap("キャンセル");

        game.TapCell(420);
        game.Tap("一括");
        game.WaitForText("HPが");
        game.Screenshot("hud-no-hp");
        // The HP left after the plowing does not pay for even one cell, so the bulk run marks
        // nothing.
        Assert.Equal(0, game.Farm.Action.ActionCount);
    }

    [Fact]
    public void An_animal_offers_its_other_actions_and_moving_gives_way_only_to_turning()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Place(ServerItem.Cage, SmallPen, 396);
            setup.Graze(Hen, 422);
            setup.EditFarm(farm => farm.AnimalAt(422)?.Feed(CropRank.A));
        });
        game.TapCell(422);
        // Offers compares whole sets, so なでる, which is among the known captions, must be missing
        // here.
        Offers(game, "hud-animal", "アイテム", "エサやり", "売却", "移動", "反転", "一括");
        Assert.True(game.Shows("育成完了まで ") && game.Shows("残り5回"));

        game.Tap("移動");
        // Picks the animal up at 422 and sets it down on 448. With a move begun, turning is the
        // one listed action still offered.
        game.TapCell(422);
        game.TapCell(448);
        Offers(game, "hud-animal-moving", "反転");
        game.Tap("反転");
        // The farm takes no tap while the second of a double tap may still come.
        game.Play(SettlingSheet.Seconds);
        Assert.True(game.Shows("反転させたいどうぶつをタップ。") && game.CanTap("移動"));
        game.Tap("キャンセル");

        game.TapCell(396);
        Offers(game, "hud-pen", "設置", "移動", "反転", "撤去", "一括撤去");
    }

    [Fact]
    public void The_edit_modes_switch_in_place_and_everything_can_be_taken_back_at_once()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            // Two hives, so that the second can be tapped in each mode below while the first
            // opened the menu.
            setup.Place(ServerItem.Object, Beehive, 447);
            setup.Place(ServerItem.Object, Beehive, 449);
        });
        game.TapCell(447);
        Offers(game, "hud-object", "設置", "移動", "反転", "撤去", "一括撤去");
        Assert.True(game.Shows(" 4%UP"));
        Assert.Equal(Beehive, Target());

        game.TapEach("移動", "反転");
        game.WaitForText("反転させたいオブジェクトをタップ。");
        game.Screenshot("hud-edit-modes");
        Assert.True(game.ShowsPicture("button_009_1") && game.ShowsPicture("button_083_0"));

        // Each switch of mode forgets the thing edited; turning, picking to move and removing each name it.
        foreach (var mode in (string[])["反転", "移動", "撤去"])
        {
            // Turning is already running from the taps above, so its button is not there to be
            // tapped in the first round.
            if (mode != "反転")
                game.Tap(mode);
            Assert.Equal(FarmAction.NoTarget, Target());
            game.TapCell(449);
            Assert.Equal(Beehive, Target());
        }

        game.Tap("一括撤去");
        game.WaitForText("オブジェクトを一括撤去しました");
        // Both hives are gone by now, so a second bulk removal has nothing to take and must say
        // so.
        game.TapEach("設置", "一括撤去");
        game.WaitForText("撤去できるオブジェクトがありません");
        game.Tap("OK");
        // Waits for the server to have both hives back in the player's stock, as the request may
        // still be on its way.
        game.WaitUntil(() => game.Server.Setup.Count(ServerItem.Object, Beehive) == 2);

        // Reads the current farm's action anew at each call, so the value after a switch of mode
        // is never a kept one.
        static int Target() => MainFarmBase.Current!.Action.ActionTargetId;
    }

    [Fact]
    public void The_house_opens_its_three_windows()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => (player.Level, player.Gold) = (30, 500)));
        game.WaitForFarm();
        foreach (var (button, shot) in new[] { ("畑を増やす", "fields"), ("牧場拡大", "land"), ("倉庫拡張", "warehouse") })
        {
            // Declining closes the window, so the house is tapped again for each of the three
            // buttons.
            game.TapCell(HouseObject.FirstFieldId);
            game.WaitForText("牧場拡張(現在");
            game.Screenshot("hud-house");
            game.Tap(button);
            game.Locate("はい");
            game.Screenshot("hud-add-" + shot);
            game.Tap("いいえ");
        }

        game.WaitForFarm();
        // All three offers were declined, so the 500 gold must be untouched on the server.
        Assert.Equal(500, game.Server.Setup.Player().Gold);
    }

    [Fact]
    public void With_every_field_bought_the_window_only_says_so_and_closes()
    {
        // 999 steps put the player at the end of the field extensions, where the window has no
        // price to ask.
        using var game = TestGame.AtFarm(setup => setup.Edit(player => (player.Level, player.FieldSteps) = (30, 999)));
        game.WaitForFarm();
        game.TapCell(HouseObject.FirstFieldId);
        game.Tap("畑を増やす");
        game.WaitForText("畑の数が最大のため");
        game.Locate("button_193");
        // There is nothing to agree to, so the window has the closing button and no はい.
        Assert.False(game.Shows("はい"));
        game.Screenshot("hud-add-fields-max");
        game.Tap("button_193");
        game.WaitForFarm();
    }

    [Fact]
    public void The_bulk_run_passes_over_unripe_crops_and_spreads_a_large_farm_over_frames()
    {
        // Five cells in each of ten rows, 25 ids apart: 370 to 374 first, 595 to 599 last, 50 in
        // all.
        int[] cells = [.. Enumerable.Range(14, 10).SelectMany(row => Enumerable.Range(row * 25 + 20, 5))];
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Edit(player => (player.Level, player.Hp, player.FieldSteps) = (60, 300, 50));
            // The first five cells stay unripe and the other 45 are ripe. The 300 HP cover them
            // easily, at 45 × 2 = 90.
            setup.Plant(Tomato, cells[..5]);
            setup.Plant(Tomato, cells[5..], ripe: true);
        });
        game.TapCell(448);
        game.Tap("一括");
        // The marks are spread over several frames, so the count is waited for. It stops at 45
        // because the five unripe crops are passed over.
        game.WaitUntil(() => game.Farm.Action.ActionCount == 45);
        game.Play(0.2);
        game.Screenshot("hud-bulk");
        Assert.False(game.Shows("収穫まで"));
        game.Tap("OK");
        game.WaitUntil(() => game.Server.Setup.ReadFarm(farm => farm.Crops.Values.Count(crop => crop.IsRipe)) == 0);
    }

    /// <summary>
    /// Yields the captions of the active buttons on the farm's Gui. A button without a texture
    /// gives null, which falls away when Offers intersects with Captions.
    /// </summary>
    private static IEnumerable<string?> ButtonCaptions(TestGame game) => game.Farm.Gui.GetInTree<Gui3DTextureBase>()
        .Where(button => button.IsButton && button.Owner.IsActive)
        .Select(button => button.Renderer.Texture?.Caption);

    /// <summary>
    /// Plays a second so that the menu has settled, then compares the offered captions as a set.
    /// Both sides are sorted, so the order on the screen does not matter, and Intersect counts a
    /// caption drawn twice once.
    /// </summary>
    private static void Offers(TestGame game, string screenshot, params string[] buttons)
    {
        game.Play(1);
        game.Screenshot(screenshot);
        Assert.Equal(buttons.Order(), ButtonCaptions(game).Intersect(Captions).Order());
    }
}
