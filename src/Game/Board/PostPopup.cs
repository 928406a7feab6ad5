using Wendra.Game.Data.Boards;
using Wendra.Protocol;
using Wendra.Protocol.Boards;

namespace Wendra.Game.Board;

/// <summary>
/// What the pop-up on one post of either board does with it, however it shows the post: a good and what it earned,
/// the list of goods on one's own post, a report and a delete. Whatever changes the post has the list beneath read
/// its page again.
/// </summary>
/// <param name="reply">Whether the post is a reply rather than a thread's head.</param>
public abstract class PostPopup(BoardBase parentBase, BoardKind board, bool reply) : SlidePopup
{
    protected BoardBase ParentBase { get; } = parentBase;

    protected abstract BoardPost Post { get; }

    /// <summary>Has the list beneath the pop-up read its page again.</summary>
    protected abstract void ReloadList();

    /// <summary>What a delete leads to: by default the list reads its page again.</summary>
    protected virtual void AfterDeleted() => ReloadList();

    /// <summary>Goes down, and the list beneath reads its page again.</summary>
    protected void Reload()
    {
        Hide();
        ReloadList();
    }

    /// <summary>Lists who gave goods to the player's own post, over this pop-up, which comes back afterwards.</summary>
    protected void OnGoodOwn()
    {
        Owner.SetActive(false);
        ParentBase.BoardGoodPopup.SetInfo(Post.Index, reply, () => Owner.SetActive(true));
    }

    protected void OnGoodOther()
    {
        if (reply)
            Api.Call(Calls.BoardReplyGood, new(Post.Index), Given, afterError: Reload);
        else
            Api.Call(Calls.BoardTopicGood, new(Post.Index), Given, afterError: Reload);
    }

    /// <summary>The report, as the delete below, keeps the status bar's buttons away until it goes itself.</summary>
    protected void OnReport()
    {
        HandsOver = true;
        Hide();
        ParentBase.BoardReport.SetInfo(Post.Index, Post.Name, Post.Time, Post.Text, Post.State, reply ? 1 : 0);
    }

    protected void OnDelete()
    {
        HandsOver = true;
        Hide();
        ParentBase.BoardDelete.SetInfo(Post, reply, board, AfterDeleted);
    }

    private void Given(PostGoodAnswer answer)
    {
        Reload();
        BoardReward.Report(answer, ParentBase.MarriageLevelUpPopup, good: true);
    }
}
