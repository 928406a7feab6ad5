using Wendra.Harness;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>The card of a friend and the player's own.</summary>
public sealed class UserCardJourney
{
    [Fact]
    public void A_friend_is_liked_once_a_day()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        OpenCard(game, "こむぎ");
        game.Screenshot("user-card");
        game.Tap("グッド");
        game.WaitForText("アバターをグッドしました\n婚活ポイント 1、好感度 1UP！");
        game.WaitUntil(() => !game.CanTap("グッド"));
        Assert.True(game.Shows("1"));
        game.Screenshot("user-card-liked");
        game.Tap("OK");
        game.WaitUntil(() => !game.Shows("パンを焼くのが好きです。コムギ畑、見に来てね♪"));

        OpenCard(game, "こむぎ");
        Assert.False(game.CanTap("グッド"));
        game.Tap("OK");

        game.Advance(TimeSpan.FromDays(1));
        OpenCard(game, "こむぎ");
        game.Locate("グッド");
    }

    [Fact]
    public void The_own_greeting_is_written_on_the_card_and_kept()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        OpenCard(game, "テスト");
        game.Tap("CommentTapObj");
        game.Type("畑仕事が大好きです！");
        game.WaitForText("畑仕事が大好きです！");
        game.Screenshot("user-card-own");

        game.Restart();
        game.EnterFarm();
        FriendListJourney.OpenFriends(game);
        game.Locate("畑仕事が大好きです");
        OpenCard(game, "テスト");
        game.WaitForText("畑仕事が大好きです！");
    }

    internal static void OpenCard(TestGame game, string name)
    {
        game.Tap(name);
        game.Locate("プロフィール");
    }
}
