using Wendra.Protocol.Common;

namespace Wendra.Protocol.Accounts;

/// <summary>Opens an account for a new installation.</summary>
public sealed record IssueIdRequest;

public sealed record IssueIdAnswer : CallAnswer
{
    /// <summary>The installation's id, which it keeps on its disk.</summary>
    public string Uuid { get; set; } = "";
}

/// <summary>Signs the installation in; the system and the device's token are only told, never required.</summary>
public sealed record LoginRequest(
    string Uuid,
    [property: JsonPropertyName("os")] string? System = null,
    [property: JsonPropertyName("fcm_reg_id")] string? DeviceToken = null);

public sealed record LoginAnswer : CallAnswer
{
    /// <summary>Whether the account has a player yet.</summary>
    public bool Registered { get; init; }

    /// <summary>Null, or absent, where the server does not say; the player then counts as in the tutorial.</summary>
    [JsonPropertyName("tutorial")]
    public bool? InTutorial { get; set; }

    /// <summary>Absent before registration.</summary>
    public int? Level { get; init; }
}

/// <summary>Asks whether a newcomer may take a name.</summary>
public sealed record CheckNameRequest(string Name);

public sealed record CheckNameAnswer : CallAnswer
{
    /// <summary>The name as it would be kept, trimmed and cut to length.</summary>
    public string Name { get; set; } = "";
}

/// <summary>Asks for the clothes that a newcomer may start in.</summary>
public sealed record StartingAvatarsRequest;

/// <summary>Lists by sex, the man's first.</summary>
public sealed record StartingAvatarsAnswer : CallAnswer
{
    /// <summary>The parts each may choose from.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Items { get; set; } = [];

    /// <summary>The parts each wears at first.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Equip { get; set; } = [];
}

/// <summary>Makes the account's player.</summary>
public sealed record RegisterRequest(
    string Name,
    int Sex,
    [property: JsonPropertyName("by")] int BirthYear,
    [property: JsonPropertyName("bm")] int BirthMonth,
    [property: JsonPropertyName("bd")] int BirthDay,
    [property: JsonPropertyName("bp"), JsonConverter(typeof(FlagConverter))] bool BirthdayPublic,
    [property: JsonPropertyName("avatar"), JsonConverter(typeof(NumberListConverter))] IReadOnlyList<int> Wear);

public sealed record RegisterAnswer : CallAnswer
{
    public int UserId { get; init; }

    public string Name { get; set; } = "";
}

/// <summary>Renames the caller.</summary>
public sealed record ChangeNameRequest(string Name);

/// <summary>Asks which kinds of notification the caller has switched off.</summary>
public sealed record NotificationsRequest;

public sealed record NotificationsAnswer : CallAnswer
{
    /// <summary>The kinds parted by commas; the client reads it leniently, as it keeps its own list.</summary>
    [JsonPropertyName("setting_ids")]
    public string KindsOff { get; set; } = "";
}

/// <summary>Switches off these kinds of notification, and on all others.</summary>
public sealed record SetNotificationsRequest(
    [property: JsonPropertyName("ids"), JsonConverter(typeof(NumberListConverter))] IReadOnlyList<int> KindsOff);

/// <summary>Issues a new code for moving the caller to another installation.</summary>
public sealed record IssueTransferCodeRequest;

/// <summary>Shows the code in force.</summary>
public sealed record TransferCodeRequest;

public sealed record TransferCodeAnswer : CallAnswer
{
    /// <summary>The id to give with the code: the player's. A number; the client refuses any it cannot read.</summary>
    [JsonConverter(typeof(NumberTextConverter))]
    public string? Id { get; init; }

    public string? Code { get; init; }

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("expiry_dttm")]
    public string? ExpiresAt { get; init; }
}

/// <summary>Moves the player of that id and code to this installation.</summary>
public sealed record TransferRequest(
    int Id,
    string Code);
