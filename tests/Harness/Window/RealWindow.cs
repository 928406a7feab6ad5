using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Wendra.Desktop.Platform;
using Wendra.Desktop.Rendering;
using Wendra.Engine.Web;

namespace Wendra.Harness.Window;

/// <summary>
/// The real program in a real window, worked by xdotool. Only its pixels can be seen from outside, so a
/// <see cref="TestGame"/> plays the same moves as a guide: it says where a button is and how the window should look.
/// </summary>
public sealed partial class RealWindow : IDisposable
{
    /// <summary>Two pictures agree if this share of sampled pixels does; animations account for the rest.</summary>
    private const double LeastAgreement = 0.93;

    /// <summary>
    /// Windows' font scaler shades the edges of letters otherwise, which tells most in the small square around a
    /// button's caption.
    /// </summary>
    private const double LeastAgreementOnWindows = 0.75;
    private const int ColorSlack = 24;
    private const int SampleStep = 3;
    private const int ButtonReach = 24;

    /// <summary>How far above the window's inside the middle of openbox's title bar lies.</summary>
    private const int TitleBarMiddle = 10;

    private static readonly Vector2 TitleBanner = new(1000, 596);

    /// <summary>
    /// How long a click that changed nothing waits before it is sent again: on the clock, and in the frames that the
    /// program has since shown. A click taken shows within a few frames, or a call's loading veil darkens the screen
    /// within a second of them. A busy machine can hold the program up for longer than the wait on the clock, while
    /// the threads that read ahead or paint go on using the processors: a click taken then and not yet shown would be
    /// followed by a second one, on whatever the first opened.
    /// </summary>
    private static readonly TimeSpan ClickAgainAfter = TimeSpan.FromSeconds(5);
    private const int ClickAgainAfterFrames = 40;

    /// <summary>How long a window keeps its place and size before it is taken to stand still.</summary>
    private static readonly TimeSpan StandingStill = TimeSpan.FromSeconds(1);

    private readonly VirtualDesktop _desktop;
    private readonly Process _program;
    private readonly Task<string> _complaints;
    private readonly WindowDrawings _drawings;
    private string _id = "";
    private SKBitmap? _lastMatch;
    private string[]? _lastClick;
    private long _framesBeforeClick;

    /// <summary>Launches the program, in an environment with those changes, and waits for its window.</summary>
    public RealWindow(VirtualDesktop desktop, params EnvironmentSetting[] environment)
    {
        this._desktop = desktop;
        _program = desktop.Launch(environment);
        _complaints = _program.StandardError.ReadToEndAsync();
        try
        {
            WaitUntil(() => (_id = Xdo("search", "--onlyvisible", "--pid", $"{_program.Id}")) != "", "the window");
            _drawings = new WindowDrawings(desktop.DisplayName, _id);
        }
        catch
        {
            // Nobody disposes of a window that was never made: a program that showed none would live on.
            Kill();
            _program.Dispose();
            throw;
        }

        Xdo("windowfocus", _id);
    }

    /// <summary>How many frames the window has shown since it opened.</summary>
    public long FramesShown => _drawings.Count;

    /// <summary>What the program wrote to its error stream, once it has ended.</summary>
    public string Complaints => _program.HasExited ? _complaints.Result : "";

    /// <summary>
    /// Where the window's inside lies on the display. It is read from xwininfo, since xdotool counts the frame twice in
    /// a framed window's place.
    /// </summary>
    public SKRectI Area
    {
        get
        {
            var numbers = Geometry().Match(_desktop.Run("xwininfo", "-id", _id)).Groups.Values.Skip(1)
                .Select(group => int.Parse(group.Value, CultureInfo.InvariantCulture))
                .ToArray();
            return SKRectI.Create(numbers[0], numbers[1], numbers[2], numbers[3]);
        }
    }

