namespace Wendra.Tests.Journeys.Friend.Marriage;

/// <summary>Two people at installations of their own who marry each other in one village, and part again.</summary>
public sealed class TwoPlayersWeddingJourney
{
    [Fact]
    public void One_proposes_the_other_says_yes_both_see_the_wedding_and_the_divorce_that_one_asks_the_other_accepts()
    {
        using var host = TestGame.Hosting();
        using var other = OtherPlayer.Newcomers(host, out var first, out var second);
        host.Server.Setup.Run(world =>
        {
            var (one, two) = (world.Player(first), world.Player(second));
            one.MarriageLevel = two.MarriageLevel = 6;
            Friendship.Begin(world, one, two).Points = 600;
        });

        host.WaitForFarm();
        OpenFriends(host);
        UserCardJourney.OpenCard(host, "にばん");
        host.TapEach("プロポーズ", "はい");
        host.WaitForText("プロポーズ状況はプロポーズリストから確認できます");

        other.Do(game =>
        {
            game.WaitForFarm();
            // The one who is asked is not advised to ask.
            OpenFriends(game, advised: false);
            game.Tap("button_289");
            game.WaitForText("1人からプロポーズされています");
            game.TapEach("いちばん", "返事をする", "はい");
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

    /// <summary>The friend list, past the advice to propose to the other, which a close friend brings.</summary>
    private static void OpenFriends(TestGame game, bool advised = true)
    {
        game.Tap("婚活");
        if (advised)
        {
            game.WaitForText("ずいぶん仲がいいね！");
            game.Tap("OK");
        }

        game.WaitForText("友達リスト");
    }
}
