namespace Wendra.Game.Farm.Hud;

/// <summary>The name and the icon of a day's weather.</summary>
public sealed record WeatherIcon(string Name, string Picture)
{
    private static readonly Dictionary<Weather, WeatherIcon> Looks = new()
    {
        [Weather.Sunny] = new("晴れ", "icon_012_0"),
        [Weather.Cloudy] = new("曇り", "icon_012_1"),
        [Weather.Rain] = new("雨", "icon_012_2"),
        [Weather.Snow] = new("雪", "icon_012_3"),
        [Weather.Typhoon] = new("台風", "icon_012_4"),
    };

    /// <summary>Event weather and unknown kinds pass for sunny.</summary>
    public static WeatherIcon Of(Weather kind) => Looks.GetValueOrDefault(kind) ?? Looks[Weather.Sunny];
}
