using Wendra.Engine.Audio;
using Wendra.Engine.Http;

namespace Wendra.Engine.Devices;

/// <summary>The machine as the game sees it. Whatever the host leaves unset is inert.</summary>
public sealed class Device
{
    /// <summary>The links handed to the browser whose opening it has not told yet.</summary>
    private readonly List<(Uri Link, Task<bool> Opening)> _openings = [];

    private TimeZoneInfo? _machineZone;

    public static Device Current => RunScope.Get<Device>();

    /// <summary>The folder for everything that the game stores.</summary>
    public required string DataFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Where the player keeps pictures: the XDG pictures directory, else ~/Pictures.</summary>
    public string PictureFolder { get; init; } =
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>What the game's clock says, in its own zone.</summary>
    public DateTime LocalTime => Clock.GetLocalNow().DateTime;

    /// <summary>
    /// The zone of the clock that the machine came with, kept when the game's clock keeps another's hours: what the
    /// player's own files, such as photos, are named by.
    /// </summary>
    public TimeZoneInfo MachineZone => _machineZone ?? Clock.LocalTimeZone;

    /// <summary>What the clock on the player's wall says.</summary>
    public DateTime MachineTime => TimeZoneInfo.ConvertTime(Clock.GetUtcNow(), MachineZone).DateTime;

    public Network Network { get; init; } = new();
    public Workers Workers { get; } = new();
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    public IBrowser? Browser { private get; init; }
    public INotifier? Notifier { get; init; }
    public IAudioOutput? Audio { get; init; }

    /// <summary>The cameras; a machine without a host for them has none.</summary>
    public ICameras? Cameras { get; init; }

    /// <summary>Raised on the main thread when no browser could show a link, so that the player hears of it.</summary>
    public event Action<Uri>? LinkFailed;

    /// <summary>The same machine on another clock, for a run that keeps hours of its own; made before use.</summary>
    public Device WithClock(TimeProvider clock) => new()
    {
        DataFolder = DataFolder,
        Clock = clock,
        _machineZone = MachineZone,
        PictureFolder = PictureFolder,
        Network = Network,
        Clipboard = Clipboard,
        Browser = Browser,
        Notifier = Notifier,
        Audio = Audio,
        Cameras = Cameras,
    };

    /// <summary>
    /// Shows a web address in the player's browser. Anything but http and https is refused. The browser starts away
    /// from the game's thread; whether it could is heard in <see cref="HearBrowser"/>.
    /// </summary>
    public void OpenLink(string address)
    {
        if (Network.WebAddress(address) is not { } link)
        {
            Log.Write(LogLevel.Warning, $"Not a web address: {address}");
            return;
        }

        _openings.Add((link, Browser?.Open(link) ?? Task.FromResult(false)));
        HearBrowser();
    }

    /// <summary>
    /// Raises <see cref="LinkFailed"/> for each link that the browser has since said it could not show. The game
    /// calls it once a frame, on the main thread.
    /// </summary>
    public void HearBrowser()
    {
        for (var i = 0; i < _openings.Count; i++)
        {
            var (link, opening) = _openings[i];
            if (!opening.IsCompleted)
                continue;
            _openings.RemoveAt(i--);
            if (opening.IsCompletedSuccessfully && opening.Result)
                continue;
            if (opening.Exception is { } error)
                Log.Fault(error.GetBaseException());

            // The query may name the player.
            Log.Write(LogLevel.Warning, $"No browser could show {link.GetLeftPart(UriPartial.Path)}");
            LinkFailed?.Invoke(link);
        }
    }
}
