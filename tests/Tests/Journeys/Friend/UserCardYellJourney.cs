using Wendra.Game.App.Effects;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>The yells of the interior contest, sent from a friend's card in the friend scene.</summary>
public sealed class UserCardYellJourney
{
    [Fact]
    public void A_friend_s_room_gets_a_yell_a_paid_serious_yell_and_a_refill_offer()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => (player.Level, player.Gold) = (10, 3)));
        FriendListJourney.OpenFriends(game);
        UserCardJourney.OpenCard(game, "こむぎ");
        game.Tap("button_216");
        game.WaitForText("残り9");
        game.WaitUntil(() => game.Stage.FindAll<Jump>().Any(heart => heart.Owner.Name == "yellHeart" && heart.JumpNow),
            2, "the heart's hop");
        game.Screenshot("user-card-yell");
        Assert.Equal(1, game.Wire.Count("contest.vote"));
        AssertYellsMatch(game);

        // Diamonds that went since the card was opened: the server refuses, and the card says so and stays.
        game.Server.Setup.Edit(player => player.Gold = 2);
        game.Tap("button_406");
        game.Tap("はい");
        game.WaitForText("ダイヤが足りません");
        Assert.Equal(2, game.Wire.Count("contest.vote"));
        Assert.False(game.Shows("コンテストエール取得エラーが発生しました"));
        Assert.True(game.Shows("残り9"));
        game.Server.Setup.Edit(player => player.Gold = 3);
        game.Tap("OK");
        UserCardJourney.OpenCard(game, "こむぎ");

        game.Tap("button_406");
        game.WaitForText("3ダイヤ消費して\n10回分の本気エールを送ります！");
        game.Screenshot("user-card-serious-yell");
        game.Tap("はい");
        game.WaitUntil(() => game.Wire.Count("contest.vote") == 3 && game.Server.Setup.Player().Gold == 0);
        game.WaitForTextGone("回分の本気エールを送ります！");
        Assert.False(game.StatusButtonsLive, "The status bar's buttons came back over the card after a serious yell.");
        game.Tap("button_406");
        game.Tap("はい");
        game.WaitForText("ダイヤが足りません");
        Assert.True(game.Shows("回分の本気エールを送ります！"));
        game.Tap("いいえ");
        game.WaitForTextGone("回分の本気エールを送ります！");
        Assert.False(game.StatusButtonsLive, "The status bar's buttons came back over the card after a choice not to.");

        var player = game.Server.Setup.Player();
        game.Server.Setup.Run(world => Ballot.Today(world, Contest.Rooms, player).Yelled = new int[Ballot.YellsPerDay]);
        game.Tap("OK");
        UserCardJourney.OpenCard(game, "こむぎ");
        game.WaitForText("残り0");
        game.Play(1);
        game.Screenshot("user-card-yell-refill");
        Assert.False(game.ShowsPicture("button_407") || game.CanTap("button_216"));
        Assert.True(game.ShowsPicture("button_yell_recover"));
        game.Tap("yellRecoverBtn");
        game.WaitForText("エールを\n1ダイヤで\n全回復します");
        Assert.Equal(3, game.Wire.Count("contest.vote"));
    }

    /// <summary>The answer comes before the second tap of a double tap, which must not send a second vote.</summary>
    [Fact]
    public void A_double_tap_on_a_card_s_yell_button_sends_one_yell()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 10));
        FriendListJourney.OpenFriends(game);
        UserCardJourney.OpenCard(game, "こむぎ");
        game.DoubleTapAt(game.Locate("button_216"));
        game.WaitForText("残り9");
        game.Play(1);
        Assert.Equal(1, game.Wire.Count("contest.vote"));
        Assert.True(game.Shows("残り9"));

        // A yell given on purpose after the first is sent.
        game.Tap("button_216");
        game.WaitForText("残り8");
        Assert.Equal(2, game.Wire.Count("contest.vote"));
    }

    /// <summary>
    /// The card's yell and serious yell are drawn from pictures of one size, the yell at 0.8 of it and the serious
    /// yell at 0.85, so that they stand side by side as a pair.
    /// </summary>
    private static void AssertYellsMatch(TestGame game)
    {
        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        Rect Drawn(string name) => quads.Single(quad => quad.Texture.Name.EndsWith(name, StringComparison.Ordinal))
            .Bounds;
        var (yell, serious) = (Drawn("button_216_0"), Drawn("button_406_0"));
        Assert.Equal(0.8f / 0.85f, yell.Width / serious.Width, 0.01f);
        Assert.Equal(0.8f / 0.85f, yell.Height / serious.Height, 0.01f);
    }

    [Fact]
    public void A_yell_that_raises_the_marriage_level_plays_its_jingle_once()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 10));
        FriendListJourney.OpenFriends(game);
        UserCardJourney.OpenCard(game, "こむぎ");
        game.Wire.Rewrite("contest.vote", answer => answer["klevelup"] = new JsonObject { ["klevel"] = 2 });
        var before = game.Desktop.Sounds.Count;
        game.Tap("button_216");
        game.WaitForText("婚活レベルが2になりました");
        Assert.Single(game.Desktop.Sounds.Skip(before), sound => sound.EndsWith("present", StringComparison.Ordinal));
    }

    /// <summary>A yell's flourish on a card plays over the card's room, which its words reach into.</summary>
    [Fact]
    public void A_yell_s_flourish_on_a_card_is_drawn_over_the_card_s_room()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 10));
        FriendListJourney.OpenFriends(game);
        UserCardJourney.OpenCard(game, "こむぎ");
        game.Tap("button_216");
        game.WaitUntil(() => game.Stage.Look().Quads.ToArray().Any(quad => InFlourish(quad.Source.Owner)),
            what: "the flourish");
        game.Screenshot("user-card-yell-flourish");

        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        var room = Array.FindLastIndex(quads, quad => UserCardJourney.IsPicture(quad, "parts_room"));
        var flourish = Array.FindIndex(quads, quad => InFlourish(quad.Source.Owner));
        Assert.True(room >= 0, "The card shows no room.");
        Assert.True(room < flourish, "The card's room is drawn over the yell's flourish.");

        static bool InFlourish(SceneObject? owner) =>
            owner is not null && (owner.Name == nameof(ContestVoteEffect) || InFlourish(owner.Parent));
    }
}
