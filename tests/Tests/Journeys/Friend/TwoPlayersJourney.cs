/*
 * Runs two game clients in turn against one local server and takes them from strangers to friends
 * who visit each other. The host sends the request, the other player accepts it, and only then can
 * either give a present or visit, so the steps depend on their order. Each helper takes the client
 * to act on, and both sides run the same present and visit steps.
 */
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>Two people, each at an installation of their own, who play in one village.</summary>
public sealed class TwoPlayersJourney
{
    [Fact]
    public void One_finds_the_other_by_code_they_become_friends_give_presents_and_visit_each_others_farms()
    {
        using var host = TestGame.Hosting();
        host.InstallPlayer("いちばん");
        // Read before the other player installs: the same property is read again below for the
        // second player's id.
        var first = host.Server.Setup.PlayerId;
        // GivePresent picks Cell0, so each player needs something to give beforehand.
        host.Server.Setup.Give(ServerItem.CropS, Tomato, 1, first);
        host.EnterFarm();
        using var other = new OtherPlayer(host);
        other.Do(game =>
        {
            game.InstallPlayer("にばん", sex: Sex.Woman);
            game.EnterFarm();
        });
        var second = host.Server.Setup.PlayerId;
        host.Server.Setup.Give(ServerItem.Crop, Turnip, 1, second);

        host.WaitForFarm();
        host.TapEach("婚活", "友達候補", "検索条件", "plateId");
        host.Type($"{second}");
        host.Tap("IDや名前で検索");
        host.WaitForText("1 / 1");
        host.Play(1);
        host.Screenshot("two-players-found");
        host.TapEach("にばん", "友達申請", "はい");
        host.WaitForText("友達申請しました。OKをもらえると友達リストに追加されます");

        other.Do(game =>
        {
            game.WaitForFarm();
            game.TapEach("婚活", "申請確認");
            game.WaitForText("1件の友達申請があります");
            game.TapEach("いちばん", "申請に返事", "はい");
            game.WaitForText("友達リストに追加されました");
            GivePresent(game, "いちばん");
        });

        // Opened only after the acceptance, as the list must count the new friend to reach seven.
        host.Tap("友達");
        GivePresent(host, "にばん");
        Assert.Equal((1, 1), host.Server.Setup.Run(world =>
            (Waiting(world, from: second, to: first), Waiting(world, from: first, to: second))));

        Visit(host, "にばん", second);
        host.Screenshot("two-players-visit");
        // The second player is still on the friend list that the present led back to.
        other.Do(game =>
        {
            Visit(game, "いちばん", first);
            game.Screenshot("two-players-visited");
        });
    }

    /// <summary>
    /// Expects the friend list to be showing or on its way, and ends on it again, which lets Visit
    /// follow directly.
    /// </summary>
    private static void GivePresent(TestGame game, string friend)
    {
        WaitForList(game);
        game.TapEach(friend, "button_270");
        game.WaitForText($"{friend}さんに\n何を贈りますか？");
        game.TapEach("Cell0", "はい");
        game.WaitForText($"{friend}さんにプレゼントを贈りました");
        WaitForList(game);
        game.Screenshot($"two-players-present-to-{(friend == "いちばん" ? "first" : "second")}");
    }

    /// <summary>The friend list of six residents and the other player, loaded anew.</summary>
    private static void WaitForList(TestGame game)
    {
        game.WaitForText("(7 / 50人)");
        game.Play(1);
    }

    private static void Visit(TestGame game, string friend, int friendId)
    {
        WaitForList(game);
        game.TapEach(friend, "牧場を手伝う");
        game.WaitForScene(Wendra.Game.App.Scenes.SceneName.MainFarm);
        game.WaitForFarm();
        game.WaitForText($"{friend}の牧場");
        // The farm type alone would also fit a resident's farm, so the owner's id is checked with
        // it.
        Assert.Equal((FarmType.Friend, friendId), (game.Farm.Kind.Type, GameData.Navigation.SelectUserId));
    }

    /// <summary>
    /// Counts only presents not yet received, so one gift each way gives (1, 1).
    /// </summary>
    private static int Waiting(LocalServer.World world, int from, int to) =>
        world.Db.Where<Present>($"sender_id = {from} AND recipient_id = {to} AND NOT received").Count;
}
