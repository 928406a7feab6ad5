using Wendra.LocalServer.Farms;
using Wendra.Protocol;
using Wendra.Protocol.Bonuses;
using Wendra.Protocol.Common;
using Wendra.Protocol.Farms;

namespace Wendra.LocalServer.Bonuses;

/// <summary>
/// A pack that delivers diamonds on each of its days, from the day after its purchase on. The days that its holder
/// stays away are delivered together at their next arrival.
/// </summary>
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

    /// <summary>The picture that the window of a day's delivery shows, and its version.</summary>
    public string ImagePath { get; init; } = "";

    public int ImageVersion { get; init; }

    public RunningDailyPack AsRunning() => new()
    {
        Name = Name, Gold = Gold, Days = Days, Delivered = Delivered,
        ImagePath = ImagePath, ImageVersion = ImageVersion,
    };

    /// <summary>
    /// The days since the last delivery, or since the purchase, that are still to be delivered; none for a day that has
    /// been, as after the clock was set back.
    /// </summary>
    public int DaysDue(DateOnly today) => Math.Clamp(today.DayNumber - LastDay.DayNumber, 0, Days - Delivered);

    [Hook]
    private static void Deliver(World world, MyPageShown shown)
    {
        var call = shown.Call;
        if (call.Player.InTutorial)
            return;
        if (world.Db.Find<DailyPack>(call.Player.Id) is { } pack && pack.DaysDue(world.Today) is > 0 and var due)
        {
            pack.LastDay = world.Today;
            pack.Delivered += due;
            var gold = due * pack.Gold;
            call.Player.Gold += gold;
            var windows = BonusWindows.Of(world, call.Player);
            (windows.PackName, windows.PackGold, windows.PackDays, windows.PackDelivered) =
                (pack.Name, gold, pack.Days, pack.Delivered);
            (windows.PackImagePath, windows.PackImageVersion) = (pack.ImagePath, pack.ImageVersion);
            if (pack.Delivered >= pack.Days)
                world.Db.Remove(pack);
        }

        if (BonusWindows.Waiting(world, call.Player)?.Pack is { } delivered)
            call.Reply(new MyPageNews { DailyPack = delivered });
    }

    /// <summary>The farm has shown the day's delivery, which the day's later arrivals then leave out.</summary>
    [Api]
    private static CallAnswer Check(Call call, CheckDailyPackRequest request)
    {
        BonusWindows.Waiting(call.World, call.Player)?.PackSeen();
        return new();
    }
}
