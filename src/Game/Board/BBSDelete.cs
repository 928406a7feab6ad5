using Wendra.Game.Data.Boards;

namespace Wendra.Game.Board;

/// <summary>Asks before a thread or a reply is deleted, deletes it and says so as the screen reloads.</summary>
public sealed class BBSDelete : SlidePopup
{
    private BoardPost post = new BoardTopicInfo();
    private bool isReply;
    private BBSKind board;
    private Action onDeleted = () => { };
    private bool deleted;

    protected override PopupShape Shape => new(0.47535f, 0.87291f) { HidesStatusButtons = true };

    /// <summary>Opens on a post. The board names the scene to start again after a refusal.</summary>
    public void setInfo(BoardPost target, bool reply, BBSKind onBoard, Action reload)
    {
        (post, isReply, board, onDeleted, deleted) = (target, reply, onBoard, reload, false);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        // Every line hangs from its place, as the comment does, so that a long name or comment runs downwards.
        view.Text("名前", 58, (0.5, 0.95), Anchor.UpperCenter);
        view.Text(post.name, 58, (0.5, 0.875), Anchor.UpperCenter).Plain();
        view.Text("日付", 58, (0.5, 0.8), Anchor.UpperCenter);
        view.Text(post.time, 58, (0.5, 0.725), Anchor.UpperCenter);
        view.Text("コメント", 58, (0.5, 0.65), Anchor.UpperCenter);
        view.Text(BoardPosts.Body(post.state, post.text), 58, (0.5, 0.575), Anchor.UpperCenter).Plain()
            .Wrapped(0.95f * view.Width);
        var what = post is BoardTopicInfo && !isReply ? "スレッド" : "コメント";
        var asking = view.Group("Asking");
        asking.Text($"投稿されている{what}を\n削除しますか？", 50, (0.5, 0.4), Anchor.UpperCenter);
        asking.YesNo((0.75, 0.15), OnYes, Hide);
        var done = view.Group("Done");
        done.Text("投稿されているコメントを\n削除しました", 54, (0.5, 0.4), Anchor.UpperCenter);
        done.CloseButton((0.5, 0.15), Hide);
        view.Bind(() => (asking.Shown, done.Shown) = (!deleted, deleted));
    }

    private void OnYes()
    {
        CommonFunc.loadScreenIndicator(true);
        var (api, key) = isReply ? ("board.delete_reply", "reply") : ("board.delete_topic", "topic");
        Api.Call(api, new() { [key] = post.idx }, _ =>
        {
            Shell.loadAndServerObjActive(false);
            deleted = true;
            Refresh();
            onDeleted();
        }, onRefused: _ => CommonFunc.loadScreenIndicator(false), afterError: () =>
        {
            SoundPlayer.playSE("back");
            Hide();
            BBSBase.Restart(board);
        });
    }
}
