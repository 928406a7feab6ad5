namespace Wendra.Game.Farm.Scenery;

/// <summary>The sky behind the farm and the weather that falls on it.</summary>
public sealed class BackSky : Component
{
    public static BackSky Instantiate(MainFarmBase parent) => new SceneObject(nameof(BackSky), parent.Owner).Add<BackSky>();

    public void setActive(bool isActive) => Owner.SetActive(isActive);

    /// <summary>Shows today's weather or, once the day has changed, tomorrow's. Without that row nothing changes.</summary>
    public void changeWeather(IReadOnlyList<WeatherForecastInfo> infoList, bool weatherChangeFlag)
    {
    }
}
