using Wendra.Art;
using Wendra.Game;
using Wendra.Game.Data.Define;
using Wendra.Game.Data.Settings;
using Wendra.LocalServer;
using Wendra.Protocol;

namespace Wendra.Desktop;

/// <summary>One run of the client on the calling thread, put together alike for the window and for tests.</summary>
public sealed class GameRun : IDisposable
{
    private const string ServerMarker = "server.created";

    private readonly RunScope _scope = new();
    private readonly Device _device;

    /// <summary>Makes the stage against the built-in server of this launch, whose key only this client gets.</summary>
    public GameRun(Device device, LocalServerHost? localServer, Action<LogLevel, string> log)
        : this(device, localServer?.BaseAddress, localServer?.Key, log)
    {
    }

    /// <summary>Makes the stage against another launch's built-in server, which must be open to others.</summary>
    public GameRun(Device device, Uri? localServer, Action<LogLevel, string> log)
        : this(device, localServer, key: null, log)
    {
    }

    /// <summary>
    /// Makes the stage against the built-in server at <paramref name="localServer"/>: with this launch's key, which
    /// it holds as soon as the server listens, or without, as another launch's. The first scene is built by its first
    /// step.
    /// </summary>
    public GameRun(Device device, Uri? localServer, string? key, Action<LogLevel, string> log)
    {
        if (localServer is not null && key is not null)
            device.Network.Admit(localServer, LocalServerHost.KeyHeader, key);
        // The village's hours are Japan's on any machine, on the client as on the server.
        this._device = RunScope.Set(device.WithClock(VillageTime.On(device.Clock)));
        Log.Current.Written += log;
        RunScope.Set<IAssetSource>(ArtLibrary.Shared);
        RunScope.Set(Deployment.Load().WithLocalServer(localServer));
        Stage = GameStart.Begin();
    }

    public Stage Stage { get; }

    /// <summary>Where the local server keeps its state, inside the data folder.</summary>
    public static string ServerFolder(string dataFolder) => Path.Combine(dataFolder, "server");

    /// <summary>Starts the local server. A marker outside its folder tells a lost database from a first run.</summary>
    public static Task<LocalServerHost> StartServerAsync(
        string dataFolder, TimeProvider clock, ServerAccess? access = null) =>
        StartServer(dataFolder, clock, access).Opened;

    /// <summary>As <see cref="StartServerAsync"/>, telling the server's address before its database is open.</summary>
    /// <param name="beforeAnswering">Runs on the opened server before it answers the first request.</param>
    /// <param name="openAfter">Once it listens, it opens its database only after this.</param>
    public static ServerStart StartServer(
        string dataFolder, TimeProvider clock, ServerAccess? access = null,
        Action<LocalServerHost>? beforeAnswering = null, Task? openAfter = null)
    {
        var marker = Path.Combine(dataFolder, ServerMarker);
        return LocalServerHost.Start(
            ServerFolder(dataFolder),
            clock,
            File.Exists(marker),
            access,
            host =>
            {
                File.WriteAllText(marker, "");
                beforeAnswering?.Invoke(host);
            },
            openAfter);
    }

    /// <summary>Whom the deployment lets call the built-in server.</summary>
    public static ServerAccess AccessOf(Deployment deployment) =>
        deployment.OpenServerPort > 0 ? new ServerAccess(Open: true, deployment.OpenServerPort) : ServerAccess.Private;

    /// <summary>
    /// Runs the destroy hooks, in which screens save their settings, lets the settings written behind reach the disk,
    /// and drops open requests.
    /// </summary>
    public void Dispose()
    {
        Stage.Dispose();
        ConfigFileSetting.Settle();
        _device.Network.Dispose();
        _scope.Dispose();
    }
}
