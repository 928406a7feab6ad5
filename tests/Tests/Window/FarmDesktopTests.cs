using Wendra.Harness.Window;

namespace Wendra.Tests.Window;

public sealed class FarmDesktopTests
{
    /// <summary>
    /// A guide that fails as it closes fails the journey, and the program and the display are closed all the same:
    /// a display left open would hold its number from the journeys after.
    /// </summary>
    [DisplayFact]
    public void A_farm_desktop_whose_guide_fails_to_close_still_closes_the_window_and_the_display()
    {
        using var farm = new FarmDesktop();
        var (_, guide) = farm.Open();
        Directory.Delete(guide.DataFolder, recursive: true);

        Assert.Throws<DirectoryNotFoundException>(farm.Dispose);
        Assert.False(Directory.Exists(farm.Desktop.DataFolder), "The display's home was left behind.");
    }
}
