/*
 * Pins down how PhotoShots names photos and puts them on disk. PhotoName builds a name from a date
 * and an index, FreePath moves it on to a number not yet taken, and WriteNew lets a callback fill
 * the file before it appears under its final name. Each disk test has its own temporary folder,
 * deleted in a finally block, so that counts of its entries are exact.
 */
using Wendra.Game.Photo;

namespace Wendra.Tests.Photo;

public sealed class PhotoNameTests
{
    [Fact]
    public void Names_run_the_date_s_plain_numbers_together_so_that_some_dates_read_alike()
    {
        // Without leading zeros, 11 then 1 and 1 then 11 both read 111, so the two dates give the
        // same digits and only the index tells the names apart.
        var first = PhotoShots.PhotoName(new DateTime(2026, 11, 1, 9, 7, 3, DateTimeKind.Local), 0);
        var second = PhotoShots.PhotoName(new DateTime(2026, 1, 11, 9, 7, 3, DateTimeKind.Local), 1);
        Assert.Equal(("capture_2026111973_0.png", "capture_2026111973_1.png"), (first, second));
    }

    [Fact]
    public void A_name_that_is_taken_gets_a_further_number_and_the_earlier_photo_stays()
    {
        var folder = Directory.CreateTempSubdirectory("wendra-photos-").FullName;
        try
        {
            var name = PhotoShots.PhotoName(new DateTime(2026, 6, 5, 9, 7, 3, DateTimeKind.Local), 0);
            Assert.Equal(Path.Combine(folder, name), PhotoShots.FreePath(folder, name));
            File.WriteAllText(Path.Combine(folder, name), "earlier");
            // With the plain name and -2 both taken, the search has to go on to -3; numbering
            // starts at 2.
            File.WriteAllText(Path.Combine(folder, "capture_202665973_0-2.png"), "earlier too");
            Assert.Equal(Path.Combine(folder, "capture_202665973_0-3.png"), PhotoShots.FreePath(folder, name));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A disk that fills halfway through a photo leaves no broken picture, and two windows that save under one name at
    /// the same moment keep both photos whole.
    /// </summary>
    [Fact]
    public void A_photo_is_in_its_folder_whole_or_not_at_all_and_never_over_one_saved_beside_it()
    {
        var folder = Directory.CreateTempSubdirectory("wendra-photos-").FullName;
        try
        {
            const string name = "capture_202665973_0.png";
            // The callback fails after its bytes are flushed. The exception must reach the caller,
            // and the empty folder shows that the partial draft is removed as well.
            Assert.Throws<IOException>(() => PhotoShots.WriteNew(folder, name, file =>
            {
                file.Write([1, 2, 3]);
                file.Flush();
                throw new IOException("No space left on device");
            }));
            Assert.Empty(Directory.EnumerateFileSystemEntries(folder));

            string? beside = null;
            // The inner call runs while the outer file is still being written, and gets the plain
            // name. The outer call must therefore settle its name only once its content is
            // complete, and falls back to -2. Two entries at the end mean that no draft is left
            // over.
            var path = PhotoShots.WriteNew(folder, name, file =>
            {
                file.Write("ours"u8);
                beside = PhotoShots.WriteNew(folder, name, other => other.Write("theirs"u8));
            });
            Assert.Equal(Path.Combine(folder, name), beside);
            Assert.Equal(Path.Combine(folder, "capture_202665973_0-2.png"), path);
            Assert.Equal(("theirs", "ours"), (File.ReadAllText(Path.Combine(folder, name)), File.ReadAllText(path)));
            Assert.Equal(2, Directory.EnumerateFileSystemEntries(folder).Count());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A draft that a closed or fallen game left goes with the next photo; one being written stays.</summary>
    [Fact]
    public void A_draft_left_long_ago_goes_with_the_next_photo_and_one_being_written_stays()
    {
        var folder = Directory.CreateTempSubdirectory("wendra-photos-").FullName;
        try
        {
            var forsaken = Path.Combine(folder, ".capture_202665973_0-0f3c.part");
            var young = Path.Combine(folder, ".capture_202665973_1-9a1e.part");
            File.WriteAllBytes(forsaken, [137, 80, 78]);
            // Age decides which draft goes: this one is set two days back, while the other keeps
            // the time of its writing just now.
            File.SetLastWriteTimeUtc(forsaken, DateTime.UtcNow.AddDays(-2));
            File.WriteAllBytes(young, [137, 80]);

            var path = PhotoShots.WriteNew(folder, "capture_202665973_2.png", file => file.Write("photo"u8));

            // In ordinal order a dot comes before a letter, so the young draft is listed ahead of
            // the photo.
            Assert.Equal([young, path], Directory.EnumerateFileSystemEntries(folder).Order(StringComparer.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
