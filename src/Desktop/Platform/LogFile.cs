/*
 * Writes time-stamped lines to a log file, one call at a time under _gate. The constructor sets
 * the last run's file aside and opens a new one. A null _writer means closed, by Dispose or a
 * failed write, and later messages are then dropped silently.
 */
using System.Globalization;

namespace Wendra.Desktop.Platform;

/// <summary>Keeps this run's warnings, errors and faults in the data folder, beside those of the run before.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "wendra.log";

    /// <summary>
    /// 4 MiB, checked before a line is written, so the last one may run past it.
    /// </summary>
    private const long LargestBytes = 4 << 20;

    private readonly Lock _gate = new();
    private readonly HashSet<string> _knownFaults = [];
    private readonly TimeProvider _clock;
    private StreamWriter? _writer;

    public LogFile(string folder, TimeProvider clock)
    {
        this._clock = clock;
        var path = Path.Combine(folder, FileName);
        // Becomes wendra.previous.log and replaces the one there.
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 0));
    }

    /// <summary>A fault is written once: one in an update would otherwise repeat thirty times a second.</summary>
    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            // The pattern also fails for a null writer.
            if (level == LogLevel.Info || _writer is not { BaseStream.Position: < LargestBytes })
                return;
            if (level == LogLevel.Fault && !_knownFaults.Add(message))
                return;
            try
            {
                var time = _clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
                _writer.WriteLine($"{time} {level}: {message}");
                _writer.Flush();
            }
            catch (IOException error)
            {
                Console.Error.WriteLine($"The log cannot be written: {error.Message}");
                // Closes the stream beneath the writer, as disposing the writer would try to flush
                // again.
                _writer.BaseStream.Dispose();
                _writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
