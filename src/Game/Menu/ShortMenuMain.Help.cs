using Wendra.Game.Notice;

namespace Wendra.Game.Menu;

// The windows for reading that the bar keeps for every scene.
public sealed partial class ShortMenuMain
{
    public HelpWindows help => field ??= new HelpWindows(Owner, OpenSettings, overTitle: false);

    public NoticeDetail noticeDetail => field ??= Instantiate(Owner, new NoticeDetail());

    public void setNoticeDetail(NoticeInfo info, Action? onClosed = null)
    {
        ShowButtons(false);
        noticeDetail.Disp(info, () =>
        {
            CloseMenu();
            onClosed?.Invoke();
        });
    }
}
