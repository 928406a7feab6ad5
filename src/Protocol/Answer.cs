namespace Wendra.Protocol;

/// <summary>What every answer starts with. A handler leaves the code alone: a refusal sets it on its own way.</summary>
public record CallAnswer
{
    /// <summary>0 for a good answer; any other is the call's refusal or one of the codes common to all calls.</summary>
    [JsonPropertyName("res_code")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int ResultCode { get; init; }
}

/// <summary>The parts of an answer that every call carries, read before the call's own.</summary>
public sealed record Envelope : CallAnswer
{
    /// <summary>The caller's figures, absent before registration.</summary>
    [JsonPropertyName("user_param")]
    public PlayerFigures? Player { get; init; }

    /// <summary>The server's clock, as a local date and time.</summary>
    [JsonPropertyName("request_dttm")]
    public string? RequestTime { get; init; }

    [JsonPropertyName("last_app_ver")]
    public int? LatestAppVersion { get; init; }

    public string? NewAppVersionName { get; init; }

    /// <summary>The highest version among the master tables.</summary>
    [JsonPropertyName("last_data_ver")]
    public int? LatestDataVersion { get; init; }

    /// <summary>The revision of the download archives.</summary>
    [JsonPropertyName("last_appdata_rev")]
    public int? LatestArchiveRevision { get; init; }

    [JsonPropertyName("const_ver")]
    public int? ConstantsVersion { get; init; }

    /// <summary>What the maintenance window says, with a maintenance code.</summary>
    [JsonPropertyName("maint_text")]
    public string? MaintenanceText { get; init; }

    /// <summary>The end of the maintenance, as a local date and time.</summary>
    [JsonPropertyName("maint_ed_dttm")]
    public string? MaintenanceEnd { get; init; }
}

/// <summary>The caller's own figures, which every answer to a registered player carries.</summary>
public sealed record PlayerFigures
{
    public int UserId { get; init; }

    public string Name { get; set; } = "";

    /// <summary>The action points now.</summary>
    [JsonPropertyName("ap_now")]
    public int ActionPoints { get; init; }

    [JsonPropertyName("ap_max")]
    public int ActionPointsMax { get; init; }

    /// <summary>Seconds for one action point to come back.</summary>
    [JsonPropertyName("ap_interval")]
    public int ActionPointSeconds { get; init; }

    /// <summary>When the action points were last counted, as a local date and time.</summary>
    [JsonPropertyName("ap_update_dttm")]
    public string? ActionPointsCountedAt { get; init; }

    public int Level { get; init; }

    /// <summary>The marriage level.</summary>
    [JsonPropertyName("klevel")]
    public int MarriageLevel { get; init; }

    [JsonPropertyName("exp_now")]
    public long Exp { get; init; }

    public long ExpNext { get; init; }

    public int Sex { get; init; }

    /// <summary>Diamonds.</summary>
    public long Gold { get; init; }

    public long Money { get; init; }

    /// <summary>Bits: the tutorial finished, a larger farm on sale.</summary>
    [JsonPropertyName("flag")]
    public int Flags { get; init; }

    /// <summary>Absent for a player who reads as having no couple.</summary>
    public int? CoupleIdx { get; init; }

    [JsonPropertyName("gold_chip")]
    public long GoldChips { get; init; }
}
