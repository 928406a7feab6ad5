/*
 * Turns a quest, together with the player's run of it, into the row that answers carry, and words
 * its rewards. A caller with a run at hand uses Describe directly, while Waiting first asks the
 * quest log which quest is due. The reward labels are shared with the quest page, so a change of
 * wording shows in both places.
 */
using Wendra.LocalServer.Gacha;
using Wendra.Protocol.Common;

namespace Wendra.LocalServer.Quests;

/// <summary>The shape in which answers describe a quest, and the words for its rewards.</summary>
internal static class QuestJson
{
    private const int NotStarted = 0, InProgress = 1, Achieved = 2;
    private const int NoTutorial = -1;

    /// <summary>
    /// A null run means not started: Started and Status are 0 and every task's progress is 0.
    /// Progress is matched to tasks by index, so both must keep one order. A finished run still has
    /// status 2; only FinishedAt tells it from one whose reward waits. A daily quest expires one
    /// second before tomorrow starts.
    /// </summary>
    public static QuestDescription Describe(World world, Quest quest, QuestRun? run) => new()
    {
        Id = quest.Id,
        Type = (int)quest.Type,
        Title = quest.Title,
        StartText = string.Join('\n', quest.Intro),
        FinishText = string.Join('\n', quest.Thanks),
        ItemText = string.Join('\n', quest.Rewards.Select(Label).Concat(quest.Exp > 0 ? [ExpLabel(quest)] : [])),
        Started = run is null ? 0 : 1,
        Status = run is null ? NotStarted : run.IsAchieved ? Achieved : InProgress,
        Expiry = quest.Daily ? Wire.Moment(world.StartOf(world.Today.AddDays(1)).AddSeconds(-1), world.Zone) : null,
        FinishedAt = Wire.Moment(run?.FinishedAt, world.Zone),
        FinishRequiredConditions = quest.Tasks.Length,
        Tasks = [.. quest.Tasks.Select((task, index) => new QuestTaskRow
        {
            Kind = (int)task.Goal, Required = task.Count, Text = task.Text, Progress = run?.Progress[index] ?? 0,
        })],
        Link = quest.Link,
        LinkParam = quest.LinkParam?.ToString(CultureInfo.InvariantCulture),
        Lift = quest.EndsTutorial ? 1 : 0,
        Tutorial = quest.Tutorial ?? NoTutorial,
        GuideTexts = quest.Tutorial is null ? null : [new GuideText { Text = OnGuideBoard(quest.Intro) }],
    };

    /// <summary>The quest that a farm of this type is to bring up, if any.</summary>
    public static QuestDescription? Waiting(Call call, QuestType type)
    {
        // Of, unlike the bare constructor, first measures tasks such as the level, so a quest
        // achieved just now is already found as a reward.
        var log = QuestLog.Of(call);
        return log.Waiting(type) is { } quest ? Describe(call.World, quest, log.RunOf(quest)) : null;
    }

    public static string ExpLabel(Quest quest) => $"経験値 {quest.Exp}";

    /// <summary>
    /// Money is grouped the same way under any culture: 12500 gives "12,500マリー". Where Find or
    /// FindGoods returns null, the name stays blank and only the count is shown.
    /// </summary>
    public static string Label(Goods goods) => goods.ItemKind switch
    {
        ItemKind.Money => string.Create(CultureInfo.InvariantCulture, $"{goods.ItemNum:#,0}マリー"),
        ItemKind.Gold => $"ダイヤ ×{goods.ItemNum}",
        ItemKind.Crop => $"{Masters.Crops[goods.ItemId].Name}のタネ ×{goods.ItemNum}",
        ItemKind.GachaTicket => $"{Gachas.Find(goods.ItemId)?.Name}のチケット ×{goods.ItemNum}",
        _ => $"{Masters.FindGoods(goods.ItemKind, goods.ItemId)?.Name} ×{goods.ItemNum}",
    };

    private static string OnGuideBoard(string[] lines) => $"<size=56>{string.Join('\n', lines)}</size>";
}
