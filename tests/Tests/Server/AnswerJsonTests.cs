/*
 * Checks the two steps that build an answer's JSON. The theory folds UTF-8 replies, in order, into
 * one JsonObject with MergeJson and compares the serialized text; the fact writes a large body
 * into a PooledJson with WriteInto and expects the bytes JsonSerializer gives under the same
 * options.
 */
using System.Text;
using PooledJson = Wendra.LocalServer.Calls.PooledJson;
using LocalWire = Wendra.LocalServer.Calls.Wire;

namespace Wendra.Tests.Server;

/// <summary>How the members of a reply go into an answer.</summary>
public sealed class AnswerJsonTests
{
    public static TheoryData<string, string[], string> Replies => new()
    {
        {
            "lists and values keep the text they were written as, escapes too",
            ["{'n':7,'text':'\\u0022é\\u2028\\u003C\\u0026\\u003E','users':[{'user_id':1,'name':'はな'},2.5,'x']}"],
            "{'res_code':0,'n':7,'text':'\\u0022é\\u2028\\u003C\\u0026\\u003E',"
                + "'users':[{'user_id':1,'name':'はな'},2.5,'x']}"
        },
        {
            "an object that nothing is merged into keeps its text too",
            ["{'player':{'name':'\\u00e9','deep':{'x':[1]}}}", "{'n':1}"],
            "{'res_code':0,'player':{'name':'\\u00e9','deep':{'x':[1]}},'n':1}"
        },
        {
            "objects are merged member by member, at every depth",
            ["{'user':{'a':1,'deep':{'x':1}}}", "{'user':{'b':2,'deep':{'y':2}}}"],
            "{'res_code':0,'user':{'a':1,'deep':{'x':1,'y':2},'b':2}}"
        },
        {
            "a later list or value takes the place of what the key held, where it stood",
            ["{'list':[1,2],'user':{'a':1},'res_code':3}", "{'list':[3],'user':[4]}"],
            "{'res_code':3,'list':[3],'user':[4]}"
        },
        {
            "an object takes the place of a list",
            ["{'list':[1]}", "{'list':{'a':1}}", "{'list':{'b':2}}"],
            "{'res_code':0,'list':{'a':1,'b':2}}"
        },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_goes_into_the_answer_as_it_was_written(string what, string[] replies, string answer)
    {
        var body = new JsonObject { ["res_code"] = 0 };
        // Each reply meets what the earlier ones left: in the last row {'a':1} replaces [1], then
        // {'b':2} is merged into that object, giving both members.
        foreach (var reply in replies)
            LocalWire.MergeJson(body, Encoding.UTF8.GetBytes(reply.Replace('\'', '"')));
        var written = body.ToJsonString(LocalWire.Options);
        // Comparing text rather than parsed nodes makes member order and the spelling of escapes
        // count: res_code stays first even when a reply changes it from 0 to 3.
        Assert.True(answer.Replace('\'', '"') == written, $"{what}: {written}");
    }

    [Fact]
    public void A_long_answer_is_written_into_the_lent_buffer_as_the_serializer_writes_it()
    {
        // Far past the buffer's first room, so that it grows many times over, with text that the wire escapes.
        var body = new JsonObject { ["res_code"] = 0 };
        var users = new JsonArray();
        for (var id = 0; id < 3000; id++)
            users.Add(new JsonObject { ["user_id"] = id, ["name"] = $"はな<{id}>\u2028" });
        body["users"] = users;
        var info = LocalWire.Options.GetTypeInfo(typeof(JsonNode));

        using var buffer = new PooledJson();
        LocalWire.WriteInto(buffer, body, info);

        var expected = JsonSerializer.SerializeToUtf8Bytes<JsonNode>(body, LocalWire.Options);
        // Guards the test itself: a body that came out small would not make the buffer grow.
        Assert.True(expected.Length > 100_000);
        Assert.True(expected.AsSpan().SequenceEqual(buffer.Written.Span));
    }
}
