using Wendra.Art.Items;
using Wendra.Engine.Http;
using CKey = Wendra.Game.App.CoroutineDefine.CKey;
using Key = Wendra.Game.App.CoroutineDefine.Key;

namespace Wendra.Game.Gui.Elements;

/// <summary>
/// An element that shows one picture. Its object's scale is its size in pixels. The pictures of game things are built
/// in while the farm tutorial runs and come from the cache of downloads afterwards; a picture that is missing there is
/// logged and the element keeps the one it has. Other pictures are fetched straight into the element, or shown at
/// once when this run has fetched them before; a scene change cancels the fetches under way.
/// </summary>
public abstract class GuiPicture : GuiElement
{
    private const int NoStep = -1;

    private readonly QuadRenderer _quad = new();

    private bool _redisplay;

    /// <summary>Counts the pictures asked for: a slow answer must not replace one that was asked for later.</summary>
    private int _newestRequest;

    public override QuadRenderer Renderer => _quad;

    /// <summary>The width and height in the parent's units.</summary>
    public Vector2 Size
    {
        get => Owner.Scale;
        set => Owner.Scale = value;
    }

    /// <summary>Called when a picture has arrived: with false when the default avatar stands in for it.</summary>
    public Action<GuiPicture, bool>? DownloadFinished { get; set; }

    /// <summary>
    /// Without an image version, a picture is fetched anew after every visit of the title, whose start the query
    /// carries as its bare figures, unpadded.
    /// </summary>
    public static string AddImageQueryStr(string url, int imageVer) => imageVer > 0
        ? $"{url}?iv={imageVer}"
        : $"{url}?tm={DateText.Figures(GameData.Server.StartTime)}";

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

    public void ChangeColor(Color color) => _quad.Color = color;

    /// <summary>Shows the whole of another picture.</summary>
    public abstract void ChangeMaterialTexture(Texture texture);

    /// <summary>Hides the element until its next picture arrives.</summary>
    public void RedisplayDownloaded()
    {
        _redisplay = true;
        Renderer.Visible = false;
    }

    /// <summary>
    /// Fetches a user's avatar; the default one of that sex stands in when it fails. With
    /// <paramref name="isRedisplay"/>, a sprite does not show the picture that it was made with meanwhile. A face
    /// asked for under a moment instead of its avatar's hash is asked for under another the next time, so it is not
    /// <paramref name="isKept"/> among the pictures fetched in the run, which it would fill with faces nothing asks
    /// for again.
    /// </summary>
    public void SetUserAvatarTexture(
        int userId, string hash, TextureSizeKind size, Gender sex, bool isRedisplay = false, bool isKept = true)
    {
        if (isRedisplay && this is Gui2DSpriteBase { IsRenew: false })
            RedisplayDownloaded();
        string folder = size == TextureSizeKind.M ? "l" : "s";
        string? fallback = sex is Gender.Man or Gender.Woman
            ? $"Image/avatar/ava/tuto_{(size == TextureSizeKind.S ? "S" : "L")}_{(int)sex}"
            : null;
        string url = $"http{ServerEnvironment.BaseUrl}avatar/{folder}/{userId}.png?h={Uri.EscapeDataString(hash)}";
        Fetch(url, Key.AvatarTexture, fallback, sex, isKept);
    }

    /// <summary>Shows the image host's picture when the server names one, else the thing's own.</summary>
    public void SetItemImageTexture(string? url, ItemKind itemKind, int itemId, TextureSizeKind size, int subId = 0)
    {
        if (string.IsNullOrEmpty(url))
            ShowItem(itemKind, itemId, size, subId);
        else
            FetchImage(url, Key.ItemTexture);
    }

    /// <summary>Like <see cref="SetItemImageTexture"/>, for goods, whose pictures have versions.</summary>
    public void SetShopTexture(string? url, ItemKind itemKind, int itemId, TextureSizeKind size, int subId,
        int imageVer)
    {
        DebugLog.Info($"setShopTexture itemKind : {itemKind}");
        if (string.IsNullOrEmpty(url))
            ShowItem(itemKind, itemId, size, subId);
        else
            FetchImage(url, Key.ShopTexture, imageVer);
    }

    public void SetDownloadBannerTexture(string path, int imageVer) => FetchImage(path, Key.BannerTexture, imageVer);

