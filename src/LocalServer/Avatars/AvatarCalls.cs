using Wendra.Protocol.Avatars;
using Wendra.Protocol.Stock;

namespace Wendra.LocalServer.Avatars;

/// <summary>The wardrobe: what the player wears and owns, the spouse's clothes, and saving an outfit.</summary>
public static class AvatarCalls
{
    [Api]
    private static WardrobeAnswer GetStatus(Call call, WardrobeRequest request)
    {
        var player = call.Player;
        var answer = new WardrobeAnswer
        {
            Sense = Sense(player), Avatar = PlayerJson.Avatar(player), Items = Items(call),
        };
        if (request.Partner == 0 || Couple.Of(call.World, player) is not { } couple)
            return answer;
        var members = couple.Members(call.World);
        var spouse = members.First(member => member.Id != player.Id);
        return answer with
        {
            Partner = new Spouses
            {
                Users = [.. members.Select(member => couple.Member(call, member))],
                PartnerAvatar = PlayerJson.Avatar(spouse),
            },
        };
    }

    [Api]
    private static WearAnswer Change(Call call, WearRequest request)
    {
        var player = call.Player;
        int[] wear = [.. request.Items];
        RefusalException.IfFailed(Outfit.Check(player, call.Inventory, wear));
        AvatarUse.Stamp(call.World, player, wear.Except(player.Wear));
        player.Wear = wear;
        return new() { Avatar = PlayerJson.Avatar(player), Sense = Sense(player) };
    }

    /// <summary>The sense that the player's clothes bring; the rest of it comes from elsewhere.</summary>
    private static Sense Sense(Player player)
    {
        var sense = AvatarSeries.SenseOf(player.Wear);
        return new() { Atr = sense, AvatarAtr = sense };
    }

    /// <summary>The owned parts, each with when it was last put on.</summary>
    private static IReadOnlyList<HeldAvatarItem> Items(Call call)
    {
        var uses = AvatarUse.Of(call.World, call.Player);
        return [.. StockCalls.AvatarItems(call).Select(row =>
            uses.TryGetValue(row.AvatarItemId, out var used) ? row with { UsedAt = call.Moment(used) } : row)];
    }
}