    /// <summary>
    /// Where the window manager's frame about the window lies on the display, title bar and all; the window itself
    /// where it has no frame.
    /// </summary>
    public SKRectI Frame
    {
        get
        {
            var area = Area;
            // Left, right, top and bottom, as the window manager tells them.
            int[] widths = _desktop.Run("xprop", "-id", _id, "_NET_FRAME_EXTENTS").Split('=') is [_, var told]
                ? [.. told.Split(',').Select(width => int.Parse(width, CultureInfo.InvariantCulture))]
                : [0, 0, 0, 0];
            return widths is [var left, var right, var top, var bottom]
                ? new SKRectI(area.Left - left, area.Top - top, area.Right + right, area.Bottom + bottom)
                : throw new JourneyException($"The frame's widths read {string.Join(", ", widths)}.");
        }
    }

    public void Resize(int width, int height, int x = 0, int y = 0) =>
        Xdo("windowmove", _id, $"{x}", $"{y}", "windowsize", "--sync", _id, $"{width}", $"{height}");

    /// <summary>Gives the window the focus, as a click on it would, and waits until the window manager has.</summary>
    public void Activate() => Xdo("windowactivate", "--sync", _id);

    /// <summary>Whether the window manager has the window maximised.</summary>
    public bool IsMaximized => _desktop.Run("xprop", "-id", _id, "_NET_WM_STATE").Contains("_MAXIMIZED_HORZ");

    /// <summary>
    /// Maximises the window or restores it, as a double click on its title bar does in a framed one, and waits until
    /// the window manager has done so. The title bar is found once the window stands still.
    /// </summary>
    public void DoubleClickTitleBar()
    {
        var was = IsMaximized;
        var area = WaitToStandStill();
        Xdo("mousemove", $"{area.MidX}", $"{area.Top - TitleBarMiddle}");
        _desktop.DoubleClickHere();
        WaitUntil(() => IsMaximized != was, was ? "the window to be restored" : "the window to be maximised");
    }

    /// <summary>Drags the window by the middle of its title bar, as a player moves a framed one.</summary>
    public void DragTitleBar(int right, int down)
    {
        var area = Area;
        var (x, y) = (area.MidX, area.Top - TitleBarMiddle);
        // In steps, with a pause between, as a hand moves: the window manager takes a drag from its motions.
        Xdo(
            "mousemove", $"{x}", $"{y}", "mousedown", "1", "sleep", "0.1",
            "mousemove", $"{x + right / 2}", $"{y + down / 2}", "sleep", "0.1",
            "mousemove", $"{x + right}", $"{y + down}", "sleep", "0.1", "mouseup", "1");
    }

    /// <summary>
    /// Holds the program still, as a busy machine can hold it, until the hold is let go: the window manager goes on
    /// meanwhile, and the program hears what it did only then.
    /// </summary>
    public IDisposable Hold() => _desktop.HoldStill(_program);

    /// <summary>
    /// Waits until the window has kept its place and size for a while, and gives them. A window that changes its
    /// shape takes the new size first and is moved round its middle after, later on a busy machine.
    /// </summary>
    public SKRectI WaitToStandStill()
    {
        var (seen, since) = (Area, Stopwatch.GetTimestamp());
        WaitUntil(
            () =>
            {
                var now = Area;
                if (now == seen)
                    return Stopwatch.GetElapsedTime(since) > StandingStill;
                (seen, since) = (now, Stopwatch.GetTimestamp());
                return false;
            },
            () => $"the window to stand still, last at {seen}");
        return seen;
    }

    /// <summary>What the window shows.</summary>
    public SKImage Capture() => _desktop.Capture(Area);

    /// <summary>Keeps what the window shows in shots/NAME.png, when screenshots are on.</summary>
    public void Screenshot(string name)
    {
        if (!Screenshots.AreOn)
            return;
        using var image = Capture();
        Screenshots.Save(name, image);
    }

    /// <summary>Waits until the window shows what the guide shows.</summary>
    public void WaitToMatch(TestGame guide) => WaitToMatch(guide, null);

    /// <summary>Taps a label in the guide, and clicks the same place in the window once it looks the same.</summary>
    public void Click(TestGame guide, string label) => ClickAt(guide, WaitToShow(guide, label));

