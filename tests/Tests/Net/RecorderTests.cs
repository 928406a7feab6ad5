namespace Wendra.Tests.Net;

/// <summary>The harness's recorder, which keeps the answers that the contract is checked against.</summary>
public sealed class RecorderTests : NetFixture
{
    private const string Call = "friend.upgrade_space";

    private const string Status = """
        "status":{"friend_num":6,"friend_cap":60,"friend_pow":0,"friend_space_grade":1,"send_friend_request":0,
        "recv_friend_request":0,"couple_idx":-1}
        """;

    public RecorderTests() => Game.Wire.Recordings = Path.Combine(Game.DataFolder, "recorded");

    private string Recording => Path.Combine(Game.Wire.Recordings!, $"{Call}.json");

    /// <summary>Tests send such answers on purpose: the client meets them, and the recorder lets them pass.</summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"res_code":"-36"}""")]
    [InlineData("""{"res_code":null}""")]
    [InlineData("""{"res_code":0,"user_param":7}""")]
    [InlineData("""{"res_code":0,"status":7}""")]
    [InlineData("""{"res_code":0,"status":{"friend_cap":"many"}}""")]
    public void An_answer_that_does_not_read_as_its_record_is_not_recorded(string body)
    {
        Exchange(body, Call);
        Assert.False(File.Exists(Recording));
    }

    [Fact]
    public void A_member_renamed_on_the_server_is_recorded_for_the_contract_to_tell_and_a_rewritten_answer_is_not()
    {
        Exchange($$"""{"res_code":0,{{Status.Replace("friend_cap", "friend_capacity")}}}""", Call);
        var answer = JsonNode.Parse(File.ReadAllText(Recording))!["answer"]!.AsObject();
        Assert.Equal(
            ["status.friend_capacity is not in the record"],
            ContractTests.Differences(Calls.All.Single(known => known.Name == Call), answer));

        // Far longer, and sound, but no longer what the server said.
        var recorded = File.ReadAllText(Recording);
        Game.Wire.Rewrite(Call, rewritten => rewritten["maint_text"] = new string('x', 4000));
        Exchange($$"""{"res_code":0,{{Status}}}""", Call);
        Assert.Equal(recorded, File.ReadAllText(Recording));
    }

    /// <summary>
    /// The members that every answer carries weigh nothing: a signed-in player's bulky figures do not push out the
    /// call's own members, and a fuller answer of them replaces the one filed, however its texts are written.
    /// </summary>
    [Fact]
    public void The_answer_kept_is_the_one_that_shows_most_of_the_calls_own_members()
    {
        Exchange($$"""{"res_code":0,{{Status}}}""", Call);
        var filed = File.ReadAllText(Recording);

        Exchange($$"""{"res_code":0,"new_app_version_name":"{{new string('9', 600)}}"}""", Call);
        Assert.Equal(filed, File.ReadAllText(Recording));

        Exchange($$"""{"res_code":0,{{Status}},"note":"ともだちがふえました"}""", Call);
        Assert.Equal("ともだちがふえました", (string)JsonNode.Parse(File.ReadAllText(Recording))!["answer"]!["note"]!);
    }
}
