/*
 * Plays through the player's own room, and once the couple's, by tapping and dragging in a running
 * test game, then compares three states: the edited lists of the InteriorManager, the stored
 * UserData and the requests on the wire. A test enters through OpenRoom, which waits until the
 * pieces are set out, or through EnterRoom when it has to watch the loading itself. Editing goes
 * through OpenStock, then a tab, a tile and the buttons beside the selection. Edits reach UserData
 * only through a confirmed save, after which the room loads again. The internal helpers also serve
 * the other room journeys.
 */
using Wendra.Game.App.Animation;
using Wendra.Game.Interior;

namespace Wendra.Tests.Journeys.Interior;

/// <summary>The player's own room: shown, decorated, saved, and left without saving.</summary>
public sealed class RoomJourney
{
    private const int Painting = 5000002;
    private const int Table = 4000003;
    /// <summary>
    /// The distance between neighbouring slots in stage units, used to measure drags: 3 * 142 = 426
    /// to the right takes a selection from slot 2 to slot 5.
    /// </summary>
    private const float Slot = 142;

    [Fact]
    public void A_painting_from_the_stock_is_dragged_set_and_saved_and_stays_after_a_restart()
    {
        using var game = TestGame.AtFarm();
        var room = OpenRoom(game);
        game.Screenshot("room");
        Assert.False(game.CanTap("livingBtn"));
        // Counted before the editing, to be compared with the stock after the restart.
        var paintings = Stock(Painting);

        OpenStock(game, room);
        game.Tap("tab_097");
        game.Play(1);
        game.Screenshot("room-items-frames");
        game.Tap("tab_100");
        game.WaitForText("2");
        game.Screenshot("room-items");
        game.Tap($"tile_{Painting}");
        game.WaitUntil(() => room.SelectItemId == Painting);

        // The window covers slots 3 and 4, so the painting is offered on slot 2, then dragged three slots on.
        Assert.Equal(2, room.SelectFieldId);
        var from = game.Locate("interiorMoveCollisionObj");
        game.Drag(from, from + new Vector2(3 * Slot, 0));
        Assert.Equal(5, room.SelectFieldId);
        game.Screenshot("room-selection");
        game.Tap("objSetBtn");
        // This button only asks whether to save; the answer はい sends the request and いいえ goes back
        // to the editing.
        game.Tap("button_356");
        game.Screenshot("room-save");
        game.Tap("はい");
        WaitForTheSave(game, room);

        game.Restart();
        game.EnterFarm();
        // The room is fetched again because the earlier reference belongs to the game before the
        // restart. What is checked below must therefore have come back from the save, not from the
        // edited lists.
        room = OpenRoom(game);
        Assert.Contains(UserData.PutInterior, placed => (placed.InteriorId, placed.FieldId) == (Painting, 5));
        Assert.Equal(paintings - 1, Stock(Painting));
        game.Screenshot("room-saved");
    }

    [Fact]
    public void A_selection_dragged_from_beside_it_is_judged_where_it_snaps_to()
    {
        using var game = TestGame.AtFarm();
        var room = OpenRoom(game);
        OpenStock(game, room);
        game.Tap("tab_100");
        game.Tap($"tile_{Painting}");
        game.WaitUntil(() => room.SelectItemId == Painting);

        // A drag that starts beside the selection moves it over the window without a snap on release.
        var beside = game.Locate("interiorMoveCollisionObj") + new Vector2(-1.5f * Slot, -100);
        game.Drag(beside, beside + new Vector2(Slot, 0));
        // The selection has moved one slot to the eye, but its field changes only on a snap, so it
        // is still 2. The set button snaps it to 3, which the window covers, and the piece is
        // refused there.
        Assert.Equal(2, room.SelectFieldId);
        game.Tap("objSetBtn");
        game.WaitForText("インテリアが置けません");
        Assert.Equal(3, room.SelectFieldId);
        Assert.DoesNotContain(room.EditPutInteriorList, placed => placed.InteriorId == Painting);
    }

