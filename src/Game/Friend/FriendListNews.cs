using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Settings;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Friend;

/// <summary>
/// What the friend list's answer tells besides the friends: the news of marriage that waits on the list, the marks of
/// the boards, the slots on sale, and how much the village has grown since the last visit.
/// </summary>
public sealed class FriendListNews
{
    private const string StatisticsFile = "friend_statistical";

    private static readonly Color FriendsLine = new(1, 0.3137f, 0.1215f, 1);
    private static readonly Color CouplesLine = new(1, 0.1215f, 0.498f, 1);

    private FriendStatistical? _statisticsBefore;
    private FriendStatistical? _statisticsNow;

    /// <summary>A wedding of friends waits to be applauded.</summary>
    public bool FriendMarriage { get; set; }

    public WeddingNews WeddingData { get; private set; } = new();

    /// <summary>A friend whom the player might propose to, or null.</summary>
    public AdvisedFriend? Advice { get; set; }

    /// <summary>A user whom the server puts forward as a friend, or -1.</summary>
    public int SuggestionId { get; set; } = -1;

    /// <summary>The friend slots that can be bought next, or null at the top.</summary>
    public SpaceOffer? FriendSpace { get; private set; }

    /// <summary>The player's own proposal: waiting, refused or run out; null when the last answer told none.</summary>
    public SentProposal? Proposal { get; private set; }

    public long CommonBoardNewReplies { get; private set; }

    public long OwnBoardNewReplies { get; private set; }

    public long OwnBoardNewTopics { get; private set; }

    /// <summary>Forgets the news that a list shown afresh asks again: the advice and a friends' wedding.</summary>
    public void Forget() => (Advice, FriendMarriage) = (null, false);

    /// <summary>Reads the wedding that the answer tells of, if any, and whether it is the player's own.</summary>
    public WeddingNews? ReadWedding(FriendListAnswer answer)
    {
        if (answer.Wedding is not { } wedding)
            return null;
        WeddingData = wedding;
        return WeddingData;
    }

    /// <summary>Reads the rest of the news; <paramref name="single"/> is whether the player has no couple.</summary>
    public void Read(FriendListAnswer answer, bool single)
    {
        FriendSpace = answer.NextSpace;
        if (single && answer.Advice is { } offered)
            Advice = offered;

        UserData.Answers.SetDivorce(answer.Divorce);
        UserData.Answers.SetLatestPresent(answer);
        Proposal = answer.SentProposal;
        CommonBoardNewReplies = answer.CommonBoardNewReplies;
        OwnBoardNewReplies = answer.OwnBoardNewReplies;
        OwnBoardNewTopics = answer.OwnBoardNewTopics;
        SuggestionId = answer.Suggestion ?? -1;
        UpdateStatisticalData(answer);
        if (answer.NewChat is { } news)
            UserData.FarmCouple.NewChat = news;
    }

    private void UpdateStatisticalData(FriendListAnswer answer)
    {
        _statisticsBefore = null;
        ConfigFileSetting.Settle(StatisticsFile);
        if (UserFiles.FileExists(StatisticsFile))
            _statisticsBefore = ReadStatistics();
        if (answer is not { AllCouples: { } couples, AllFriends: { } friends })
            return;
        _statisticsNow = new FriendStatistical
        {
            AllCouples = checked((int)couples),
            AllFriends = (ulong)Math.Max(0, friends),
        };
        ConfigFileSetting.Save(StatisticsFile, _statisticsNow);
    }

    /// <summary>A damaged or unreadable file counts as a first visit, which tells of no growth.</summary>
    private static FriendStatistical? ReadStatistics()
    {
        try
        {
            return UserFiles.ReadFile<FriendStatistical>(StatisticsFile);
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            DebugLog.Warning(error.Message);
            return null;
        }
    }

    /// <summary>Tells how many friendships and couples the whole game has gained since the last visit.</summary>
    public void ToastStatistics()
    {
        if (_statisticsBefore is not { } before || _statisticsNow is not { } now)
            return;
        List<(string Text, Color Color)> lines = [];
        if (now.AllFriends > before.AllFriends)
            lines.Add(($"{now.AllFriends - before.AllFriends}人の新しい友達の輪が広がっているよ♪", FriendsLine));
        if (now.AllCouples > before.AllCouples)
            lines.Add(($"{now.AllCouples - before.AllCouples}組の新しいカップルが誕生したよ♪", CouplesLine));
        if (lines is [])
            return;
        var toast = Shell.MiniMessageWindow;
        toast.ChangeColor(Color.White);
        toast.ChangeExplain(lines[0].Text);
        toast.ChangeTextColor(lines[0].Color);
        if (lines.Count > 1 && toast.AddExplain(lines[1].Text))
            toast.ChangeTextColor(lines[1].Color, 1);
        toast.Rise(2);
    }
}
