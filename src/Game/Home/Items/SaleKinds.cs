using Wendra.Protocol;
using Wendra.Protocol.Stock;

namespace Wendra.Game.Home.Items;

/// <summary>One sellable kind of the warehouse: the call that sells it and whether its entries name a rank.</summary>
public abstract record SaleKind(WarehouseKind Kind, bool Ranked)
{
    /// <summary>Sells the entries, and hands on the answer or runs the action after a refusal.</summary>
    public abstract void Send(IReadOnlyList<IReadOnlyList<int>> entries, Action<SoldAnswer> onSold, Action afterError);

    /// <summary>The form fields that a sale of the entries sends.</summary>
    public abstract IEnumerable<KeyValuePair<string, string>> Fields(IReadOnlyList<IReadOnlyList<int>> entries);
}

/// <summary>A kind sold by <paramref name="Call"/>, whose request carries the entries.</summary>
public sealed record SaleKind<TRequest>(
    WarehouseKind Kind,
    bool Ranked,
    Call<TRequest, SoldAnswer> Call,
    Func<IReadOnlyList<IReadOnlyList<int>>, TRequest> Request) : SaleKind(Kind, Ranked)
    where TRequest : notnull
{
    public override void Send(
        IReadOnlyList<IReadOnlyList<int>> entries, Action<SoldAnswer> onSold, Action afterError) =>
        Api.Call(Call, Request(entries), onSold, afterError: afterError);

    public override IEnumerable<KeyValuePair<string, string>> Fields(IReadOnlyList<IReadOnlyList<int>> entries) =>
        Call.Fields(Request(entries));
}

/// <summary>The seven sellable kinds, and how a holding of one is named and sent.</summary>
public static class SaleKinds
{
    private static readonly SaleKind[] All =
    [
        new SaleKind<SellCropsRequest>(WarehouseKind.Crop, Ranked: true, Calls.SellCrops, rows => new(rows)),
        new SaleKind<SellObjectsRequest>(WarehouseKind.Object, Ranked: false, Calls.SellObjects, rows => new(rows)),
        new SaleKind<SellAvatarItemsRequest>(
            WarehouseKind.Avatar, Ranked: false, Calls.SellAvatarItems, rows => new(rows)),
        new SaleKind<SellInteriorItemsRequest>(
            WarehouseKind.Interior, Ranked: false, Calls.SellInteriorItems, rows => new(rows)),
        new SaleKind<SellProductsRequest>(WarehouseKind.Product, Ranked: true, Calls.SellProducts, rows => new(rows)),
        new SaleKind<SellAnimalsRequest>(WarehouseKind.Animal, Ranked: false, Calls.SellAnimals, rows => new(rows)),
        new SaleKind<SellCagesRequest>(WarehouseKind.Cage, Ranked: false, Calls.SellCages, rows => new(rows)),
    ];

    public static SaleKind Of(WarehouseKind kind) => All.First(sale => sale.Kind == kind);

    /// <summary>A name with the rank's suffix: "のタネ" for seeds, " B" to " S" for harvests and products.</summary>
    public static string NameOf(ItemKind kind, int id) => ItemNames.GetItemName(kind, id, isEasyRank: true);

    /// <summary>The entries as a sale sends them: [id,rank,num] for ranked kinds and [id,num] for the others.</summary>
    public static IReadOnlyList<IReadOnlyList<int>> Entries(
        this SaleKind sale, IEnumerable<SaleEntry> entries) =>
        [.. entries.Select(entry =>
            sale.Ranked ? new[] { entry.Id, entry.Rank, entry.Count } : [entry.Id, entry.Count])];

    /// <summary>Sells the entries, and hands on the answer or runs the action after a refusal.</summary>
    public static void Sell(this SaleKind sale, IEnumerable<SaleEntry> entries,
        Action<SoldAnswer> onSold, Action afterError) => sale.Send(sale.Entries(entries), onSold, afterError);

    /// <summary>The money and the pieces that the server reports for a sale.</summary>
    public static SaleTotal Result(SoldAnswer answer) => new(answer.Sum, answer.Sold.Sum(line => line.Num));
}

/// <summary>Pieces of one holding to sell: its id, its rank where its kind has ranks, and how many.</summary>
public readonly record struct SaleEntry(int Id, int Rank, int Count);

/// <summary>What a sale came to: the money and the pieces sold.</summary>
public readonly record struct SaleTotal(long Sum, int Sold);
