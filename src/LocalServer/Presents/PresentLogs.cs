namespace Wendra.LocalServer.Presents;

/// <summary>The presents that a player has received and given, as the notice screen lists them.</summary>
internal static class PresentLogs
{
    /// <summary>The notice screen shows this many of each, the latest first.</summary>
    private const int MostRows = 50;

    /// <summary>The sender of a present that no player gave.</summary>
    private const int NoSender = -1;

    [Api("present.received_list")]
    private static void Received(Call call)
    {
        var presents = call.Db.Where<Present>(
            $"recipient_id = {call.Player.Id} ORDER BY sent_at DESC, id DESC LIMIT {MostRows}");
        call.Reply(new
        {
            list = presents.Select(present => new
            {
                idx = present.Id,
                sender_user_id = present.SenderId == Present.FromTheGame ? NoSender : present.SenderId,
                item_kind = present.Kind,
                item_id = present.ItemId,
                item_num = present.Count,
                receive_dttm = present.SentAt,
            }),
            users = Users(call, presents.Select(present => present.SenderId)),
        });
    }

    [Api("present.sent_list")]
    private static void Sent(Call call)
    {
        var presents = call.Db.Where<Present>(
            $"sender_id = {call.Player.Id} ORDER BY sent_at DESC, id DESC LIMIT {MostRows}");
        call.Reply(new
        {
            list = presents.Select(present => new
            {
                idx = present.Id,
                user_id = present.RecipientId,
                item_kind = present.Kind,
                item_id = present.ItemId,
                item_num = present.Count,
                create_dttm = present.SentAt,
            }),
            users = Users(call, presents.Select(present => present.RecipientId)),
        });
    }

    /// <summary>The other players of the rows, keyed by their ids, as the client reads them.</summary>
    private static Dictionary<string, object> Users(Call call, IEnumerable<int> ids) => ids
        .Where(id => id != Present.FromTheGame)
        .Distinct()
        .ToDictionary(
            id => id.ToString(CultureInfo.InvariantCulture),
            object (id) => PlayerJson.Summary(call.World, call.World.Listed(id)));
}
