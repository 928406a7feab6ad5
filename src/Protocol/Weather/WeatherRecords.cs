namespace Wendra.Protocol.Weather;

/// <summary>Asks for the weather of the coming days.</summary>
public sealed record ForecastRequest;

public sealed record ForecastAnswer : CallAnswer
{
    /// <summary>The server's day, as a date.</summary>
    public string Today { get; set; } = "";

    /// <summary>Today first: 0 sunny, 1 cloudy, 2 rain, 3 snow, 4 typhoon.</summary>
    [JsonPropertyName("weather")]
    public IReadOnlyList<int> Days { get; set; } = [];

    /// <summary>A quest that looking at the forecast has brought on. Only its presence matters here.</summary>
    public JsonObject? Quest { get; init; }
}
