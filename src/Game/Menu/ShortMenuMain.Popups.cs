using Wendra.Game.Data.Notices;
using Wendra.Game.Menu.Settings;

namespace Wendra.Game.Menu;

// The pop-ups that the bar hosts for its own buttons and for other screens.
public sealed partial class ShortMenuMain
{
    private const int NoBanner = -1;

    public SettingsHost Settings => field ??= new SettingsHost(this);

    public NoticeDetail noticeDetail => field ??= Instantiate(Owner, new NoticeDetail());

    private BannerListWindow bannerListWindow => field ??= Instantiate(Owner, new BannerListWindow());

    /// <summary>Opens the banner list. Without <paramref name="showMenu"/>, it closes to the panel.</summary>
    public void setBanner(int bannerId, bool showMenu)
    {
        EnableMainFarmTouch(false);
        bannerListWindow.Disp(
            UserData.bannerInfoList,
            bannerId,
            showMenu,
            showMenu ? () => EnableMainFarmTouch(true) : ReturnToMenu);
    }

    public void setNoticeDetail(NoticeInfo info, Action? onClosed = null)
    {
        ShowButtons(false);
        noticeDetail.Disp(info, () =>
        {
            CloseMenu();
            onClosed?.Invoke();
        });
    }

    private void OpenSettings()
    {
        isActivePopupBtn();
        Settings.shortMenuSetting.Disp(ReturnToMenu);
    }

    private void OnInvite()
    {
        isActivePopupBtn();

        // The list brings its own curtain, and would lie behind this one.
        curtain?.Shown = false;
        setBanner(NoBanner, showMenu: false);
    }

    private void OnReturnTime()
    {
        EnableMainFarmTouch(false);
        ReturnTime.requestNoticeInfo();
    }
}
