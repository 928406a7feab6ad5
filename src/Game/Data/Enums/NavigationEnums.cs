namespace Wendra.Game.Data.Enums;

/// <summary>Screen the home scene opens.</summary>
public enum HomeKind { None = 0, Profile = 1, Warehouse = 2, Clothes = 3, Present = 4 }

/// <summary>Screen the profile was opened from.</summary>
public enum ProfileKind { None = 0, Friend = 1, Search = 2, ApplyReply = 3, Propose = 4 }

/// <summary>Screen the couple room opens: chat, presents, couple log.</summary>
public enum LivingKind { Chat = 0, Present = 1, Log = 2 }

/// <summary>Screen the friend scene opens.</summary>
public enum FriendKind
{
    FriendList = 0,
    Search = 1,
    ApplyConfirm = 2,
    Present = 3,
    ProposeList = 4,
    ProposeShow = 5,
    Log = 6,
}

/// <summary>Tab of the friend request screen: requests sent, requests received.</summary>
public enum FriendApplyKind { Apply = 1, Reply = 0 }

/// <summary>Tab of the proposal list.</summary>
public enum FriendPropKind { Apply = 1, Request = 0 }

/// <summary>Screen the ranking scene opens.</summary>
public enum RankingKind { List = 0, Rank = 1, Rule = 2, Prize = 3, Receipt = 4, Result = 5, Vote = 6 }

/// <summary>Tab of the standings.</summary>
public enum RankingRankTabKind { Own = 0, High = 1, Circle = 2 }

/// <summary>Regular or special ranking.</summary>
public enum RankingSeasonKind { Regular = 0, Special = 1 }

/// <summary>Quest tab and the type of a quest record.</summary>
public enum QuestKind { Own = 0, Couple = 1, Event = 2, History = 3 }

/// <summary>Notice tab: operator notices, play notices, presents received, presents sent, consumption log.</summary>
public enum NoticeKind { Manage = 0, Play = 1, Received = 2, Presented = 3, Consumed = 4 }

/// <summary>Board the board scene opens: a player's personal board or the common board.</summary>
public enum BoardKind { Normal = 0, All = 1 }
