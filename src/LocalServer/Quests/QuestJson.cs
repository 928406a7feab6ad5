using Wendra.LocalServer.Gacha;

namespace Wendra.LocalServer.Quests;

/// <summary>The shape in which answers describe a quest, and the words for its rewards.</summary>
internal static class QuestJson
{
    private const int NotStarted = 0, InProgress = 1, Achieved = 2;
    private const int NoTutorial = -1;

    public static object Describe(World world, Quest quest, QuestRun? run) => new
    {
        quest.Id,
        quest.Type,
        quest.Title,
        start_text = string.Join('\n', quest.Intro),
        finish_text = string.Join('\n', quest.Thanks),
        item_text = string.Join('\n', quest.Rewards.Select(Label).Concat(quest.Exp > 0 ? [ExpLabel(quest)] : [])),
        started = run is null ? 0 : 1,
        status = run is null ? NotStarted : run.IsAchieved ? Achieved : InProgress,
        expiry_dttm = quest.Daily ? world.StartOf(world.Today.AddDays(1)).AddSeconds(-1) : (DateTimeOffset?)null,
        finish_dttm = run?.FinishedAt,
        finish_required_conditions = quest.Tasks.Length,
        task = quest.Tasks.Select((task, index) =>
            new { kind = task.Goal, req_num = task.Count, task.Text, progress = run?.Progress[index] ?? 0 }),
        quest.Link,
        quest.LinkParam,
        lift = quest.EndsTutorial ? 1 : 0,
        tutorial = quest.Tutorial ?? NoTutorial,
        guide_texts = quest.Tutorial is null ? null : new[] { new { text = OnGuideBoard(quest.Intro) } },
    };

    /// <summary>The quest that a farm of this type is to bring up, if any.</summary>
    public static object? Waiting(Call call, QuestType type)
    {
        var log = QuestLog.Of(call);
        return log.Waiting(type) is { } quest ? Describe(call.World, quest, log.RunOf(quest)) : null;
    }

    public static string ExpLabel(Quest quest) => $"経験値 {quest.Exp}";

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
