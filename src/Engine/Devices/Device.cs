using Wendra.Engine.Audio;
using Wendra.Engine.Http;

namespace Wendra.Engine.Devices;

/// <summary>The machine as the game sees it. Whatever the host leaves unset is inert.</summary>
public sealed class Device
{
    public static Device Current => RunScope.Get<Device>();

    /// <summary>The folder for everything that the game stores.</summary>
    public required string DataFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>What the clock on the player's wall says.</summary>
    public DateTime LocalTime => Clock.GetLocalNow().DateTime;
    public Network Network { get; init; } = new();
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    public IBrowser? Browser { private get; init; }
    public INotifier? Notifier { get; init; }
    public IAudioOutput? Audio { get; init; }

    /// <summary>Shows a web address in the player's browser. Anything but http and https is refused.</summary>
    public bool OpenLink(string address)
    {
        if (Network.WebAddress(address) is { } link)
            return Browser?.Open(link) ?? false;
        Log.Write(LogLevel.Warning, $"Not a web address: {address}");
        return false;
    }
}
