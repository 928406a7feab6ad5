namespace Wendra.Game.Board.Own;

// The thread view's buttons, its reply keyboard and the room behind it.
public sealed partial class OwnBoardReply
{
    private readonly ReplyKeyboard _reply = new(parentBase);

    /// <summary>Puts up the plate and the buttons, and gives back the write button that the yells stand by.</summary>
    private Gui3DTextureBase AddButtons(GuiView buttons)
    {
        var plate = buttons.Picture(BoardAtlas.ThreadPlate, (0, 1), Anchor.UpperLeft);
        buttons.Over(plate).Nearer().Text(() => $"{_userStatus.Name}の掲示板", 50, Place.Center).Plain()
            .ShrunkToFit(0.85f * plate.Width);
        var board = buttons.Button("button_115", (1, 1), "tap", OnBoard, Anchor.UpperRight);
        buttons.Over(board).Button("button_055", (0, 1), "tap", OnUpdateButton, Anchor.UpperRight);
        var row = buttons.Over(plate);
        var room = row.Button("button_357", (1, 1), "tap", OnInterior, Anchor.UpperLeft);
        var write = row.Button("button_056", (1, 1), "tap", OnWrite, Anchor.UpperLeft);
        var fixedButton = row.Button("button_166", (1, 1), "tap", OnFixedPhrase, Anchor.UpperLeft)
            .LeadsTo(BoardDefineText.Opening);
        buttons.Button("button_365", (0, 0.16), "tap", OnTopicPopup, Anchor.MiddleLeft, 0.7f);
        write.Aligned(Anchor.UpperLeft, new Vector2(room.Bounds.Max.X, plate.Bounds.Max.Y));
        fixedButton.Aligned(Anchor.UpperLeft, new Vector2(write.Bounds.Max.X, plate.Bounds.Max.Y));
        buttons.Bind(() =>
        {
            room.Shown = IsOwnBoard;

            // Nobody writes under a topic that has been deleted.
            write.Shown = fixedButton.Shown = (IsOwnBoard || _isFriend) && !BoardPosts.IsDeleted(BoardInfo.State);
        });
        return write;
    }

    private void OnUpdateButton()
    {
        _list?.Stop();
        _rowsFade.Pending = true;
        ChangePhase(Phase.SetList);
    }

    private void OnBoard()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.OwnBoardMain.SetActive(true);
        parentBase.OwnBoardMain.ChangePhase(OwnBoardMain.Phase.SetList);
        SetActive(false);
    }

    private void OnTopicPopup()
    {
        if (BoardInfo.Index == 0)
            return;
        parentBase.OwnBoardReplyTopicPopup.SetInfo(BoardInfo, BbListUser.Writer(BoardInfo.WriteUserId));
    }

    private void OnFixedPhrase() =>
        parentBase.BoardDefineText.SetInfo(Owner, () => ChangePhase(Phase.SetList), Room.Owner);

    private void OnWrite() => _reply.Open(first: () => _list?.Stop());

    /// <summary>The reply is posted and the thread read again, after a refusal too unless the thread is gone.</summary>
    private void OnReplyText(string text) => _reply.Post(_topicIndex, text, posted: () => ChangePhase(Phase.SetList),
        gone: OnBoard, refused: () => ChangePhase(Phase.SetList));
}