    [Fact]
    public void The_buttons_beside_a_selection_stay_on_the_screen_at_either_end_of_a_row()
    {
        using var game = TestGame.AtFarm();
        var room = OpenRoom(game);
        OpenStock(game, room);
        game.Tap("tab_099");
        // The plant stands on the first slot of the floor.
        game.Tap("tile_4000001_0");
        game.WaitUntil(() => room.BaseSelectFieldId == 0);
        string[] beside = ["objSetBtn", "objCancelBtn", "objRemoveBtn"];
        Assert.All(beside, button => Assert.True(game.CanTap(button), button));

        var from = game.Locate("interiorMoveCollisionObj");
        // Eight slots from slot 0 would end at 8, past the end of the row. The selection has to
        // stop at 7, the last slot.
        game.Drag(from, from + new Vector2(8 * Slot, 0));
        Assert.Equal(7, room.SelectFieldId);
        Assert.All(beside, button => Assert.True(game.CanTap(button), button));
        game.Tap("objCancelBtn");
        // A field of -1 means that nothing is selected.
        Assert.Equal(-1, room.SelectFieldId);
    }

    [Fact]
    public void A_move_left_with_back_shows_the_stored_room_and_sends_nothing()
    {
        using var game = TestGame.AtFarm();
        var room = OpenRoom(game);
        OpenStock(game, room);
        game.Tap("tab_099");
        game.WaitUntil(() => game.CanTap("tile_4000002_6"));
        Assert.True(game.ShowsPicture("icon_025"));
        game.Tap("tile_4000002_6");
        game.WaitUntil(() => room.BaseSelectItemId == 4000002);
        game.Play(0.5);
        game.Screenshot("room-floor-selection");

        // The wall is dimmed, but the chair that reaches up into it is not.
        var drawn = game.Stage.Look().Quads.ToArray();
        // The quads are compared by their place in the drawing order, where a later one lies over
        // an earlier one.
        var curtain = Array.FindIndex(drawn, quad => quad.Source.Owner == room.View.CurtainDefault3DWall!.Owner);
        // Without this check a missing curtain would give -1, and the comparison below would pass
        // for any chair found.
        Assert.True(curtain >= 0);
        Assert.True(Array.FindIndex(drawn, quad => quad.Source.Owner.Path.Contains("/floorEditObj")) > curtain);
        var from = game.Locate("interiorMoveCollisionObj");
        // Two slots to the left of slot 6 is slot 4.
        game.Drag(from, from - new Vector2(2 * Slot, 0));
        Assert.Equal(4, room.SelectFieldId);
        game.Tap("objSetBtn");
        Assert.Contains(room.EditPutInteriorList, placed => (placed.InteriorId, placed.FieldId) == (4000002, 4));

        // The floor stays open to touches: the chair is picked up again where it now stands.
        game.Tap("floorInstallRangeObjectS_4");
        game.WaitUntil(() => (room.BaseSelectItemId, room.BaseSelectFieldId) == (4000002, 4));
        game.Tap("objCancelBtn");

        game.Tap("mainBackBtn");
        // The move was made only in the edited list, so the stored room still has the chair on
        // slot 6 and its holder there has to play again.
        Assert.Contains(UserData.PutInterior, placed => (placed.InteriorId, placed.FieldId) == (4000002, 6));
        game.WaitUntil(() => room.View.Holders.Floor[6].IsPlaying);
        Assert.False(room.View.Holders.Floor[4].IsPlaying);
        // Leaving with back must not save, so no change request may have gone out.
        Assert.Equal(0, game.Wire.Count("interior.change"));
        Assert.True(game.CanTap("makeoverBtn"));
    }

    [Fact]
    public void Editing_shows_its_bar_with_the_hint_and_the_way_back_and_leaving_it_lifts_the_dimming()
    {
        using var game = TestGame.AtFarm();
        var room = OpenRoom(game);
        game.Tap("makeoverBtn");
        game.Play(0.5);
        game.Screenshot("room-edit-begun");
        Assert.True(game.Shows("アイテムから変更したいアイテムを選んでください"));
        Assert.True(game.CanTap("mainBackBtn") && game.CanTap("button_355") && game.CanTap("button_356"));
        Assert.False(game.CanTap("makeoverBtn"));

        game.Tap("button_355");
        game.Tap("tab_099");
        game.Tap("tile_4000002_6");
        game.WaitUntil(() => room.BaseSelectItemId == 4000002);
        game.Play(0.5);
        game.Screenshot("room-edit-selection");
        Assert.True(Dimmed(game, room));
        game.Tap("objCancelBtn");
        game.Play(0.5);
        game.Screenshot("room-edit-cancelled");
        game.Tap("button_356");
        game.Play(0.5);
        game.Screenshot("room-edit-save-asked");
        game.Tap("いいえ");
        game.Play(0.5);
        game.Screenshot("room-edit-save-declined");

        game.Tap("mainBackBtn");
        game.Play(0.5);
        game.Screenshot("room-edit-left");
        Assert.False(Dimmed(game, room));
        Assert.True(game.CanTap("makeoverBtn"));
    }

