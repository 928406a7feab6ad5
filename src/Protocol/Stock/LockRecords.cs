namespace Wendra.Protocol.Stock;

/// <summary>Turns over the lock against sale of each named holding of one kind.</summary>
public sealed record LockRequest(
    int Kind,
    [property: JsonPropertyName("ids[]"), JsonConverter(typeof(NumberListConverter))] IReadOnlyList<int> Ids);

public sealed record LockAnswer : CallAnswer
{
    /// <summary>The holdings turned over, their ids as texts.</summary>
    [JsonPropertyName("target")]
    public IReadOnlyList<string> Turned { get; set; } = [];
}
