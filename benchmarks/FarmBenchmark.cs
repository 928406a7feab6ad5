using Wendra.Game.App;
using Wendra.Game.App.Scenes;
using Wendra.Game.Data.Enums;
using Wendra.Game.Living;
using Wendra.LocalServer.Master;

namespace Wendra.Benchmarks;

/// <summary>A player past the tutorial: their first farm, a full one, and the rounds between the scenes.</summary>
internal sealed class FarmBenchmark(TimedWindow window, Report report)
{
    private const int WarmUpFrames = 90;
    private const int TimedFrames = 400;
    private const int FramesPerCircle = 90;
    private const int Rounds = 50;
    private const int WarmUpRounds = 5;
    private const int FirstQuest = 101;
    private const int MiddleCell = 312;
    private const double Megabyte = 1 << 20;

    /// <summary>The collector counts its generations 0, 1 and 2, then the large objects and the pinned.</summary>
    private const int LargeObjectGeneration = 3;

    private static readonly (string[] Taps, string Scene)[] SocialWays =
    [
        (["button_013"], SceneName.Friend),
        (["メニュー", "btn_menu_015"], SceneName.Living),
        (["button_012"], SceneName.MyHome),
        (["button_084", "button_cmd_017"], SceneName.Board),
        (["button_015"], SceneName.Gacha),
    ];

    public static void Measure(Report report)
    {
        using var window = new TimedWindow();
        new FarmBenchmark(window, report).Measure();
    }

    private void Measure()
    {
        using var game = window.Open();
        game.InstallPlayer();
        game.Server.Setup.Marry();
        game.Server.Setup.EditFarm(FullFarm.Arrange, FarmKind.Couple);
        var download = window.Record(game.EnterFarm);
        report.Check("first full download", download.Seconds, "s", budget: 1.5);
        report.Check("first full download: slowest frame", download.Slowest, "ms", FirstVisit.SlowestFrame);

        // The download is mostly frames shown at their pace: these tell it from the work that outlasts them.
        report.Note("first full download: frames shown", download.Count, "");
        report.Note("first full download: frames at the faster rate", download.Count(IsFaster), "");
        report.Note("first full download: waiting for the work, past the frames' pace",
            download.Sum(frame => Math.Max(0, frame.Waiting + frame.Whole + frame.Between - frame.Interval)) / 1000,
            "s");
        game.WaitForFarm();

        MeasurePopup(game);
        MeasureZoom(game, "first farm");
        var firstCost = CostPerObject(game, Pan(game, TimedFrames));
        MeasureEntry(game);
        MeasureZoom(game, "full farm");
        game.LookAt(MiddleCell);
        MeasureIdling(game);
        MeasureFullFarm(game, firstCost);
        MeasureRounds(game);
    }

    private static bool IsFaster(FrameCost frame) => frame.Interval < FrameCost.Period;

    private static int LiveObjects(TestGame game) => game.Stage.Roots.Sum(root => root.Tree().Count());

    private static double CostPerObject(TestGame game, List<FrameCost> frames) =>
        frames.Select(frame => frame.Logic).Percentile(50)
        / game.Stage.Roots.Sum(root => root.Tree(includeInactive: false).Count());

    private void MeasurePopup(TestGame game)
    {
        report.Note("opening a pop-up for the first time: slowest frame", Open().Slowest, "ms");
        var again = Enumerable.Range(0, 5).Select(_ => Open().Slowest).Percentile(50);
        report.Check("opening a pop-up again: slowest frame", again, "ms", FrameCost.Period);

        List<FrameCost> Open()
        {
            var button = game.Locate("weather");
            var frames = window.Record(() =>
            {
                game.TapAt(button);
                game.Play(0.7);
            });
            game.Tap("OK");
            game.WaitForFarm();
            return frames;
        }
    }

