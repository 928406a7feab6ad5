namespace Wendra.Game.Data.Enums;

/// <summary>A contest is entered alone or as a couple.</summary>
public enum AvatarContestEntryUnitKind { Single = 0, Couple = 1 }

/// <summary>Tab of the visit-a-farm menu.</summary>
public enum AvatarContestFarmKind { Friend = 0, FriendCouple = 1, UpperSingle = 2, UpperCouple = 3 }

/// <summary>Filter of the contest entrant list: all, already voted, top ranks, friends, voters.</summary>
public enum VoteFilterKind { All = 0, Voted = 1, Upper = 2, Friend = 3, Voter = 99999 }
