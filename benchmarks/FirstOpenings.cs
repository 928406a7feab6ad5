using System.Globalization;
using System.Reflection;
using Wendra.Harness.Window;
using Xunit;
using Xunit.Sdk;
using Xunit.v3;

namespace Wendra.Benchmarks;

/// <summary>
/// Plays every journey of the tests, each of its frames drawn in a window, and takes the frames up to each sight that
/// a journey stops to look at as the opening of that screen or pop-up. Each journey is a new installation, whose
/// pictures are all new, so each sight's slowest frame is that of its first opening, the figure a player meets.
/// The journeys are dealt out to several players, each a process of its own on a display of its own, as one process
/// would play them for an hour. Each player begins as every run of the game does, with the launch: the emblem and the
/// title, which meet the compiler and the renderer's start. The first player alone tells the launch's frames, so it
/// is measured once, as every other journey is.
/// The players share the processors, which the software renderer draws with, as a player's own game shares them with
/// nothing: the journeys whose slowest frame misses the budget among the others are played again by one player alone,
/// from its own launch, and that is their figure. Both are told. On a busy machine most journeys miss it among the
/// others, and one player alone would play them for an hour or more: it plays them slowest first for a while, and a
/// journey it did not reach keeps its figure from among the others, which is never lower than its own.
/// WENDRA_SCREENS_PLAYERS sets how many, WENDRA_SCREENS_ONLY plays only the journeys whose names hold it, and
/// WENDRA_SCREENS_ALONE_MINUTES how long the player alone goes on starting journeys.
/// </summary>
internal sealed class FirstOpenings(TimedWindow window) : IGameWatcher
{
    private const double Budget = FirstVisit.SlowestFrame;
    private const int SlowestShown = 12;
    private const int LongestShown = 5;
    private const string Journeys = "Wendra.Tests.Journeys";
    private const string PlayersSetting = "WENDRA_SCREENS_PLAYERS";
    private const string OnlySetting = "WENDRA_SCREENS_ONLY";
    private const string AloneSetting = "WENDRA_SCREENS_ALONE_MINUTES";

    /// <summary>Set for a player: the moment, in the round-trip form, after which it starts no journey.</summary>
    private const string UntilSetting = "WENDRA_SCREENS_UNTIL";

    /// <summary>Set for a player: "2/4" plays the third journey of every four.</summary>
    private const string ShareSetting = "WENDRA_SCREENS_SHARE";

    /// <summary>Set for a player alone: the names of the journeys it plays again, a line each, in that order.</summary>
    private const string AgainSetting = "WENDRA_SCREENS_AGAIN";

    /// <summary>The journey that each player plays first, as a run of the game begins with it.</summary>
    private const string Launch = "TitleJourney.The_title_s_backdrop_is_among_the_pictures_that_a_launch_reads_first";

    private readonly List<(string Sight, int End)> _sights = [];
    private string _journey = "";

    /// <summary>How long the player alone starts journeys, unless told: a quiet machine is through sooner.</summary>
    private static readonly TimeSpan DefaultAlone = TimeSpan.FromMinutes(10);

    /// <summary>Each player paces its frames, so it keeps about one core busy, and its renderer a few more.</summary>
    private static int DefaultPlayers => Math.Clamp(Environment.ProcessorCount / 3, 1, 6);

