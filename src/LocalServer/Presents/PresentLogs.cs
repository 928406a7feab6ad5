using Wendra.Protocol.Common;
using Wendra.Protocol.Presents;

namespace Wendra.LocalServer.Presents;

/// <summary>The presents that a player has received and given, as the notice screen lists them.</summary>
internal static class PresentLogs
{
    /// <summary>The notice screen shows this many of each, the latest first.</summary>
    private const int MostRows = 50;

    [Api]
    private static ReceivedPresentsAnswer Received(Call call, ReceivedPresentsRequest request)
    {
        var presents = call.Db.Where<Present>(
            $"recipient_id = {call.Player.Id} ORDER BY sent_at DESC, id DESC LIMIT {MostRows}");
        return new ReceivedPresentsAnswer
        {
            Presents = [.. presents.Select(present => present.Row<ReceivedPresent>() with
            {
                SenderId = present.ListedSenderId,
                ReceivedAt = call.Moment(present.SentAt),
            })],
            Users = Users(call, presents.Select(present => present.SenderId)),
        };
    }

    [Api]
    private static SentPresentsAnswer Sent(Call call, SentPresentsRequest request)
    {
        var presents = call.Db.Where<Present>(
            $"sender_id = {call.Player.Id} ORDER BY sent_at DESC, id DESC LIMIT {MostRows}");
        return new SentPresentsAnswer
        {
            Presents = [.. presents.Select(present => present.Row<SentPresent>() with
            {
                RecipientId = present.RecipientId,
                SentAt = call.Moment(present.SentAt),
            })],
            Users = Users(call, presents.Select(present => present.RecipientId)),
        };
    }

    /// <summary>The other players of the rows, keyed by their ids, as the client reads them.</summary>
    private static Dictionary<string, UserSummary> Users(Call call, IEnumerable<int> ids) => Present.Players(ids)
        .ToDictionary(
            id => id.ToString(CultureInfo.InvariantCulture),
            id => PlayerJson.Summary(call.World, call.World.Listed(id)));
}
