using Wendra.Game.Data.Notices;
using Wendra.Game.Farm.Server;
using Wendra.Protocol;
using Wendra.Protocol.Notices;

namespace Wendra.Game.Farm.Arrival;

// The steps that open the status bar's notice window.
public sealed partial class CheckFarmPopup
{
    private const float PauseBetweenNotices = 0.5f;

    private static List<NoticeInfo> Notices => GameData.Notices.Waiting;

    private static bool HasQueuedNotice()
    {
        GameData.Notices.DropUnpublished();
        return Notices.Count > 0;
    }

    private static NoticeInfo ReadNotice(NoticeText? text)
    {
        var notice = new NoticeInfo { Id = -1 };
        if (text is not null)
            GameData.Notices.TakeDetail(notice, text);
        return notice;
    }

    /// <summary>
    /// Shows a notice that the server has handed out, kept on the device until the player closes it; one that the
    /// player has seen already, handed out again after the game closed, goes by. Without a window to show it in, the
    /// notice counts as closed, or the farm would wait for ever.
    /// </summary>
    private static void ShowNotice(NoticeInfo notice, Action onClosed)
    {
        if (!GameData.Notices.Showing(notice))
        {
            onClosed();
            return;
        }

        SoundPlayer.PlaySE("notice");
        if (!ShortMenuFunc.ShowNotice(notice, Closed))
            Closed();

        void Closed()
        {
            GameData.Notices.Closed(notice);
            onClosed();
        }
    }

    private void ClaimComebackBonus()
    {
        var id = parentBase.Page.ComebackBonusInfo?.NoticeId ?? -1;
        parentBase.Page.ComebackBonusInfo = null;
        Request(Calls.NoticeText, new(id, WithList: 1), OnNoticeText);
    }

    private void OnNoticeText(NoticeTextAnswer answer)
    {
        parentBase.Page.NoticeId = answer.Next ?? FarmPage.None;
        parentBase.Page.NoticeYet = answer.Unread ?? -1;
        var notice = ReadNotice(answer.Notice);
        UserData.Answers.SetPresentStatus(answer.Present);
        ShowNotice(notice, Done);
    }

    private void RequestPrivateNotice() =>
        Request(Calls.PrivateNoticeCheck, new(parentBase.Page.PrivateNoticeId), OnGreeting);

    private void OnGreeting(GreetingAnswer answer)
    {
        var notice = ReadNotice(answer.Notice);
        notice.Received = -1;
        UserData.Answers.SetPresentStatus(answer.Present);
        ShowNotice(notice, Reload);
    }

    private void RequestNotices() => Request(Calls.NoticeCheckAll, new(Popup: 1), OnNoticePopups);

    private void OnNoticePopups(NoticePopupsAnswer answer)
    {
        GameData.Notices.AddNotices(answer.Notices);
        UserData.Answers.SetPresentStatus(answer.Present);
        ShowNextNotice();
    }

    /// <summary>Shows the queued notices one after another.</summary>
    private void ShowNextNotice()
    {
        parentBase.Page.NoticeId = FarmPage.None;
        if (GameData.Notices.TakeFirst() is not { } first)
        {
            Done();
            return;
        }

        ShowNotice(first, () =>
        {
            parentBase.DisableMainGui();
            if (Notices.Count > 0)
                parentBase.After(Wait.Seconds(PauseBetweenNotices), ShowNextNotice);
            else
                Done();
        });
    }
}
