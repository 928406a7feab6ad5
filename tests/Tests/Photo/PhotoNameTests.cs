using Wendra.Game.Photo;

namespace Wendra.Tests.Photo;

public sealed class PhotoNameTests
{
    [Fact]
    public void Names_run_the_date_s_plain_numbers_together_so_that_some_dates_read_alike()
    {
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
            File.WriteAllText(Path.Combine(folder, "capture_202665973_0-2.png"), "earlier too");
            Assert.Equal(Path.Combine(folder, "capture_202665973_0-3.png"), PhotoShots.FreePath(folder, name));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
