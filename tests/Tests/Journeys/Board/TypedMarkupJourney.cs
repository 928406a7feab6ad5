using Wendra.LocalServer.Boards;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Board;

/// <summary>What another player typed is drawn letter for letter, however much it looks like markup.</summary>
public sealed class TypedMarkupJourney
{
    private const string Greeting = "<size=90>大きく</size>よろしく";
    private const string Post = "<b>太字</b>と<color=#ff0000>赤";

    [Fact]
    public void A_friends_greeting_and_thread_show_their_tags_as_typed()
    {
        using var game = TestGame.AtFarm();
        game.Server.Setup.Run(world =>
        {
            var komugi = world.Player(Neighbour);
            komugi.Comment = Greeting;
            Assert.Equal(0, Posting.PostTopic(world, komugi, komugi, Topic.NoGenre, Post).Code);
        });

        // The tags stay in the words drawn: read as markup, they would have gone.
        FriendListJourney.OpenFriends(game);
        UserCardJourney.OpenCard(game, "こむぎ");
        game.WaitForText(Greeting);
        game.Play(1);
        game.Screenshot("markup-greeting");
        game.Tap("button_268");
        game.WaitForText("こむぎの掲示板");
        game.WaitForText(Post);
        game.Play(1);
        game.Screenshot("markup-board");

        // Held, the post is copied, and the toast quotes it as typed.
        game.Hold(Post, 1);
        game.WaitForText($"{Post}\nをコピーしました");
        game.Screenshot("markup-copied");
        game.WaitForTextGone($"{Post}\nをコピーしました");
        game.Tap(Post);
        game.WaitForText("スレッドを見る");
        Assert.Equal(2, game.Texts.Count(text => text == Post));
        game.Play(1);
        game.Screenshot("markup-thread");
    }
}
