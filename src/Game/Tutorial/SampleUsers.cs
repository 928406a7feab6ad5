using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The made-up users whom the lessons are played with. They share the id 0, which no real player has, so their
/// pictures are never found and the stand-in faces show.
/// </summary>
public static class SampleUsers
{
    public const int Id = 0;
    public const int Level = 20;
    public const int MarriageLevel = 40;
    public const int FriendSlots = 25;

    public const string Welcome = "ようこそいらっしゃいました。お気軽にメッセージを残していってね。";

    /// <summary>Those whom the search finds: two single, then a married couple.</summary>
    private static readonly (string Name, Gender Sex, int CoupleIdx)[] Found =
    [
        ("宇佐美 うさを", Gender.Man, -1),
        ("宇佐美 うさみ", Gender.Woman, -1),
        ("牧場 まきお", Gender.Man, 2),
        ("牧場 まきこ", Gender.Woman, 3),
    ];

    private static readonly int[] MenWear = [30, 1000000, 2000020, 3000000, 4000030, 5000010, 6000000];
    private static readonly int[] WomenWear = [100020, 1100000, 2100020, 3100060, 4100000, 5100070, 6100080];

    public static UserWearAvatar Wear(Gender sex) =>
        new() { ItemIds = [.. sex == Gender.Woman ? WomenWear : MenWear], SeriesIds = [] };

    /// <summary>The four users of the search, in a new list for the lesson to shorten.</summary>
    public static List<SimpleUserData> SearchResults() => [.. Found.Select(user => new SimpleUserData
    {
        UserId = Id,
        Name = user.Name,
        Level = Level,
        MarriageLevel = MarriageLevel,
        Sex = user.Sex,
        CoupleIndex = user.CoupleIdx,
        Kstate = MarriageStatus.Friend,
        Avatar = Wear(user.Sex),
        FriendStatus = new() { FriendPow = FriendSlots },
    })];

    /// <summary>The player's own row, as a list of friends shows it.</summary>
    public static FriendUser Own(bool withLogin = false) => new()
    {
        UserId = Player.Id,
        Name = Player.Name,
        Level = Player.Level,
        MarriageLevel = Player.MarriageLevel,
        Sex = Player.Sex,
        CoupleIndex = Player.CoupleIndex,
        ProposalCount = Player.ProposeCount,
        LastLoginAt = withLogin ? Player.LastLoginAt : "",
        Avatar = UserData.WearAvatar,
    };

    /// <summary>The player and the two single users, as the board and present lessons list them.</summary>
    public static List<FriendUser> Friends(bool withLogin) =>
        [Own(withLogin), .. SearchResults().Take(2).Select(user => Friend(user))];

    /// <summary>A user of the search as a friend of the player's, to whom a present can be given.</summary>
    public static FriendUser Friend(SimpleUserData user) => new()
    {
        UserId = user.UserId,
        Name = user.Name,
        Level = user.Level,
        MarriageLevel = user.MarriageLevel,
        Sex = user.Sex,
        CoupleIndex = user.CoupleIndex,
        LastLoginAt = user.LastLoginAt,
        Avatar = user.Avatar,
        PresentStatus = 1,
    };

    /// <summary>A user of the search or of the requests as their card shows them, with their greeting.</summary>
    public static FriendUser Card(SimpleUserData user)
    {
        var card = new FriendUser();
        card.SimpleUserCopy(user);
        (card.Comment, card.Avatar) = (Welcome, Wear(user.Sex));
        return card;
    }
}
