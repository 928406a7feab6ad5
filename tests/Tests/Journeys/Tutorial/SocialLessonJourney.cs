/*
 * Plays the tutorial lessons on friends, the board and presents, plus one row for quest 12, on a
 * test farm with the lesson's quest already open. An ArrowFollower follows the lesson's arrow
 * until a condition holds; the test then makes the moves that the arrow would not ask for, checks
 * them, and often hands the lead back. Results are read from the texts and buttons on the stage,
 * from the lesson's own component in the scene tree, from the calls recorded on the wire and, for
 * real friends, from the local server's world. A component can be looked up only after the
 * follower has reached its lesson.
 */
using Wendra.Game.Tutorial;

namespace Wendra.Tests.Journeys.Tutorial;

/// <summary>The lessons with friends, played on made-up users in the tutorial scene.</summary>
public sealed class SocialLessonJourney
{
    /// <summary>
    /// Quest numbers for OpenQuest. The report that a lesson sends at its end carries a different
    /// number: the tests below expect "1" from the board lesson, opened by quest 14, and "2" from
    /// the present lesson, opened by quest 15.
    /// </summary>
    private const int Friends = 13, Board = 14, Present = 15;

    [Fact]
    public void The_friend_lesson_ends_with_two_practised_friends_and_one_report_and_no_real_friend()
    {
        using var game = TestGame.AtFarm(setup => setup.OpenQuest(Friends), skipTutorial: false);
        var player = new ArrowFollower(game) { Album = "friend-lesson" };
        // Counted before the lesson begins, so that the same count at the end shows that the
        // practised friendships stayed out of the server's world.
        var friendsBefore = FriendCount(game);
        player.FollowUntil(() => game.CanTap("スキップ"));
        game.Tap("スキップ");
        game.WaitForText("本当にチュートリアルを");
        game.Play(10);
        game.Screenshot("friend-lesson-skip");
        game.Tap("いいえ");
        game.WaitForTextGone("本当にチュートリアルを");
        // The scene is part of the condition so that the same words on another screen would not
        // end the walk.
        player.FollowUntil(() => game.Scene == SceneName.Tutorial && game.Shows("(2 / 5人)"));
        game.Screenshot("friend-lesson-end");
        // The report is counted after the lesson has given way to the next step, so a second one
        // sent on the way out would be counted too.
        player.FollowUntil(() => ArrowFollower.Step == TutorialQuestKind.WriteComment);
        Assert.Equal(1, game.Wire.Count("quest.report"));
        Assert.Equal(friendsBefore, FriendCount(game));
    }

    /// <summary>The guide that sends the player on to the requests names the button as it reads.</summary>
    [Fact]
    public void The_friend_lesson_s_guide_names_the_requests_button_by_its_words()
    {
        using var game = TestGame.AtFarm(setup => setup.OpenQuest(Friends), skipTutorial: false);
        var player = new ArrowFollower(game);
        player.FollowUntil(() => game.Shows("申請確認をタップしてみましょう。"));
        // From here the test leaves the arrow and looks for the button by the guide's own words.
        // The guide has to be gone first: while it is up, those words stand on the screen twice.
        game.Tap("はい");
        game.WaitForTextGone("申請確認をタップしてみましょう。");
        game.Tap("申請確認");
        game.WaitForText("1件の友達申請があります。");
    }

