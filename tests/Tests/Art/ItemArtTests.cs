/*
 * Compares the item art with the rows of the local server's master tables and looks at the drawn
 * pixels. Files maps each path in the archives to a function that makes its bytes, and the tests
 * look paths up there after building them with ItemPaths. Rows, Ids and Each turn a table into the
 * ids and paths to expect, so a new row without art fails here. Pixels count as painted above an
 * alpha of 200, which leaves out soft edges and shadows.
 */
using SkiaSharp;
using Wendra.Art;
using Wendra.Art.Animations;
using Wendra.Art.Items;
using static Wendra.Art.Items.ItemPaths;

namespace Wendra.Tests.Art;

public sealed class ItemArtTests
{
    /// <summary>
    /// The functions run only when a test calls them, so building this table draws nothing. Two
    /// archives that offer the same path would make ToDictionary throw and fail the whole class.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Files = ItemArchives.All
        .SelectMany(archive => archive.Files, (archive, file) => (Path: archive.Folder + file.Key, file.Value))
        .ToDictionary(file => file.Path, file => file.Value);

    [Fact]
    public void Every_row_has_its_pictures_and_animations()
    {
        // These ids are listed by hand and added to those of the object table wherever houses need
        // a picture or an animation.
        int[] houses = [175000, 175001, 185000];
        string[] pictures =
        [
            .. Each("crop", 4, (id, rank) => Crop(id, Small, rank)),
            .. Each("crop", ItemArchives.GrowthStages, CropStage),
            .. Each("master_product", 3, (id, rank) => Product(id, Small, rank + 1)),
            .. Each("master_animal", 2, Animal),
            .. Each("master_cage", 2, Cage),
            .. Each("object", 2, ItemPaths.Object),
            .. Each("support_item", 2, Item),
            .. houses.Select(id => ItemPaths.Object(id, Middle)),
        ];
        string[] animations =
        [
            .. Each("crop", 4, (id, stage) => AnimationFile(CropFolder, CropStageName(id, stage))),
            .. Each("master_cage", 8, (id, piece) => AnimationFile(CageFolder, CagePieceName(id, piece))),
            .. Ids("master_animal").Select(id => AnimationFile(AnimalFolder, AnimalName(id))),
            .. Ids("object").Concat(houses).Select(id => AnimationFile(ObjectFolder, ObjectName(id))),
        ];

        // What is left are the expected files that no archive has, by name. Files that no row asks
        // for are not reported.
        Assert.Empty(pictures.Select(path => path + PictureExtension).Concat(animations).Except(Files.Keys));
    }

    [Fact]
    public void Every_file_is_drawn_and_every_animation_moves() => Assert.All(Files, file =>
    {
        if (file.Key.EndsWith(PictureExtension, StringComparison.Ordinal))
        {
            using var pixels = ImageTexture.Decode(file.Key, file.Value())?.Rasterize(0.25f);
            // A picture that cannot be decoded gives an empty list, which fails just as a blank
            // one does.
            Assert.Contains(pixels?.Pixels ?? [], pixel => pixel.Alpha > 200);
            return;
        }

        Assert.Contains(
            AnimationBundle.Read(file.Value())?.Nodes ?? [],
            node => node.PoseAt(0) != node.PoseAt(25) || node.Alpha.At(0) != node.Alpha.At(25));
    });

    [Fact]
    public void A_frame_s_small_picture_is_a_room_that_it_dresses_and_not_a_thin_border()
    {
        var frames = Rows("interior_item").Where(row => (int?)row["category"] == 1).Select(row => (int?)row["id"] ?? 0);
        // Without this the test would pass when the filter finds no frames at all, since
        // Assert.All accepts an empty list.
        Assert.NotEmpty(frames);
        Assert.All(frames, id =>
        {
            var path = ItemPaths.Interior(id, Small) + PictureExtension;
            using var pixels = ImageTexture.Decode(path, Files[path]())!.Rasterize(0.25f);
            // A border alone would cover little of the picture; more than half of it must be
            // painted.
            Assert.True(pixels.Pixels.Count(pixel => pixel.Alpha > 200) > pixels.Pixels.Length / 2, path);
        });
    }

    /// <summary>
    /// The double bed's headboard is a board that stands on the floor behind the bed, solid from below its heart down
    /// to the frame, and not an arch that hangs above the frame with a thin line under it.
    /// </summary>
    [Fact]
    public void The_double_bed_s_headboard_stands_down_to_its_frame()
    {
        const int doubleBed = 4000009;
        var path = ItemPaths.Interior(doubleBed, Small) + PictureExtension;
        using var pixels = ImageTexture.Decode(path, Files[path]())!.Rasterize(1);
        // One column is read, a fifth of the way in from the left. In a picture 100 pixels high it
        // runs from row 36 to row 55.
        var (x, top, frame) = (pixels.Width / 5, (int)(pixels.Height * 0.36f), (int)(pixels.Height * 0.56f));
        var gaps = Enumerable.Range(top, frame - top).Count(y => pixels.GetPixel(x, y).Alpha <= 200);
        Assert.True(gaps == 0, $"{gaps} rows of the headboard are not painted between its heart and the frame");
    }

