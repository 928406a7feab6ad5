using Wendra.Game.Data.Quests;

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
        row.Text(quest.title, 54, (0.5, 0.8552)).ShrunkToFit(row.Width * LineRoom);
        row.Text(Condition(quest), 50, (0.1272, 0.625), Anchor.MiddleLeft).ShrunkToFit(row.Width * LineRoom);
        row.Text(Reward(quest), 50, (0.1272, 0.3947), Anchor.MiddleLeft).ShrunkToFit(row.Width * LineRoom);
        row.Text(history ? "クリア" : "期限", history ? 42 : 50, (0.542, 0.171));
        row.Text(Date(quest, history), 50, (0.772, 0.171));
        if (history)
            return;
        if (quest.status == QuestInfo.Achieved)
            row.Picture("icon_015", (1, 1), Anchor.UpperRight);
        else if (quest.started != 1)
            row.Picture("icon_014", (1, 1), Anchor.UpperRight);
    }

    public static string Condition(QuestInfo quest) => quest.questTaskList.FindAll(task => task.text != "") switch
    {
        [] => None,
        [var only] => $"{only.text} {Progress(only)}/{Grouped(only.reqNum)}",
        [var first, ..] => first.text + AndMore,
    };

    public static string Reward(QuestInfo quest) => quest.itemText.Split('\n') switch
    {
        [""] => None,
        [var only] => only,
        var lines => lines[0] + AndMore,
    };

    private static string Date(QuestInfo quest, bool history) =>
        CommonFunc.checkRangeQuestExpiDttm(quest.dttm, QuestBoard.LongestLimit)
            ? DateText.Parse(quest.dttm).ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture)
                + (history ? "" : "まで")
            : None;

    private static string Progress(QuestTask task) =>
        task.progress < 0 ? "-" : Grouped(Math.Min(task.progress, task.reqNum));

    private static string Grouped(int number) => number.ToString("#,0", CultureInfo.InvariantCulture);
}
