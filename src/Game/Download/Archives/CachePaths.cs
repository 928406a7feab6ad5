/*
 * Maps a kind of item to its folder and files in the cache. The folder methods serve the
 * downloads, which put an archive's path behind the folder of its kind. GetFilePath instead builds
 * the path of one picture or animation, through PictureFile or AnimationFile, and CheckAssetExists
 * tests whether such a file is there.
 */
using Wendra.Art.Items;

namespace Wendra.Game.Download.Archives;

/// <summary>Where the files of each kind of item lie in the cache.</summary>
public static class CachePaths
{
    /// <summary>A size of picture, or the animation file.</summary>
    public enum FileCategory { None = -1, Small = 0, Middle = 1, Animation = 2 }

    /// <summary>
    /// Money, gold and item sets share the folder of items. A kind not listed gives an empty name,
    /// so its files lie directly under the cache path.
    /// </summary>
    public static string GetKindDirectoryName(DataKind kind) => kind switch
    {
        DataKind.Crop => Paths.CropFolderName,
        DataKind.Object => Paths.FarmObjectFolderName,
        DataKind.Avatar => Paths.AvatarFolderName,
        DataKind.Item or DataKind.Money or DataKind.Gold or DataKind.Algt or DataKind.ItemSet or DataKind.GoldChip =>
            Paths.ItemFolderName,
        DataKind.Interior => Paths.InteriorFolderName,
        DataKind.Product => Paths.ProductFolderName,
        DataKind.Animal => Paths.AnimalFolderName,
        DataKind.Cage => Paths.CageFolderName,
        _ => "",
    };

    /// <summary>
    /// The switch binds tighter than the plus, so only the subfolder depends on the category; None
    /// gives the kind's own folder, where archives are unpacked.
    /// </summary>
    public static string GetLocalResourcePath(FileCategory fileType, DataKind kind) =>
        PicturePaths.CachePath(GetKindDirectoryName(kind)) + fileType switch
        {
            FileCategory.Small => Paths.TexSFolderName,
            FileCategory.Middle => Paths.TexMFolderName,
            FileCategory.Animation => Paths.AnimationFolderName,
            _ => "",
        };

    /// <summary>The full path of an item's picture or animation file; empty when its kind has no such file.</summary>
    public static string GetFilePath(FileCategory fileCategory, TextureSizeKind size, DataKind kind, int id, int subId)
    {
        // Only Animation is told apart here: for pictures the size comes from the size argument,
        // not from Small or Middle. Animations ignore size and subId.
        var file = fileCategory == FileCategory.Animation
            ? AnimationFile(kind, id)
            : PictureFile(kind, id, size, subId);
        return file is null ? "" : PicturePaths.CachePath(file);
    }

    public static bool CheckAssetExists(FileCategory fileCategory, DataKind kind, string filePath)
    {
        // Creates the folder as a side effect, even when the answer is false; an existing folder
        // is left as it is.
        Directory.CreateDirectory(GetLocalResourcePath(fileCategory, kind));
        return File.Exists(filePath);
    }

    /// <summary>
    /// Product needs its own case, ahead of the match by number. A kind that ItemKind does not
    /// share falls back to Avatar.
    /// </summary>
    public static ItemKind GetDataKindToItemKind(DataKind kind) => kind switch
    {
        DataKind.Product => ItemKind.ProductB,
        _ => IsSharedKind((int)kind) ? (ItemKind)kind : ItemKind.Avatar,
    };

    // The two enumerations give a kind that both know the same number.
    private static bool IsSharedKind(int kind) => Enum.IsDefined((ItemKind)kind) && Enum.IsDefined((DataKind)kind);

    private static string? AnimationFile(DataKind kind, int id) => kind switch
    {
        DataKind.Object => ItemPaths.AnimationFile(ItemPaths.ObjectFolder, ItemPaths.ObjectName(id)),
        DataKind.Avatar => ItemPaths.AnimationFile(ItemPaths.AvatarFolder, ItemPaths.AvatarName(id, 0)),
        DataKind.Interior => ItemPaths.AnimationFile(ItemPaths.InteriorFolder, ItemPaths.InteriorName(id)),
        _ => null,
    };

    private static string? PictureFile(DataKind kind, int id, TextureSizeKind size, int subId)
    {
        if (kind == DataKind.Product)
            return PicturePaths.GetProductTexturePath(id, size, (ProductRank)subId, extension: true);
        // The check must come before the conversion, whose fallback would otherwise give an
        // unshared kind the picture path of an avatar.
        return IsSharedKind((int)kind)
            ? PicturePaths.ItemPicturePath(GetDataKindToItemKind(kind), id, size, subId) + ItemPaths.PictureExtension
            : null;
    }
}
