using Wendra.Art;
using Wendra.Game.App;
using Wendra.Game.Data.Define;
using Wendra.Game.Data.Storage;
using Wendra.LocalServer;

namespace Wendra.Desktop;

/// <summary>One run of the client on the calling thread, put together alike for the window and for tests.</summary>
public sealed class GameRun : IDisposable
{
    private readonly RunScope scope = new();
    private readonly Device device;

    /// <summary>Makes the stage. The first scene is built by its first step.</summary>
    public GameRun(Device device, Uri? localServer, Action<LogLevel, string> log)
    {
        this.device = RunScope.Set(device);
        Log.Current.Written += log;
        RunScope.Set<IAssetSource>(ArtLibrary.Shared);
        RunScope.Set(Deployment.Load().WithLocalServer(localServer));
        GameStart.Begin();
        Stage = Stage.Current;
    }

    public Stage Stage { get; }

    /// <summary>Where the local server keeps its state, inside the data folder.</summary>
    public static string ServerFolder(string dataFolder) => Path.Combine(dataFolder, "server");

    /// <summary>Starts the local server. The client writes its files later, so they show an earlier run.</summary>
    public static Task<LocalServerHost> StartServerAsync(string dataFolder, TimeProvider clock) =>
        LocalServerHost.StartAsync(
            ServerFolder(dataFolder), clock, Directory.Exists(Path.Combine(dataFolder, StoredFiles.FolderName)));

    /// <summary>Runs the destroy hooks, in which screens save their settings, and drops open requests.</summary>
    public void Dispose()
    {
        Stage.Dispose();
        device.Network.Dispose();
        scope.Dispose();
    }
}
