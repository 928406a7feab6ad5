using Wendra.Protocol;
using Wendra.Protocol.Players;

namespace Wendra.LocalServer.Players;

/// <summary>The player's room, HP and skills.</summary>
internal static class PlayerCalls
{
    [Api("user.myroom")]
    private static void MyRoom(Call call) => call.Reply(new
    {
        banner = Announcements.Banner.All.Concat(Contests.AvatarContest.Banners(call.World)),
        serial = false,
        sns = new { description = "ウェンドラのことを友達に教えよう！", post_text = "ウェンドラで牧場ぐらし、はじめました♪" },
    });

    /// <summary>Sent when the game comes back to the front; the envelope brings the HP regained meanwhile.</summary>
    [Api("user.return")]
    private static void Return(Call call) => call.Player.LastLoginAt = call.Now;

    [Api]
    private static CallAnswer RecoverHp(Call call, RecoverHpRequest request)
    {
        const int alreadyFull = 1, notEnoughDiamonds = 2;
        var player = call.Player;
        Refusal.If(player.Hp >= player.HpMax, alreadyFull);
        call.PayDiamonds(Rules.HpRecoveryPrice, Purpose.HpRecovery, notEnoughDiamonds);
        player.Hp = player.HpMax;
        return new();
    }

    [Api("user.up_status")]
    private static void SpendStatusPoints(Call call)
    {
        var player = call.Player;
        var (toStr, toInt) = (call.Params.Int("str"), call.Params.Int("int"));
        Refusal.If(toStr < 0 || toStr > Rules.Int("PLAYER_MAX_STR") - player.BaseStr, ResultCode.Error);
        Refusal.If(toInt < 0 || toInt > Rules.Int("PLAYER_MAX_INT") - player.BaseInt, ResultCode.Error);
        Refusal.If(toStr + toInt == 0 || toStr + toInt > player.StatusPoints, ResultCode.Error);
        player.BaseStr += toStr;
        player.BaseInt += toInt;
        player.StatusPoints -= toStr + toInt;
        call.Reply(new
        {
            user = new { player.Str, player.Int, player.BaseStr, player.BaseInt, status_pt = player.StatusPoints },
        });
    }

    [Api]
    private static CallAnswer UseItem(Call call, UseItemRequest request)
    {
        const int notEnoughItems = 1, alreadyFull = 2;
        var player = call.Player;
        var item = Masters.SupportItems.Find(request.ItemId);
        var count = request.Count;
        Refusal.Unless(item is { Type: ItemEffect.Hp } && count > 0, ResultCode.Error);
        var gap = player.HpMax - player.Hp;
        var one = Recovery(item, 1, player.HpMax);

        // The client's own limit: no more items than the gap needs, of which only the last may overshoot.
        Refusal.If(gap <= 0 || one < 1 || count > gap / one + 1, alreadyFull);
        call.Inventory.Take(ItemKind.Item, item.Id, count, notEnoughItems);
        // The overshoot of the last item is lost: HP never passes its maximum.
        player.Hp = (int)Math.Min(player.HpMax, player.Hp + Recovery(item, count, player.HpMax));
        return new();
    }

    private static long Recovery(SupportItemRow item, int count, int hpMax)
    {
        var amount = (long)count * item.EffQty;
        return item.Percentage == 0 ? amount : amount * hpMax / 100;
    }
}
