using Wendra.Harness;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>The friend list: its cards, its order and its pages.</summary>
public sealed class FriendListJourney
{
    [Fact]
    public void The_friend_list_opens_from_the_farm()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText("友達リスト");
        game.Play(1);
        game.Screenshot("friend-list");
    }
}
