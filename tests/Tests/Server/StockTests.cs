/*
 * Checks the lock on a player's stock, set by user.lock_item and read back from user.get_item.
 * Setup gives the stock directly, Lock builds the call's fields, and Held finds the row whose
 * lock_flg tells the outcome.
 */
namespace Wendra.Tests.Server;

public sealed class StockTests : ServerTest
{
    private const int Tree = 1;
    private const int Shirt = 5200000;

    [Fact]
    public void A_lock_turns_over_with_each_call_and_shows_in_the_warehouse()
    {
        SignUp();
        Setup.Give(ServerItem.Object, Tree, 2);
        Setup.Give(ServerItem.Avatar, Shirt, 1);

        var answer = Call("user.lock_item", Lock(ServerItem.Object, $"{Tree}"));
        Assert.Equal([$"{Tree}"], answer.List("target").Select(id => (string)id!));
        Assert.Equal(1, Held("object", Tree).Int("lock_flg"));
        Assert.Equal(0, Held("avatar_item", Shirt).Int("lock_flg"));

        Call("user.lock_item", Lock(ServerItem.Object, $"{Tree}"));
        Assert.Equal(0, Held("object", Tree).Int("lock_flg"));
    }

    [Theory]
    [InlineData(ServerItem.Crop, 1, -1)]
    [InlineData(ServerItem.Object, 2, 1)]
    [InlineData(ServerItem.Object, 0, -1)]
    public void A_lock_of_what_cannot_be_locked_or_is_not_owned_changes_nothing(ServerItem kind, int id, int code)
    {
        SignUp();
        Setup.Give(ServerItem.Crop, 1, 3);
        Setup.Give(ServerItem.Object, Tree, 1);

        // Object 2 sends "1,2": the owned tree must stay unlocked too, so one id not owned stops
        // the whole list.
        var ids = id == 0 ? "" : $"{Tree},{id}";
        Assert.Equal(code, Code("user.lock_item", Lock(kind, ids)));
        Assert.Equal(0, Held("object", Tree).Int("lock_flg"));
    }

    /// <summary>
    /// A dictionary, since no C# member can be named "ids[]".
    /// </summary>
    private static Dictionary<string, object> Lock(ServerItem kind, string ids) =>
        new() { ["kind"] = (int)kind, ["ids[]"] = ids };

    /// <summary>
    /// The id's field is named after the list, as object_id in "object"; Single throws if the row
    /// is missing or doubled.
    /// </summary>
    private JsonNode Held(string list, int id) => Call("user.get_item", new { id = 255 }).List(list)
        .Single(row => row.Int(list + "_id") == id);
}
