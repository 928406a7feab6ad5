using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;
using Wendra.Art;
using Wendra.Art.Svg;

namespace Wendra.Tests.Art;

public sealed class LibraryTests
{
    private const string Shared = "items/shared.svg";

    private static readonly ArtLibrary Library = ArtLibrary.Shared;

    [Fact]
    public void No_path_is_defined_twice() =>
        AssertNone([.. Library.Pictures.Duplicates, .. Library.Animations.Duplicates, .. Library.Sounds.Duplicates]);

    [Fact]
    public void Every_catalogue_row_paints() =>
        AssertNone(Library.Pictures.Entries.Select(entry => FaultOf(entry.Place, () => [entry.Value])));

    [Fact]
    public void Every_animation_paints() => AssertNone(Library.Animations.Entries.Select(entry =>
        FaultOf(entry.Place, () => entry.Value.Nodes.SelectMany(node => node.Pictures).Distinct())));

    [Fact]
    public void A_button_row_yields_four_different_looks_under_one_caption()
    {
        var looks = Enumerable.Range(0, 4).Select(look => Picture($"image/gui/BUTTON/button_022_{look}")).ToList();

        Assert.All(looks, look => Assert.Equal("はい", look.Caption));
        Assert.Equal(4, looks.Select(look => Convert.ToHexString(Png.Encode(look))).Distinct().Count());
    }

    [Fact]
    public void A_hole_is_see_through_in_an_opaque_surround()
    {
        using var pixels = Picture("Image/GUI/Window/window_024").Rasterize(1);

        Assert.Equal(0, pixels.GetPixel(426, 240).Alpha);
        Assert.Equal(255, pixels.GetPixel(426, 20).Alpha);
    }

    [Fact]
    public void A_drawing_uses_other_files_and_takes_swapped_colours()
    {
        var drawing = Drawings.Compose("pair", new(-40, -20, 40, 20), """<use href="#heart" y="-20" width="40"/>""");
        var swapped = new SvgTexture(drawing, swaps: new Dictionary<string, string> { ["#love"] = "#leaf" });

        using var pink = drawing.Texture.Rasterize(1);
        using var green = swapped.Rasterize(1);

        Assert.Equal(0, pink.GetPixel(20, 20).Alpha);
        Assert.True(pink.GetPixel(60, 20) is { Red: > 230, Green: < 180 });
        Assert.True(green.GetPixel(60, 20) is { Red: < 170, Green: > 170 });
    }

