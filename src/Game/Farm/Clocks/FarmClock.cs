using Wendra.Game.Data.Events;

namespace Wendra.Game.Farm.Clocks;

/// <summary>The time since the last farm answer, by which the cells age, and the weather of the day.</summary>
public sealed class FarmClock(MainFarmBase farm)
{
    /// <summary>Whether the cells' clocks run. They stand still while the farm loads and during an action.</summary>
    public bool isActiveUpdateFlag { get; set; }

    /// <summary>The device's time when the last farm answer was read.</summary>
    public DateTime farmRequestTime { get; private set; }

    /// <summary>Whole seconds since <see cref="farmRequestTime"/>, never negative.</summary>
    public int elapsedUnixTime { get; private set; }

    /// <summary>The same, as it stood when the clocks last ran.</summary>
    public int lastElapsedUnixTime { get; private set; }

    /// <summary>The forecast as of the last farm answer, that day first.</summary>
    public List<WeatherForecastInfo> weatherInfoList { get; } = [];

    /// <summary>Whether midnight has passed since the forecast was read.</summary>
    public bool weatherChangeFlag { get; private set; }

    private static DateTime DeviceTime => Device.Current.LocalTime;

    /// <summary>The days that an answer forecasts, today first.</summary>
    public static List<WeatherEnum> ForecastIn(JsonObject answer) =>
        [.. answer["weather"].Values().Select(day => (WeatherEnum)day.ToInt())];

    /// <summary>The weather in which the farm is worked now.</summary>
    public WeatherEnum getWeatherEnum() => weatherInfoList switch
    {
        [_, var tomorrow, ..] when weatherChangeFlag => tomorrow.forecast,
        [var today, ..] => today.forecast,
        _ => WeatherEnum.Sunny,
    };

    /// <summary>Starts the clocks afresh, with the forecast of the answer that has just arrived.</summary>
    internal void RestartClock(IEnumerable<WeatherEnum> forecast)
    {
        farmRequestTime = DeviceTime;
        elapsedUnixTime = lastElapsedUnixTime = 0;
        weatherChangeFlag = false;
        weatherInfoList.Clear();
        weatherInfoList.AddRange(forecast.Select(day => new WeatherForecastInfo { forecast = day }));
        farm.backSky.changeWeather(weatherInfoList, weatherChangeFlag);
    }

    /// <summary>Moves on with the device's time. It runs while the farm is idle.</summary>
    internal void Tick()
    {
        var now = DeviceTime;
        elapsedUnixTime = Math.Max(0, (int)(now - farmRequestTime).TotalSeconds);
        if (isActiveUpdateFlag)
            lastElapsedUnixTime = elapsedUnixTime;

        if (!weatherChangeFlag && now.Date != farmRequestTime.Date)
            ChangeDay();
    }

    private void ChangeDay()
    {
        weatherChangeFlag = true;
        farm.rightGUI.Refresh();
        farm.backSky.changeWeather(weatherInfoList, weatherChangeFlag);
    }
}