    /// <summary>Zooms all the way in and out, and leaves the widest view.</summary>
    private void MeasureZoom(TestGame game, string farm)
    {
        var frames = window.Record(() =>
        {
            foreach (var notches in Enumerable.Repeat(1, 15).Concat(Enumerable.Repeat(-1, 25)))
                game.Wheel(notches);
        });
        report.Check($"{farm}: zooming in and out, slowest frame", frames.Slowest, "ms", FirstVisit.SlowestFrame);
        TellSlowest(frames);
        game.Farm.Camera.MaxPinchedIn();
    }

    private void MeasureEntry(TestGame game)
    {
        var cold = Enter();
        report.Check("entering the full farm, cold: slowest frame", cold.Slowest, "ms", FirstVisit.SlowestFrame);
        TellSlowest(cold);
        report.Note("entering the full farm, cold: the longest update and draw list, thread time",
            cold.Max(frame => frame.LogicOnThread), "ms");
        report.Note("entering the full farm, cold: the most bytes allocated in a frame",
            cold.Max(frame => frame.Bytes) / 1024.0, "KB");
        game.Visit(FarmType.Single);
        var work = Enter().Sum(frame => frame.Waiting + frame.Logic + frame.Rendering) / 1000;
        report.Check("entering the full farm, warm: server, update and renderer", work, "s", budget: 1);

        var reload = window.Record(game.ReloadFarm);
        report.Note("full farm: the reload after an action", reload.Seconds, "s");
        report.Note("full farm: the reload after an action, slowest frame", reload.Slowest, "ms");

        List<FrameCost> Enter() => window.Record(() => game.Visit(FarmType.Couple));
    }

    /// <summary>Tells which frame of those was slowest, and where its time went.</summary>
    private static void TellSlowest(List<FrameCost> frames)
    {
        var slowest = frames.IndexOf(frames.MaxBy(frame => frame.Whole));
        var frame = frames[slowest];
        Console.WriteLine($"      frame {slowest + 1} of {frames.Count}: {frame.Parts}");
        Console.WriteLine($"      collections {frame.Collections}, {frame.Uploads} pictures put on the GPU, " +
            $"{frame.Quads} quads, {frame.Bytes / 1024} KB allocated");
    }

    private void MeasureFullFarm(TestGame game, double firstCost)
    {
        // The two take turns, so that both meet the same quads and the same load on the machine. The bare loop looks at
        // the frame: a second draw would take from the window what was foreseen and what it told was still painting.
        List<double> bareTimes = [];
        using var bare = new BareLoop(window.Gpu);
        var frames = Pan(game, TimedFrames, () => bareTimes.Add(bare.Time(game.Stage.Look())));
        var whole = frames.Select(frame => frame.Whole).Percentile(50);
        report.Note("full farm: quads", game.Stage.Look().Quads.Length, "");
        report.Note("full farm: draw calls in a frame", window.Renderer.DrawCalls, "");
        report.Note("full farm: a whole frame, median", whole, "ms");
        report.Check("full farm: a whole frame against the bare loop", whole / bareTimes.Percentile(50), "x", 1.2);

        var logic = frames.ConvertAll(frame => frame.Logic);
        report.Note("full farm: update and draw list, median", logic.Percentile(50), "ms");
        report.Check("full farm: update and draw list, 99th percentile", logic.Percentile(99), "ms", budget: 3);
        var onThread = frames.ConvertAll(frame => frame.LogicOnThread);
        report.Note("full farm: update and draw list, thread time, median", onThread.Percentile(50), "ms");
        report.Note("full farm: update and draw list, thread time, 99th percentile", onThread.Percentile(99), "ms");
        var scaling = CostPerObject(game, frames) / firstCost;
        report.Check("update and draw list for each object, full farm against first", scaling, "x", budget: 1.5);
    }

