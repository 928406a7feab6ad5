using Wendra.LocalServer.Players;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>The news that waits on the friend list, before it takes touches.</summary>
public sealed class PendingNewsJourney
{
    private const string Advice = "さんと\nずいぶん仲がいいね！";
    private const string Suggested = "ー最近始めた相性の良さそうな人をご紹介しますー\n友達申請をしますか？";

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

    /// <summary>
    /// The newcomer's introduction lets the list go on as it is closed, and says so again once it has slid away: news
    /// that a later load brings still waits for each pop-up to close before the next one rises.
    /// </summary>
    [Fact]
    public void News_of_a_later_load_comes_one_pop_up_at_a_time_after_a_newcomer_was_introduced()
    {
        using var game = SearchJourney.AtFarmWithMioSuggested();
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText(Suggested);
        game.Tap("button_193");
        game.WaitForTextGone(Suggested);
        FriendListJourney.LetNewsGo(game);

        ApplauseAndAdviceWait(game.Server.Setup);
        game.Tap("友達候補");
        game.Tap("button_295");
        game.WaitForText("−祝福拍手−");
        game.Play(2);
        game.Screenshot("friend-news-applause-after-newcomer");
        Assert.False(game.Shows("こむぎ" + Advice), "The advice rose over the applause.");
        game.Tap("はい");
        game.WaitForText("こむぎ" + Advice);
        game.Play(1);
        game.Screenshot("friend-news-advice-after-applause");
    }

    /// <summary>
    /// A friend couple's wedding is told with the wife named first when the first name is the husband's, a friend of
    /// the player's, wherever the list has the wife's row.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_friend_couple_s_wedding_names_the_wife_first_wherever_her_row_stands(bool wifeFirst)
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var couple = game.Server.Setup.Run(world => world.Db.All<Player>().Single(p => p.Name == "ゲンゾウ").CoupleIdx);
        game.Wire.Rewrite("friend.list", answer =>
        {
            var friends = answer["friends"]!.AsArray();
            var wife = friends.Single(row => (string?)row!["name"] == "ウメ")!;
            friends.Remove(wife);
            friends.Insert(wifeFirst ? 0 : friends.Count, wife);
            answer["wedding"] = new JsonObject
            {
                ["couple_idx"] = couple, ["name_0"] = "ゲンゾウ", ["part_0"] = (int)CoupleRole.Husband,
                ["name_1"] = "ウメ", ["part_1"] = (int)CoupleRole.Wife,
            };
        });
        game.Tap("婚活");
        game.WaitForText("−祝福拍手−");
        Assert.True(game.Shows("ウメさんと") && game.Shows("ゲンゾウさんが"), "The husband was named first.");
    }

    /// <summary>
    /// The applause is sent and the advice that follows rises before the applause has gone: the status bar's buttons
    /// stay away until the advice is answered too.
    /// </summary>
    [Fact]
    public void The_status_bar_stays_away_while_news_follows_an_applause()
    {
        using var game = TestGame.AtFarm(ApplauseAndAdviceWait);
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText("−祝福拍手−");
        game.Tap("はい");
        game.WaitForText("こむぎ" + Advice);
        game.WaitForTextGone("−祝福拍手−");
        game.Play(2);
        Assert.False(game.StatusButtonsLive, "The applause brought the status bar's buttons back over the advice.");
        game.Tap("OK");
        game.WaitForTextGone("こむぎ" + Advice);
        game.WaitUntil(() => game.StatusButtonsLive, what: "the status bar's buttons after the news");
    }

    /// <summary>
    /// Other screens read the friend list too (the notices, for the friends' cards): a newcomer put forward waits
    /// for the friend list's introduction all the same, also when the game ended before it.
    /// </summary>
    [Fact]
    public void A_newcomer_put_forward_is_introduced_after_the_notices_read_the_list_and_the_game_ended()
    {
        using var game = SearchJourney.AtFarmWithMioSuggested();
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_010");
        game.Locate("ウェンドラへようこそ！");
        game.Restart();
        game.EnterFarm();
        game.Tap("婚活");
        game.WaitForText(Suggested);
    }

    /// <summary>
    /// The wedding of ゲンゾウ's couple waits for the player's applause, and こむぎ is close enough to be advised of.
    /// </summary>
    private static void ApplauseAndAdviceWait(ServerSetup setup)
    {
        var me = setup.PlayerId;
        setup.Run(world =>
        {
            var player = world.Player(me);
            var komugi = Friendship.FriendsOf(world, player).Single(friend => friend.Name == "こむぎ");
            Friendship.Between(world, player, komugi)!.Points = 700;
            var husband = world.Db.All<Player>().Single(other => other.Name == "ゲンゾウ");
            world.Db.Add(new Wedding { PlayerId = me, CoupleIdx = husband.CoupleIdx, Proposer = husband.Id });
        });
    }
}
