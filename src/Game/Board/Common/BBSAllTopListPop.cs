/*
 * Puts a thread's head post into the shared post pop-up, adding the watch mark. SetInfo stores the
 * record and then calls Show, and the overrides read post, writer and genre back from that one
 * field.
 */
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Common;

/// <summary>The actions on the thread itself, with its watch.</summary>
public sealed class BBSAllTopListPop(BBSBase parentBase) : BBSAllPostPop(parentBase, reply: false)
{
    private BoardTopicInfo _bbsInfo = new();

    protected override BoardPost Post => _bbsInfo;
    protected override int WriterId => _bbsInfo.WriteUserId;
    protected override int? GenreShown => _bbsInfo.Genre;

    public void SetInfo(BoardTopicInfo thread, OtherUser writer, int postKind)
    {
        // Must come before Show, since the overrides hand out whatever record this field holds.
        _bbsInfo = thread;
        Show(writer, postKind);
    }

    protected override void AddRowExtras(GuiView row)
    {
        var watch = row.Picture(Pictures.Looks("button_boardwatch_off"), (1, 0), Anchor.UpperRight).Named("watchBtn");
        watch.Moved(0, 0.1f * row.Height);
        // Bound, so the Refresh passed to Toggle repaints the mark from the record.
        row.Bind(() => watch.ChangeLooks(BoardWatch.Looks(_bbsInfo, "button_boardwatch")));
        watch.OnTap("ok", () => BoardWatch.Toggle(_bbsInfo, Refresh, Reload));
    }

    /// <summary>The thread has gone, so its board's list of threads shows again.</summary>
    protected override void AfterDeleted() => ParentBase.BbsAllResponse.AfterTopicDeleted();
}
