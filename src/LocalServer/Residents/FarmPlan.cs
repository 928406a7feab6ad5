using Wendra.Art.Scenery;
using Wendra.LocalServer.Farms;

namespace Wendra.LocalServer.Residents;

/// <summary>How a resident's farm is laid out, and how many yells it starts with.</summary>
public sealed record FarmPlan(int Level, int Yells, FarmPlan.Bed[] Beds, FarmPlan.Pen[] Pens, FarmPlan.Decor[] Objects)
{
    private const int GrowthSteps = 5;
    private const int CellsPerDryOne = 3;
    private const int CellsPerWorm = 7;

    /// <summary>Sets out the objects and pens, but none of the objects that the farm's ground already shows.</summary>
    public void LayOut(Farm farm)
    {
        farm.Record.Level = Level;
        var ground = GroundObjects(farm);
        foreach (var decor in Objects)
        {
            if (ground.Contains(decor.Id))
                throw new InvalidDataException($"{farm.Owners[0].Name}'s ground has object {decor.Id} already.");
            Place(farm, ItemKind.Object, decor.Id, decor.Field);
        }

        foreach (var pen in Pens)
            Place(farm, ItemKind.Cage, pen.Id, pen.Field);
    }

    /// <summary>
    /// Restocks the farm as if its owner had just been at work, leaving some jobs for a visitor. An object of an
    /// earlier layout that the ground shows as well, such as a second mailbox, is taken away.
    /// </summary>
    public void Tend(Farm farm, int round)
    {
        farm.Crops.Values.ToList().ForEach(farm.Remove);
        farm.Animals.ToList().ForEach(farm.Remove);
        var ground = GroundObjects(farm);
        farm.Fixtures.Where(fixture => !fixture.IsPen && ground.Contains(fixture.ItemId)).ToList()
            .ForEach(farm.Remove);
        foreach (var (index, bed) in Beds.Index())
        {
            foreach (var cell in farm.OpenCells.Where(cell => bed.Covers(farm.Layout, cell)))
            {
                var crop = farm.Sow(cell.Id, bed.Crop);
                // From a fifth to nearly grown, bed by bed; the first bed is always ripe for show.
                var step = index == 0 ? GrowthSteps : 1 + (round + index) % (GrowthSteps - 1);
                crop.Growth = crop.GrowthMax * step / GrowthSteps;
                crop.Water = (cell.Id + round) % CellsPerDryOne == 0 ? 0 : Rules.MaxWater;
                crop.WormAt = !crop.IsRipe && (cell.Id + round) % CellsPerWorm == 0 ? crop.Growth : null;
            }
        }

        foreach (var pen in Pens)
        {
            var inside = farm.OpenCells.Where(cell => farm.PenAround(cell.Id)?.FieldId == pen.Field);
            foreach (var (cell, animalId) in inside.Zip(pen.Animals))
            {
                var animal = farm.Graze(cell.Id, animalId, farm.Owners[0]);
                animal.Reversed = cell.Id % 2 == 0;
            }
        }
    }

    /// <summary>The objects that the ground of a resident's own farm or couple's farm shows by itself.</summary>
    private static IReadOnlySet<int> GroundObjects(Farm farm) =>
        Landscape.ObjectsShown(farm.Kind == FarmKind.Couple ? Landscape.Couple : Landscape.Home);

    private static void Place(Farm farm, ItemKind kind, int id, int field)
    {
        var fixture = farm.NewFixture(kind, id, field, farm.Owners[0]);
        if (farm.ObstacleTo(fixture) is { } obstacle)
            throw new InvalidDataException($"{kind} {id} at {field} on {farm.Owners[0].Name}'s farm meets: {obstacle}");
        farm.Add(fixture);
    }

    /// <summary>A rectangle of one crop, from the cell with its lowest x and y.</summary>
    public sealed record Bed(int Field, int Width, int Height, int Crop)
    {
        public bool Covers(FieldLayout layout, FieldRow cell)
        {
            var corner = layout.Cells[Field];
            return cell.X >= corner.X && cell.X < corner.X + Width && cell.Y >= corner.Y && cell.Y < corner.Y + Height;
        }
    }

    public sealed record Pen(int Field, int Id, int[] Animals);

    public sealed record Decor(int Field, int Id);
}
