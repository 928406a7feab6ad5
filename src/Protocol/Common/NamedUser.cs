namespace Wendra.Protocol.Common;

/// <summary>A user as a list names them. The id and the name stand first, before what each list adds.</summary>
public record NamedUser
{
    [JsonPropertyOrder(-1)]
    public int UserId { get; init; }

    [JsonPropertyOrder(-1)]
    public string Name { get; set; } = "";
}
