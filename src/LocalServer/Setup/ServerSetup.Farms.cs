using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Weather;

namespace Wendra.LocalServer.Setup;

public sealed partial class ServerSetup
{
    public void EditFarm(Action<Farm> edit, FarmKind kind = FarmKind.Own, int? playerId = null) =>
        Run(world => edit(Open(world, kind, playerId)));

    public T ReadFarm<T>(Func<Farm, T> read, FarmKind kind = FarmKind.Own, int? playerId = null) =>
        Run(world => read(Open(world, kind, playerId)));

    /// <summary>
    /// Plows and sows the cells without worms, and without birds unless asked, and lets the crops ripen at once if
    /// asked.
    /// </summary>
    public void Plant(
        int cropId, int[] cells, bool ripe = false, FarmKind kind = FarmKind.Own, bool bird = false) => EditFarm(
        farm =>
        {
            foreach (var cell in cells)
            {
                var crop = farm.Sow(cell, cropId);
                crop.WormAt = null;
                crop.BirdDue = bird;
                if (ripe)
                    crop.Ripen();
            }
        },
        kind);

    /// <summary>Sets up an object (<see cref="ItemKind.Object"/>) or a pen (<see cref="ItemKind.Cage"/>).</summary>
    public void Place(ItemKind itemKind, int itemId, int cell, FarmKind kind = FarmKind.Own) => Run(world =>
    {
        var farm = Open(world, kind, null);
        farm.Add(farm.NewFixture(itemKind, itemId, cell, Subject(world, null)));
    });

    /// <summary>Puts an animal on a cell inside a pen: hungry, or fed and with its growth done.</summary>
    public void Graze(int animalId, int cell, bool ready = false, FarmKind kind = FarmKind.Own) => Run(world =>
    {
        var animal = Open(world, kind, null).Graze(cell, animalId, Subject(world, null));
        if (!ready)
            return;
        animal.Feed(CropRank.A);
        animal.Boost(animal.Growth);
    });

    /// <summary>Fixes the weather of today and the days after it.</summary>
    public void SetWeather(params Sky[] days) => Run(world =>
    {
        foreach (var (ahead, sky) in days.Index())
            Forecast.Fix(world, world.Today.AddDays(ahead), sky);
    });

    private static Farm Open(World world, FarmKind kind, int? playerId) =>
        Farm.Find(world, Subject(world, playerId), kind)
        ?? throw new InvalidOperationException($"The player has no farm of the kind {kind}.");
}