    private void MeasureIdling(TestGame game)
    {
        var idle = window.Record(() => game.Play(3));
        report.Check("idle full farm: allocation in a frame", idle.Average(frame => frame.Bytes) / 1024, "KB", 4);
        report.Check("resident memory on the full farm", Environment.WorkingSet / Megabyte, "MB", budget: 280);
        // Workers that a burst of work brought about stay for some seconds after it, each with a stack of its own.
        report.Note("full farm at rest: threads", Process.GetCurrentProcess().Threads.Count, "");
        report.Note("full farm at rest: of which the thread pool's", ThreadPool.ThreadCount, "");
        var parts = ResidentParts.Now();
        report.Note("full farm at rest: resident pages of files, code among them", parts.Files, "MB");
        report.Note("full farm at rest: resident shared memory, the runtime's code", parts.Shared, "MB");
        report.Note("full farm at rest: resident memory of the process's own", parts.Own, "MB");
        var collector = GC.GetGCMemoryInfo();
        report.Note("full farm at rest: of which the collector's", collector.TotalCommittedBytes / Megabyte, "MB");
        report.Note("full farm at rest: the collector's heap after its last collection",
            (collector.HeapSizeBytes - collector.FragmentedBytes) / Megabyte, "MB");
        report.Note("full farm at rest: the large objects among them", LargeObjects(collector) / Megabyte, "MB");
        // The gaps that large objects leave stay committed until a compacting collection, which the farm at rest
        // seldom makes. The notes and sides that the sounds are made in lie outside the collected heap, as in it
        // they left 0 to 21 MB of gaps from one run to the next, most of what the collector's figure swung by.
        report.Note("full farm at rest: the gaps among the large objects",
            collector.GenerationInfo[LargeObjectGeneration].FragmentationAfterBytes / Megabyte, "MB");
        report.Note("full farm at rest: full collections since the launch", GC.CollectionCount(GC.MaxGeneration), "");
        report.Note("full farm at rest: of which the textures on the GPU", window.TextureBytes / Megabyte, "MB");
        report.Note("full farm at rest: shared texture pages", window.Renderer.SharedPages, "");
        report.Note("full farm at rest: their memory", window.Renderer.SharedPageBytes / Megabyte, "MB");
        report.Note("full farm at rest: the pictures on them", window.Renderer.SharedPictureBytes / Megabyte, "MB");
        foreach (var (kind, megabytes) in ResidentMappings.Now())
            report.Note($"full farm at rest, {kind}", megabytes, "MB");
        if (ResidentMappings.NativeHeaps() is var (blocks, mapped))
        {
            report.Note("full farm at rest: the native heaps' small blocks in use", blocks, "MB");
            report.Note("full farm at rest: the native heaps' blocks mapped on their own, textures among them",
                mapped, "MB");
        }
    }

    private static long LargeObjects(GCMemoryInfo collector) =>
        collector.GenerationInfo[LargeObjectGeneration].SizeAfterBytes
        - collector.GenerationInfo[LargeObjectGeneration].FragmentationAfterBytes;

