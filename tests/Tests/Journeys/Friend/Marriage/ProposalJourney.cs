using Wendra.Game.Friend.Marriage;
using Wendra.Game.Ranking;
using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Players;
using Wendra.Tests.Journeys.Home;
using Wendra.Tests.Journeys.Ranking;

namespace Wendra.Tests.Journeys.Friend.Marriage;

/// <summary>A proposal from the user card: sent, withdrawn, sent again and answered by a resident.</summary>
public sealed class ProposalJourney
{
    internal const int Komugi = 1;

    [Fact]
    public void A_proposal_to_a_resident_is_withdrawn_then_sent_again_and_accepted_later()
    {
        using var game = TestGame.AtFarm(CloseToKomugi);
        OpenFriendsPastTheHint(game);
        UserCardJourney.OpenCard(game, "こむぎ");
        game.Tap("プロポーズ");
        game.Locate("こむぎさんに\nプロポーズしますか？");
        game.Play(1.5);
        game.Screenshot("propose-invite");
        game.Tap("はい");
        game.WaitForText("プロポーズ状況はプロポーズリストから確認できます");
        game.WaitForText("友達リスト");
        Assert.NotNull(game.Server.Setup.Run(world => Proposal.SentBy(world, world.Player(PlayerId(game)))));

        UserCardJourney.OpenCard(game, "こむぎ");
        game.Tap("取り下げ");
        game.Locate("プロポーズをキャンセルしますか？");
        game.Play(1.5);
        Assert.False(game.StatusButtonsLive, "The card handed the bar over.");
        game.Screenshot("propose-withdraw");
        Assert.True(game.Shows("−プロポーズキャンセル確認−"));
        Assert.True(game.Shows("返答期限 23時間59分") || game.Shows("返答期限 24時間00分"));
        Assert.False(game.Shows("離婚歴や離婚ボーナスは発生しません"));
        game.Tap("はい");
        game.WaitForText("プロポーズを取り下げました");
        Assert.Null(game.Server.Setup.Run(world => Proposal.SentBy(world, world.Player(PlayerId(game)))));

        game.WaitForText("友達リスト");
        UserCardJourney.OpenCard(game, "こむぎ");
        game.Tap("プロポーズ");
        game.Play(1.5);
        game.Tap("はい");
        game.WaitForText("プロポーズ状況はプロポーズリストから確認できます");
        game.Advance(MarriageMoves.AnsweredWithin + TimeSpan.FromMinutes(5));
        // The village's seed has こむぎ say yes.
        Assert.NotEqual(-1, game.Server.Setup.Player(PlayerId(game)).CoupleIdx);
        // The friend list tells the proposer of the wedding once.
        game.Tap("牧場");
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitUntil(() => game.Wire.Sent.Any(sent => sent.Name == "friend.attend_wedding"));
        WeddingJourney.SkipToResult(game);
        game.Tap("友達");
        game.Tap("OK");
        game.WaitForText("友達リスト");
        game.Play(2);
        Assert.Single(game.Wire.Sent, sent => sent.Name == "friend.attend_wedding");
    }

    private static int PlayerId(TestGame game) => UserData.User.Id;

