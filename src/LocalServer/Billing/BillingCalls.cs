using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Wendra.LocalServer.Calendar;

namespace Wendra.LocalServer.Billing;

/// <summary>Delivers what was bought in the desktop's store, where no money moves and a signature is a hash.</summary>
internal static class BillingCalls
{
    private const int BadData = 2;
    private const int AlreadyVerified = 4;
    private const int BadSignature = 10;

    [Api("billing.verify")]
    private static void Verify(Call call)
    {
        var data = call.Params.Text("data");
        var signature = Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(data)));
        Refusal.Unless(call.Params.Text("signature") == signature, BadSignature);

        var (orderId, productId) = ReadReceipt(data);
        var packId = call.Params.Text("id");
        var pack = Array.Find(DiamondPack.All, offer => offer.ProductId == productId && $"{offer.Id}" == packId);
        Refusal.If(pack is null || string.IsNullOrEmpty(orderId), BadData);
        Refusal.If(call.Db.Find<Order>(orderId) is not null, AlreadyVerified);

        call.Db.Add(new Order { Id = orderId, PlayerId = call.Player.Id, PackId = pack.Id });
        call.Inventory.Give(ItemKind.Gold, 0, pack.Gold + SaleBonus.On(call.World, pack.Gold));
        call.Reply(new { items = new[] { new { pack.Price, pack.ProductId } } });
    }

    // The client keeps and resends a purchase that is refused in general terms, so bad data must be called so.
    private static Receipt ReadReceipt(string data)
    {
        try
        {
            return JsonSerializer.Deserialize<Receipt>(data, JsonSerializerOptions.Web) ?? throw new Refusal(BadData);
        }
        catch (JsonException)
        {
            throw new Refusal(BadData);
        }
    }

    private sealed record Receipt(string? OrderId, string? ProductId);
}
