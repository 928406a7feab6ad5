using LocalWire = Wendra.LocalServer.Calls.Wire;

namespace Wendra.Tests.Server;

/// <summary>How the members of a reply go into an answer.</summary>
public sealed class AnswerJsonTests
{
    private static readonly TimeZoneInfo Tokyo =
        TimeZoneInfo.CreateCustomTimeZone("JST", TimeSpan.FromHours(9), "", "");

    public static TheoryData<string, object[], string> Replies => new()
    {
        {
            "lists and values are written as they would be on their own, escapes and nulls too",
            [new
            {
                n = 7, text = "\"é\u2028<&>", none = (string?)null,
                users = new object[] { new { user_id = 1, name = "はな", comment = (string?)null }, 2.5, "x" },
                at = new DateTimeOffset(2025, 5, 12, 0, 0, 0, TimeSpan.Zero),
            }],
            "{'res_code':0,'n':7,'text':'\\u0022é\\u2028\\u003C\\u0026\\u003E',"
                + "'users':[{'user_id':1,'name':'はな'},2.5,'x'],"
                + "'at':'2025-05-12 09:00:00'}"
        },
        {
            "objects are merged member by member, at every depth",
            [new { user = new { a = 1, deep = new { x = 1 } } }, new { user = new { b = 2, deep = new { y = 2 } } }],
            "{'res_code':0,'user':{'a':1,'deep':{'x':1,'y':2},'b':2}}"
        },
        {
            "a later list or value takes the place of what the key held, where it stood",
            [
                new { list = new[] { 1, 2 }, user = new { a = 1 }, res_code = 3 },
                new { list = new[] { 3 }, user = new[] { 4 } },
            ],
            "{'res_code':3,'list':[3],'user':[4]}"
        },
        {
            "an object takes the place of a list",
            [new { list = new[] { 1 } }, new { list = new { a = 1 } }, new { list = new { b = 2 } }],
            "{'res_code':0,'list':{'a':1,'b':2}}"
        },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_goes_into_the_answer_as_it_was_written(string what, object[] replies, string answer)
    {
        var body = new JsonObject { ["res_code"] = 0 };
        foreach (var reply in replies)
            LocalWire.Merge(body, reply, Tokyo);
        var written = body.ToJsonString(LocalWire.Options);
        Assert.True(answer.Replace('\'', '"') == written, $"{what}: {written}");
    }
}
