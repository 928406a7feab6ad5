/*
 * Turns an item's kind, id and size into the relative path of its picture, with the path itself
 * built by ItemPaths. ItemPicturePath is the entry for a kind known only at run time: it splits
 * the kind into its unranked form and its rank, and passes them to the matching method or to the
 * table of shared pictures. Only the ticket lookup touches the disk, so its answer can change
 * between two calls once a download arrives. CachePath joins its parts as plain text and adds no
 * separator of its own.
 */
using Wendra.Art.Items;

namespace Wendra.Game.Data.Storage;

/// <summary>The names of item pictures within the cache folder, with ".png" where they are asked for with it.</summary>
public static class PicturePaths
{
    /// <summary>
    /// Also decides which of the remaining kinds have a picture at all: ItemPicturePath gives null
    /// for a kind that has neither a case of its own there nor an entry here.
    /// </summary>
    private static readonly Dictionary<ItemKind, string> OtherPictureNames = new()
    {
        [ItemKind.Money] = ItemPaths.MoneyName,
        [ItemKind.Gold] = ItemPaths.DiamondName,
        [ItemKind.PaidDiamond] = ItemPaths.DiamondName,
        [ItemKind.GachaTicket] = ItemPaths.PlainTicketName,
        [ItemKind.GratuitousAlgt] = ItemPaths.LimitedTicketName,
        [ItemKind.OnerousAlgt] = ItemPaths.LimitedTicketName,
        [ItemKind.ItemSet] = ItemPaths.ItemSetName,
        [ItemKind.ResortFarm] = ItemPaths.ItemSetName,
        [ItemKind.GoldChip] = ItemPaths.DiamondChipName,
    };

    /// <summary>
    /// Size and rank go into the path as their enum numbers, so renumbering either enum would ask
    /// for other files.
    /// </summary>
    public static string GetCropTexturePath(int id, TextureSizeKind size, CropRank rank, bool extension) =>
        WithExtension(ItemPaths.Crop(id, (int)size, (int)rank), extension);

    /// <summary>
    /// ItemPicturePath gets here by casting a CropRank to ProductRank, so the two enums must agree
    /// in their numbers.
    /// </summary>
    public static string GetProductTexturePath(int id, TextureSizeKind size, ProductRank rank, bool extension) =>
        WithExtension(ItemPaths.Product(id, (int)size, (int)rank), extension);

    public static string GetObjectTexturePath(int id, TextureSizeKind size, bool extension) =>
        WithExtension(ItemPaths.Object(id, (int)size), extension);

    public static string GetInteriorTexturePath(int id, TextureSizeKind size, bool extension) =>
        WithExtension(ItemPaths.Interior(id, (int)size), extension);

    public static string GetItemTexturePath(int id, TextureSizeKind size, bool extension) =>
        WithExtension(ItemPaths.Item(id, (int)size), extension);

    public static string GetAnimalTexturePath(int id, TextureSizeKind size, bool extension) =>
        WithExtension(ItemPaths.Animal(id, (int)size), extension);

    public static string GetCageTexturePath(int id, TextureSizeKind size, bool extension) =>
        WithExtension(ItemPaths.Cage(id, (int)size), extension);

    public static string GetAvatarTexturePath(int id, TextureSizeKind size, int subId, bool extension) =>
        WithExtension(ItemPaths.Avatar(id, (int)size, subId), extension);

    /// <summary>Money, diamonds, tickets and sets. A ticket has its own picture once that is in the cache.</summary>
    public static string GetItemOtherTexturePath(int id, ItemKind kind, TextureSizeKind size, bool extension)
    {
        string ownTicket = ItemPaths.Other(ItemPaths.TicketName(id), (int)size);
        // The check needs the extension even when the caller wants none, because it looks for the
        // real file. A kind missing from the table gives an empty name here, not an exception.
        string path = kind == ItemKind.GachaTicket && File.Exists(CachePath(WithExtension(ownTicket, true)))
            ? ownTicket
            : ItemPaths.Other(OtherPictureNames.GetValueOrDefault(kind, ""), (int)size);
        // Both candidates are still bare at this point, so the extension is added just once.
        return WithExtension(path, extension);
    }

    /// <summary>The picture of a thing of any kind, without extension; null for a kind that has none.</summary>
    public static string? ItemPicturePath(ItemKind kind, int id, TextureSizeKind size, int subId = 0) =>
        (kind.Unranked(), kind.Rank()) switch
        {
            (ItemKind.Crop, { } rank) => GetCropTexturePath(id, size, rank, false),
            (ItemKind.ProductB, { } rank) => GetProductTexturePath(id, size, (ProductRank)rank, false),
            (ItemKind.Object, _) => GetObjectTexturePath(id, size, false),
            (ItemKind.Avatar, _) => GetAvatarTexturePath(id, size, subId, false),
            (ItemKind.Item, _) => GetItemTexturePath(id, size, false),
            (ItemKind.Interior, _) => GetInteriorTexturePath(id, size, false),
            (ItemKind.Animal, _) => GetAnimalTexturePath(id, size, false),
            (ItemKind.Cage, _) => GetCageTexturePath(id, size, false),
            _ => OtherPictureNames.ContainsKey(kind) ? GetItemOtherTexturePath(id, kind, size, false) : null,
        };

    /// <summary>The full path of a file in the cache of downloads.</summary>
    public static string CachePath(string relativePath) =>
        StoredFiles.Folder + Paths.TexturePath + relativePath;

    private static string WithExtension(string path, bool extension) =>
        extension ? path + ItemPaths.PictureExtension : path;
}
