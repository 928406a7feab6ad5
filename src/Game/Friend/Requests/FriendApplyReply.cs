using Wendra.Game.Data.Users;
using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Friend.Requests;

/// <summary>
/// The friend requests that the player has received and not answered, and those sent and still open, one tab each;
/// the server hands them out a page at a time. A tap on one opens the card, which answers or withdraws it.
/// </summary>
public sealed class FriendApplyReply(FriendBase parentBase)
    : RequestTabList<FriendApplyKind, SimpleUserData>(parentBase)
{
    /// <summary>What the received tab says when no request waits.</summary>
    public const string NoneReceived = "他のユーザーの掲示板に書き込んだり\n牧場を手伝うと友達申請が届くかもしれません";

    private static readonly Dictionary<FriendApplyKind, string> WhenEmpty = new()
    {
        [FriendApplyKind.Reply] = NoneReceived,
        [FriendApplyKind.Apply] = "気に入ったユーザーがいたら\n積極的に友達申請を送ってみましょう",
    };

    protected override FriendApplyKind Kind
    {
        get => GameData.Navigation.FriendApplyKind;
        set => GameData.Navigation.FriendApplyKind = value;
    }

    protected override void InitView(GuiView view)
    {
        var front = AddFramedList(view, "window_044", Cell);
        var backButton = front.Button(
            "button_295", (0.965, 1), "tap", () => Leave(FriendKind.FriendList), Anchor.UpperRight);
        front.Over(backButton).Button("button_262", (0, 0.5), "tap", () => Leave(FriendKind.Search),
            Anchor.MiddleRight);

        AddPagedTabs(front, FriendApplyKind.Reply, FriendApplyKind.Apply, () => true, () => Caption(Listed), 42,
            (0.74, 0.81));
    }

    protected override string LogName => "FriendApplyReply";

    private string Caption(FriendApplyKind kind) => kind == FriendApplyKind.Reply
        ? $"{Status.RecvFriendRequest}件の友達申請があります"
        : $"{Status.SendFriendRequest}件の友達申請中です";

    protected override void Load()
    {
        Api.Call(
            Calls.FriendRequestList, new((int)Kind, Pager.Page), OnRequestList, afterError: ParentBase.Reload);
    }

    private void OnRequestList(RequestListAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestApplyList ok");
        if (answer.Status is { } status)
        {
            Status.Read(status);
            DebugLog.Info($"status : cap({Status.FriendCap}) space_grade({Status.FriendSpaceGrade})");
        }

        Rows.Clear();
        Rows.AddRange(answer.Users.Select(SimpleUserData.From));

        Pager.Read(answer);
        ShowRows((cell, row, _) => UserCells.Build(PlayerCells, cell, row, Cell), WhenEmpty[Kind]);
    }

    protected override void OnTab(FriendApplyKind kind)
    {
        if (kind == Kind)
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnTab : {(int)kind}");
        ShowTab(kind);
    }

    protected override void OnTapRow(int index) =>
        UserCells.OpenCard(ParentBase, Rows[index]);

    /// <summary>Every way out forgets the tab, so that the screen opens on the received requests next time.</summary>
    private void Leave(FriendKind kind)
    {
        GameData.Navigation.FriendApplyKind = FriendApplyKind.Reply;
        ParentBase.SwitchTo(kind);
    }
}