    /// <summary>
    /// The room counts as dimmed when either curtain, the wall's or the floor's, has at least one
    /// quad in what the stage draws.
    /// </summary>
    private static bool Dimmed(TestGame game, InteriorManager room) => game.Stage.Look().Quads.ToArray().Any(quad =>
        quad.Source.Owner == room.View.CurtainDefault3DWall!.Owner
        || quad.Source.Owner == room.View.CurtainDefault3DFloor!.Owner);

    [Fact]
    public void Editing_asked_for_while_the_room_loads_again_after_a_save_waits_until_it_has_loaded()
    {
        using var game = TestGame.AtFarm();
        var room = OpenRoom(game);
        // Remembered while the button is in view, because it is pressed later by position, at a
        // moment when the room is loading.
        var makeover = game.Locate("makeoverBtn");
        OpenStock(game, room);
        game.Tap("tab_100");
        game.Tap($"tile_{Painting}");
        game.WaitUntil(() => room.SelectItemId == Painting);
        game.Tap("objSetBtn");
        game.Tap("button_356");
        game.Tap("はい");

        // Between the room's two loads the main buttons are back and nothing covers them. The end of the second load
        // would empty an editing begun then, and its save would clear the room.
        game.WaitUntil(() => room.CurrentPhase == InteriorManager.Phase.ViewData);
        // Press and release are given by hand with a single step between them, so that the touch
        // falls in the frames right after ViewData is seen.
        game.Stage.Touch.Press(makeover);
        game.Step();
        game.Stage.Touch.Release(makeover);
        game.Step(2);
        game.WaitUntil(() => room.CurrentPhase == InteriorManager.Phase.Update);
        // The stock button belongs to the editing bar, so its absence shows that the early touch
        // began no editing.
        Assert.False(game.CanTap("button_355"));
        game.Tap("makeoverBtn");
        // An editing emptied by the end of the load would have 0 pieces here instead of the stored
        // number.
        Assert.Equal(UserData.PutInterior.Count, room.EditPutInteriorList.Count);
    }

    [Fact]
    public void Removing_everything_and_saving_leaves_an_empty_room()
    {
        using var game = TestGame.AtFarm();
        var room = OpenRoom(game);
        RemoveEverything(game, room);
        // The picture is shown in the list for a piece that stands in the room, so it has to go
        // once the last one is taken out.
        game.WaitUntil(() => !game.ShowsPicture("icon_025"));
        game.Screenshot("room-items-removed");
        game.Tap("endBtn");
        game.Tap("button_356");
        game.Tap("はい");
        WaitForTheSave(game, room);
        Assert.Empty(UserData.PutInterior);
        // A holder that is not playing shows no piece. Ceiling, floor and wall are joined because
        // each has its own row of holders.
        var holders = room.View.Holders.Ceiling.Concat(room.View.Holders.Floor).Concat(room.View.Holders.Wall);
        Assert.DoesNotContain(holders, holder => holder.IsPlaying);
        game.Screenshot("room-empty");
    }

    [Fact]
    public void A_refused_save_leaves_no_busy_circle_and_its_OK_brings_the_stored_room_back()
    {
        using var game = TestGame.AtFarm();
        var room = OpenRoom(game);
        var stored = UserData.PutInterior.Count;
        RemoveEverything(game, room);
        game.Tap("endBtn");
        game.Tap("button_356");
        // The refusal meets the next change request, so it is set up before はい sends the save.
        game.Server.Setup.RefuseNext("interior.change", 7);
        game.Tap("はい");
        game.WaitForText("インテリア倉庫が容量オーバーです");
        // The room stays stopped behind the message until OK is tapped.
        Assert.Equal(InteriorManager.Phase.Stop, room.CurrentPhase);
        Assert.False(Shell.Loading.IsLoading);

        game.Tap("OK");
        // The room is looked up again through the scene, since OK brings the stored room back by
        // loading it and the earlier reference need not be the one now shown.
        room = RoomSetOut(game);
        Assert.Equal(stored, UserData.PutInterior.Count);
        Assert.False(Shell.Loading.IsLoading);
    }

