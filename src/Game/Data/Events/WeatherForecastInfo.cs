namespace Wendra.Game.Data.Events;

/// <summary>One day of a forecast.</summary>
public sealed class WeatherForecastInfo
{
    /// <summary>The day on which the whole forecast was made.</summary>
    public string date = "";

    public WeatherEnum forecast;
}
