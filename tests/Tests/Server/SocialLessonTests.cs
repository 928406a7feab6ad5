/*
 * Plays the tutorial's lesson quests through the server's calls and checks what each answer then
 * shows. Each test signs up with the tutorial kept, has Setup open one quest directly, and from
 * there moves the game by calls alone. The order of those calls matters: a quest is started, its
 * lesson reported or its prizes taken, and then finished, which names the quest that follows.
 */
namespace Wendra.Tests.Server;

public sealed class SocialLessonTests : FarmTest
{
    private const int Gacha = 11, Clothes = 12, Friends = 13, Board = 14, Present = 15, Finish = 10;

    [Fact]
    public void The_three_lessons_open_in_turn_each_ended_by_its_report_and_a_report_again_changes_nothing()
    {
        SignUp(skipTutorial: false);
        Setup.OpenQuest(Friends);
        Assert.Empty(Call("user.mypage").List("task"));
        Assert.Equal([0], Lessons(Call("quest.start", new { qid = Friends })));
        Assert.Equal(20, Call("user.mypage").Int("tutorialId"));
        Assert.Equal([0], Lessons(Call("user.mypage")));
        // Lesson 0 is still listed, so the finish answers code 2; the loop below finishes the same
        // quest after the report.
        Assert.Equal(2, Code("quest.finish", new { qid = Friends }));

        // A report of a lesson that is not under way leaves the one that is.
        Assert.Equal([0], Lessons(Call("quest.report", new { id = 1 })));
        Assert.Empty(Lessons(Call("quest.report", new { id = 0 })));
        Assert.Empty(Lessons(Call("quest.report", new { id = 0 })));
        Assert.Equal(2, Call("user.mypage").Int("quest.status"));

        // The first round finishes 13, gets 14 and reports its lesson 1, which the second round's
        // finish of 14 relies on. The second round's report of lesson 2 serves the finish of 15
        // after the loop.
        foreach (var (quest, next, lesson) in new[] { (Friends, Board, 1), (Board, Present, 2) })
        {
            Assert.Equal(next, Call("quest.finish", new { qid = quest, list = 0 }).Int("quest.id"));
            Assert.Equal([lesson], Lessons(Call("quest.start", new { qid = next })));
            Call("quest.report", new { id = lesson });
        }

        var finish = Call("quest.finish", new { qid = Present, list = 0 });
        Assert.Equal((Finish, 1), (finish.Int("quest.id"), finish.Int("quest.lift")));
        Assert.Equal(1, Code("quest.report", new { id = 5 }));
    }

    [Fact]
    public void The_gacha_lesson_s_draw_spends_its_tickets_for_good_and_its_prizes_taken_lead_to_clothes()
    {
        SignUp(skipTutorial: false);
        Setup.OpenQuest(Gacha);
        Call("quest.start", new { qid = Gacha });
        Call("user.mypage");
        Call("gacha.exec", new { id = 2, ticket = 2 });
        Call("gacha.commit");
        // A second draw would double the prizes that wait.
        Assert.Equal((14, 0), (Call("user.mypage").Int("tutorialId"), Setup.Count(ServerItem.GachaTicket, 2)));

        var listed = Call("present.list").List("list");
        Assert.Equal([2, 2], listed.Select(present => present.Int("item_kind")));
        var prizes = listed.Select(present => present.Int("idx"));
        // One call takes both prizes, their numbers joined as in "7,8"; the quest's status is 2
        // only afterwards.
        Call("present.receive", new { idx = string.Join(',', prizes) });
        Assert.Equal(2, Call("user.mypage").Int("quest.status"));
        Assert.Equal(Clothes, Call("quest.finish", new { qid = Gacha, list = 0 }).Int("quest.id"));
    }

    private static int[] Lessons(JsonNode answer) => [.. answer.List("task").Select(kind => kind.GetValue<int>())];
}
