namespace Wendra.Protocol.Players;

/// <summary>
/// Asks for the banners and share texts of a player entering the game, with the version of the invitation texts
/// that the client knows.
/// </summary>
public sealed record MyRoomRequest([property: JsonPropertyName("invit")] string? InvitationVersion = null);

public sealed record MyRoomAnswer : CallAnswer
{
    [JsonPropertyName("banner")]
    public IReadOnlyList<BannerRow> Banners { get; set; } = [];

    /// <summary>Whether serial codes can be entered.</summary>
    public bool Serial { get; init; }

    [JsonPropertyName("sns")]
    public ShareTexts? Share { get; init; }
}

/// <summary>A picture of the banner list and where it leads.</summary>
public sealed record BannerRow
{
    public int Id { get; init; }

    public string ImagePath { get; set; } = "";

    public int Link { get; init; }

    /// <summary>A number or a name, as a text; empty when the link takes none.</summary>
    public string LinkParam { get; set; } = "";
}

/// <summary>What the share window says of the game.</summary>
public sealed record ShareTexts
{
    public string Description { get; set; } = "";

    public string PostText { get; set; } = "";
}

/// <summary>Sent when the game comes back to the front, for the HP that the envelope brings.</summary>
public sealed record ReturnRequest;

/// <summary>Spends status points on strength and intelligence.</summary>
public sealed record StatusUpRequest(
    [property: JsonPropertyName("str")] int Strength,
    [property: JsonPropertyName("int")] int Intelligence);

public sealed record StatusUpAnswer : CallAnswer
{
    public SkillPoints? User { get; init; }
}

/// <summary>Strength and intelligence, with and without what the clothes add, and the points left.</summary>
public sealed record SkillPoints
{
    [JsonPropertyName("str")]
    public int Strength { get; init; }

    [JsonPropertyName("int")]
    public int Intelligence { get; init; }

    [JsonPropertyName("base_str")]
    public int BaseStrength { get; init; }

    [JsonPropertyName("base_int")]
    public int BaseIntelligence { get; init; }

    [JsonPropertyName("status_pt")]
    public int StatusPoints { get; init; }
}
