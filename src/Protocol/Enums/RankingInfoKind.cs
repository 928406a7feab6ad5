namespace Wendra.Protocol.Enums;

/// <summary>What a special ranking is: a fashion contest, a plain ranking or an interior contest.</summary>
public enum RankingInfoKind { Avatar = 0, None = 1, Interior = 2 }
