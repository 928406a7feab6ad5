/*
 * Builds one row of the quest list: title, condition, reward and date, each cut down to a single
 * line. QuestMain calls Build for each row, and the other methods turn the quest's data into the
 * texts.
 */
using Wendra.Game.Data.Quests;
using Wendra.Protocol.Common;

namespace Wendra.Game.Quest;

/// <summary>One line of the quest list.</summary>
public static class QuestRow
{
    public const string Picture = "parts_057";

    private const string None = "なし";
    private const string AndMore = "　など";
    private const float LineRoom = 0.85f;

    public static void Build(GuiView cell, QuestInfo quest, bool history)
    {
        var row = cell.Over(cell.Fill(Picture));
        row.Text(quest.Title, 54, (0.5, 0.8552)).ShrunkToFit(row.Width * LineRoom);
        row.Text(Condition(quest), 50, (0.1272, 0.625), Anchor.MiddleLeft).ShrunkToFit(row.Width * LineRoom);
        row.Text(Reward(quest), 50, (0.1272, 0.3947), Anchor.MiddleLeft).ShrunkToFit(row.Width * LineRoom);
        row.Text(history ? "クリア" : "期限", history ? 42 : 50, (0.542, 0.171));
        row.Text(Date(quest, history), 50, (0.772, 0.171));
        if (history)
            return;
        // An open quest has at most one badge: icon_015 once achieved, otherwise icon_014 unless
        // Started is 1.
        if (quest.Status == QuestInfo.Achieved)
            row.Picture("icon_015", (1, 1), Anchor.UpperRight);
        else if (quest.Started != 1)
            row.Picture("icon_014", (1, 1), Anchor.UpperRight);
    }

    /// <summary>
    /// Tasks without text are passed over. A single one shows its count, as 1,000/1,000 for a
    /// progress of 1500 out of 1000; with several, only the first is named, without a count.
    /// </summary>
    public static string Condition(QuestInfo quest) => quest.QuestTaskList.FindAll(task => task.Text != "") switch
    {
        [] => None,
        [var only] => $"{only.Text} {Progress(only)}/{Grouped(only.Required)}",
        [var first, ..] => first.Text + AndMore,
    };

    public static string Reward(QuestInfo quest) => quest.ItemText.Split('\n') switch
    {
        [""] => None,
        [var only] => only,
        var lines => lines[0] + AndMore,
    };

    /// <summary>
    /// Uses the same limit as the event tab, so a date too far ahead reads as none.
    /// </summary>
    private static string Date(QuestInfo quest, bool history) =>
        DateTexts.EndsWithin(quest.Time, QuestBoard.LongestLimit)
            ? DateText.Shown(quest.Time) + (history ? "" : "まで")
            : None;

    /// <summary>
    /// A negative progress has no count to show, and one past the goal stops at the goal.
    /// </summary>
    private static string Progress(QuestTaskRow task) =>
        task.Progress < 0 ? "-" : Grouped(Math.Min(task.Progress, task.Required));

    private static string Grouped(int number) => number.ToString("#,0", CultureInfo.InvariantCulture);
}
