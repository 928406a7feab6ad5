using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

/// <summary>A fresh local server on a clock of its own, and one client that speaks to it over HTTP.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wendra-server-").FullName;
    private readonly List<Exception> _faults = [];
    private LocalServerHost? _host;

    protected ServerTest()
        : this(new DateTimeOffset(2025, 5, 12, 0, 0, 0, TimeSpan.Zero))
    {
    }

    /// <summary>A server whose clock starts at <paramref name="start"/>.</summary>
    protected ServerTest(DateTimeOffset start)
    {
        Clock = new(start);
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Tokyo", TimeSpan.FromHours(9), null, null));
    }

    protected FakeTimeProvider Clock { get; }

    /// <summary>The clock that the server reads: the test's own, unless a test sets it apart from it.</summary>
    protected virtual TimeProvider ServerClock => Clock;

    protected HttpClient Http { get; } = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });

    protected LocalServerHost Host => _host ?? throw new InvalidOperationException("The server has not started.");

    /// <summary>The data folder, with the database in it.</summary>
    protected string Folder => _folder;

    /// <summary>The saved game in <see cref="Folder"/>.</summary>
    protected string DatabaseFile => Path.Combine(Folder, "server.db");

    /// <summary>What the server reported; a test that brings a fault about on purpose takes it out.</summary>
    protected List<Exception> Faults => _faults;

    protected ServerSetup Setup => Host.Setup;

    protected string? Cookie { get; set; }

    /// <summary>The Idempotency-Key that the calls carry, as a client sends it; none while null.</summary>
    protected string? CallKey { get; set; }

    /// <summary>The keys of the calls whose answers the calls say were missed, as a client tells them; none while null.
    /// </summary>
    protected string? MissedAnswers { get; set; }

    public async ValueTask InitializeAsync()
    {
        DrawKey.Place(_folder);
        // Heard from the first, as what the opening itself met is told before the first call.
        _host = await LocalServerHost.Start(
            _folder, ServerClock, beforeAnswering: host => host.Faulted += _faults.Add).Opened;

        // A test that damages a row or moves the clock does so after the start's own calls, never among them.
        await _host.Rehearsed;
        Http.DefaultRequestHeaders.Remove(LocalServerHost.KeyHeader);
        Http.DefaultRequestHeaders.Add(LocalServerHost.KeyHeader, _host.Key);
    }

    public async ValueTask DisposeAsync()
    {
        GC.SuppressFinalize(this);
        await Host.DisposeAsync();
        Http.Dispose();
        Directory.Delete(_folder, recursive: true);
        Assert.Empty(_faults);
    }

    /// <summary>Ends the server and starts a new one on the same data.</summary>
    protected async Task Relaunch()
    {
        await Host.DisposeAsync();
        await InitializeAsync();
    }

    /// <summary>Stops the server, makes its saved game as an older build left it, and starts it again on it.</summary>
    protected async Task RelaunchAfter(string statements)
    {
        await Host.DisposeAsync();
        using (var saved = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False"))
        {
            saved.Open();
            using var command = saved.CreateCommand();
            command.CommandText = statements;
            command.ExecuteNonQuery();
        }

        await InitializeAsync();
    }

    protected void Wait(int seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Watches the saved game for writes from here on.</summary>
    protected WriteWatch WatchWrites() => new(DatabaseFile);

    /// <summary>
    /// Holds the writer in a turn of its own while <paramref name="beside"/> runs, and lets it go after: calls that
    /// <paramref name="beside"/> sends are made on the readers and come to wait for it. What the writer does then in
    /// the same turn, <paramref name="inTheTurn"/>, is kept before them. Returns what <paramref name="beside"/> gave,
    /// such as the answers still to come.
    /// </summary>
    protected async Task<T> WhileTheWriterIsHeld<T>(Func<Task<T>> beside, Action<World>? inTheTurn = null)
    {
        using var taken = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        var holding = Task.Run(() => Setup.Run(world =>
        {
            taken.Set();
            Assert.True(held.Wait(TimeSpan.FromSeconds(30)));
            inTheTurn?.Invoke(world);
        }));
        try
        {
            Assert.True(taken.Wait(TimeSpan.FromSeconds(10)));
            var result = await beside();
            Assert.False(holding.IsCompleted, "The writer was let go before the calls beside it were done.");
            return result;
        }
        finally
        {
            held.Set();
            await holding;
        }
    }

    /// <summary>
    /// Waits until each call sent beside the held writer has come to wait for it, as more calls than
    /// <paramref name="before"/> then do, or has been answered. One that came only once the writer was let go would be
    /// made after its turn, and show nothing of what was sent beside it: the wait fails if they do not all come.
    /// </summary>
    protected async Task ComeToWait(IReadOnlyCollection<Task> sent, int before = 0)
    {
        for (var tries = 0;
            Setup.CallsWaitingForTheWriter - before + sent.Count(call => call.IsCompleted) < sent.Count;
            tries++)
        {
            Assert.True(tries < 3000, $"Of {sent.Count} calls, some never came to wait for the writer.");
            await Task.Delay(10, TestContext.Current.CancellationToken);
        }
    }

    /// <summary>
    /// Makes <paramref name="reads"/> while the writer is held, and shows that they were made beside it: they are
    /// answered in time, while a post on the board of <paramref name="signedIn"/>, the player whose session the calls
    /// carry, sent first, still waits for the writer, which keeps it once it is let go.
    /// </summary>
    protected async Task<T> ReadBesideTheHeldWriter<T>(int signedIn, Func<Task<T>> reads)
    {
        var (cookie, cancel) = (Cookie!, TestContext.Current.CancellationToken);
        var (read, posting) = await WhileTheWriterIsHeld(async () =>
        {
            var posting = SendAs(cookie, "board.post_topic", new { ouid = signedIn, text = "まってます" });
            await ComeToWait([posting]);
            var read = await reads().WaitAsync(TimeSpan.FromSeconds(20), cancel);
            Assert.False(posting.IsCompleted, "A post was kept while the writer was to be held.");
            return (read, posting);
        });
        Assert.Equal(0, (await posting).Int("res_code"));
        return read;
    }

    /// <summary>Signs in as a new player and returns their id.</summary>
    protected int SignUp(string name = "たろう", Sex sex = Sex.Man, bool skipTutorial = true) =>
        Call("login", new { uuid = Setup.CreatePlayer(name, sex, skipTutorial) }).Int("user_param.user_id");

    /// <summary>
    /// Signs up a friend and then the player, who stays signed in and is befriended with them: both ids, and the
    /// sessions to switch between them by <see cref="Cookie"/>.
    /// </summary>
    protected FriendPair SignUpWithFriend(
        string name = "ともだち", Sex sex = Sex.Man)
    {
        var friend = SignUp(name, sex);
        var friendsCookie = Cookie;
        var me = SignUp();
        Setup.Befriend(friend);
        return new(friend, friendsCookie, me, Cookie);
    }

    /// <summary>Signs up a player of the figure at the highest level and lists all that the shop offers them.</summary>
    protected JsonNode[] EverythingOnSaleTo(Sex sex)
    {
        SignUp(sex: sex);
        Setup.Edit(player => player.Level = 99);
        return Call("shop.get_product").List("products");
    }

    /// <summary>The id under which the shop sells a crop's seeds.</summary>
    protected int SeedProduct(int crop) => Call("shop.get_product").List("products")
        .First(product => product.Int("item_kind") == (int)ServerItem.Crop && product.Int("item_id") == crop).Int("id");

    /// <summary>Signs up a wife and then her husband, married to each other; the caller is the husband.</summary>
    protected MarriedPair Married()
    {
        var wife = SignUp("はなこ", Sex.Woman);
        var wifeCookie = Cookie!;
        var husband = SignUp();
        Setup.Marry(wife, husband);
        return new(husband, Cookie!, wife, wifeCookie);
    }

    /// <summary>Makes a call that must succeed.</summary>
    protected JsonNode Call(string api, object? parameters = null)
    {
        var answer = Send(api, parameters);
        Assert.True(answer.Int("res_code") == 0, $"{api} was refused with {answer["res_code"]}");
        return answer;
    }

    protected int Code(string api, object? parameters = null) => Send(api, parameters).Int("res_code");

    protected JsonNode Send(string api, object? parameters = null)
    {
        using var request = Post(api, parameters, Cookie, CallKey);
        using var response = Http.Send(request).EnsureSuccessStatusCode();
        if (response.Headers.TryGetValues("Set-Cookie", out var cookies))
            Cookie = cookies.Single();
        using var text = new StreamReader(response.Content.ReadAsStream());
        var body = text.ReadToEnd();
        Assert.StartsWith("{\"res_code\":", body);
        return JsonNode.Parse(body) ?? throw new InvalidDataException(body);
    }

    /// <summary>
    /// A call made with <paramref name="cookie"/>, as the player signed in by it makes it, under the key where one is
    /// given, beside any other under way. It leaves <see cref="Cookie"/> as it is.
    /// </summary>
    protected async Task<JsonNode> SendAs(string cookie, string api, object? parameters = null, string? key = null)
    {
        using var request = Post(api, parameters, cookie, key);
        using var response = await Http.SendAsync(request);
        return JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
    }

    /// <summary>Signs the installation in, beside any other call under way, and returns the cookie of its session.
    /// </summary>
    protected async Task<string> SignInAsync(string uuid)
    {
        using var request = Post("login", new { uuid }, cookie: null, key: null);
        using var response = (await Http.SendAsync(request)).EnsureSuccessStatusCode();
        return response.Headers.GetValues("Set-Cookie").Single();
    }

    /// <summary>
    /// The form of a call, with the cookie and the Idempotency-Key where they are given, and the answers missed.
    /// </summary>
    private HttpRequestMessage Post(string api, object? parameters, string? cookie, string? key)
    {
        // Fields whose names are no C# names, such as "ids[]", come as a dictionary.
        var form = parameters is IReadOnlyDictionary<string, object> fields
            ? fields.ToDictionary(
                field => field.Key, field => Convert.ToString(field.Value, CultureInfo.InvariantCulture))
            : (parameters?.GetType().GetProperties() ?? []).ToDictionary(
                property => property.Name,
                property => Convert.ToString(property.GetValue(parameters), CultureInfo.InvariantCulture));
        form["api"] = api;
        var request = new HttpRequestMessage(HttpMethod.Post, Host.BaseAddress)
        {
            Content = new FormUrlEncodedContent(form),
        };
        if (cookie is not null)
            request.Headers.Add("Cookie", cookie);
        if (key is not null)
            request.Headers.Add(CallHeaders.Key, key);
        if (MissedAnswers is not null)
            request.Headers.Add(CallHeaders.Missed, MissedAnswers);
        return request;
    }
}

/// <summary>A friend and the player, both signed up: their ids and the sessions to switch between them.</summary>
public readonly record struct FriendPair(int Friend, string? FriendsCookie, int Me, string? MyCookie);

public readonly record struct MarriedPair(int Husband, string HusbandCookie, int Wife, string WifeCookie);

/// <summary>Reads an answer by dotted paths such as "farm.crop.0.growth".</summary>
public static class AnswerPaths
{
    public static JsonNode At(this JsonNode node, string path) => path.Split('.').Aggregate(node, (parent, key) =>
        (parent is JsonArray list ? list[int.Parse(key, CultureInfo.InvariantCulture)] : parent[key])
        ?? throw new KeyNotFoundException($"{path} is missing from {node}"));

    public static int Int(this JsonNode node, string path) => node.At(path).GetValue<int>();

    public static bool Bool(this JsonNode node, string path) => node.At(path).GetValue<bool>();

    public static string Text(this JsonNode node, string path) => node.At(path).GetValue<string>();

    public static JsonNode[] List(this JsonNode node, string path) => [.. node.At(path).AsArray().OfType<JsonNode>()];
}
