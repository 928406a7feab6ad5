namespace Wendra.Tests.Journeys.Friend;

/// <summary>The news that waits on the friend list, before it takes touches.</summary>
public sealed class PendingNewsJourney
{
    private const string Advice = "さんと\nずいぶん仲がいいね！";

    [Fact]
    public void Advice_to_propose_comes_for_each_close_friend_once()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world =>
            {
                var close = Friendship.FriendsOf(world, world.Player(me)).Where(f => f.Name is "こむぎ" or "すみれ");
                foreach (var friend in close)
                    Friendship.Between(world, world.Player(me), friend)!.Points = 700;
            });
        });
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText("こむぎ" + Advice);
        game.Locate("OK");
        game.Screenshot("friend-advice");
        game.Tap("OK");
        game.WaitForText("すみれ" + Advice);
        game.Tap("OK");
        game.WaitForTextGone("すみれ" + Advice);
        game.Tap("並び替え");
        game.Tap("キャンセル");

        game.Tap("牧場");
        FriendListJourney.OpenFriends(game);
        game.Play(1);
        Assert.False(game.Shows(Advice));
    }
}
