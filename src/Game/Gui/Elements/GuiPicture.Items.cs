using Wendra.Art.Items;

namespace Wendra.Game.Gui.Elements;

// Pictures of game things: built in while the farm tutorial runs, from the cache of downloads afterwards. Nothing is
// downloaded here; a picture that is missing is logged and the element keeps the one it has.
public abstract partial class GuiPicture
{
    public void SetCropTexture(int id, TextureSizeKind size, CropRank rank) =>
        ShowItem(PicturePaths.GetCropTexturePath(id, size, rank, false));

    public void SetProductTexture(int id, TextureSizeKind size, ProductRank rank) =>
        ShowItem(PicturePaths.GetProductTexturePath(id, size, rank, false));

    public void SetInteriorTexture(int id, TextureSizeKind size) => ShowItem(ItemKind.Interior, id, size);

    public void SetAvatarTexture(int id, TextureSizeKind size, int subId = 0) =>
        ShowItem(ItemKind.Avatar, id, size, subId);

    /// <summary>Shows the picture of a thing of any kind; a kind that has none changes nothing.</summary>
    public void ShowItem(ItemKind kind, int id, TextureSizeKind size = TextureSizeKind.S, int subId = 0)
    {
        if (PicturePaths.ItemPicturePath(kind, id, size, subId) is { } path)
            ShowItem(path);
    }

    private void ShowItem(string path)
    {
        _newestRequest++;
        bool inTutorial = Player.InTutorial;
        if ((inTutorial ? BuiltInItem(path) : CachedItem(path)) is { } texture)
            Arrive(texture, isComplete: true);
    }

    /// <summary>
    /// Reads the built-in pictures of things on a worker, one after the other, for the screens to come: the first
    /// element that showed each would read its drawing on the game thread.
    /// </summary>
    public static void ReadBuiltInAhead(IEnumerable<TableGood> things)
    {
        var source = Assets.Source;
        string[] paths =
        [
            .. things.Select(thing => PicturePaths.ItemPicturePath(thing.Kind, thing.Id, TextureSizeKind.S))
                .OfType<string>().Select(path => ItemPaths.BuiltInRoot + path),
        ];
        Device.Current.Workers.Run(() => paths.Count(path => source.FindTexture(path) is not null));
    }

    private static Texture? BuiltInItem(string path)
    {
        var texture = Pictures.Find(ItemPaths.BuiltInRoot + path);
        if (texture is null)
            Log.Fault($"tex({ItemPaths.BuiltInRoot}{path}) is null");
        return texture;
    }

    private static Texture? CachedItem(string path)
    {
        string file = PicturePaths.CachePath(path + ItemPaths.PictureExtension);
        var stands = new FileInfo(file);
        if (!stands.Exists)
        {
            DebugLog.Error("url error:" + file);
            return null;
        }

        var texture = ReadItemPictures.Current.Read(file, stands);
        if (texture is null)
            DebugLog.Info("none:" + file);
        return texture;
    }
}