    /// <summary>Starts from the title, which looks ready at once but takes no click until its banner is due.</summary>
    public void ClickStart(TestGame guide)
    {
        WaitForTitle(guide);
        ClickAt(guide, guide.Locate(TestGame.StartCaption));
    }

    /// <summary>Waits until both show the title with its banner: the title's first calls are answered.</summary>
    public void WaitForTitle(TestGame guide)
    {
        guide.OpenTitle();
        guide.WaitUntil(() => guide.Pictures.Any(name => name.Contains("banner/title.png")), what: "the banner");
        WaitToMatch(guide, TitleBanner);
    }

    /// <summary>Clicks a point of the screen in both, at once.</summary>
    public void ClickAt(TestGame guide, Vector2 point)
    {
        var (x, y) = PixelOf(guide, point);
        Xdo(_lastClick = ["mousemove", "--window", _id, $"{x}", $"{y}", "click", "1"]);
        _framesBeforeClick = FramesShown;
        guide.TapAt(point);
    }

    /// <summary>
    /// The same, with the click itself sent through the display's test extension: <paramref name="released"/> is
    /// called the moment the display has the release, so that what follows a click can be timed from it.
    /// </summary>
    public void ClickAt(TestGame guide, Vector2 point, Action released)
    {
        var (x, y) = PixelOf(guide, point);
        Xdo("mousemove", "--window", _id, $"{x}", $"{y}");
        _desktop.ClickHere(released);
        guide.TapAt(point);
    }

    /// <summary>
    /// Clicks a label as <see cref="Click"/> does, but once only, however long the window stays as it was: for a click
    /// that must be heard the first time.
    /// </summary>
    public void ClickOnce(TestGame guide, string label)
    {
        var point = WaitToShow(guide, label);
        var (x, y) = PixelOf(guide, point);
        Xdo("mousemove", "--window", _id, $"{x}", $"{y}", "click", "1");
        guide.TapAt(point);
    }

    /// <summary>
    /// Presses a point of the screen in the window alone and takes the window off the display while the button is
    /// held, as minimising does, so that the release goes to whatever lies under the pointer then; then shows the
    /// window again. The guide is not told.
    /// </summary>
    public void PressAndHide(TestGame guide, Vector2 point)
    {
        var (x, y) = PixelOf(guide, point);
        Xdo("mousemove", "--window", _id, $"{x}", $"{y}", "mousedown", "1");
        Xdo("windowunmap", "--sync", _id);
        Xdo("mouseup", "1");
        Xdo("windowmap", "--sync", _id, "windowfocus", _id);
    }

    /// <summary>Waits until the window shows the guide's screen with that label on it, and tells where it is.</summary>
    public Vector2 WaitToShow(TestGame guide, string label)
    {
        var point = guide.Locate(label);
        WaitToMatch(guide, point);
        return point;
    }

    /// <summary>
    /// The same, for a screen whose rest may differ in the window, such as a prize that its own server drew: only the
    /// label's surroundings need agree.
    /// </summary>
    public Vector2 WaitToShowAround(TestGame guide, string label)
    {
        var point = guide.Locate(label);
        WaitToMatch(guide, point, whole: false);
        return point;
    }

    /// <summary>Turns the mouse wheel over a point in both, by whole notches: below zero towards the player.</summary>
    public void Wheel(TestGame guide, int notches, Vector2 at)
    {
        WaitToMatch(guide);
        var (x, y) = PixelOf(guide, at);
        var button = notches < 0 ? "5" : "4";
        Xdo("mousemove", "--window", _id, $"{x}", $"{y}", "click", "--repeat", $"{Math.Abs(notches)}", button);
        guide.Wheel(notches, at);
    }

    /// <summary>Types into the empty input bar of both, and presses Enter.</summary>
    public void Type(TestGame guide, string text)
    {
        guide.Type("", enter: false);
        WaitToMatch(guide);
        Xdo(["key", .. _desktop.KeysFor(text), "Return"]);
        guide.Type(text);
    }

