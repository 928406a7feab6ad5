using System.Text.Json.Serialization;

namespace Wendra.LocalServer.Shop;

/// <summary>What a product is paid in. The numbers are those of the wire.</summary>
[JsonConverter(typeof(JsonStringEnumConverter))]
internal enum Currency
{
    Money = 0,
    Diamond = 1,
}

/// <summary>An article of the shop, on sale from a farm level on.</summary>
/// <param name="DailyLimit">How many a player may buy in a day; only goods for diamonds have one.</param>
internal sealed record Product(
    ItemKind ItemKind, int ItemId, Currency Currency, int Price, int Level, int? DailyLimit = null)
{
    public static readonly Product[] All = Bundled.Json<Product[]>("Master/Data/shop_goods.json");

    private const int IdsPerKind = 10_000_000;
    private const int LessonSeed = 1;

    /// <summary>Made from the goods, so that the log of payments survives a new order of the list.</summary>
    public int Id => (int)ItemKind * IdsPerKind + ItemId;

    public GoodsRow Master => Masters.FindGoods(ItemKind, ItemId)
        ?? throw new InvalidDataException($"The shop sells {ItemKind} {ItemId}, which no master table has.");

    public string Name => ItemKind == ItemKind.Crop ? $"{Master.Name}のタネ" : Master.Name;

    public static Product? Find(int id) => Array.Find(All, product => product.Id == id);

    /// <summary>
    /// What lives only on the couple farm or at the resort is shown to those who have that farm, and clothes to
    /// those whose figure they fit.
    /// </summary>
    public bool IsOfferedTo(Player player) =>
        player.Level >= Level && !DistractsFromLesson(player) && Fits(player)
        && (Master as GrowingRow)?.CoupleOnly switch
        {
            FarmLimit.Couple => player.CoupleIdx != Player.NoCouple,
            FarmLimit.Resort => player.HasResort,
            _ => true,
        };

    /// <summary>The goods that the player's present level has brought count as new.</summary>
    public bool IsNewTo(Player player) => Level > 1 && Level == player.Level;

    /// <summary>Avatar parts name their sex as 1 for men, 2 for women and 0 for both.</summary>
    private bool Fits(Player player) => Master is not AvatarRow { Sex: not 0 } part
        || part.Sex == (player.Sex == Sex.Man ? 1 : 2);

    /// <summary>The tutorial's arrows sell the first seed of either shop, so only the right one may be there.</summary>
    private bool DistractsFromLesson(Player player) =>
        player.InTutorial && ItemKind == ItemKind.Crop && ItemId != LessonSeed;
}
