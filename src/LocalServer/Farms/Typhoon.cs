using Wendra.Protocol.Farms;
using Wendra.Protocol;

namespace Wendra.LocalServer.Farms;

/// <summary>What typhoons have done to a player's own farm since the player was last told.</summary>
[Table("typhoon_reports")]
public sealed class Typhoon
{
    private const int SparedResult = 2;

    [Key]
    public int PlayerId { get; init; }

    public int Count { get; set; }

    public int AmuletsUsed { get; set; }

    public int CropDamage { get; set; }

    public int AnimalDamage { get; set; }

    /// <summary>Beginners come to no harm.</summary>
    public bool Spared { get; set; }

    /// <summary>
    /// The "typhoon" section of the page, told at each arrival until the farm says that it shows the report; null
    /// when there is nothing to tell.
    /// </summary>
    public static TyphoonReport? Report(Db db, Player player)
    {
        if (db.Find<Typhoon>(player.Id) is not { } report)
            return null;
        return new()
        {
            Count = report.Count,
            Guard = report.AmuletsUsed,
            Used = report.AmuletsUsed,
            Result = report.Spared ? SparedResult : 0,
            CropDamage = report.CropDamage,
            AnimalDamage = report.AnimalDamage,
        };
    }

    /// <summary>The farm shows the report, which later arrivals then leave out.</summary>
    [Api]
    private static CallAnswer Check(Call call, CheckTyphoonRequest request)
    {
        if (call.Db.Find<Typhoon>(call.Player.Id) is { } report)
            call.Db.Remove(report);
        return new();
    }

    internal static void Strike(World world, Farm farm)
    {
        var owner = farm.Owners[0];
        if (farm.Kind != FarmKind.Own || owner.InTutorial || owner.IsResident)
            return;
        var report = world.Db.FindOrAdd(new Typhoon { PlayerId = owner.Id });
        report.Count++;
        report.Spared = owner.Level < Rules.BeginnerLevel;

        var crops = farm.Crops.Values.Where(crop => !crop.Damaged).ToList();
        var animals = farm.Animals.Where(animal => !animal.Damaged && !animal.IsFinished).ToList();
        if (report.Spared || crops.Count + animals.Count == 0)
            return;
        if (UseAmulet(world.InventoryOf(owner)))
        {
            report.AmuletsUsed++;
            return;
        }

        crops.ForEach(crop => crop.Damaged = true);
        animals.ForEach(animal => animal.Damaged = true);
        report.CropDamage += crops.Count;
        report.AnimalDamage += animals.Count;
    }

    private static bool UseAmulet(Inventory inventory)
    {
        var amulet = inventory.Shelf(ItemKind.Item)
            .FirstOrDefault(slot => Masters.SupportItems.Find(slot.ItemId)?.Type == ItemCategory.Amulet);
        if (amulet is not null)
            inventory.Take(ItemKind.Item, amulet.ItemId, 1, ResultCodes.Error);
        return amulet is not null;
    }
}
