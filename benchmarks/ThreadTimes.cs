using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Wendra.Benchmarks;

/// <summary>
/// How long threads of this process have run, and how long they have waited, ready, for a core, as the system's
/// scheduler counts it, in milliseconds. The game's thread and the software rasteriser's threads are told apart: a
/// frame that the others on the machine slow down shows where it waited. Where the system keeps no such count, zero.
/// The files stay open, and each reading goes into the same buffer, so that a frame allocates nothing for them.
/// </summary>
internal sealed class ThreadTimes : IDisposable
{
    private const string Tasks = "/proc/self/task";
    private const string RasteriserName = "llvmpipe-";

    private readonly SafeFileHandle? _gameThread;
    private readonly List<SafeFileHandle> _rasteriser = [];
    private readonly byte[] _text = new byte[128];

    /// <summary>Opened on the game's thread, once the graphics device has started the rasteriser's threads.</summary>
    public ThreadTimes()
    {
        if (!Directory.Exists(Tasks))
            return;
        _gameThread = Open("/proc/thread-self/schedstat");
        foreach (var task in Directory.GetDirectories(Tasks))
        {
            var name = File.ReadAllText(Path.Combine(task, "comm"));
            if (name.StartsWith(RasteriserName, StringComparison.Ordinal))
                _rasteriser.Add(Open(Path.Combine(task, "schedstat")));
        }
    }

    /// <summary>The game's thread so far: its time on a core, and its time waiting for one.</summary>
    public CoreTime GameThread => _gameThread is null ? default : Read(_gameThread);

    /// <summary>The rasteriser's threads so far, together.</summary>
    public CoreTime Rasteriser
    {
        get
        {
            var (ran, queued) = (0.0, 0.0);
            foreach (var thread in _rasteriser)
            {
                var (threadRan, threadQueued) = Read(thread);
                (ran, queued) = (ran + threadRan, queued + threadQueued);
            }

            return new CoreTime(ran, queued);
        }
    }

    public void Dispose()
    {
        _gameThread?.Dispose();
        foreach (var thread in _rasteriser)
            thread.Dispose();
    }

    private static SafeFileHandle Open(string path) => File.OpenHandle(path);

    /// <summary>The file holds the nanoseconds run, the nanoseconds waited and the turns taken.</summary>
    private CoreTime Read(SafeFileHandle file)
    {
        var length = RandomAccess.Read(file, _text, 0);
        var line = _text.AsSpan(0, length);
        var gap = line.IndexOf((byte)' ');
        var rest = line[(gap + 1)..];
        var next = rest.IndexOf((byte)' ');
        return new CoreTime(Number(line[..gap]) / 1e6, Number(rest[..next]) / 1e6);
    }

    private static double Number(ReadOnlySpan<byte> digits) =>
        long.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
}

/// <summary>A thread's milliseconds on a core, and waiting for one.</summary>
public readonly record struct CoreTime(double Ran, double Queued);
