using Wendra.LocalServer.Couples.Chat;
using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Farms.Work;
using Wendra.LocalServer.Rankings;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Couples;

/// <summary>
/// A resident spouse tends the couple farm between the player's visits: rids the crops of worms and birds, harvests
/// and sells what is ripe, waters what has run dry and sows the empty beds, and new ones while the farm has fields to
/// spare.
/// The player's half of the takings waits for the next visit. What the spouse does stands in the couple's history,
/// counts in the week's couple ranking and raises the couple, as a player's work does.
/// </summary>
internal static class SpouseWork
{
    private const int MostSowings = 6;

    [Move("couple.work", EveryHours = 6)]
    private static void Work(Move move)
    {
        foreach (var (player, couple, spouse) in Couple.WithResidents(move))
        {
            if (couple.DivorceApplicant is null)
                Work(move, player, couple, spouse);
        }
    }

    private static void Work(Move move, Player player, Couple couple, Player spouse)
    {
        var world = move.World;
        if (Farm.Find(world, player, FarmKind.Couple) is not { } farm)
            return;
        var savings = SpouseSavings.Of(world.Db, player.Id);
        // A worm stops its crop until it is taken off.
        foreach (var crop in farm.Crops.Values.Where(crop => crop.HasWorm))
        {
            crop.WormAt = null;
            Done(world, couple, spouse, FarmWork.RidWorm);
        }

        foreach (var crop in farm.Crops.Values.Where(crop => crop.HasBird))
        {
            crop.ChaseBird();
            Done(world, couple, spouse, FarmWork.RepelBird);
        }

        foreach (var crop in farm.Crops.Values.Where(crop => crop.IsRipe).ToList())
        {
            // Worth what the player's own harvest of it would be, of which the player has half.
            var (kind, id, count) = farm.HarvestOf(crop);
            var worth = Selling.UnitPrice(kind, id) * count;
            savings.Money += worth / 2;
            savings.Exp += worth / Gathering.ValuePerExp;
            farm.Remove(crop);
            Done(world, couple, spouse, FarmWork.Harvest);
        }

        foreach (var crop in farm.Crops.Values.Where(crop => crop.Water == 0))
        {
            crop.GiveWater();
            Done(world, couple, spouse, FarmWork.Water);
        }

        var seed = Masters.Crops.All.Where(row => row.CoupleOnly != FarmLimit.Own).MinBy(row => row.GrowthMax);
        // The empty beds first, then new ones, as far as the farm's fields allow.
        var free = farm.OpenCells.Where(cell => !farm.Crops.ContainsKey(cell.Id) && farm.AnimalAt(cell.Id) is null
            && farm.FixtureAt(cell.Id) is null && farm.PenAround(cell.Id) is null)
            .OrderBy(cell => !farm.IsPlowed(cell.Id)).ToList();
        foreach (var cell in free.Take(seed is null ? 0 : MostSowings))
        {
            if (!farm.IsPlowed(cell.Id) && farm.PlowedCount >= farm.FieldMax)
                break;
            farm.Sow(cell.Id, seed!.Id);
            Done(world, couple, spouse, FarmWork.Sow);
        }

        spouse.LastLoginAt = move.At;
    }

    /// <summary>Notes a piece of work, and raises the couple by it.</summary>
    private static void Done(World world, Couple couple, Player spouse, FarmWork work)
    {
        CoupleHistory.Note(world, couple, spouse, work);
        CoupleWeek.CountWork(world, couple, work);
        SpouseSavings.Raise(world.Db, couple, spouse, FarmJob.ExpOf(work));
    }
}
