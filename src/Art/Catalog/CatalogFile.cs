/*
 * Reads a catalogue into entries, one for each path and look, and puts off making their textures
 * until a value is asked for. Read goes through the blocks in order: a heading sets the prefix for
 * the rows below it, and TakeLooks strips a row of its looks option before Make sees the words.
 * Size, look and layers are parsed only in Make, so a fault there shows at first use, not while
 * the catalogue is read.
 */
using Wendra.Art.Styles;

namespace Wendra.Art.Catalog;

/// <summary>Reads a catalogue: under folder headings, a row of name, size and layers for each path.</summary>
internal static class CatalogFile
{
    private const string LooksOption = "looks=";

    private static readonly Dictionary<string, string> LookSets = new()
    {
        ["button"] = "normal,pressed,disabled,locked",
        ["tab"] = "normal,idle,disabled,locked",
        ["none"] = "",
    };

    public static IEnumerable<ArtEntry<Texture>> Read(string file)
    {
        var prefix = "";
        foreach (var row in ArtText.Blocks(ArtText.Lines(ArtFiles.Read(file)), line => !line.Indented))
        {
            if (row[0].Heading is { } heading)
            {
                prefix = heading.TrimEnd('/') + "/";
                continue;
            }

            var words = row.SelectMany(line => line.Words).ToList();
            var looks = TakeLooks(words);
            // Names joined by commas share one row: "ok,close" under [Image/GUI] gives
            // Image/GUI/ok and Image/GUI/close.
            foreach (var path in words[0].Split(',').Select(name => prefix + name))
            {
                if (looks.Length == 0)
                    yield return Entry(path, nameof(Look.Normal));
                // With looks=button, "ok" becomes ok_0 for normal up to ok_3 for locked, and no
                // plain "ok" is made. These entries are implied, so a row that names ok_1 itself
                // replaces that one.
                for (var i = 0; i < looks.Length; i++)
                    yield return Entry($"{path}_{i}", looks[i]);
            }

            ArtEntry<Texture> Entry(string path, string look) =>
                new(path, file, row[0].Number, () => Make(path, words, look, file)) { Implied = looks.Length > 0 };
        }
    }

    private static string[] TakeLooks(List<string> words)
    {
        // The row's own option wins over the looks of its style, the third word. It is removed
        // afterwards, or Make would take it for part of a layer.
        var option = words.Find(word => word.StartsWith(LooksOption, StringComparison.Ordinal));
        var looks = option?[LooksOption.Length..] ?? StyleTable.LooksOf(words.ElementAtOrDefault(2));
        words.RemoveAll(word => word == option);
        // A value that names no set is itself the list, so looks=normal,pressed gives two looks,
        // while "none" gives an empty array.
        return LookSets.GetValueOrDefault(looks, looks).Split(',', StringSplitOptions.RemoveEmptyEntries);
    }

    private static Texture Make(string path, List<string> words, string lookName, string file)
    {
        if (words.Count < 3)
            throw new FormatException("A row needs a name, a size and a style.");
        var size = ArtText.Pair(words[1], 'x');
        var look = ArtText.Choice<Look>(lookName);
        // Starts with one empty layer, and each "+" opens the next.
        List<List<string>> layers = [[]];
        foreach (var word in words.Skip(2))
        {
            if (word == "+")
                layers.Add([]);
            else
                layers[^1].Add(word);
        }

        var reader = new LayerReader(size, look, ArtFiles.FolderOf(file));
        Layer[] read = [.. layers.Select(reader.Read)];

        // Curtains are stretched over several screens, and painting all those pixels would take half a second.
        return look == Look.Normal && PlainColorOf(read, words) is { } color
            ? new SolidTexture(path, size, color)
            : new CatalogTexture(path, size, look, read);
    }

    /// <summary>The one colour of a row that says no more than "empty" or "fill #rrggbb".</summary>
    private static Color? PlainColorOf(Layer[] layers, List<string> words) => (words, layers[0].Tone.Top) switch
    {
        ([_, _, "empty"], _) => Color.Clear,
        ([_, _, "fill", ['#', ..]], var tone) => tone.ToColor(),
        _ => null,
    };
}
