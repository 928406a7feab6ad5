/*
 * Tests the item list of the room's editing: what each tab lists, how its pages and opening
 * behave, and how the remove buttons return furnishings to the stock. Since a removal works
 * through the room over many frames, Crowded fills the room on the server before the game starts,
 * so that a test can act while one is still running. OpenList then opens the room and its stock
 * through RoomJourney. The results are read from the manager's edited lists, which hold the
 * changes before any save, and FillWarehouse prepares the case where the stock has no slot left.
 */
using Wendra.Engine.Touch;
using Wendra.Game.Interior;
using Wendra.LocalServer.Interior;

namespace Wendra.Tests.Journeys.Interior;

/// <summary>The item list's removal by category, which steps through the room a furnishing a frame.</summary>
public sealed class RoomPickerJourney
{
    private const int Lamp = 3000001, Bunting = 3000005, Calendar = 5000003;

    // A single bed stands only in a player's own room, the wedding ribbon only in a couple's.
    private const int Bed = 4000008, Ribbon = 3000007;

    private const int Plant = 4000001, Chair = 4000002;

    [Fact]
    public void A_second_remove_tap_is_ignored_while_one_runs_and_every_own_furnishing_goes_back_once()
    {
        using var game = Crowded();
        var room = OpenList(game);
        var stock = UserData.HaveInterior.ToDictionary(held => held.InteriorId, held => held.Count);
        // Copies of a kind are counted together, since one kind may stand on several slots: the
        // eight lamps become one entry of 8.
        var placed = room.EditPutInteriorList.GroupBy(item => item.InteriorId)
            .ToDictionary(copies => copies.Key, copies => copies.Count());

        var removeAll = SceneObject.Find("button_392")!.Get<Gui3DTextureBase>()!;
        // Both calls are made without a step between them, so the second surely arrives while the
        // first removal is running.
        removeAll.FireUpAsButton();
        removeAll.FireUpAsButton();
        game.WaitUntil(() => !room.InteriorItemSelect.IsRemoving);
        Assert.Empty(room.EditPutInteriorList);
        foreach (var (id, count) in placed)
        {
            var held = room.EditHaveInteriorList.Single(item => item.InteriorId == id).Count;
            // A kind with no stock counts as 0 before, so eight lamps with none in stock must give
            // 8. A removal run twice would give more.
            Assert.Equal(stock.GetValueOrDefault(id) + count, held);
        }

        Assert.False(Shell.Loading.IsLoadMaskShown);
        // With nothing left to take out, the button has to look disabled.
        Assert.Equal(Gui3DTextureBase.DisabledLook, removeAll.Look);
    }

    [Fact]
    public void Closing_the_list_during_a_removal_ends_it_and_takes_the_mask_away()
    {
        using var game = Crowded();
        var room = OpenList(game);
        var placed = room.EditPutInteriorList.Count;
        game.Tap("button_392");
        game.Tap("endBtn");
        game.WaitUntil(() => !room.InteriorItemSelect.IsOpen);
        Assert.False(room.InteriorItemSelect.IsRemoving);
        Assert.False(Shell.Loading.IsLoadMaskShown);
        // At least one piece is gone and at least one remains, which shows that closing the list
        // stopped the removal midway.
        Assert.InRange(room.EditPutInteriorList.Count, 1, placed - 1);
        game.Screenshot("room-after-partial-removal");
    }

    [Fact]
    public void Thirteen_wall_entries_take_two_pages_and_the_chosen_tab_outlives_the_list()
    {
        using var game = Crowded(extraWallKinds: [5000005, 5000006]);
        var room = OpenList(game);
        game.Tap("tab_100");
        game.WaitForText("1/2");
        Assert.False(game.CanTap("prevBtn"));
        game.Screenshot("room-items-pages");
        game.Tap("nextBtn");
        game.WaitForText("2/2");
        Assert.True(game.CanTap("prevBtn") && !game.CanTap("nextBtn"));
        // The two extra kinds bring the wall's entries to one more than a page takes, so a single
        // entry is left for the second page.
        Assert.Single(room.InteriorItemSelect.ItemList.Skip(InteriorItemSelect.ListMax));

        game.Tap("endBtn");
        game.Tap("button_355");
        game.WaitForText("1/2");
        Assert.Equal(InteriorCategory.Wall, room.SelectTab);
    }

