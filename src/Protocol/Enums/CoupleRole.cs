namespace Wendra.Protocol.Enums;

/// <summary>A player's side in a couple.</summary>
public enum CoupleRole { None = -1, Husband = 0, Wife = 1 }
