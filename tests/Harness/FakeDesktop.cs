using System.Collections.Concurrent;
using Wendra.Engine.Audio;
using Wendra.Engine.Devices;
using Wendra.Game.App.Services;

namespace Wendra.Harness;

/// <summary>Stands in for the desktop and the speakers, and notes what the game asks of them.</summary>
public sealed class FakeDesktop : IClipboard, IBrowser, INotifier, IAudioOutput
{
    public string Clipboard { get; set; } = "";
    public List<Uri> Links { get; } = [];

    /// <summary>The words of the last link's text, as a network's page for a new post is handed them.</summary>
    public string LastPost => System.Net.WebUtility.UrlDecode(Links[^1].Query["?text=".Length..]);

    /// <summary>False stands for a desktop where no browser is installed.</summary>
    public bool HasBrowser { get; set; } = true;
    public ConcurrentQueue<PushNotice> Notifications { get; } = [];

    /// <summary>The resource paths of the sounds that were started, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    string IClipboard.Text
    {
        get => Clipboard;
        set => Clipboard = value;
    }

    /// <summary>Set, the browser gives its word on each link only when this ends, as a slow desktop does.</summary>
    public Task? BrowserStarting { get; set; }

    async Task<bool> IBrowser.Open(Uri address)
    {
        if (HasBrowser)
            Links.Add(address);
        if (BrowserStarting is { } starting)
            await starting;
        return HasBrowser;
    }

    void INotifier.Show(string title, string body) => Notifications.Enqueue(new PushNotice(title, body));

    IVoice IAudioOutput.Open(SoundClip clip)
    {
        Sounds.Add(clip.Name);
        return new SilentVoice();
    }

    private sealed class SilentVoice : IVoice
    {
        public float Volume { get; set; }
        public bool Loop { get; set; }
        public bool HasEnded { get; private set; }

        public void Play() => HasEnded = !Loop;

        public void Pause()
        {
        }

        public void Dispose() => HasEnded = true;
    }
}
