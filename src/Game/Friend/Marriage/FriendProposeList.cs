using Wendra.Game.Data.Friends;

namespace Wendra.Game.Friend.Marriage;

/// <summary>
/// The proposals that others have made to the player, a page at a time, and the one that the player has made, one
/// tab each. A tap opens the card, which answers or withdraws; a refused or expired proposal of the player's is
/// closed by the tap instead, with a word of what became of it.
/// </summary>
public sealed class FriendProposeList(FriendBase parentBase) : ListBase(parentBase.listUI)
{
    private const string Cell = "parts_130";
    private const int Refused = 3, Expired = 4;

    private static readonly Dictionary<FriendPropKind, string> WhenEmpty = new()
    {
        [FriendPropKind.Request] = "プロポーズの申請がありません\nまずは友達と仲良くなろう！",
        [FriendPropKind.Apply] = "プロポーズの申請を送っていません\nまずは友達と仲良くなろう！",
    };

    /// <summary>The mark and the closing word of a sent proposal that can no longer be answered.</summary>
    private static readonly Dictionary<int, (string Mark, string Toast)> Ended = new()
    {
        [Refused] = ("icon_031", "プロポーズが断られました……"),
        [Expired] = ("icon_032", "プロポーズが期限切れになりました……"),
    };

    private readonly List<FriendUser> userList = [];
    private readonly FriendStatus friendStatus = new();
    private readonly ServerPager pager = new();

    private static FriendPropKind Kind => GameData.m_friendPropKind;

    protected override int HintSize => 60;

    protected override float HintDrop => 0;

    /// <summary>Shows the screen afresh on the first page of the kept tab, and asks for it.</summary>
    public void Restart()
    {
        setActive(false);
        setActive(true);
        Load();
    }

    /// <summary>The count line of a tab; a player with no proposal out says nothing on the sent tab.</summary>
    public static string Caption(FriendPropKind kind, FriendStatus status) => kind == FriendPropKind.Request
        ? $"{status.recv_proposal}人からプロポーズされています"
        : status.send_proposal >= 1 ? $"{status.send_proposal}件のプロポーズ中です" : "";

    protected override void InitView(GuiView view)
    {
        pager.Reset();
        var front = AddFramedList(view, "window_044", Cell);
        front.Button("button_295", (0.965, 1), "tap", OnBack, Anchor.UpperRight);

        AddTabs(front, FriendPropKind.Request, FriendPropKind.Apply, () => Kind, OnTab);
        pager.AddControls(front, () => Kind == FriendPropKind.Request, Load);
        // Both counts stand right of the tabs: further left the received one would lie over them.
        front.Text(() => pager.listed ? Caption(Kind, friendStatus) : "", 40, (0.74, 0.81)).Named("totalResultText");
        ShortMenuFunc.setShortMenuActive(true);
    }

    protected override string LogName => "FriendProposeList";

    private void Load() => Api.Call("friend.proposal_list", new() { ["p"] = pager.page }, getRequestProposeList,
        afterError: parentBase.Reload);

    private void getRequestProposeList(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("RequestProposeList ok");
        pager.Read(answer);
        userList.Clear();
        if (Kind == FriendPropKind.Apply && answer.Section("send") is { } sent)
        {
            var row = new FriendUser();
            GameData.setFriendUser(row, sent);
            userList.Add(row);
        }
        else if (Kind == FriendPropKind.Request && answer["recv"] is not null)
        {
            GameData.setFriendUsers(userList, answer["recv"]);
        }

        if (answer.Section("status") is { } status)
        {
            GameData.setFriendStatus(friendStatus, status);
            UserData.setCoupleStatus(status);
        }

        if (Kind == FriendPropKind.Apply)
            pager.total_pages = userList.Count;
        ShowCells(userList, Cell, BuildCell, OnListTapUser);
        ShowHint(userList.Count == 0 ? WhenEmpty[Kind] : "");
        Refresh();
        Shell.loadMaskActive(false);
    }

    private void BuildCell(GuiView cell, FriendUser row, int index)
    {
        var ui = listUI;
        ui.CreateListBase(cell, Cell);
        ui.CreateName(row.name);
        ui.CreateFarmLevel($"{row.level}");
        ui.CreateMarriageLevel($"{row.klevel}");
        ui.CreateFriendShip();
        ui.CreateFriendShipNum($"{row.friendship}");
        var sentTab = Kind == FriendPropKind.Apply;
        ui.CreateRequestTimeTexture("parts_140");
        var expiry = sentTab ? row.send_proposal_expiry : row.recv_proposal_expiry;
        ui.CreateRequestTimeText(CommonFunc.getRequestTime(expiry));
        ui.CreateLoginLamp(Lamp.getState(row.last_login_dttm));
        ui.CreateFace(row.user_id, row.avatar.hash, (SexEnum)row.sex);
        if (row.couple_idx != -1)
            ui.CreateMarriedIcon(partner: false);
        if (row.proposal_cnt > 0 && row.couple_idx == -1)
        {
            ui.CreateProposeFrame();
            ui.CreateProposeNum($"{Math.Min(row.proposal_cnt, AppDefine.FRIEND_PROP_NUM_MAX)}");
        }

        if (sentTab && Ended.TryGetValue(row.send_proposal_status, out var ended))
            ui.CreateRequestResult(ended.Mark);
    }

    private void OnTab(FriendPropKind kind)
    {
        SoundPlayer.playSE("tap");
        DebugLog.Info($"OnTab : {(int)kind}");
        if (kind == Kind)
            return;
        GameData.setFriendPropKind(kind);
        CommonFunc.loadScreenIndicator(true);
        Refresh();
        Load();
    }

    /// <summary>The contact data comes first, whether the tap opens the card or closes an ended proposal.</summary>
    private void OnListTapUser(int index)
    {
        var row = userList[index];
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        Api.Call("user.get_contact", new() { ["tuid"] = row.user_id }, answer =>
        {
            Shell.loadAndServerObjActive(false);
            var contact = row.clone();
            UserData.setApi_get_contact(answer.ToJsonString(), contact, parentBase.friendUserPopup.interiorContestInfo);
            if (Kind == FriendPropKind.Apply && Ended.TryGetValue(contact.send_proposal_status, out var ended))
            {
                Close(contact, ended.Toast);
                return;
            }

            GameData.setSelectUserId(row.user_id);
            parentBase.friendUserPopup.Disp(contact, FriendUserPopup.State.Friend);
        }, afterError: parentBase.Reload);
    }

    /// <summary>Clears a proposal of the player's that was refused or ran out, and lists again.</summary>
    private void Close(FriendUser row, string toast)
    {
        Api.Call("friend.close_proposal", new() { ["tuid"] = row.user_id }, _ =>
        {
            Shell.loadAndServerObjActive(false);
            DebugLog.Info("RequestPropRequest ok");
            Shell.RiseMessagePop(toast);
            Load();
        }, afterError: Load);
    }

    private void OnBack()
    {
        GameData.setFriendPropKind(FriendPropKind.Request);
        parentBase.SwitchTo(FriendKind.FriendList);
    }
}
