namespace Wendra.Game.Data.Events;

/// <summary>One day of a forecast.</summary>
public sealed class WeatherForecastInfo
{
    public Weather Forecast { get; set; }
}
