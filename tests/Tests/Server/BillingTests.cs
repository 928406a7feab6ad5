using System.Security.Cryptography;
using System.Text;

namespace Wendra.Tests.Server;

public sealed class BillingTests : ServerTest
{
    private const string Receipt = """{"orderId":"a","productId":"diamond_480"}""";

    [Fact]
    public void A_receipt_is_cashed_once_whoever_sends_it()
    {
        var buyer = SignUp();
        var before = Setup.Player().Gold;
        Assert.Equal([0, 4], new[] { Verify(2, Receipt), Verify(2, Receipt) });
        SignUp("じろう");
        Assert.Equal(4, Verify(2, Receipt));
        Assert.Equal((before + 50, before), (Setup.Player(buyer).Gold, Setup.Player().Gold));
    }

    [Theory]
    [InlineData(2, Receipt, "forged", 10)]
    [InlineData(4, Receipt, null, 2)]
    [InlineData(2, """{"productId":"diamond_480"}""", null, 2)]
    [InlineData(2, "half a rec", null, 2)]
    public void A_bad_receipt_is_refused_for_good(int id, string data, string? signature, int code)
    {
        SignUp();
        Assert.Equal(code, Verify(id, data, signature));
    }

    private int Verify(int id, string data, string? signature = null)
    {
        signature ??= Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(data)));
        return Code("billing.verify", new { id, data, signature });
    }
}
