using Wendra.Game.Data.Events;

namespace Wendra.Game.Farm;

// The time since the last farm answer, by which the cells age, and the weather of the day.
public sealed partial class MainFarmBase
{
    private const float GC_TIME = 30;

    private float m_deltatimeGC;
    private int m_weatherNowDay;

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

    private static DateTime DeviceTime => Device.Current.Clock.GetLocalNow().DateTime;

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
        m_weatherNowDay = farmRequestTime.Day;
        weatherChangeFlag = false;
        weatherInfoList.Clear();
        weatherInfoList.AddRange(forecast.Select(day => new WeatherForecastInfo { forecast = day }));
        backSky.changeWeather(weatherInfoList, weatherChangeFlag);
    }

    private void Idle()
    {
        var now = DeviceTime;
        elapsedUnixTime = Math.Max(0, (int)(now - farmRequestTime).TotalSeconds);
        if (isActiveUpdateFlag)
            lastElapsedUnixTime = elapsedUnixTime;

        if (!weatherChangeFlag && now.Day != m_weatherNowDay)
            ChangeDay();

        m_deltatimeGC += Stage.DeltaTime;
        if (m_deltatimeGC > GC_TIME)
        {
            m_deltatimeGC = 0;
            Shell.RequestGCCollect();
            Shell.RequestUnloadUnusedAssets();
        }
    }

    private void ChangeDay()
    {
        weatherChangeFlag = true;
        rightGUI.Refresh();
        backSky.changeWeather(weatherInfoList, weatherChangeFlag);
    }
}
