using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;
using Wendra.Protocol.Boards;

namespace Wendra.Game.Board;

/// <summary>How every board screen reads a post: a deleted one by who deleted it, and who wrote it.</summary>
public static class BoardPosts
{
    /// <summary>What a board or a thread says in place of its list while it holds no post.</summary>
    public const string NothingWritten = "書き込みがありません";

    public static readonly Color DeletedColor = Color.FromRgb(0xff0000);

    private static readonly Dictionary<BoardStateKind, string> DeletedTexts = new()
    {
        [BoardStateKind.Manager] = "このコメントは運営により削除されました。",
        [BoardStateKind.Owner] = "このコメントは掲示板所有者により削除されました。",
        [BoardStateKind.Author] = "このコメントは書き込んだユーザにより削除されました。",
    };

    public static bool IsDeleted(BoardStateKind state) => DeletedTexts.ContainsKey(state);

    /// <summary>The text to show in place of a post's own, which a deleted post no longer shows.</summary>
    public static string Body(BoardStateKind state, string text) => DeletedTexts.GetValueOrDefault(state, text);

    /// <summary>A post's text, never read as markup; red, and in place of its own, once deleted.</summary>
    public static Gui3DTextBase PostText(
        this GuiView view, BoardPost post, int size, Place at, Anchor anchor = Anchor.UpperLeft, int cut = 0)
    {
        var body = Body(post.State, post.Text);
        if (cut > 0)
            body = TextCutting.CutToUnits(body, cut);
        var text = view.Text(body, size, at, anchor).Plain();
        return IsDeleted(post.State) ? text.ChangeColor(DeletedColor) : text;
    }

    /// <summary>Lays a list's copy area over a post's words: a long press copies them, a short one taps.</summary>
    public static Gui3DTextureBase CopyArea(
        this DragList list, GuiView post, Vector2 size, Place at, BoardPost record, Action onTap)
    {
        var area = post.Nearer(3).Picture("null", at).Sized(size);
        return list.Attach(area, onTap, () => list.CopyHeld(Body(record.State, record.Text).ReplaceLineEndings("")));
    }

    /// <summary>The writers that a board's answer sends beside its posts.</summary>
    public static IEnumerable<OtherUser> Writers(IEnumerable<BoardUser> users) =>
        users.Select(user => OtherUser.From(user, user.Friend));

    /// <summary>
    /// Adds a page of a thread list and its writers to those held, and names each thread's writer. A thread held
    /// already is not added again: one written since the first page pushes the older down, so the next page begins
    /// with threads that the last one ended with.
    /// </summary>
    public static void ReadPage(TopicListAnswer answer, List<BoardTopicListInfo> topics, List<OtherUser> writers)
    {
        var held = topics.Select(topic => topic.Index).ToHashSet();
        topics.AddRange(answer.Topics.Select(BoardTopicListInfo.From).Where(topic => held.Add(topic.Index)));
        writers.AddRange(Writers(answer.Users));
        topics.Name(writers, topic => topic.UserId);
    }

    /// <summary>The writer of a post among the users of its answer, or null when the answer lacks them.</summary>
    public static OtherUser? Writer(this IEnumerable<OtherUser> users, int userId) =>
        users.FirstOrDefault(user => user.UserId == userId);

    /// <summary>The last record of a writer, as the thread view takes the freshest of the pages it read.</summary>
    public static OtherUser? LastWriter(this IEnumerable<OtherUser> users, int userId) =>
        users.LastOrDefault(user => user.UserId == userId);

    /// <summary>Names each post's writer; one missing from the answer leaves the name as it was.</summary>
    public static void Name<T>(this IEnumerable<T> posts, IReadOnlyList<OtherUser> users, Func<T, int> writer)
        where T : BoardPost
    {
        foreach (var post in posts)
            post.Name = users.Writer(writer(post))?.Name ?? post.Name;
    }

    /// <summary>Who wrote it, as a personal board's buttons ask: 0 the player, 1 a friend, 2 anyone else.</summary>
    public static int Relation(int writerId, OtherUser? writer) =>
        writerId == Player.Id ? 0 : writer is { Friend: not 0 } ? 1 : 2;
}
