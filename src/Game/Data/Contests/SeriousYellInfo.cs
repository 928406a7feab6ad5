using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Contests;

/// <summary>The paid yell, on offer only while both values are above 0.</summary>
public sealed class SeriousYellInfo
{
    public int Score { get; set; }
    public int Price { get; set; }

    public static SeriousYellInfo From(SeriousYellOffer offer) => new() { Score = offer.Score, Price = offer.Price };
}
