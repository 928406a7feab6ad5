/*
 * Fills a farm for measuring by raising it to its layout's top level, then placing penned animals,
 * objects and crops. They share one set of free cells, from which Claim removes each block it
 * hands out, so nothing placed here overlaps. Pens go first and single-cell crops last, since
 * large blocks need unbroken land.
 */
using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Master;
using Wendra.Protocol.Enums;

namespace Wendra.Benchmarks;

/// <summary>The couple farm at its last level, filled with every kind of crop, animal, pen and object.</summary>
internal sealed class FullFarm(Farm farm)
{
    private const int Crops = 100;
    private const int Animals = 60;
    private const int Objects = 100;

    /// <summary>The land has room for so many of each object that covers several cells.</summary>
    private const int LargeObjectsOfAKind = 3;

    private readonly HashSet<FieldRow> _free = [.. farm.Layout.Cells];

    public static void Arrange(Farm farm)
    {
        farm.Record.Level = farm.Layout.TopLevel;
        var filling = new FullFarm(farm);
        filling.AddAnimals();
        filling.AddObjects();
        filling.AddCrops();
    }

    private void AddAnimals()
    {
        int[] pens = [.. Masters.Cages.All.Where(pen => pen is { SizeX: 3, SizeY: 3 }).Select(pen => pen.Id)];
        int[] kinds = [.. Masters.Animals.All.Select(kind => kind.Id)];
        // Counts animals, not pens: a 3 by 3 pen has one inner cell, so each round adds one animal
        // and the kinds of pen and animal take turns.
        for (var pen = 0; farm.Animals.Count < Animals; pen++)
        {
            var cells = Place(ItemKind.Cage, pens[pen % pens.Length]);
            var inside = cells.Where(cell => cell.X > cells[0].X && cell.X < cells[^1].X)
                .Where(cell => cell.Y > cells[0].Y && cell.Y < cells[^1].Y);
            foreach (var cell in inside.Take(Animals - farm.Animals.Count))
                farm.Graze(cell.Id, kinds[farm.Animals.Count % kinds.Length], farm.Owners[0]);
        }
    }

    private void AddObjects()
    {
        var bySize = Masters.Objects.All.OrderByDescending(kind => kind.SizeX * kind.SizeY)
            .ToLookup(kind => kind.SizeX * kind.SizeY > 1, kind => kind.Id);
        var large = bySize[true].SelectMany(id => Enumerable.Repeat(id, LargeObjectsOfAKind));
        // Repeats the small kinds far enough for Take to cut the list at the total: 30 large
        // objects would leave room for 70 small ones.
        var small = Enumerable.Repeat(bySize[false], Objects).SelectMany(ids => ids);
        foreach (var id in large.Concat(small).Take(Objects))
            Place(ItemKind.Object, id);
    }

    private void AddCrops()
    {
        int[] kinds = [.. Masters.Crops.All.Select(kind => kind.Id)];
        for (var i = 0; i < Crops; i++)
        {
            var crop = farm.Sow(Claim(1, 1)[0].Id, kinds[i % kinds.Length]);
            crop.WormAt = null;
            // Spreads the crops over stages of growth, from nothing for the first to just under
            // three quarters of GrowthMax for the last.
            crop.Advance(crop.GrowthMax * 3 / 4 * i / Crops, raining: true);
        }
    }

    private FieldRow[] Place(ItemKind kind, int itemId)
    {
        // This fixture only tells the size and is never added; the cell is known once a block is
        // claimed.
        var (width, height) = farm.NewFixture(kind, itemId, 0, farm.Owners[0]).Size;
        var cells = Claim(width, height);
        farm.Add(farm.NewFixture(kind, itemId, cells[0].Id, farm.Owners[0]));
        return cells;
    }

    /// <summary>Takes the first free block of cells of that size.</summary>
    private FieldRow[] Claim(int width, int height)
    {
        // BlockFrom drops cells that are taken or off the land, so only a complete block has the
        // full count. First throws when none is left.
        var block = farm.Layout.Cells.Select(BlockFrom).First(cells => cells.Length == width * height);
        _free.ExceptWith(block);
        return block;

        // Goes row by row, so the first and last cells are opposite corners, which AddAnimals
        // relies on to find a pen's inside.
        FieldRow[] BlockFrom(FieldRow corner) =>
        [
            .. Enumerable.Range(0, width * height)
                .Select(index => farm.Layout.At(corner.X + index % width, corner.Y + index / width))
                .OfType<FieldRow>()
                .Where(_free.Contains),
        ];
    }
}
