using System.Text.RegularExpressions;
using Wendra.Engine.Drawing;
using Wendra.Game.Data.Enums;
using Wendra.Game.Gui.Views;

namespace Wendra.Benchmarks;

/// <summary>The longest lists of a big village, each opened by taps and gone through from end to end.</summary>
internal sealed partial class Scrolling(TimedWindow window, Report report)
{
    /// <summary>A list follows the finger within half a frame's period, a sixtieth of a second.</summary>
    private const double Budget = FrameCost.Period / 2;
    private const int DragFrames = 12;
    private const int MostDrags = 400;
    private const int MostPages = 200;
    private const int FillRepeats = 60;

    public static void Measure(Report report)
    {
        using var window = new TimedWindow();
        new Scrolling(window, report).Measure();
    }

    /// <summary>Each list: its name, the taps from the farm, its page button, or else the way it is dragged.</summary>
    public static readonly LongList[] Lists =
    [
        new($"a friend list of {BigVillage.Friends}", ["button_013"], "次のページ", false),
        new($"a chat of {BigVillage.ChatMessages} messages", ["メニュー", "btn_menu_015"], null, true),
        new($"a warehouse of {BigVillage.Gifts} gifts", ["button_012"], "button_142", false),
        new($"a board of {BigVillage.Posts} posts", ["button_084", "マイ掲示板"], null, false),
    ];

    /// <summary>Goes through the list on the screen to its end; returns the pages turned or the drags.</summary>
    public static int Through(TestGame game, string? next, bool down) =>
        next is null ? DragThrough(game, down) : TurnPages(game, next);

    /// <summary>Opens a list by its taps, as a player would, and waits until it is settled.</summary>
    public static void Open(TestGame game, string[] taps)
    {
        game.Visit(FarmType.Single);
        var left = game.Farm;
        game.TapEach(taps);
        game.WaitUntil(() => left.IsDestroyed);
        game.Play(3);
        if (game.CanTap("OK"))
            game.Tap("OK");
        game.Play(1);
    }

    private void Measure()
    {
        using var game = window.Open();
        BigVillage.Install(game);
        game.EnterFarm();
        game.WaitForFarm();
        foreach (var (name, taps, next, down) in Lists)
        {
            Open(game, taps);
            var steps = 0;
            var frames = window.Record(() => steps = Through(game, next, down));
            report.Note($"{name}: pages or drags to its end", steps, "");
            report.Note($"{name}: pictures put on the GPU inside the frames", frames.Sum(frame => frame.Uploads), "");
            report.Check($"{name}: slowest frame while scrolling", frames.Slowest, "ms", Budget);
            var slowest = frames.MaxBy(frame => frame.Whole);
            report.Note($"{name}: that frame's update and draw list", slowest.Logic, "ms");
            report.Note($"{name}: that frame's renderer", slowest.Rendering, "ms");
            report.Note($"{name}: that frame's presenting, where the rasteriser fills it", slowest.Presenting, "ms");
            Console.WriteLine($"      {slowest.DrawCalls} draw calls, {slowest.Uploads} pictures put on the GPU; " +
                $"the game thread waited {slowest.GameThreadQueued:0.0} ms for a core; the rasteriser's threads " +
                $"ran {slowest.RasteriserRan:0.0} ms and waited {slowest.RasteriserQueued:0.0} ms for a core");
            report.Note($"{name}: the slowest readying of a frame once the one before was shown", frames
                .Max(frame => frame.Between), "ms");
            report.Note($"{name}: the slowest frame with the readying before it", frames
                .Skip(1).Zip(frames, (frame, before) => before.Between + frame.Whole).Max(), "ms");
            report.Note($"{name}: the rasteriser's threads' time a frame, median", frames
                .Select(frame => frame.RasteriserRan).Percentile(50), "ms");
            report.Note($"{name}: the time they waited for a core a frame, median", frames
                .Select(frame => frame.RasteriserQueued).Percentile(50), "ms");
            report.Note($"{name}:   99th percentile", frames
                .Select(frame => frame.RasteriserQueued).Percentile(99), "ms");
            report.Note($"{name}: the renderer a frame, 99th percentile", frames
                .Select(frame => frame.Rendering).Percentile(99), "ms");
            report.Note($"{name}: update and draw list on the thread, 99th percentile", frames
                .Select(frame => frame.LogicOnThread).Percentile(99), "ms");
            report.Note($"{name}: bytes allocated a frame, 99th percentile", frames
                .Select(frame => (double)frame.Bytes).Percentile(99), "");
            var alone = FillAlone(game);
            report.Note($"{name}: the same quads alone, drawn and shown, median", alone.Fill, "ms");
            report.Note($"{name}:   the slowest of {FillRepeats}", alone.Slowest, "ms");
            report.Note($"{name}:   the rasteriser's threads' time a frame", alone.Ran, "ms");
            report.Note($"{name}:   the time they waited for a core a frame", alone.Queued, "ms");
            report.Note($"{name}: the same quads, processor time a frame in all threads", alone.Processor, "ms");
            report.Note($"{name}: an empty frame cleared and shown, median", alone.Bare, "ms");
        }
    }

