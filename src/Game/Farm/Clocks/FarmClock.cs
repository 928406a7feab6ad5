using Wendra.Game.Data.Events;

namespace Wendra.Game.Farm.Clocks;

/// <summary>The time since the last farm answer, by which the cells age, and the weather of the day.</summary>
public sealed class FarmClock(MainFarmBase farm)
{
    /// <summary>Whether the cells' clocks run. They stand still while the farm loads and during an action.</summary>
    public bool IsRunning { get; set; }

    /// <summary>The device's time when the last farm answer was read.</summary>
    public DateTime FarmRequestTime { get; private set; }

    /// <summary>Whole seconds since <see cref="FarmRequestTime"/>, never negative.</summary>
    public int ElapsedUnixTime { get; private set; }

    /// <summary>The same, as it stood when the clocks last ran.</summary>
    public int LastElapsedUnixTime { get; private set; }

    /// <summary>The forecast as of the last farm answer, that day first.</summary>
    public List<WeatherForecastInfo> WeatherInfoList { get; } = [];

    /// <summary>How many midnights have passed since the forecast was read.</summary>
    public int DaysTurned { get; private set; }

    private static DateTime DeviceTime => Device.Current.LocalTime;

    /// <summary>The days of a forecast, today first.</summary>
    public static List<Weather> ForecastIn(IEnumerable<int> days) => [.. days.Select(day => (Weather)day)];

    /// <summary>The weather in which the farm is worked now: past the forecast's end, that of its last day.</summary>
    public Weather Weather => WeatherInfoList.Count == 0
        ? Weather.Sunny
        : WeatherInfoList[Math.Min(DaysTurned, WeatherInfoList.Count - 1)].Forecast;

    /// <summary>Starts the clocks afresh, with the forecast of the answer that has just arrived.</summary>
    internal void RestartClock(IEnumerable<Weather> forecast)
    {
        FarmRequestTime = DeviceTime;
        ElapsedUnixTime = LastElapsedUnixTime = 0;
        DaysTurned = 0;
        WeatherInfoList.Clear();
        WeatherInfoList.AddRange(forecast.Select(day => new WeatherForecastInfo { Forecast = day }));
        farm.BackSky.ChangeWeather(WeatherInfoList, DaysTurned);
    }

    /// <summary>Moves on with the device's time. It runs while the farm is idle.</summary>
    internal void Tick()
    {
        var now = DeviceTime;
        ElapsedUnixTime = Math.Max(0, (int)(now - FarmRequestTime).TotalSeconds);
        if (IsRunning)
            LastElapsedUnixTime = ElapsedUnixTime;

        // A farm left open for days turns to each in its turn.
        var days = (now.Date - FarmRequestTime.Date).Days;
        if (days > DaysTurned)
            ChangeDay(days);
    }

    private void ChangeDay(int days)
    {
        DaysTurned = days;
        farm.RightGui.Refresh();
        farm.BackSky.ChangeWeather(WeatherInfoList, DaysTurned);
    }
}
