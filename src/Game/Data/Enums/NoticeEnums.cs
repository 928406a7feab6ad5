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
    BBS = 19,
}

/// <summary>Kinds of push notifications the player can switch on and off in the notification settings.</summary>
public enum PushNotificationKind
{
    None = -10,
    Present = 0,
    Propose = 1,
    Proposal_Accept = 2,
    Divorce = 3,
    Friend_Propose = 4,
    Friend_Marriage = 5,
    Friend_Farm_water = 6,
    Friend_Farm_Rid_Worm = 7,
    Friend_Couple_Farm_water = 8,
    Friend_Couple_Farm_Rid_Worm = 9,
    Board_Write = 10,
    Couple_Chat_Write = 15,
    Profile_Avatar_Good = 20,
    Vote_Ranking_Yale = 30,
    Friend_Request = 40,
    Avacon_Entry = 50,
    Board_Reply_Owner = 60,
    Board_Reply_Target = 70,
    MADE_FRIENDS = 90,
    Friend_Divorce = 91,
    Friend_Couple_Farm_plant = 100,
    Friend_Couple_Farm_harvest = 101,
    Local_Hp_Recover_Max = 10000,
    Local_Hp_Recover_Max_111 = 10001,
}
