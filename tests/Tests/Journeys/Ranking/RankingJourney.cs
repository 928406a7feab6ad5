using Wendra.Game.Ranking;
using Wendra.LocalServer.Rankings;

namespace Wendra.Tests.Journeys.Ranking;

/// <summary>The rankings: the list, one ranking's standings, rules and prizes, and the result that pays.</summary>
public sealed class RankingJourney
{
    /// <summary>The weekly sales of the journey's first week, which runs to its Sunday.</summary>
    private const string SalesRunning = "┗開催中 06/08 23:59まで┛";

    /// <summary>
    /// The regular banners, after the specials: this week's and last week's contests, the month's interior contest
    /// and a festival.
    /// </summary>
    internal const string SalesRow = "Row6";
    private const string FestivalRow = "Row3", CouplesRow = "Row7";

    [Fact]
    public void A_ranking_shows_the_player_s_row_its_rules_and_prizes_and_pays_its_result_once()
    {
        using var game = TestGame.AtFarm(RankedLastWeek);
        game.TapEach("メニュー", "ランキング");
        game.WaitForText(SalesRunning);
        game.Play(1);
        game.Screenshot("ranking-list");

        TapBanner(game, SalesRow);
        game.WaitForText("現在の順位");
        game.WaitForText("テスト");
        game.Play(1);
        game.Screenshot("ranking-standings");
        foreach (var tab in new[] { "上位", "友達", "自分の順位" })
        {
            var asked = game.Wire.Count("ranking.ranking");
            game.Tap(tab);
            game.WaitUntil(() => game.Wire.Count("ranking.ranking") == asked + 1);
            game.WaitForText("位");
        }

        // Back on the player's own view, the list stands at the player's row again.
        game.WaitForText("テスト");

        game.Tap("ルール");
        game.WaitForText("のルール");
        game.Play(1);
        game.Screenshot("ranking-rules");
        game.Tap("順位へ");
        game.Tap("賞品");
        game.WaitForText("2位 〜 3位");
        game.Play(1);
        game.Screenshot("ranking-prizes");
        game.Tap("順位へ");

        var money = game.Server.Setup.Player().Money;
        game.Tap("前回結果");
        game.WaitForText("報酬を受け取りました");
        game.Play(1);
        game.Screenshot("ranking-result");
        var paid = game.Server.Setup.Player().Money;
        Assert.True(paid > money, "the first look at the result pays the prize");
        game.Wheel(-6, game.Locate("あなたの順位"));
        game.WaitForText("1位のポイント");
        game.Play(1);
        game.Screenshot("ranking-result-end");
        game.Tap("自慢する");
        game.WaitForText("賞品ゲットしました！");
        game.Play(1);
        game.Screenshot("ranking-share");
        game.Tap("Twitter");
        Assert.Matches("位になりました！ #ウェンドラ$", game.Desktop.LastPost);
        var heard = game.Desktop.Sounds.Count;
        game.Tap("button_193");
        game.Play(1);
        Assert.Equal(["Sound/se/back"], game.Desktop.Sounds.Skip(heard));

        OpenLastSalesResult(game);
        game.WaitForText("報酬をすでに受け取っています");
        Assert.Equal(paid, game.Server.Setup.Player().Money);

        // An answer that says nothing of the prize has handed none over.
        game.Wire.Rewrite("ranking.result", answer => answer.AsObject().Remove("receive"));
        OpenLastSalesResult(game);
        game.WaitForText("ランク圏外なので報酬を受け取れません");

        game.Tap("一覧へ");
        TapBanner(game, SalesRow);

        // A name takes a tap toward its far end as well as at its start.
        var name = game.Locate("テスト");
        game.TapAt(name.X + 35, name.Y);
        game.WaitForScene(SceneName.MyHome);
        game.WaitForText("テスト");
    }

    [Fact]
    public void The_list_paints_the_window_of_a_banner_s_standings_ahead_at_the_size_it_shows()
    {
        using var game = TestGame.AtFarm(setup => setup.AddWeeklyScore(25000));
        game.TapEach("メニュー", "ランキング");
        game.WaitForText(SalesRunning);
        var ahead = PaintedAhead.OnOpening(game, game.Stage.FindAll<RankingList>().Single(), "window_041");

        TapBanner(game, SalesRow);
        game.WaitForText("現在の順位");
        PaintedAhead.AssertShownAsPainted(game, ahead);
    }