    /// <summary>Drags the farm round in circles, and returns the frames after the warm-up.</summary>
    private List<FrameCost> Pan(TestGame game, int frames, Action? afterEachFrame = null)
    {
        var (touch, screen) = (game.Stage.Touch, game.Stage.ScreenSize);
        touch.Press(screen / 2);
        game.Step();
        window.IsPaced = false;
        var costs = window.Record(() =>
        {
            for (var frame = 0; frame < WarmUpFrames + frames; frame++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * frame / FramesPerCircle);
                touch.Move(screen / 2 + new Vector2(sin, cos) * screen / 4);
                game.Step();
                afterEachFrame?.Invoke();
            }
        });
        window.IsPaced = true;
        touch.Release(touch.Position);
        game.Step(2);
        return costs[WarmUpFrames..];
    }

    /// <summary>
    /// Each round ends on the farm at rest, where everything left behind is counted, and the growth is that of the
    /// straight line nearest to the counts. The renderer's cache holds hidden pictures up to a bound and then clears
    /// out a third of them, so the pictures are counted once it has let go of the hidden ones; and a count at one
    /// moment swings by what pools and caches happen to hold then, which the line of fifty evens out and a leak does
    /// not.
    /// </summary>
    private void MeasureRounds(TestGame game)
    {
        (window.IsPaced, window.DrawnOneIn) = (false, 10);
        game.Server.Setup.OpenQuest(FirstQuest);
        game.LeaveFor(FarmType.Single);
        game.Tap("OK");
        game.WaitForFarm();
        PassChatNotice(game);
        PlayRound(game, WarmUpRounds);
        var counts = Enumerable.Range(0, Rounds).Select(_ =>
        {
            PlayRound(game);
            return LeftBehind(game);
        }).ToList();
        string[] names = ["live objects", "textures", "the heap"];
        foreach (var (what, i) in names.Select((what, i) => (what, i)))
        {
            var (first, last) = TrendEnds(counts.ConvertAll(count => count[i]));
            report.Check(
                $"growth of {what} over {Rounds} rounds of farm and social screens", (last / first - 1) * 100, "%", 5);
        }
    }

    /// <summary>The live objects, textures and heap of the farm at rest, its hidden pictures let go of.</summary>
    private double[] LeftBehind(TestGame game)
    {
        game.Play(2);
        ForgetNotes(game);
        window.Renderer.LetGoOfHidden();
        return [LiveObjects(game), window.TextureBytes, GC.GetTotalMemory(forceFullCollection: true)];
    }

    /// <summary>The harness notes every request, log line and sound, which would count as the game's heap.</summary>
    private static void ForgetNotes(TestGame game)
    {
        game.Logged.Clear();
        game.Wire.ForgetSent();
        game.Desktop.Sounds.Clear();
    }

    /// <summary>The straight line nearest to the amounts, at its first and its last.</summary>
    private static (double First, double Last) TrendEnds(List<double> amounts)
    {
        var middle = (amounts.Count - 1) / 2.0;
        var mean = amounts.Average();
        var slope = amounts.Select((amount, i) => (i - middle) * (amount - mean)).Sum()
            / Enumerable.Range(0, amounts.Count).Sum(i => (i - middle) * (i - middle));
        return (mean - slope * middle, mean + slope * middle);
    }

    private static void PlayRound(TestGame game, int rounds = 1)
    {
        for (var round = 0; round < rounds; round++)
        {
            game.TapEach("ショップ", "スーパー", "button_138", "メニュー", "btn_menu_001");
            game.WaitForScene(SceneName.MainFarm);
            game.WaitForFarm();
            game.Tap("クエスト");
            game.WaitForScene(SceneName.Quest);
            game.Tap("牧場");
            game.WaitForScene(SceneName.MainFarm);
            game.WaitForFarm();
            PlaySocialRound(game);
        }
    }

    /// <summary>Opens the friend list, the couple's chat, the warehouse, a board and the gacha from the farm.</summary>
    private static void PlaySocialRound(TestGame game)
    {
        foreach (var (taps, scene) in SocialWays)
        {
            var left = game.Farm;
            game.TapEach(taps);
            game.WaitUntil(() => left.IsDestroyed && game.Scene == scene && IsSettled(), what: scene);
            game.Play(0.5);
            game.Visit(FarmType.Single);
        }
    }

    private static bool IsSettled() =>
        AppShell.Shell.Loading is { LoadAndServerObject.ActiveSelf: false, LoadMaskObject.ActiveSelf: false };

    /// <summary>The couple's chat greets its first visit with a notice.</summary>
    private static void PassChatNotice(TestGame game)
    {
        game.TapEach("メニュー", "btn_menu_015");
        game.WaitForText(LivingChatFirstPopup.Notice);
        game.Tap("OK");
        game.Visit(FarmType.Single);
    }
}
