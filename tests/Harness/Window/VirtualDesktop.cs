using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;
using SkiaSharp;
using Wendra.Desktop;

namespace Wendra.Harness.Window;

/// <summary>A display and a home folder of their own, on which the real program can be launched.</summary>
public sealed class VirtualDesktop : IDisposable
{
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The title of the box in which the program says why it cannot run.</summary>
    private const string RefusalTitle = "Wendra";

    /// <summary>The display numbers that desktops take theirs among.</summary>
    private const int LowestDisplay = 1000, DisplayNumbers = 9000;

    private static readonly SKImageInfo Screen = new(1600, 1300, SKColorType.Bgra8888, SKAlphaType.Opaque);

    private readonly Process _display;
    private readonly string _displayName;

    /// <summary>The lock file that keeps the display's number from others, made by this desktop.</summary>
    private readonly string _lock;
    private readonly string? _windowsProgram;

    private readonly Process? _windowManager;

    /// <summary>The program launched: this build, or a copy of it with an installation's file of its own.</summary>
    private string _program = typeof(GameRun).Assembly.Location;

    /// <summary>A bare display, or one whose window manager frames windows with a title bar, as players' are.</summary>
    public VirtualDesktop(bool framed = false)
    {
        (_display, _displayName, _lock) = OpenDisplay();
        if (!framed)
            return;
        var command = Command("openbox");
        command.RedirectStandardError = true;
        _windowManager = Start(command);
        try
        {
            AwaitWindowManager(_windowManager);
        }
        catch
        {
            // Nobody disposes of a desktop that was never made: the display and its window manager would live on.
            Dispose();
            throw;
        }
    }

    private VirtualDesktop(string windowsProgram)
        : this() => (_windowsProgram, Clock) = (windowsProgram, WindowClock.OfMachine);

    /// <summary>
    /// The clock that the program keeps from each launch on, and that its guide is to start on. A debug build is told
    /// so; the Windows build is the player's, which keeps the machine's clock.
    /// </summary>
    public WindowClock Clock { get; init; } = WindowClock.OfRun;

    public string Home { get; } = Directory.CreateTempSubdirectory("wendra-").FullName;

    /// <summary>The whole screen of the display, in its pixels.</summary>
    public SKRectI Bounds => SKRectI.Create(Screen.Width, Screen.Height);

    /// <summary>The display's name, as DISPLAY gives it.</summary>
    public string DisplayName => _displayName;

    /// <summary>How long a program that refuses to run may take to end once launched, its box answered.</summary>
    public TimeSpan RefusalPatience { get; init; } = Patience;

    public string DataFolder => _windowsProgram is null
        ? Path.Combine(Home, "Wendra")
        : Path.Combine(WineFolder, "drive_c", "users", Environment.UserName, "AppData", "Local", "Wendra");

    /// <summary>Whether the program is the Windows build, which Wine closes on Alt+F4 but not on a signal.</summary>
    internal bool IsWindowsBuild => _windowsProgram is not null;

    private string WineFolder => Path.Combine(Home, "wine");

    private string DumpFile => Path.Combine(Home, "Xvfb_screen0");

    /// <summary>
    /// A desktop whose program is the Windows build, run by Wine in a Wine folder of its own that starts empty.
    /// </summary>
    public static VirtualDesktop UnderWine(string programFile) => new(programFile);

    /// <summary>
    /// Launches the program where it must refuse to run, and returns its one line of complaint, which it also shows in
    /// a box on a display. The box is answered.
    /// </summary>
    public string LaunchInVain(params EnvironmentSetting[] environment) =>
        LaunchInVain(whileShown: () => { }, environment);

    /// <summary>The same, doing something while the box shows, before it is answered.</summary>
    public string LaunchInVain(Action whileShown, params EnvironmentSetting[] environment)
    {
        using var program = Launch(environment);
        var reading = program.StandardError.ReadToEndAsync();
        AnswerRefusal(program, onDisplay: !environment.Contains(new EnvironmentSetting("DISPLAY", "")), whileShown);
        // The program is gone, and its box with it, so its error stream is at its end.
        var complaint = reading.Wait(Patience)
            ? reading.Result
            : throw new JourneyException("The program's error stream stays open after it ended.");
        return program.ExitCode == 1 && !complaint.Contains("Exception")
            ? complaint
            : throw new JourneyException($"The program ended with {program.ExitCode}: {complaint}");
    }

