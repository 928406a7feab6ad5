/*
 * Drives a test game on a visited farm through sending a contest yell, checking the windows shown,
 * the sounds played and the requests that reach the server. Each test starts from Visiting, which
 * fixes the player's level, since level 10 may send yells and level 9 may not. Some tests tap the
 * farm's own button, while others open the confirmation directly through OpenConfirm. Heard wraps
 * a tap to collect the sounds it sets off.
 */
namespace Wendra.Tests.Journeys.Farm.Shows;

/// <summary>Cheering another farm on during a contest.</summary>
public sealed class YellJourney
{
    [Fact]
    public void A_beginner_is_told_from_which_level_yells_can_be_sent()
    {
        using var game = Visiting(FarmType.Friend, Neighbour, level: 9);
        ServerEnvironment.Chosen.Stage = ServerStage.Develop;
        game.Tap("button_216");
        Assert.Contains("OnPush flg(True) : 0", game.Logged);
        game.Locate("OK");
        game.Screenshot("yell-beginner");
        // Level 9 is one short, so the window names level 10 and offers no はい to confirm with.
        Assert.True(game.Shows("牧場レベル10以上で") && !game.Shows("はい"));
        Assert.Empty(Heard(game, () => game.Tap("OK")));
        game.Locate("button_216");
        Assert.Equal(0, game.Wire.Count("contest.vote"));
    }

    /// <summary>
    /// The expected phrases tell the two wordings apart: "さんは" does not occur within "さんカップルは", so
    /// neither row passes on the other's text.
    /// </summary>
    [Theory]
    [InlineData(FarmType.Friend, Neighbour, "この人に", "さんは")]
    [InlineData(FarmType.Couple, MarriedNeighbour, "このカップルに", "さんカップルは")]
    public void A_confirmed_yell_is_thanked_for(FarmType type, int owner, string target, string receiver)
    {
        using var game = Visiting(type, owner, level: 10);
        OpenConfirm(game);
        game.Locate("はい");
        game.Screenshot($"yell-confirm-{type}");
        Assert.True(game.Shows(target));
        Assert.Equal(["ok"], Heard(game, () => game.Tap("はい")));
        game.WaitForText("あと9回エールが送れます！");
        game.Play(4);
        game.Screenshot($"yell-result-{type}");
        Assert.True(game.Shows(receiver) && game.Shows("10マリー") && game.Shows("ありがとう"));
        game.Tap("OK");
        game.WaitForText("残り9回");
    }

    /// <summary>The answer comes before the second tap of a double tap, which must not spend a second yell.</summary>
    [Fact]
    public void A_double_tap_on_the_yell_button_sends_one_yell()
    {
        using var game = Visiting(FarmType.Friend, Neighbour, level: 10);
        // The position is located once, so both taps land on the same spot whatever the first one
        // opens.
        game.DoubleTapAt(game.Locate("button_216"));
        game.WaitForText("残り9回");
        game.WaitForFarm();
        Assert.Equal(1, game.Wire.Count("contest.vote"));
        Assert.True(game.Shows("残り9回"));

        // A yell given on purpose after the first is sent.
        game.Play(1);
        game.Tap("button_216");
        game.WaitForText("残り8回");
        Assert.Equal(2, game.Wire.Count("contest.vote"));
    }

    [Fact]
    public void A_couple_without_a_wife_still_thanks_for_a_yell()
    {
        using var game = Visiting(FarmType.Couple, MarriedNeighbour, level: 10);
        // Changes the client's loaded owners before the window opens, leaving no wife among them
        // when the thanks are worded.
        game.Farm.Page.FarmOwnerList.ForEach(owner => owner.Part = CoupleRole.Husband);
        OpenConfirm(game);
        game.Tap("はい");
        game.WaitForText("さんカップルは");
        game.Tap("OK");
        game.WaitForFarm();
    }

    [Fact]
    public void Yells_are_refilled_only_for_a_player_who_has_the_diamonds()
    {
        using var game = Visiting(FarmType.Friend, Neighbour, level: 10);
        var setup = game.Server.Setup;
        var player = setup.Player();
        // As many entries as a day has yells use up the allowance, so the recovery button can be
        // tapped after the reload.
        setup.Run(world => Ballot.Today(world, Contest.SingleFarms, player).Yelled = new int[Ballot.YellsPerDay]);
        AskWith(diamonds: 0);
        game.Screenshot("yell-recover");
        game.Tap("はい");
        game.WaitForText("ダイヤが足りません");
        // The bar's own way back makes no sound.
        Assert.Empty(Heard(game, () => game.Tap("いいえ")));
        Assert.Equal(0, game.Wire.Count("contest.buy_ticket"));

        AskWith(diamonds: 1);
        game.Tap("はい");
        game.WaitForText("エールを回復しました");
        game.WaitForText("残り10回");
        game.WaitForFarm();
        // One diamond held and none left: the refill costs exactly one.
        Assert.Equal(0, setup.Player().Gold);

        // Reloads after the server-side edit so that the client sees the new balance, and ends
        // with the question open and unanswered.
        void AskWith(int diamonds)
        {
            setup.Edit(edited => edited.Gold = diamonds);
            game.ReloadFarm();
            game.Tap("yellRecoverBtn");
            game.Locate("はい");
        }
    }

    /// <summary>The sound effects that an action plays, by name.</summary>
    private static string[] Heard(TestGame game, Action action)
    {
        // Only sounds added before the action returns are counted; later ones are missed.
        var before = game.Desktop.Sounds.Count;
        action();
        return [.. game.Desktop.Sounds.Skip(before).Select(Path.GetFileName).OfType<string>()];
    }

    private static void OpenConfirm(TestGame game)
    {
        // The main GUI is disabled here and enabled again by the callback handed to the window.
        game.Farm.DisableMainGui();
        game.Farm.Yells.Confirm.Show(game.Farm.YellAim, () => game.Farm.EnableMainGui());
    }

    private static TestGame Visiting(FarmType type, int owner, int level)
    {
        var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = level));
        game.WaitForFarm();
        game.Visit(type, owner);
        return game;
    }
}
