using Wendra.Game.Data.Boards;

namespace Wendra.Game.Board.Common;

/// <summary>The actions on one reply of a common-board thread.</summary>
public sealed class CommonBoardReplyListPopup(BoardBase parentBase)
    : CommonBoardPostPopup<BoardTopicReplyInfo>(parentBase, reply: true)
{
    protected override int WriterId => Shown.WriteUserId;
}
