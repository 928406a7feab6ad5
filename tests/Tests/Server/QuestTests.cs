using System.Net;
using Microsoft.Data.Sqlite;
using Wendra.LocalServer.Gacha;
using Wendra.LocalServer.Quests;

namespace Wendra.Tests.Server;

public sealed class QuestTests : FarmTest
{
    private const int SowTurnips = 101, HarvestForMoney = 104, DailyFieldWork = 301, Rescue = 303, PlantLesson = 4;
    private const int SeedLesson = 3, PenLesson = 6, GachaLesson = 11, Honey = 3 * 10_000_000 + 601;

    [Fact]
    public void A_quest_counts_from_its_start_and_pays_once()
    {
        SignUp();
        Setup.OpenQuest(SowTurnips);
        Setup.Give(ServerItem.Crop, Turnip, 1);
        Work("plow_field", "370,371,372,373,374");
        Sow("374");
        Assert.Equal(0, Call("user.mypage").Int("quest.started"));
        Assert.Equal([1, 1], [Code("quest.finish", new { qid = SowTurnips }), Code("quest.start", new { qid = 102 })]);

        Call("quest.start", new { qid = SowTurnips });
        Sow("370,371,372");
        Assert.Null(Call("user.mypage")["quest"]);
        Assert.Equal(3, Code("quest.start", new { qid = SowTurnips }));
        Assert.Equal(2, Code("quest.finish", new { qid = SowTurnips }));

        Sow("373");
        Assert.Equal(2, Call("user.mypage").Int("quest.status"));
        Assert.Equal(102, Call("quest.finish", new { qid = SowTurnips, list = 0 }).Int("quest.id"));
        Assert.Equal(3, Code("quest.finish", new { qid = SowTurnips }));
        Assert.Equal(600, Setup.Player().Money);
    }

    /// <summary>Its harvest is what a farmer sells, of whatever rank, and not the seeds that it grows from.</summary>
    [Fact]
    public void Selling_seeds_is_no_sale_of_the_harvest()
    {
        SignUp();
        Setup.OpenQuest(HarvestForMoney);
        Setup.Give(ServerItem.Crop, Turnip, 5);
        Setup.Give(ServerItem.CropB, Turnip, 1);
        Setup.Give(ServerItem.CropS, Turnip, 1);
        Call("quest.start", new { qid = HarvestForMoney });

        Call("user.sell_crop", new { crop = $"[[{Turnip},0,5]]" });
        Assert.Equal(0, SoldOfTheHarvest());
        Call("user.sell_crop", new { crop = $"[[{Turnip},1,1],[{Turnip},3,1]]" });
        Assert.Equal(2, SoldOfTheHarvest());

        int SoldOfTheHarvest() => Call("quest.list").List("quests")
            .Single(quest => quest.Int("id") == HarvestForMoney).List("task")[1].Int("progress");
    }

    [Fact]
    public void A_daily_quest_starts_afresh_and_a_stranded_player_is_given_seeds()
    {
        SignUp();
        Setup.OpenQuest(DailyFieldWork);
        Call("quest.start", new { qid = DailyFieldWork });
        Assert.Equal(1, Code("quest.start", new { qid = Rescue }));

        Wait(24 * 3600);
        Setup.Edit(player => player.Money = 3);
        Assert.Equal(1, Code("quest.finish", new { qid = DailyFieldWork }));
        Call("quest.start", new { qid = DailyFieldWork });
        Call("quest.start", new { qid = Rescue });
        Assert.Equal(8, Setup.Count(ServerItem.Crop, Turnip));

        const string fields = "370,371,372,373,395,420,445,470";
        Work("plow_field", fields);
        Sow(fields);
        Work("remove_crop", fields);
        Assert.Equal(0, Code("quest.start", new { qid = Rescue }));
    }

