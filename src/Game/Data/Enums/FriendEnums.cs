namespace Wendra.Game.Data.Enums;

/// <summary>Index of the filter flags, alike in the friend list and in the search.</summary>
public enum PlayerFilterKind { Man = 0, Woman = 1, Unmarried = 2, Married = 3, Count = 4 }

/// <summary>Sort key of the friend list.</summary>
public enum FriendSortKind
{
    LastLogin = 0,
    Friendship = 1,
    FriendEntry = 2,
    FarmLevel = 3,
    MarriageLevel = 4,
    Count = 5,
}

/// <summary>Index of the search condition texts.</summary>
public enum FriendSearchCondition
{
    FarmLevel = 0,
    TotalAssets = 1,
    MarriageLevel = 2,
    DivorceCount = 3,
    Name = 4,
    Comment = 5,
    KState = 6,
    Count = 7,
}

/// <summary>Search by player id, name or comment.</summary>
public enum FriendSearchTextKind { Id = 0, Name = 1, Comment = 2, Count = 3 }

/// <summary>Sort of the visit-a-friend menus and of the contest entrant list.</summary>
public enum SortKind { Login = 0, Friendship = 1 }

/// <summary>Status a player shows on the profile and in lists, chosen with the marriage-status picker.</summary>
public enum MarriageStatus { None = 0, Marriage = 1, Friend = 2, FriendWoman = 3, FriendMan = 4, Farm = 5 }

/// <summary>Restriction kinds of a player.</summary>
public enum RestrictionKind { None = 0, Marriage = 1, FarmBuy = 2 }
