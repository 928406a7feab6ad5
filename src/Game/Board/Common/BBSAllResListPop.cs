using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Common;

/// <summary>The actions on one reply of a common-board thread.</summary>
public sealed class BBSAllResListPop(BBSBase parentBase) : BBSAllPostPop(parentBase)
{
    private BoardTopicReplyInfo BBSInfo = new();

    protected override BoardPost Post => BBSInfo;
    protected override int WriterId => BBSInfo.writeUserId;
    protected override (string Api, string Key) GoodCall => ("board.reply_good", "reply");
    protected override int ReportScene => 1;

    public void setInfo(BoardTopicReplyInfo reply, OtherUserData writer, int postKind)
    {
        BBSInfo = reply;
        Show(writer, postKind);
    }

    protected override void OnDelete()
    {
        Hide();
        parentBase.bbsDelete.setInfo(BBSInfo, reply: true, BBSKind.All,
            () => parentBase.bbsAllResponse.ChangePhase(BBSAllResponse.Phase.SetList));
    }
}
