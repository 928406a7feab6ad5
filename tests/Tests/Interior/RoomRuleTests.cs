/*
 * Checks how furnishings find their place in a room and how an edited room is saved. A row has
 * eight slots numbered from the left, and an item covers as many as it is wide, counted from its
 * own slot. The constructor adds the master items that these rules look up widths and categories
 * from, so it has to run before any room is judged.
 */
using Wendra.Game.Data.Masters;
using Wendra.Game.Data.Player.Placements;
using Wendra.Game.Interior;
using Wendra.Tests.Data;
using static Wendra.Game.Gui.Common.InteriorDepths;
using static Wendra.Game.Interior.InteriorSlots;

namespace Wendra.Tests.Interior;

public sealed class RoomRuleTests : PlayerFixture
{
    // Ceiling items of widths 1 to 8 have the ids 1 to 8; a frame is 20.
    private const int Frame = 20;

    public RoomRuleTests()
    {
        GameData.Masters.Interiors.AddRange(Enumerable.Range(1, 8)
            .Select(width => new MasterInterior { Id = width, Category = InteriorCategory.Ceiling, SizeX = width }));
        GameData.Masters.Interiors.Add(new() { Id = Frame, Category = InteriorCategory.Frame, SizeX = 8 });
        GameData.Masters.Interiors.Add(new() { Id = 30, Category = InteriorCategory.Wall, SizeX = 2 });
    }

    /// <summary>
    /// "3@2" covers slots 2 to 4, so width 2 fits at 0, 5 and 6, and 5 is nearest the middle. When
    /// nothing fits, the middle slot 3 is proposed, moved left as far as needed to stay in the row:
    /// width 6 gives 8 - 6 = 2.
    /// </summary>
    [Theory]
    [InlineData("", 1, "0 1 2 3 4 5 6 7", 3)]
    [InlineData("", 2, "0 1 2 3 4 5 6", 3)]
    [InlineData("", 8, "0", 0)]
    [InlineData("1@3", 1, "0 1 2 4 5 6 7", 4)]
    [InlineData("3@2", 2, "0 5 6", 5)]
    [InlineData("1@0 1@1 1@2 1@3 1@4 1@5", 2, "6", 6)]
    [InlineData("1@0 1@1 1@2 1@3 1@4 1@5", 3, "", 3)]
    [InlineData("8@0", 6, "", 2)]
    [InlineData("8@0", 8, "", 0)]
    public void A_row_fills_from_the_middle_and_falls_back_inside_the_row(
        string placed, int width, string fitting, int proposed)
    {
        var room = Room(placed);
        var fits = GetInteriorInstallSpaceIds(room, GetInteriorSpaceIndices(room, InteriorCategory.Ceiling), width,
            InteriorCategory.Ceiling);
        Assert.Equal(fitting, string.Join(' ', fits));
        // Takes the item's id, not its width; the one number serves for both because these
        // ceilings have equal ids and widths.
        Assert.Equal(proposed, ProposedSlot(room, width, InteriorCategory.Ceiling));
    }

    [Fact]
    public void A_placed_frame_leaves_no_free_slot_and_a_new_one_is_shown_on_it()
    {
        var room = Room("");
        room.Add(new UserPutInterior(Frame) { FieldId = 0 });
        Assert.Empty(GetInteriorSpaceIndices(room, InteriorCategory.Frame));
        Assert.Equal(0, ProposedSlot(room, Frame, InteriorCategory.Frame));
    }

    [Fact]
    public void Slots_are_preferred_from_the_middle_and_drawn_by_their_depth()
    {
        // The list gives each slot's rank, lowest first choice: slot 3 has rank 0, then come 4, 2,
        // 5, 1, 6, 0 and 7.
        Assert.Equal([6, 4, 2, 0, 1, 3, 5, 7], Enumerable.Range(0, 8).Select(CalcInteriorPriority));
        Assert.Equal(0.17f, CalcDepth(InteriorDepth.WallPattern), 4);
        Assert.Equal(2.54f, CalcDepth(InteriorDepth.Frame), 4);
        Assert.Equal(InteriorDepth.Floor3, DepthOf(InteriorCategory.Floor, 3));
        Assert.True(CalcDepth(DepthOf(InteriorCategory.Ceiling, 7)) > CalcDepth(DepthOf(InteriorCategory.Ceiling, 0)));
    }

    /// <summary>
    /// Eight slots of 142 start at -568. A half rounds up, so 2.5 gives 3, and a position left of
    /// the row is held at slot 0.
    /// </summary>
    [Theory]
    [InlineData(2.4f, 2)]
    [InlineData(2.5f, 3)]
    [InlineData(-3f, 0)]
    [InlineData(7f, 7)]
    public void A_dropped_selection_snaps_to_the_slot_nearest_its_left_edge(float slots, int slot) =>
        Assert.Equal(slot, SnapSlot(-568 + slots * 142, -568, 142, 8));

    [Fact]
    public void A_save_sends_only_the_difference_with_keys_as_json_strings()
    {
        // The first key contains quotes and brackets that would break the sent list apart if it
        // were joined in without escaping.
        UserData.Answers.SetPutInterior(Json("""
            {"items": {"a\"],[\"b": {"px": 2, "item_id": 30}, "k2": {"px": 0, "item_id": 20},
                       "k3": {"px": 3, "item_id": 1}}}
            """).Deserialize(WireContext.Wire.FurnishedRoom)!);
        // Copies each placement, so that the edits below leave the stored room as the state to
        // compare with.
        var edited = UserData.PutInterior.Select(placed => new UserPutInterior(placed.InteriorId)
        {
            FieldId = placed.FieldId,
            Key = placed.Key,
        }).ToList();
        // Moving an item counts as removing it by its key and adding it anew at slot 5. The third
        // item is removed and an equal one without a key put in the same slot, which cancels out
        // and must not be sent.
        edited[0].FieldId = 5;
        edited.RemoveAt(2);
        edited.Add(new UserPutInterior(1) { FieldId = 3 });

        List<UserPutInterior> added = [], removed = [];
        Assert.True(InteriorSaveConfirm.CalcPutInteriorChangeBaseEdit(UserData.PutInterior, edited, added, removed));
        var fields = InteriorSaveConfirm.ChangeFields(0, added, removed);
        var removedKeys = JsonNode.Parse(fields.Remove!)!.AsArray().Select(row => (string)row![0]!);
        Assert.Equal(["a\"],[\"b"], removedKeys);
        Assert.Equal("[[5,30]]", fields.Add);

        // The two lists still hold the earlier difference. The check below passes only if this
        // call empties them, leaving the scene as the one field sent.
        Assert.False(InteriorSaveConfirm.CalcPutInteriorChangeBaseEdit(UserData.PutInterior,
            [.. UserData.PutInterior], added, removed));
        var unchanged = InteriorSaveConfirm.ChangeFields(1, added, removed);
        Assert.Equal(["scene"], Calls.InteriorChange.Fields(unchanged).Select(field => field.Key));
    }

    /// <summary>Ceiling placements written as "width@slot".</summary>
    private static List<UserPutInterior> Room(string placed) =>
    [
        .. placed.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split('@')).Select(parts =>
            new UserPutInterior(int.Parse(parts[0], CultureInfo.InvariantCulture))
            {
                FieldId = int.Parse(parts[1], CultureInfo.InvariantCulture),
            }),
    ];
}
