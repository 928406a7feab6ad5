using System.Runtime.CompilerServices;

namespace Wendra.Harness.Window;

/// <summary>
/// A desktop whose data folder holds a player arrived at the farm, on which the program opens with a guide beside it
/// that starts on the same files and clock. It closes what it opened, the guide first.
/// </summary>
public sealed class FarmDesktop : IDisposable
{
    private readonly SavedFiles _start;
    private readonly string _journey;
    private RealWindow? _window;
    private TestGame? _guide;
    private bool _isClosed;

    /// <param name="framed">Whether the display's window manager frames windows with a title bar.</param>
    public FarmDesktop(bool framed = true, [CallerMemberName] string journey = "")
    {
        _journey = journey;
        _start = SavedFiles.AtFarm(journey: journey);
        try
        {
            Desktop = new VirtualDesktop(framed);
            try
            {
                _start.CopyTo(Desktop.DataFolder);
            }
            catch
            {
                Desktop.Dispose();
                throw;
            }
        }
        catch
        {
            _start.Dispose();
            throw;
        }
    }

    public VirtualDesktop Desktop { get; }

    /// <summary>Launches the program on the farm's files, or on what the last launch left, with a guide.</summary>
    public FarmWindow Open()
    {
        var window = Reopen();
        _guide = new TestGame(_start, Desktop.Clock.GetUtcNow(), _journey);
        return new FarmWindow(window, _guide);
    }

    /// <summary>Launches the program again, without a guide; the window before and its guide are let go.</summary>
    public RealWindow Reopen()
    {
        Release();
        return _window = new RealWindow(Desktop);
    }

    /// <summary>Closes all that it opened, though one of them fails as it closes, which is then thrown; once.</summary>
    public void Dispose()
    {
        if (_isClosed)
            return;
        _isClosed = true;
        using (_start)
        using (Desktop)
            Release();
    }

    private void Release()
    {
        var (guide, window) = (_guide, _window);
        (_guide, _window) = (null, null);
        using (window)
            guide?.Dispose();
    }
}

/// <summary>The program's window on the farm, and the guide that plays the same moves.</summary>
public sealed record FarmWindow(RealWindow Window, TestGame Guide);
