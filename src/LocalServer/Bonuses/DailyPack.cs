using Wendra.LocalServer.Farms;
using Wendra.Protocol.Common;
using Wendra.Protocol.Farms;

namespace Wendra.LocalServer.Bonuses;

/// <summary>A pack that delivers diamonds on each day that its holder comes, until it is used up.</summary>
[Table("daily_packs")]
public sealed class DailyPack
{
    [Key]
    public int PlayerId { get; init; }

    public string Name { get; init; } = "";

    /// <summary>The diamonds of one day.</summary>
    public int Gold { get; init; }

    public int Days { get; init; }

    public int Delivered { get; set; }

    public DateOnly LastDay { get; set; }

    [Hook]
    private static void Deliver(World world, MyPageShown shown)
    {
        var call = shown.Call;
        if (call.Player.InTutorial || world.Db.Find<DailyPack>(call.Player.Id) is not { } pack)
            return;
        if (world.Today <= pack.LastDay)
            return;

        pack.LastDay = world.Today;
        pack.Delivered++;
        call.Player.Gold += pack.Gold;
        call.Reply(new MyPageNews
        {
            DailyPack = new RunningDailyPack
            {
                Name = pack.Name,
                Gold = pack.Gold,
                Days = pack.Days,
                Delivered = pack.Delivered,
            },
        });
        if (pack.Delivered >= pack.Days)
            world.Db.Remove(pack);
    }
}
