using Wendra.Protocol;

namespace Wendra.LocalServer.Residents;

/// <summary>
/// The parts of the village's day, year and week that a resident's words speak of, by Japan's clock. A line names
/// none of a kind, or one or more: "おやすみなさい" is for the night alone, a winter outfit for the winter.
/// </summary>
[Flags]
public enum Fit
{
    Always = 0,

    /// <summary>From five to eleven.</summary>
    Morning = 1 << 0,

    /// <summary>From eleven to five in the afternoon.</summary>
    Daytime = 1 << 1,

    /// <summary>From five in the afternoon to ten.</summary>
    Evening = 1 << 2,

    /// <summary>From ten at night to five in the morning.</summary>
    Night = 1 << 3,

    Spring = 1 << 4,
    Summer = 1 << 5,
    Autumn = 1 << 6,
    Winter = 1 << 7,

    /// <summary>Monday to Friday, the days before the weekend's sale.</summary>
    Weekdays = 1 << 8,

    /// <summary>Saturday and Sunday, while the sale runs.</summary>
    Weekend = 1 << 9,

    Hours = Morning | Daytime | Evening | Night,
    Seasons = Spring | Summer | Autumn | Winter,
    Week = Weekdays | Weekend,
}

/// <summary>Something a resident writes, and when it fits; the residents write it at no other moment.</summary>
public readonly record struct Line(string Text, Fit Fit = Fit.Always)
{
    public static implicit operator Line(string text) => new(text);

    /// <summary>Whether the line fits the moment in each kind of time that it names.</summary>
    public bool FitsAt(DateTimeOffset at)
    {
        var (fit, now) = (Fit, FitOf(TimeZoneInfo.ConvertTime(at, VillageTime.Zone)));
        return new[] { Fit.Hours, Fit.Seasons, Fit.Week }.All(kind => (fit & kind) == 0 || (fit & kind & now) != 0);
    }

    /// <summary>
    /// One of the lines that fit the moment, by the dice, and one not written <paramref name="lately"/> while another
    /// fits: every table has a line for any moment.
    /// </summary>
    public static string Pick(
        IEnumerable<Line> lines, DateTimeOffset at, Random dice, IReadOnlyCollection<string>? lately = null)
    {
        var fitting = Fitting(lines, at);
        List<Line> fresh = [.. fitting.Where(line => lately?.Contains(line.Text) != true)];
        var from = fresh.Count > 0 ? fresh : fitting;
        return from[dice.Next(from.Count)].Text;
    }

    /// <summary>
    /// The answer, fitting the moment, to the first row of <paramref name="table"/> whose words <paramref name="said"/>
    /// holds, and one not written <paramref name="lately"/> while another fits; null when it holds none of them.
    /// </summary>
    public static string? Answering(
        IEnumerable<(string[] Words, Line[] Answers)> table, string said, DateTimeOffset at, Random dice,
        IReadOnlyCollection<string>? lately = null) => table
        .Where(row => row.Words.Any(said.Contains))
        .Select(row => Pick(row.Answers, at, dice, lately))
        .FirstOrDefault();

    /// <summary>The lines that fit the moment, in their order.</summary>
    public static List<Line> Fitting(IEnumerable<Line> lines, DateTimeOffset at)
    {
        List<Line> fitting = [.. lines.Where(line => line.FitsAt(at))];
        return fitting.Count > 0 ? fitting : throw new InvalidOperationException($"No line fits {at:O}.");
    }

    private static Fit FitOf(DateTimeOffset local)
    {
        var hours = local.Hour switch
        {
            >= 5 and < 11 => Fit.Morning,
            >= 11 and < 17 => Fit.Daytime,
            >= 17 and < 22 => Fit.Evening,
            _ => Fit.Night,
        };
        var season = local.Month switch
        {
            >= 3 and <= 5 => Fit.Spring,
            >= 6 and <= 8 => Fit.Summer,
            >= 9 and <= 11 => Fit.Autumn,
            _ => Fit.Winter,
        };
        var week = local.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday ? Fit.Weekend : Fit.Weekdays;
        return hours | season | week;
    }
}
