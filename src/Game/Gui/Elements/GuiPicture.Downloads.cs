using Wendra.Engine.Http;
using CKey = Wendra.Game.App.CoroutineDefine.CKey;
using Key = Wendra.Game.App.CoroutineDefine.Key;

namespace Wendra.Game.Gui.Elements;

// Pictures that are fetched straight into the element, or shown at once when this run has fetched them before. A
// scene change cancels the fetches under way.
public abstract partial class GuiPicture
{
    private const int NoStep = -1;

    private bool _redisplay;

    /// <summary>Counts the pictures asked for: a slow answer must not replace one that was asked for later.</summary>
    private int _newestRequest;

    /// <summary>Called when a picture has arrived: with false when the default avatar stands in for it.</summary>
    public Action<GuiPicture, bool>? DownloadFinished { get; set; }

    /// <summary>
    /// Without an image version, a picture is fetched anew after every visit of the title, whose start the query
    /// carries as its bare figures, unpadded.
    /// </summary>
    public static string AddImageQueryStr(string url, int imageVer) => imageVer > 0
        ? $"{url}?iv={imageVer}"
        : $"{url}?tm={DateText.Figures(GameData.Server.StartTime)}";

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
}
