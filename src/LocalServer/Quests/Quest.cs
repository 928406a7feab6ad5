using System.Text.Json.Serialization;
using Wendra.LocalServer.Farms.Work;

namespace Wendra.LocalServer.Quests;

/// <summary>What a task asks for. The first four count deeds since the start; the rest look at the state.</summary>
public enum Goal
{
    Work,
    Buy,
    Sell,
    Call,
    Level,
    Fields,
    Skill,
    Pens,
    Animals,
}

/// <summary>The tab and the window colour of a quest.</summary>
public enum QuestType
{
    Own = 0,
    Couple = 1,
}

/// <summary>Something that a player has done, as tasks tell one deed from another.</summary>
public sealed record Deed(
    Goal Goal, FarmWork? Work = null, ItemKind? Kind = null, int? ItemId = null, string? Api = null);

/// <summary>One line of a quest. A filter that is left out lets every deed of the goal count.</summary>
public sealed record QuestTask(
    string Text,
    int Count,
    [property: JsonConverter(typeof(JsonStringEnumConverter))] Goal Goal = Goal.Work,
    [property: JsonConverter(typeof(JsonStringEnumConverter))] FarmWork? Work = null,
    ItemKind? ItemKind = null,
    int? ItemId = null,
    string? Api = null)
{
    public bool Counts(Deed deed) =>
        (Goal, Work, Api) == (deed.Goal, deed.Work, deed.Api)
        && (ItemKind ?? deed.Kind) == deed.Kind
        && (ItemId ?? deed.ItemId) == deed.ItemId;
}

/// <summary>A quest as it is written in tutorial.json or quests.json.</summary>
public sealed record Quest(int Id, string Title)
{
    public static IReadOnlyList<Quest> All { get; } =
        [.. Bundled.Json<Quest[]>("Quests/tutorial.json"), .. Bundled.Json<Quest[]>("Quests/quests.json")];

    /// <summary>The quest whose end opens this one.</summary>
    public int? After { get; init; }

    public QuestType Type { get; init; }

    /// <summary>The client's number for the step of the tutorial that this is.</summary>
    public int? Tutorial { get; init; }

    public bool EndsTutorial { get; init; }

    /// <summary>It waits in the list, and the farm does not offer it.</summary>
    public bool Optional { get; init; }

    /// <summary>It ends at midnight and comes again.</summary>
    public bool Daily { get; init; }

    /// <summary>It opens only for a player who has nothing left to farm with.</summary>
    public bool Rescue { get; init; }

    /// <summary>What the guide says at the start, a line each.</summary>
    public string[] Intro { get; init; } = [];

    public string[] Thanks { get; init; } = [];

    public QuestTask[] Tasks { get; init; } = [];

    /// <summary>
    /// Handed over at the start. A step of the tutorial hands over what is lacking of them at the first look at the
    /// home page instead, and what goes of them afterwards comes back, up to as much again.
    /// </summary>
    public Goods[] Gifts { get; init; } = [];

    public Goods[] Rewards { get; init; } = [];

    public int Exp { get; init; }

    /// <summary>The client's number for the screen where the quest is done.</summary>
    public int Link { get; init; }

    public int? LinkParam { get; init; }

    /// <summary>
    /// The daily quests whose runs of past days tell nothing of what is open now, as no quest follows them: only the
    /// list of the quests done shows those runs.
    /// </summary>
    public static IReadOnlyList<int> PastDaysForgotten { get; } =
        [.. All.Where(quest => quest.Daily && !All.Any(other => other.After == quest.Id)).Select(quest => quest.Id)];

    /// <summary>The other quests, whose every run tells where a player stands.</summary>
    public static IReadOnlyList<int> PastDaysKept { get; } =
        [.. All.Select(quest => quest.Id).Except(PastDaysForgotten)];

    /// <summary>The steps of the tutorial, which the list of the quests done leaves out.</summary>
    public static IReadOnlyList<int> TutorialSteps { get; } =
        [.. All.Where(quest => quest.Tutorial is not null).Select(quest => quest.Id)];

    public static Quest? Find(int id) => All.FirstOrDefault(quest => quest.Id == id);
}
