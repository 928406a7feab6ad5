using System.IO.Compression;
using Wendra.Engine.Http;
using Wendra.Game.Download.Archives;
using Wendra.Harness.Window;
using Wendra.Tests.Data;

namespace Wendra.Tests.Download;

public sealed class ZipUnpackerTests : PlayerFixture
{
    private const string Letters = "abcdefghijklmnopqrstuvwxyz0123456789";

    private string Archive => Path.Combine(Folder, "items.zip");

    private string Target => Path.Combine(Folder, "CROP");

    [Fact]
    public void Files_are_unpacked_off_the_frame_with_rising_progress_to_the_whole()
    {
        Pack([.. Enumerable.Range(0, 12).Select(number => $"S/{number}.png")]);
        var progress = new List<int>();

        Assert.True(Unpack(progress.Add));
        Assert.Equal(100, progress[^1]);
        Assert.Equal(progress.Order(), progress);
        Assert.All(Enumerable.Range(0, 12), number =>
            Assert.Equal($"S/{number}.png", File.ReadAllText(Path.Combine(Target, $"S/{number}.png"))));
        Assert.False(File.Exists(Archive));
    }

    [Fact]
    public void An_archive_held_in_blocks_is_unpacked_where_it_lies_and_its_blocks_go_back()
    {
        // Letters at random pack to about three quarters of their size, so the archive fills several blocks.
        var noise = new Random(7);
        string[] contents =
            [.. Enumerable.Range(0, 3).Select(_ => new string(noise.GetItems(Letters.AsSpan(), 60_000)))];
        using (var packing = ZipFile.Open(Archive, ZipArchiveMode.Create))
        {
            foreach (var (content, number) in contents.Select((content, number) => (content, number)))
            {
                using var writer = new StreamWriter(packing.CreateEntry($"M/{number}.svg").Open());
                writer.Write(content);
            }
        }
        var packed = File.ReadAllBytes(Archive);
        File.Delete(Archive);

        // A folder where the zip file would go, on which a copy of the archive on the disk would fail.
        Directory.CreateDirectory(Archive);
        var pool = new BlockPool();
        var received = pool.Hold();
        for (var at = 0; at < packed.Length;)
        {
            var room = received.Room();
            var piece = Math.Min(packed.Length - at, Math.Min(room.Length, 10_000));
            packed.AsSpan(at, piece).CopyTo(room.Span);
            received.Advance(piece);
            at += piece;
        }

        Assert.True(Unpack(received: received));
        Assert.Equal(
            contents, contents.Select((_, number) => File.ReadAllText(Path.Combine(Target, $"M/{number}.svg"))));
        Assert.InRange(pool.Made, 2, 10);
        Assert.Equal(pool.Made, pool.Free);
    }

    [Fact]
    public void An_entry_outside_the_folder_is_skipped_and_fails_the_archive()
    {
        Pack("../escaped", "../CROP2/beside", Path.Combine(Folder, "absolute"), "good");

        Assert.False(Unpack());
        Assert.Equal([Path.Combine(Target, "good")], Directory.GetFiles(Folder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void An_unreadable_archive_fails_and_makes_way_for_a_retry()
    {
        File.WriteAllText(Archive, "<html>Not found</html>");

        Assert.False(Unpack());
        Assert.False(File.Exists(Archive));
    }

    /// <summary>
    /// An entry packed in a way that no reader knows, or whose packed bytes were spoilt on the way, fails the archive
    /// as a missing file does, and makes way for a retry.
    /// </summary>
    [Theory]
    [InlineData("unknown packing")]
    [InlineData("spoilt bytes")]
    public void An_entry_that_cannot_be_read_fails_the_archive(string fault)
    {
        Pack("S/a.png", "S/b.png");
        var packed = File.ReadAllBytes(Archive);
        // The first entry's header stands first, its packed bytes right after its name, and its central record later.
        if (fault == "unknown packing")
            packed[8] = packed[packed.AsSpan().IndexOf("PK\u0001\u0002"u8) + 10] = 14;
        else
            packed.AsSpan(30 + "S/a.png".Length, 4).Fill(0xff);
        File.WriteAllBytes(Archive, packed);

        Assert.False(Unpack());
        Assert.Equal([Path.Combine(Target, "S/b.png")], Directory.GetFiles(Target, "*", SearchOption.AllDirectories));
        Assert.False(File.Exists(Archive));
    }

    /// <summary>
    /// An error of a kind that unpacking does not foresee, here an archive whose blocks were given back before it is
    /// read, fails the archive too, so that the download offers its retry, and is logged as a fault.
    /// </summary>
    [Fact]
    public void An_unforeseen_error_fails_the_archive_with_the_fault_in_the_log()
    {
        List<(LogLevel Level, string Message)> logged = [];
        Log.Current.Written += (level, message) => logged.Add((level, message));
        var received = new BlockPool().Hold();
        received.Advance(received.Room().Length);
        received.Dispose();

        Assert.False(Unpack(received: received));
        Assert.Contains(logged, line => line is { Level: LogLevel.Fault, Message: var message }
            && message.Contains(nameof(ObjectDisposedException), StringComparison.Ordinal));
    }

    /// <summary>A disk that fills as the archive is unpacked fails it, says so, and keeps no half file.</summary>
    [Fact]
    public void A_disk_that_fills_fails_the_archive_says_so_and_keeps_no_part_of_the_file()
    {
        if (!SmallDisk.CanMount)
            Assert.Skip("Only the system's administrator can mount a disk.");
        using var disk = new SmallDisk(Target, megabytes: 1);
        using (var packing = ZipFile.Open(Archive, ZipArchiveMode.Create))
        {
            using var entry = packing.CreateEntry("M/large.png").Open();
            entry.Write(new byte[2 << 20]);
        }

        var outOfRoom = false;
        Assert.False(Unpack(outOfRoom: () => outOfRoom = true));
        Assert.True(outOfRoom);
        Assert.Empty(Directory.GetFiles(Target, "*", SearchOption.AllDirectories));
    }

    private void Pack(params string[] names)
    {
        using var archive = ZipFile.Open(Archive, ZipArchiveMode.Create);
        foreach (string name in names)
        {
            using var writer = new StreamWriter(archive.CreateEntry(name).Open());
            writer.Write(name);
        }
    }

    /// <summary>Runs the routine as frames would, and returns whether every file was written.</summary>
    private bool? Unpack(Action<int>? progress = null, PooledBytes? received = null, Action? outOfRoom = null)
    {
        bool? complete = null;
        using var steps = ZipUnpacker.OpenZipFile(
            Archive, Target, result => complete = result, progress, received, outOfRoom);
        while (steps.MoveNext())
            Thread.Sleep(1);
        return complete;
    }
}
