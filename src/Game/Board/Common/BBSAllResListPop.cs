/*
 * Supplies the inherited post popup with a reply: SetInfo stores it before calling Show, so that
 * Post and WriterId already read the new reply when the popup appears.
 */
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Common;

/// <summary>The actions on one reply of a common-board thread.</summary>
public sealed class BBSAllResListPop(BBSBase parentBase) : BBSAllPostPop(parentBase, reply: true)
{
    private BoardTopicReplyInfo _bbsInfo = new();

    protected override BoardPost Post => _bbsInfo;
    protected override int WriterId => _bbsInfo.WriteUserId;

    public void SetInfo(BoardTopicReplyInfo reply, OtherUser writer, int postKind)
    {
        _bbsInfo = reply;
        Show(writer, postKind);
    }
}