    public void SetDownloadNoticeIconTexture(int id) =>
        FetchImage($"notice/notice_icon_{id:d3}.png", Key.NoticeIconTexture);

    public void SetDownloadGachaDetailTopTexture(int id, int step, int periodId, int imageVer) =>
        FetchImage(GachaImage("gacha_top", id, periodId, step), Key.GachaTop, imageVer);

    public void SetDownloadGachaDetailTopFontTexture(int id, int step, int periodId, bool hasLettering, int imageVer)
    {
        if (hasLettering)
            FetchImage(GachaImage("gacha_top_font", id, periodId, step), Key.GachaTopFont, imageVer);
        else
            ChangeMaterialTexture(Pictures.Get(Paths.ImageNull));
    }

    public void SetDownloadGachaTabTexture(int id, int subId, int periodId, int imageVer) =>
        FetchImage(GachaImage("button_gacha", id, periodId, subId), Key.GachaTab, imageVer);

    public void SetDownloadGachaTicketBackgroundTexture(int id, int imageVer) =>
        FetchImage(GachaImage("gacha_ticket", id, periodId: 0, NoStep), Key.GachaTicketBackground, imageVer);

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

    protected void Init(Texture texture, float ratio)
    {
        Owner.Add(_quad).Texture = texture;
        Size = texture.Size * ratio;
    }

    private static string GachaImage(string name, int id, int periodId, int step) =>
        $"gacha/{name}_{id:d4}{(periodId > 0 ? $"_{periodId}" : "")}{(step != NoStep ? $"_{step}" : "")}.png";

    private void FetchImage(string path, Key key, int version = 0) =>
        Fetch(AddImageQueryStr($"http{ServerEnvironment.BaseUrlImage}{Paths.HttpImagePath}{path}", version), key);

    private void Fetch(string url, Key key, string? fallback = null, Gender sex = Gender.None, bool isKept = true)
    {
        if (FetchedPictures.Current.Find(url) is { } fetched)
        {
            // A fetch still under way for this element is overtaken, as by any later one.
            ++_newestRequest;
            Arrive(fetched, isComplete: true);
            return;
        }

        var owner = this is Gui2DSpriteBase ? CKey.Gui2DSpriteBase : CKey.Gui3DTextureBase;
        Shell.CoroutineManager.SetStart(Download(url, fallback, sex, isKept), owner, key, counted: true);
    }

    private IEnumerator<Wait> Download(string url, string? fallback, Gender sex, bool isKept)
    {
        var request = ++_newestRequest;
        using var transfer = HttpTransfer.Get(url);
        yield return Wait.Until(() => transfer.IsDone || IsDestroyed || request != _newestRequest);
        if (IsDestroyed || request != _newestRequest)
            yield break;

        if (transfer.Error is null)
            DebugLog.Info($"read ping web : {url}");

        // An answer that is no picture, such as a login page of the network, is a failed fetch like any other.
        if (transfer.Error is null && ImageTexture.Decode(url, transfer.Bytes) is { } texture)
        {
            if (isKept)
                FetchedPictures.Current.Keep(url, texture);
            Arrive(texture, isComplete: true);
        }
        else if (fallback is not null)
        {
            DebugLog.Info($"sex : {sex}");
            Arrive(Pictures.Get(fallback), isComplete: false);
        }
        else
            DebugLog.Error("url error:" + url);
    }

    private void Arrive(Texture texture, bool isComplete)
    {
        ChangeMaterialTexture(texture);
        Renderer.Visible |= _redisplay;
        _redisplay = false;
        DownloadFinished?.Invoke(this, isComplete);
    }

    private void ShowItem(string path)
    {
        _newestRequest++;
        bool inTutorial = Player.InTutorial;
        if ((inTutorial ? BuiltInItem(path) : CachedItem(path)) is { } texture)
            Arrive(texture, isComplete: true);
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

/// <summary>Adjustments that chain onto a newly made picture.</summary>
public static class GuiPictureExtensions
{
    extension<T>(T picture) where T : GuiPicture
    {
        /// <summary>Stretches to a size in pixels, about the centre.</summary>
        public T Sized(float width, float height) => picture.Sized(new Vector2(width, height));

        public T Sized(Vector2 size)
        {
            picture.Size = size;
            return picture;
        }

        public T Tinted(Color color)
        {
            picture.ChangeColor(color);
            return picture;
        }
    }
}