    /// <summary>
    /// What the window alone takes to show the list at rest, with none of the game's logic: the frame's quads drawn
    /// again and shown, again and again, the slowest of them, and the processor time that took in every thread, where
    /// the software rasteriser fills its pixels, with the time that its threads ran and waited for a core; and then a
    /// frame that is only cleared and shown.
    /// </summary>
    private (double Fill, double Slowest, double Processor, double Ran, double Queued, double Bare) FillAlone(
        TestGame game)
    {
        var list = game.Stage.Draw();
        using var process = Process.GetCurrentProcess();
        var clock = new Stopwatch();
        window.Renderer.Draw(list);
        window.Gpu.Present();
        var processor = process.TotalProcessorTime;
        var rasteriser = window.RasteriserTimes;
        var fills = Enumerable.Range(0, FillRepeats).Select(_ => Timed(() => window.Renderer.Draw(list))).ToList();
        process.Refresh();
        var perFrame = (process.TotalProcessorTime - processor).TotalMilliseconds / FillRepeats;
        var after = window.RasteriserTimes;
        var bare = Enumerable.Range(0, FillRepeats).Select(_ => Timed(() => window.Gpu.Clear(Xna.Color.Black)));
        return (fills.Percentile(50), fills.Max(), perFrame, (after.Ran - rasteriser.Ran) / FillRepeats,
            (after.Queued - rasteriser.Queued) / FillRepeats, bare.Percentile(50));

        double Timed(Action draw)
        {
            clock.Restart();
            draw();
            window.Gpu.Present();
            return clock.Elapsed.TotalMilliseconds;
        }
    }

    /// <summary>Turns the pages with a button up to the last page, or while it shows; returns the turns.</summary>
    private static int TurnPages(TestGame game, string next)
    {
        var turns = 0;
        for (; turns < MostPages && game.CanTap(next) && !IsOnLastPage(game); turns++)
        {
            game.Tap(next);
            game.Play(0.2);
        }

        return turns;
    }

    /// <summary>Whether the screen's page counter, such as "3 / 3", stands at its last page.</summary>
    private static bool IsOnLastPage(TestGame game) => game.Texts
        .Select(text => PageCounter().Match(text))
        .Any(counter => counter.Success && counter.Groups[1].Value == counter.Groups[2].Value);

    [GeneratedRegex(@"^\s*(\d+)\s*/\s*(\d+)\s*$")]
    private static partial Regex PageCounter();

    /// <summary>
    /// Drags the longest list on the screen, a screenful at a time, until it ends and no more rows come; returns the
    /// drags. The list is found by its clip, and the finger moves the way that shows the further rows.
    /// </summary>
    private static int DragThrough(TestGame game, bool down)
    {
        var list = game.Stage.FindAll<DragList>().Where(list => list.Owner.IsActive).MaxBy(list => list.MaxOffset)
            ?? throw game.Failure("No list is on the screen.");
        var area = list.Owner.GetInTree<ClipArea>().First().ScreenArea;
        var stroke = new Vector2(0, area.Height * (down ? -0.6f : 0.6f));
        var from = area.Center - stroke / 2;
        var (still, drags) = (0, 0);
        for (; drags < MostDrags && still < 3; drags++)
        {
            var before = (list.Offset, list.MaxOffset);
            game.Drag(from, from + stroke, DragFrames, flick: true);
            game.Play(0.5);
            still = (list.Offset, list.MaxOffset) == before ? still + 1 : 0;
        }

        return drags;
    }
}

/// <summary>A long list: its name, the taps from the farm, its page button, or else the way it is dragged.</summary>
public sealed record LongList(string Name, string[] Taps, string? Next, bool Down);
