using Wendra.LocalServer.Farms;
using Wendra.Protocol.Bonuses;
using Wendra.Protocol.Farms;

namespace Wendra.LocalServer.Bonuses;

/// <summary>Granting the login bonuses at the day's first arrival, and telling of them later.</summary>
internal static class LoginBonusCalls
{
    [Hook]
    private static void Grant(World world, MyPageShown shown)
    {
        var call = shown.Call;
        var attendance = Attendance.Of(world.Db, call.Player);
        if (call.Player.InTutorial || !attendance.Count(world.Today))
            return;

        List<LoginBonusRow> granted = [];
        foreach (var bonus in LoginBonus.All)
        {
            if (bonus.RewardDue(attendance) is not { } reward)
                continue;
            call.Inventory.Give(reward.ItemKind, reward.ItemId, reward.ItemNum);
            granted.Add(bonus.Describe(world, attendance));
        }

        call.Reply(new MyPageNews { LoginBonuses = granted });
    }

    [Api]
    private static LoginBonusAnswer Tell(Call call, LoginBonusRequest request)
    {
        const int anyType = 0;
        var type = request.Type ?? anyType;
        var attendance = Attendance.Of(call.Db, call.Player);
        var bonuses = LoginBonus.All.Where(bonus => type == anyType || (int)bonus.Type == type);
        return new() { Bonuses = [.. bonuses.Select(bonus => bonus.Describe(call.World, attendance))] };
    }
}