    /// <summary>Strikes keys by their X names, one after another, as a player would on an input method.</summary>
    public void Strike(params string[] keys) => Xdo(["key", "--delay", "80", .. keys]);

    /// <summary>Waits in real time, as long as the program lives.</summary>
    public void WaitUntil(Func<bool> condition, string what) => WaitUntil(condition, () => what);

    /// <summary>Waits in real time, as long as the program lives; says at the end what it waited for and saw.</summary>
    public void WaitUntil(Func<bool> condition, Func<string> what)
    {
        for (var start = Stopwatch.GetTimestamp(); !condition(); Thread.Sleep(100))
        {
            if (_program.HasExited)
                throw new JourneyException($"The program ended before {what()}: {_complaints.Result}");
            if (Stopwatch.GetElapsedTime(start) > VirtualDesktop.Patience)
                throw new JourneyException($"Waited in vain for {what()}.");
        }
    }

    /// <summary>Asks the program to end, and fails unless it does so cleanly, with no fault in its log.</summary>
    public void Close()
    {
        if (_desktop.IsWindowsBuild)
            Xdo("key", "--window", _id, "alt+F4");
        else
            _desktop.Run("kill", $"{_program.Id}");
        if (!_program.WaitForExit(VirtualDesktop.Patience))
            throw new JourneyException("The program does not end.");
        var log = File.ReadAllText(Path.Combine(_desktop.DataFolder, LogFile.FileName));
        if (_program.ExitCode != 0 || log.Contains($"{LogLevel.Fault}:"))
            throw new JourneyException($"The program ended with {_program.ExitCode}: {_complaints.Result}\n{log}");
    }

    /// <summary>Waits for the program to stop by itself, as when it cannot go on, and returns its complaint.</summary>
    public string WaitToStop()
    {
        _desktop.AnswerRefusal(_program, onDisplay: true);
        if (!_program.HasExited)
            throw new JourneyException("The program goes on.");
        return _program.ExitCode == 1
            ? _complaints.Result
            : throw new JourneyException($"The program ended with {_program.ExitCode}: {_complaints.Result}");
    }

    /// <summary>Ends the program without warning, and any box that it shows, which is a process of its own.</summary>
    public void Kill()
    {
        _program.Kill(entireProcessTree: true);
        _program.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _drawings.Dispose();
        _program.Dispose();
        _lastMatch?.Dispose();
    }

    [GeneratedRegex(
        @"Absolute upper-left X: +(-?\d+).*Absolute upper-left Y: +(-?\d+).*Width: (\d+).*Height: (\d+)",
        RegexOptions.Singleline)]
    private static partial Regex Geometry();

