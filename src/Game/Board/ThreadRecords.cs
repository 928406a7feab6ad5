using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board;

/// <summary>
/// A thread as both thread views hold it: its head post, its replies newest first from every page read since the
/// last full load, and their writers; and the loading of it from the server. A thread that cannot be read starts its
/// board afresh.
/// </summary>
public sealed class ThreadRecords(int textMax, BBSKind board)
{
    /// <summary>A thread shows at most this many replies; older ones are not fetched any more.</summary>
    public const int MaxReplies = 100;

    public BoardTopicInfo BBSInfo { get; private set; } = new();
    public List<BoardTopicReplyInfo> BBSInfoList { get; } = [];
    public List<OtherUserData> BbListUser { get; } = [];

    /// <summary>Where a personal board's thread keeps its owner's interior contest; null elsewhere.</summary>
    public InteriorContestInfo? Contest { get; init; }

    /// <summary>The last answer said that older replies wait.</summary>
    public bool AddReadLogFlag { get; private set; }

    /// <summary>When the owner's room was last saved, as the last full load said; empty when it did not say.</summary>
    public string InteriorUpdated { get; private set; } = "";

    public bool MayFetchOlder => AddReadLogFlag && BBSInfoList.Count is > 0 and < MaxReplies;

    public void Clear()
    {
        BBSInfo = new BoardTopicInfo();
        BBSInfoList.Clear();
        BbListUser.Clear();
        AddReadLogFlag = false;
    }

    /// <summary>Reads the thread from its newest reply, or the replies older than those held.</summary>
    public void Load(int topic, bool append, bool refresh, Action onRead, Action<int> refused)
    {
        SceneChanges.LoadScreenIndicator(true);
        var fields = new Dictionary<string, object> { ["topic"] = topic };
        if (append && BBSInfoList.Count > 0)
            fields["first"] = BBSInfoList[^1].Idx;
        else if (refresh)
            fields["f"] = 1;
        AddReadLogFlag = false;
        Api.Call("board.topic", fields, answer =>
        {
            Shell.LoadAndServerObjActive(false);
            Shell.LoadMaskActive(false);
            if (!append)
            {
                BBSInfoList.Clear();
                BbListUser.Clear();
            }

            AddReadLogFlag = answer.Bool("more");
            if (answer.Section("topic") is { } head)
                GameData.SetBoardTopicInfo(BBSInfo, head);
            GameData.SetBoardTopicReplyInfo(BBSInfoList, answer["replies"], textMax);
            GameData.SetOtherUserDataCore(BbListUser, answer["users"]);
            BBSInfo.Name = BbListUser.Writer(BBSInfo.WriteUserId)?.Name ?? BBSInfo.Name;
            BBSInfoList.Name(BbListUser, reply => reply.WriteUserId);
            if (!append)
                InteriorUpdated = answer.Text("interior_updated");
            if (!append && Contest is { } contest)
                ReadContest(contest, answer);
            onRead();
        }, onRefused: code =>
        {
            SceneChanges.LoadScreenIndicator(false);
            refused(code);
        }, afterError: () => BBSBase.Restart(board));
    }

    /// <summary>Takes the owner's contest from a thread, or -1 when none runs.</summary>
    private static void ReadContest(InteriorContestInfo contest, JsonObject answer)
    {
        contest.ContestId = -1;
        if (answer.Section("contest") is { } running)
            GameData.SetInteriorContestInfo(contest, running);
        contest.SeriousYellInfo = new SeriousYellInfo();
        if (answer.Section("serious_yell_info") is { } serious)
            GameData.SetSeriousYellInfo(contest.SeriousYellInfo, serious);
    }
}
