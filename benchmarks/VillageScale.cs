using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Wendra.LocalServer;
using Wendra.LocalServer.Setup;

namespace Wendra.Benchmarks;

/// <summary>
/// The server as a village grows: players registered as registration makes them, ten threads on the boards for each
/// player, and a hundred clients calling at once over HTTP, each signed in as a player of its own and playing the
/// same round of calls again and again. Prints how each call's 99th percentile and the calls a second grow.
/// </summary>
internal static class VillageScale
{
    public static readonly int[] Villages = [1_000, 10_000, 100_000];

    private const double Budget = 20;
    private const int Clients = 100;
    private const int Rounds = 6;
    private const int ThreadsPerPlayer = 10;

    /// <summary>
    /// Names a folder that keeps each village once seeded, for later runs to copy rather than seed again, as 100,000
    /// players take minutes. A village kept is closed and opened again before it is measured, as its copies are; a
    /// build with newer tables upgrades its copy as it would a saved game, so the folder is emptied when the seeding
    /// changes.
    /// </summary>
    private const string KeptVillages = "WENDRA_KEPT_VILLAGES";

    private const string SeededPlayers = "players.txt";

    /// <summary>The threads are of a village long in play, past the days in which residents answer them.</summary>
    private static readonly TimeSpan LongPlayed = TimeSpan.FromDays(4);

    /// <summary>Monday noon in the village; the clock moves a minute a round, past the pause between posts.</summary>
    private static readonly DateTimeOffset Start = new(2025, 5, 12, 3, 0, 0, TimeSpan.Zero);

    public static void Measure(Report report, IReadOnlyList<int> villages)
    {
        var figures = villages.Select(players => MeasureVillage(players).GetAwaiter().GetResult()).ToList();
        Console.WriteLine($"\n  {"99th percentile, ms",-28}{string.Join("", villages.Select(Column))}    growth");
        var kinds = figures[0].Calls.Keys.Order(StringComparer.Ordinal).ToList();
        foreach (var kind in kinds)
            Row(kind, figures.Select(village => village.Calls[kind].Percentile(99)).ToList());
        Row("every call", [.. figures.Select(village => village.All.Percentile(99))]);
        Row("calls a second", [.. figures.Select(village => village.PerSecond)]);
        Row("processor a call, ms", [.. figures.Select(village => village.ProcessorPerCall)]);
        Row("allocated a call, KB", [.. figures.Select(village => village.KilobytesPerCall)]);
        Row("collections", [.. figures.Select(village => (double)village.Collections)]);
        var worst = kinds.MaxBy(kind => Growth([.. figures.Select(village => village.Calls[kind].Percentile(99))]))!;
        Console.WriteLine($"  grows worst: {worst}");
        foreach (var (players, village) in villages.Zip(figures))
            report.Check($"every call among {players:N0} players, 99th percentile", village.All.Percentile(99), "ms",
                Budget);
    }

    private static string Column(int players) => $"{players.ToString("N0", CultureInfo.InvariantCulture),12}";

    private static void Row(string what, List<double> values) =>
        Console.WriteLine($"  {what,-28}{string.Join("", values.Select(value => $"{value,12:0.00}"))}" +
            $"{Growth(values),9:0.0}x");

    private static double Growth(List<double> values) => values[^1] / Math.Max(values[0], 0.01);

