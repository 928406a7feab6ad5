using System.Net;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Wendra.LocalServer.Billing;
using Wendra.LocalServer.Downloads;
using Wendra.LocalServer.Residents;
using Wendra.LocalServer.Setup;
using Wendra.Protocol;

namespace Wendra.LocalServer;

/// <summary>
/// The built-in game, download and picture server, listening on a loopback port: a free one, or the one that its
/// <see cref="ServerAccess"/> names.
/// </summary>
public sealed class LocalServerHost : IAsyncDisposable
{
    private const string DatabaseFile = "server.db";
    private const int MaxRequestBytes = 1 << 20;

    private readonly Database _database;
    private readonly Outages _outages = new();
    private readonly LaunchKey _key;
    private readonly ServerAccess _access;
    /// <summary>Stops the rehearsal of the first calls; a host may be disposed more than once, so it stays.</summary>
    private readonly CancellationTokenSource _closing = new();
    private WebApplication? _listener;

    /// <summary>The first calls answered and undone beside the start, before which the database is not closed.
    /// </summary>
    private Task _rehearsal = Task.CompletedTask;

    /// <summary>Makes the residents' moves as they come due, from the start on.</summary>
    private MovesOnTime? _moves;

    private int _port;

    /// <summary>Set when a call met a damaged row: from then on nothing more is read or written.</summary>
    private volatile SavedGameException? _damage;

    private LocalServerHost(Database database, LaunchKey key, ServerAccess access)
    {
        (this._database, this._key, this._access) = (database, key, access);
        _port = access.Port;
        Setup = new ServerSetup(database, _outages);
        database.MoveFaults.Report = Report;
    }

    /// <summary>Reports each request as it arrives: a call's API name, or the path of a GET.</summary>
    public event Action<string>? Requested;

    /// <summary>
    /// Reports an unexpected error. The request was rolled back and answered with a general refusal; a resident's move
    /// that failed, a <see cref="Residents.MoveFailedException"/>, was undone alone and passed over, and the same
    /// failure is not reported again. A <see cref="SavedGameException"/> is reported once, after which every request
    /// is turned away unanswered.
    /// </summary>
    public event Action<Exception>? Faulted;

    /// <summary>The address of the game, download and picture server alike, such as http://127.0.0.1:40123/.</summary>
    public Uri BaseAddress => AddressAt(_port);

    /// <summary>The header in which the client sends <see cref="Key"/> with every request.</summary>
    public static string KeyHeader => LaunchKey.Header;

    /// <summary>This launch's key, for its own client only: it is never written anywhere.</summary>
    public string Key => _key.Value;

    /// <summary>Arranges state directly, without going through calls.</summary>
    public ServerSetup Setup { get; }

    /// <summary>Opens or creates the database in <paramref name="dataFolder"/> and starts listening.</summary>
    /// <param name="hasRunBefore">There must be a database: a new one would silently replace the saved game.</param>
    /// <param name="access">Whether other installations may call it; by default only the holder of the key.</param>
    /// <exception cref="SavedGameException">The database is lost or damaged.</exception>
    public static Task<LocalServerHost> StartAsync(
        string dataFolder, TimeProvider clock, bool hasRunBefore = false, ServerAccess? access = null) =>
        Start(dataFolder, clock, hasRunBefore, access).Opened;

    /// <summary>
    /// Starts as <see cref="StartAsync"/> does, and tells where the server listens as soon as it does, which is well
    /// before the database is open: a client may be made meanwhile, whose requests wait for the database.
    /// </summary>
    /// <param name="beforeAnswering">Runs on the opened server before it answers the first request.</param>
    /// <param name="openAfter">
    /// Once it listens, the database is opened and the bundled tables read only after this, so that a window's first
    /// frame need not share the machine and the runtime with them.
    /// </param>
    public static ServerStart Start(
        string dataFolder,
        TimeProvider clock,
        bool hasRunBefore = false,
        ServerAccess? access = null,
        Action<LocalServerHost>? beforeAnswering = null,
        Task? openAfter = null)
    {
        var key = new LaunchKey();
        var allowed = access ?? ServerAccess.Private;
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        var opened = Task.Run(async () =>
        {
            try
            {
                return await OpenAsync(
                    dataFolder, clock, hasRunBefore, key, allowed, listening, beforeAnswering, openAfter);
            }
            catch (Exception error)
            {
                // A start that fails before it listens has no address to give.
                listening.TrySetException(error);
                throw;
            }
        });
        return new ServerStart(key.Value, listening.Task, opened);
    }

