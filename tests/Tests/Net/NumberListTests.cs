/*
 * Puts texts of numbers through the notification request in both directions, and checks that
 * malformed ones are refused.
 */
using Wendra.Protocol.Accounts;

namespace Wendra.Tests.Net;

/// <summary>Lists of numbers that a form field carries as one text parted by commas.</summary>
public sealed class NumberListTests
{
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("7", new[] { 7 })]
    [InlineData("0,10,91", new[] { 0, 10, 91 })]
    public void A_list_is_read_and_written_back_as_it_came(string text, int[] numbers)
    {
        // An empty text has to give an empty list, although an empty piece between two commas is
        // refused below.
        var request = (SetNotificationsRequest)Calls.SetNotifications.ReadRequest(new JsonObject { ["ids"] = text });
        Assert.Equal(numbers, request.KindsOff);
        Assert.Equal([KeyValuePair.Create("ids", text)], Calls.SetNotifications.Fields(request));
    }

    /// <summary>
    /// The last text is a whole number, but beyond 2147483647, the largest int.
    /// </summary>
    [Theory]
    [InlineData("3,,4")]
    [InlineData("3,x")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    public void A_list_with_anything_but_whole_numbers_is_refused(string text) =>
        Assert.Throws<JsonException>(() => Calls.SetNotifications.ReadRequest(new JsonObject { ["ids"] = text }));
}