    /// <summary>
    /// Waits for the program to end, answering the box in which it says why it cannot go on. On a display, a refusal
    /// without a box fails: a player who opened the game from the desktop has no terminal to read it in. One that
    /// does not end in time fails too, and is ended with its box: the box is a process of its own, which would
    /// otherwise outlive it and hold its error stream open.
    /// </summary>
    internal void AnswerRefusal(Process program, bool onDisplay, Action? whileShown = null)
    {
        var answered = false;
        for (var start = Stopwatch.GetTimestamp(); !program.HasExited; Thread.Sleep(200))
        {
            if (RefusalBoxes().FirstOrDefault() is { } box)
            {
                if (!answered)
                    whileShown?.Invoke();
                Run("xdotool", "windowfocus", box, "key", "Return");
                answered = true;
            }

            if (Stopwatch.GetElapsedTime(start) > RefusalPatience)
            {
                program.Kill(entireProcessTree: true);
                program.WaitForExit();
                throw new JourneyException($"The program did not end within {RefusalPatience.TotalSeconds} s"
                    + (answered ? ", though its box was answered." : " and showed no box to answer on its display."));
            }
        }

        if (onDisplay && !answered && program.ExitCode == 1)
            throw new JourneyException("The program refused to run without a box to say why.");
    }

