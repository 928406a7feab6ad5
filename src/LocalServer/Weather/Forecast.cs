using Wendra.Protocol.Weather;
using static Wendra.LocalServer.Weather.Sky;

namespace Wendra.LocalServer.Weather;

/// <summary>A day's weather. The numbers are those of the wire.</summary>
public enum Sky
{
    Sunny = 0,
    Cloudy = 1,
    Rain = 2,
    Snow = 3,
    Typhoon = 4,
}

/// <summary>The weather, which is the same on every farm and changes at midnight.</summary>
public static class Forecast
{
    private const int DaysShown = 3;

    // Four weeks, counted from the server's first day, so that every new game begins in fair weather.
    private static readonly Sky[] Cycle =
    [
        Sunny, Cloudy, Sunny, Rain, Sunny, Sunny, Cloudy,
        Snow, Sunny, Sunny, Cloudy, Rain, Sunny, Sunny,
        Cloudy, Sunny, Snow, Cloudy, Sunny, Cloudy, Typhoon,
        Sunny, Sunny, Cloudy, Rain, Rain, Sunny, Cloudy,
    ];

    public static Sky On(World world, DateOnly day)
    {
        if (world.Db.Find<FixedWeather>(day) is { } fixedWeather)
            return fixedWeather.Sky;
        var age = day.DayNumber - world.Db.Number($"SELECT first_day FROM weather_cycle");
        var sky = Cycle[Math.Max(0, age) % Cycle.Length];
        return sky == Snow && day.Month is not (12 or 1 or 2) ? Rain : sky;
    }

    /// <summary>Today, tomorrow and the day after.</summary>
    public static Sky[] Coming(World world) =>
        [.. Enumerable.Range(0, DaysShown).Select(days => On(world, world.Today.AddDays(days)))];

    public static void Fix(World world, DateOnly day, Sky sky) =>
        world.Db.FindOrAdd(new FixedWeather { Day = day }).Sky = sky;

    [Hook]
    private static void BeginCycle(World world, ServerStarted _) => world.Db.Execute(
        $"INSERT INTO weather_cycle SELECT {world.Today} WHERE NOT EXISTS (SELECT * FROM weather_cycle)");

    [Api]
    private static ForecastAnswer Tell(Call call, ForecastRequest request) => new()
    {
        Today = call.World.Today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        Days = [.. Coming(call.World).Select(sky => (int)sky)],
    };

    [Table("fixed_weather")]
    private sealed class FixedWeather
    {
        [Key]
        public DateOnly Day { get; init; }

        public Sky Sky { get; set; }
    }
}
