using System.Net;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;
using Wendra.Desktop;
using Wendra.Desktop.Platform;
using Wendra.Harness.Window;

namespace Wendra.Tests.Window;

[UnsupportedOSPlatform("windows")]
public sealed class StartUpTests
{
    [DisplayFact]
    public void Without_a_display_the_program_says_so_and_leaves_and_without_system_fonts_it_draws_its_own()
    {
        using var desktop = new VirtualDesktop();
        var noFonts = Path.Combine(desktop.Home, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig></fontconfig>");

        Assert.Contains("ウェンドラを表示する画面が見つかりません", desktop.LaunchInVain(new EnvironmentSetting("DISPLAY", "")));
        using var window = new RealWindow(desktop, new EnvironmentSetting("FONTCONFIG_FILE", noFonts));
        using var guide = new TestGame();
        window.WaitForTitle(guide);
        window.Close();
    }

    [DisplayFact]
    public void A_second_copy_cannot_share_the_saved_game_when_the_folders_lock_file_is_gone_and_frees_the_folder()
    {
        using var desktop = new VirtualDesktop();
        using var first = new RealWindow(desktop);
        var lockFile = Path.Combine(desktop.DataFolder, "running.lock");
        File.Delete(lockFile);

        // The player may start the game again while the box is up, and must not be told that it is still running.
        var isHeldWhileShown = true;
        Assert.Contains(
            "server.db は、別に起動しているウェンドラが使っています",
            desktop.LaunchInVain(() => isHeldWhileShown = SavedFiles.IsHeld(lockFile)));
        Assert.False(isHeldWhileShown);
        first.Close();
    }

    [DisplayFact]
    public void A_second_launch_leaves_the_first_alone_while_it_writes_and_the_folder_is_free_afterwards()
    {
        using var desktop = new VirtualDesktop();
        using (var first = new RealWindow(desktop))
        {
            // The first copy writes its files by drafts that come and go, as this does much faster.
            var drafts = Directory.CreateDirectory(Path.Combine(desktop.DataFolder, "drafts"));
            using var writing = new CancellationTokenSource();
            var churn = new Thread(() => Churn(drafts.FullName, writing.Token));
            churn.Start();
            try
            {
                for (var launch = 0; launch < 3; launch++)
                    Assert.Contains("ウェンドラはすでに起動しています", desktop.LaunchInVain());
            }
            finally
            {
                writing.Cancel();
                churn.Join();
            }

            drafts.Delete(recursive: true);
            first.Close();
        }

        using var again = new RealWindow(desktop);
        again.Close();
        AssertPrivate(desktop.DataFolder);
    }

    /// <summary>
    /// The player starts the game twice at once: the second copy's box comes up while the first copy's window opens and
    /// takes the focus, and the box stays in front of it, where the player sees why nothing else opened.
    /// </summary>
    [DisplayFact]
    public void A_second_copys_box_stays_in_front_of_the_first_copys_window_when_that_window_takes_the_focus()
    {
        using var desktop = new VirtualDesktop(framed: true);
        using var first = new RealWindow(desktop);
        var inFront = false;
        Assert.Contains(
            "ウェンドラはすでに起動しています",
            desktop.LaunchInVain(() => inFront = desktop.RefusalStaysInFront(first.Activate)));
        Assert.True(inFront);
        first.Close();
    }

    /// <summary>Keeps a hundred files in the folder, the oldest deleted as each new one is written.</summary>
    private static void Churn(string folder, CancellationToken stop)
    {
        const int Kept = 100;
        for (var written = 0; !stop.IsCancellationRequested; written++)
        {
            File.WriteAllText(Path.Combine(folder, $"draft-{written}"), "");
            if (written >= Kept)
                File.Delete(Path.Combine(folder, $"draft-{written - Kept}"));
        }
    }

    /// <summary>A second copy opened to others at the first one's port, say, says which port to change.</summary>
    [DisplayFact]
    public void An_installation_that_opens_its_server_at_a_port_in_use_names_the_port_and_leaves()
    {
        using var desktop = new VirtualDesktop();
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        desktop.Install(json =>
        {
            var deployment = JsonNode.Parse(json)!;
            deployment["openServerPort"] = port;
            return deployment.ToJsonString();
        });

        Assert.Contains($"ポート {port} は、ほかのプログラムが使っています", desktop.LaunchInVain());
    }

    [DisplayFact]
    public void A_data_folder_that_cannot_be_made_is_named()
    {
        using var desktop = new VirtualDesktop();
        File.WriteAllText(desktop.DataFolder, "A file where the folder would be.");

        Assert.Contains($"データを保存するフォルダ {desktop.DataFolder} を使えません", desktop.LaunchInVain());
    }

    /// <summary>
    /// The folder of a farm played before holds its lock file, which a disk turned read-only keeps from being opened.
    /// </summary>
    [DisplayFact]
    public void A_data_folder_on_a_disk_turned_read_only_is_named_and_not_taken_for_another_copy_at_play()
    {
        if (!SmallDisk.CanMount)
            Assert.Skip("Only the system's administrator can mount a disk.");
        using var desktop = new VirtualDesktop();
        using var disk = new SmallDisk(desktop.DataFolder, megabytes: 1);
        File.WriteAllText(Path.Combine(desktop.DataFolder, "running.lock"), "");
        disk.MakeReadOnly();

        Assert.Contains($"データを保存するフォルダ {desktop.DataFolder} を使えません", desktop.LaunchInVain());
    }

    [Fact]
    public void The_data_folder_is_closed_to_other_users_and_so_is_all_made_in_it_later()
    {
        var root = Directory.CreateTempSubdirectory("wendra-");
        var outside = Path.Combine(root.FullName, "outside");
        File.WriteAllText(outside, "");
        File.SetUnixFileMode(outside, (UnixFileMode)0b110_100_100);
        var folder = Path.Combine(root.FullName, "Wendra");
        Directory.CreateDirectory(Path.Combine(folder, "server"), (UnixFileMode)0b111_101_101);
        File.WriteAllText(Path.Combine(folder, "server", "server.db"), "");
        File.CreateSymbolicLink(Path.Combine(folder, "link"), outside);

        PrivateFolder.Make(folder);
        PrivateFolder.Close(folder);
        File.WriteAllText(Path.Combine(folder, "server", "later"), "");
        Directory.CreateDirectory(Path.Combine(folder, "files"));
        Assert.Equal((UnixFileMode)0b110_100_100, File.GetUnixFileMode(outside));
        File.Delete(Path.Combine(folder, "link"));
        AssertPrivate(folder);
        root.Delete(recursive: true);
    }

    private static void AssertPrivate(string folder)
    {
        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(folder));
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            var expected = entry is DirectoryInfo ? 0b111_000_000 : 0b110_000_000;
            Assert.True((UnixFileMode)expected == entry.UnixFileMode, $"{entry.FullName} is {entry.UnixFileMode}");
        }
    }

    /// <summary>
    /// A debug build takes its clock from its environment, and stops with a word why on a setting that names no
    /// moment, or one without its offset. The player's builds, those published, hold no such name at all.
    /// </summary>
    [DisplayFact]
    public void Only_a_debug_build_takes_a_clock_setting_and_one_that_names_no_moment_stops_it()
    {
        using var desktop = new VirtualDesktop();
        foreach (var setting in (string[])["tomorrow", "2025-06-05T20:00"])
        {
            Assert.Contains(
                $"WENDRA_CLOCK names no moment with its offset: {setting}",
                desktop.LaunchInVain(new EnvironmentSetting("WENDRA_CLOCK", setting)));
        }

        var program = typeof(GameRun).Assembly.Location;
        Assert.True(HoldsClockSetting(program));
        var published = Path.Combine(Repository.Root, "artifacts", "desktops");
        string[] builds = Directory.Exists(published)
            ? Directory.GetFiles(published, Path.GetFileName(program), SearchOption.AllDirectories)
            : [];
        Assert.All(builds, build => Assert.False(HoldsClockSetting(build), build));
    }

    /// <summary>Whether the program names the clock's setting, as its code's strings are kept: in UTF-16.</summary>
    private static bool HoldsClockSetting(string program) =>
        File.ReadAllBytes(program).AsSpan().IndexOf(Encoding.Unicode.GetBytes("WENDRA_CLOCK")) >= 0;

    [Fact]
    public void The_runtime_holds_the_young_generation_to_a_few_megabytes()
    {
        // The game's runtime is configured from the same settings as this one. A setting that the runtime does not
        // know is passed on without a word, and the young generation then grows to tens of megabytes.
        var budget = Convert.ToInt64(GC.GetConfigurationVariables()["GCGen0MaxBudget"], CultureInfo.InvariantCulture);
        Assert.InRange(budget, 1, 16 << 20);
    }

    [Fact]
    public void The_log_keeps_a_repeating_fault_once_and_no_chatter()
    {
        var folder = Directory.CreateTempSubdirectory("wendra-");
        using (var log = new LogFile(folder.FullName, TimeProvider.System))
        {
            log.Write(LogLevel.Info, "chatter");
            log.Write(LogLevel.Fault, "broken");
            log.Write(LogLevel.Fault, "broken");
        }

        var lines = File.ReadAllLines(Path.Combine(folder.FullName, LogFile.FileName));
        folder.Delete(recursive: true);
        Assert.EndsWith("Fault: broken", Assert.Single(lines));
    }
}
