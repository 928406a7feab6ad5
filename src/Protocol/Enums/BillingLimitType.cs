namespace Wendra.Protocol.Enums;

/// <summary>
/// The limit on an article of the store: none, a number in all, or a number in each day or month over which its
/// purchases are counted. The numbers are those of the wire.
/// </summary>
public enum BillingLimitType { None = 0, Rest = 1, Day = 2, Month = 4 }
