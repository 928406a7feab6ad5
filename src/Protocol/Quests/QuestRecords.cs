using Wendra.Protocol.Common;

namespace Wendra.Protocol.Quests;

/// <summary>Asks for the open quests and the history of those finished.</summary>
public sealed record QuestListRequest;

/// <summary>Either list may be left out, or sent as null, where there are none.</summary>
public sealed record QuestListAnswer : CallAnswer
{
    public IReadOnlyList<QuestDescription>? Quests { get; init; }

    /// <summary>The latest first.</summary>
    [JsonPropertyName("finish_quests")]
    public IReadOnlyList<QuestDescription>? Finished { get; init; }
}

/// <summary>
/// A step of the quest <paramref name="QuestId"/>. <paramref name="WithList"/> asks for all open quests afterwards,
/// rather than the one that the farm is to bring up next.
/// </summary>
public abstract record QuestStep(
    [property: JsonPropertyName("qid")] int QuestId,
    [property: JsonPropertyName("list"), JsonConverter(typeof(FlagConverter))] bool WithList = false);

/// <summary>Takes on a quest, and its gifts.</summary>
public sealed record QuestStartRequest(int QuestId, bool WithList = false) : QuestStep(QuestId, WithList);

/// <summary>Finishes an achieved quest, for its rewards.</summary>
public sealed record QuestFinishRequest(int QuestId, bool WithList = false) : QuestStep(QuestId, WithList);

/// <summary>What follows a quest's step: the open quests or the next one, and the lessons that wait.</summary>
public sealed record QuestStepAnswer : CallAnswer
{
    /// <summary>The experience that the rewards gave; the server adds it as it grants it.</summary>
    public long? Exp { get; init; }

    /// <summary>The farm level reached, if any; the server adds it with the experience.</summary>
    [JsonPropertyName("levelup")]
    public FarmLevelUp? LevelUp { get; init; }

    [JsonPropertyName("couple_levelup")]
    public CoupleLevelUp? CoupleLevelUp { get; init; }

    /// <summary>All open quests, when the step asked for the list.</summary>
    public IReadOnlyList<QuestDescription>? Quests { get; init; }

    /// <summary>The quest that the farm is to bring up next, when the step did not ask for the list.</summary>
    public QuestDescription? Quest { get; init; }

    /// <summary>The lessons of the social tutorial that are under way.</summary>
    [JsonPropertyName("task")]
    public IReadOnlyList<int> Lessons { get; set; } = [];
}

/// <summary>A lesson of the social tutorial, played through or skipped.</summary>
public sealed record LessonReportRequest([property: JsonPropertyName("id")] int Lesson);

public sealed record LessonReportAnswer : CallAnswer
{
    /// <summary>The lessons that are still under way.</summary>
    [JsonPropertyName("task")]
    public IReadOnlyList<int> Lessons { get; set; } = [];
}

/// <summary>The quest that waits, added to the farms' answers and to those of screens a task asks for.</summary>
public sealed record WaitingQuestNews : CallAnswer
{
    public QuestDescription? Quest { get; init; }
}

/// <summary>
/// Where a player in the tutorial stands, added to the own farm: the step, sent even when the quest has none, and the
/// lessons with friends that it still asks for.
/// </summary>
public sealed record TutorialNews : CallAnswer
{
    [JsonPropertyName("tutorialId"), JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public int? Step { get; init; }

    [JsonPropertyName("task")]
    public IReadOnlyList<int> Lessons { get; set; } = [];
}
