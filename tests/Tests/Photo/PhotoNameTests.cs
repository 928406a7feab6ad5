using Wendra.Game.Photo;

namespace Wendra.Tests.Photo;

public sealed class PhotoNameTests
{
    [Fact]
    public void Dates_that_read_alike_unpadded_get_names_of_their_own()
    {
        var first = PhotoBase.PhotoName(new DateTime(2026, 11, 1, 9, 7, 3, DateTimeKind.Local), 0);
        var second = PhotoBase.PhotoName(new DateTime(2026, 1, 11, 9, 7, 3, DateTimeKind.Local), 0);
        Assert.Equal("capture_20261101090703_0.png", first);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void A_name_that_is_taken_gets_a_further_number_and_the_earlier_photo_stays()
    {
        var folder = Directory.CreateTempSubdirectory("wendra-photos-").FullName;
        try
        {
            var name = PhotoBase.PhotoName(new DateTime(2026, 6, 5, 9, 7, 3, DateTimeKind.Local), 0);
            Assert.Equal(Path.Combine(folder, name), PhotoBase.FreePath(folder, name));
            File.WriteAllText(Path.Combine(folder, name), "earlier");
            File.WriteAllText(Path.Combine(folder, "capture_20260605090703_0-2.png"), "earlier too");
            Assert.Equal(Path.Combine(folder, "capture_20260605090703_0-3.png"), PhotoBase.FreePath(folder, name));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
