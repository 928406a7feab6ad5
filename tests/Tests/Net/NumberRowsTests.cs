/*
 * Puts rows of numbers, sent as JSON text, through the request that sets a farm's objects, and
 * checks that other JSON is refused.
 */
using Wendra.Protocol.Farms;

namespace Wendra.Tests.Net;

/// <summary>Rows of numbers that a form field carries as the text of their JSON.</summary>
public sealed class NumberRowsTests
{
    [Theory]
    [InlineData("[]")]
    [InlineData("[[12],[30]]")]
    [InlineData("[[14,5,0],[-1,5,1]]")]
    public void Rows_are_read_and_written_back_as_they_came(string text)
    {
        var request = (SetObjectsRequest)Calls.FarmSetObjects.ReadRequest(Fields(text));
        Assert.Equal(JsonNode.Parse(text)!.AsArray().Count, request.Added!.Count);
        // Sorted by key, which puts add before farm, so the order of writing does not matter here.
        Assert.Equal([KeyValuePair.Create("add", text), KeyValuePair.Create("farm", "0")],
            Calls.FarmSetObjects.Fields(request).OrderBy(field => field.Key));
    }

    /// <summary>
    /// ThrowsAny also accepts subclasses of JsonException, which the JSON reader throws for
    /// malformed text such as [[1,x]].
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("[[1,x]]")]
    [InlineData("[[1.5]]")]
    [InlineData("[[99999999999]]")]
    [InlineData("[[1]][[2]]")]
    [InlineData("{}")]
    public void Rows_with_anything_but_lists_of_whole_numbers_are_refused(string text) =>
        Assert.ThrowsAny<JsonException>(() => Calls.FarmSetObjects.ReadRequest(Fields(text)));

    private static JsonObject Fields(string rows) => new() { ["farm"] = "0", ["add"] = rows };
}
