namespace Wendra.Game.Farm.Menus;

/// <summary>Goods of one sort that the player holds.</summary>
public sealed record Stock(ItemKind Kind, int Id, int Count)
{
    /// <summary>What a pen adds to products or an object to harvests, in tenths of a percent.</summary>
    public int Bonus { get; init; }

    /// <summary>When the count last changed; larger is newer.</summary>
    public long Updated { get; init; }
}
