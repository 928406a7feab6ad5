/*
 * Changes the player's HP and skill points on request and fills the room page. Each call that
 * spends something checks the request first and refuses it through RefusalException, then takes
 * the price, and only then grants the effect. HP has two ways up here, diamonds in RecoverHp and
 * items in UseItem, and both stop at HpMax, which depends on the level and the clothes worn.
 */
using Wendra.Protocol;
using Wendra.Protocol.Players;

namespace Wendra.LocalServer.Players;

/// <summary>The player's room, HP and skills.</summary>
internal static class PlayerCalls
{
    [Api]
    private static MyRoomAnswer MyRoom(Call call, MyRoomRequest request) => new()
    {
        Banners = [.. Announcements.Banner.All.Concat(Contests.AvatarContest.Banners(call.World)).Select(banner =>
            new BannerRow
            {
                Id = banner.Id, ImagePath = banner.ImagePath, Link = banner.Link, LinkParam = banner.LinkParam,
            })],
        Serial = false,
        Share = new ShareTexts
        {
            Description = "ウェンドラのことを友達に教えよう！", PostText = "ウェンドラで牧場ぐらし、はじめました♪",
        },
    };

    /// <summary>Sent when the game comes back to the front; the envelope brings the HP regained meanwhile.</summary>
    [Api]
    private static CallAnswer Return(Call call, ReturnRequest request)
    {
        // PlayerJson.Summary shows this moment to others as the last login, so coming back to the
        // front counts as one.
        call.Player.LastLoginAt = call.Now;
        return new CallAnswer();
    }

    [Api]
    private static CallAnswer RecoverHp(Call call, RecoverHpRequest request)
    {
        const int alreadyFull = 1, notEnoughDiamonds = 2;
        var player = call.Player;
        // HP can stand above its maximum, as HpMax drops when clothes that raise it come off,
        // hence the comparison by >=. It comes before the payment, so that no diamonds go for
        // nothing.
        RefusalException.If(player.Hp >= player.HpMax, alreadyFull);
        call.PayDiamonds(Rules.HpRecoveryPrice, Purpose.HpRecovery, notEnoughDiamonds);
        player.Hp = player.HpMax;
        return new();
    }

    [Api]
    private static StatusUpAnswer SpendStatusPoints(Call call, StatusUpRequest request)
    {
        var player = call.Player;
        var (toStr, toInt) = (request.Strength, request.Intelligence);
        // The limits hold for the base skills, without the bonus of worn clothes.
        RefusalException.If(toStr < 0 || toStr > Rules.Int("PLAYER_MAX_STR") - player.BaseStr, ResultCodes.Error);
        RefusalException.If(toInt < 0 || toInt > Rules.Int("PLAYER_MAX_INT") - player.BaseInt, ResultCodes.Error);
        // Relies on the checks above having ruled out negative amounts: otherwise 3 and -2 would
        // pass as a cost of 1. With 3 points left, 2 and 1 are accepted and 2 and 2 refused.
        RefusalException.If(toStr + toInt == 0 || toStr + toInt > player.StatusPoints, ResultCodes.Error);
        player.BaseStr += toStr;
        player.BaseInt += toInt;
        player.StatusPoints -= toStr + toInt;
        return new StatusUpAnswer
        {
            User = new SkillPoints
            {
                Strength = player.Strength,
                Intelligence = player.Intelligence,
                BaseStrength = player.BaseStr,
                BaseIntelligence = player.BaseInt,
                StatusPoints = player.StatusPoints,
            },
        };
    }

    [Api]
    private static CallAnswer UseItem(Call call, UseItemRequest request)
    {
        const int notEnoughItems = 1, alreadyFull = 2;
        var player = call.Player;
        var item = Masters.SupportItems.Find(request.ItemId);
        var count = request.Count;
        RefusalException.Unless(item is { Type: ItemCategory.ApRecover } && count > 0, ResultCodes.Error);
        var gap = player.HpMax - player.Hp;
        // The gap is divided by this, so a value below 1 is refused before the division. With a
        // gap of 50 and 20 HP an item, 50 / 20 + 1 allows 3 items, and 10 of their 60 HP are lost.
        var one = Recovery(item, 1, player.HpMax);

        // The client's own limit: no more items than the gap needs, of which only the last may overshoot.
        RefusalException.If(gap <= 0 || one < 1 || count > gap / one + 1, alreadyFull);
        call.Inventory.Take(ItemKind.Item, item.Id, count, notEnoughItems);
        // The overshoot of the last item is lost: HP never passes its maximum.
        player.Hp = (int)Math.Min(player.HpMax, player.Hp + Recovery(item, count, player.HpMax));
        return new();
    }

    private static long Recovery(SupportItemRow item, int count, int hpMax)
    {
        // Widened to long before multiplying, so a large count can't overflow. A percentage is
        // rounded down once for the whole count: at 15 percent of 110 HP, one item gives 16 but
        // three give 49, not 48.
        var amount = (long)count * item.EffQty;
        return item.Percentage == 0 ? amount : amount * hpMax / 100;
    }
}