    [Fact]
    public void A_week_that_ends_under_the_player_s_eyes_closes_and_pays_once()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Marry();
            setup.AddWeeklyScore(900000);
            setup.AddWeeklyScore(300, RankingSeries.CoupleWeek);
        });
        OpenBanner(game, CouplesRow);
        game.WaitForText("テスト");
        game.Play(1);
        game.Screenshot("ranking-couples");
        game.Tap("一覧へ");

        // Last week's festival, which the player sat out, pays out until Wednesday.
        TapBanner(game, FestivalRow);
        game.WaitForText("ランキングに参加していません");
        game.WaitForText("ランキング終了！");
        game.Play(1);
        game.Screenshot("ranking-festival");
        game.Tap("結果発表");
        game.WaitForText("未参加なので報酬を受け取ることができません");
        game.WaitForText("未参加");
        game.Play(1);
        game.Screenshot("ranking-festival-result");
        game.Tap("一覧へ");

        TapBanner(game, SalesRow);
        game.WaitForText("2025/06/02 00:00\n〜2025/06/08 23:59");
        game.Advance(TimeSpan.FromDays(7));
        game.Tap("上位");
        game.WaitForText("ランキング終了！");
        game.Play(1);
        game.Screenshot("ranking-closed");

        var money = game.Server.Setup.Player().Money;
        game.Tap("前回結果");
        game.WaitForText("報酬を受け取りました");
        var paid = game.Server.Setup.Player().Money;
        Assert.True(paid > money, "the week's first place is paid when its result is first shown");

        // The list has moved on to the new week, whose last result is the one just paid.
        OpenLastSalesResult(game);
        game.WaitForText("報酬をすでに受け取っています");
        Assert.Equal(paid, game.Server.Setup.Player().Money);

        game.TapEach("一覧へ", "ギフト");
        game.WaitForScene(SceneName.MyHome);
    }

    [Fact]
    public void A_partner_who_has_left_the_couple_stands_on_the_first_line_of_a_row_of_their_own()
    {
        var spouse = "";
        using var game = TestGame.AtFarm(setup =>
        {
            var spouseId = setup.Marry();
            setup.AddWeeklyScore(300, RankingSeries.CoupleWeek);
            var playerId = setup.PlayerId;
            spouse = setup.Player(spouseId).Name;
            setup.Run(world =>
            {
                Divorce.Apply(world, world.Player(playerId));
                Divorce.Accept(world, world.Player(spouseId));
            });
        });
        OpenBanner(game, CouplesRow);
        game.Tap("上位");
        game.WaitForText(spouse);
        game.Play(1);

        // Each stands alone with the couple's points; the name is as far above them in either row.
        Assert.Equal(AboveScore(game, "テスト"), AboveScore(game, spouse), 1f);
    }

    /// <summary>
    /// A later view's answer that says neither why the rows are missing nor whether a prize waits changes neither.
    /// </summary>
    [Fact]
    public void An_answer_silent_on_the_reason_and_the_prize_keeps_those_of_the_one_before()
    {
        using var game = TestGame.AtFarm(RankedLastWeek);
        var answers = 0;
        game.Wire.Rewrite("ranking.ranking", answer =>
        {
            if (++answers == 1)
            {
                answer["error"] = 1;
                return;
            }

            answer.AsObject().Remove("error");
            answer.AsObject().Remove("reward");
        });
        OpenBanner(game, SalesRow);
        game.WaitForText("ランキングが集計されていません");
        game.WaitUntil(() => game.ShowsPicture("icon_015"));

        game.Tap("上位");
        game.WaitUntil(() => answers == 2);
        game.Play(2);
        Assert.True(game.Shows("ランキングが集計されていません"));
        Assert.True(game.ShowsPicture("icon_015"));
    }

    /// <summary>A list of rankings that says null for the events shows the regular ones, which open as ever.</summary>
    [Fact]
    public void Events_sent_as_null_leave_the_regular_rankings_listed_and_open()
    {
        using var game = TestGame.AtFarm();
        game.Wire.Rewrite("ranking.list", answer => answer["special"] = null);
        game.TapEach("メニュー", "ランキング");
        game.WaitForText(SalesRunning);
        Assert.False(game.CanTap("Row2"));
        game.Tap("Row0");
        game.WaitForText("現在の順位");
        game.WaitUntil(() => game.Wire.Count("ranking.ranking") == 1);
    }

    /// <summary>Standings whose rows are sent as null list nobody, and say so.</summary>
    [Fact]
    public void Standings_sent_as_null_say_that_nobody_takes_part()
    {
        using var game = TestGame.AtFarm(setup => setup.AddWeeklyScore(25000));
        game.Wire.Rewrite("ranking.ranking", answer => answer["result"] = null);
        OpenBanner(game, SalesRow);
        game.WaitForText("参加者がいません");
    }

    /// <summary>Lists sent as null read as empty: the prizes list none, and the result's prize reads as none.</summary>
    [Fact]
    public void Prizes_sent_as_null_read_as_none()
    {
        using var game = TestGame.AtFarm(setup => setup.AddWeeklyScore(900000, weeksAgo: 1));
        game.Wire.Rewrite("ranking.reward", answer => answer["reward_list"] = null);
        game.Wire.Rewrite("ranking.result", answer => answer["reward"] = null);
        OpenBanner(game, SalesRow);
        game.Tap("賞品");
        game.WaitForText("賞品一覧");
        game.Play(2);
        Assert.False(game.Shows("1位"));
        game.Tap("順位へ");
        game.Tap("前回結果");
        game.WaitForText("報酬を受け取りました");
        game.Wheel(-50);
        game.WaitForText("なし");
    }

    /// <summary>Taps a banner, scrolling down to it past the contests and the festival that stand before it.</summary>
    [Fact]
    public void Only_the_banner_opens_its_ranking_and_a_refused_list_leads_home()
    {
        using var game = TestGame.AtFarm();
        game.Server.Setup.RefuseNext("ranking.list", 1);
        game.TapEach("メニュー", "ランキング");
        game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
        game.Tap("OK");
        game.WaitForScene(SceneName.MyHome);

        game.TapEach("メニュー", "ランキング");
        game.WaitForText(SalesRunning);
        game.Tap(SalesRunning);
        game.Play(10);
        Assert.Equal(0, game.Wire.Count("ranking.ranking"));
        TapBanner(game, SalesRow);
        game.WaitForText("現在の順位");
    }

    [Fact]
    public void The_rules_scrolled_to_their_end_leave_the_end_marker_s_room_under_the_text()
    {
        using var game = TestGame.AtFarm();
        var lines = string.Join("\n", Enumerable.Range(1, 30).Select(line => $"第{line}条"));
        game.Wire.Rewrite("ranking.rule", answer => answer["text"] = lines);
        OpenBanner(game, SalesRow);
        game.Tap("ルール");
        game.WaitForText("のルール");
        game.Wheel(-50);
        game.Play(1);

        var text = game.Stage.FindAll<Game.Gui.Elements.Gui3DTextBase>().Single(text => text.Text.Contains("第30条"));
        var frameFoot = (0.4445f - 0.6905f / 2 - 0.5f) * game.Stage.ScreenSize.Y;
        var marker = Game.Gui.Elements.Pictures.Get("parts_097_3").Size.Y * ScreenLayout.GuiScale;
        Assert.True(text.Bounds.Min.Y - frameFoot > marker, $"{text.Bounds.Min.Y - frameFoot} above the foot");
    }

    /// <summary>How far a name in the standings stands above the score of its row, the nearest below it.</summary>
    private static float AboveScore(TestGame game, string name)
    {
        var texts = game.Stage.FindAll<Game.Gui.Elements.Gui3DTextBase>().Where(text => text.Shown).ToList();
        var y = texts.Single(text => text.Text == name).Bounds.Center.Y;
        return texts.Where(text => text.Text == "300").Select(text => y - text.Bounds.Center.Y)
            .Where(above => above > 0).Min();
    }

    /// <summary>Gives the player a score in this week's sales and a winning one in last week's.</summary>
    internal static void RankedLastWeek(ServerSetup setup)
    {
        setup.AddWeeklyScore(25000);
        setup.AddWeeklyScore(900000, weeksAgo: 1);
    }

    /// <summary>Opens the rankings from the status bar's menu, and a banner of their list.</summary>
    internal static void OpenBanner(TestGame game, string row)
    {
        game.TapEach("メニュー", "ランキング");
        TapBanner(game, row);
    }

    internal static void TapBanner(TestGame game, string row)
    {
        game.WaitForText("┗");
        for (var turn = 0; turn < 5 && !game.CanTap(row); turn++)
            game.Wheel(-2);
        game.Tap(row);
    }

    /// <summary>Goes back to the list and opens the weekly sales' last result.</summary>
    private static void OpenLastSalesResult(TestGame game)
    {
        game.Tap("一覧へ");
        TapBanner(game, SalesRow);
        game.Tap("前回結果");
    }
}
