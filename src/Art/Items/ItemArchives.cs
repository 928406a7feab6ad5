using Wendra.Art.Svg;
using static Wendra.Art.Items.ItemPaths;

namespace Wendra.Art.Items;

/// <summary>
/// Every thing drawn in art/items. The server packs these into downloads; the client finds the same pictures among its
/// built-in resources during the tutorial.
/// </summary>
public static class ItemArchives
{
    public const int GrowthStages = 4;
    public const int FencePieces = 8;

    // How far below the middle of a 296 x 148 cell the farm puts a still's lower edge.
    private const float CropDrop = 148f / 6;
    private const float GroundDrop = 148f / 2;

    /// <summary>Where the farm's objects are drawn, one file for each, named by its id.</summary>
    internal const string ObjectArt = "items/objects";

    private const string Whole = "figure";

    /// <summary>A look drawn for the small picture alone, where the whole thing would not read at that size.</summary>
    private const string IconLook = "icon";
    private const string RoomFolder = "interior/items";

    private static readonly string[] RankLooks = ["seed", "rank-b", "rank-a", "rank-s"];
    private static readonly string[] PenLooks = ["small", "medium", "large"];

    private static readonly (string ArtFolder, int Kind, string Folder, Action<ItemArchive> Fill)[] Shelves =
    [
        ("items/crops", 0, CropFolder, FillCrop),
        (ObjectArt, 1, ObjectFolder, FillObject),
        ("items/houses", 1, ObjectFolder, FillObject),
        ("items/support", 3, ItemFolder, item => AddIcons(item, size => Item(item.Id, size))),
        ("items/other", 3, ItemFolder, other => AddIcons(other, size => Other(other.Name, size))),
        ("items/products", 30, ProductFolder, FillProduct),
        ("items/animals", 34, AnimalFolder, FillAnimal),
        ("items/pens", 35, CageFolder, FillPen),
        (RoomFolder, 22, InteriorFolder, FillInterior),
    ];

    public static IReadOnlyList<ItemArchive> All { get; } = [.. Gather()];

    private static readonly Dictionary<string, Lazy<Texture>> Pictures =
        new(All.SelectMany(archive => archive.Pictures), StringComparer.OrdinalIgnoreCase);

    private static readonly Dictionary<string, Lazy<AnimationClip>> Animations =
        new(All.SelectMany(archive => archive.Animations), StringComparer.OrdinalIgnoreCase);

    /// <summary>The layers of every look of every thing, which the build records; pens share theirs.</summary>
    internal static IEnumerable<RecordedPicture> RecordedPictures =>
        All.SelectMany(archive => archive.RecordedPictures).DistinctBy(picture => picture.Name);

    internal static Texture? FindTexture(string path) => Pictures.GetValueOrDefault(path)?.Value;

    internal static AnimationClip? FindAnimation(string path) => Animations.GetValueOrDefault(path)?.Value;

    private static IEnumerable<ItemArchive> Gather()
    {
        var files = ArtFiles.WithExtension(".svg").ToLookup(ArtFiles.FolderOf);
        foreach (var (artFolder, kind, folder, fill) in Shelves)
        {
            var board = artFolder == RoomFolder ? ItemBoard.Room : ItemBoard.Farm;
            var drawings = files[artFolder].Select(file => new ItemDrawing(file, board));
            var variants = folder == CageFolder ? PenLooks.Length : 1;
            foreach (var drawing in drawings.OrderBy(drawing => drawing.Id))
            {
                for (var variant = 0; variant < variants; variant++)
                {
                    var archive = new ItemArchive(kind, folder, drawing, variant);
                    fill(archive);
                    yield return archive;
                }
            }
        }
    }

    private static void FillCrop(ItemArchive crop)
    {
        crop.AddIcon(Crop(crop.Id, Middle, SeedRank), "produce");
        foreach (var (rank, look) in RankLooks.Index())
            crop.AddIcon(Crop(crop.Id, Small, rank), look);
        for (var stage = 0; stage < GrowthStages; stage++)
        {
            crop.AddStill(CropStage(crop.Id, stage), $"stage{stage}", CropDrop);
            crop.AddAnimation(CropStageName(crop.Id, stage), $"stage{stage}");
        }
    }

    private static void FillProduct(ItemArchive product)
    {
        product.AddIcon(Product(product.Id, Middle, SeedRank), "produce");
        foreach (var (rank, look) in RankLooks.Index().Skip(1))
            product.AddIcon(Product(product.Id, Small, rank), look);
    }

    private static void FillObject(ItemArchive thing) =>
        AddStanding(thing, ObjectName(thing.Id), size => ItemPaths.Object(thing.Id, size));

    /// <summary>A room shows the animation in its slot, and its item lists the small picture.</summary>
    private static void FillInterior(ItemArchive furnishing)
    {
        furnishing.AddIcon(ItemPaths.Interior(furnishing.Id, Small), furnishing.Draws(IconLook) ? IconLook : Whole);
        furnishing.AddAnimation(InteriorName(furnishing.Id), Whole);
    }

    private static void FillAnimal(ItemArchive animal) =>
        AddStanding(animal, AnimalName(animal.Id), size => Animal(animal.Id, size));

    private static void FillPen(ItemArchive pen)
    {
        AddIcons(pen, size => Cage(pen.Id, size), PenLooks[pen.Variant]);
        for (var piece = 0; piece < FencePieces; piece++)
            pen.AddAnimation(CagePieceName(pen.Id, piece), $"piece{piece}");
    }

    private static void AddStanding(ItemArchive archive, string name, Func<int, string> path)
    {
        archive.AddIcon(path(Small), Whole);
        archive.AddStill(path(Middle), Whole, GroundDrop);
        archive.AddAnimation(name, Whole);
    }

    private static void AddIcons(ItemArchive archive, Func<int, string> path, string look = Whole)
    {
        archive.AddIcon(path(Small), look);
        archive.AddIcon(path(Middle), look);
    }
}
