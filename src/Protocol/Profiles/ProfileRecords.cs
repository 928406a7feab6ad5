namespace Wendra.Protocol.Profiles;

/// <summary>Shows or hides the caller's birthday on their profile.</summary>
public sealed record BirthPublicRequest(
    [property: JsonPropertyName("bp"), JsonConverter(typeof(FlagConverter))] bool Public);

public sealed record BirthPublicAnswer : CallAnswer
{
    [JsonPropertyName("birth_public"), JsonConverter(typeof(FlagConverter))]
    public bool Public { get; init; }
}

/// <summary>Pays diamonds to take one divorce off the caller's count.</summary>
public sealed record LowerDivorcesRequest;

public sealed record LowerDivorcesAnswer : CallAnswer
{
    [JsonPropertyName("divorce_num")]
    public int Divorces { get; init; }
}
