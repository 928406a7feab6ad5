/*
 * Loads the notices and logs one call at a time into a NoticeRecords and shows the rows of the
 * chosen tab. ChangeInitPhase starts a chain in which Load runs one step and is called again by
 * that step's continuation, until ShowLoaded lets the rows appear. The tab lives in
 * GameData.Navigation, so it outlasts this screen's own state. A tap on a row opens either a
 * notice's page or the card of the player it names.
 */
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Notices;
using Wendra.Protocol;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Notices;

namespace Wendra.Game.Notice;

/// <summary>The operator's notices and the player's four logs, one to a tab.</summary>
public sealed class NoticeMain(NoticeBase parentBase) : GuiScreen
{
    private const int NoNotice = -1;

    private static readonly ListTab<NoticeKind>[] Tabs =
    [
        new(NoticeKind.Manage, "tab_045", "お知らせは一件もありません。"),
        new(NoticeKind.Play, "tab_047", "プレー状況が履歴として確認できます。"),
        new(NoticeKind.Received, "tab_109", "受取履歴が一件もありません。"),
        new(NoticeKind.Presented, "tab_111", "贈ったものが一件もありません。"),
        new(NoticeKind.Consumed, "tab_112", "使ったものが一件もありません。"),
    ];

    /// <summary>The lists as they arrive; null before the first load.</summary>
    private NoticeRecords? _records;

    /// <summary>Whether rows stand: once every list has come, or a tab was tapped on what has come so far.</summary>
    private bool _listed;

    /// <summary>Fetches the lists anew, one after the other.</summary>
    public void ChangeInitPhase()
    {
        (_records, _listed) = (new NoticeRecords(), false);
        // The field already holds the object being filled, so a tab tapped during the load can
        // show the lists that have come.
        Load(_records, 0);
    }

    protected override void InitView(GuiView view)
    {
        var frame = view.Over(view.Picture("window_022", Place.Center));
        frame.Picture("parts_title_banner02", (0, 1), Anchor.UpperLeft);
        var marriageButton = frame.FarmAndFriendButtons();
        var loginBonusCalendarButton = frame.Over(marriageButton)
            .Button("button_372", Place.Center, "tap", parentBase.OnLoginBonusCalendar);
        loginBonusCalendarButton.Moved(-loginBonusCalendarButton.Width, 0)
            .ShownIf(!Player.InTutorial);

        var window = frame.Part(view.Size * Openings.Notices.Share, (0.5616, 0.471));
        var list = new TabbedList<NoticeKind>(window, "notice_list", Tabs, () => GameData.Navigation.NoticeKind,
            OnTabTap);
        var historyMark = window.Over(list.Tabs[NoticeKind.Play]).Picture("icon_014", (0, 0.5));
        // Comparing with true keeps the mark hidden while the records are still null.
        view.Bind(() => historyMark.Shown = _records?.CheckNewUserHistory() == true);
        window.Bind(() => Fill(list));
    }

    private void Fill(TabbedList<NoticeKind> list)
    {
        if (_records is not { } lists || !_listed)
            return;

        // Marks are added in the order the rows are built and looked up by row index on a tap, so
        // every row must add exactly one.
        var tab = GameData.Navigation.NoticeKind;
        var infoDateList = lists.RowsOf(tab);
        List<GuiElement> newList = [];
        list.Fill(
            infoDateList.Count,
            NoticeRow.Picture,
            (row, index) => newList.Add(NoticeRow.Build(row, infoDateList[index], tab, lists.UserList)),
            index => OnListTap(infoDateList[index], newList[index]));
    }

    private void Load(NoticeRecords arriving, int step)
    {
        // Building the steps sends nothing; only the one at this index runs. With five steps,
        // indexes 0 to 4 each make a call, and 5 ends the load.
        var steps = arriving.Steps(next => OnNoticesRead(arriving, next));
        if (step == steps.Length)
            ShowLoaded(arriving);
        else
            steps[step](() => Load(arriving, step + 1));
    }

