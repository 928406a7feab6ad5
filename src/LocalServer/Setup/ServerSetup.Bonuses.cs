using Wendra.LocalServer.Billing;
using Wendra.LocalServer.Bonuses;

namespace Wendra.LocalServer.Setup;

// Login bonuses and daily packs.
public sealed partial class ServerSetup
{
    /// <summary>Counts every day to come as seen, so that no bonus gets in the way of what is being tried.</summary>
    public void WithholdLoginBonuses(int? playerId = null) =>
        Run(world => Attendance.Of(world.Db, Subject(world, playerId)).LastDay = DateOnly.MaxValue);

    /// <summary>Makes today's bonuses due, for a player who has come on so many days up to yesterday.</summary>
    public void OfferLoginBonuses(int daysBefore = 0, int? playerId = null) => Run(world =>
    {
        var attendance = Attendance.Of(world.Db, Subject(world, playerId));
        attendance.LastDay = default;
        for (var daysAgo = daysBefore; daysAgo > 0; daysAgo--)
            attendance.Count(world.Today.AddDays(-daysAgo));
    });

    /// <summary>
    /// Gives a pack with the picture of the store's daily pack, bought so many days ago: by default yesterday, so that
    /// today's arrival delivers its first day.
    /// </summary>
    public void GiveDailyPack(string name, int gold, int days, int? playerId = null, int boughtDaysAgo = 1)
    {
        var sold = Array.Find(BillingItem.All, item => item.IsDailyPack)!;
        Run(world => world.Db.Add(new DailyPack
        {
            PlayerId = Subject(world, playerId).Id, Name = name, Gold = gold, Days = days,
            LastDay = world.Today.AddDays(-boughtDaysAgo), ImagePath = sold.PackImagePath, ImageVersion = sold.ImgVer,
        }));
    }
}