    [Theory]
    [InlineData(599, 6, "好感度600で\nプロポーズできます")]
    [InlineData(600, 5, "婚活Lv6で\nプロポーズできます")]
    [InlineData(599, 5, "好感度600で\nプロポーズできます")]
    [InlineData(600, 6, null)]
    public void A_greyed_proposal_on_the_card_says_what_it_waits_for(int friendship, int level, string? waits)
    {
        using var game = TestGame.AtFarm(setup =>
        {
            CloseToKomugi(setup);
            setup.Edit(player => player.MarriageLevel = level);
            var me = setup.PlayerId;
            setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(Komugi))!.Points = friendship);
        });
        game.WaitForFarm();
        game.Tap("婚活");
        if (friendship >= 600)
            game.Tap("OK");
        game.WaitUntil(() => game.CanTap("こむぎ"));
        UserCardJourney.OpenCard(game, "こむぎ");
        game.Play(1);
        game.Screenshot($"user-card-propose-{friendship}-{level}");
        if (waits is not null)
        {
            Assert.True(game.Shows(waits));
            return;
        }

        Assert.False(game.Shows("プロポーズできます"));
        game.Tap("プロポーズ");
        game.Locate("こむぎさんに\nプロポーズしますか？");
    }

    /// <summary>
    /// The answer's back button leaves the proposal waiting; its refusal tells so and lists the received proposals
    /// again, now without it.
    /// </summary>
    [Fact]
    public void A_residents_proposal_is_left_for_later_then_refused_from_the_proposal_list()
    {
        using var game = TestGame.AtFarm(KomugiProposes);
        OpenReceivedProposals(game);
        game.TapEach("こむぎ", "返事をする");
        game.Locate("こむぎさんの\nプロポーズをOKしますか？");
        game.Play(1.5);
        game.Screenshot("propose-answer");
        Assert.True(game.Shows(ProposalPopup.EarlyDivorce));
        Assert.True(game.Shows("23時間59分") || game.Shows("24時間00分"));

        game.Tap("button_030");
        game.WaitUntil(() => !game.Shows("こむぎさんの\nプロポーズをOKしますか？"), what: "the answer to go");
        Assert.DoesNotContain(game.Wire.Sent, sent => sent.Name == "friend.reply_proposal");

        game.TapEach("こむぎ", "返事をする", "button_031");
        game.WaitForText("こむぎのプロポーズを断りました");
        Assert.Equal("0", game.Wire.Sent.Single(sent => sent.Name == "friend.reply_proposal").Fields["reply"]);
        game.WaitForText("プロポーズの申請がありません\nまずは友達と仲良くなろう！");
        Assert.Equal(FriendKind.ProposeList, GameData.Navigation.FriendKind);
        Assert.Equal(-1, game.Server.Setup.Player(PlayerId(game)).CoupleIdx);
    }

    /// <summary>
    /// The tabs and the count line turn with the rows: a refused list keeps them on the received proposals behind the
    /// error, the scene then starts afresh on the friend list, and the sent tab, once listed, turns them.
    /// </summary>
    [Fact]
    public void A_refused_proposal_tab_leaves_the_tabs_and_the_count_on_the_rows_shown()
    {
        using var game = TestGame.AtFarm(KomugiProposes);
        OpenReceivedProposals(game);
        SearchJourney.AssertTabs(0, 1);

        game.Server.Setup.RefuseNext("friend.proposal_list", 2);
        game.Tap("tab_066");
        game.WaitForText("プロポーズリスト取得エラーが発生しました");
        SearchJourney.AssertTabs(0, 1);
        Assert.True(game.Shows("1人からプロポーズされています"));
        Assert.True(game.Shows("こむぎ"));
        game.Tap("OK");
        game.WaitForText("友達リスト");

        game.Tap("button_289");
        game.WaitForText("1人からプロポーズされています");
        SearchJourney.AssertTabs(0, 1);
        game.Tap("tab_066");
        game.WaitForText("プロポーズの申請を送っていません\nまずは友達と仲良くなろう！");
        SearchJourney.AssertTabs(1, 0);
        Assert.False(game.Shows("人からプロポーズされています"));
        // No proposal of the player's is no page of it.
        Assert.True(game.Shows("0 / 0"));
    }

    /// <summary>
    /// The page is kept across the tabs where the other list has it: the one proposal of the player's has a page of
    /// its own, whichever page of the received ones was shown.
    /// </summary>
    [Fact]
    public void The_sent_tab_after_the_second_page_of_received_proposals_shows_its_one_page()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            ProposingToKomugi(setup);
            var me = setup.PlayerId;
            setup.Run(world =>
            {
                var player = world.Player(me);
                // One more than the twenty of a page.
                for (var suitor = 0; suitor < 21; suitor++)
                {
                    var from = Registration.Register(world, $"求婚{suitor}", Sex.Woman, new DateOnly(2000, 1, 1));
                    (from.InTutorial, from.MarriageLevel) = (false, 6);
                    Friendship.Begin(world, player, from).Points = 600;
                    Assert.Equal(0, Proposal.Send(world, from, player));
                }
            });
        });
        OpenFriendsPastTheNotice(game, then: "button_289");
        game.Tap("button_289");
        game.WaitForText("21人からプロポーズされています");
        game.WaitForText("1 / 2");
        game.Tap("button_260");
        game.WaitForText("2 / 2");
        game.Screenshot("proposals-received");

        game.Tap("tab_066");
        game.WaitForText("1件のプロポーズ中です");
        game.WaitForText("1 / 1");
        Assert.True(game.Shows("こむぎ"));
        game.Screenshot("proposals-sent");
        game.Tap("tab_065");
        game.WaitForText("1 / 2");
        Assert.Equal("0", game.Wire.Sent.Last(sent => sent.Name == "friend.proposal_list").Fields["p"]);
    }

    [Fact]
    public void A_refused_proposal_from_the_profile_shows_the_profile_again()
    {
        using var game = TestGame.AtFarm(CloseToKomugi);
        game.WaitForFarm();
        game.Tap("婚活");
        game.Tap("OK");
        ProfileJourney.OpenFriendProfile(game, "こむぎ", fromFarm: false);
        game.Server.Setup.RefuseNext("friend.propose", 4);
        game.TapEach("propApplyBtn", "はい");
        game.WaitForText("婚活レベルが足りません");
        game.Tap("OK");
        ProfileJourney.WaitForPage(game);
        Assert.Equal(SceneName.MyHome, game.Scene);
        game.Locate("propApplyBtn");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_proposal_from_a_contest_s_card_keeps_the_contest_on_its_filter_sent_or_refused(bool refused)
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.MarriageLevel = 6));
        var vote = ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        var bride = vote.Entrants.Entrants
            .First(user => user.Sex == Gender.Woman && user.CoupleIndex < 0);
        game.Server.Setup.Befriend(bride.UserId);
        var me = game.Server.Setup.PlayerId;
        game.Server.Setup.Run(world =>
            Friendship.Between(world, world.Player(me), world.Player(bride.UserId))!.Points = 600);
        ContestJourney.Reload(game, vote, "button_cnt_002");
        Assert.Equal(VoteFilterKind.Friend, vote.Entrants.Filter);

        game.Tap($"Name{bride.UserId}");
        if (refused)
            game.Server.Setup.RefuseNext("friend.propose", 4);
        var rankings = game.Wire.Count("ranking.list");
        var friends = game.Wire.Count("friend.list");
        game.TapEach("プロポーズ", "はい");
        if (refused)
        {
            game.WaitForText("婚活レベルが足りません");
            game.Tap("OK");
        }
        else
        {
            game.WaitForText("プロポーズ状況はプロポーズリストから確認できます");
        }

        // The friends and the player's marriage are read again, and the entrants of the filter the player chose.
        game.WaitUntil(() => game.Wire.Count("friend.list") > friends && vote.IsOpen && vote.IsListStandingBy);
        Assert.Equal(SceneName.Ranking, game.Scene);
        Assert.Equal(VoteFilterKind.Friend, vote.Entrants.Filter);
        Assert.Equal(rankings, game.Wire.Count("ranking.list"));
        Assert.True(game.Shows("参加している友達です。"));
        if (refused)
            return;

        // Withdrawn from the same card, the proposal leaves the contest on its filter too.
        game.Play(2);
        game.Tap($"Name{bride.UserId}");
        game.TapEach("取り下げ", "はい");
        game.WaitForText("プロポーズを取り下げました");
        game.WaitUntil(() => game.Wire.Count("friend.list") > friends + 1 && vote.IsListStandingBy);
        Assert.Equal(VoteFilterKind.Friend, vote.Entrants.Filter);
        Assert.Equal(rankings, game.Wire.Count("ranking.list"));
    }

    [Fact]
    public void A_refused_friend_request_from_a_contest_s_card_only_takes_its_pop_up_away()
    {
        using var game = TestGame.AtFarm();
        var vote = ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        var me = game.Server.Setup.PlayerId;
        var stranger = vote.Entrants.Entrants.First(user => user.UserId != me);
        game.Tap($"Name{stranger.UserId}");
        game.Server.Setup.RefuseNext("friend.request", 2);
        game.TapEach("button_312", "はい");
        game.WaitForText("相手からブラックリストに登録されています");
        game.Tap("OK");
        game.Play(2);
        var shown = SceneObject.Find(nameof(RankingBase))!.Get<RankingBase>()!.RankVote;
        Assert.True(shown == vote && vote.IsOpen, "The contest stays as it stood.");
        Assert.False(game.Shows("−友達申請確認−"));
    }

    internal static void CloseToKomugi(ServerSetup setup)
    {
        setup.Edit(player => player.MarriageLevel = 6);
        var me = setup.PlayerId;
        setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(Komugi))!.Points = 600);
    }

    /// <summary>Opens the friend list from the farm, past its hint that the player and こむぎ are close.</summary>
    internal static void OpenFriendsPastTheHint(TestGame game) =>
        OpenFriendsPastTheNotice(game, then: "こむぎ", notice: "こむぎさんと\nずいぶん仲がいいね！");

    /// <summary>
    /// Opens the friend list from the farm, sees the notice that it opens with if one is named and closes it, and
    /// waits until something on the list can be tapped.
    /// </summary>
    internal static void OpenFriendsPastTheNotice(TestGame game, string then, string? notice = null)
    {
        game.WaitForFarm();
        game.Tap("婚活");
        if (notice is not null)
        {
            game.Locate(notice);
            game.Tap("OK");
        }

        game.WaitUntil(() => game.CanTap(then), what: $"\"{then}\" to tap");
    }

    /// <summary>Opens the proposals received from the farm, where こむぎ's waits.</summary>
    internal static void OpenReceivedProposals(TestGame game)
    {
        OpenFriendsPastTheNotice(game, then: "button_289");
        game.Tap("button_289");
        game.WaitForText("1人からプロポーズされています");
    }

    /// <summary>こむぎ, close to the player and of the level to marry, proposes to the player.</summary>
    internal static void KomugiProposes(ServerSetup setup) => Propose(setup, byKomugi: true);

    /// <summary>The player has proposed to こむぎ, close and of the level to marry, who has not answered yet.</summary>
    internal static void ProposingToKomugi(ServerSetup setup) => Propose(setup, byKomugi: false);

    /// <summary>The player proposes to こむぎ, who answers at once.</summary>
    internal static void KomugiAnswers(ServerSetup setup, bool yes)
    {
        ProposingToKomugi(setup);
        var me = setup.PlayerId;
        setup.Run(world => Assert.Equal(0, Proposal.Answer(world, world.Player(Komugi), world.Player(me), yes, out _)));
    }

    private static void Propose(ServerSetup setup, bool byKomugi)
    {
        CloseToKomugi(setup);
        var me = setup.PlayerId;
        setup.Run(world =>
        {
            var (player, komugi) = (world.Player(me), world.Player(Komugi));
            komugi.MarriageLevel = 6;
            Assert.Equal(0, byKomugi ? Proposal.Send(world, komugi, player) : Proposal.Send(world, player, komugi));
        });
    }
}
