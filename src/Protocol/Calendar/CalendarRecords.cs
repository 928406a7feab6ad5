namespace Wendra.Protocol.Calendar;

/// <summary>Asks whether the return time runs.</summary>
public sealed record ReturnTimeRequest;

/// <summary>Outside the return time the section is absent.</summary>
public sealed record ReturnTimeAnswer : CallAnswer
{
    /// <summary>The period that runs, if any; anything but an object is none.</summary>
    [JsonPropertyName("return_time_info"), JsonConverter(typeof(ObjectOrNoneConverter<ReturnTimePeriod>))]
    public ReturnTimePeriod? Info { get; init; }
}

/// <summary>The return time runs only while neither id is negative.</summary>
public sealed record ReturnTimePeriod
{
    public int Id { get; set; } = -1;

    /// <summary>The notice that tells of it.</summary>
    public int NoticeId { get; set; } = -1;

    public int Effect { get; init; }

    /// <summary>Its start and end, as local dates and times.</summary>
    [JsonPropertyName("st_tm")]
    public string? Start { get; init; }

    [JsonPropertyName("ed_tm")]
    public string? End { get; init; }
}

/// <summary>Asks for the diamond sale that runs.</summary>
public sealed record SaleRequest;

/// <summary>Without a sale the section has the group 0 and no dates.</summary>
public sealed record SaleAnswer : CallAnswer
{
    [JsonPropertyName("sale_info")]
    public SaleTerm? Sale { get; init; }
}

public sealed record SaleTerm
{
    public int GroupId { get; init; }

    /// <summary>The first and the last second of the sale, as local dates and times.</summary>
    [JsonPropertyName("st_dttm")]
    public string? Start { get; init; }

    [JsonPropertyName("ed_dttm")]
    public string? End { get; init; }
}

/// <summary>Asks for the campaigns that run now or soon.</summary>
public sealed record EventsRequest;

/// <remarks>A list may come as null, which is read as an empty one.</remarks>
public sealed record EventsAnswer : CallAnswer
{
    public IReadOnlyList<CampaignRow>? Events { get; set; } = [];

    /// <summary>Crops and objects that a campaign favours.</summary>
    public IReadOnlyList<CampaignCrop>? Crops { get; set; } = [];

    public IReadOnlyList<CampaignObject>? Objects { get; set; } = [];
}

/// <summary>A campaign in one period: its kind, its figures and its start and end as local dates and times.</summary>
public sealed record CampaignRow
{
    public int Id { get; init; }

    /// <summary>What the campaign does; a row without one does nothing.</summary>
    public int? Kind { get; init; }

    [JsonPropertyName("param_0")]
    public int Param0 { get; init; }

    [JsonPropertyName("param_1")]
    public int Param1 { get; init; }

    [JsonPropertyName("st_dttm")]
    public string? Start { get; init; }

    [JsonPropertyName("ed_dttm")]
    public string? End { get; init; }
}

/// <summary>Goods that a campaign favours, by its own figures; the campaign stands first, the figures last.</summary>
public abstract record CampaignGoods
{
    [JsonPropertyOrder(-1)]
    public int EventId { get; init; }

    [JsonPropertyName("param_0")]
    public int Param0 { get; init; }

    [JsonPropertyName("param_1")]
    public int Param1 { get; init; }
}

public sealed record CampaignCrop : CampaignGoods
{
    public int CropId { get; init; }
}

public sealed record CampaignObject : CampaignGoods
{
    public int ObjectId { get; init; }
}