    public static void Measure(Report report)
    {
        if (Environment.GetEnvironmentVariable(ShareSetting) is { } share)
        {
            PlayShare(share);
            return;
        }

        var players = int.TryParse(Environment.GetEnvironmentVariable(PlayersSetting), out var count) && count > 0
            ? count
            : DefaultPlayers;
        var clock = Stopwatch.StartNew();
        var walk = new Walk(report);
        var ended = Enumerable.Range(0, players).Select(number => Task.Run(() => walk.Play(number, players))).ToArray();
        Task.WaitAll(ended);

        report.Note("players, each a process of its own", players, "");
        report.Note("journeys played", walk.Played, "");
        report.Note("frames drawn", walk.Frames, "");
        NoteCollector(report, "", walk.Blocking);
        report.Note("the walk took", clock.Elapsed.TotalMinutes, "min");
        foreach (var (name, seconds) in walk.Durations.OrderByDescending(journey => journey.Seconds).Take(LongestShown))
            report.Note($"  {name}", seconds, "s");
        foreach (var name in walk.Failed)
            Console.WriteLine($"  failed in the benchmark: {name}");
        report.Note("sights opened", walk.Sights.Count, "");
        Summarize(report, "", walk.Journeys);
        Summarize(report, ", the launch left out", walk.Journeys.Where(journey => !journey.IsLaunch).ToList());

        var sights = walk.Sights;
        // A player alone plays the launch again as its first journey, so the launch has a figure alone too.
        var over = walk.Journeys.Where(journey => journey.Slowest > Budget)
            .OrderByDescending(journey => journey.Slowest).Select(journey => journey.Name).ToList();
        if (players > 1 && over.Count > 0)
        {
            var alone = new Walk(report);
            var given = Environment.GetEnvironmentVariable(AloneSetting);
            var minutes = double.TryParse(given, CultureInfo.InvariantCulture, out var set) && set > 0
                ? TimeSpan.FromMinutes(set)
                : DefaultAlone;
            var until = DateTimeOffset.UtcNow + minutes;
            alone.Play(0, 1, new EnvironmentSetting(AgainSetting, string.Join('\n', over)),
                new EnvironmentSetting(UntilSetting, until.ToString("O", CultureInfo.InvariantCulture)));
            var replayed = alone.Journeys.Select(journey => journey.Name).Where(over.Contains).ToHashSet();
            report.Note("journeys over the budget among the others", over.Count, "");
            report.Note("  of them played again alone", replayed.Count, "");
            report.Note("  left at their figure among the others, for want of time", over.Count - replayed.Count, "");
            Summarize(report, " played again alone", alone.Journeys.Where(journey => !journey.IsLaunch).ToList());
            NoteCollector(report, " played again alone", alone.Blocking);
            sights = [.. sights.Where(sight => !replayed.Contains(JourneyOf(sight.Sight))),
                .. alone.Sights.Where(sight => replayed.Contains(JourneyOf(sight.Sight)))];
            walk.Broken.AddRange(alone.Broken);
        }

        var slowest = sights.OrderByDescending(sight => sight.Frame.Whole).ToList();
        var overAlone = slowest.Where(sight => sight.Frame.Whole > Budget).Select(sight => JourneyOf(sight.Sight));
        report.Note("journeys over the budget, as a player alone meets them", overAlone.Distinct().Count(), "");
        foreach (var (sight, frame) in slowest.Take(SlowestShown))
        {
            report.Note($"  {sight}", frame.Whole, "ms");
            Console.WriteLine($"      {frame.Parts}");
        }

        report.Check("opening any screen or pop-up for the first time: slowest frame",
            slowest.Count > 0 ? slowest[0].Frame.Whole : double.PositiveInfinity, "ms", Budget);
        if (walk.Broken.Count > 0)
            throw new InvalidOperationException($"Players ended early: {string.Join(", ", walk.Broken)}");
    }

    private static void NoteCollector(Report report, string which,
        (int Frames, double Paused, double Longest, double PausedAll, int Old) blocking)
    {
        report.Note($"frames{which} with a full blocking collection", blocking.Frames, "");
        report.Note($"  the collector held the threads in them, together", blocking.Paused, "ms");
        report.Note($"  in the longest of them", blocking.Longest, "ms");
        report.Note($"  in every frame{which}, together", blocking.PausedAll, "ms");
        report.Note($"collections of the old generation{which}, blocking or not", blocking.Old, "");
    }

    private static string JourneyOf(string sight) => sight[..sight.IndexOf(": ", StringComparison.Ordinal)];

