using Wendra.Art.Items;

namespace Wendra.Game.Farm.Painting;

/// <summary>The picture of a crop, animal, object, house or fence piece, and where to find it.</summary>
/// <param name="Folder">The folder of its kind.</param>
/// <param name="Name">Its file name.</param>
/// <param name="IsBuiltIn">Whether it comes with the program instead of from the download cache.</param>
/// <param name="Foot">How far below the cell's centre its still picture ends, in cell heights.</param>
internal readonly record struct ItemLook(string Folder, string Name, bool IsBuiltIn, float Foot = 1 / 2f)
{
    private const int MansHouse = 175000;
    private const int WomansHouse = 175001;
    private const int CouplesHouse = 185000;

    // Nothing is downloaded before the tutorial ends.
    private static bool InTutorial => Player.InTutorial;

    public static ItemLook Crop(int id, int stage) =>
        new(ItemPaths.CropFolder, ItemPaths.CropStageName(id, stage), InTutorial, Foot: 1 / 6f);

    public static ItemLook Animal(int id) => new(ItemPaths.AnimalFolder, ItemPaths.AnimalName(id), InTutorial);

    public static ItemLook Object(int id) => new(ItemPaths.ObjectFolder, ItemPaths.ObjectName(id), InTutorial);

    public static ItemLook Fence(int cageId, int piece) =>
        new(ItemPaths.CageFolder, ItemPaths.CagePieceName(cageId, piece), InTutorial);

    public static ItemLook House(FarmType farm, Gender owner)
    {
        var id = farm == FarmType.Couple ? CouplesHouse : owner == Gender.Man ? MansHouse : WomansHouse;
        return Object(id) with { IsBuiltIn = true };
    }
}
