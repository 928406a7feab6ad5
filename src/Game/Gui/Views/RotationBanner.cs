namespace Wendra.Game.Gui.Views;

/// <summary>A downloaded banner in an upper corner of the screen, which opens a web page when it is tapped.</summary>
public sealed class RotationBanner : GuiScreen
{
    private string _imagePath = "";
    private string? _linkUrl;
    private BannerPosition _bannerPosition;

    public enum BannerPosition { TopLeft = 0, TopRight = 1 }

    /// <summary>Whether the last answer named a banner to show.</summary>
    public bool HasBanner => _imagePath != "";

    protected override ScreenPlane Plane => new(LayerName.Default, 0);

    public static RotationBanner Instantiate(SceneObject parent) => Instantiate(parent, new RotationBanner());

    /// <summary>Shows the banner that an answer names, or hides the banner when it names none.</summary>
    public void SetInfo(string? imagePath, string? linkUrl, BannerPosition position)
    {
        (_imagePath, _linkUrl, _bannerPosition) = (imagePath ?? "", linkUrl ?? "", position);
        SetActive(_imagePath != "");
    }

    protected override void InitView(GuiView view)
    {
        var (x, anchor) = _bannerPosition == BannerPosition.TopLeft ? (0, Anchor.UpperLeft) : (1, Anchor.UpperRight);
        view.Picture("rotation_banner_null", (x, 1), anchor).OnTap(null, OnBanner).SetDownloadBannerTexture(_imagePath,
            0);
    }

    private void OnBanner()
    {
        if (string.IsNullOrEmpty(_linkUrl))
            return;
        SoundPlayer.PlaySE("tap");
        Device.Current.OpenLink(_linkUrl);
    }
}
