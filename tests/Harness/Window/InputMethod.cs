using System.Diagnostics;

namespace Wendra.Harness.Window;

/// <summary>
/// A Japanese input method on a virtual desktop: fcitx5 with Mozc, on a session bus of its own. Mozc will not run as
/// root, so under root both run as nobody, and the bus lets the program, of another user, in.
/// </summary>
public sealed class InputMethod : IDisposable
{
    private const string Nobody = "65534";
    private const string MozcAddon = "/usr/share/fcitx5/addon/mozc.conf";

    /// <summary>Folders that the input method's user may write in.</summary>
    private const UnixFileMode Open = (UnixFileMode)0x1FF;

    /// <summary>Files that it may read and change.</summary>
    private const UnixFileMode Shared = (UnixFileMode)0x1B6;

    /// <summary>A folder that it may pass through.</summary>
    private const UnixFileMode Passable = (UnixFileMode)0x1ED;

    private const string Profile = """
        [Groups/0]
        Name=Default
        Default Layout=us
        DefaultIM=mozc

        [Groups/0/Items/0]
        Name=keyboard-us
        Layout=

        [Groups/0/Items/1]
        Name=mozc
        Layout=

        [GroupOrder]
        0=Default

        """;

    private const string BusConfig = """
        <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
         "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
        <busconfig>
          <type>session</type>
          <listen>unix:path=SOCKET</listen>
          <auth>EXTERNAL</auth>
          <policy context="default">
            <allow user="*"/>
            <allow send_destination="*" eavesdrop="true"/>
            <allow eavesdrop="true"/>
            <allow own="*"/>
          </policy>
        </busconfig>
        """;

    #pragma warning disable CA2213 // Both are ended and disposed in turn by Dispose.
    private readonly Process _bus;
    #pragma warning restore CA2213
    #pragma warning disable CA2213 // Both are ended and disposed in turn by Dispose.
    private readonly Process _fcitx;
    #pragma warning restore CA2213
    private readonly string _address;

    public InputMethod(VirtualDesktop desktop)
    {
        var folder = Folder(desktop.Home, "input-method");
        Allow(desktop.Home, Passable);
        var config = Folder(folder, "config", "fcitx5");
        Write(Path.Combine(config, "profile"), Profile);
        Write(Path.Combine(config, "config"), "[Behavior]\nActiveByDefault=True\nShareInputState=All\n");
        var socket = Path.Combine(folder, "bus");
        var busConfig = Path.Combine(folder, "bus.conf");
        Write(busConfig, BusConfig.Replace("SOCKET", socket, StringComparison.Ordinal));

        var user = Environment.UserName == "root" ? Nobody : null;
        _bus = desktop.Spawn(user, "dbus-daemon", ["--config-file", busConfig, "--nofork", "--print-address"]);
        _address = _bus.StandardOutput.ReadLine()
            ?? throw new JourneyException($"The session bus did not start: {_bus.StandardError.ReadToEnd()}");
        EnvironmentSetting[] session =
        [
            new("HOME", folder), new("XDG_CONFIG_HOME", Path.Combine(folder, "config")), new("XDG_RUNTIME_DIR", folder),
            new("DBUS_SESSION_BUS_ADDRESS", _address),
        ];
        _fcitx = desktop.Spawn(user, "fcitx5", ["--disable=wayland,waylandim,notificationitem,clipboard"], session);
        _fcitx.StandardOutput.ReadToEndAsync();
        WaitFor(_fcitx, "Loaded addon mozc");
    }

    /// <summary>Why a journey with the input method cannot be played here, if it cannot.</summary>
    public static string? Missing =>
        !File.Exists("/usr/bin/fcitx5") || !File.Exists(MozcAddon) || !File.Exists("/usr/bin/dbus-daemon")
            ? "It needs fcitx5 and Mozc (the Debian packages fcitx5, fcitx5-mozc and dbus)."
            : null;

    /// <summary>What the program needs to find the input method.</summary>
    public EnvironmentSetting[] ForProgram =>
    [
        new("DBUS_SESSION_BUS_ADDRESS", _address), new("XMODIFIERS", "@im=fcitx"), new("SDL_IM_MODULE", "fcitx"),
    ];

    public void Dispose()
    {
        // Mozc's server is started by fcitx5 and would outlive it; only fcitx5 can wait for it to end.
        var children = File.ReadAllText($"/proc/{_fcitx.Id}/task/{_fcitx.Id}/children")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);
        foreach (var child in children)
        {
            using var process = Process.GetProcessById(child);
            process.Kill();
        }

        foreach (var process in (Process[])[_fcitx, _bus])
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    private static string Folder(string root, params string[] parts)
    {
        foreach (var part in parts)
        {
            root = Path.Combine(root, part);
            Directory.CreateDirectory(root);
            Allow(root, Open);
        }

        return root;
    }

    /// <summary>
    /// Writes a file that the input method's own user may read and change, whatever the test process's umask (a game
    /// that ran before in the same process shuts others out of what it makes).
    /// </summary>
    private static void Write(string path, string text)
    {
        File.WriteAllText(path, text);
        Allow(path, Shared);
    }

    private static void Allow(string folder, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows())
            throw new JourneyException("It needs Linux.");
        File.SetUnixFileMode(folder, mode);
    }

    private static void WaitFor(Process process, string line)
    {
        var heard = new List<string>();
        var reading = Task.Run(() =>
        {
            while (process.StandardError.ReadLine() is { } said)
            {
                heard.Add(said);
                if (said.Contains(line, StringComparison.Ordinal))
                    return true;
            }

            return false;
        });
        if (!reading.Wait(VirtualDesktop.Patience) || !reading.Result)
            throw new JourneyException($"fcitx5 did not start: {string.Join('\n', heard)}");
        process.StandardError.ReadToEndAsync();
    }
}