    /// <summary>What the list of each journey's slowest frame tells, as a few of them top the list.</summary>
    private static void Summarize(Report report, string which,
        List<(string Name, double Slowest, bool IsLaunch)> journeys)
    {
        if (journeys.Count == 0)
            return;
        var slowest = journeys.Select(journey => journey.Slowest).ToList();
        report.Note($"journeys{which}: median of their slowest frames", slowest.Percentile(50), "ms");
        report.Note($"journeys{which}: their slowest frame", slowest.Max(), "ms");
        report.Note($"journeys{which}: over the budget", slowest.Count(frame => frame > Budget), "");
    }

    /// <summary>
    /// A launch is a run of the game of its own, whose window holds none of the pictures of the runs before: those
    /// kept from earlier journeys, painted ahead for screens that their journeys ended before opening, took up more
    /// than a clear-out leaves, so that every frame let go of all that it did not draw.
    /// </summary>
    public void Launched(TestGame game)
    {
        window.Watch(game);
        window.Renderer.LetGoOfHidden();
    }

    public void Shown(TestGame game, string name) => _sights.Add(($"{_journey}: {name}", window.RecordedFrames));

    /// <summary>Plays this process's share of the journeys, and tells each journey's sights as it ends.</summary>
    private static void PlayShare(string share)
    {
        var (number, players) = share.Split('/') is [var a, var b] ? (int.Parse(a, CultureInfo.InvariantCulture),
            int.Parse(b, CultureInfo.InvariantCulture)) : (0, 1);
        using var window = new TimedWindow();
        var openings = new FirstOpenings(window);
        var only = Environment.GetEnvironmentVariable(OnlySetting) ?? "";
        var again = Environment.GetEnvironmentVariable(AgainSetting)?.Split('\n').ToList();
        var until = Environment.GetEnvironmentVariable(UntilSetting) is { } moment
            ? DateTimeOffset.Parse(moment, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
            : DateTimeOffset.MaxValue;
        var all = AllCases();
        var cases = all.Where(test => test.Name != Launch && test.Name.Contains(only, StringComparison.Ordinal))
            .Where(test => again?.Contains(test.Name) ?? true)
            .OrderBy(test => again?.IndexOf(test.Name) ?? 0)
            .Where((_, i) => i % players == number).ToList();
        var frames = window.Record(() => openings.PlayAll([all.Single(test => test.Name == Launch), .. cases],
            tellsLaunch: number == 0, until));
        Console.WriteLine($"{Walk.FramesLine}\t{frames.Count}");
        var blocking = frames.Where(frame => frame.FullBlockingCollections > 0).Select(frame => frame.CollectorPaused)
            .ToList();
        var invariant = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Join('\t', Walk.CollectorLine, blocking.Count, blocking.Sum().ToString(invariant),
            blocking.DefaultIfEmpty().Max().ToString(invariant),
            frames.Sum(frame => frame.CollectorPaused).ToString(invariant), GC.CollectionCount(GC.MaxGeneration)));
    }

    private static List<(string Name, Type Type, MethodInfo Method, object?[] Arguments)> AllCases() =>
        typeof(Tests.Journeys.Menu.BarWalkJourney).Assembly.GetTypes()
            .Where(type => type.Namespace?.StartsWith(Journeys, StringComparison.Ordinal) == true && type.IsPublic
                && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetMethods().Select(method => (type, method)))
            .SelectMany(test => Cases(test.method).Select(arguments =>
                ($"{test.type.Name}.{test.method.Name}", test.type, test.method, arguments)))
            .ToList();

