namespace Wendra.Protocol.Common;

/// <summary>
/// What a refusal adds to say which rule was broken, so that the player is told why: a name, a text, or the place of
/// a fixture on the farm. Each is the call's own number, and only the one that applies is sent.
/// </summary>
public sealed record RefusalReasons
{
    [JsonPropertyName("name_error")]
    public int? NameError { get; init; }

    [JsonPropertyName("text_error")]
    public int? TextError { get; init; }

    [JsonPropertyName("set_error")]
    public int? SetError { get; init; }
}