    /// <summary>
    /// The notice that the way here named opens as soon as the notices have come, and the other lists follow its
    /// page; the history's mark shows what is new.
    /// </summary>
    private void OnNoticesRead(NoticeRecords arriving, Action next)
    {
        // The id is taken and reset to -1 at once, so a later load does not open the same notice
        // again.
        var wanted = GameData.Navigation.NoticeSelectId;
        GameData.Navigation.NoticeSelectId = NoNotice;
        Refresh();
        // Both branches must lead to next, or the remaining lists would not be fetched. A wanted
        // id that is not in the list is passed over.
        if (GameData.Navigation.NoticeKind == NoticeKind.Manage
            && arriving.NoticeInfoList.Exists(notice => notice.Id == wanted))
            OpenNotice(wanted, next);
        else
            next();
    }

    private void ShowLoaded(NoticeRecords loaded)
    {
        _records = loaded;
        _listed = true;
        Shell.Loading.HideLoading();
        Refresh();
    }

    private void OnTabTap(NoticeKind kind)
    {
        _listed = true;
        GameData.Navigation.NoticeKind = kind;
        // This comes before the refresh, so that the history mark's binding finds the stored time
        // equal to the newest entry's and hides the mark.
        if (kind == NoticeKind.Play)
            _records?.MarkUserHistoryRead();

        Refresh();
    }

    private void OnListTap(InfoData row, GuiElement newMark)
    {
        // Index is a notice's id on this tab only; elsewhere the row's player decides, and a row
        // with UserId -1 does nothing.
        if (GameData.Navigation.NoticeKind == NoticeKind.Manage)
        {
            SoundPlayer.PlaySE("tap");
            newMark.Hidden();
            OpenNotice(row.Index);
        }
        else if (row.UserId >= 0)
        {
            SoundPlayer.PlaySE("tap");
            SceneChanges.LoadScreenIndicator(true);
            if (_records?.BaseFriendUserList.Find(friend => friend.UserId == row.UserId) is { } friend)
                parentBase.FriendUserPopup.Foresee(friend);
            Api.Call(Calls.UserContact, new(row.UserId), answer => OpenCard(row.UserId, answer),
                afterError: () => SceneChanges.ChangeScene(SceneName.Notice));
        }
    }

    /// <summary>Opens the card of the row's player: a friend's record as the friends list it, else a new one.</summary>
    private void OpenCard(int userId, ContactAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        var card = parentBase.FriendUserPopup;
        // A friend's record is cloned, so the answer is written to the copy, not the list's entry.
        // For anyone else the couple index comes from the users named in the lists, or is -1.
        var record = _records?.BaseFriendUserList.Find(friend => friend.UserId == userId)?.Clone()
            ?? new FriendUser { CoupleIndex = _records?.UserList.GetValueOrDefault(userId)?.CoupleIndex ?? -1 };
        UserData.Answers.SetApiGetContact(answer, record, card.InteriorContestInfo);
        // A new record has no id set here, so the id is read only after the answer has been
        // applied.
        GameData.Navigation.SelectUserId = record.UserId;
        card.Show(record);
    }

    private void OpenNotice(int id, Action? then = null)
    {
        // The notice counts as read before its text arrives. The follow-up runs only on success,
        // since an error reloads the scene instead.
        _records?.MarkRead(id);
        Api.Call(Calls.NoticeText, new(id, WithList: 1), answer =>
        {
            OnNoticeText(answer);
            then?.Invoke();
        }, afterError: () => SceneChanges.ChangeScene(SceneName.Notice));
    }

    private void OnNoticeText(NoticeTextAnswer answer)
    {
        Shell.Loading.HideLoading();
        var noticeInfo = new NoticeInfo();
        GameData.Notices.TakeDetail(noticeInfo, answer.Notice ?? new NoticeText());
        GameData.Notices.ReadElsewhere(noticeInfo.Id);
        parentBase.ShortMenu.NoticeDetail.Show(noticeInfo);
    }
}
