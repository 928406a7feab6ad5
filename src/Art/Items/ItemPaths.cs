using static System.FormattableString;

namespace Wendra.Art.Items;

/// <summary>
/// File names of item pictures and animations, relative to the cache folder and without extension. Sizes and ranks
/// are the numbers that travel on the wire.
/// </summary>
public static class ItemPaths
{
    public const int Middle = 0;
    public const int Small = 1;
    public const int SeedRank = 0;

    public const string PictureExtension = ".png";
    public const string AnimationExtension = ".anim";

    /// <summary>The built-in pictures repeat the layout of the cache under this folder.</summary>
    public const string BuiltInRoot = "Image/Tutorial/";

    public const string CropFolder = "CROP/";
    public const string ProductFolder = "PRODUCT/";
    public const string ObjectFolder = "OBJECT/";
    public const string InteriorFolder = "INTERIOR/";
    public const string ItemFolder = "ITEM/";
    public const string AvatarFolder = "AVATAR/";
    public const string AnimalFolder = "ANIMAL/";
    public const string CageFolder = "CAGE/";

    public const string MoneyName = "marry_0000";
    public const string DiamondName = "dia_0000";
    public const string DiamondChipName = "dia_0004";
    public const string PlainTicketName = "gacha_normal";
    public const string LimitedTicketName = "algt_0000";
    public const string ItemSetName = "item_set";

    private const int BorrowingCrop = 1000000;
    private const int LendingCrop = 4000000;

    private static readonly string[] SizeFolders = ["M/", "S/"];
    private static readonly string[] RankFolders = ["Seed/", "B/", "A/", "S/"];

    public static string Crop(int id, int size, int rank) =>
        Picture(CropFolder, size, RankFolder(size, rank) + Invariant($"crop_{id:d7}"));

    public static string Product(int id, int size, int rank) =>
        Picture(ProductFolder, size, (rank == SeedRank ? "" : RankFolder(size, rank)) + Invariant($"product_{id:d7}"));

    public static string Object(int id, int size) => Picture(ObjectFolder, size, ObjectName(id));

    public static string Interior(int id, int size) => Picture(InteriorFolder, size, InteriorName(id));

    public static string Item(int id, int size) => Picture(ItemFolder, size, Invariant($"item_{id:d6}_0"));

    /// <summary>Money, diamonds, tickets and sets, by one of the name constants or <see cref="TicketName"/>.</summary>
    public static string Other(string name, int size) => Picture(ItemFolder, size, name);

    public static string Avatar(int id, int size, int subId) => Picture(AvatarFolder, size, AvatarName(id, subId));

    public static string Animal(int id, int size) => Picture(AnimalFolder, size, AnimalName(id));

    public static string Cage(int id, int size) => Picture(CageFolder, size, CageName(id));

    /// <summary>The still picture of a planted crop at growth stage 0 to 3.</summary>
    public static string CropStage(int id, int stage) => Picture(CropFolder, Middle, CropStageName(id, stage));

    public static string CropStageName(int id, int stage) =>
        Invariant($"crop_{(id == BorrowingCrop && stage is 0 or 1 ? LendingCrop : id):d7}_{stage}");

    public static string ObjectName(int id) => Invariant($"object_{id:d7}");

    public static string InteriorName(int id) => Invariant($"interior_{id:d7}");

    public static string AvatarName(int id, int subId) => Invariant($"avatar_{id:d8}_{subId}");

    public static string AnimalName(int id) => Invariant($"animal_{id / 100:d4}_{id % 100:d2}");

    /// <summary>All pens of one thousand share their pictures.</summary>
    public static string CageName(int id) => Invariant($"cage_{id / 1000 * 1000:d7}");

    public static string CagePieceName(int id, int piece) => Invariant($"{CageName(id)}_{piece}");

    public static string TicketName(int id) => Invariant($"gacha_{id:d4}");

    /// <summary>The animation bundle of an item in the cache, with its extension.</summary>
    public static string AnimationFile(string kindFolder, string name) =>
        $"{kindFolder}ANIM/{name}{AnimationExtension}";

    /// <summary>The full resource path of an item's built-in animation.</summary>
    public static string BuiltInAnimation(string kindFolder, string name) =>
        $"{BuiltInRoot}{kindFolder}ANIM/{name}/PrefabAnimation/{name}";

    private static string Picture(string kindFolder, int size, string name) =>
        kindFolder + SizeFolders.ElementAtOrDefault(size) + name;

    private static string RankFolder(int size, int rank) =>
        size == Small ? RankFolders.ElementAtOrDefault(rank) ?? "" : "";
}
