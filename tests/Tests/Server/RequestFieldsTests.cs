/*
 * Takes the two steps from form to record together, without a server: a hand-made Parameters
 * writes its fields as UTF-8 JSON, and a call's ReadRequest parses that into its request record.
 */
using Wendra.Protocol.Friends;
using Parameters = Wendra.LocalServer.Calls.Parameters;

namespace Wendra.Tests.Server;

/// <summary>How the texts of a form become the members of a call's request record.</summary>
public sealed class RequestFieldsTests
{
    /// <summary>
    /// Quotes, backslashes, line breaks and control characters cannot stand bare in a JSON string,
    /// so an escape missed on the way would fail the parse or change the text.
    /// </summary>
    public static TheoryData<string> Texts =>
        ["", "\"quoted\" and \\back\\", "改行\nと\tタブ", "\u2028<&>'+%", "🌾はな", "\u0000\u001f"];

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_fields_text_reaches_the_request_record_as_it_was_sent(string text)
    {
        var fields = new Parameters(new Dictionary<string, string>
        {
            ["api"] = Calls.UserSetComment.Name, ["comment"] = text, ["unknown"] = "x",
        });
        using var json = fields.ToUtf8Json();

        var request = (SetCommentRequest)Calls.UserSetComment.ReadRequest(json.Written.Span);

        Assert.Equal(text, request.Comment);
        // Read goes straight from the fields to the record, and must agree with the route through
        // ReadRequest above.
        Assert.Equal(text, fields.Read(WireContext.Wire.SetCommentRequest).Comment);
    }

    [Theory]
    [InlineData("42", 42)]
    [InlineData("-3", -3)]
    [InlineData("4x", null)]
    [InlineData("", null)]
    public void A_number_is_read_from_its_text_and_a_malformed_one_is_refused(string text, int? number)
    {
        using var json = new Parameters(new Dictionary<string, string> { ["tuid"] = text }).ToUtf8Json();

        // ThrowsAny also takes subclasses of JsonException. An empty text must throw like "4x",
        // not pass as 0.
        if (number is null)
            Assert.ThrowsAny<JsonException>(() => Calls.FriendRequest.ReadRequest(json.Written.Span));
        else
            Assert.Equal(number, ((SendRequest)Calls.FriendRequest.ReadRequest(json.Written.Span)).UserId);
    }
}
