using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Gacha;
using Wendra.LocalServer.Shop;
using Wendra.Protocol.Farms;
using Wendra.Protocol.Notices;

namespace Wendra.LocalServer.Notices;

/// <summary>The player's own logs, which the notice screen lists beside the notices.</summary>
internal static class LogCalls
{
    private const int MostRows = 50;

    [Hook]
    private static void DateHistory(World world, MyPageShown page) =>
        page.Call.Reply(new MyPageNews { HistoryAt = page.Call.Moment(Newest(world, page.Call.Player)) });

    [Api]
    private static SpendingsAnswer ListSpendings(Call call, SpendingsRequest request) => new()
    {
        Spendings = [.. call.Db.Where<Spending>($"player_id = {call.Player.Id} ORDER BY id DESC LIMIT {MostRows}")
            .Select(spending => new SpendingRow
            {
                Id = spending.Id,
                UserId = spending.PlayerId,
                ItemKind = (int)spending.ItemKind,
                ItemId = spending.ItemId,
                Purpose = (int)spending.Purpose,
                Amount = spending.Amount,
                PaidAt = call.Moment(spending.PaidAt),
                Bought = Bought(spending),
            })],
    };

    /// <summary>What was bought, which names the row: a shop's product, or the gacha drawn.</summary>
    private static Purchase? Bought(Spending spending)
    {
        if (spending.Purpose == Purpose.ShopProduct)
            return Product.Find(spending.ProductId) is { } product
                ? new Purchase { Id = product.Id, Name = product.Name }
                : null;

        // A step gacha's steps are told by the gacha, and its own tickets draw it without a product.
        var gacha = spending.Purpose switch
        {
            Purpose.GachaStep => Gachas.Find(spending.ProductId),
            Purpose.Gacha when spending.ItemKind == ItemKind.GachaTicket => Gachas.Find(spending.ItemId),
            Purpose.Gacha => Array.Find(
                Gachas.All, sold => sold.Products.Any(offer => offer.Id == spending.ProductId)),
            _ => null,
        };
        return gacha is null ? null : new Purchase { GachaId = gacha.Id, Name = gacha.Name };
    }

    /// <summary>The player's friendships and marriage, newest first.</summary>
    public static List<Entry> History(World world, Player player)
    {
        List<Entry> entries = [];
        if (Couple.Of(world, player) is { } couple)
        {
            var spouse = world.Player(couple.SpouseOf(player));
            entries.Add(new Entry(spouse, $"{spouse.Name}さんと結婚したよ！", couple.MarriedAt));
        }

        // Only the newest friendships can be shown, and a veteran may have hundreds.
        var newest = world.Db.Where<Friendship>($"""
            (lower_id = {player.Id} OR higher_id = {player.Id})
            ORDER BY since DESC, lower_id, higher_id LIMIT {MostRows}
            """);
        var friends = world.Players([.. newest.Select(row => row.FriendOf(player))]);
        foreach (var (friendship, friend) in newest.Zip(friends))
            entries.Add(new Entry(friend, $"{friend.Name}さんと友達になったよ！", friendship.Since));

        return [.. entries.OrderByDescending(entry => entry.At).Take(MostRows)];
    }

    /// <summary>When the newest entry of the history happened, asked of the database: every farm shows it.</summary>
    private static DateTimeOffset? Newest(World world, Player player)
    {
        var befriended = world.Db.Number(
            $"SELECT MAX(since) FROM friendships WHERE lower_id = {player.Id} OR higher_id = {player.Id}");
        DateTimeOffset? newest = befriended > 0 ? DateTimeOffset.FromUnixTimeSeconds(befriended) : null;
        return Couple.Of(world, player) is { } couple && (newest is null || couple.MarriedAt > newest)
            ? couple.MarriedAt
            : newest;
    }

    public sealed record Entry(Player Other, string Text, DateTimeOffset At);
}
