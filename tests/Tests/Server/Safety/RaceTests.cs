using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server.Safety;

/// <summary>Two sessions ask for one thing at the same moment: one gets it, and nothing is made twice.</summary>
public sealed class RaceTests : ServerTest
{
    private const int Cell = 370, Turnip = 1;

    private static readonly ServerItem[] Harvests = [ServerItem.CropB, ServerItem.CropA, ServerItem.CropS];

    /// <summary>A player of the marriage level and their cookie.</summary>
    private (int Id, string Cookie) Single(string name, Sex sex)
    {
        var id = SignUp(name, sex);
        Setup.Edit(player => player.MarriageLevel = 6);
        return (id, Cookie!);
    }

    private void Court(int from, int to) => Setup.Run(world =>
    {
        var (suitor, chosen) = (world.Player(from), world.Player(to));
        (Friendship.Between(world, suitor, chosen) ?? Friendship.Begin(world, suitor, chosen)).Points = 600;
        Assert.Equal(0, Proposal.Send(world, suitor, chosen));
    });

    [Fact]
    public async Task Of_two_proposals_accepted_at_once_that_share_a_player_only_one_becomes_a_wedding()
    {
        // He asked her; another asked him. She says yes to him while he says yes to the other.
        var (her, herCookie) = Single("はなこ", Sex.Woman);
        var (other, _) = Single("さくら", Sex.Woman);
        var (him, hisCookie) = Single("たろう", Sex.Man);
        Court(him, her);
        Court(other, him);
        var codes = await AtOnce(
            (herCookie, "friend.reply_proposal", new { tuid = him, reply = 1 }),
            (hisCookie, "friend.reply_proposal", new { tuid = other, reply = 1 }));
        Assert.Single(codes, 0);

        // Two men asked her, and her two taps say yes to both.
        var (first, _) = Single("いちろう", Sex.Man);
        var (second, _) = Single("じろう", Sex.Man);
        var (bride, brideCookie) = Single("もも", Sex.Woman);
        Court(first, bride);
        Court(second, bride);
        codes = await AtOnce(
            (brideCookie, "friend.reply_proposal", new { tuid = first, reply = 1 }),
            (brideCookie, "friend.reply_proposal", new { tuid = second, reply = 1 }));
        Assert.Single(codes, 0);

        var couples = Setup.Run(world => world.Db.All<Couple>());
        foreach (var player in (int[])[him, bride])
        {
            var own = couples.Where(couple => couple.HusbandId == player || couple.WifeId == player).ToList();
            Assert.Single(own);
            Assert.Equal(own[0].Idx, Setup.Player(player).CoupleIdx);
        }

        // The wedding gifts came once, to the two who married.
        var married = couples.SelectMany(couple => (int[])[couple.HusbandId, couple.WifeId]).ToHashSet();
        var ours = (int[])[her, other, him, first, second, bride];
        var singles = ours.Where(id => !married.Contains(id)).ToList();
        Assert.Equal(2, singles.Count);
        var money = Setup.Player(singles[0]).Money;
        Assert.All(ours.Except(singles), id => Assert.Equal(money + 10000, Setup.Player(id).Money));
        const int noCouple = LocalServer.Players.Player.NoCouple;
        Assert.All(singles, id => Assert.Equal((noCouple, money), (Setup.Player(id).CoupleIdx,
            Setup.Player(id).Money)));
    }

    [Fact]
    public async Task Spouses_who_spend_the_couples_last_farm_point_or_take_its_one_ripe_crop_at_once_share_one()
    {
        var wife = SignUp("はなこ", Sex.Woman);
        var wifeCookie = Cookie!;
        var husband = SignUp();
        var husbandCookie = Cookie!;
        Setup.Marry(wife, husband);
        Setup.Plant(Turnip, [Cell], ripe: true, kind: FarmKind.Couple);
        Setup.Run(world => Couple.Of(world, world.Player(husband))!.FarmPoints = 1);
        var levelBefore = Setup.ReadFarm(farm => farm.Record.Level, FarmKind.Couple);

        var codes = await AtOnce(
            (wifeCookie, "farm.levelup", new { farm = 1 }),
            (husbandCookie, "farm.levelup", new { farm = 1 }));
        Assert.Single(codes, 0);
        Assert.Equal(levelBefore + 1, Setup.ReadFarm(farm => farm.Record.Level, FarmKind.Couple));
        Assert.Equal(0, Setup.Run(world => Couple.Of(world, world.Player(husband))!.FarmPoints));

        var answers = await AnswersAtOnce(
            (wifeCookie, "farm.harvest", new { farm = 1, field = Cell }),
            (husbandCookie, "farm.harvest", new { farm = 1, field = Cell }));
        var won = Assert.Single(answers, answer => answer.Int("res_code") == 0);
        var gathered = Harvests.Sum(kind => Setup.Count(kind, Turnip, wife) + Setup.Count(kind, Turnip, husband));
        Assert.Equal(won.Int("crops.0.num"), gathered);
        Assert.Empty(Setup.ReadFarm(farm => farm.Crops, FarmKind.Couple));
    }

    [Fact]
    public async Task The_last_present_of_a_gift_box_taken_twice_at_once_comes_into_the_warehouse_once()
    {
        SignUp();
        var me = Setup.PlayerId;
        var idx = Setup.Run(world =>
            Present.Send(world, Present.FromTheGame, world.Player(me), ServerItem.Object, 1, 1).Id);
        var before = Setup.Count(ServerItem.Object, 1);

        var answers = await AnswersAtOnce(
            (Cookie!, "present.receive", new { idx }), (Cookie!, "present.receive", new { idx }));
        var won = Assert.Single(answers, answer => answer.Int("res_code") == 0);
        Assert.Equal([idx], won.List("received").Select(id => id.GetValue<int>()));
        Assert.Equal(before + 1, Setup.Count(ServerItem.Object, 1));
        Assert.DoesNotContain(Call("present.list").List("list"), row => row.Int("idx") == idx);
    }

    private async Task<int[]> AtOnce(params (string Cookie, string Api, object Params)[] calls) =>
        [.. (await AnswersAtOnce(calls)).Select(answer => answer.Int("res_code"))];

    /// <summary>Sends the calls together, each from its own session, and waits for all their answers.</summary>
    private async Task<JsonNode[]> AnswersAtOnce(params (string Cookie, string Api, object Params)[] calls)
    {
        using var start = new ManualResetEventSlim();
        var sending = calls.Select(call => Task.Run(async () =>
        {
            var form = call.Params.GetType().GetProperties().ToDictionary(
                property => property.Name,
                property => Convert.ToString(property.GetValue(call.Params), CultureInfo.InvariantCulture));
            form["api"] = call.Api;
            using var request = new HttpRequestMessage(HttpMethod.Post, Host.BaseAddress);
            request.Content = new FormUrlEncodedContent(form);
            request.Headers.Add("Cookie", call.Cookie);
            start.Wait();
            using var response = await Http.SendAsync(request);
            return JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        })).ToList();
        start.Set();
        return await Task.WhenAll(sending);
    }
}
