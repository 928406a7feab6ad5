namespace Wendra.LocalServer.Calendar;

/// <summary>A stretch of time from its first second up to, but not including, its end.</summary>
public readonly record struct Period(DateTimeOffset Start, DateTimeOffset End)
{
    public bool Holds(DateTimeOffset moment) => Start <= moment && moment < End;

    /// <summary>The last whole second inside, for answers that name the end as the last moment of a day.</summary>
    public DateTimeOffset LastSecond => End.AddSeconds(-1);
}

/// <summary>Something that comes back every week, from a weekday's midnight for a number of days.</summary>
internal sealed record Weekly(DayOfWeek First, int Days)
{
    /// <summary>The one that holds the moment or comes next.</summary>
    public Period Current(World world, DateTimeOffset moment)
    {
        var start = FirstDayOf(world.DayOf(moment));
        var period = Of(world, start);
        return period.End <= moment ? Of(world, start.AddDays(7)) : period;
    }

    /// <summary>The last of its first weekdays on or before the day: where this week's one begins or began.</summary>
    public DateOnly FirstDayOf(DateOnly day) => day.AddDays(-(((int)day.DayOfWeek - (int)First + 7) % 7));

    /// <summary>The ones that hold a moment of the span from now, in their order.</summary>
    public IEnumerable<Period> Within(World world, TimeSpan span)
    {
        for (var period = Current(world, world.Now); period.Start < world.Now + span; period = Next(world, period))
            yield return period;
    }

    private Period Of(World world, DateOnly start) => new(world.StartOf(start), world.StartOf(start.AddDays(Days)));

    private Period Next(World world, Period period) => Of(world, world.DayOf(period.Start).AddDays(7));
}

/// <summary>Something that comes back every day between two times of the clock.</summary>
internal sealed record Daily(TimeOnly From, TimeOnly Until)
{
    public Period? Running(World world)
    {
        var midnight = world.StartOf(world.Today);
        var period = new Period(midnight + From.ToTimeSpan(), midnight + Until.ToTimeSpan());
        return period.Holds(world.Now) ? period : null;
    }
}
