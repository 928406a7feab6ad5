using Wendra.Harness.Window;
using Wendra.Tests.Window;

namespace Wendra.Tests.Faults;

/// <summary>The real program is killed outright while a window of the farm's arrival shows.</summary>
[Collection(Sweep.Collection)]
public sealed class ArrivalKillTests
{
    private const long Takings = 480;

    /// <summary>
    /// Killed while the spouse's takings show on the couple farm, the program celebrates the couple level that they
    /// raised when it comes back there, once; the takings are neither told nor paid again.
    /// </summary>
    [DisplayFact]
    public void Killed_at_the_spouses_takings_it_celebrates_their_level_on_return_once()
    {
        var (files, playerId, moneyBefore) = Prepare();
        using var start = files;
        using var desktop = new VirtualDesktop();
        Killing.PlayAndKill(start, desktop, (window, guide) =>
        {
            window.ClickStart(guide);
            guide.WaitForFarm();
            window.Click(guide, "カップル牧場");
            window.WaitToShow(guide, $"{Takings}マリーを獲得しました。");
            return 0;
        });

        using var game = TestGame.OnCopyOf(desktop);
        var (takingsShown, levelsShown) = (false, 0);
        game.Stepped += () => takingsShown |= game.Shows("牧場作業を行いました。");
        game.EnterFarm();
        game.WaitForFarm();
        game.Tap("カップル牧場");
        game.WaitForText("カップルレベルが3に");
        game.Tap("OK");
        game.WaitForFarm();

        game.Stepped += () => levelsShown += game.Shows("カップルレベルが上がりました！") ? 1 : 0;
        game.RestartAtFarm();
        game.Tap("カップル牧場");
        game.WaitForFarm();
        Assert.False(takingsShown, "The takings that had shown before the kill showed again.");
        Assert.Equal(0, levelsShown);
        Assert.Equal(moneyBefore + Takings, game.Server.Setup.Player(playerId).Money);
    }

    /// <summary>
    /// A player married to another player, who does no work meanwhile as a resident would, with takings saved up that
    /// raised the couple from level 2 to 3. The newer player stands last, so the player is named by id.
    /// </summary>
    private static (SavedFiles Files, int PlayerId, long Money) Prepare()
    {
        var (playerId, money) = (0, 0L);
        var files = Killing.Prepare(game =>
        {
            var setup = game.Server.Setup;
            game.InstallPlayer();
            playerId = setup.PlayerId;
            setup.Marry(setup.RegisterPlayers(1, _ => "はなこ")[0].Id, playerId);
            setup.Run(world =>
            {
                world.Db.All<Couple>().Last().Level = 3;
                var savings = SpouseSavings.Of(world.Db, playerId);
                (savings.Money, savings.CoupleLevelBefore) = (Takings, 2);
            });
            game.EnterFarm();
            game.WaitForFarm();
            money = setup.Player(playerId).Money;
        });
        return (files, playerId, money);
    }
}
