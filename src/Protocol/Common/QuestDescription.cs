namespace Wendra.Protocol.Common;

/// <summary>A quest and how far the player has come with it, as the quest list shows it and a farm offers it.</summary>
public sealed record QuestDescription
{
    public int Id { get; set; } = -1;

    /// <summary>The player's own, the couple's, or an event's.</summary>
    public int Type { get; init; }

    public string Title { get; set; } = "";

    public string StartText { get; set; } = "";

    public string FinishText { get; set; } = "";

    /// <summary>The rewards, a line each.</summary>
    public string ItemText { get; set; } = "";

    public int Started { get; init; }

    /// <summary>0 not started, 1 under way, 2 achieved.</summary>
    public int Status { get; init; }

    /// <summary>The end of a daily quest, as a local date and time.</summary>
    [JsonPropertyName("expiry_dttm")]
    public string? Expiry { get; init; }

    /// <summary>When the quest was finished, as a local date and time.</summary>
    [JsonPropertyName("finish_dttm")]
    public string? FinishedAt { get; init; }

    /// <summary>How many tasks must be done.</summary>
    public int FinishRequiredConditions { get; init; }

    [JsonPropertyName("task")]
    public IReadOnlyList<QuestTaskRow> Tasks { get; set; } = [];

    public int Link { get; init; }

    public string? LinkParam { get; init; }

    /// <summary>1 when finishing the quest ends the tutorial.</summary>
    public int Lift { get; init; }

    /// <summary>The step of the tutorial, or -1.</summary>
    public int Tutorial { get; set; } = -1;

    /// <summary>Whether finishing it asks for a review of the game in the store; the server never asks.</summary>
    public int? Review { get; init; }

    /// <summary>0 when the farm's current quest starts without its pop-up; read for that quest alone.</summary>
    public int? StartPopup { get; init; }

    /// <summary>The pages of the guide board, for a step of the tutorial.</summary>
    public IReadOnlyList<GuideText>? GuideTexts { get; init; }
}

/// <summary>One task of a quest, and how much of it is done.</summary>
public sealed record QuestTaskRow
{
    public int Kind { get; init; }

    [JsonPropertyName("req_num")]
    public int Required { get; init; }

    public string Text { get; set; } = "";

    public int Progress { get; init; }
}

/// <summary>A page of the guide board.</summary>
public sealed record GuideText
{
    public string? Text { get; init; }
}
