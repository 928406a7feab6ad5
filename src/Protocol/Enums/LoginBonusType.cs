namespace Wendra.Protocol.Enums;

/// <summary>
/// Which days a login bonus counts: all of them, those in a row, or those of the month. The numbers are those of the
/// wire.
/// </summary>
public enum LoginBonusType { Total = 1, Series = 2, Calendar = 3 }
