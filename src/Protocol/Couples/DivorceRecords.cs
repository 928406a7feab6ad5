namespace Wendra.Protocol.Couples;

/// <summary>Applies for a divorce, which takes effect unless the spouse accepts it sooner.</summary>
public sealed record ApplyDivorceRequest;

public sealed record ApplyDivorceAnswer : CallAnswer
{
    /// <summary>When the divorce takes effect, as a local date and time.</summary>
    [JsonPropertyName("divorce_dttm")]
    public string? TakesEffectAt { get; init; }

    [JsonPropertyName("divorce_user_id")]
    public int ApplicantId { get; init; }
}

/// <summary>Withdraws the caller's application.</summary>
public sealed record CancelDivorceRequest;

/// <summary>Accepts the spouse's application, so that the divorce takes effect now.</summary>
public sealed record AcceptDivorceRequest;

public sealed record AcceptDivorceAnswer : CallAnswer
{
    public DivorceNotice? Divorce { get; init; }
}

/// <summary>What a divorced player is told once: the couple that ended, with whom, and what it paid.</summary>
public sealed record DivorceNotice
{
    public int CoupleIdx { get; init; }

    public long Compensation { get; init; }

    [JsonPropertyName("ex_spouce_name")]
    public string ExSpouseName { get; set; } = "";
}

/// <summary>Puts away the notice of the divorce of <paramref name="CoupleIdx"/>, once it was shown.</summary>
public sealed record ConfirmDivorceRequest([property: JsonPropertyName("couple")] int CoupleIdx);
