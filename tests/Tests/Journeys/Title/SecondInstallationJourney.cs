using System.Runtime.ExceptionServices;
using StoredPlayer = Wendra.LocalServer.Players.Player;

namespace Wendra.Tests.Journeys.Title;

/// <summary>Two installations, each on its own thread, that name one built-in server.</summary>
public sealed class SecondInstallationJourney
{
    [Fact]
    public void A_second_installation_registers_on_a_server_opened_to_others()
    {
        using var host = TestGame.Hosting();
        host.Register("いちばん");

        ExceptionDispatchInfo? failure = null;
        var second = new Thread(() =>
        {
            try
            {
                using var guest = new TestGame(host);
                guest.Register("にばん");
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
        });
        second.Start();
        second.Join();
        failure?.Throw();

        var names = host.Server.Setup.Run(world => world.Db.All<StoredPlayer>().Select(player => player.Name).ToList());
        Assert.Contains("いちばん", names);
        Assert.Contains("にばん", names);
    }
}
