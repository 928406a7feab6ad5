using Wendra.Game.Data.Enums;
using Wendra.Harness;
using Wendra.LocalServer.Friends;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>Two people, each at an installation of their own, who play in one village.</summary>
public sealed class TwoPlayersJourney
{
    [Fact]
    public void Two_friends_visit_each_others_farms()
    {
        using var host = TestGame.Hosting();
        host.InstallPlayer("いちばん");
        host.EnterFarm();
        var first = host.Server.Setup.PlayerId;
        using var other = new OtherPlayer(host);
        other.Do(game =>
        {
            game.InstallPlayer("にばん");
            game.EnterFarm();
        });
        var second = host.Server.Setup.PlayerId;
        host.Server.Setup.Run(world =>
            Friendship.Begin(world, world.Player(first), world.Player(second)).Points = 5000);

        other.Do(game =>
        {
            game.Tap("おでかけ");
            game.TapToNextFarm($"Face{first}");
            game.WaitForText("いちばん");
            Assert.Equal((FarmType.Friend, first), (game.Farm.Kind.Type, GameData.m_selectUserId));
        });
        host.Tap("おでかけ");
        host.TapToNextFarm($"Face{second}");
        host.WaitForText("にばん");
        host.Screenshot("two-players-visit");
    }
}
