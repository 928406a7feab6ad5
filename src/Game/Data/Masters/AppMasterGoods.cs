namespace Wendra.Game.Data.Masters;

/// <summary>
/// The part of a master row that every kind of goods in the warehouse has: its name and words, what it sells for,
/// whether it may be sold or given, and the friendship it brings as a present.
/// </summary>
public abstract class AppMasterGoods
{
    public int Id;
    public string Name = "";
    public int Value;
    public int Unsalable;
    public int Ungivable;
    public string Explanation = "";
    public long Friendly;

    /// <summary>The kind's own category, as a number.</summary>
    public abstract int CategoryNumber { get; }
}