    private static async Task<LocalServerHost> OpenAsync(
        string dataFolder,
        TimeProvider clock,
        bool hasRunBefore,
        LaunchKey key,
        ServerAccess allowed,
        TaskCompletionSource<Uri> told,
        Action<LocalServerHost>? beforeAnswering,
        Task? openAfter)
    {
        // SQLite takes a file of no more than one byte for a new one.
        var file = new FileInfo(Path.Combine(dataFolder, DatabaseFile));
        if (hasRunBefore && file is not { Exists: true, Length: > 1 })
            throw file.Exists ? SavedGameException.Damaged(file.FullName) : SavedGameException.Missing(file.FullName);
        Directory.CreateDirectory(dataFolder);
        KeepPrivate(dataFolder);

        // The listener is put together and opened while the database opens; whatever it is asked meanwhile waits.
        var opened = new TaskCompletionSource<LocalServerHost>(TaskCreationOptions.RunContinuationsAsynchronously);
        var listening = Task.Run(async () =>
        {
            try
            {
                var listener = await ListenAsync(
                    allowed.Port, async request => await (await opened.Task).ServeAsync(request));
                told.TrySetResult(AddressAt(PortOf(listener)));
                return listener;
            }
            catch (Exception error)
            {
                // Told at once, as what waits to open the database may be waiting for the client's first frame.
                told.TrySetException(error);
                throw;
            }
        });
        try
        {
            // A window closed before its first frame leaves the database unopened, and the listener closed.
            if (openAfter is not null)
                await openAfter;
            var preparing = PrepareAsync();
            var host = new LocalServerHost(new Database(file.FullName, clock), key, allowed);
            try
            {
                await preparing;
                host._database.Transact(world => world.Raise(new ServerStarted()));
                if (StoreKey.Problem is { } problem)
                    host.Report(new InvalidDataException(problem));
                host._moves = new MovesOnTime(host._database, clock, host.Beside);
                host.Take(await listening);
                beforeAnswering?.Invoke(host);
                // Told once the server is whole, so that whoever hears its faults from the first, as the game's log
                // does, hears it too.
                if (host._database.LogLeft is { } left)
                    host.Report(left);
            }
            catch
            {
                await host.DisposeAsync();
                throw;
            }

            opened.SetResult(host);
            _ = Task.Run(host.Prime);
            host._rehearsal = Task.Run(host.Rehearse);
            return host;
        }
        catch (Exception error)
        {
            opened.SetException(error);
            await CloseUntaken(listening);
            throw;
        }
    }

    /// <summary>The first calls of a launch find what they need made, or being made.</summary>
    private void Prime()
    {
        try
        {
            Priming.Prime();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>The first calls of a launch find their statements prepared and their code run once.</summary>
    private void Rehearse() =>
        Beside(() => Priming.Rehearse(new CallRouter(_database, _outages, Report), _database, _closing.Token));

    /// <summary>Work of the server's own beside the players' calls, whose failure no call hears.</summary>
    private void Beside(Action work)
    {
        try
        {
            work();
        }
        catch (HeldElsewhereException)
        {
            // Another program holds the file for now; the players' calls are answered so until it lets go.
        }
        catch (SavedGameException damage)
        {
            if (Interlocked.CompareExchange(ref _damage, damage, null) is null)
                Report(damage);
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>
    /// Reads, on threads of their own while the database is opened and checked, the bundled tables and pictures that
    /// the start goes through and the hooks that it runs, each of which is read once for the whole run.
    /// </summary>
    private static Task PrepareAsync() => Task.WhenAll(
        Task.Run(Schema.MapRowsBackwards),
        Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(Hooks).TypeHandle)),
        Task.Run(() => Archive.All.Select(archive => archive.Fingerprint).ToList()),
        Task.Run(() => (Resident.All, Masters.Crops, Rules.All)));

    /// <summary>Stops listening; the state stays open for <see cref="RestartAsync"/>.</summary>
    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref _listener, null) is not { } running)
            return;
        await running.StopAsync().ConfigureAwait(false);
        await running.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>Ends when the first calls of the launch have been answered once and undone.</summary>
    public Task Rehearsed => _rehearsal;

    /// <summary>Listens again on the same port.</summary>
    public async Task RestartAsync()
    {
        await StopAsync().ConfigureAwait(false);
        Take(await ListenAsync(_port, ServeAsync).ConfigureAwait(false));
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync().ConfigureAwait(false);
        // A second disposal finds the source already disposed, which cancelling would throw at.
        if (!_closing.IsCancellationRequested)
            await _closing.CancelAsync().ConfigureAwait(false);
        await _rehearsal.ConfigureAwait(false);
        _closing.Dispose();
        _moves?.Dispose();
        _database.Dispose();
    }

