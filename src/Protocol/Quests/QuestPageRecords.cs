namespace Wendra.Protocol.Quests;

/// <summary>
/// The page of the quest <paramref name="QuestId"/> inside the quest window: as it is when first offered (0), as it
/// was when cleared (1), or as it stands now (-1).
/// </summary>
public sealed record QuestPageRequest(
    [property: JsonPropertyName("qid")] int QuestId,
    [property: JsonPropertyName("s")] int Shown = -1);
