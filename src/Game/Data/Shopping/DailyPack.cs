using Wendra.Protocol.Billing;

namespace Wendra.Game.Data.Shopping;

/// <summary>A pack that delivers diamonds day by day.</summary>
public class DailyPack
{
    public int Id { get; set; } = -1;

    /// <summary>Diamonds in each delivery.</summary>
    public int Gold { get; set; }

    /// <summary>Days in all.</summary>
    public int Num { get; set; }

    /// <summary>A pack as the store's list offers it.</summary>
    public static DailyPack From(DailyPackTerms terms) => new() { Id = terms.Id, Gold = terms.Gold, Num = terms.Days };
}
