using Wendra.Game.Data.Notices;
using Wendra.Game.Farm.Server;

namespace Wendra.Game.Farm.Arrival;

// The steps that open the status bar's notice window.
public sealed partial class CheckFarmPopup
{
    private const float PauseBetweenNotices = 0.5f;

    private static List<NoticeInfo> Notices => GameData.NoticeInfolist;

    private static bool HasQueuedNotice()
    {
        GameData.SetNoticeDttmRemoveIsActive();
        return Notices.Count > 0;
    }

    private static NoticeInfo ReadNotice(JsonObject answer)
    {
        var notice = new NoticeInfo { Id = -1 };
        if (answer.Section("notice") is { } row)
            GameData.SetNoticeInfoCore(notice, row);
        ReadPresents(answer);
        return notice;
    }

    private static void ReadPresents(JsonObject answer)
    {
        if (answer.Section("present") is { } present)
            UserData.SetPresentStatus(present);
    }

    /// <summary>Without a window to show it in, the notice counts as closed, or the farm would wait for ever.</summary>
    private static void ShowNotice(NoticeInfo notice, Action onClosed)
    {
        SoundPlayer.PlaySE("notice");
        if (!ShortMenuFunc.ShowNotice(notice, onClosed))
            onClosed();
    }

    private void SetComebackBonus()
    {
        var id = parentBase.Page.ComebackBonusInfo?.NoticeId ?? -1;
        parentBase.Page.ComebackBonusInfo = null;
        Request("notice.text", new() { ["id"] = id, ["list"] = 1 }, GetRequestNoticeInfo);
    }

    private void GetRequestNoticeInfo(JsonObject answer)
    {
        parentBase.Page.NoticeId = answer.Int("next", FarmPage.None);
        parentBase.Page.NoticeYet = answer.Int("yet", -1);
        var notice = ReadNotice(answer);
        GameData.NoticeListRemoveAt(notice.Id);
        ShowNotice(notice, Done);
    }

    private void RequestPrivateNotice() =>
        Request("private_notice.check", new() { ["id"] = parentBase.Page.PrivateNoticeId },
            GetRequestPrivateNoticeInfo);

    private void GetRequestPrivateNoticeInfo(JsonObject answer)
    {
        var notice = ReadNotice(answer);
        notice.Received = -1;
        ShowNotice(notice, Reload);
    }

    private void RequestNotices() => Request("notice.check_all", new() { ["popup"] = 1 }, GetRequestNoticeInfoList);

    private void GetRequestNoticeInfoList(JsonObject answer)
    {
        GameData.SetNoticeInfo(Notices, answer["notices"]);
        ReadPresents(answer);
        SetNoticeListDetail();
    }

    /// <summary>Shows the queued notices one after another.</summary>
    private void SetNoticeListDetail()
    {
        parentBase.Page.NoticeId = FarmPage.None;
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
                parentBase.After(Wait.Seconds(PauseBetweenNotices), SetNoticeListDetail);
            else
                Done();
        });
    }
}
