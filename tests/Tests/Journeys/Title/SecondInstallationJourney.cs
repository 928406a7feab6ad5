/*
 * Registers one player on a hosting game and another through OtherPlayer, then finds both names in
 * the host's database, which shows that the two share one server.
 */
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

        using (var second = new OtherPlayer(host))
            second.Do(guest => guest.Register("にばん"));

        // ToList completes the query inside Run, so only finished names leave the world.
        var names = host.Server.Setup.Run(world => world.Db.All<StoredPlayer>().Select(player => player.Name).ToList());
        Assert.Contains("いちばん", names);
        Assert.Contains("にばん", names);
    }
}