    [Fact]
    public void The_board_lesson_keeps_a_cancelled_text_refuses_an_empty_post_and_puts_a_typed_one_on_top()
    {
        using var game = TestGame.AtFarm(setup => setup.OpenQuest(Board), skipTutorial: false);
        var player = new ArrowFollower(game) { Album = "board-lesson" };
        player.FollowUntil(() => TextEntry.Current is not null);

        // A cancelled keyboard posts nothing and says nothing; the write button opens it again on the same words.
        game.Type("はじめ", enter: false);
        game.Press(EditKey.Escape);
        game.Play(2);
        Assert.Null(TextEntry.Current);
        Assert.False(game.Shows("何も入力されていません"));
        // The one post is the made-up こんにちは！, which the list below shows pushed down to second
        // place.
        Assert.Single(Find<TutorialBoard>(game).Posts);
        game.Tap("button_056");
        game.WaitUntil(() => TextEntry.Current is not null, what: "the keyboard again");
        Assert.Equal("はじめ", TextEntry.Current!.Text);
        // A bare line break counts as nothing entered. The list checked further down holds neither
        // it nor the kept はじめ.
        game.Type("\n");
        game.WaitForText("何も入力されていません");
        game.Tap("OK");
        player.FollowUntil(() => TextEntry.Current is not null);
        game.Type("こんにちは、はじめまして");
        game.WaitForText("名前 テスト");
        var board = Find<TutorialBoard>(game);
        // Newest first: the typed post stands at index 0 and the made-up one at index 1.
        Assert.Equal(["こんにちは、はじめまして", "こんにちは！"], board.Posts.Select(post => post.Text));
        game.Screenshot("board-lesson-post");

        // Waits for the caption and for the value, so that the comparison below does not depend on
        // which of them comes first.
        player.FollowUntil(() => game.Shows("好感度") && Lesson(game).Friends[1].Friendship > 0);
        Assert.Equal([0, 2, 0], Lesson(game).Friends.Select(friend => friend.Friendship));
        game.Screenshot("board-lesson-friendship");

        game.Tap("スキップ");
        game.WaitForText("本当にチュートリアルを");
        game.Play(1);
        // The skip button takes no tap while its question is up.
        Assert.DoesNotContain(game.Buttons(), button => button.Labels.Contains("スキップ"));
        game.Screenshot("board-lesson-skip");
        game.Tap("いいえ");
        game.WaitForTextGone("本当にチュートリアルを");
        // The tap works only if いいえ has brought the button back; はい then ends the lesson and sends
        // its report.
        game.Tap("スキップ");
        game.Tap("はい");
        game.WaitUntil(() => game.Scene == SceneName.MainFarm, what: "the farm");
        Assert.Equal(1, game.Wire.Count("quest.report"));
        Assert.Equal("1", game.Wire.Sent.Single(call => call.Name == "quest.report").Fields["id"]);
    }

    [Fact]
    public void A_long_post_on_the_lesson_s_board_is_cut_as_every_board_s_list_cuts_a_post()
    {
        using var game = TestGame.AtFarm(setup => setup.OpenQuest(Board), skipTutorial: false);
        var player = new ArrowFollower(game);
        player.FollowUntil(() => TextEntry.Current is not null);
        // The phrase has 13 characters, so four make 52. The 32 that the board keeps are two whole
        // phrases, 26 characters, and the six of ながいながい.
        var typed = string.Concat(Enumerable.Repeat("ながいながいコメントです。", 4));
        game.Type(typed);
        game.WaitForText("これで投稿ができました");
        Assert.Equal(typed[..32], Find<TutorialBoard>(game).Posts[0].Text);
        game.Tap("はい");
        game.WaitForTextGone("これで投稿ができました");
        game.Play(1);
        game.Screenshot("board-lesson-long-post");
    }

