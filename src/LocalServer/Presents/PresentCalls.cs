namespace Wendra.LocalServer.Presents;

/// <summary>Giving presents and listing those received.</summary>
internal static class PresentCalls
{
    [Api("present.send")]
    private static void Send(Call call)
    {
        var recipient = call.Target(Presents.NotAFriend);
        var kind = call.Params.Enum<ItemKind>("kind");
        var gained = Presents.Send(
            call.World, call.Player, recipient, kind, call.Params.Int("id"), pay: call.Params.Int("f", 0) == 1);

        // Giving is courting: the sender earns as many marriage points as the present brings friendship.
        call.GainMarriageExp(gained);
        call.Reply(new { friendship = gained });
    }

    /// <summary>The gift box: presents received and not yet taken, with the friends who sent them.</summary>
    [Api("present.list")]
    private static void List(Call call)
    {
        var world = call.World;
        var waiting = world.Db.Where<Present>(
            $"recipient_id = {call.Player.Id} AND received = 0 ORDER BY sent_at DESC, id DESC");
        call.Reply(new
        {
            list = waiting.Select(present => new
            {
                idx = present.Id,
                sender_user_id = present.SenderId,
                item_kind = present.Kind,
                item_id = present.ItemId,
                item_num = present.Count,
                text = "",
            }),
            more = false,
            friends = waiting.Select(present => present.SenderId).Where(id => id != Present.FromTheGame).Distinct()
                .Select(id => PlayerJson.Summary(world, world.Player(id))),
        });
    }
}
