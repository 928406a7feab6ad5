namespace Wendra.Benchmarks;

/// <summary>Prints each figure as it is measured, beside its budget.</summary>
internal sealed class Report
{
    private const string LoadFile = "/proc/loadavg";

    /// <summary>Times are read off the wall clock, so the heading tells how busy the machine is.</summary>
    public Report(string title)
    {
        var load = File.Exists(LoadFile) ? File.ReadAllText(LoadFile).Split(' ')[0] : "unknown";
        Console.WriteLine($"\n{title} (load {load} on {Environment.ProcessorCount} cores)");
    }

    public bool IsWithinBudgets { get; private set; } = true;

    /// <summary>A figure that must not pass its budget.</summary>
    public void Check(string what, double value, string unit, double budget)
    {
        var isMet = value <= budget;
        IsWithinBudgets &= isMet;
        Console.WriteLine($"{Line(what, value, unit)} budget {budget,5:0.#}  {(isMet ? "ok" : "MISSED")}");
    }

    /// <summary>A figure that has no budget.</summary>
    public void Note(string what, double value, string unit)
    {
        Console.WriteLine(Line(what, value, unit).TrimEnd());
        Console.Out.Flush();
    }

    private static string Line(string what, double value, string unit) =>
        $"  {what,-66}{value,9:0.00} {unit,-3}";
}
