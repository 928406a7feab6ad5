using System.Globalization;

namespace Wendra.Desktop.Platform;

/// <summary>Keeps this run's warnings, errors and faults in the data folder, beside those of the run before.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "wendra.log";

    private const long LargestBytes = 4 << 20;

    private readonly Lock gate = new();
    private readonly HashSet<string> knownFaults = [];
    private readonly TimeProvider clock;
    private StreamWriter? writer;

    public LogFile(string folder, TimeProvider clock)
    {
        this.clock = clock;
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 0));
    }

    /// <summary>A fault is written once: one in an update would otherwise repeat thirty times a second.</summary>
    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level == LogLevel.Info || writer is not { BaseStream.Position: < LargestBytes })
                return;
            if (level == LogLevel.Fault && !knownFaults.Add(message))
                return;
            try
            {
                var time = clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
                writer.WriteLine($"{time} {level}: {message}");
                writer.Flush();
            }
            catch (IOException error)
            {
                Console.Error.WriteLine($"The log cannot be written: {error.Message}");
                writer.BaseStream.Dispose();
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
