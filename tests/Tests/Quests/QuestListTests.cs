/*
 * Checks how QuestBoard sorts a server's quest lists into tabs and how QuestRow words a quest's
 * tasks. Both tests start from JSON, read through the same wire types as real answers, and the
 * board is filled from the open list first and the history second.
 */
using Wendra.Game.Data.Quests;
using Wendra.Game.Quest;
using Wendra.Protocol.Common;
using Wendra.Protocol.Quests;
using static Wendra.Game.Data.Json.AnswerReader;

namespace Wendra.Tests.Quests;

public sealed class QuestListTests
{
    [Fact]
    public void Quests_are_sorted_into_tabs_without_the_tutorial_and_the_one_just_finished()
    {
        using var game = TestGame.Bare();
        // Expiry is judged against this server time, so it is set before the lists are read.
        GameData.Server.SetRequestedAt("2025-05-12 09:00:00");
        var board = new QuestBoard();
        board.ReadOpen(Read<QuestListAnswer>("""
            { "quests": [
              { "id": 6 }, { "id": 1 }, { "id": 2, "tutorial": 0 }, { "id": 7 },
              { "id": 3, "expiry_dttm": "2025-05-13 00:00:00" },
              { "id": 4, "type": 1, "expiry_dttm": "2025-05-13 00:00:00" },
              { "id": 5, "expiry_dttm": "2040-01-01 00:00:00" } ] }
            """).Quests!, finishId: 7);
        board.ReadHistory(Read<QuestListAnswer>("""
            { "finish_quests": [
              { "id": 1, "finish_dttm": "2025-05-01 00:00:00", "task": [{ "req_num": 1, "progress": 1 }] },
              { "id": 2, "task": [{ "req_num": 1 }] },
              { "id": 3, "finish_required_conditions": 2, "task": [{ "req_num": 1, "progress": 1 }] },
              { "id": 4, "finish_dttm": "2025-05-02 00:00:00", "finish_required_conditions": -1 } ] }
            """).Finished!);

        var tabs = Enum.GetValues<QuestKind>().Select(tab => board.In(tab).Select(quest => quest.Id).ToArray());
        // Tabs come in the order of the enum's values. Open quests are sorted by id, finished ones
        // by latest date first: 4 on 2 May, then 1 on 1 May. Quest 2 is in no tab although its
        // tutorial value is 0, and neither is 5, which expires in 2040.
        Assert.Equal([[1, 6], [4], [3, 4], [4, 1]], tabs.ToArray());
        Assert.Null(board.GetPriorityQuest(5));
    }

    /// <summary>
    /// Progress is capped at the requirement, so 1500 of 1000 shows 1,000/1,000, and -1 shows a
    /// dash. Tasks with empty text do not count towards など.
    /// </summary>
    [Theory]
    [InlineData("""[{ "text": "" }]""", "なし")]
    [InlineData("""[{ "text": "売る", "req_num": 1000, "progress": 1500 }, { "text": "" }]""", "売る 1,000/1,000")]
    [InlineData("""[{ "text": "売る", "req_num": 1000, "progress": -1 }]""", "売る -/1,000")]
    [InlineData("""[{ "text": "売る" }, { "text": "買う" }]""", "売る　など")]
    public void A_row_sums_up_its_tasks(string tasks, string shown) =>
        Assert.Equal(shown, QuestRow.Condition(QuestInfo.From(Read<QuestDescription>($$"""{ "task": {{tasks}} }"""))));

    private static T Read<T>(string json) => (T)Parse(json).Deserialize(typeof(T), WireContext.Wire)!;
}
