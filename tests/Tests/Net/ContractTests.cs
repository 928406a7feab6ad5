/*
 * Reads recorded requests and answers, and the local server's master tables, into their records,
 * writes them back and compares the JSON. An answer goes through Differences, which lays the
 * call's own members over those of the envelope, while a table goes through RoundTrip; both end in
 * Compare, which walks the two trees and adds a line with a path for a mismatch, so an empty list
 * is a pass. Requests are compared as fields instead, sorted where only their content matters and
 * unsorted where their order does.
 */
using System.Text;
using System.Text.Json.Serialization.Metadata;
using Wendra.Game.Net;
using Wendra.Protocol.Farms;
using Wendra.Protocol.Masters;

namespace Wendra.Tests.Net;

/// <summary>
/// Each call of the contract read from, and written back to, an answer that the server gave in a journey. A member
/// renamed in a record, or one that the server sends and the record lost, fails here and not in a player's hands.
/// Record afresh with <c>WENDRA_RECORD=$PWD/tests/Tests/Net/Recorded ./test Journeys</c>.
/// </summary>
public sealed class ContractTests
{
    private static readonly string Folder = Path.Combine(Repository.Root, "tests", "Tests", "Net", "Recorded");

    /// <summary>
    /// Gives one test case to each call in Calls.All, so a call added there fails in Recording
    /// until an answer for it has been recorded.
    /// </summary>
    public static TheoryData<string> Names => [.. Calls.All.Select(call => call.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_recorded_request_and_answer_go_through_the_records_unchanged(string name)
    {
        var call = Calls.All.Single(known => known.Name == name);
        var recorded = Recording(name);

        var fields = recorded["request"]!.AsObject();
        var request = call.ReadRequest(fields);
        // Sorted on both sides, since names and values matter here and not their order. The cast
        // to string throws on a field recorded as a JSON number, so values have to be recorded as
        // text.
        Assert.Equal(
            fields.Select(field => (field.Key, (string)field.Value!)).Order(),
            call.FieldsOf(request).Select(field => (field.Key, field.Value)).Order());

        var answer = recorded["answer"]!.AsObject();
        Assert.Empty(Differences(call, answer));
    }

    [Fact]
    public void A_renamed_or_retyped_member_is_told_by_its_path()
    {
        var call = Calls.ShopProducts;
        var answer = Recording(call.Name)["answer"]!.AsObject();
        var offer = answer["products"]![0]!.AsObject();
        // A node can have only one parent, so the value is cloned before it goes in under the new
        // name while the old member still holds it.
        offer["buy_able"] = offer["buyable"]!.DeepClone();
        offer.Remove("buyable");
        // The unknown member comes first because Compare walks the recorded side before it looks
        // for members that only the written side has. The second line appears because the record
        // writes buyable even when the answer gave none.
        Assert.Equal(
            ["products[0].buy_able is not in the record", "products[0].buyable is not in the answer"],
            Differences(call, answer));

        answer["algt_item"] = "yes";
        Assert.Throws<JsonException>(() => Differences(call, answer));
    }

    /// <summary>
    /// Each name is both a file name under Master/Data and a key for the switch in the test below.
    /// There master_product has no arm and takes the default one, so a table of another type added
    /// here needs an arm of its own.
    /// </summary>
    public static TheoryData<string> Tables =>
    [
        "master_cage", "crop", "object", "support_item", "interior_item", "master_animal", "master_product",
        "avatar_item", "avatar_series", "house", "farm_house", "farm_field", "help", "help_chapter", "tips",
        "fixed_phrase", "fixed_phrase_category", "fixed_phrase_subcategory", "board_genre", "transition_image",
    ];

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_master_table_that_the_server_sends_goes_through_its_records_unchanged(string name)
    {
        var file = Path.Combine(Repository.Root, "src", "LocalServer", "Master", "Data", $"{name}.json");
        var table = JsonNode.Parse(File.ReadAllText(file))!;
        var (rows, written) = name switch
        {
            "master_cage" => RoundTrip(table, WireContext.Wire.IReadOnlyListCageMaster),
            "crop" => RoundTrip(table, WireContext.Wire.IReadOnlyListCropMaster),
            "object" => RoundTrip(table, WireContext.Wire.IReadOnlyListObjectMaster),
            "support_item" => RoundTrip(table, WireContext.Wire.IReadOnlyListSupportItemMaster),
            "interior_item" => RoundTrip(table, WireContext.Wire.IReadOnlyListInteriorMaster),
            "master_animal" => RoundTrip(table, WireContext.Wire.IReadOnlyListAnimalMaster),
            "avatar_item" => RoundTrip(table, WireContext.Wire.IReadOnlyListAvatarMaster),
            "avatar_series" => RoundTrip(table, WireContext.Wire.IReadOnlyListAvatarSeriesMaster),
            "house" => RoundTrip(table, WireContext.Wire.IReadOnlyListHouseMaster),
            "farm_house" => RoundTrip(table, WireContext.Wire.IReadOnlyListFarmHouseMaster),
            "farm_field" => RoundTrip(table, WireContext.Wire.IReadOnlyListFieldMaster),
            "help" => RoundTrip(table, WireContext.Wire.IReadOnlyListHelpMaster),
            "help_chapter" => RoundTrip(table, WireContext.Wire.IReadOnlyListHelpChapterMaster),
            "tips" => RoundTrip(table, WireContext.Wire.IReadOnlyListTipMaster),
            "fixed_phrase" => RoundTrip(table, WireContext.Wire.IReadOnlyListFixedPhraseMaster),
            "fixed_phrase_category" => RoundTrip(table, WireContext.Wire.IReadOnlyListPhraseCategoryMaster),
            "fixed_phrase_subcategory" => RoundTrip(table, WireContext.Wire.IReadOnlyListPhraseSubCategoryMaster),
            "board_genre" => RoundTrip(table, WireContext.Wire.IReadOnlyListBoardGenreMaster),
            "transition_image" => RoundTrip(table, WireContext.Wire.IReadOnlyListTransitionImageMaster),
            _ => RoundTrip(table, WireContext.Wire.IReadOnlyListProductMaster),
        };
        List<string> differences = [];
        Compare(table, written, "", differences);
        Assert.Empty(differences);
        // An empty table would compare as equal without testing a single record, so the rows are
        // counted too.
        Assert.NotEqual(0, rows);
    }

    [Fact]
    public void A_member_that_an_answer_leaves_out_keeps_the_value_its_record_gives_it()
    {
        // Ids that start from -1 keep a missing id apart from an id of 0. The list of prizes has
        // to start empty and not null, on which Assert.Empty would throw.
        var period = JsonSerializer.Deserialize("{}", WireContext.Wire.ReturnTimePeriod)!;
        Assert.Equal((-1, -1), (period.Id, period.NoticeId));
        Assert.Empty(JsonSerializer.Deserialize("{}", WireContext.Wire.PrizeListAnswer)!.Items);
    }

    /// <summary>The table read into its records and written back, with the number of its rows.</summary>
    private static (int, JsonNode?) RoundTrip<T>(JsonNode table, JsonTypeInfo<IReadOnlyList<T>> rows)
    {
        var read = table.Deserialize(rows)!;
        return (read.Count, JsonNode.Parse(JsonSerializer.Serialize(read, rows)));
    }

    /// <summary>The paths at which the answer and the records written from it differ.</summary>
    internal static List<string> Differences(CallContract call, JsonObject answer)
    {
        // The envelope is the base, and the call's members then join it or replace its own;
        // compared alone, it would have the call's own members told as not in the record.
        var envelope = answer.Deserialize(WireContext.Wire.Envelope)!;
        var written = Parse(JsonSerializer.SerializeToUtf8Bytes(envelope, WireContext.Wire.Envelope));
        foreach (var (key, value) in Parse(call.WriteAnswer(call.ReadAnswerRecord(answer, WireContext.Wire),
            WireContext.Wire)).ToList())
        {
            written[key] = value?.DeepClone();
        }

        // Set by hand whatever the records wrote, so only an answer with a res_code of 0 passes: a
        // recorded 5 gives "res_code was 5 and is 0".
        written["res_code"] = 0;
        List<string> differences = [];
        Compare(answer, written, "", differences);
        return differences;
    }

    /// <summary>
    /// Collects mismatches and does not stop at the first. The path grows on the way down: products
    /// at the root, products[0] in the array, products[0].buyable in its object.
    /// </summary>
    private static void Compare(JsonNode? recorded, JsonNode? written, string path, List<string> differences)
    {
        switch (recorded, written)
        {
            case (JsonObject left, JsonObject right):
                foreach (var (key, value) in left)
                {
                    var at = path.Length == 0 ? key : $"{path}.{key}";
                    // A recorded member missing on the written side is told only when it has a
                    // value; a null one is let pass.
                    if (right.ContainsKey(key))
                        Compare(value, right[key], at, differences);
                    else if (value is not null)
                        differences.Add($"{at} is not in the record");
                }

                // The other direction has no such allowance: a member that only the written side
                // has is told even when it is null.
                differences.AddRange(right.Where(member => !left.ContainsKey(member.Key))
                    .Select(member => $"{(path.Length == 0 ? "" : path + ".")}{member.Key} is not in the answer"));
                break;
            case (JsonArray left, JsonArray right) when left.Count == right.Count:
                for (var i = 0; i < left.Count; i++)
                    Compare(left[i], right[i], $"{path}[{i}]", differences);
                break;
            // Takes plain values, nodes of different kinds and arrays of unequal length, which are
            // told whole and not item by item: [1,2] against [1] at ids gives "ids was [1,2] and
            // is [1]". A null prints as nothing.
            default:
                if (!JsonNode.DeepEquals(recorded, written))
                    differences.Add($"{path} was {recorded?.ToJsonString()} and is {written?.ToJsonString()}");
                break;
        }
    }

    /// <summary>
    /// A whole table asks by its bits alone, a bird chase, now sent through the contract, still names the owner of the
    /// farm last, where its fields always went, and an enlargement names a purchase only when it is one.
    /// </summary>
    [Fact]
    public void A_request_writes_its_fields_in_the_order_they_always_went_in()
    {
        var rows = WireContext.Wire.TableRowsRequest;
        Assert.Equal([("id", "5")], Fields(new TableRowsRequest(5), rows));
        Assert.Equal([("id", "8"), ("offset", "20"), ("limit", "10")], Fields(new TableRowsRequest(8, 20, 10), rows));
        // The numbers of field are joined by commas into one text. Farm 0 is written although it
        // is zero, while an owner that was not given is left out.
        Assert.Equal([("farm", "0"), ("field", "3,7")], Birds(new(0, [3, 7])));
        Assert.Equal([("farm", "2"), ("field", "521"), ("ouid", "9")], Birds(new(2, [521], 9)));
        // An enlargement bought with diamonds says so with a 1; one for a farm point sends nothing on the own farm.
        Assert.Equal([("purchase", "1")], Enlargement(new(Purchase: true)));
        Assert.Empty(Enlargement(new()));

        static List<(string, string)> Birds(RepelBirdRequest request) =>
            [.. Calls.FarmRepelBird.FieldsOf(request).Select(field => (field.Key, field.Value))];

        static List<(string, string)> Enlargement(EnlargeRequest request) =>
            [.. Calls.FarmEnlarge.FieldsOf(request).Select(field => (field.Key, field.Value))];
    }

    [Theory]
    [InlineData("farm.get_status")]
    [InlineData("user.mypage")]
    [InlineData("user.get_item")]
    public void The_worker_reads_an_answer_as_the_game_thread_would_and_leaves_a_damaged_one_to_it(string name)
    {
        var call = Calls.All.Single(known => known.Name == name);
        var answer = Recording(name)["answer"]!.AsObject();
        var wire = WireContext.Wire;

        var result = ApiResult.Read(answer.ToJsonString(), data => call.ReadAnswerRecord(data, wire));
        // Compared by the JSON they write, because the equality of records would compare the lists
        // inside them by reference.
        Assert.Equal(
            Encoding.UTF8.GetString(call.WriteAnswer(call.ReadAnswerRecord(answer, wire), wire)),
            Encoding.UTF8.GetString(call.WriteAnswer(result.Record!, wire)));
        Assert.Equal(
            JsonSerializer.Serialize(answer.Deserialize(wire.Envelope), wire.Envelope),
            JsonSerializer.Serialize(result.Envelope, wire.Envelope));

        // A value of the wrong form reaches the game thread unread, which then meets the error as it always did.
        answer["res_code"] = "none";
        var damaged = ApiResult.Read(answer.ToJsonString(), data => call.ReadAnswerRecord(data, wire));
        // Both parts are null though only res_code was spoilt, while Data keeps the parsed answer
        // for a second reading, which throws here where the first did not.
        Assert.Equal((null, null), (damaged.Envelope, damaged.Record));
        Assert.NotNull(damaged.Data);
        Assert.ThrowsAny<JsonException>(() => call.ReadAnswerRecord(damaged.Data!, wire));
    }

    private static List<(string, string)> Fields<T>(T request, JsonTypeInfo<T> info) =>
        [.. FormFields.Of(request, info).Select(field => (field.Key, field.Value))];

    /// <summary>
    /// Parses the file afresh each time, so a test may alter the tree it gets without touching
    /// another's.
    /// </summary>
    private static JsonObject Recording(string name)
    {
        var file = Path.Combine(Folder, $"{name}.json");
        Assert.True(File.Exists(file), $"{name} has no recorded answer: play a journey that makes it, recording.");
        return JsonNode.Parse(File.ReadAllText(file))!.AsObject();
    }

    private static JsonObject Parse(byte[] json) => JsonNode.Parse(Encoding.UTF8.GetString(json))!.AsObject();
}