    [Fact]
    public void A_fingerprint_is_the_hash_of_its_files_texts_run_together()
    {
        // The packed downloads are named after it, and the clients keep it as the downloads' versions. An item's is
        // its drawing's file after the items' shared one.
        var files = ArtFiles.WithExtension("").ToArray();
        string[][] cases = [.. files.Select(file => new[] { file }), .. files.Select(file => new[] { Shared, file })];
        cases = [.. cases, files];

        AssertNone(cases.Where(named => ArtFiles.Fingerprint(named) != Expected(named))
            .Select(named => string.Join(" + ", named)));

        static string Expected(string[] named) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(
            System.Text.Encoding.UTF8.GetBytes(string.Concat(named.Select(ArtFiles.Read)))));
    }

    /// <summary>
    /// The picture pages answer anyone who asks, by any name: a name that is no picture is not kept, or random names
    /// would fill the memory, while a picture drawn in code is drawn once.
    /// </summary>
    [Fact]
    public void Names_of_no_picture_are_not_kept_and_a_drawn_picture_is()
    {
        var kept = (ConcurrentDictionary<string, Texture>)typeof(ArtLibrary)
            .GetField("_generated", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Library)!;
        var unknown = Enumerable.Range(0, 500).Select(n => $"Image/Web/shop/none_{n}_{Guid.NewGuid():N}").ToList();
        Assert.All(unknown, name => Assert.Null(Library.FindTexture(name)));
        Assert.DoesNotContain(unknown, kept.ContainsKey);

        const string seed = "Image/Tutorial/CROP/S/Seed/crop_0000001";
        Assert.Null(Library.Pictures.Find(seed));
        Assert.Same(Library.FindTexture(seed), Library.FindTexture(seed));
        Assert.True(kept.ContainsKey(seed));
    }

    /// <summary>Fails with every complaint in full, where a collection assertion would cut them short.</summary>
    internal static void AssertNone(IEnumerable<string?> complaints)
    {
        var all = string.Join('\n', complaints.OfType<string>().Distinct());
        Assert.True(all.Length == 0, all);
    }

    /// <summary>Digits are drawn side by side, each in its picture, so a stroke that passes the edge is cut.</summary>
    [Fact]
    public void Drawings_read_side_by_side_paint_as_they_do_one_at_a_time()
    {
        var drawings = ArtFiles.WithExtension(".svg").SelectMany(file => Drawings.InFile(file).Values)
            .Where(drawing => drawing.HasViewBox).ToArray();
        var alone = Array.ConvertAll(drawings, Pixels);
        var together = new string[drawings.Length];
        Parallel.For(0, drawings.Length, i => together[i] = Pixels(drawings[i]));
        Assert.Empty(drawings.Where((_, i) => together[i] != alone[i]).Select(drawing => drawing.Name));

        // Each is read afresh, as a new texture reads its drawing again.
        static string Pixels(Drawing drawing)
        {
            var texture = new SvgTexture(drawing);
            using var pixels = texture.Rasterize(density: 96 / Math.Max(texture.Width, texture.Height));
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels.GetPixelSpan()));
        }
    }

    [Fact]
    public void Windows_over_one_backdrop_paint_each_band_as_if_they_painted_it_alone()
    {
        // Each is painted again and again: from the second time the village comes from the first, and from the other
        // windows, but for the bands of another split, which cut across the first.
        string[] windows = ["Image/GUI/Window/window_044", "Image/GUI/Window/window_040", "Atlas/BBS/Main/window_006"];
        foreach (var (name, bands) in ((int[])[7, 4, 7]).SelectMany(bands => windows.Select(name => (name, bands))))
            AssertPaintedAlone(Library.FindTexture(name)!, bands);
    }

    private static void AssertPaintedAlone(Texture window, int bands)
    {
        using var shared = window.Rasterize(density: 4 / 3f, bands);
        // A canvas off the raster's pixels paints every layer itself.
        var (width, height) = (shared.Width, shared.Height);
        using var alone = new SKBitmap(width + 1, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var band = 0; band < bands; band++)
        {
            using var canvas = new SKCanvas(alone);
            canvas.ClipRect(new SKRectI(1, height * band / bands, width + 1, height * (band + 1) / bands));
            canvas.Clear();
            canvas.Translate(1, 0);
            canvas.Scale(width / window.Width, height / window.Height);
            window.Paint(canvas);
        }

        var rows = Enumerable.Range(0, height);
        Assert.DoesNotContain(rows, row => !Row(shared, row, 0).SequenceEqual(Row(alone, row, 1)));
    }

    /// <summary>
    /// Digits are drawn side by side, each in its picture, so a stroke that passes the side is cut. The calendar's
    /// small digits are the exception: no wider than a digit with its white edge, so that a count's digits meet, their
    /// edge runs on into the next digit's; their strokes keep the edge inside the picture (see LetteringTests).
    /// </summary>
    [Fact]
    public void The_digits_of_a_number_font_keep_their_strokes_inside_their_pictures()
    {
        var digits = Library.Pictures.Entries.Where(entry =>
            entry.Path.StartsWith("Image/GUI/Font/", StringComparison.OrdinalIgnoreCase)
            && !entry.Path.Contains("parts_enddays_num_", StringComparison.OrdinalIgnoreCase)
            && char.IsAsciiDigit(entry.Path[^1]) && entry.Path[^2] is '_' or '0');
        Assert.Empty(digits.Where(entry => InkAtSides(entry.Value)).Select(entry => entry.Path));

        static bool InkAtSides(Texture digit)
        {
            using var pixels = digit.Rasterize(density: 2);
            return Enumerable.Range(0, pixels.Height).Any(y =>
                pixels.GetPixel(0, y).Alpha > 64 || pixels.GetPixel(pixels.Width - 1, y).Alpha > 64);
        }
    }

    /// <summary>
    /// Buttons with long captions in a row of shorter ones: the friend list's 友達候補, 申請確認 and プロポーズ, whose
    /// row leaves them little width, and the boards' スレッド作成 and 書き込む, whose rows are spaced closer than their
    /// buttons are wide. Their captions read as large as those of the buttons in their row, and stand clear of their
    /// rims: the tutorial sends the player to the friend list's by name.
    /// </summary>
    [Theory]
    [InlineData("button_262_0 button_263_0 button_289_0", "button_cmd_017_0 button_cmd_009_0 button_096_0")]
    [InlineData("button_cmd_010_0", "b_button_010_0 button_cmd_008_0 button_cmd_011_0 button_cmd_012_0")]
    [InlineData("button_cmd_016_0", "button_cmd_008_0 button_cmd_011_0 button_cmd_012_0")]
    public void Long_captions_read_as_large_as_their_neighbours_inside_their_rims(string buttons, string neighbours)
    {
        var least = neighbours.Split(' ').Min(name => Caption($"Image/GUI/Button/{name}").Height);

        var captions = buttons.Split(' ').Select(name => (Name: name, Caption: Caption($"Image/GUI/Button/{name}")))
            .ToArray();
        string[] small = [.. captions.Where(button => button.Caption.Height < 0.94 * least)
            .Select(button => $"{button.Name}: {button.Caption.Height} of {least}")];
        string[] overRim = [.. captions.Where(button => !button.Caption.InsideRim).Select(button => button.Name)];
        Assert.Empty(small);
        Assert.Empty(overRim);

        // The height of the white words, taken between the middle and the right end of the face, clear of any icon;
        // and whether, on each of their lines of pixels, they keep clear of the face's outline at either end.
        static (int Height, bool InsideRim) Caption(string path)
        {
            using var pixels = Picture(path).Rasterize(density: 2);
            var columns = Enumerable.Range(pixels.Width * 11 / 20, pixels.Width / 4).ToArray();
            var inked = Enumerable.Range(0, pixels.Height).Where(y => columns.Any(x => IsWord(pixels.GetPixel(x, y))))
                .ToArray();
            if (inked.Length == 0)
                return (0, true);
            // The outline and as much again: words that meet the outline's inner side look run over it.
            const int Clearance = 10;
            var inside = Enumerable.Range(inked[0], inked.Length).All(y =>
            {
                var across = Enumerable.Range(0, pixels.Width).ToArray();
                var painted = across.Where(x => pixels.GetPixel(x, y).Alpha > 0).ToArray();
                var words = across.Where(x => IsWord(pixels.GetPixel(x, y))).ToArray();
                return words.Length == 0
                    || (words[0] - painted[0] >= Clearance && painted[^1] - words[^1] >= Clearance);
            });
            return (inked[^1] - inked[0] + 1, inside);
        }

        static bool IsWord(SKColor pixel) => pixel is { Alpha: 255, Red: > 245, Green: > 245, Blue: > 245 };
    }

    [Fact]
    public void The_medals_of_a_ranking_s_result_carry_their_place_in_the_standings_digits()
    {
        // The standings draw the place's digit over a bare medal; the result shows its medal alone.
        Assert.Equal(0, DigitInk("Image/GUI/Icon/icon_ranking_1"));
        foreach (var medal in (string[])["parts_153_0", "parts_153_1", "parts_153_2"])
            Assert.True(DigitInk($"Image/GUI/Parts/{medal}") > 20, $"{medal} carries its place");

        // Pixels of the digits' blue on the medal's disc, which is of metal alone.
        static int DigitInk(string path)
        {
            using var pixels = Picture(path).Rasterize(density: 64 / Picture(path).Width);
            var (middle, reach) = (new Vector2(32, 40), 14);
            return Enumerable.Range(0, 64 * 64).Select(at => (X: at % 64, Y: at / 64))
                .Where(at => Vector2.Distance(new(at.X, at.Y), middle) < reach)
                .Count(at => pixels.GetPixel(at.X, at.Y) is var pixel && pixel.Blue > pixel.Red + 60);
        }
    }

    /// <summary>A row of pixels from a column on.</summary>
    private static ReadOnlySpan<byte> Row(SKBitmap bitmap, int row, int from) =>
        bitmap.GetPixelSpan().Slice((row * bitmap.Width + from) * 4, (bitmap.Width - from) * 4);

    private static Texture Picture(string path) => Assert.IsAssignableFrom<Texture>(Library.FindTexture(path));

    private static string? FaultOf(string place, Func<IEnumerable<Texture>> pictures)
    {
        try
        {
            foreach (var picture in pictures())
                picture.Rasterize(0.25f).Dispose();
            return null;
        }
        catch (FormatException fault)
        {
            return $"{place}: {fault.GetBaseException().Message}";
        }
    }
}
