using Wendra.LocalServer.Farms;
using Wendra.Protocol.Farms;

namespace Wendra.LocalServer.Presents;

/// <summary>What waits in a player's gift box: presents not yet taken and not yet expired.</summary>
public static class GiftBox
{
    /// <summary>A present not taken within this time is gone.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromDays(30);

    /// <summary>Entries in one answer of the list; the client asks again for the rest.</summary>
    public const int ListedAtOnce = 100;

    /// <summary>The waiting presents, the latest first.</summary>
    public static List<Present> Waiting(World world, Player player) => Waiting(world, player, int.MaxValue);

    /// <summary>The latest of the waiting presents, no more than so many: a box may hold thousands.</summary>
    public static List<Present> Waiting(World world, Player player, int most)
    {
        var since = world.Now - KeptFor;
        return world.Db.Where<Present>($"""
            recipient_id = {player.Id} AND received = 0 AND sent_at > {since} ORDER BY sent_at DESC, id DESC
            LIMIT {most}
            """);
    }

    /// <summary>The ids of the items of one kind that wait in the gift box.</summary>
    public static HashSet<int> WaitingIds(World world, Player player, ItemKind kind)
    {
        var since = world.Now - KeptFor;
        return [.. world.Db.Numbers($"""
            SELECT item_id, count(*) FROM presents
            WHERE recipient_id = {player.Id} AND received = 0 AND kind = {(int)kind} AND sent_at > {since}
            GROUP BY item_id
            """).Keys.Select(id => (int)id)];
    }

    /// <summary>How many presents wait and when the latest came, as the farm and its notices tell it.</summary>
    public static GiftBoxTally Tally(Call call)
    {
        var (world, player) = (call.World, call.Player);
        var since = world.Now - KeptFor;
        var count = world.Db.Number($"""
            SELECT count(*) FROM presents WHERE recipient_id = {player.Id} AND received = 0 AND sent_at > {since}
            """);
        var latest = Waiting(world, player, 1).FirstOrDefault();
        return new GiftBoxTally { Num = (int)count, LatestAt = call.Moment(latest?.SentAt) };
    }

    /// <summary>Tells the farm how many presents wait and when the latest came, which it announces once.</summary>
    [Hook(Order = 10)] // After a draw left over has sent its prizes.
    private static void OnFarm(World world, MyPageShown page) =>
        page.Call.Reply(new MyPageNews { Present = Tally(page.Call) });

    /// <summary>The line that the gift box shows with a present.</summary>
    public static string Text(World world, Present present) => present.SenderId == Present.FromTheGame
        ? "ウェンドラからのプレゼントです"
        : $"{world.Listed(present.SenderId).Name}さんからのプレゼントです";
}