    [Fact]
    public void The_list_stays_out_of_sight_until_its_page_is_built_and_only_then_slides_up()
    {
        using var game = TestGame.AtFarm();
        var room = RoomJourney.OpenRoom(game);
        game.Tap("makeoverBtn");
        var picker = room.InteriorItemSelect;
        SceneObject.Find("button_355")!.Get<Gui3DTextureBase>()!.FireUpAsButton();
        // The middle of the screen is 0, so the bottom edge of a screen 1000 high is at -500.
        var below = -ScreenLayout.ScreenSize.Y / 2;
        for (var frame = 0; picker.CurrentControllerStatus != InteriorItemSelect.ControllerStatus.Active; frame++)
        {
            // The limit makes the test fail instead of running on forever when the page never gets
            // built.
            Assert.True(frame < 300, "the page to be built");
            Assert.True(SceneObject.Find("endBtn")!.Position.Y < below, $"out of sight at frame {frame}");
            game.Step();
        }

        game.WaitUntil(() => !picker.IsAnime);
        Assert.True(SceneObject.Find("endBtn")!.Position.Y > 0);
        Assert.True(game.CanTap("tile_1000001"));
    }

    [Fact]
    public void Each_room_lists_only_what_may_stand_in_it_and_the_partner_s_pieces_stay_through_a_removal()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Marry();
            setup.Give(ServerItem.Interior, Bed, 1);
            setup.Give(ServerItem.Interior, Ribbon, 1);
        });
        var room = RoomJourney.OpenRoom(game);
        var picker = room.InteriorItemSelect;
        // Gives a tab's entries in order as id@slot, where a piece in the stock has -1 for its
        // slot. The wait lets the tab's page be built before it is read.
        string Listed(string tab)
        {
            game.Tap(tab);
            game.WaitUntil(() => picker.CurrentControllerStatus == InteriorItemSelect.ControllerStatus.Active);
            return string.Join(' ', picker.ItemList.Select(entry => $"{entry.ItemId}@{entry.FieldId}"));
        }

        RoomJourney.OpenStock(game, room);
        Assert.Contains($"{Bed}@-1", Listed("tab_099"));
        Assert.DoesNotContain($"{Ribbon}", Listed("tab_098"));
        game.Tap("endBtn");
        game.Tap("mainBackBtn");

        game.Tap("changeSceneBtn");
        game.WaitUntil(() => room.CurrentPhase == InteriorManager.Phase.Update);
        RoomJourney.OpenStock(game, room);
        Assert.DoesNotContain($"{Bed}", Listed("tab_099"));
        // The partner's ribbon is listed with the stock's, but the ceiling holds nothing of the player's to take back.
        Assert.Equal($"{Ribbon}@0 {Lamp}@-1 {Bunting}@-1 {Ribbon}@-1", Listed("tab_098"));
        Assert.Equal(Gui3DTextureBase.DisabledLook, SceneObject.Find("button_393")!.Get<Gui3DTextureBase>()!.Look);

        // Copied into a list before the removal, since a query left unevaluated would look at the
        // list as it is afterwards. Equality at the end then shows both that the player's pieces
        // went and that the partner's stayed.
        var partners = room.EditPutInteriorList.Where(placed => placed.OwnerId != Player.Id).ToList();
        game.Tap("button_392");
        game.WaitForText("自分の所有物ではないインテリアがあります");
        game.WaitUntil(() => !picker.IsRemoving);
        Assert.Equal(partners, room.EditPutInteriorList);
    }

    [Fact]
    public void A_full_warehouse_takes_back_only_the_kinds_that_it_holds_already()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var id = setup.PlayerId;
            setup.Run(world => FillWarehouse(world, id));
        });
        var room = RoomJourney.OpenRoom(game);
        RoomJourney.OpenStock(game, room);
        game.Tap("tab_099");
        game.Tap($"tile_{Plant}_0");
        game.Tap("objRemoveBtn");
        game.WaitForText("インテリア倉庫がいっぱいです");
        // The refusal leaves the plant selected and in the room, because its kind would need a new
        // slot in the full stock.
        Assert.Equal((Plant, 0), (room.BaseSelectItemId, room.BaseSelectFieldId));
        Assert.Contains(room.EditPutInteriorList, placed => placed.InteriorId == Plant);
        game.Tap("objCancelBtn");

        // A chair is in the stock already, so the one in the room goes back beside it.
        game.Tap($"floorInstallRangeObjectS_6");
        game.Tap("objRemoveBtn");
        Assert.DoesNotContain(room.EditPutInteriorList, placed => placed.InteriorId == Chair);
        // One chair from the stock and one from the room share a slot, 1 + 1 = 2.
        Assert.Equal(2, room.EditHaveInteriorList.Single(held => held.InteriorId == Chair).Count);

        var left = room.EditPutInteriorList.ToList();
        // The editing is still on and makeoverBtn is away during it, so the list is opened
        // directly and not through OpenStock.
        game.Tap("button_355");
        game.WaitUntil(() => room.InteriorItemSelect.CurrentControllerStatus
            == InteriorItemSelect.ControllerStatus.Active && !room.InteriorItemSelect.IsAnime);
        game.Tap("button_392");
        game.WaitForText("インテリア倉庫がいっぱいで撤去できないインテリアがあります");
        game.WaitUntil(() => !room.InteriorItemSelect.IsRemoving);
        // The pieces still in the room are of kinds that the stock lacks, so removing everything
        // must change nothing.
        Assert.Equal(left, room.EditPutInteriorList);
    }

    [Fact]
    public void The_remove_buttons_stand_in_a_row_inside_their_bar()
    {
        using var game = Crowded();
        OpenList(game);
        // The bar is drawn in several pieces, whose bounds are joined into one area.
        var bar = game.Stage.Look().Quads.ToArray().Where(quad => quad.Texture.Name.Contains("parts_182"))
            .Select(quad => quad.Bounds).Aggregate((all, piece) => all.Union(piece));
        var buttons = new[] { "button_392", "button_393", "button_394", "button_395" }
            .Select(name => SceneObject.Find(name)!.Get<Collider>()!.ScreenArea).ToArray();
        foreach (var button in buttons)
            Assert.True(button.X >= bar.X && button.Right <= bar.Right, $"{button} inside {bar}");
        // Each button is compared with its right neighbour, and half a unit of overlap is allowed.
        foreach (var (left, right) in buttons.Zip(buttons.Skip(1)))
            Assert.True(left.Right <= right.X + 0.5f, $"{left} clear of {right}");
    }

    /// <summary>Eight lamps on the ceiling and eight calendars on the wall, so that a removal takes a while.</summary>
    private static TestGame Crowded(int[]? extraWallKinds = null) => TestGame.AtFarm(setup =>
    {
        var id = setup.PlayerId;
        setup.Run(world => Crowd(world, id));
        foreach (var kind in extraWallKinds ?? [])
            setup.Give(ServerItem.Interior, kind, 1);
    });

    private static void Crowd(World world, int id)
    {
        var player = world.Player(id);
        var room = Room.Of(world, player, RoomScene.Own)!;
        // Pieces of this category are cleared away first, so that the calendars find slots 0 to 7
        // free.
        foreach (var old in room.Items(world).Where(item => item.Row.Category == 5))
            world.Db.Remove(old);
        for (var slot = 0; slot < 8; slot++)
        {
            room.Put(world, slot, Lamp, player.Id);
            room.Put(world, slot, Calendar, player.Id);
        }
    }

    /// <summary>Kinds that neither the stock nor the room holds, until the stock has no slot left.</summary>
    private static void FillWarehouse(World world, int id)
    {
        var player = world.Player(id);
        var stock = world.InventoryOf(player);
        // Kinds that stand in the room are kept out of the stock, for a kind held there already
        // could be taken back even when it is full.
        var placed = Room.Of(world, player, RoomScene.Own)!.Items(world).Select(item => item.ItemId).ToHashSet();
        foreach (var row in Masters.Interiors.All.Where(row => !placed.Contains(row.Id)))
        {
            // Checked before each gift, so the stock stops exactly at its capacity. Only kinds
            // with a count of 0 are given, as another copy of a held kind would take no new slot.
            if (stock.Shelf(ServerItem.Interior).Count() >= player.WarehouseCapacity)
                break;
            if (stock.Count(ServerItem.Interior, row.Id) == 0)
                stock.Give(ServerItem.Interior, row.Id, 1);
        }

        // Makes sure that the kinds did not run out before the stock was full, which would let the
        // refusals under test never happen.
        Assert.Equal(player.WarehouseCapacity, stock.Shelf(ServerItem.Interior).Count());
    }

    private static InteriorManager OpenList(TestGame game)
    {
        var room = RoomJourney.OpenRoom(game);
        RoomJourney.OpenStock(game, room);
        return room;
    }
}
