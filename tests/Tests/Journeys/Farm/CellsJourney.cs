/*
 * Plays single cells of the farm by tap and by clock, and checks what they show, what they allow
 * and what reaches the server. Each test arranges its farm through Open, acts on cells by their
 * numbers, and then compares the icon, look or kind of a cell, the fields of the request that
 * Commit returns, or the stored state on client or server. BusyFarm is the arrangement shared by
 * the test of the icons and the test of the animation files, so a change to it touches both.
 */
using Wendra.Engine.Animation;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.LandLevels;
using Wendra.Game.Farm.Painting;
using static Wendra.Tests.Journeys.Farm.FarmScene;

namespace Wendra.Tests.Journeys.Farm;

/// <summary>What each kind of cell shows and allows, with the farm's animations on and off.</summary>
public sealed class CellsJourney
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_cell_shows_its_most_pressing_state_and_moves_on_with_the_clock(bool animated)
    {
        using var game = Open(animated, BusyFarm);
        game.Play(1);
        // Positive notches bring the view closer, here around cell 496.
        for (var turns = 0; turns < 4; turns++)
            game.Wheel(1, game.CellPoint(496));
        game.Screenshot(animated ? "cells" : "cells-still");
        (int Cell, string Icon)[] icons =
        [
            (420, "harvest"), (421, "insect"), (422, "dry"), (423, "guard"), (424, "manure1"),
            (471, "ship"), (472, "food"), (473, "complete"), (496, "child"), (497, "love"), (498, "srank"),
        ];
        // Contains is enough here, as the picture names carry more than the listed word.
        Assert.All(icons, expected => Assert.Contains(expected.Icon, game.IconOn(expected.Cell)));
        // A watered crop that is still growing has nothing to tell. IconOn gives an empty string
        // when the icon is missing or inactive.
        Assert.Equal("", game.IconOn(395));
        // Cell 521 holds the chick. After the clock moves on it must have the look 01, the one
        // hens have.
        Assert.Contains("animal_0001_02", game.LookOf(521));

        game.Advance(TimeSpan.FromMinutes(50));
        game.Play(0.2f);

        // The watered crop has reached the look of the ripe one on 420, while the crop with the
        // insect, set to half its growth, is only at look 1 after the same 50 minutes.
        Assert.Contains("crop_0000003_3", game.LookOf(395));
        Assert.Contains("crop_0000003_1", game.LookOf(421));
        Assert.Contains("animal_0001_01", game.LookOf(521));
    }

    [Fact]
    public void Closing_the_item_menu_lets_the_crops_grow_again()
    {
        using var game = Open(animated: true, setup => setup.Plant(Turnip, [447]));

        game.TapCell(447);
        game.Play(0.5f);
        game.Screenshot("cell-gauge");
        game.TapEach("アイテム", "閉じる");
        game.WaitForFarm();
        // Three minutes are enough for a turnip to ripen, so the harvest icon proves that growth
        // went on once the menu had closed.
        game.Advance(TimeSpan.FromMinutes(3));
        game.Play(0.2f);

        Assert.Contains("harvest", game.IconOn(447));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rank_item_passes_over_ripe_and_treated_crops_and_stops_when_it_runs_out(bool animated)
    {
        using var game = Open(animated, setup =>
        {
            // Five crops, of which 420 is ripe and 421 already has a fixed rank. That leaves 422,
            // 423 and 446 as candidates for two items, so the bulk run must end one short.
            setup.Plant(Tomato, [420], ripe: true);
            setup.Plant(Tomato, [421, 422, 423, 446]);
            setup.EditFarm(farm => farm.Crops[421].FixedRank = CropRank.S);
            setup.Give(ServerItem.Item, 501, 2);
        });

        game.TapCell(422);
        game.TapEach("アイテム", "Sパワー", "みどりのAパワー", "はい");
        game.TapCell(421);
        game.WaitForText("すでに使っているため使用できません");
        game.Tap("一括");
        game.WaitForText("みどりのAパワー 残り0個");
        game.Play(0.5f);
        game.Screenshot(animated ? "cell-item" : "cell-item-still");

        game.Commit("farm.use_item");
        // In order of field number: 420 is passed over as ripe, 421 keeps its S, 422 and 423 take
        // the two items, and 446 gets nothing. A crop without a fixed rank reads as Seed.
        Assert.Equal(
            [CropRank.Seed, CropRank.S, CropRank.A, CropRank.A, CropRank.Seed],
            game.Server.Setup.ReadFarm(farm => farm.Crops.Values.OrderBy(crop => crop.FieldId).ToList())
                .Select(crop => crop.FixedRank));
    }

    [Fact]
    public void A_bulk_run_with_no_fertiliser_left_says_so_though_only_ripe_crops_remain()
    {
        using var game = Open(animated: false, setup =>
        {
            // The only crop that can take the only fertiliser. Once it is used, the bulk run meets
            // two ripe crops and an empty stock at the same time, and the empty stock is what must
            // be told.
            setup.Plant(Tomato, [421]);
            setup.Plant(Tomato, [420, 422], ripe: true);
            setup.Give(ServerItem.Item, Fertilizer, 1);
        });

        game.TapCell(421);
        game.TapEach("アイテム", "すくすく肥料", "はい");
        game.TapCell(421);
        game.WaitForText("すくすく肥料 残り0個");
        game.Tap("一括");

        game.WaitForText("アイテムがありません");
        // The one action is the tap on 421; the bulk run must not add another.
        Assert.Equal(1, game.Farm.Action.ActionCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_animal_moved_twice_and_turned_in_one_request_stays_so_after_a_restart(bool animated)
    {
        using var game = Open(animated, setup =>
        {
            setup.Place(ServerItem.Cage, LargePen, 445);
            setup.Graze(Cow, 471);
            setup.EditFarm(farm => farm.AnimalAt(471)?.Feed(CropRank.B));
        });

        game.TapCell(471);
        game.Tap("移動");
        // The cow goes from 471 to 472, and 420 is then refused because it lies outside the pen.
        // The refusal must not end the move, as the tap on 497 below still carries the cow on.
        Array.ForEach([471, 472, 420], game.TapCell);
        game.WaitForText("どうぶつの庭の外には移動できません");
        game.Play(3);
        game.TapCell(497);
        game.Tap("反転");
        game.TapCell(497);
        game.Screenshot(animated ? "cell-cow" : "cell-cow-still");

        // The two moves and the turn become one entry: the cell where the cow stood at the start,
        // the cell where it ended, and 1 for turned. The stop at 472 leaves no trace.
        Assert.Equal("[[471,497,1]]", game.Commit("farm.move_animal")["ids"]);
        Assert.Equal(("Soil", "Animal"), (game.KindOf(471), game.KindOf(497)));
        Assert.True(game.Farm.Grid.FarmObjectImages[497]?.Get<FarmObjectImage>()?.Mirrored);

        // The same checks again after a restart show that the result was stored and not only
        // drawn.
        game.RestartAtFarm();
        Assert.Equal(("Soil", "Animal"), (game.KindOf(471), game.KindOf(497)));
        Assert.True(game.Farm.Grid.FarmObjectImages[497]?.Get<FarmObjectImage>()?.Mirrored);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_brand_crop_is_thrown_away_and_its_field_trodden_flat(bool animated)
    {
        using var game = Open(animated, setup => setup.Plant(BrandCrop, [447]));
        // The field under a brand crop has its own picture, field_2, which makes it possible to
        // see below that field and crop vanish together.
        Assert.Contains(game.Describe(), cell => cell.Contains("field_2"));

        game.TapCell(447);
        game.Tap("破棄");
        game.TapCell(447);
        // One frame is enough: the picture changes at the tap, before the request is sent.
        game.Step();
        Assert.DoesNotContain(game.Describe(), cell => cell.Contains("field_2") || cell.Contains("crop_"));
        game.Commit("farm.remove_crop");

        // Throwing the crop away leaves an empty field behind, so flattening it is a second action
        // with its own request.
        game.TapCell(447);
        game.Tap("平地に戻す");
        game.TapCell(447);
        game.Commit("farm.restore_field");
        // Flat ground is plain soil with no field picture at all, hence the null.
        Assert.Equal(("Soil", null), (game.KindOf(447), game.Farm.Grid.FarmFieldImages[447]));
    }

    [Fact]
    public void An_animal_takes_one_rank_item_and_no_second()
    {
        using var game = Open(animated: true, setup =>
        {
            setup.Place(ServerItem.Cage, LargePen, 445);
            setup.Graze(Cow, 471);
            setup.EditFarm(farm => farm.AnimalAt(471)?.Feed(CropRank.B));
            setup.Give(ServerItem.Item, Ids.Brush, 2);
        });

        // The first brush is sent to the server before the second try, so the refusal concerns an
        // item already used and not one still waiting for OK.
        Brush();
        game.Commit("farm.use_animal_item");
        Brush();

        game.WaitForText("すでに使用しています");
        // Two were given and one was used; the refused try must not cost the other.
        Assert.Equal(1, UserData.GetHaveItem(Ids.Brush).Count);

        void Brush()
        {
            game.TapCell(471);
            game.TapEach("アイテム", "つやつやブラシ", "はい");
            game.TapCell(471);
        }
    }

    [Fact]
    public void A_full_warehouse_is_extended_on_the_way_to_removing_an_object()
    {
        using var game = Open(animated: true, setup => setup.Place(ServerItem.Object, Tree, 447));
        // With room for 0 objects the warehouse counts as full while still empty, so taking away a
        // single tree is enough to bring up the question.
        UserData.User.ObjectCap = 0;

        game.TapCell(447);
        game.Tap("撤去");
        game.WaitForText("オブジェクト倉庫がいっぱいです");
        game.Tap("はい");
        game.WaitForFarm();

        // Accepting the offer extends the warehouse by one step but does not carry out the
        // removal: the tree still stands on 447.
        Assert.Equal((1, "InstallObject"), (UserData.House.WarehouseCapStep, game.KindOf(447)));
    }

    [Fact]
    public void An_object_turned_onto_a_field_blocks_the_others_until_all_are_taken_back()
    {
        using var game = Open(animated: true, setup =>
        {
            setup.Place(ServerItem.Object, Bench, 446);
            setup.Place(ServerItem.Object, Tree, 473);
            setup.Plant(Turnip, [447]);
        });

        // The bench placed at 446 also covers 471, so it can be chosen there. Turned, it leaves
        // 471 and reaches over 447, where the turnip grows.
        game.TapCell(471);
        game.Tap("反転");
        game.TapCell(471);
        Assert.Equal(("InstallObject", "Soil", "Crop"), (game.KindOf(446), game.KindOf(471), game.KindOf(447)));
        // While the bench overlaps the crop, even choosing the tree is refused.
        game.TapCell(473);
        game.WaitForText("設置できていないオブジェクトが存在します");
        game.Play(0.5f);
        game.Screenshot("cell-blocked");
        game.Tap("一括撤去");

        // Taking all back removes the tree too, though it stood well, and names each object by the
        // cell it was placed at.
        Assert.Equal("[[446],[473]]", game.Commit("farm.set_object")["remove"]);
        Assert.Equal(1, game.Server.Setup.Count(ServerItem.Object, Bench));
    }

    [Fact]
    public void What_the_partner_placed_can_be_looked_at_but_not_edited_and_names_them_as_typed()
    {
        // Set inside the arranging callback, as the partner exists only once Marry has run, and
        // needed again afterwards to look up the owner.
        var partner = 0;
        using var game = Open(animated: true, setup =>
        {
            partner = setup.Marry();
            setup.Edit(spouse => spouse.Name = "<size=200>巨大な名前</size>", partner);
        });
        game.Visit(Game.Data.Enums.FarmType.Couple);
        var cell = UserData.Farm.Field[10].FieldId;
        var server = game.Server.Setup;
        var owner = server.Player(partner);
        // This changes the server's farm only; the game sees the tree after the reload.
        server.EditFarm(farm => farm.Add(farm.NewFixture(ServerItem.Object, Tree, cell, owner)), FarmKind.Couple);
        game.ReloadFarm();

        game.TapCell(cell);

        // The toast quotes the name with its tags: read as markup, they would have gone.
        game.WaitForText($"これは{owner.Name}が置いたオブジェクトです");
        game.Play(1);
        game.Screenshot("cell-partners-thing");
        Assert.False(game.CanTap("撤去"));
        game.Tap("戻る");
        game.WaitForFarm();
    }

    [Fact]
    public void A_risen_land_level_is_celebrated_even_while_the_markers_are_off()
    {
        using var game = Open(animated: true, setup => setup.Plant(Tomato, [447, 448]));
        game.LookAt(447);
        var marker = game.Farm.Markers.MarkerObjects[447];

        marker?.Get<LandMarker>()?.LevelUpShowStart();
        game.Play(0.6f);
        // Assert.True and Assert.False both fail on null, so a missing marker cannot pass for a
        // hidden one.
        Assert.True(marker?.IsActive);
        game.Screenshot("cell-level-up");
        game.Play(2);
        // The celebration ends by itself and leaves the marker hidden, as the markers are still
        // off. The button below turns them on.
        Assert.False(marker?.IsActive);

        game.Tap("button_323");
        game.Play(0.2f);
        Assert.True(marker?.IsActive);
        game.Screenshot("cell-levels");
    }

    /// <summary>
    /// Each thing on an animated farm plays the animation named after it, read from its file among the downloads;
    /// only the house comes with the program.
    /// </summary>
    [Fact]
    public void Every_thing_plays_the_animation_of_its_own_downloaded_file()
    {
        using var game = Open(animated: true, BusyFarm);
        (int Cell, string Folder, string Name)[] things =
        [
            (420, "CROP", "crop_0000003_3"), (396, "CROP", "crop_0003001_0"), (398, "OBJECT", "object_0000001"),
            (471, "ANIMAL", "animal_0005_01"), (496, "ANIMAL", "animal_0001_01"), (521, "ANIMAL", "animal_0001_02"),
        ];
        // The pen's fences are found by the pen's cell, 445, and not by cells written out here.
        // OfType drops the empty places of the grid.
        var fences = game.Farm.Grid.FarmObjectImages.OfType<SceneObject>()
            .Select(picture => picture.Get<FarmObjectImage>())
            .Where(picture => picture?.PenFieldId == 445)
            .Select(picture => (Cell: picture!.FieldId, Folder: "CAGE", Name: game.LookOf(picture.FieldId)))
            .ToList();
        // Eight different names that all match the pattern 0 to 7 mean that each piece of the
        // fence occurs.
        Assert.Equal(8, fences.Select(fence => fence.Name).Distinct().Count());
        Assert.All(fences, fence => Assert.Matches("^cage_0021000_[0-7]$", fence.Name));
        Assert.All(things.Concat(fences), thing =>
        {
            Assert.Equal(thing.Name, game.LookOf(thing.Cell));
            // The look alone does not show where an animation came from, so its file must also lie
            // in the cache folder of its kind.
            var file = Path.Combine(StoredFiles.Folder, "CACHE", thing.Folder, "ANIM", thing.Name + ".anim");
            Assert.True(File.Exists(file), $"{thing.Name} is not among the downloads");
        });
        // The house is checked by name only, as it has no file among the downloads.
        Assert.Equal("object_0175000", game.LookOf(HouseObject.FirstFieldId));
        Assert.DoesNotContain(game.Logged, line => line.StartsWith("error : ", StringComparison.Ordinal));
    }

    /// <summary>A downloaded animation that has gone leaves its thing bare, says why, and the farm goes on.</summary>
    [Fact]
    public void A_lost_animation_file_is_told_with_its_path_and_the_farm_still_opens()
    {
        using var game = Open(animated: true, setup =>
        {
            setup.Place(ServerItem.Cage, LargePen, 445);
            setup.Graze(Hen, 471);
        });
        var file = Path.Combine(StoredFiles.Folder, "CACHE", "ANIMAL", "ANIM", "animal_0001_01.anim");
        // Deleted after the first opening and before the restart, so that the restart has to load
        // the farm without it.
        File.Delete(file);

        game.RestartAtFarm();

        // The hen's picture object still exists, but holds no animation player.
        Assert.Empty(game.Farm.Grid.FarmObjectImages[471]!.GetInTree<AnimationPlayer>());
        // Single also demands that the loss is told once and that nothing else went wrong.
        var told = Assert.Single(game.Logged, line => line.StartsWith("error : ", StringComparison.Ordinal));
        Assert.Matches("^error : .*Could not find file.*:.*/CACHE/ANIMAL/ANIM/animal_0001_01\\.anim$", told);
    }

    /// <summary>
    /// Gives each cell a state that leads to one icon. Ripe 420 shows harvest and unfed 472 shows
    /// food; the other states are set through EditFarm below, after planting and grazing, as the
    /// crops and animals must exist first.
    /// </summary>
    private static void BusyFarm(ServerSetup setup)
    {
        setup.Plant(Tomato, [420], ripe: true);
        setup.Plant(Tomato, [395, 421, 422, 423, 424]);
        setup.Plant(BrandCrop, [396]);
        setup.Place(ServerItem.Object, Tree, 398);
        setup.Place(ServerItem.Cage, LargePen, 445);
        setup.Graze(Cow, 471, ready: true);
        setup.Graze(Hen, 496, ready: true);
        setup.Graze(Chick, 521);
        Array.ForEach([472, 473, 497, 498], cell => setup.Graze(Hen, cell));
        setup.EditFarm(farm =>
        {
            farm.Crops[395].Water = 3600;
            // WormAt equal to Growth means the insect is there now, at half growth, and not at
            // some later point.
            farm.Crops[421].WormAt = farm.Crops[421].Growth = farm.Crops[421].GrowthMax / 2;
            (farm.Crops[422].Water, farm.Crops[422].Growth) = (0, farm.Crops[422].GrowthMax * 3 / 4);
            farm.Crops[423].Guard = 600;
            farm.Crops[424].FixedRank = CropRank.A;
            // With 0 shipments left 473 shows complete and with 1 left 496 shows child, while 471,
            // ready and untouched, shows ship.
            farm.AnimalAt(473)?.Shipments = 0;
            farm.AnimalAt(496)?.Shipments = 1;
            // Feeding takes away the food icon. Of the fed hens 497 then shows love, while 498,
            // petted and with its rank fixed, shows srank.
            Array.ForEach([497, 498, 521], cell => farm.AnimalAt(cell)?.Feed(CropRank.B));
            farm.AnimalAt(498)?.Pet();
            farm.AnimalAt(498)?.RankFixed = true;
        });
    }
}
