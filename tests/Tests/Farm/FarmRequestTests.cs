/*
 * Checks how edits on the farm become the fields of a request, and how harvest rows are merged for
 * show. PlacementEdit compares or collects placements, the Calls turn them into text fields, and
 * Fields sorts those for comparison.
 */
using Wendra.Game.Data.Player.Placements;
using Wendra.Game.Farm.Placing;
using Wendra.Game.Farm.Results;
using Wendra.Protocol.Farms;

namespace Wendra.Tests.Farm;

public sealed class FarmRequestTests
{
    [Fact]
    public void A_moved_or_turned_object_leaves_and_comes_again_and_one_put_back_is_no_change()
    {
        List<UserPutObject> before = [Placed(12), Placed(30), Placed(50)];

        var edit = PlacementEdit.OfObjects(before, [Placed(14), Placed(30, turned: true), Placed(50)]);

        // An added entry reads field, object, turned. Field 30 is in both lists because it was
        // turned, and the untouched 50 is in neither.
        Assert.Equal(
            [("add", "[[14,5,0],[30,5,1]]"), ("farm", "0"), ("remove", "[[12],[30]]")],
            Fields(Calls.FarmSetObjects.Fields(new(0, edit.Removed, edit.Added))));
        // With nothing to add, Added is null and not an empty list.
        Assert.True(PlacementEdit.OfObjects(before, []) is { Removed.Count: 3, Added: null });
        Assert.True(PlacementEdit.OfObjects(before, [Placed(50), Placed(12), Placed(30)]).IsEmpty);

        static UserPutObject Placed(int fieldId, bool turned = false) =>
            new() { FieldId = fieldId, ObjectId = 5, IsReversed = turned };
    }

    [Fact]
    public void Animals_that_change_places_are_each_sent_once_from_where_they_began()
    {
        List<Transfer> animals = [new(101, false), new(102, false), new(103, true)];

        // Moves name the present place, so 101 goes by way of 110 to 105 and is sent once. The
        // unmoved 103 is not sent.
        Transfer.Move(animals, 101, 110);
        Transfer.Move(animals, 102, 101);
        Transfer.Move(animals, 110, 105);
        Transfer.Turn(animals, 105, true);

        var moves = PlacementEdit.OfAnimals(animals).Moves;
        Assert.Equal(
            [("farm", "0"), ("ids", "[[101,105,1],[102,101,0]]")],
            Fields(Calls.FarmMoveAnimals.Fields(new(0, moves))));
    }

    /// <summary>
    /// Sorted, so the expected pairs do not depend on the order in which a call lists its fields.
    /// </summary>
    private static IEnumerable<(string, string)> Fields(IEnumerable<KeyValuePair<string, string>> fields) =>
        fields.Select(field => (field.Key, field.Value)).Order();

    /// <summary>
    /// Rows keep the order of first appearance. Rank 2 rows join only if both or neither have a
    /// Sold of -1: 100 and 50 make 150, while two of -1 stay -1.
    /// </summary>
    [Theory]
    [InlineData(100, -1, "3:100 1:-1 2:-1")]
    [InlineData(-1, 100, "3:-1 1:-1 2:100")]
    [InlineData(-1, -1, "5:-1 1:-1")]
    [InlineData(100, 50, "5:150 1:-1")]
    public void Harvest_rows_merge_by_crop_rank_and_whether_they_were_stored(int first, int second, string shown)
    {
        var rows = ResultRows.Harvest(
        [
            new HarvestRow { CropId = 5, Rank = 2, Count = 3, Sold = first },
            new HarvestRow { CropId = 5, Rank = 1, Count = 1, Sold = -1 },
            new HarvestRow { CropId = 5, Rank = 2, Count = 2, Sold = second },
        ]);

        Assert.Equal(shown, string.Join(' ', rows.Select(row => $"{row.Count}:{row.Sold}")));
        Assert.Empty(ResultRows.Harvest([]));
    }
}