    /// <summary>
    /// Starts a display on a number of its own, which it holds by X's lock file as long as it lives. An X server told
    /// to find a free number itself takes the lowest socket free and no lock file: a display that a person named by
    /// hand, or one that xvfb-run found free by its lock files, then failed to start ("server already running") and
    /// its clients went on to the test's display. The lock is made here, since a server that reports its number when
    /// ready makes none; the numbers lie far above those that people and xvfb-run count from.
    /// </summary>
    private (Process Display, string Name, string Lock) OpenDisplay()
    {
        var first = Random.Shared.Next(LowestDisplay, LowestDisplay + DisplayNumbers);
        for (var tried = 0; tried < DisplayNumbers; tried++)
        {
            var number = LowestDisplay + (first - LowestDisplay + tried) % DisplayNumbers;
            var lockFile = $"/tmp/.X{number}-lock";
            try
            {
                // As X writes it: the holder's process id, which lives as long as the display here.
                using var held = new FileStream(lockFile, FileMode.CreateNew, FileAccess.Write);
                held.Write(Encoding.ASCII.GetBytes($"{Environment.ProcessId,10}\n"));
            }
            catch (IOException) when (File.Exists(lockFile))
            {
                continue;
            }

            // The pointer is drawn into the screen's pixels, so a window's picture would hold it wherever the last
            // click left it, over the very button that the next click waits to see: the display draws none.
            string[] options =
            [
                $":{number}", "-displayfd", "1", "-nolock", "-noreset", "-nocursor",
                "-screen", "0", $"{Screen.Width}x{Screen.Height}x24", "-fbdir", Home,
            ];
            var display = Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true });
            // It prints its number once it takes clients, and nothing if another server listens there unlocked.
            if (display.StandardOutput.ReadLine() == $"{number}")
                return (display, $":{number}", lockFile);
            display.WaitForExit();
            display.Dispose();
            File.Delete(lockFile);
        }

        throw new JourneyException(
            $"No display number was free from {LowestDisplay} to {LowestDisplay + DisplayNumbers - 1}.");
    }

    /// <summary>The window manager owns the screen once it has set a name on its own support window.</summary>
    private void AwaitWindowManager(Process manager)
    {
        for (var start = Stopwatch.GetTimestamp(); !Run("xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Contains('#');)
        {
            if (manager.HasExited || Stopwatch.GetElapsedTime(start) > Patience)
            {
                // Its error stream ends only with it.
                manager.Kill();
                manager.WaitForExit();
                throw new JourneyException($"No window manager: {manager.StandardError.ReadToEnd()}");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// Holds the window manager still, as a busy machine can hold it, until the hold is let go: whatever the program
    /// asks of it meanwhile is done only then.
    /// </summary>
    public IDisposable HoldWindowManager()
    {
        var manager = _windowManager ?? throw new InvalidOperationException("The display has no window manager.");
        return HoldStill(manager);
    }

    /// <summary>Holds a process still until the hold is let go.</summary>
    internal IDisposable HoldStill(Process process)
    {
        Run("kill", "-STOP", $"{process.Id}");
        return new Hold(() => Run("kill", "-CONT", $"{process.Id}"));
    }

    /// <summary>
    /// Launches the program while the window manager is held still, as a busy machine can hold it, from before the
    /// program makes its window until a while after; then waits for the window as <see cref="RealWindow"/> does.
    /// </summary>
    public RealWindow OpenWhileWindowManagerStalls(TimeSpan after)
    {
        var manager = _windowManager ?? throw new InvalidOperationException("The display has no window manager.");
        var windows = TopWindows();
        Run("kill", "-STOP", $"{manager.Id}");
        var resume = Task.Run(() =>
        {
            try
            {
                for (var start = Stopwatch.GetTimestamp();
                     TopWindows() <= windows && Stopwatch.GetElapsedTime(start) < Patience;)
                    Thread.Sleep(50);
                Thread.Sleep(after);
            }
            finally
            {
                Run("kill", "-CONT", $"{manager.Id}");
            }
        });
        try
        {
            return new RealWindow(this);
        }
        finally
        {
            resume.Wait();
        }

        // Unmanaged, the program's window lies straight on the root, beside the window manager's own.
        int TopWindows() => Run("xwininfo", "-root", "-children").Split('\n').Length;
    }

    /// <summary>
    /// Whether the box in which the program says why it cannot run is still in front of every other window once
    /// <paramref name="takeFocus"/> has given another the focus. The box is first waited for until the window manager
    /// has taken it in.
    /// </summary>
    public bool RefusalStaysInFront(Action takeFocus)
    {
        for (var start = Stopwatch.GetTimestamp(); !Boxes().Intersect(Stacking()).Any(); Thread.Sleep(50))
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw new JourneyException("The window manager never took in the box.");
        }

        takeFocus();
        return Boxes().Contains(Stacking()[^1]);

        long[] Boxes() => [.. RefusalBoxes().Select(Number)];

        // The windows that the window manager keeps, from the one at the back to the one in front.
        long[] Stacking() =>
            [.. Run("xprop", "-root", "_NET_CLIENT_LIST_STACKING").Split('#').Last().Split(',').Select(Number)];

        static long Number(string id) => Convert.ToInt64(id.Trim(), 16);
    }

    /// <summary>
    /// The boxes shown, by their ids. SDL names its box in UTF-8 alone and gives it no class, and xdotool's search
    /// passes it by, so the tree of windows is read.
    /// </summary>
    private IEnumerable<string> RefusalBoxes() =>
        Run("xwininfo", "-root", "-tree").Split('\n')
            .Where(line => line.Contains($"\"{RefusalTitle}\": ", StringComparison.Ordinal))
            .Select(line => line.Trim().Split(' ')[0]);

    /// <summary>Launches a build of the program, and returns how long the middle of the display stays black.</summary>
    public TimeSpan TimeFirstFrame(string programFile)
    {
        using var dump = File.OpenHandle(DumpFile, share: FileShare.ReadWrite);
        var middle = OffsetOf(File.ReadAllBytes(DumpFile), Screen.Width / 2, Screen.Height / 2);
        var pixel = new byte[3];
        var clock = Stopwatch.StartNew();
        using var program = Start(Command("dotnet", programFile));
        while (pixel is [0, 0, 0] && !program.HasExited && clock.Elapsed < Patience)
        {
            Thread.Sleep(2);
            RandomAccess.Read(dump, pixel, middle);
        }

        clock.Stop();
        Run("kill", $"{program.Id}");
        program.WaitForExit();
        return pixel is [0, 0, 0] ? throw new JourneyException("The program shows nothing.") : clock.Elapsed;
    }

    public void Dispose()
    {
        if (_windowManager is not null)
        {
            _windowManager.Kill();
            _windowManager.WaitForExit();
            _windowManager.Dispose();
        }

        if (_windowsProgram is not null)
        {
            // Wine's server outlives the program for a few seconds and goes on writing into the Wine folder.
            var stop = Command("wineserver", "-k");
            stop.Environment["WINEPREFIX"] = WineFolder;
            using var server = Process.Start(stop)!;
            server.WaitForExit();
        }

        Run("kill", $"{_display.Id}");
        _display.WaitForExit();
        _display.Dispose();
        File.Delete(_lock);
        Directory.Delete(Home, recursive: true);
    }

    /// <summary>Starts a program built beside this one on this display; what it prints is to be read.</summary>
    public Process Start(string programFile, string[] arguments, params EnvironmentSetting[] environment)
    {
        var command = Command("dotnet", [programFile, .. arguments]);
        command.RedirectStandardOutput = true;
        return Start(command, environment);
    }

    /// <summary>Starts a tool on this display, as the user given (or this one); what it prints is to be read.</summary>
    internal Process Spawn(
        string? user, string tool, string[] arguments, params EnvironmentSetting[] environment)
    {
        var command = user is null
            ? Command(tool, arguments)
            : Command("setpriv", ["--reuid", user, "--regid", user, "--clear-groups", "--", tool, .. arguments]);
        command.RedirectStandardOutput = true;
        command.RedirectStandardError = true;
        return Start(command, environment);
    }

    /// <summary>
    /// Launches from now on a copy of this build whose deployment.json is <paramref name="rewrite"/>'s, as a second
    /// installation is: the program reads the file beside itself.
    /// </summary>
    public void Install(Func<string, string> rewrite)
    {
        var built = Path.GetDirectoryName(_program)!;
        var copy = Path.Combine(Home, "installed");
        foreach (var name in SavedFiles.NamesIn(built))
        {
            var file = new FileInfo(Path.Combine(copy, name));
            file.Directory?.Create();
            File.Copy(Path.Combine(built, name), file.FullName);
        }

        var deployment = Path.Combine(copy, "deployment.json");
        File.WriteAllText(deployment, rewrite(File.ReadAllText(deployment)));
        _program = Path.Combine(copy, Path.GetFileName(_program));
    }

    internal Process Launch(params EnvironmentSetting[] environment)
    {
        var command = _windowsProgram is null
            ? Command("dotnet", _program)
            : Command("wine", _windowsProgram);
        if (_windowsProgram is not null)
        {
            command.Environment["WINEPREFIX"] = WineFolder;
            command.Environment["WINEDEBUG"] = "-all";
            // Wine 8 does not keep up with the runtime's pages that switch between written and run: it fails within
            // seconds ("Internal CLR error 0x80131506") unless the runtime keeps them both at once.
            command.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        }

        command.RedirectStandardError = true;
        return Start(command, _windowsProgram is null ? [Clock.ForProgram, .. environment] : environment);
    }

    internal string[] KeysFor(string text) => Keymap.Bind(_displayName, text);

    internal void ClickHere(Action released) => TestPointer.Click(_displayName, released);

    internal void DoubleClickHere() => TestPointer.DoubleClick(_displayName);

    /// <summary>Runs a tool on this display, and returns what it printed.</summary>
    internal string Run(string tool, params string[] arguments)
    {
        var command = Command(tool, arguments);
        command.RedirectStandardOutput = true;
        using var process = Start(command);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    internal SKImage Capture(SKRectI area)
    {
        var dump = File.ReadAllBytes(DumpFile).AsSpan();
        var corner = OffsetOf(dump, area.Left, area.Top);
        return SKImage.FromPixelCopy(Screen.WithSize(area.Size), dump[corner..], Screen.RowBytes);
    }

    /// <summary>Where a pixel lies in the dump that Xvfb keeps: a header, a palette, then the pixels.</summary>
    private static int OffsetOf(ReadOnlySpan<byte> dump, int x, int y)
    {
        const int PaletteSizeOffset = 76;
        const int PaletteEntryBytes = 12;
        var start = BinaryPrimitives.ReadInt32BigEndian(dump)
            + BinaryPrimitives.ReadInt32BigEndian(dump[PaletteSizeOffset..]) * PaletteEntryBytes;
        return start + y * Screen.RowBytes + x * Screen.BytesPerPixel;
    }

    /// <summary>Starts a command with the variables given added to its environment.</summary>
    private static Process Start(ProcessStartInfo command, params EnvironmentSetting[] environment)
    {
        foreach (var (name, value) in environment)
            command.Environment[name] = value;
        return Process.Start(command) ?? throw new JourneyException($"{command.FileName} did not start.");
    }

    private ProcessStartInfo Command(string tool, params string[] arguments) => new(tool, arguments)
    {
        Environment =
        {
            ["DISPLAY"] = _displayName,
            ["WAYLAND_DISPLAY"] = "none",
            ["XDG_DATA_HOME"] = Home,
            ["LC_ALL"] = "C.UTF-8",
            ["ALSOFT_DRIVERS"] = "null",
        },
    };

    /// <summary>A hold on the window manager, let go once.</summary>
    private sealed class Hold(Action letGo) : IDisposable
    {
        private Action? _letGo = letGo;

        public void Dispose() => Interlocked.Exchange(ref _letGo, null)?.Invoke();
    }
}

/// <summary>A variable set in a started program's environment.</summary>
public sealed record EnvironmentSetting(string Name, string Value);
