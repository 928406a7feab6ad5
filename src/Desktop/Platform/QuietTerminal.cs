using System.Runtime.InteropServices;

namespace Wendra.Desktop.Platform;

/// <summary>
/// Keeps what native libraries write to the error stream while it lives out of the terminal, and hands it over. The
/// sound libraries complain at length on a machine without a sound card, where the game simply plays silently.
/// </summary>
internal sealed class QuietTerminal : IDisposable
{
    private const string Library = "libc";
    private const int ErrorStream = 2;

    private readonly string? _path;
    private readonly int _saved = -1;

    public QuietTerminal()
    {
        if (OperatingSystem.IsWindows())
            return;
        _path = Path.Combine(Path.GetTempPath(), $"wendra-{Environment.ProcessId}-{Path.GetRandomFileName()}");
        using (var file = new FileStream(_path, FileMode.CreateNew, FileAccess.Write))
        {
            _saved = dup(ErrorStream);
            if (_saved < 0 || dup2((int)file.SafeFileHandle.DangerousGetHandle(), ErrorStream) < 0)
                Restore();
        }
    }

    /// <summary>What was written meanwhile, once this is disposed.</summary>
    public string Written { get; private set; } = "";

    public void Dispose()
    {
        if (_path is null || !File.Exists(_path))
            return;
        Restore();
        Written = File.ReadAllText(_path).Trim();
        File.Delete(_path);
    }

    private void Restore()
    {
        if (_saved < 0)
            return;
        _ = dup2(_saved, ErrorStream);
        _ = close(_saved);
    }

    [DllImport(Library)]
    private static extern int dup(int descriptor);

    [DllImport(Library)]
    private static extern int dup2(int descriptor, int replaced);

    [DllImport(Library)]
    private static extern int close(int descriptor);
}
