using Wendra.Protocol.Common;

namespace Wendra.LocalServer.Bonuses;

/// <summary>
/// The windows of a day's bonuses that the player has not seen yet. The gifts are given at the day's first arrival;
/// their windows are told at every arrival of that day until the farm says that it shows each, so that a game closed
/// in the middle of them shows the rest when it comes back.
/// </summary>
[Table("bonus_windows")]
public sealed class BonusWindows
{
    [Key]
    public int PlayerId { get; init; }

    public DateOnly Day { get; set; }

    /// <summary>The types of the login bonuses whose windows wait, each as the bit 1 &lt;&lt; type.</summary>
    public int LoginBonuses { get; set; }

    public string PackName { get; set; } = "";

    public int PackGold { get; set; }

    public int PackDays { get; set; }

    /// <summary>The day of the pack that was delivered, or 0 when no pack's window waits.</summary>
    public int PackDelivered { get; set; }

    public string PackImagePath { get; set; } = "";

    public int PackImageVersion { get; set; }

    /// <summary>The windows of today, made afresh when those kept are of an earlier day.</summary>
    public static BonusWindows Of(World world, Player player)
    {
        var windows = world.Db.FindOrAdd(new BonusWindows { PlayerId = player.Id, Day = world.Today });
        if (windows.Day != world.Today)
        {
            windows.Day = world.Today;
            windows.LoginBonuses = 0;
            windows.PackDelivered = 0;
        }

        return windows;
    }

    /// <summary>The windows of today, if any wait. Those of an earlier day are past telling.</summary>
    public static BonusWindows? Waiting(World world, Player player) =>
        world.Db.Find<BonusWindows>(player.Id) is { } windows && windows.Day == world.Today ? windows : null;

    public bool Waits(LoginBonusType type) => (LoginBonuses & Bit(type)) != 0;

    public void Add(LoginBonusType type) => LoginBonuses |= Bit(type);

    public void Seen(LoginBonusType type) => LoginBonuses &= ~Bit(type);

    public void PackSeen() => PackDelivered = 0;

    public RunningDailyPack? Pack => PackDelivered == 0
        ? null
        : new()
        {
            Name = PackName, Gold = PackGold, Days = PackDays, Delivered = PackDelivered, ImagePath = PackImagePath,
            ImageVersion = PackImageVersion,
        };

    /// <summary>A type that no bonus has, as a client may send, has no bit.</summary>
    private static int Bit(LoginBonusType type) => Enum.IsDefined(type) ? 1 << (int)type : 0;
}
