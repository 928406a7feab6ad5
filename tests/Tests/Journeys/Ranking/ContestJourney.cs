using Wendra.Engine.Touch;
using Wendra.Game.Data;
using Wendra.Game.Ranking;
using Wendra.Game.Ranking.Contest;

namespace Wendra.Tests.Journeys.Ranking;

/// <summary>A contest's stage: entering, yelling, refilling, serious yells, the lists and a couple contest.</summary>
public sealed class ContestJourney
{
    private const string Running = "┗開催中 06/08 23:59まで┛";
    /// <summary>The rows of the two contests in the rankings' list: the couples', then the singles'.</summary>
    internal const int CoupleBanner = 0, SingleBanner = 1;

    [Fact]
    public void An_entrant_enters_yells_refills_and_pays_for_a_serious_yell()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => (player.Level, player.Gold) = (10, 4)));
        var vote = OpenContest(game, SingleBanner);
        game.Screenshot("contest-all");
        AssertTwoCardsBetweenTheSideButtons(game, vote);
        AssertYellButtonsOverTheirCounts(game);
        var me = game.Server.Setup.PlayerId;

        game.Tap("button_214");
        game.WaitForText("に\n参加しますか？");
        game.Screenshot("contest-entry");
        game.Tap("はい");
        game.WaitForText("にエントリーしました");
        game.WaitUntil(() => !game.CanTap("button_214"));
        game.Locate("button_218_0");
        Reload(game, vote, "button_055");
        Assert.Equal(me, vote.Entrants.Entrants[0].UserId);
        var second = vote.Entrants.Entrants[1].UserId;
        Assert.True(game.Locate($"Card{me}").X < game.Locate($"Card{second}").X);

        var other = vote.Entrants.Entrants[1];
        var before = other.Score;
        game.Tap("Yell1");
        game.WaitUntil(() => other.Score == before + 1 && game.Shows($"{before + 1}"));
        Assert.True(vote.Yells.Effect.IsOpen);
        AssertFlourishOverItsRow(game);
        game.Screenshot("contest-yell");

        var player = game.Server.Setup.Player();
        game.Server.Setup.Run(world =>
            Ballot.Today(world, (Contest)vote.Entrants.Contest.Id, player).Yelled = new int[Ballot.YellsPerDay]);
        Reload(game, vote, "button_055");
        game.WaitForText("今日はもう送れません。");
        game.Screenshot("contest-no-yells");
        game.Tap("Refill1");
        game.WaitForText("エールを\n1ダイヤで\n全回復します");
        // The voting screen's refill closes with a sound of its own.
        var heard = game.Desktop.Sounds.Count;
        game.Tap("いいえ");
        game.WaitUntil(() => !vote.Yells.Recover.IsOpen);
        Assert.Contains(game.Desktop.Sounds.Skip(heard), sound => sound.EndsWith("back", StringComparison.Ordinal));
        game.Tap("Refill1");
        game.WaitForText("エールを\n1ダイヤで\n全回復します");
        game.Tap("はい");
        game.WaitForText("エールを回復しました");
        game.WaitForText("あと10回エールを送れます。");
        game.Locate("Yell1");
        Assert.Equal(3, game.Server.Setup.Player().Gold);

        var yelledFor = vote.Entrants.Entrants[1];
        var had = yelledFor.Score;
        game.Tap("SeriousYell1");
        game.WaitForText("3ダイヤ消費して\n10回分の本気エールを送ります！");
        game.Screenshot("contest-serious-yell");
        game.Tap("はい");
        game.WaitUntil(() => yelledFor.Score == had + 10 && game.Shows($"{had + 10}"));
        Assert.Equal(0, game.Server.Setup.Player().Gold);
        var votes = game.Wire.Count("contest.vote");
        game.Tap("SeriousYell1");
        game.Tap("はい");
        game.WaitForText("ダイヤが足りません");
        Assert.Equal(votes, game.Wire.Count("contest.vote"));

        // Diamonds that went since the device last heard: the server refuses, and the player is told the same.
        game.Server.Setup.Edit(player => player.Gold = 3);
        Reload(game, vote, "button_055");
        game.WaitUntil(() => !game.Shows("ダイヤが足りません"));
        game.Server.Setup.Edit(player => player.Gold = 2);
        yelledFor = vote.Entrants.Entrants[1];
        had = yelledFor.Score;
        game.Tap("SeriousYell1");
        game.Tap("はい");
        game.WaitForText("ダイヤが足りません");
        game.Screenshot("contest-serious-yell-refused");
        Assert.Equal(votes + 1, game.Wire.Count("contest.vote"));
        Assert.False(game.Shows("コンテストエール取得エラーが発生しました"));
        Assert.False(Shell.Loading.IsLoadMaskShown);
        Assert.True(vote.IsOpen);
        Assert.Equal(had, yelledFor.Score);
        Assert.Equal(2, AppFunc.Player.Gold);

        // The standings count the entrant in, yells or none.
        OpenStandings(game);
        game.Screenshot("contest-standings-entered");
        Assert.False(game.Shows("ランキングに参加していません"));
    }

    [Fact]
    public void The_list_paints_the_window_of_a_contest_s_voting_ahead_at_the_size_it_shows()
    {
        using var game = TestGame.AtFarm();
        game.TapEach("メニュー", "ランキング");
        game.WaitForText(Running);
        var ahead = PaintedAhead.OnOpening(
            game, game.Stage.FindAll<RankingList>().Single(), "window_042", "parts_092", "parts_093");

        game.WaitForText(Running);
        var vote = SceneObject.Find(nameof(RankingBase))!.Get<RankingBase>()!.RankVote;
        var (_, foreseen) = PaintedAhead.Foreseen(game, () =>
        {
            game.Tap($"Row{SingleBanner}");
            game.WaitUntil(() => vote.IsOpen && vote.IsListStandingBy);
        });
        foreach (var picture in ahead)
            PaintedAhead.AssertShownAsPainted(game, picture);
        // The entrants' cards come with the page's answer: a card's plate and frame are painted while it is awaited.
        PaintedAhead.AssertShownAsForeseen(game, foreseen, "Parts/ava_white", "Parts/parts_155");
    }

    /// <summary>
    /// The first two entrants stand whole between the buttons down either side: cards, name plates, yell and serious
    /// yell buttons, none under a filter or entry button nor under the curtain beyond them.
    /// </summary>
    private static void AssertTwoCardsBetweenTheSideButtons(TestGame game, RankingVote vote)
    {
        var middle = game.Stage.ScreenSize.X / 2;
        var sides = game.Stage.Look().Quads.ToArray()
            .Where(quad => new[] { "button_cnt_", "button_336", "button_214" }.Any(quad.Texture.Name.Contains))
            .Select(quad => quad.Bounds).ToArray();
        var left = sides.Where(side => side.Center.X < middle).Max(side => side.Right);
        var right = sides.Where(side => side.Center.X > middle).Min(side => side.X);
        Assert.True(vote.Entrants.Entrants.Count >= 2);
        foreach (var (index, user) in vote.Entrants.Entrants.Take(2).Index())
        {
            foreach (var name in (string[])[$"Card{user.UserId}", $"Name{user.UserId}", $"Yell{index}",
                $"SeriousYell{index}"])
            {
                var area = SceneObject.Find(name)!.Get<Collider>()!.ScreenArea;
                Assert.True(area.X > left && area.Right < right, $"{name} {area} between {left} and {right}");
            }
        }
    }

    /// <summary>Where a card's plate of yells received meets its yell button, the button is drawn over it.</summary>
    private static void AssertYellButtonsOverTheirCounts(TestGame game)
    {
        var quads = game.Stage.Look().Quads.ToArray();
        var met = 0;
        foreach (var (button, yell) in quads.Index().Where(quad => quad.Item.Texture.Name.Contains("button_216")))
        {
            foreach (var (plate, _) in quads.Index().Where(quad => quad.Item.Texture.Name.Contains("parts_183")
                && quad.Item.Bounds.Overlaps(yell.Bounds)))
            {
                met++;
                Assert.True(plate < button, $"the yell button at {yell.Bounds} is drawn over its count's plate");
            }
        }

        Assert.True(met > 0, "a count's plate meets its yell button");
    }

    /// <summary>The flourish of a yell shows before the count of yells beside the button that was tapped.</summary>
    private static void AssertFlourishOverItsRow(TestGame game)
    {
        // Its words spring up to their full size within the first third of a second.
        game.Play(0.3);
        var quads = game.Stage.Look().Quads.ToArray();
        var flourish = Array.FindIndex(quads, quad => quad.Texture.Name.Contains("bonus-words"));
        Assert.True(flourish >= 0, "the flourish is drawn");
        var count = Array.FindLastIndex(quads, quad => quad.Texture.Name.Contains("parts_183")
            && quad.Bounds.Overlaps(quads[flourish].Bounds));
        Assert.True(count >= 0, "the count lies under the flourish");
        Assert.True(count < flourish, "the count is drawn before the flourish");
    }

    /// <summary>The answer comes before the second tap of a double tap, which must not send a second yell.</summary>
    [Fact]
    public void A_double_tap_on_an_entrant_s_yell_sends_one_yell()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 10));
        OpenContest(game, SingleBanner);
        game.DoubleTapAt(game.Locate("Yell1"));
        game.WaitForText("あと9回エールを送れます。");
        game.Play(1);
        Assert.True(game.Shows("あと9回エールを送れます。"));
        Assert.Equal(1, game.Wire.Count("contest.vote"));

        // A yell given on purpose after the first is sent.
        game.Tap("Yell1");
        game.WaitForText("あと8回エールを送れます。");
        Assert.Equal(2, game.Wire.Count("contest.vote"));
    }

    /// <summary>
    /// A double tap on a pop-up's yes acts once: the pop-up goes with the answer, and the second tap does not fall on
    /// the card behind it, which would open that entrant's preview.
    /// </summary>
    [Theory]
    [InlineData("contest.entry")]
    [InlineData("contest.vote")]
    [InlineData("contest.buy_ticket")]
    public void A_double_tap_on_a_pop_up_s_yes_acts_once_and_opens_nothing_behind(string api)
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => (player.Level, player.Gold) = (10, 3)));
        var vote = OpenContest(game, SingleBanner);
        switch (api)
        {
            case "contest.entry":
                game.Tap("button_214");
                game.WaitForText("に\n参加しますか？");
                break;
            case "contest.vote":
                game.Tap("SeriousYell1");
                game.WaitForText("本気エールを送ります！");
                break;
            default:
                var player = game.Server.Setup.Player();
                game.Server.Setup.Run(world => Ballot.Today(world, (Contest)vote.Entrants.Contest.Id, player).Yelled =
                    new int[Ballot.YellsPerDay]);
                Reload(game, vote, "button_055");
                game.Tap("Refill1");
                game.WaitForText("全回復します");
                break;
        }

        game.Play(1);
        var (sent, yells) = (game.Wire.Count(api), game.Wire.Count("contest.vote"));
        game.DoubleTapAt(game.Locate("はい"));
        game.WaitUntil(() => game.Wire.Count(api) == sent + 1 && vote.IsListStandingBy);
        game.Play(1);
        Assert.Equal(sent + 1, game.Wire.Count(api));
        Assert.Equal(api == "contest.vote" ? yells + 1 : yells, game.Wire.Count("contest.vote"));
        Assert.Null(SceneObject.Find("AvaPopGUI"));
    }

    /// <summary>Enters the player in the contest open on the screen.</summary>
    internal static void Enter(TestGame game)
    {
        game.Tap("button_214");
        game.Tap("はい");
        game.WaitForText("にエントリーしました");
    }

    /// <summary>Opens a banner of the rankings' list and waits for the stage's page.</summary>
    internal static RankingVote OpenContest(TestGame game, int banner)
    {
        game.TapEach("メニュー", "ランキング");
        game.WaitForText(Running);
        game.Tap($"Row{banner}");
        var vote = SceneObject.Find(nameof(RankingBase))!.Get<RankingBase>()!.RankVote;
        game.WaitUntil(() => vote.IsOpen && vote.IsListStandingBy);
        game.Play(2);
        return vote;
    }

    /// <summary>Opens the standings from the contest's voting and waits for their ranks.</summary>
    internal static void OpenStandings(TestGame game)
    {
        game.Tap("button_371");
        game.WaitForText("現在の順位");
        game.WaitUntil(() => game.Shows("位"));
        game.Play(1);
    }

    internal static void Reload(TestGame game, RankingVote vote, string button)
    {
        game.Tap(button);

        // A page of the device is built within the frames of the tap; a load takes its answers longer.
        game.Play(3);
        game.WaitUntil(() => vote.IsListStandingBy);
        game.Play(2);
    }
}