    /// <summary>Plays the journeys in turn; the first is the launch, whose frames only one player tells.</summary>
    private void PlayAll(
        List<(string Name, Type Type, MethodInfo Method, object?[] Arguments)> cases, bool tellsLaunch,
        DateTimeOffset until)
    {
        TestGame.Watcher = this;
        foreach (var (name, type, method, arguments) in cases)
        {
            if (name != Launch && DateTimeOffset.UtcNow > until)
                break;
            _journey = name;
            var first = _sights.Count;
            var took = Stopwatch.StartNew();
            try
            {
                // A journey may ask for the lines of its test, which the walk does not show.
                var instance = type.GetConstructor([typeof(ITestOutputHelper)]) is { } writing
                    ? writing.Invoke([new QuietOutput()])
                    : Activator.CreateInstance(type);
                try
                {
                    method.Invoke(instance, arguments);
                }
                finally
                {
                    (instance as IDisposable)?.Dispose();
                }
            }
            catch (Exception error)
            {
                var cause = (error as TargetInvocationException)?.InnerException ?? error;
                Console.WriteLine($"{Walk.FailureLine}\t{_journey}: {cause.Message.Split('\n')[0]}");
            }

            _sights.Add(($"{_journey}: the rest", window.RecordedFrames));
            if (name == Launch && !tellsLaunch)
                continue;
            foreach (var (sight, frame) in Slowest(window.Recorded, first))
            {
                Console.WriteLine($"{Walk.SightLine}\t{sight}\t{frame.Whole}\t{frame.Logic}\t{frame.Rendering}\t" +
                    $"{frame.Presenting}\t{frame.OnThread}\t{frame.GameThreadQueued}\t{frame.RasteriserRan}\t" +
                    $"{frame.RasteriserQueued}\t{frame.CollectorPaused}\t{frame.FullBlockingCollections}");
            }

            foreach (var (sight, paused) in FullBlocking(window.Recorded, first))
                Console.WriteLine($"{Walk.BlockingLine}\t{sight}\t{paused.ToString(CultureInfo.InvariantCulture)}");
            Console.WriteLine($"{Walk.JourneyLine}\t{_journey}\t{took.Elapsed.TotalSeconds}");
        }

        TestGame.Watcher = null;
    }

    /// <summary>The arguments of each case of a test that the headless harness plays; none for the rest.</summary>
    private static IEnumerable<object?[]> Cases(MethodInfo method)
    {
        var fact = method.GetCustomAttribute<FactAttribute>();
        // A test of the real window is a kind of fact of its own.
        var isHeadless = fact?.GetType() == typeof(FactAttribute) || fact is TheoryAttribute;
        if (!isHeadless || fact?.Skip is not null)
            return [];
        if (fact is not TheoryAttribute)
            return [[]];
        // The cases of a theory show the same sights again, warm: the first is the opening.
        return method.GetCustomAttributes<DataAttribute>()
            .SelectMany(data => data.GetData(method, new DisposalTracker()).AsTask().Result)
            .Select(row => row.GetData()).Take(1);
    }

    /// <summary>The sights from the given one on that a full blocking collection held up, and for how long.</summary>
    private IEnumerable<(string Sight, double Paused)> FullBlocking(IReadOnlyList<FrameCost> frames, int from)
    {
        var start = from > 0 ? _sights[from - 1].End : 0;
        foreach (var (sight, end) in _sights.Skip(from))
        {
            for (var i = start; i < end; i++)
            {
                if (frames[i].FullBlockingCollections > 0)
                    yield return (sight, frames[i].CollectorPaused);
            }

            start = Math.Max(start, end);
        }
    }

    /// <summary>Each sight from the given one on, with the slowest frame that led to it.</summary>
    private IEnumerable<(string Sight, FrameCost Frame)> Slowest(IReadOnlyList<FrameCost> frames, int from)
    {
        var start = from > 0 ? _sights[from - 1].End : 0;
        foreach (var (sight, end) in _sights.Skip(from))
        {
            if (end > start)
                yield return (sight, frames.Skip(start).Take(end - start).MaxBy(frame => frame.Whole));
            start = end;
        }
    }

    /// <summary>The players' lines, gathered as they come.</summary>
    private sealed class Walk(Report report)
    {
        public const string SightLine = "sight";
        public const string JourneyLine = "journey";
        public const string FailureLine = "failed";
        public const string FramesLine = "frames";
        public const string CollectorLine = "collector";
        public const string BlockingLine = "blocking";