    /// <summary>
    /// The warehouse, the present screen and the login bonus calendar write a count at the lower right of a seed's
    /// picture: the seeds spilt beside its packet must not lie there, where the digits would run into them. A bag is
    /// painted as the seeds are, so only the other packets can show them apart.
    /// </summary>
    [Fact]
    public void No_spilt_seed_lies_where_a_list_writes_the_count() => Assert.All(Ids("crop").Where(IsNotBagged), id =>
    {
        var path = Crop(id, Small, SeedRank) + PictureExtension;
        using var pixels = ImageTexture.Decode(path, Files[path]())!.Rasterize(0.5f);
        var seeds = 0;
        // The box where the count is written: in a picture of 100 by 100 pixels, rows 78 to 89 and
        // columns 76 to 88.
        for (var y = (int)(pixels.Height * 0.78f); y < (int)(pixels.Height * 0.9f); y++)
        {
            for (var x = (int)(pixels.Width * 0.76f); x < (int)(pixels.Width * 0.89f); x++)
                seeds += pixels.GetPixel(x, y) is { Alpha: > 200 } pixel && IsSeedPaint(pixel) ? 1 : 0;
        }

        Assert.True(seeds == 0, $"{path}: {seeds} pixels of seeds under the count");
    });

    /// <summary>
    /// Tells by the source drawing whether it refers to the seed bag. Single makes a crop with no
    /// drawing, or with two, fail here.
    /// </summary>
    private static bool IsNotBagged(int cropId) => !File.ReadAllText(
        Directory.GetFiles(Path.Combine(Repository.Root, "art/items/crops"), $"{cropId}-*.svg").Single())
        .Contains("\"#seed-bag\"", StringComparison.Ordinal);

    /// <summary>Whether a colour lies on the seeds' gradient, from its lit end to its shaded one.</summary>
    private static bool IsSeedPaint(SKColor pixel)
    {
        Vector3 lit = new(0xf3, 0xd6, 0xa4), shaded = new(0xd4, 0xa4, 0x68);
        var colour = new Vector3(pixel.Red, pixel.Green, pixel.Blue);
        // Projects the colour onto the line between the two ends. The clamp keeps the nearest
        // point on the gradient itself, so colours beyond an end are measured from that end.
        var along = Math.Clamp(Vector3.Dot(colour - lit, shaded - lit) / (shaded - lit).LengthSquared(), 0, 1);
        // White is nearest to the lit end at a distance of about 100 and is no seed; the colour
        // midway between the ends is at 0 and is one.
        return Vector3.Distance(colour, Vector3.Lerp(lit, shaded, along)) < 16;
    }

    [Fact]
    public void The_tutorial_finds_the_same_things_built_in()
    {
        var library = ArtLibrary.Shared;

        // The paths keep the tutorial's own spelling, with its mixed upper and lower case, and the
        // library has to find them as they stand.
        Assert.NotNull(library.FindTexture("Image/Tutorial/CROP/S/Seed/crop_0000001"));
        Assert.NotNull(library.FindTexture("Image/tutorial/ANIMAL/M/animal_0001_01"));
        Assert.NotNull(library.FindAnimation("Image/Tutorial/CAGE/ANIM/cage_0001000_7/PrefabAnimation/cage_0001000_7"));
    }

    [Fact]
    public void Animals_name_rows_that_exist() => Assert.All(Rows("master_animal"), animal =>
    {
        // A parent_id of -1 marks a grown animal, which must name its young and a product; a young
        // one must name its parent and needs no product.
        var isYoung = (int?)animal["parent_id"] != -1;
        Assert.Contains((int?)animal["food_id"] ?? 0, Ids("crop"));
        Assert.Contains((int?)animal[isYoung ? "parent_id" : "child_id"] ?? 0, Ids("master_animal"));
        Assert.True(isYoung || Ids("master_product").Contains((int?)animal["product_id"] ?? 0));
    });

    /// <summary>
    /// Rows that are JSON null are dropped, so callers can read fields without checking the row.
    /// </summary>
    private static IEnumerable<JsonObject> Rows(string table) =>
        LocalServer.Master.MasterTable.Named(table).Rows.Select(row => JsonObject.Create(row)).OfType<JsonObject>();

    private static IEnumerable<int> Ids(string table) => Rows(table).Select(row => (int?)row["id"] ?? 0);

    /// <summary>
    /// Variants count from 0: two variants of id 7 give path(7, 0) and path(7, 1).
    /// </summary>
    private static IEnumerable<string> Each(string table, int variants, Func<int, int, string> path) =>
        Ids(table).SelectMany(id => Enumerable.Range(0, variants).Select(variant => path(id, variant)));
}
