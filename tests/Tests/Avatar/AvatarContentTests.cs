using System.Net;
using Wendra.Art.Avatars;
using Wendra.Art.Items;
using Wendra.Tests.Server;

namespace Wendra.Tests.Avatar;

public sealed class AvatarContentTests : ServerTest
{
    [Fact]
    public void Every_row_has_its_icon_and_exactly_the_sheets_that_it_shows()
    {
        var archives = AvatarArchive.All.ToDictionary(archive => archive.Id);
        Assert.Equal(Masters.Avatars.All.Select(row => row.Id).Order(), archives.Keys.Order());
        foreach (var row in Masters.Avatars.All)
        {
            var outfit = new AvatarOutfit([row.ToPart()]);
            var sheets = AvatarSlot.All.Where(slot => slot != AvatarSlot.Body).Select(outfit.PictureName)
                .OfType<string>().Select(name => $"M/{name}.png");

            // What stands before or behind the figure is an animation of its own, on no sheet of the figure.
            if (row.Category is FrontCategory or BackCategory)
                sheets = sheets.Append($"ANIM/{ItemPaths.AvatarName(row.Id, 0)}.anim");
            Assert.Equal(
                sheets.Append($"S/{ItemPaths.AvatarName(row.Id, 0)}.png").Order(),
                archives[row.Id].Files.Keys.Order());
            Assert.NotNull(AvatarOutfit.BuiltInPicture(outfit.PictureName(AvatarSlot.Body) ?? ""));
            Assert.All(archives[row.Id].Pictures.Values, picture => Assert.False(IsBlank(picture.Value)));
        }
    }

    /// <summary>
    /// A part that its tile shows whole, not as a close-up on a face, stays inside the tile's white plate, clear of
    /// the rim that the plate and the worn frame draw round it.
    /// </summary>
    [Fact]
    public void Each_icon_shown_whole_stays_clear_of_its_tile_s_rim()
    {
        // The plate of the tile starts 3 of its 110 pixels in from each edge.
        const float Rim = 3f / 110;
        var archives = AvatarArchive.All.ToDictionary(archive => archive.Id);
        var whole = Masters.Avatars.All.Where(row => !FaceCategories.Contains(row.Category)).ToList();
        Assert.Contains(whole, row => row.Category == BackCategory);
        Assert.All(whole, row =>
        {
            var path = ItemPaths.BuiltInRoot + ItemPaths.Avatar(row.Id, ItemPaths.Small, 0);
            using var icon = archives[row.Id].Pictures[path].Value.Rasterize(1);
            var (inset, side) = ((int)MathF.Ceiling(Rim * icon.Width), icon.Width);
            var painted = Enumerable.Range(0, side).SelectMany(y => Enumerable.Range(0, side).Select(x => (x, y)))
                .Where(pixel => icon.GetPixel(pixel.x, pixel.y).Alpha >= 128).ToList();
            var (left, top) = (painted.Min(pixel => pixel.x), painted.Min(pixel => pixel.y));
            var (right, bottom) = (side - 1 - painted.Max(pixel => pixel.x), side - 1 - painted.Max(pixel => pixel.y));
            Assert.True(Math.Min(Math.Min(left, right), Math.Min(top, bottom)) >= inset,
                $"The icon of {row.Id} comes {left}, {top}, {right} and {bottom} pixels of {side} from its edges.");
        });
    }

    [Theory]
    [InlineData("s")]
    [InlineData("l")]
    public async Task Portraits_differ_for_each_resident_and_follow_a_change_of_clothes(string size)
    {
        var player = SignUp();
        List<byte[]> portraits = [];
        foreach (var id in Resident.All.Select(resident => resident.Id).Append(player))
            portraits.Add(await Http.GetByteArrayAsync(Address(id)));
        Assert.Distinct(portraits.Select(Convert.ToBase64String));
        // Not only the clothes: each resident's face, hair and headwear are a set of their own.
        Assert.Distinct(Resident.All.Select(resident =>
            string.Join(',', resident.Wear.Where(part => FaceCategories.Contains(part / 1_000_000)).Order())));
        Assert.All(portraits, file => Assert.False(IsBlank(ImageTexture.Decode("portrait", file))));

        Setup.Edit(me => me.Wear = Resident.All[0].Wear);
        Assert.Equal(portraits[0], await Http.GetByteArrayAsync(Address(player)));
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(Address(player + 1))).StatusCode);

        Uri Address(int id) => new(Host.BaseAddress, $"avatar/{size}/{id}.png?h=0");
    }

    /// <summary>
    /// A list's faces are read beside the writer: while it is held, as by a residents' move of seconds, they are still
    /// served, and hold none of the server's threads waiting for it.
    /// </summary>
    [Fact]
    public async Task Portraits_are_served_while_the_writer_is_held()
    {
        var player = SignUp();
        var served = await ReadBesideTheHeldWriter(player, () => Task.WhenAll(
            Resident.All.Take(20).Select(resident => resident.Id).Append(player)
                .Select(id => Http.GetAsync(new Uri(Host.BaseAddress, $"avatar/s/{id}.png?h=0")))));
        Assert.All(served, answer => Assert.Equal(HttpStatusCode.OK, answer.StatusCode));
    }

    private const int FrontCategory = 15, BackCategory = 16;

    private static readonly int[] FaceCategories = [0, 1, 2, 3, 4, 9, 13];

    private static bool IsBlank(Texture? picture)
    {
        using var bitmap = picture?.Rasterize(0.25f);
        return bitmap is null || !bitmap.GetPixelSpan().ContainsAnyExcept((byte)0);
    }
}
