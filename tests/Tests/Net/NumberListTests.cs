using System.Text.Json;
using System.Text.Json.Nodes;
using Wendra.Protocol;
using Wendra.Protocol.Gacha;

namespace Wendra.Tests.Net;

public sealed class NumberListTests
{
    [Theory]
    [InlineData("3,-7,12", new[] { 3, -7, 12 })]
    [InlineData("", new int[0])]
    [InlineData("5", new[] { 5 })]
    public void A_list_of_numbers_goes_as_one_text_and_back(string field, int[] numbers)
    {
        var request = (CommitRequest)Calls.GachaCommit.ReadRequest(new JsonObject { ["sell"] = field });
        Assert.Equal(numbers, request.Sell);
        Assert.Equal([new("sell", field)], Calls.GachaCommit.Fields(request));
        Assert.Empty(Calls.GachaCommit.Fields(new()));
    }

    [Theory]
    [InlineData("1,,2")]
    [InlineData("1,x")]
    [InlineData("1.5")]
    public void A_list_with_anything_but_whole_numbers_is_refused(string field) =>
        Assert.Throws<JsonException>(() => Calls.GachaCommit.ReadRequest(new JsonObject { ["sell"] = field }));
}
