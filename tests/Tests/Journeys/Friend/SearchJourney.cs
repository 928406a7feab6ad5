using Wendra.Harness;
using Wendra.LocalServer.Friends;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>Finding players, asking them to be friends, and the requests both ways.</summary>
public sealed class SearchJourney
{
    private const string Sent = "友達申請しました。OKをもらえると友達リストに追加されます";

    [Fact]
    public void A_player_found_by_code_is_asked_and_the_request_withdrawn()
    {
        var (me, stranger) = (0, 0);
        using var game = TestGame.AtFarm(setup =>
        {
            me = setup.PlayerId;
            setup.CreatePlayer("はなこ", Sex.Woman);
            stranger = setup.PlayerId;
        });
        OpenSearch(game);
        game.Screenshot("friend-search");

        game.Tap("検索条件");
        game.Tap("plateMarriageLevel");
        game.Type("3");
        game.Tap("既婚");
        game.Play(1);
        game.Screenshot("friend-search-entry");
        game.Tap("この条件で検索");
        game.WaitForText("ノゾミ");
        Assert.False(game.Shows("ミオ"));

        game.Tap("検索条件");
        game.Tap("plateID");
        game.Type($"{stranger}");
        game.Tap("IDや名前で検索");
        game.WaitForText("はなこ");
        game.WaitForText("1 / 1");
        Assert.Single(game.Texts, text => text == "はなこ");

        game.Tap("はなこ");
        game.Tap("友達申請");
        game.WaitForText("−友達申請確認−");
        game.Play(1);
        game.Screenshot("friend-apply");
        game.Tap("はい");
        game.WaitForText(Sent);
        Assert.Equal(Relation.Requested, Relate(game, me, stranger));

        game.Tap("申請");
        game.Tap("送った申請");
        game.WaitForText("1件の友達申請中です");
        game.Play(1);
        game.Screenshot("friend-requests-sent");
        game.Tap("はなこ");
        game.Tap("申請取り消し");
        game.WaitForText("−友達申請キャンセル確認−");
        game.Tap("はい");
        game.WaitForText("友達申請はキャンセルされました");
        game.WaitForText("0件の友達申請中です");
        Assert.Equal(Relation.None, Relate(game, me, stranger));
    }

    private static void OpenSearch(TestGame game)
    {
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText("友達リスト");
        game.Tap("友達候補");
        game.WaitForText("1 / 1");
    }

    private static Relation Relate(TestGame game, int me, int other) =>
        game.Server.Setup.Run(world => FriendRequest.RelationOf(world, world.Player(me), world.Player(other)));
}
