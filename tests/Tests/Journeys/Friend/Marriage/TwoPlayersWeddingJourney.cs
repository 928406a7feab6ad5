using Wendra.Game.Friend.Marriage;

namespace Wendra.Tests.Journeys.Friend.Marriage;

/// <summary>Two people at installations of their own who marry each other in one village, and part again.</summary>
public sealed class TwoPlayersWeddingJourney
{
    [Fact]
    public void One_proposes_the_other_says_yes_both_see_the_wedding_and_the_divorce_that_one_asks_the_other_accepts()
    {
        using var host = TestGame.Hosting();
        using var other = OtherPlayer.Newcomers(host, out var first, out var second);
        Propose(host, first, second);

        other.Do(game =>
        {
            SayYes(game);
            WeddingJourney.SkipToResult(game);
            game.Screenshot("two-players-wedding-result");
            game.TapEach("友達", "OK");
            game.WaitForText("友達リスト");
        });
        Assert.Equal(host.Server.Setup.Player(first).CoupleIdx, host.Server.Setup.Player(second).CoupleIdx);

        // The proposer learns of the wedding from the friend list, and goes on to the couple farm.
        host.TapEach("牧場");
        host.WaitForFarm();
        host.Tap("婚活");
        WeddingJourney.SkipToResult(host);
        host.TapEach("button_137", "OK");
        host.WaitForFarm();
        Assert.Equal(FarmType.Couple, host.Farm.Kind.Type);

        host.Server.Setup.Run(world => Assert.Equal(0, Divorce.Apply(world, world.Player(first))));
        other.Do(game =>
        {
            game.TapEach("メニュー", "btn_menu_014");
            game.WaitForText("離婚申請を承認しますか？");
            game.Play(1.5);
            game.Screenshot("two-players-divorce-asked");
            game.Tap("はい");
            game.WaitForText("離婚申請を受け入れました");
            game.WaitForText("離婚が成立しました");
            game.Tap("婚活する");
            game.WaitUntil(() => GameData.Navigation.FriendKind == FriendKind.Search);
        });
        Assert.Equal((-1, -1), (host.Server.Setup.Player(first).CoupleIdx, host.Server.Setup.Player(second).CoupleIdx));

        host.TapEach("メニュー", "btn_menu_006");
        host.WaitForText("離婚が成立しました");
        host.Play(1.5);
        host.Screenshot("two-players-divorce-enacted");
        host.Tap("婚活する");
        host.WaitForScene(SceneName.Friend);
        host.WaitUntil(() => GameData.Navigation.FriendKind == FriendKind.Search);
    }

    /// <summary>
    /// The one who says yes quits the game while their wedding plays. The marriage stands, and at their next look at
    /// the friend list the wedding, its result and the marriage level that it brought come again, once, and add
    /// nothing.
    /// </summary>
    [Fact]
    public void One_who_quits_during_their_own_wedding_sees_it_once_at_the_next_look_and_gains_nothing_twice()
    {
        using var host = TestGame.Hosting();
        using var other = OtherPlayer.Newcomers(host, out var first, out var second);
        Propose(host, first, second);
        // The wedding's points take her to the next marriage level.
        host.Server.Setup.Run(world => world.Player(second).MarriageExp = 50);

        other.Do(game =>
        {
            SayYes(game);
            game.WaitUntil(() => game.CanTap("button_227"), what: "the ceremony");
            var married = Figures(game, second);
            Assert.Equal((7, 30L), (married.Level, married.Exp));
            game.RestartAtFarm();
            Assert.NotEqual(-1, game.Server.Setup.Player(second).CoupleIdx);

            game.Tap("婚活");
            WeddingJourney.SkipToResult(game);
            game.Screenshot("wedding-seen-after-quitting");
            Assert.True(game.Shows("カップル牧場が誕生しました"));
            Assert.True(game.Shows("をゲットしました"), "The result does not tell of the gifts.");
            game.Tap("button_295");
            game.WaitForText("いちばんさんと\n結婚できたことを\nみんなに自慢しましょう！");
            game.Tap("OK");
            game.WaitForText("婚活レベルが7になりました");
            game.Tap("OK");
            game.WaitForText("友達リスト");
            game.Play(2);
            Assert.DoesNotContain(game.Stage.FindAll<WeddingShow>(), show => show.IsOpen);
            Assert.Equal(married, Figures(game, second));

            // Seen to its end, it is not told again, neither on the list nor after another start.
            game.RestartAtFarm();
            FriendListJourney.OpenFriends(game);
            game.Play(2);
            Assert.DoesNotContain(game.Stage.FindAll<WeddingShow>(), show => show.IsOpen);
            Assert.False(game.Shows("婚活レベルが7になりました"));
            Assert.Equal(1, game.Wire.Count("friend.attend_wedding"));
            Assert.Equal(married, Figures(game, second));
        });
    }

    /// <summary>Two newcomers close enough to marry; the first proposes to the second.</summary>
    private static void Propose(TestGame host, int first, int second)
    {
        host.Server.Setup.Run(world =>
        {
            var (one, two) = (world.Player(first), world.Player(second));
            one.MarriageLevel = two.MarriageLevel = 6;
            Friendship.Begin(world, one, two).Points = 600;
        });

        ProposalJourney.OpenFriendsPastTheNotice(host, then: "にばん", notice: "にばんさんと\nずいぶん仲がいいね！");
        UserCardJourney.OpenCard(host, "にばん");
        host.TapEach("プロポーズ", "はい");
        host.WaitForText("プロポーズ状況はプロポーズリストから確認できます");
    }

    /// <summary>The one proposed to says yes, which starts their wedding.</summary>
    private static void SayYes(TestGame game)
    {
        // The one who is asked is not advised to ask.
        ProposalJourney.OpenFriendsPastTheNotice(game, then: "button_289");
        game.Tap("button_289");
        game.WaitForText("1人からプロポーズされています");
        game.TapEach("いちばん", "返事をする", "はい");
    }

    /// <summary>The player's marriage level and points, and the goods and money that they hold.</summary>
    private static (int Level, long Exp, long Money, long Goods) Figures(TestGame game, int playerId) =>
        game.Server.Setup.Run(world =>
        {
            var player = world.Player(playerId);
            var goods = world.Db.Number($"SELECT SUM(count) FROM possessions WHERE player_id = {playerId}");
            return (player.MarriageLevel, player.MarriageExp, player.Money, goods);
        });
}