        private readonly Lock _gate = new();

        public List<(string Sight, FrameCost Frame)> Sights { get; } = [];

        /// <summary>Each journey's slowest frame, and whether it is the launch, which starts cold.</summary>
        public List<(string Name, double Slowest, bool IsLaunch)> Journeys { get; } = [];

        /// <summary>How long each journey took to play, which the walk's length is made of.</summary>
        public List<(string Name, double Seconds)> Durations { get; } = [];

        public List<string> Failed { get; } = [];
        public List<string> Broken { get; } = [];
        public int Played { get; private set; }
        public int Frames { get; private set; }

        /// <summary>
        /// The frames of all the players' recordings in which a full collection stopped every thread, what the
        /// collector held the threads in them together and in the longest, what it held them in every frame, and
        /// the collections of the old generation, blocking or in the background.
        /// </summary>
        public (int Frames, double Paused, double Longest, double PausedAll, int Old) Blocking { get; private set; }

        public void Play(int number, int players, params EnvironmentSetting[] settings)
        {
            using var desktop = new VirtualDesktop();
            var program = typeof(FirstOpenings).Assembly.Location;
            using var player = desktop.Start(program, ["screens"],
                [new(ShareSetting, $"{number}/{players}"), .. settings]);
            var journeySights = new List<(string Sight, FrameCost Frame)>();
            while (player.StandardOutput.ReadLine() is { } line)
            {
                var parts = line.Split('\t');
                lock (_gate)
                {
                    switch (parts)
                    {
                        case [SightLine, var sight, _, var logic, var rendering, var presenting, var onThread,
                            var queued, var rasterRan, var rasterQueued, var paused, var full]:
                            journeySights.Add((sight, new FrameCost(0, Number(logic), Number(rendering),
                                Number(presenting), 0, OnThread: Number(onThread), GameThreadQueued: Number(queued),
                                RasteriserRan: Number(rasterRan), RasteriserQueued: Number(rasterQueued),
                                CollectorPaused: Number(paused),
                                FullBlockingCollections: int.Parse(full, CultureInfo.InvariantCulture))));
                            break;
                        case [JourneyLine, var name, var seconds]:
                            Played++;
                            Durations.Add((name, Number(seconds)));
                            Sights.AddRange(journeySights);
                            // A long walk tells as it goes which journey met the slowest frame. A journey that
                            // fails before its first frame has nothing to tell.
                            if (journeySights.Count > 0)
                            {
                                var slowest = journeySights.MaxBy(sight => sight.Frame.Whole);
                                report.Note($"  {slowest.Sight}", slowest.Frame.Whole, "ms");
                                Journeys.Add((name, slowest.Frame.Whole, name == Launch));
                            }

                            journeySights.Clear();
                            break;
                        case [BlockingLine, var sight, var paused]:
                            report.Note($"  a full blocking collection in {sight}", Number(paused), "ms");
                            break;
                        case [FailureLine, var failure]:
                            Failed.Add(failure);
                            break;
                        case [FramesLine, var frames]:
                            Frames += int.Parse(frames, CultureInfo.InvariantCulture);
                            break;
                        case [CollectorLine, var count, var paused, var longest, var pausedAll, var old]:
                            Blocking = (Blocking.Frames + int.Parse(count, CultureInfo.InvariantCulture),
                                Blocking.Paused + Number(paused), Math.Max(Blocking.Longest, Number(longest)),
                                Blocking.PausedAll + Number(pausedAll),
                                Blocking.Old + int.Parse(old, CultureInfo.InvariantCulture));
                            break;
                    }
                }
            }

            player.WaitForExit();
            if (player.ExitCode != 0)
            {
                lock (_gate)
                    Broken.Add($"player {number} ({player.ExitCode})");
            }
        }

        private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
    }
}
