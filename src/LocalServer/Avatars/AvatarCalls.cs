namespace Wendra.LocalServer.Avatars;

/// <summary>The wardrobe: what the player wears and owns, the spouse's clothes, and saving an outfit.</summary>
public static class AvatarCalls
{
    [Api("avatar.get_status")]
    private static void GetStatus(Call call)
    {
        var player = call.Player;
        call.Reply(new { user = Sense(player), avatar = PlayerJson.Avatar(player), item = Items(call) });
        if (call.Params.Int("partner", 0) == 0 || Couple.Of(call.World, player) is not { } couple)
            return;
        var members = couple.Members(call.World);
        var spouse = members.First(member => member.Id != player.Id);
        call.Reply(new
        {
            partner_data = new
            {
                users = members.Select(member => new
                {
                    user_id = member.Id,
                    sex = member.Sex,
                    name = member.Name,
                    part = couple.PartOf(member),
                    update_dttm = member.LastLoginAt,
                    avatar = PlayerJson.Avatar(member),
                }),
                partner_avatar = PlayerJson.Avatar(spouse),
            },
        });
    }

    [Api("avatar.change")]
    private static void Change(Call call)
    {
        var player = call.Player;
        var wear = call.Params.Ints("items");
        Outfit.Check(player, call.Inventory, wear);
        AvatarUse.Stamp(call.World, player, wear.Except(player.Wear));
        player.Wear = wear;
        call.Reply(new { avatar = PlayerJson.Avatar(player), user = Sense(player) });
    }

    /// <summary>The sense that the player's clothes bring; the rest of it comes from elsewhere.</summary>
    private static object Sense(Player player)
    {
        var sense = AvatarSeries.SenseOf(player.Wear);
        return new { atr = sense, avatar_atr = sense };
    }

    /// <summary>The owned parts, each with when it was last put on.</summary>
    private static IEnumerable<object> Items(Call call)
    {
        var uses = AvatarUse.Of(call.World, call.Player);
        foreach (var row in StockCalls.Rows(call.Inventory, ItemKind.Avatar).Cast<Dictionary<string, object>>())
        {
            if (uses.TryGetValue((int)row["avatar_item_id"], out var used))
                row["use_dttm"] = used;
            yield return row;
        }
    }
}
