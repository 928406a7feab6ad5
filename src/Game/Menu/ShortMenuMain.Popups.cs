using Wendra.Game.Data.Notices;
using Wendra.Game.Menu.Settings;

namespace Wendra.Game.Menu;

// The pop-ups that the bar hosts for its own buttons and for other screens.
public sealed partial class ShortMenuMain
{
    private const int NoBanner = -1;

    public SettingsHost Settings => field ??= new SettingsHost(this);

    public NoticeDetail NoticeDetail => field ??= Instantiate(Owner, new NoticeDetail());

    private BannerListWindow BannerListWindow => field ??= Instantiate(Owner, new BannerListWindow());

    /// <summary>Opens the banner list. Without <paramref name="showMenu"/>, it closes to the panel.</summary>
    public void SetBanner(int id, bool showMenu)
    {
        EnableMainFarmTouch(false);
        BannerListWindow.Show(
            UserData.BannerInfoList,
            id,
            showMenu,
            showMenu ? () => EnableMainFarmTouch(true) : ReturnToMenu);
    }

    /// <summary>
    /// Shows a notice over what its opener has on screen, such as the banner list or the farm's arrival. The window
    /// takes the bar's buttons away and gives back those it took; the farm and the rest are the opener's to restore.
    /// </summary>
    public void SetNoticeDetail(NoticeInfo info, Action? onClosed = null) => NoticeDetail.Show(info, onClosed);

    private void OpenSettings()
    {
        GiveWayToPopup();
        Settings.ShortMenuSetting.Show(ReturnToMenu);
    }

    private void OnInvite()
    {
        GiveWayToPopup();

        // The list brings its own curtain, and would lie behind this one.
        _curtain?.Shown = false;
        SetBanner(NoBanner, showMenu: false);
    }

    private void OnReturnTime()
    {
        EnableMainFarmTouch(false);
        ReturnTime.RequestNoticeInfo();
    }
}
