/*
 * Adds the forecast call and its record types to Calls.
 */
using Wendra.Protocol.Weather;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<ForecastRequest, ForecastAnswer> WeatherForecast = new("weather.forecast");
}
