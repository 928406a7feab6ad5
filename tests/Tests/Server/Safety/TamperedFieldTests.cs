using System.Reflection;
using System.Text.Json.Serialization;
using Wendra.LocalServer.Boards;

namespace Wendra.Tests.Server.Safety;

/// <summary>
/// Whatever a caller writes into a field, the server answers with a result code: no value of any field of any call
/// brings about a fault in it, and a call that it refuses leaves the saved game as it was.
/// </summary>
public sealed class TamperedFieldTests : ServerTest
{
    /// <summary>
    /// What a caller might put in a field: numbers at and past their edges, a fraction, words, an empty text, the ids
    /// of others and of things of another kind, repeated and malformed lists and rows, a very long text, and texts with
    /// a NUL or with the quotes of a database command in them.
    /// </summary>
    private static readonly string[] Tampered =
    [
        "-1", "0", "-0", "1", "-2147483648", "2147483647", "99999999999", "1.5", "", "x", "1,1", "370,370", "[[1,2,3]]",
        "[[-1,-1,-1]]", "[[\"1\"]]", "[[]]", "[null]", "{}", new string('あ', 10_000), "1\u0000", "あ\u0000い",
        "1' OR '1'='1", "\"); DROP TABLE players; --",
    ];

    /// <summary>The take-over of an account, whose refusals count the guesses at its code.</summary>
    private const string CountsRefusals = "transfer";

    /// <summary>The calls that end what others rest on, made last so that the rest meet the couple and the friend.
    /// </summary>
    private static readonly string[] Ending = ["couple.apply_divorce", "friend.leave", "blacklist.register"];

    [Fact]
    public void Any_field_of_any_call_forged_or_at_its_edge_is_answered_without_a_fault_and_a_refusal_keeps_nothing()
    {
        var (_, cookie, wife, _) = Married();
        Setup.Edit(player => (player.Money, player.Gold, player.Level) = (1_000_000, 100_000, 30));
        Setup.Plant(Turnip, [370], ripe: true);
        Setup.Plant(Turnip, [371]);
        Setup.Place(ServerItem.Cage, SmallPen, 396);
        Setup.Graze(Hen, 422, ready: true);
        Setup.Graze(Chick, 423);
        Setup.Place(ServerItem.Object, Tree, 500);
        ServerItem[] kinds =
        [
            ServerItem.Crop, ServerItem.CropA, ServerItem.Item, ServerItem.Object, ServerItem.Animal, ServerItem.Cage,
            ServerItem.Interior, ServerItem.ProductA, ServerItem.GachaTicket,
        ];
        foreach (var kind in kinds)
        {
            foreach (var id in (int[])[Turnip, Tomato, Bench, Chick, Fertilizer, SPower, SmallPen])
                Setup.Give(kind, id, 5);
        }

        var topic = Call("board.post_topic", new { text = "たろうの話" }).Int("tid");
        var reply = Setup.Run(world => Posting.PostReply(
            world, world.Player(Neighbour), world.Db.Find<Topic>(topic)!, "やあ").Post!.Id);
        // Each field holds a value that the call would take, so that a tampered one meets the calls' inner steps.
        var sound = new Dictionary<string, string>
        {
            ["tuid"] = $"{Neighbour}", ["ouid"] = $"{wife}", ["farm"] = "0", ["field"] = "370", ["topic"] = $"{topic}",
            ["reply"] = $"{reply}", ["crop"] = $"{Turnip}", ["crop_rank"] = "2", ["animal"] = $"{Chick}",
            ["item"] = $"{Fertilizer}", ["qty"] = "1", ["num"] = "1", ["kind"] = "1", ["scene"] = "0",
            ["text"] = "こんにちは", ["message"] = "やあ", ["log"] = "1", ["p"] = "0", ["pid"] = "102", ["sub"] = "1",
            ["str"] = "1", ["int"] = "0", ["name"] = "ほげ", ["comment"] = "やあ", ["qid"] = $"{FirstQuest}",
        };

        List<string> faulted = [], kept = [];
        using var watch = WatchWrites();
        foreach (var call in Calls.All.OrderBy(call => Ending.Contains(call.Name)))
        {
            var fields = FieldsOf(call);
            foreach (var (field, value) in fields.SelectMany(field => Tampered.Select(value => (field, value))))
            {
                var form = fields.ToDictionary(name => name, name => (object)sound.GetValueOrDefault(name, "1"));
                form[field] = value;
                var faults = Faults.Count;
                var code = Code(call.Name, form);
                var shown = $"{call.Name} with {field} = {value[..Math.Min(value.Length, 20)]}";
                if (Faults.Count > faults)
                    faulted.Add($"{shown}: {Faults[^1]}");
                // A refusal undoes the whole call.
                if (watch.Written() && code != 0 && call.Name != CountsRefusals)
                    kept.Add($"{shown}: refused with {code}, and kept what it did");
                Cookie = cookie;
            }
        }

        Faults.Clear();
        Assert.Empty(faulted);
        Assert.Empty(kept);
    }

    /// <summary>A name that no call has is refused, and of however many a caller makes up the server keeps none.
    /// </summary>
    [Fact]
    public void Calls_of_made_up_names_are_refused_and_leave_the_server_knowing_no_more_kinds_of_call()
    {
        SignUp();
        Call("user.mypage");
        Assert.Equal(ResultCodes.Error, Code("made_up"));
        var known = Setup.KindsOfCallsKnown;

        foreach (var made in Enumerable.Range(0, 20))
            Assert.Equal(ResultCodes.Error, Code($"made_up.{made}.{new string('x', 10_000)}"));

        Assert.Equal(known, Setup.KindsOfCallsKnown);
    }

    /// <summary>The names of a call's form fields, as its request record reads them.</summary>
    private static List<string> FieldsOf(CallContract call) =>
    [
        .. call.RequestType.GetProperties()
            .Where(property => property.Name != "EqualityContract")
            .Select(property => property.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name
                ?? JsonNamingPolicy.SnakeCaseLower.ConvertName(property.Name))
            .Distinct(),
    ];
}
