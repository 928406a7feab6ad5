using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Users;
using Wendra.Protocol;
using Wendra.Protocol.Boards;
using Wendra.Protocol.Common;

namespace Wendra.Game.Board;

/// <summary>
/// A thread as both thread views hold it: its head post, its replies newest first from every page read since the
/// last full load, and their writers; and the loading of it from the server. A thread that cannot be read starts its
/// board afresh.
/// </summary>
public sealed class ThreadRecords(int textMax, BoardKind board)
{
    /// <summary>A thread shows at most this many replies; older ones are not fetched any more.</summary>
    public const int MaxReplies = 100;

    public BoardTopicInfo BoardInfo { get; private set; } = new();
    public List<BoardTopicReplyInfo> BoardInfoList { get; } = [];
    public List<OtherUser> BbListUser { get; } = [];

    /// <summary>Where a personal board's thread keeps its owner's interior contest; null elsewhere.</summary>
    public InteriorContestInfo? Contest { get; init; }

    /// <summary>The last answer said that older replies wait.</summary>
    public bool HasOlderReplies { get; private set; }

    /// <summary>When the owner's room was last saved, as the last full load said; empty when it did not say.</summary>
    public string InteriorUpdated { get; private set; } = "";

    public bool MayFetchOlder => HasOlderReplies && BoardInfoList.Count is > 0 and < MaxReplies;

    public void Clear()
    {
        BoardInfo = new BoardTopicInfo();
        BoardInfoList.Clear();
        BbListUser.Clear();
        HasOlderReplies = false;
    }

    /// <summary>Reads the thread from its newest reply, or the replies older than those held.</summary>
    public void Load(int topic, bool append, bool refresh, Action onRead, Action<int> refused)
    {
        SceneChanges.LoadScreenIndicator(true);
        var request = append && BoardInfoList.Count > 0 ? new ThreadRequest(topic, Before: BoardInfoList[^1].Index)
            : refresh ? new ThreadRequest(topic, Refresh: 1)
            : new ThreadRequest(topic);
        HasOlderReplies = false;
        Api.Call(Calls.BoardTopic, request, answer =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            Shell.Loading.LoadMaskActive(false);
            if (!append)
            {
                BoardInfoList.Clear();
                BbListUser.Clear();
            }

            HasOlderReplies = answer.More;
            if (answer.Topic is { } head)
                BoardInfo.Read(head);
            BoardInfoList.AddRange(answer.Replies.Select(reply => BoardTopicReplyInfo.From(reply, textMax)));
            BbListUser.AddRange(BoardPosts.Writers(answer.Users));
            BoardInfo.Name = BbListUser.Writer(BoardInfo.WriteUserId)?.Name ?? BoardInfo.Name;
            BoardInfoList.Name(BbListUser, reply => reply.WriteUserId);
            if (!append)
                InteriorUpdated = answer.InteriorUpdated ?? "";
            if (!append && Contest is { } contest)
            {
                // Without a contest running the owner's is -1.
                contest.ContestId = -1;
                if (answer.Contest is { } running)
                    contest.Read(running);
                contest.SeriousYellInfo = new SeriousYellOffer();
            }

            onRead();
        }, onRefused: code =>
        {
            SceneChanges.LoadScreenIndicator(false);
            refused(code);
        }, afterError: () => BoardBase.Restart(board));
    }
}
