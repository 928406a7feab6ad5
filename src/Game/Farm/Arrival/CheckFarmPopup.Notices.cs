using Wendra.Game.Data.Notices;
using Wendra.Game.Farm.Server;

namespace Wendra.Game.Farm.Arrival;

// The steps that open the status bar's notice window.
public sealed partial class CheckFarmPopup
{
    private const float PauseBetweenNotices = 0.5f;

    private static List<NoticeInfo> Notices => GameData.m_noticeInfolist;

    private static bool HasQueuedNotice()
    {
        GameData.setNoticeDttmRemoveIsActive();
        return Notices.Count > 0;
    }

    private static NoticeInfo ReadNotice(JsonObject answer)
    {
        var notice = new NoticeInfo { id = -1 };
        if (answer.Section("notice") is { } row)
            GameData.setNoticeInfo(notice, row);
        ReadPresents(answer);
        return notice;
    }

    private static void ReadPresents(JsonObject answer)
    {
        if (answer.Section("present") is { } present)
            UserData.setPresentStatus(present);
    }

    /// <summary>Without a window to show it in, the notice counts as closed, or the farm would wait for ever.</summary>
    private static void ShowNotice(NoticeInfo notice, Action onClosed)
    {
        SoundPlayer.playSE("notice");
        if (!ShortMenuFunc.ShowNotice(notice, onClosed))
            onClosed();
    }

    private void setComebackBonus()
    {
        var id = parentBase.Page.comebackBonusInfo?.notice_id ?? -1;
        parentBase.Page.comebackBonusInfo = null;
        Request("notice.text", new() { ["id"] = id, ["list"] = 1 }, getRequestNoticeInfo);
    }

    private void getRequestNoticeInfo(JsonObject answer)
    {
        parentBase.Page.noticeId = answer.Int("next", FarmPage.None);
        parentBase.Page.noticeYet = answer.Int("yet", -1);
        var notice = ReadNotice(answer);
        GameData.noticeListRemoveAt(notice.id);
        ShowNotice(notice, Done);
    }

    private void RequestPrivateNotice() =>
        Request("private_notice.check", new() { ["id"] = parentBase.Page.privateNoticeId },
            getRequestPrivateNoticeInfo);

    private void getRequestPrivateNoticeInfo(JsonObject answer)
    {
        var notice = ReadNotice(answer);
        notice.received = -1;
        ShowNotice(notice, Reload);
    }

    private void RequestNotices() => Request("notice.check_all", new() { ["popup"] = 1 }, getRequestNoticeInfoList);

    private void getRequestNoticeInfoList(JsonObject answer)
    {
        GameData.setNoticeInfo(Notices, answer["notices"]);
        ReadPresents(answer);
        _setNoticeListDetail();
    }

    /// <summary>Shows the queued notices one after another.</summary>
    private void _setNoticeListDetail()
    {
        parentBase.Page.noticeId = FarmPage.None;
        if (Notices is not [var first, ..])
        {
            Done();
            return;
        }

        Notices.RemoveAt(0);
        ShowNotice(first, () =>
        {
            parentBase.DisableMainGUI();
            if (Notices.Count > 0)
                parentBase.After(Wait.Seconds(PauseBetweenNotices), _setNoticeListDetail);
            else
                Done();
        });
    }
}
