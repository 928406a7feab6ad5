namespace Wendra.Game.Data.Enums;

/// <summary>Where a notice, banner or quest sends the player.</summary>
public enum LinkKind
{
    None = 0,
    Farm = 1,
    ShopNoCharge = 2,
    ShopCharge = 3,
    ShopGold = 4,
    Quest = 5,
    Gift = 6,
    Circle = 7,
    Date = 8,
    Gacha = 9,
    Marriage = 10,
    Clothes = 11,
    Notice = 12,
    RankingRegular = 13,
    RankingSpecial = 14,
    Help = 15,
    RankingVote = 16,
    WebView = 17,
    WebViewSns = 18,
    Board = 19,
}

/// <summary>Kinds of push notifications the player can switch on and off in the notification settings.</summary>
public enum PushNotificationKind
{
    None = -10,
    Present = 0,
    Propose = 1,
    ProposalAccept = 2,
    Divorce = 3,
    FriendPropose = 4,
    FriendMarriage = 5,
    FriendFarmWater = 6,
    FriendFarmRidWorm = 7,
    FriendCoupleFarmWater = 8,
    FriendCoupleFarmRidWorm = 9,
    BoardWrite = 10,
    CoupleChatWrite = 15,
    ProfileAvatarGood = 20,
    VoteRankingYell = 30,
    FriendRequest = 40,
    AvaconEntry = 50,
    BoardReplyOwner = 60,
    BoardReplyTarget = 70,
    MadeFriends = 90,
    FriendDivorce = 91,
    FriendCoupleFarmPlant = 100,
    FriendCoupleFarmHarvest = 101,
    LocalHpRecoverMax = 10000,
    LocalHpRecoverMax111 = 10001,
}
