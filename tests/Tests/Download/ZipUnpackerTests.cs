using System.IO.Compression;
using Wendra.Game.Download.Archives;
using Wendra.Tests.Data;

namespace Wendra.Tests.Download;

public sealed class ZipUnpackerTests : PlayerFixture
{
    private string Archive => Path.Combine(Folder, "items.zip");

    private string Target => Path.Combine(Folder, "CROP");

    [Fact]
    public void Files_are_unpacked_five_a_frame_with_progress()
    {
        Pack([.. Enumerable.Range(0, 12).Select(number => $"S/{number}.png")]);
        var progress = new List<int>();

        Assert.Equal((true, 2), Unpack(progress.Add));
        Assert.Equal([8, 16, 25, 33, 41, 50, 58, 66, 75, 83, 91, 100], progress);
        Assert.Equal("S/11.png", File.ReadAllText(Path.Combine(Target, "S/11.png")));
        Assert.False(File.Exists(Archive));
    }

    [Fact]
    public void An_entry_outside_the_folder_is_skipped_and_fails_the_archive()
    {
        Pack("../escaped", "../CROP2/beside", Path.Combine(Folder, "absolute"), "good");

        Assert.False(Unpack().Complete);
        Assert.Equal([Path.Combine(Target, "good")], Directory.GetFiles(Folder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void An_unreadable_archive_fails_and_makes_way_for_a_retry()
    {
        File.WriteAllText(Archive, "<html>Not found</html>");

        Assert.False(Unpack().Complete);
        Assert.False(File.Exists(Archive));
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

    private (bool? Complete, int Frames) Unpack(Action<int>? progress = null)
    {
        bool? complete = null;
        int frames = 0;
        using var steps = ZipUnpacker.openZipFile(Archive, Target, result => complete = result, progress);
        while (steps.MoveNext())
            frames++;
        return (complete, frames);
    }
}
