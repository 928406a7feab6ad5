using Wendra.Protocol.Couples;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Stock;

namespace Wendra.Protocol.Avatars;

/// <summary>Asks for the wardrobe; any <paramref name="Partner"/> but 0 asks for the spouse's clothes too.</summary>
public sealed record WardrobeRequest(int Partner = 0);

public sealed record WardrobeAnswer : CallAnswer
{
    [JsonPropertyName("user")]
    public Sense? Sense { get; init; }

    public WornSet? Avatar { get; init; }

    /// <summary>The parts owned, each with when it was last put on.</summary>
    [JsonPropertyName("item")]
    public IReadOnlyList<HeldAvatarItem> Items { get; set; } = [];

    /// <summary>The couple, for a married player who asked for it.</summary>
    [JsonPropertyName("partner_data")]
    public Spouses? Partner { get; init; }
}

/// <summary>The sense that the clothes bring.</summary>
public sealed record Sense
{
    public int Atr { get; init; }

    public int AvatarAtr { get; init; }
}

/// <summary>Both of a couple, and what the spouse wears.</summary>
public sealed record Spouses
{
    public IReadOnlyList<CoupleMember> Users { get; set; } = [];

    public WornSet? PartnerAvatar { get; init; }
}

/// <summary>Puts on the outfit <paramref name="Items"/>: every part worn, by its id.</summary>
public sealed record WearRequest(
    [property: JsonConverter(typeof(NumberListConverter))] IReadOnlyList<int> Items);

public sealed record WearAnswer : CallAnswer
{
    public WornSet? Avatar { get; init; }

    [JsonPropertyName("user")]
    public Sense? Sense { get; init; }
}
