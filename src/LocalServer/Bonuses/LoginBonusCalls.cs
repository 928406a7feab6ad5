/*
 * Gives the login gifts when a player's page is shown. Grant runs inside the transaction that
 * raises MyPageShown: Attendance decides whether the day is new, and BonusWindows keeps a bit for
 * each type granted. Check clears such a bit, so later arrivals skip that window, while Tell
 * describes bonuses from the attendance and leaves the bits alone.
 */
using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Notices;
using Wendra.Protocol;
using Wendra.Protocol.Bonuses;
using Wendra.Protocol.Farms;

namespace Wendra.LocalServer.Bonuses;

/// <summary>
/// Granting the login bonuses, and a return's, at the day's first arrival, telling of them until their windows have
/// shown, and later.
/// </summary>
internal static class LoginBonusCalls
{
    [Hook]
    private static void Grant(World world, MyPageShown shown)
    {
        var call = shown.Call;
        var attendance = Attendance.Of(world.Db, call.Player);
        if (call.Player.InTutorial)
            return;
        // Read before Count, which moves LastDay to today: for visits on the 1st and then the 8th,
        // Comeback.Arrive must see 7 days of absence, not 0.
        var lastDay = attendance.LastDay;
        if (attendance.Count(world.Today))
        {
            Comeback.Arrive(world, call.Inventory, call.Player, lastDay);
            var windows = BonusWindows.Of(world, call.Player);
            foreach (var bonus in LoginBonus.All)
            {
                // Count has already run, so the step looked up here includes today.
                if (bonus.RewardDue(attendance) is not { } reward)
                    continue;
                call.Inventory.Give(reward.ItemKind, reward.ItemId, reward.ItemNum);
                windows.Add(bonus.Type);
            }
        }

        if (Comeback.Today(world, call.Player) is { } comeback && !Notice.IsRead(world, call.Player, comeback.NoticeId))
            call.Reply(new MyPageNews { ComebackBonus = comeback.Describe() });
        // The day's row may exist for a daily pack alone, with no login bits set.
        if (BonusWindows.Waiting(world, call.Player) is { LoginBonuses: not 0 } waiting)
        {
            var unseen = LoginBonus.All.Where(bonus => waiting.Waits(bonus.Type))
                .Select(bonus => bonus.Describe(world, attendance));
            call.Reply(new MyPageNews { LoginBonuses = [.. unseen] });
        }
    }

    /// <summary>The farm has shown a login bonus's window, which the day's later arrivals then leave out.</summary>
    [Api]
    private static CallAnswer Check(Call call, CheckLoginBonusRequest request)
    {
        // A number that no bonus type has maps to no bit and clears nothing.
        BonusWindows.Waiting(call.World, call.Player)?.Seen((LoginBonusType)request.Type);
        return new();
    }

    [Api]
    private static LoginBonusAnswer Tell(Call call, LoginBonusRequest request)
    {
        const int anyType = 0;
        // A missing type and 0 both ask for every bonus.
        var type = request.Type ?? anyType;
        var attendance = Attendance.Of(call.Db, call.Player);
        var bonuses = LoginBonus.All.Where(bonus => type == anyType || (int)bonus.Type == type);
        return new() { Bonuses = [.. bonuses.Select(bonus => bonus.Describe(call.World, attendance))] };
    }
}