    private static bool Agree(SKBitmap a, SKBitmap b, SKRectI area, double least = LeastAgreement)
    {
        area.Intersect(a.Info.Rect);
        var (alike, all) = (0, 0);
        for (var y = area.Top; y < area.Bottom; y += SampleStep)
        {
            for (var x = area.Left; x < area.Right; x += SampleStep, all++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) <= ColorSlack)
                    alike++;
            }
        }

        return alike >= all * least;
    }

    private static bool IsLoadingPage(TestGame guide) => guide.Stage.Roots
        .SelectMany(root => root.Tree(includeInactive: false))
        .Any(item => item.Get<WebView>() is { IsLoading: true } page && page.IsShown());

    private (int X, int Y) PixelOf(TestGame guide, Vector2 point) => PixelOf(guide, point, Area.Size);

    private static (int X, int Y) PixelOf(TestGame guide, Vector2 point, SKSizeI area)
    {
        var box = new Letterbox(guide.Stage.ScreenSize, new Vector2(area.Width, area.Height));
        var pixel = Vector2.Transform(point, box.ToWindow);
        return ((int)pixel.X, (int)pixel.Y);
    }

    private static SKRectI Around(TestGame guide, Vector2 point, SKSizeI area)
    {
        var (x, y) = PixelOf(guide, point, area);
        return new SKRectI(x - ButtonReach, y - ButtonReach, x + ButtonReach, y + ButtonReach);
    }

    private void WaitToMatch(TestGame guide, Vector2? button, bool whole = true)
    {
        // A page is fetched and laid out some frames after its screen has come to rest, as the terms of use are: the
        // window is matched with the page that it comes to, not with the guide's turning circle.
        guide.WaitUntil(() => !IsLoadingPage(guide));
        // A window that changes its shape may take its new size only after the first look, later on a busy machine:
        // the guide is drawn again at each size that the window comes to, and matched at the one it settles at.
        var expected = Draw(guide, Area.Size);
        SKBitmap? shown = null;
        var clicked = Stopwatch.GetTimestamp();
        try
        {
            WaitUntil(Matches, $"the window to show scene {guide.Scene} with {string.Join(" | ", guide.Texts)}");
            _lastMatch?.Dispose();
            (_lastMatch, _lastClick) = (expected.Copy(), null);
        }
        catch (JourneyException failure)
        {
            throw new JourneyException($"{failure.Message} {KeepPictures(expected, shown)}");
        }
        finally
        {
            expected.Dispose();
            shown?.Dispose();
        }

        bool Matches()
        {
            var area = Area;
            if (area.Size != expected.Info.Size)
            {
                expected.Dispose();
                expected = Draw(guide, area.Size);
            }

            // A window that changes its shape takes its new size first and is moved after, later on a busy machine,
            // and may stand out past the display meanwhile.
            if (!_desktop.Bounds.Contains(area))
                return false;
            using var seen = _desktop.Capture(area);
            shown?.Dispose();
            shown = SKBitmap.FromImage(seen);
            if (Screenshots.AreOn)
                Screenshots.Save("real-window", seen);
            if ((!whole || Agree(expected, shown, expected.Info.Rect))
                && (button is not { } near || Agree(expected, shown, Around(guide, near, area.Size), NearButton)))
                return true;

            // On a busy machine a screen can look ready before it takes clicks. Like a player, click again.
            if (_lastClick is not null && Stopwatch.GetElapsedTime(clicked) > ClickAgainAfter
                && FramesShown - _framesBeforeClick > ClickAgainAfterFrames && IsUnchanged(shown))
            {
                Xdo(_lastClick);
                (clicked, _framesBeforeClick) = (Stopwatch.GetTimestamp(), FramesShown);
            }

            return false;
        }
    }

    /// <summary>How the guide looks in a window of that size.</summary>
    private static SKBitmap Draw(TestGame guide, SKSizeI size)
    {
        using var wanted = guide.Capture(size.Width, size.Height);
        if (Screenshots.AreOn)
            Screenshots.Save("real-window-guide", wanted);
        return SKBitmap.FromImage(wanted);
    }

    /// <summary>
    /// Keeps what the guide showed and what the window last showed beside the test's results, so that a match waited
    /// for in vain can be seen, and says where.
    /// </summary>
    private string KeepPictures(SKBitmap expected, SKBitmap? shown)
    {
        var folder = Path.Combine(Repository.Root, "artifacts", "test-results", "real-window");
        Directory.CreateDirectory(folder);
        var name = $"{DateTime.UtcNow:yyyyMMdd-HHmmss}-{_program.Id}";
        var guide = Keep(expected, "guide");
        return shown is null
            ? $"The guide's picture is kept in {guide}; the window stood out past the display."
            : $"The guide's picture is kept in {guide}, the window's last in {Keep(shown, "window")}.";

        string Keep(SKBitmap picture, string what)
        {
            var file = Path.Combine(folder, $"{name}-{what}.png");
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, png.AsSpan());
            return file;
        }
    }

    private double NearButton => _desktop.IsWindowsBuild ? LeastAgreementOnWindows : LeastAgreement;

    private bool IsUnchanged(SKBitmap shown) =>
        _lastMatch is { } before && before.Info.Size == shown.Info.Size && Agree(before, shown, before.Info.Rect);

    private string Xdo(params string[] arguments) => _desktop.Run("xdotool", arguments);
}
