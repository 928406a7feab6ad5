/*
 * Saves a window's place into a fresh temporary folder, records through the disk's Synced event
 * what was synced and in which order, and then loads the place back to compare it.
 */
using Wendra.Desktop.Platform;
using Wendra.Engine.Devices;

namespace Wendra.Tests.Window;

public sealed class WindowPlaceTests
{
    /// <summary>A place renamed before it reached the disk could be found empty after a power cut.</summary>
    [Fact]
    public void The_window_s_place_reaches_the_disk_before_it_takes_its_name_and_then_its_folder_does()
    {
        var folder = Directory.CreateTempSubdirectory("wendra-").FullName;
        try
        {
            using var log = new LogFile(folder, TimeProvider.System);
            var disk = new DiskSync();
            List<(string Path, bool IsNamed)> synced = [];
            var path = Path.Combine(folder, WindowPlace.FileName);
            // Looked up inside the event, so each entry tells whether the final name existed at
            // the moment of that sync, not at the end.
            disk.Synced += done => synced.Add((done, File.Exists(path)));
            var kept = new WindowPlace(new Microsoft.Xna.Framework.Rectangle(-30, 40, 900, 560), IsMaximized: true);

            kept.Save(folder, log, disk);

            Assert.Equal([(path + ".new", false), (folder, true)], synced);
            Assert.Equal(kept, WindowPlace.Load(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
