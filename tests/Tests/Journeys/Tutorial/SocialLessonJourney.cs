using Wendra.Game.App.Scenes;
using Wendra.Game.Data.Enums;
using Wendra.Harness;
using Wendra.LocalServer.Friends;

namespace Wendra.Tests.Journeys.Tutorial;

/// <summary>The lessons with friends, played on made-up users in the tutorial scene.</summary>
public sealed class SocialLessonJourney
{
    private const int Friends = 13;

    [Fact]
    public void The_friend_lesson_ends_with_two_practised_friends_and_one_report_and_no_real_friend()
    {
        using var game = TestGame.AtFarm(setup => setup.OpenQuest(Friends), skipTutorial: false);
        var player = new ArrowFollower(game) { Album = "friend-lesson" };
        var friendsBefore = FriendCount(game);
        player.FollowUntil(() => game.Scene == SceneName.Tutorial && game.Shows("(2 / 5人)"));
        game.Screenshot("friend-lesson-end");
        player.FollowUntil(() => ArrowFollower.Step == TutorialQuestKind.WriteComment);
        Assert.Equal(1, game.Wire.Count("quest.report"));
        Assert.Equal(friendsBefore, FriendCount(game));
    }

    private static int FriendCount(TestGame game)
    {
        var id = game.Server.Setup.PlayerId;
        return game.Server.Setup.Run(world => Friendship.FriendsOf(world, world.Player(id)).Count);
    }
}
