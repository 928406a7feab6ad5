using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Xna.Framework.Graphics;
using Wendra.Desktop.Platform;
using Wendra.Engine.Text;
using Wendra.Game.Data.Define;
using Wendra.LocalServer;
using Wendra.LocalServer.Storage;

namespace Wendra.Desktop;

/// <summary>Checks the machine, then runs the local server and the window side by side.</summary>
internal static class Program
{
    private const string LockFile = "running.lock";

    /// <summary>
    /// How long the window's teardown may take, once the game has saved and closed its saved game, however long those
    /// took. A window that is closed just after it opened has been seen to hang in its teardown, and would keep the
    /// data folder locked.
    /// </summary>
    private static readonly TimeSpan LongestShutdown = TimeSpan.FromSeconds(10);

    private static string DataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Wendra");

    private static int Main()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        WriteErrorsInUtf8();
        // The fonts and the installation's file are read while the display opens, as each takes a while at first.
        var hasJapanese = Task.Run(() => Typefaces.HasJapanese);
        var deployment = Task.Run(Deployment.Load);
        if (!Sdl.OpenDisplay())
        {
            // The font library's teardown, as the process ends, would pull its state from under a reading still at
            // work on the other thread. WaitAny waits it out, and a fault in it is of no matter here.
            Task.WaitAny(hasJapanese);
            return Refuse(
                new(
                    "ウェンドラを表示する画面が見つかりません。",
                    "Wendra needs a graphical display, and none was found."),
                canShowWindow: false);
        }

        if (!hasJapanese.GetAwaiter().GetResult())
        {
            return Refuse(new(
                "日本語のフォントが見つかりません。\nゲームと同じ場所の Fonts フォルダを元に戻してください。",
                "Wendra needs a Japanese font, and its own is missing from Fonts beside the program."));
        }