    /// <summary>
    /// Other users of the machine must not read the saved game. SQLite gives its journals the mode of the database, so
    /// an empty database of the right mode is made before SQLite makes one.
    /// </summary>
    private static void KeepPrivate(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var database = Path.Combine(folder, DatabaseFile);
        if (!File.Exists(database))
            File.WriteAllBytes(database, []);
        foreach (var file in Directory.EnumerateFiles(folder))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>Listens on the port, or on a free one for port 0, and answers with <paramref name="serve"/>.</summary>
    private static async Task<WebApplication> ListenAsync(int port, RequestDelegate serve)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
        });
        var app = builder.Build();
        app.Run(serve);
        try
        {
            await app.StartAsync().ConfigureAwait(false);
        }
        catch (Exception error)
        {
            await app.DisposeAsync().ConfigureAwait(false);
            if (error is IOException { InnerException: AddressInUseException })
                throw new PortTakenException(port, error);
            throw;
        }

        return app;
    }

    private void Take(WebApplication listener)
    {
        _listener = listener;
        _port = PortOf(listener);
    }

    private static int PortOf(WebApplication listener) => new Uri(listener.Urls.Single()).Port;

    private static Uri AddressAt(int port) => new($"http://127.0.0.1:{port}/");

    /// <summary>Closes a listener that no host took; one that could not open holds nothing.</summary>
    private static async Task CloseUntaken(Task<WebApplication> listening)
    {
        await ((Task)listening).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!listening.IsCompletedSuccessfully)
            return;
        await listening.Result.StopAsync().ConfigureAwait(false);
        await listening.Result.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>The listener has no log of its own, so whatever it would answer with a 500 is reported here.</summary>
    private async Task ServeAsync(HttpContext context)
    {
        try
        {
            var admitted = _access.Open || _key.Opens(context.Request.Headers[KeyHeader].ToString());
            if (_damage is not null)
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            else if (HttpMethods.IsPost(context.Request.Method) && admitted)
                await AnswerCallAsync(context);
            else if (HttpMethods.IsGet(context.Request.Method))
                await SendAsync(context, admitted);
            else
                await Refuse(context.Response);
        }
        catch (HeldElsewhereException)
        {
            // Nothing was done, and the client sends again by itself what is answered so, and then asks the player.
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
        catch (SavedGameException error)
        {
            if (Interlocked.CompareExchange(ref _damage, error, null) is null)
                Report(error);
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            Report(error);
            throw;
        }
    }

    private async Task AnswerCallAsync(HttpContext context)
    {
        // A broken form is the sender's fault, and is not taken for a call without parameters.
        if (await Parameters.ReadAsync(context.Request, BaseAddress) is not { } parameters)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        Requested?.Invoke(parameters.Api);
        var headers = context.Request.Headers;
        using var answer = await new CallRouter(_database, _outages, Report)
            .AnswerAsync(parameters, headers.Cookie.ToString(), headers[CallHeaders.Key].ToString(),
                headers[CallHeaders.Missed].ToString());
        if (answer.Cookie is not null)
            context.Response.Headers.SetCookie = answer.Cookie;
        await ServedFile.WriteJsonAsync(context.Response, answer.Body);
    }

    /// <summary>
    /// The player's own browser holds no key, so without one only the bundled pages and pictures are given, which are
    /// the same for everybody. Downloads and whatever belongs to a player need the key.
    /// </summary>
    private async Task SendAsync(HttpContext context, bool admitted)
    {
        var path = FileRouter.WithoutEnvironment((context.Request.Path.Value ?? "").TrimStart('/'));
        if (!admitted)
        {
            await (await FileRouter.FindAsync(path, _database, publicOnly: true) is { } open
                ? open.WriteAsync(context.Response)
                : Refuse(context.Response));
            return;
        }

        // A banner's page is asked for at the game's own address, by name.
        if (path == "" && context.Request.Query.TryGetValue("api", out var page))
            path = $"html/{page}.html";
        Requested?.Invoke(path);
        if ((await PageRouter.FindAsync(context.Request, _database)
                ?? await FileRouter.FindAsync(path, _database)) is { } file)
            await file.WriteAsync(context.Response);
        else
            context.Response.StatusCode = StatusCodes.Status404NotFound;
    }

    private static Task Refuse(HttpResponse response)
    {
        response.StatusCode = StatusCodes.Status403Forbidden;
        return Task.CompletedTask;
    }

    private void Report(Exception error)
    {
        Console.Error.WriteLine($"local server: {error}");
        Faulted?.Invoke(error);
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program around the server.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
