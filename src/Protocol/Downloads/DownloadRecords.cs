namespace Wendra.Protocol.Downloads;

/// <summary>Asks for the archives newer than the revisions that the client holds.</summary>
/// <param name="All">Whether the player wants every archive now, rather than each when it is first needed.</param>
/// <param name="RequiredRevision">The revision of the required archives held, -1 for none.</param>
/// <param name="WholeRevision">The revision of all archives held, -1 for none.</param>
public sealed record ArchiveListRequest(
    [property: JsonConverter(typeof(FlagConverter))] bool All,
    [property: JsonPropertyName("req_revision")] int RequiredRevision,
    [property: JsonPropertyName("sum_revision")] int WholeRevision);

/// <summary>Asks for the archives that hold things a screen found without their pictures.</summary>
/// <param name="Items">The things by kind, then by id, written as JSON: see <see cref="Of"/>.</param>
public sealed record MissingArchivesRequest([property: JsonPropertyName("item")] string Items)
{
    /// <summary>The request for these things, each kind's keyed by the kind's name and then by the id.</summary>
    public static MissingArchivesRequest Of(Dictionary<string, Dictionary<string, WantedThing>?> things) =>
        new(JsonSerializer.Serialize(things, WireContext.Wire.DictionaryStringDictionaryStringWantedThing));

    /// <summary>The things asked for.</summary>
    /// <exception cref="JsonException">The text is not such a list.</exception>
    public IEnumerable<WantedThing> Wanted() =>
        (JsonSerializer.Deserialize(Items, WireContext.Wire.DictionaryStringDictionaryStringWantedThing) ?? [])
        .SelectMany(kind => kind.Value?.Values.AsEnumerable() ?? []);
}

/// <summary>A kind and an id, under one-letter keys.</summary>
public sealed record WantedThing(
    [property: JsonPropertyName("k")] int Kind,
    [property: JsonPropertyName("i")] int Id);

public sealed record ArchiveListAnswer : CallAnswer
{
    /// <summary>In ascending revision, so that an interrupted download can resume.</summary>
    [JsonPropertyName("target")]
    public IReadOnlyList<ArchiveEntry> Targets { get; set; } = [];
}

/// <summary>One archive to fetch. What an entry lacks is null, and the client drops such an entry.</summary>
public sealed record ArchiveEntry
{
    /// <summary>The kind of the things in it.</summary>
    public int? ItemKind { get; init; }

    /// <summary>The first thing's id.</summary>
    public int? ItemId { get; init; }

    /// <summary>Its address, without the ".zip".</summary>
    public string? Path { get; init; }

    /// <summary>About how many bytes it unpacks to.</summary>
    public long? Size { get; init; }

    [JsonPropertyName("ver")]
    public int? Version { get; init; }

    /// <summary>The revision of the required archives that it completes.</summary>
    [JsonPropertyName("req_revision")]
    public int? RequiredRevision { get; init; }

    /// <summary>The revision of all archives that it completes; none where every archive is required.</summary>
    [JsonPropertyName("sum_revision")]
    public int? WholeRevision { get; init; }
}
