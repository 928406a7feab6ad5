using Wendra.Desktop.Platform;
using Wendra.Engine;
using Wendra.Harness.Window;

namespace Wendra.Tests.Window;

public sealed class StartUpTests
{
    [DisplayFact]
    public void Without_a_display_or_a_japanese_font_the_program_says_so_and_leaves()
    {
        using var desktop = new VirtualDesktop();
        var noFonts = Path.Combine(desktop.Home, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig></fontconfig>");

        Assert.Contains("needs a graphical display", desktop.LaunchInVain(("DISPLAY", "")));
        Assert.Contains("needs a Japanese font", desktop.LaunchInVain(("FONTCONFIG_FILE", noFonts)));
    }

    [DisplayFact]
    public void A_second_launch_leaves_the_first_alone_and_the_folder_is_free_afterwards()
    {
        using var desktop = new VirtualDesktop();
        using (var first = new RealWindow(desktop))
        {
            Assert.Contains("already running", desktop.LaunchInVain());
            first.Close();
        }

        using var again = new RealWindow(desktop);
        again.Close();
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
