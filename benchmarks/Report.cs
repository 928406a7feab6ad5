namespace Wendra.Benchmarks;

/// <summary>Prints each figure as it is measured, and counts the budgets that are missed.</summary>
internal sealed class Report
{
    private const string LoadFile = "/proc/loadavg";

    private int missed;

    public Report() => PrintLoad();

    /// <summary>A figure that must not pass its budget.</summary>
    public void Check(string what, double value, string unit, double budget)
    {
        var isMet = value <= budget;
        missed += isMet ? 0 : 1;
        Console.WriteLine($"{Line(what, value, unit)} budget {budget,5:0.#}  {(isMet ? "ok" : "MISSED")}");
    }

    /// <summary>A figure that has no budget.</summary>
    public void Note(string what, double value, string unit) => Console.WriteLine(Line(what, value, unit).TrimEnd());

    /// <summary>Sums up, and returns the exit code.</summary>
    public int Finish()
    {
        PrintLoad();
        Console.WriteLine(missed == 0 ? "Every budget is met." : $"Budgets missed: {missed}");
        return missed == 0 ? 0 : 1;
    }

    private static string Line(string what, double value, string unit) =>
        $"{what,-72}{value,9:0.00} {unit,-7}";

    /// <summary>Times are read off the wall clock, so they say little if the machine is busy with other work.</summary>
    private static void PrintLoad()
    {
        if (File.Exists(LoadFile))
            Console.WriteLine($"Load {File.ReadAllText(LoadFile).Split(' ')[0]} on {Environment.ProcessorCount} cores");
    }
}