    [Fact]
    public void In_the_couple_room_the_partner_s_furnishing_is_refused()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        var room = OpenRoom(game);
        Assert.True(game.CanTap("livingBtn"));
        game.Tap("changeSceneBtn");
        game.WaitUntil(() => room.CurrentPhase == InteriorManager.Phase.Update);
        Assert.Equal(InteriorScene.LivingChat, room.InteriorViewScene);
        game.Screenshot("room-couple");

        OpenStock(game, room);
        // In the couple's room the stored pieces of both partners lie in one list and are told
        // apart by their owner.
        var partners = UserData.PutInterior.First(placed => placed.OwnerId != Player.Id);
        var category = GameData.Masters.GetMasterInteriorData(partners.InteriorId).Category;
        game.Tap(TabOf(category));
        game.WaitUntil(() => game.CanTap($"tile_{partners.InteriorId}_{partners.FieldId}"));
        game.Tap($"tile_{partners.InteriorId}_{partners.FieldId}");
        game.WaitForText("自分の所有物ではありません");
        // The refused tap must leave nothing selected, which is -1 here as well.
        Assert.Equal(-1, room.BaseSelectItemId);
        game.Screenshot("room-couple-refused");
    }

    [Fact]
    public void A_piece_hidden_while_it_waits_for_its_painting_stays_hidden_once_painted()
    {
        using var game = TestGame.AtFarm();
        // OpenRoom would wait until the pieces are set out, which is too late to catch one that
        // still waits for its painting.
        var room = EnterRoom(game);
        var held = new List<AnimControl>();
        game.WaitUntil(() =>
        {
            // A holder with a root but an inactive owner has its piece but does not show it yet.
            // The list is gathered anew on each check until at least one is found.
            held = [.. room.View.Holders.All.OfType<AnimControl>().Where(holder => holder.Root is not null
                && !holder.Owner.ActiveSelf)];
            return held.Count > 0;
        });

        // As a piece taken up to be moved is hidden, while its slot waits for the window to paint it.
        held[0].Owner.SetActive(false);
        // The other held pieces must turn active, which shows that the painting took place; the
        // first is left out because it has to stay hidden. The ten seconds afterwards give a late
        // painting time to show it wrongly.
        game.WaitUntil(() => room.CurrentPhase == InteriorManager.Phase.Update
            && held.Skip(1).All(holder => holder.Owner.ActiveSelf));
        game.Play(10);
        Assert.False(held[0].Owner.ActiveSelf);
    }

    [Fact]
    public void An_unmarried_player_never_meets_the_couple_room_buttons_while_the_room_loads()
    {
        using var game = TestGame.AtFarm();
        var room = EnterRoom(game);
        var met = new HashSet<string>();
        // The buttons are looked for on every check, not only at the end, so that one that is
        // there for a moment during the load is caught too.
        game.WaitUntil(() =>
        {
            met.UnionWith(new[] { "livingBtn", "changeSceneBtn" }.Where(game.CanTap));
            return room.CurrentPhase == InteriorManager.Phase.Update;
        });
        Assert.Empty(met);
    }

    [Fact]
    public void A_tile_tapped_while_another_tab_s_page_is_being_made_is_placed_by_its_own_category()
    {
        using var game = TestGame.AtFarm();
        var room = OpenRoom(game);
        OpenStock(game, room);
        game.Tap("tab_099");
        game.WaitUntil(() => room.InteriorItemSelect.CurrentControllerStatus
            == InteriorItemSelect.ControllerStatus.Active && game.CanTap($"tile_{Table}"));

        // A quick finger: the table is tapped while the wall tab's page is still being made.
        var (tab, table) = (game.Locate("tab_100"), game.Locate($"tile_{Table}"));
        game.Stage.Touch.Press(tab);
        game.Step();
        game.Stage.Touch.Release(tab);
        game.Step();
        // Only one step lies between letting go of the tab and pressing the table, so the old tile
        // still takes the touch.
        game.Stage.Touch.Press(table);
        game.Step();
        game.Stage.Touch.Release(table);
        game.Step(2);
        game.WaitUntil(() => room.SelectItemId == Table);
        // The kind has to come from the table itself: the tab chosen by now is the wall's, and a
        // floor piece placed by it would go to the wrong slots.
        Assert.Equal(InteriorCategory.Floor, room.SelectKind);
    }

    /// <summary>Opens the room from the menu and waits until its pieces are set out.</summary>
    internal static InteriorManager OpenRoom(TestGame game)
    {
        EnterRoom(game);
        return RoomSetOut(game);
    }

    /// <summary>The room that its scene loads, once its pieces are set out.</summary>
    internal static InteriorManager RoomSetOut(TestGame game)
    {
        var room = LoadedRoom(game);
        game.WaitUntil(() => room.CurrentPhase == InteriorManager.Phase.Update);
        return room;
    }

    /// <summary>Opens the room from the menu, while its pieces may still be set out.</summary>
    private static InteriorManager EnterRoom(TestGame game)
    {
        game.Tap("メニュー");
        game.Tap("btn_menu_017");
        return LoadedRoom(game);
    }

    /// <summary>The room of the scene once it has loaded, its pieces perhaps still being set out.</summary>
    private static InteriorManager LoadedRoom(TestGame game)
    {
        game.WaitForScene(SceneName.Interior);
        // The scene must have loaded first, as a lookup that finds nothing would fail here with a
        // null reference.
        return SceneObject.Find(nameof(InteriorBase))!.Get<InteriorBase>()!.InteriorManager;
    }

    /// <summary>Takes a piece from the stock, sets it where the room offers it, and saves the room.</summary>
    internal static void PlaceAndSave(TestGame game, InteriorManager room, string tab, int piece)
    {
        // The piece must be in the stock and on the first page of the given tab, since no page is
        // turned here.
        game.TapEach("makeoverBtn", "button_355", tab, $"tile_{piece}");
        game.WaitUntil(() => room.SelectItemId == piece);
        game.TapEach("objSetBtn", "button_356", "はい");
        // The wait asks for exactly one change request since the wire began counting, so this
        // helper serves one save and not a second one after it.
        WaitForTheSave(game, room);
    }

    /// <summary>Waits until the room's first save is answered and the room is back to be looked at.</summary>
    private static void WaitForTheSave(TestGame game, InteriorManager room) => game.WaitUntil(() =>
        room.CurrentPhase == InteriorManager.Phase.Update && game.Wire.Count("interior.change") == 1);

    /// <summary>Begins the room's editing and opens its stock, and waits until the stock takes taps.</summary>
    internal static void OpenStock(TestGame game, InteriorManager room)
    {
        game.Tap("makeoverBtn");
        game.Tap("button_355");
        var picker = room.InteriorItemSelect;
        // Both conditions are needed: the status turns active when the page is built, but the list
        // is still sliding up then and its tiles are not yet in place.
        game.WaitUntil(() => picker.CurrentControllerStatus == InteriorItemSelect.ControllerStatus.Active
            && !picker.IsAnime);
    }

    /// <summary>Opens the stock, takes everything out of the room and waits until the last piece has gone.</summary>
    private static void RemoveEverything(TestGame game, InteriorManager room)
    {
        OpenStock(game, room);
        game.Tap("button_392");
        // Pieces go one after another over several frames, so the edited list can be empty while
        // the removal has not quite ended. The list stays open afterwards.
        game.WaitUntil(() => room.EditPutInteriorList.Count == 0 && !room.InteriorItemSelect.IsRemoving);
    }

    /// <summary>
    /// Reads the stored stock, which an unsaved editing does not change.
    /// </summary>
    private static int Stock(int id) => UserData.GetHaveInterior(id).Count;

    /// <summary>
    /// Gives the name of the tab that lists a category, for example tab_100 for Wall. A category
    /// not named here falls to tab_102.
    /// </summary>
    internal static string TabOf(InteriorCategory category) => category switch
    {
        InteriorCategory.Frame => "tab_097",
        InteriorCategory.Ceiling => "tab_098",
        InteriorCategory.Floor => "tab_099",
        InteriorCategory.Wall => "tab_100",
        InteriorCategory.FloorPattern => "tab_101",
        _ => "tab_102",
    };
}
