namespace Wendra.Protocol.Announcements;

/// <summary>Asks for the captions of the farm's ticker.</summary>
public sealed record TelopsRequest;

public sealed record TelopsAnswer : CallAnswer
{
    [JsonPropertyName("telop")]
    public IReadOnlyList<TelopRow> Telops { get; set; } = [];

    /// <summary>A maintenance notice, which stands alone on the ticker while there is one.</summary>
    [JsonPropertyName("maint")]
    public string? MaintenanceText { get; init; }
}

/// <summary>A caption of the ticker.</summary>
public sealed record TelopRow
{
    public int Id { get; init; }

    public string Text { get; set; } = "";

    /// <summary>How often one device may show it, -1 for always.</summary>
    public int LimitNum { get; set; } = -1;
}

/// <summary>Asks for the banner; only the title names its <paramref name="Environment"/>.</summary>
public sealed record BannerRequest([property: JsonPropertyName("env")] string? Environment = null);

/// <summary>No picture means no banner.</summary>
public sealed record BannerAnswer : CallAnswer
{
    public string? ImagePath { get; init; }

    public string? LinkUrl { get; init; }
}
