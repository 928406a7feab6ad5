namespace Wendra.LocalServer.Farms.Work;

/// <summary>What one cell gave. <paramref name="Sold"/> is -1 when it went to the warehouse.</summary>
internal sealed record Yield(
    int FieldId, ItemKind Kind, int Id, CropRank Rank, int Count, int Value, long Exp, long Sold);

/// <summary>Brings in a harvest or a shipment: into the warehouse or, when that is full, straight to market.</summary>
internal sealed class Gathering(Call call, FarmJob job)
{
    public const int Stored = -1;

    /// <summary>Goods bring a tenth of their value in experience, the spouse's work as well as the player's.</summary>
    public const int ValuePerExp = 10;

    private readonly List<Yield> _yields = [];
    private readonly List<int> _improvedLands = [];

    public IReadOnlyList<Yield> Yields => _yields;

    /// <summary>Takes in what has grown on the cell for <paramref name="seconds"/>.</summary>
    public void Add(int fieldId, Goods goods, CropRank rank, int seconds)
    {
        var (kind, id, count) = goods;
        var value = (int)Selling.UnitPrice(kind, id);
        var worth = (long)value * count;
        var fits = call.Inventory.HasRoom(kind, id, count);
        if (fits)
            call.Inventory.Give(goods);
        else
            call.Player.Money += worth;

        // A couple farm's yield is split: the one at work takes the goods, the spouse gets half their worth.
        job.SaveForSpouse(job.ShareOf(worth));
        var exp = (Masters.FindGoods(kind, id)?.Value ?? 0) / ValuePerExp;
        job.AddExp(exp);
        if (job.Farm.LandAt(fieldId).Use(seconds))
            _improvedLands.Add(fieldId);
        _yields.Add(new Yield(fieldId, kind, id, rank, count, value, exp, fits ? Stored : worth));
    }

    /// <summary>The money for what went straight to market.</summary>
    public long Money => _yields.Where(line => line.Sold != Stored).Sum(line => line.Sold);

    /// <summary>The cells whose land rose a level.</summary>
    public IReadOnlyList<int> ImprovedLands => _improvedLands;
}