    private static async Task<Village> MeasureVillage(int players)
    {
        var folder = Directory.CreateTempSubdirectory("wendra-village-").FullName;
        try
        {
            var clock = new FakeTimeProvider(Start);
            DrawKey.Place(folder);
            var kept = Environment.GetEnvironmentVariable(KeptVillages) is { Length: > 0 } keptVillages
                ? Path.Combine(keptVillages, players.ToString(CultureInfo.InvariantCulture))
                : null;
            var (host, seeded, firstThread) = kept is not null && File.Exists(Path.Combine(kept, SeededPlayers))
                ? await CopyKept(kept, folder, clock)
                : await Seed(players, folder, clock, kept);
            await using var running = host;
            var ids = seeded.Select(player => player.Id).ToList();

            using var http = new HttpClient(new SocketsHttpHandler
            {
                UseCookies = false, UseProxy = false, MaxConnectionsPerServer = Clients,
            }) { BaseAddress = host.BaseAddress };
            http.DefaultRequestHeaders.Add(LocalServerHost.KeyHeader, host.Key);
            var clients = Enumerable.Range(0, Clients)
                .Select(number => new Client(http, seeded[number * players / Clients], ids, firstThread)).ToList();
            await Task.WhenAll(clients.Select(client => client.SignIn()));

            // The first round warms the program and the file's pages up, and is not counted.
            var timer = Stopwatch.StartNew();
            var (allocated, collections, processor) = (0L, 0, TimeSpan.Zero);
            for (var round = 0; round <= Rounds; round++)
            {
                if (round == 1)
                {
                    clients.ForEach(client => client.Times.Clear());
                    (allocated, collections, processor) = (GC.GetTotalAllocatedBytes(precise: true),
                        GC.CollectionCount(0), Process.GetCurrentProcess().TotalProcessorTime);
                    timer.Restart();
                }

                await Task.WhenAll(clients.Select(client => client.PlayRound()));
                clock.Advance(TimeSpan.FromMinutes(1));
            }

            var seconds = timer.Elapsed.TotalSeconds;
            (allocated, collections, processor) = (GC.GetTotalAllocatedBytes(precise: true) - allocated,
                GC.CollectionCount(0) - collections, Process.GetCurrentProcess().TotalProcessorTime - processor);
            var calls = clients.SelectMany(client => client.Times)
                .GroupBy(call => call.Api)
                .ToDictionary(kind => kind.Key, kind => kind.Select(call => call.Milliseconds).ToList());
            var refused = clients.SelectMany(client => client.Refusals).Distinct().ToList();
            if (refused.Count > 0)
                Console.WriteLine($"  refused: {string.Join(", ", refused)}");
            var all = calls.Values.SelectMany(times => times).ToList();
            return new Village(calls, all, all.Count / seconds, processor.TotalMilliseconds / all.Count,
                allocated / 1024.0 / all.Count, collections);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Seeds the village in a new saved game. Where it is to be kept, the saved game is closed and copied there, with
    /// the players and the first thread of the common board, and then opened again as a later run opens its copy.
    /// </summary>
    private static async Task<Seeded> Seed(int players, string folder, TimeProvider clock, string? kept)
    {
        var host = await LocalServerHost.StartAsync(folder, clock);
        IReadOnlyList<RegisteredPlayer> seeded;
        int firstThread;
        try
        {
            var seeding = Stopwatch.StartNew();
            seeded = host.Setup.RegisterPlayers(players, number => $"むら{number}");
            var ids = seeded.Select(player => player.Id).ToList();
            firstThread = 1 + (int)host.Setup.Run(world => world.Db.Number($"SELECT MAX(id) FROM board_topics"));
            host.Setup.OpenThreads(players * ThreadsPerPlayer / 2, ids, age: LongPlayed);
            host.Setup.OpenThreads(players * ThreadsPerPlayer / 2, ids, onOwnBoards: true, age: LongPlayed);
            // The log holds what is not yet copied into the file, which the copy beside the calls may still be doing.
            var (file, log) = (Path.Combine(folder, "server.db"), Path.Combine(folder, "server.db-wal"));
            Console.WriteLine($"  {players:N0} players and {players * ThreadsPerPlayer:N0} threads seeded in " +
                $"{seeding.Elapsed.TotalSeconds:0.0} s; database {new FileInfo(file).Length / 1e6:0} MB and its log " +
                $"{(File.Exists(log) ? new FileInfo(log).Length : 0) / 1e6:0} MB");
        }
        catch
        {
            await host.DisposeAsync();
            throw;
        }

        if (kept is null)
            return new Seeded(host, seeded, firstThread);
        await host.DisposeAsync();
        Directory.CreateDirectory(kept);
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(kept, Path.GetFileName(file)), overwrite: true);
        // Written last, so that a copy cut short is seeded again.
        File.WriteAllLines(Path.Combine(kept, SeededPlayers),
            [Invariant(firstThread), .. seeded.Select(player => $"{Invariant(player.Id)} {player.Uuid}")]);
        return new Seeded(await LocalServerHost.StartAsync(folder, clock, hasRunBefore: true), seeded, firstThread);
    }

    /// <summary>Opens a copy of a village seeded and kept by an earlier run.</summary>
    private static async Task<Seeded> CopyKept(string kept, string folder, TimeProvider clock)
    {
        var lines = File.ReadAllLines(Path.Combine(kept, SeededPlayers));
        foreach (var file in Directory.GetFiles(kept).Where(file => Path.GetFileName(file) != SeededPlayers))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        var seeded = lines[1..].Select(line => line.Split(' ')).Select(parts =>
            new RegisteredPlayer(int.Parse(parts[0], CultureInfo.InvariantCulture), parts[1])).ToList();
        Console.WriteLine($"  {seeded.Count:N0} players and their threads copied from {kept}");
        var host = await LocalServerHost.StartAsync(folder, clock, hasRunBefore: true);
        return new Seeded(host, seeded, int.Parse(lines[0], CultureInfo.InvariantCulture));
    }

    private static string Invariant(int number) => number.ToString(CultureInfo.InvariantCulture);

    private sealed record Seeded(LocalServerHost Host, IReadOnlyList<RegisteredPlayer> Players, int FirstThread);

    /// <param name="ProcessorPerCall">The processor time of the whole process for each call, in ms.</param>
    /// <param name="KilobytesPerCall">What was allocated for each call. The clients are in the process too.</param>
    private sealed record Village(
        Dictionary<string, List<double>> Calls,
        List<double> All,
        double PerSecond,
        double ProcessorPerCall,
        double KilobytesPerCall,
        int Collections);

    /// <summary>One installation, signed in as its player: a round sees their farm, then the village.</summary>
    private sealed class Client(HttpClient http, RegisteredPlayer player, List<int> others, int firstThread)
    {
        private readonly Random _dice = new(player.Id);
        private string _cookie = "";

        public List<(string Api, double Milliseconds)> Times { get; } = [];

        public HashSet<string> Refusals { get; } = [];

        public async Task SignIn() => await Send("login", ("uuid", player.Uuid));

        public async Task PlayRound()
        {
            var other = others[_dice.Next(others.Count)];
            // The common board's threads come first, and anyone may answer there.
            var thread = firstThread + _dice.Next(others.Count * ThreadsPerPlayer / 2);
            await Send("user.mypage");
            await Send("farm.get_status", ("farm", "0"));
            await Send("friend.list");
            await Send("friend.search", ("name", $"むら{_dice.Next(1, others.Count)}"));
            await Send("friend.search", ("code", Invariant(other)));
            // By likeness, as the search's conditions pop-up asks: the married, whom few of a new village are.
            await Send("friend.search", "friend.search by likeness", ("married", "1"));
            await Send("user.get_profile", ("tuid", Invariant(other)));
            await Send("farm.get_status", ("farm", "0"), ("ouid", Invariant(other)));
            await Send("board.topic_list", ("mode", "2"));
            await Send("board.topic_list", ("mode", "0"), ("related", "0"), ("text", "99"));
            await Send("board.topic_list", ("ouid", Invariant(other)));
            await Send("board.topic", ("topic", Invariant(thread)));
            await Send("board.post_reply", ("topic", Invariant(thread)), ("text", "こんにちは"));
            await Send("board.post_topic", ("ouid", Invariant(player.Id)), ("text", "きょうもいい天気"));
            await Send("present.list");
            await Send("notice.list");
            await Send("ranking.list");
        }

        private Task Send(string api, params (string Name, string Value)[] fields) => Send(api, api, fields);

        /// <summary>Sends a call, timed under <paramref name="timed"/>: a kind of call that stands apart.</summary>
        private async Task Send(string api, string timed, params (string Name, string Value)[] fields)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "");
            request.Content = new FormUrlEncodedContent([new("api", api), .. fields.Select(field =>
                KeyValuePair.Create(field.Name, field.Value))]);
            if (_cookie.Length > 0)
                request.Headers.Add("Cookie", _cookie);
            var watch = Stopwatch.StartNew();
            using var response = await http.SendAsync(request);
            var body = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
            Times.Add((timed, watch.Elapsed.TotalMilliseconds));
            if (response.Headers.TryGetValues("Set-Cookie", out var cookies))
                _cookie = cookies.Single();
            if (ResultCode(body) is not 0 and var code)
                Refusals.Add($"{timed} ({code?.ToString(CultureInfo.InvariantCulture) ?? "none"})");
        }

        /// <summary>
        /// The answer's result code, read without putting the answer together: the clients share the process with
        /// the server, and reading every list into objects took a tenth of the process's time from the calls.
        /// </summary>
        private static int? ResultCode(byte[] body)
        {
            var reader = new Utf8JsonReader(body);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isCode = reader.ValueTextEquals("res_code"u8);
                reader.Read();
                if (isCode)
                    return reader.TokenType == JsonTokenType.Number ? reader.GetInt32() : null;
                reader.Skip();
            }

            return null;
        }
    }
}
