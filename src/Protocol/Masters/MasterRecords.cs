namespace Wendra.Protocol.Masters;

/// <summary>Asks how the tables that are sent in pages are divided.</summary>
/// <param name="Tables">The bits of the tables that the client means to fetch.</param>
public sealed record TablePagesRequest([property: JsonPropertyName("id")] int Tables);

public sealed record TablePagesAnswer : CallAnswer
{
    [JsonPropertyName("splits")]
    public IReadOnlyList<TablePages> Tables { get; set; } = [];
}

/// <summary>A table sent in pages. An entry that lacks a member is of no use.</summary>
public sealed record TablePages
{
    /// <summary>The number of the table's bit.</summary>
    public int? Id { get; init; }

    /// <summary>How many rows the table has.</summary>
    [JsonPropertyName("column_sum")]
    public int? Rows { get; init; }

    /// <summary>How many rows a page holds.</summary>
    [JsonPropertyName("limit")]
    public int? RowsPerPage { get; init; }
}

/// <summary>Asks for the version of each table and of the constants.</summary>
public sealed record TableVersionsRequest;

public sealed record TableVersionsAnswer : CallAnswer
{
    [JsonPropertyName("const_version")]
    public int ConstantsVersion { get; init; }

    public IReadOnlyList<TableVersion> Versions { get; set; } = [];
}

public sealed record TableVersion
{
    /// <summary>The number of the table's bit.</summary>
    public int Id { get; init; }

    public string Name { get; set; } = "";

    public int Version { get; init; }
}

/// <summary>Asks for the table of the game's rules.</summary>
public sealed record ConstantsRequest;

public sealed record ConstantsAnswer : CallAnswer
{
    public int? Version { get; init; }

    [JsonPropertyName("const")]
    public ConstantsTable? Constants { get; init; }
}
