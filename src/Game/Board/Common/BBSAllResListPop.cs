using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;
using Wendra.Protocol;
using Wendra.Protocol.Boards;

namespace Wendra.Game.Board.Common;

/// <summary>The actions on one reply of a common-board thread.</summary>
public sealed class BBSAllResListPop(BBSBase parentBase) : BBSAllPostPop(parentBase)
{
    private BoardTopicReplyInfo _bbsInfo = new();

    protected override BoardPost Post => _bbsInfo;
    protected override int WriterId => _bbsInfo.WriteUserId;
    protected override int ReportScene => 1;

    public void SetInfo(BoardTopicReplyInfo reply, OtherUser writer, int postKind)
    {
        _bbsInfo = reply;
        Show(writer, postKind);
    }

    protected override void GiveGood(Action<PostGoodAnswer> given, Action afterError) =>
        Api.Call(Calls.BoardReplyGood, new(_bbsInfo.Idx), given, afterError: afterError);

    protected override void OnDelete()
    {
        Hide();
        ParentBase.BbsDelete.SetInfo(_bbsInfo, reply: true, BBSKind.All,
            () => ParentBase.BbsAllResponse.ChangePhase(BBSAllResponse.Phase.SetList));
    }
}
