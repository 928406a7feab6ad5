using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Users;
using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Friend.Requests;

/// <summary>
/// The friend requests that the player has received and not answered, and those sent and still open, one tab each;
/// the server hands them out a page at a time. A tap on one opens the card, which answers or withdraws it.
/// </summary>
public sealed class FriendApplyReply(FriendBase parentBase) : ListBase(parentBase.ListUI)
{
    private const string Cell = "parts_130";

    private static readonly Dictionary<FriendApplyKind, string> WhenEmpty = new()
    {
        [FriendApplyKind.Reply] = "他のユーザーの掲示板に書き込んだり\n牧場を手伝うと友達申請が届くかもしれません",
        [FriendApplyKind.Apply] = "気に入ったユーザーがいたら\n積極的に友達申請を送ってみましょう",
    };

    private readonly List<SimpleUserData> _userList = [];
    private readonly FriendStatus _friendStatus = new();
    private readonly ServerPager _pager = new();

    protected override int HintSize => 60;

    protected override float HintDrop => 0;

    /// <summary>Shows the screen afresh on the first page of the kept tab, and asks for it.</summary>
    public void Restart()
    {
        SetActive(false);
        SetActive(true);
        Load();
    }

    protected override void InitView(GuiView view)
    {
        _pager.Reset();
        var front = AddFramedList(view, "window_044", Cell);
        var backBtn = front.Button(
            "button_295", (0.965, 1), "tap", () => Leave(FriendKind.FriendList), Anchor.UpperRight);
        front.Over(backBtn).Button("button_262", (0, 0.5), "tap", () => Leave(FriendKind.Search), Anchor.MiddleRight);

        AddTabs(front, FriendApplyKind.Reply, FriendApplyKind.Apply, () => Kind, OnTab);
        _pager.AddControls(front, () => true, Load);
        // Both counts stand right of the tabs: further left the received one would lie over them.
        front.Text(() => _pager.Listed ? Caption(Kind) : "", 42, (0.74, 0.81)).Named("totalResultText");
    }

    protected override string LogName => "FriendApplyReply";

    private static FriendApplyKind Kind => GameData.Navigation.FriendApplyKind;

    private string Caption(FriendApplyKind kind) => kind == FriendApplyKind.Reply
        ? $"{_friendStatus.RecvFriendRequest}件の友達申請があります"
        : $"{_friendStatus.SendFriendRequest}件の友達申請中です";

    /// <summary>A tab: the chosen one shows its first look, and a tap on it does nothing.</summary>
    private void Load()
    {
        Api.Call(
            Calls.FriendRequestList, new((int)Kind, _pager.Page), GetRequestFreeUser, afterError: parentBase.Reload);
    }

    private void GetRequestFreeUser(RequestListAnswer answer)
    {
        Shell.LoadAndServerObjActive(false);
        DebugLog.Info("RequestApplyList ok");
        if (answer.Status is { } status)
        {
            _friendStatus.Read(status);
            DebugLog.Info($"status : cap({_friendStatus.FriendCap}) space_grade({_friendStatus.FriendSpaceGrade})");
        }

        _userList.Clear();
        _userList.AddRange(answer.Users.Select(SimpleUserData.From));

        _pager.Read(answer);
        ShowCells(_userList, Cell, (cell, row, _) => UserCells.Build(ListUI, cell, row, Cell), OnListTapUser);
        ShowHint(_userList.Count == 0 ? WhenEmpty[Kind] : "");
        Refresh();
        Shell.LoadMaskActive(false);
    }

    private void OnTab(FriendApplyKind kind)
    {
        if (kind == Kind)
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnTab : {(int)kind}");
        SceneChanges.LoadScreenIndicator(true);
        GameData.Navigation.FriendApplyKind = kind;
        Refresh();
        Load();
    }

    private void OnListTapUser(int index) =>
        UserCells.OpenCard(parentBase, _userList[index], FriendUserPopup.State.FriendApply);

    /// <summary>Every way out forgets the tab, so that the screen opens on the received requests next time.</summary>
    private void Leave(FriendKind kind)
    {
        GameData.Navigation.FriendApplyKind = FriendApplyKind.Reply;
        parentBase.SwitchTo(kind);
    }
}