        try
        {
            PrivateFolder.Make(DataFolder);
            return PlayAlone(deployment) is { } complaint ? Refuse(complaint) : 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Refuse(new(
                $"データを保存するフォルダ {DataFolder} を使えません。",
                $"Wendra cannot use its data folder {DataFolder}: {error.Message}"));
        }
    }

    /// <summary>
    /// Plays while it holds the data folder, and says why it could not once it has let go: a player who sees the box
    /// may well start the game again before answering it.
    /// </summary>
    private static Complaint? PlayAlone(Task<Deployment> deployment)
    {
        using var claim = ClaimDataFolder();
        if (claim is null)
            return new("ウェンドラはすでに起動しています。", "Wendra is already running.");
        PrivateFolder.Close(DataFolder);
        using var log = new LogFile(DataFolder, TimeProvider.System);
        return Play(log, deployment, claim);
    }

    /// <summary>
    /// Null while another copy holds the folder. The system drops the lock however a process ends. A folder that
    /// cannot be written, such as one on a disk mounted read-only, fails the claim too, and is not taken for another
    /// copy's: the player is told that the folder cannot be used.
    /// </summary>
    private static FileStream? ClaimDataFolder()
    {
        var path = Path.Combine(DataFolder, LockFile);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) && IsHeld(path))
        {
            return null;
        }
    }

    /// <summary>Whether another process locks the file, which a reader shares with anyone but its holder.</summary>
    private static bool IsHeld(string path)
    {
        try
        {
            using var look = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static Complaint? Play(LogFile log, Task<Deployment> reading, FileStream claim)
    {
        MemoryLimits.Apply();
        ServerStart? server = null;
        GameWindow? shown = null;
        var firstFrame = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            var deployment = reading.GetAwaiter().GetResult();
            var clock = GameClock.Create();
            // Its faults are heard before it answers anything, and only the window's client calls it. It listens at
            // once, and opens its database once the window shows its first frame, which its threads would slow down.
            if (deployment.NeedsLocalServer)
            {
                server = GameRun.StartServer(
                    DataFolder,
                    clock,
                    GameRun.AccessOf(deployment),
                    host => host.Faulted += error =>
                    {
                        log.Write(LogLevel.Fault, error.ToString());
                        shown?.StopOnDamage(error);
                    },
                    firstFrame.Task);
            }

            using var window = shown = new GameWindow(DataFolder, clock, server, log, firstFrame);
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, window.CloseOnSignal);
            using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, window.CloseOnSignal);
            Run(window, log, letGo: () =>
            {
                ShutDown.CloseOpened(server);
                claim.Dispose();
            });
            new ShutDown(LongestShutdown, log.Write, Environment.Exit).Close(window, server);
            // Closed, it leaves nothing for the end to close.
            server = null;
            return null;
        }
        catch (Exception error)
        {
            log.Write(LogLevel.Fault, error.ToString());
            var logFile = Path.Combine(DataFolder, LogFile.FileName);
            return error is NoSuitableGraphicsDeviceException
                ? new(
                    "このコンピュータでは OpenGL が使えないため、ウェンドラを起動できません。",
                    $"Wendra has to stop: OpenGL is not available.\nSee {logFile}")
                : new(
                    $"問題が起きたため、ウェンドラを終了します。\nくわしくは {logFile} をご覧ください。",
                    $"Wendra has to stop: {error.Message}\nSee {logFile}");
        }
        finally
        {
            ShutDown.CloseOpened(server);
        }
    }

    /// <summary>
    /// On Windows the error stream is written in the console's code page, which on most systems has no kana: the
    /// Japanese line of a complaint, and a path with a Japanese user name, would come out as question marks. The game
    /// has no console of its own, so whatever reads the stream is a file or another program, and it gets UTF-8, as on
    /// Linux and macOS.
    /// </summary>
    private static void WriteErrorsInUtf8()
    {
        if (OperatingSystem.IsWindows())
        {
            #pragma warning disable CA2000 // The stream is the process's own for as long as it runs.
            Console.SetError(
                new StreamWriter(Console.OpenStandardError(), new UTF8Encoding(false)) { AutoFlush = true });
            #pragma warning restore CA2000
        }
    }

    /// <param name="letGo">Closes the saved game and frees the folder, before a box says why the game stops.</param>
    private static void Run(GameWindow window, LogFile log, Action letGo)
    {
        try
        {
            window.Run();
        }
        catch (SavedGameException error)
        {
            // Nothing has to be saved, and closing a window in the moment it has opened can hang.
            log.Write(LogLevel.Error, error.Message);
            letGo();
            Environment.Exit(Refuse(SavedGameComplaint(error)));
        }
        catch (PortTakenException error)
        {
            // Found before anything was played; tearing down the window that has just opened could hang.
            log.Write(LogLevel.Error, error.Message);
            letGo();
            Environment.Exit(Refuse(new(
                $"ウェンドラのサーバーを開くポート {error.Port} は、ほかのプログラムが使っています。\n"
                + "そのプログラムを終了するか、deployment.json の openServerPort を別の番号にしてください。",
                $"Wendra cannot open its server at port {error.Port}, which another program uses.\n"
                + "Close that program, or name another openServerPort in deployment.json beside Wendra.")));
        }
    }

    private static Complaint SavedGameComplaint(SavedGameException error) => error.Fault switch
    {
        SavedGameFault.InUse => new(
            $"セーブデータ {error.File} は、別に起動しているウェンドラが使っています。", error.Message),
        SavedGameFault.Missing => new(
            $"セーブデータ {error.File} が見つかりません。\n{KeepOrStartAnew}",
            $"{error.Message}\nPut a copy of it back, or delete {DataFolder} to start a new game."),
        _ => new(
            $"セーブデータ {error.File} が壊れています。\n{KeepOrStartAnew}",
            $"{error.Message}\nPut a copy of it back, or delete {DataFolder} to start a new game."),
    };

    private static string KeepOrStartAnew =>
        $"控えがあれば元に戻してください。新しく始めるには {DataFolder} を削除してください。";

    /// <summary>
    /// Says why the game cannot run, in a box too: a player who opens it from the desktop, the Finder or the Start
    /// menu has no terminal to read, and would see the window vanish, or nothing at all, without a word. The terminal
    /// has the English too, for a report.
    /// </summary>
    private static int Refuse(Complaint complaint, bool canShowWindow = true)
    {
        Console.Error.WriteLine($"{complaint.Japanese}\n{complaint.English}");
        if (canShowWindow)
            RefusalBox.Show(complaint.Japanese, complaint.English);

        return 1;
    }

    /// <summary>Why the game cannot run, in the player's words and in the words of a report.</summary>
    private sealed record Complaint(string Japanese, string English);
}