    /// <summary>
    /// A daily quest leaves a run for every day it is done, which the list of quests done shows. The home page and the
    /// farm's work, which read the runs at every tap, read none of a past day's: one that cannot be read is the proof.
    /// </summary>
    [Fact]
    public async Task A_daily_quests_past_days_are_listed_as_done_and_read_by_no_tap_on_the_farm()
    {
        var me = SignUp();
        var today = DateOnly.FromDateTime(Clock.GetUtcNow().UtcDateTime).DayNumber;
        await RelaunchAfter($"""
            INSERT INTO quest_runs (player_id, quest_id, day, progress, finished_at, handed_back)
            VALUES ({me}, {DailyFieldWork}, {today - 3}, '[8,12]', 1, '[]'),
                   ({me}, {DailyFieldWork}, {today - 2}, '[8,12]', 2, '[]');
            """);
        var done = Call("quest.list").List("finish_quests").Select(quest => quest.Int("id"));
        Assert.Equal([DailyFieldWork, DailyFieldWork], done);
        Setup.OpenQuest(DailyFieldWork);
        Call("quest.start", new { qid = DailyFieldWork });

        using (var beside = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=False"))
        {
            beside.Open();
            using var spoil = beside.CreateCommand();
            spoil.CommandText = $"UPDATE quest_runs SET progress = 'unreadable' WHERE day = {today - 2}";
            spoil.ExecuteNonQuery();
        }

        Call("user.mypage");
        Work("plow_field", "370");
        Assert.Equal(3, Code("quest.start", new { qid = DailyFieldWork }));
    }

    /// <summary>
    /// The list of the quests done shows the latest hundred, the tutorial's steps apart: the latest first, and of two
    /// finished at one moment the quest with the lower number.
    /// </summary>
    [Fact]
    public async Task The_list_of_quests_done_shows_the_latest_hundred_but_the_tutorials_steps()
    {
        const int otherDaily = DailyFieldWork + 1;
        var me = SignUp();
        var today = DateOnly.FromDateTime(Clock.GetUtcNow().UtcDateTime).DayNumber;
        await RelaunchAfter($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 60)
            INSERT INTO quest_runs (player_id, quest_id, day, progress, finished_at, handed_back)
            SELECT {me}, quest, {today} - i, '[8,12]', 100000 - 60 * i, '[]'
            FROM n, (SELECT {otherDaily} AS quest UNION ALL SELECT {DailyFieldWork});
            INSERT INTO quest_runs (player_id, quest_id, day, progress, finished_at, handed_back)
            VALUES ({me}, {PlantLesson}, {today - 1}, '[1]', 200000, '[]'),
                   ({me}, {SowTurnips}, {today - 70}, '[1]', 1, '[]'),
                   ({me}, {SowTurnips + 1}, {today}, '[0]', NULL, '[]');
            """);

        var done = Call("quest.list").List("finish_quests").Select(quest => quest.Int("id")).ToList();
        Assert.Equal(Enumerable.Repeat<int[]>([DailyFieldWork, otherDaily], 50).SelectMany(pair => pair), done);
    }

    [Fact]
    public void A_lesson_keeps_hp_and_stock_up_and_brings_no_level()
    {
        SignUp(skipTutorial: false);
        Setup.OpenQuest(PlantLesson);
        Work("plow_field", "395,420,445,470");
        Call("quest.start", new { qid = PlantLesson });
        Setup.Edit(player => (player.Hp, player.Exp) = (0, 28));

        Assert.Equal(2, Call("user.mypage").Int("tutorialId"));
        Sow("395,420,445,470");
        Assert.Null(Work("harvest", "395,420,445,470")["levelup"]);
        Assert.Equal(1, Code("quest.start", new { qid = SowTurnips }));
    }

    /// <summary>
    /// A lesson hands back what of its gift was sold or spent on something else, so that no newcomer is stuck, but
    /// only as much again as the gift: selling or spending it over and over mints nothing.
    /// </summary>
    public static TheoryData<int, ServerItem, int, string, object, int[]> GiftsSoldOrSpentAgainAndAgain => new()
    {
        // The pen of its lesson is sold, 250 each time.
        { PenLesson, ServerItem.Cage, SmallPen, "user.sell_cage", new { cage = $"[[{SmallPen},1]]" }, [1, 1, 0, 0] },
        // The 64 coins for the seeds go on honey at 60, and what is left of a second 64 comes back after the first.
        { SeedLesson, ServerItem.Money, 0, "shop.buy", new { id = Honey, qty = 1 }, [64, 64, 8, 8] },
        // Of its two kinds of tickets, those of the second gacha are drawn with, as the lesson asks: its prizes wait
        // in the gift box, so they do not come back for a second draw. The first kind stays held.
        { GachaLesson, ServerItem.GachaTicket, 2, "gacha.exec", new { id = 2, ticket = 2 }, [2, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(GiftsSoldOrSpentAgainAndAgain))]
    public void A_lesson_hands_back_what_went_of_its_gift_as_much_again_at_most(
        int lesson, ServerItem kind, int id, string spend, object parameters, int[] heldAtEachLook)
    {
        SignUp(skipTutorial: false);
        Setup.OpenQuest(lesson);
        Call("quest.start", new { qid = lesson });
        Setup.Edit(player => player.Money = 0);

        List<long> held = [];
        foreach (var _ in heldAtEachLook)
        {
            Assert.Equal(Quest.Find(lesson)!.Tutorial, Call("user.mypage").Int("tutorialId"));
            held.Add(kind == ServerItem.Money ? Setup.Player().Money : Setup.Count(kind, id));
            Send(spend, parameters);
        }

        Assert.Equal([.. heldAtEachLook.Select(count => (long)count)], held);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(-1, 2)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Bonus_points_that_are_not_there_are_refused(int str, int @int)
    {
        SignUp();
        Setup.Edit(player => player.StatusPoints = 3);
        Assert.NotEqual(0, Code("user.up_status", new { str, @int }));
    }

    [Fact]
    public async Task Every_quest_can_be_reached_and_its_page_has_all_its_pictures()
    {
        SignUp();
        var stranger = await Http.GetAsync(new Uri(Host.BaseAddress, $"?api=quest.view&qid={SowTurnips}"));
        Assert.Equal(HttpStatusCode.NotFound, stranger.StatusCode);

        Http.DefaultRequestHeaders.Add("Cookie", Cookie);
        HashSet<string> pictures = [];
        foreach (var quest in Quest.All)
        {
            // Each follows one written before it; the tutorial's last step keeps its number after later additions.
            Assert.True(quest == Quest.All[0]
                || Quest.All.TakeWhile(before => before != quest).Any(before => before.Id == quest.After));
            Assert.All(quest.Gifts.Concat(quest.Rewards), goods => Assert.True(
                goods.ItemKind is ServerItem.Money or ServerItem.Gold
                || goods.ItemKind == ServerItem.GachaTicket && Gachas.Find(goods.ItemId) is not null
                || Masters.FindGoods(goods.ItemKind, goods.ItemId) is not null));
            var page = await Http.GetStringAsync(new Uri(Host.BaseAddress, $"?api=quest.view&qid={quest.Id}&s=0"));
            pictures.UnionWith(page.Split("src=\"").Skip(1).Select(rest => rest[..rest.IndexOf('"')]));
        }

        foreach (var picture in pictures)
            Assert.True((await Http.GetAsync(new Uri(Host.BaseAddress, picture))).IsSuccessStatusCode, picture);
    }

    /// <summary>
    /// The words box of the quest page holds eighteen full-width letters a line; a longer line is broken wherever it
    /// reaches the edge, in the middle of a word. The lessons' words are shown on the guide's board instead.
    /// </summary>
    [Fact]
    public void Every_line_of_the_guides_words_fits_her_box_unbroken()
    {
        const double LettersPerLine = 18;
        static double Width(string line) => line.Sum(letter => letter < 0x80 ? 0.5 : 1);
        var lines = Quest.All.Where(quest => quest.Tutorial is null)
            .SelectMany(quest => quest.Intro.Concat(quest.Thanks));
        Assert.All(lines, line => Assert.True(Width(line) <= LettersPerLine, line));
    }

    [Theory]
    [InlineData("")]
    [InlineData("&qid=x")]
    [InlineData("&qid={0}&s=once")]
    public async Task A_quest_page_without_a_readable_quest_is_not_found(string fields)
    {
        SignUp();
        Http.DefaultRequestHeaders.Add("Cookie", Cookie);
        var asked = string.Format(CultureInfo.InvariantCulture, fields, SowTurnips);
        var page = await Http.GetAsync(new Uri(Host.BaseAddress, $"?api=quest.view{asked}"));
        Assert.Equal(HttpStatusCode.NotFound, page.StatusCode);
    }

    private void Sow(string field) => Call("farm.seed", new { farm = 0, field, crop = Turnip });
}
