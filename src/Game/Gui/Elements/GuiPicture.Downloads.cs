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
    public Action<GuiPicture, bool>? DlFinish { get; set; }

    /// <summary>
    /// Without an image version, a picture is fetched anew after every visit of the title, whose start the query
    /// carries as its bare figures, unpadded.
    /// </summary>
    public static string AddImgQueryStr(string url, int img_ver) => img_ver > 0
        ? $"{url}?iv={img_ver}"
        : $"{url}?tm={DateText.Figures(GameData.StartTime)}";

    /// <summary>Hides the element until its next picture arrives.</summary>
    public void RedisplayEndDL()
    {
        _redisplay = true;
        Renderer.Visible = false;
    }

    /// <summary>
    /// Fetches a user's avatar; the default one of that sex stands in when it fails. With
    /// <paramref name="is_redisplay"/>, a sprite does not show the picture that it was made with meanwhile.
    /// </summary>
    public void SetUserAvatarTexture(
        int userId, string hash, TextureSizeKind size, SexEnum sex, bool is_redisplay = false)
    {
        if (is_redisplay && this is GUI2DSpriteBase { IsRenew: false })
            RedisplayEndDL();
        string folder = size == TextureSizeKind.M ? "l" : "s";
        string? fallback = sex is SexEnum.Man or SexEnum.Woman
            ? $"Image/avatar/ava/tuto_{(size == TextureSizeKind.S ? "S" : "L")}_{(int)sex}"
            : null;
        string url = $"http{AppDefine.BaseUrl}avatar/{folder}/{userId}.png?h={Uri.EscapeDataString(hash)}";
        Fetch(url, Key.AVATAR_TEXTURE, fallback, sex);
    }

    /// <summary>Shows the image host's picture when the server names one, else the thing's own.</summary>
    public void SetItemImageTexture(string? url, ItemKind itemKind, int itemId, TextureSizeKind size, int subId = 0)
    {
        if (string.IsNullOrEmpty(url))
            ShowItem(itemKind, itemId, size, subId);
        else
            FetchImage(url, Key.ITEM_TEXTURE);
    }

    /// <summary>Like <see cref="SetItemImageTexture"/>, for goods, whose pictures have versions.</summary>
    public void SetShopTexture(string? url, ItemKind itemKind, int itemId, TextureSizeKind size, int subId, int img_ver)
    {
        DebugLog.Info($"setShopTexture itemKind : {itemKind}");
        if (string.IsNullOrEmpty(url))
            ShowItem(itemKind, itemId, size, subId);
        else
            FetchImage(url, Key.SHOP_TEXTURE, img_ver);
    }

    public void SetDlBannerTexture(string path, int img_ver) => FetchImage(path, Key.BANNER_TEXTURE, img_ver);

    public void SetDlNoticeIconTexture(int id) =>
        FetchImage($"notice/notice_icon_{id:d3}.png", Key.NOTICE_ICON_TEXTURE);

    public void SetDlGachaDetailTopTexture(int id, int step, int periodId, int img_ver) =>
        FetchImage(GachaImage("gacha_top", id, periodId, step), Key.GACHA_TOP, img_ver);

    public void SetDlGachaDetailTopFontTexture(int id, int step, int periodId, bool fontFlag, int img_ver)
    {
        if (fontFlag)
            FetchImage(GachaImage("gacha_top_font", id, periodId, step), Key.GACHA_TOP_FONT, img_ver);
        else
            ChangeMaterialTexture(Pictures.Get(AppDefine.IMAGE_NULL));
    }

    public void SetDlGachaTabTexture(int id, int subId, int periodId, int img_ver) =>
        FetchImage(GachaImage("button_gacha", id, periodId, subId), Key.GACHA_TAB, img_ver);

    public void SetDlGachaTicketBGTexture(int id, int img_ver) =>
        FetchImage(GachaImage("gacha_ticket", id, periodId: 0, NoStep), Key.GACHA_TICKET_BG, img_ver);

    private static string GachaImage(string name, int id, int periodId, int step) =>
        $"gacha/{name}_{id:d4}{(periodId > 0 ? $"_{periodId}" : "")}{(step != NoStep ? $"_{step}" : "")}.png";

    private void FetchImage(string path, Key key, int version = 0) =>
        Fetch(AddImgQueryStr($"http{AppDefine.BaseUrlImage}{AppDefine.HTTP_IMAGE_PATH}{path}", version), key);

    private void Fetch(string url, Key key, string? fallback = null, SexEnum sex = SexEnum.None)
    {
        if (FetchedPictures.Current.Find(url) is { } fetched)
        {
            // A fetch still under way for this element is overtaken, as by any later one.
            ++_newestRequest;
            Arrive(fetched, isComplete: true);
            return;
        }

        var owner = this is GUI2DSpriteBase ? CKey.GUI2DSPRITE_BASE : CKey.GUI3DTEXTURE_BASE;
        Shell.CoroutineManager.SetStart(Download(url, fallback, sex), owner, key, counted: true);
    }

    private IEnumerator<Wait> Download(string url, string? fallback, SexEnum sex)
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
        DlFinish?.Invoke(this, isComplete);
    }
}
