using Wendra.Game.Data.Boards;
using Wendra.Protocol;

namespace Wendra.Game.Board;

/// <summary>Asks before a thread or a reply is deleted, deletes it and says so as the screen reloads.</summary>
public sealed class BoardDelete : SlidePopup
{
    private BoardPost _post = new BoardTopicInfo();
    private bool _isReply;
    private BoardKind _board;
    private Action _onDeleted = () => { };
    private bool _deleted;

    protected override PopupShape Shape => new(0.47535f, 0.87291f) { Depth = 5, HidesStatusButtons = true };

    /// <summary>Opens on a post. The board names the scene to start again after a refusal.</summary>
    public void SetInfo(BoardPost target, bool reply, BoardKind onBoard, Action reload)
    {
        (_post, _isReply, _board, _onDeleted, _deleted) = (target, reply, onBoard, reload, false);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        // Every line hangs from its place, as the comment does, so that a long name or comment runs downwards.
        view.Text("名前", 58, (0.5, 0.95), Anchor.UpperCenter);
        view.Text(_post.Name, 58, (0.5, 0.875), Anchor.UpperCenter).Plain();
        view.Text("日付", 58, (0.5, 0.8), Anchor.UpperCenter);
        view.Text(_post.Time, 58, (0.5, 0.725), Anchor.UpperCenter);
        view.Text("コメント", 58, (0.5, 0.65), Anchor.UpperCenter);
        view.Text(BoardPosts.Body(_post.State, _post.Text), 58, (0.5, 0.575), Anchor.UpperCenter).Plain()
            .Wrapped(0.95f * view.Width);
        var what = _post is BoardTopicInfo && !_isReply ? "スレッド" : "コメント";
        var asking = view.Group("Asking");
        asking.Text($"投稿されている{what}を\n削除しますか？", 50, (0.5, 0.4), Anchor.UpperCenter);
        asking.YesNo((0.75, 0.15), OnYes, Hide);
        var done = view.Group("Done");
        done.Text("投稿されているコメントを\n削除しました", 54, (0.5, 0.4), Anchor.UpperCenter);
        done.CloseButton((0.5, 0.15), Hide);
        view.Bind(() => (asking.Shown, done.Shown) = (!_deleted, _deleted));
    }

    private void OnYes()
    {
        SceneChanges.LoadScreenIndicator(true);
        if (_isReply)
            Api.Call(Calls.BoardDeleteReply, new(_post.Index), Deleted, Refused, AfterError);
        else
            Api.Call(Calls.BoardDeleteTopic, new(_post.Index), Deleted, Refused, AfterError);
    }

    private void Deleted(CallAnswer _)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info(_isReply ? "RequestDeleteReply ok" : "RequestDeleteTopic ok");
        _deleted = true;
        Refresh();
        _onDeleted();
    }

    private static void Refused(int _) => SceneChanges.LoadScreenIndicator(false);

    private void AfterError()
    {
        SoundPlayer.PlaySE("back");
        Hide();
        BoardBase.Restart(_board);
    }
}