    [Fact]
    public void A_married_player_gives_the_practice_present_through_the_present_button()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.OpenQuest(Present);
            setup.Marry();
        }, skipTutorial: false);
        var player = new ArrowFollower(game) { Album = "present-lesson-married" };
        player.FollowUntil(() => game.Scene == SceneName.Tutorial && game.Shows("宇佐美 うさを"));
        var lesson = Find<TutorialPresent>(game);
        // Each lesson meets its made-up friends afresh; the present alone makes the friendship shown after it.
        Assert.Equal([0, 0, 0], lesson.Friends.Select(friend => friend.Friendship));
        player.FollowUntil(() => game.Shows("宇佐美 うさをにプレゼントを贈りました。"));
        // Checked apart from the comparison below, which a gain of 0 would also meet, as [0, 0,
        // 0].
        Assert.True(lesson.AddFriendship > 0);
        // The friend's status turns to 0 at a moment of its own, so the test waits for it before
        // comparing the friendships.
        player.FollowUntil(() => lesson.Friends[1].PresentStatus == 0);
        Assert.Equal([0, lesson.AddFriendship, 0], lesson.Friends.Select(friend => friend.Friendship));
        // Skip(1) leaves the second and third friends: the one who got the present has 0 and the
        // other still has 1. The first friend's status is not looked at.
        Assert.Equal([0, 1], lesson.Friends.Skip(1).Select(friend => friend.PresentStatus));
        player.FollowUntil(() => game.Scene == SceneName.MainFarm && game.Wire.Count("quest.report") == 1);
        Assert.Equal("2", game.Wire.Sent.Single(call => call.Name == "quest.report").Fields["id"]);
    }

    [Fact]
    public void A_refused_report_leads_to_the_farm_and_the_lesson_begins_again_at_its_next_opening()
    {
        using var game = TestGame.AtFarm(setup => setup.OpenQuest(Present), skipTutorial: false);
        var player = new ArrowFollower(game);
        player.FollowUntil(() => game.Scene == SceneName.Tutorial && game.CanTap("スキップ"));
        // Set before the skip is confirmed, because confirming it is what sends the report.
        game.Server.Setup.RefuseNext("quest.report", 1);
        game.TapEach("スキップ", "はい");
        game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
        game.Play(10);
        game.Screenshot("present-lesson-report-refused");
        game.Tap("OK");
        game.WaitForScene(SceneName.MainFarm);
        // The kind is still listed after the refusal, and following the arrow from the farm leads
        // into the lesson once more.
        Assert.Contains(TutorialKind.Present, GameData.Tutorial.TutorialKinds);

        player.FollowUntil(() => game.Scene == SceneName.Tutorial && game.Shows("それではプレゼントの練習です"));
        Assert.Equal([0, 0, 0], Find<TutorialPresent>(game).Friends.Select(friend => friend.Friendship));
        // Still one: the refused report was counted when it was sent, and the lesson begun again
        // has not reached its own.
        Assert.Equal(1, game.Wire.Count("quest.report"));
    }

    /// <summary>The words with which a lesson names a control, and that control's caption on the next screen.</summary>
    [Theory]
    [InlineData(12, "「着替え」から", "着替え")]
    [InlineData(Friends, "送信箱タブをタップすると", "送信箱")]
    public void A_lesson_names_a_control_by_the_caption_that_the_player_then_sees(
        int quest, string words, string caption)
    {
        using var game = TestGame.AtFarm(setup => setup.OpenQuest(quest), skipTutorial: false);
        var player = new ArrowFollower(game);
        player.FollowUntil(() => game.Shows(words));
        // A whole text has to equal the caption once trimmed. A search within texts would be met
        // by the guide's sentence already, since 「着替え」から contains 着替え.
        player.FollowUntil(() => game.Texts.Any(text => text.Trim() == caption));
    }

    [Fact]
    public void The_present_icon_beside_the_arrow_on_a_practised_friend_opens_their_card_as_the_card_does()
    {
        using var game = TestGame.AtFarm(setup => setup.OpenQuest(Present), skipTutorial: false);
        var player = new ArrowFollower(game);
        player.FollowUntil(() => game.Scene == SceneName.Tutorial && game.CanTap("宇佐美 うさを"));

        // The arrow points at the lower right corner of the first friend's card, where its present icon stands; that
        // card is the one at the top.
        var icons = game.Stage.Roots.SelectMany(root => root.Tree(includeInactive: false))
            .Where(item => item.Name.StartsWith("presentIcon", StringComparison.Ordinal))
            .Select(item => game.Locate(item.Name)).ToArray();
        Assert.Equal(2, icons.Length);
        // Y grows upwards on this stage, so the greatest Y belongs to the card at the top.
        game.TapAt(icons.MaxBy(icon => icon.Y));
        game.WaitForText("牧場を手伝う");
        game.Screenshot("present-lesson-card-from-icon");
    }

    [Fact]
    public void Without_a_giftable_seed_the_present_lesson_points_at_nothing_and_can_still_be_skipped()
    {
        using var game = TestGame.AtFarm(setup => setup.OpenQuest(Present), skipTutorial: false);
        // Marked before the lesson opens its choice of presents, so that these crops are no longer
        // on offer there.
        foreach (var crop in new[] { 1, 2, 3, 3001 })
            GameData.Masters.GetMasterCropData(crop).Ungivable = 1;
        var player = new ArrowFollower(game);
        player.FollowUntil(() => game.Shows("何を贈りますか") && game.CanTap("スキップ"));
        // The walk ends at the choice, past which no arrow leads. The extra second gives a late
        // arrow time to show itself before the check.
        game.Play(1);
        Assert.False(player.IsPrompted);
        game.Screenshot("present-lesson-nothing-to-give");

        game.Tap("スキップ");
        game.Tap("はい");
        game.WaitUntil(() => game.Scene == SceneName.MainFarm, what: "the farm");
        Assert.Equal("2", game.Wire.Sent.Single(call => call.Name == "quest.report").Fields["id"]);
    }

    private static TutorialWriteComment Lesson(TestGame game) => Find<TutorialWriteComment>(game);

    /// <summary>
    /// Looks through hidden items as well, and takes the first match in tree order. First throws if
    /// there is none, so the lesson must be on the stage before this is called.
    /// </summary>
    private static T Find<T>(TestGame game) where T : class => game.Stage.Roots
        .SelectMany(root => root.Tree(includeInactive: true))
        .Select(item => item.Get<T>()).OfType<T>().First();

    /// <summary>
    /// Asks the server's world rather than the screen, where the practised friends are shown like
    /// real ones.
    /// </summary>
    private static int FriendCount(TestGame game)
    {
        var id = game.Server.Setup.PlayerId;
        return game.Server.Setup.Run(world => Friendship.FriendsOf(world, world.Player(id)).Count);
    }
}
