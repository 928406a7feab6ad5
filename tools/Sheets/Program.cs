/*
 * Draws the pictures, drawings and animations of one folder of art/ on contact sheets in shots/,
 * and writes its sounds there as WAV files. The queries only choose exhibits; nothing is made
 * until Write passes the ones that match the pattern to ContactSheet.Arrange. Faults gather in one
 * list throughout. The exit code is 0 without faults, 1 with some, and 2 when the folder argument
 * is missing or nothing was written.
 */
using System.Text.RegularExpressions;
using Wendra.Art;
using Wendra.Art.Avatars;
using Wendra.Art.Items;
using Wendra.Art.Svg;
using Wendra.Engine.Drawing;
using Wendra.Sheets;

if (args is not [var folder, ..])
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/Sheets -- <folder of art/> [pattern of names]");
    return 2;
}

var library = ArtLibrary.Shared;
var wanted = new Regex(args.ElementAtOrDefault(1) ?? "", RegexOptions.IgnoreCase);

// A button's other looks only repeat it, so they are left out unless a pattern asks for names.
var pictures = library.Pictures.Entries
    .Where(entry => InFolder(entry.File) && (args.Length > 1 || !entry.Implied || entry.Path.EndsWith("_0",
        StringComparison.Ordinal)))
    .Select(entry => new Exhibit(entry.Path, () => entry.Value));
var drawings = ArtFiles.WithExtension(".svg").Where(InFolder)
    .SelectMany(file => Drawings.InFile(file).Values)
    .Where(drawing => drawing.HasViewBox)
    .Select(drawing => new Exhibit(drawing.Name, () => drawing.Texture));
var animations = library.Animations.Entries
    .Where(entry => InFolder(entry.File))
    .Select(entry => new Exhibit(entry.Path, () => new FilmStrip(entry.Value)));
if (folder.TrimEnd('/') == "items")
{
    // The archives take the place of the library's pictures and animations here, while the
    // drawings stay as chosen above. Cutting the root off by its length relies on each key
    // starting with it.
    pictures = ItemArchives.All.SelectMany(archive => archive.Pictures)
        .Select(entry => new Exhibit(entry.Key[ItemPaths.BuiltInRoot.Length..], () => entry.Value.Value));
    animations = ItemArchives.All.SelectMany(archive => archive.Animations)
        .Select(entry => new Exhibit(Path.GetFileName(entry.Key), () => new FilmStrip(entry.Value.Value)));
}

if (folder.TrimEnd('/') == "avatar")
{
    // Added to the library's pictures, not put in their place as for the items.
    pictures = pictures.Concat(AvatarArchive.All.SelectMany(archive => archive.Pictures)
        .Select(entry => new Exhibit(entry.Key[ItemPaths.BuiltInRoot.Length..], () => entry.Value.Value)));
}

// Names found twice count as faults from the start, so they alone make the exit code 1.
List<string> faults = [.. library.Pictures.Duplicates, .. library.Animations.Duplicates];
var written = 0;
Directory.CreateDirectory("shots");
Write("pictures", pictures);
Write("drawings", drawings);
Write("animations", animations);
foreach (var sound in library.Sounds.Entries.Where(entry => InFolder(entry.File) && wanted.IsMatch(entry.Path)))
{
    // Slashes become dashes to keep shots/ flat: a sound at a/b is written to a-b.wav.
    var file = Path.GetFullPath($"shots/{sound.Path.Replace('/', '-')}.wav");
    WaveFile.Write(file, sound.Value);
    Console.WriteLine(file);
    written++;
}

faults.Distinct().ToList().ForEach(Console.Error.WriteLine);
// A folder or a pattern mistyped would otherwise leave nothing new in shots/ and say nothing.
if (written == 0)
{
    Console.Error.WriteLine($"Nothing in art/{folder.Trim('/')} is named like \"{wanted}\".");
    return 2;
}

return faults.Count == 0 ? 0 : 1;

// The slash at the end keeps a folder named item from taking in the files of items/.
bool InFolder(string file) => file.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal);

void Write(string kind, IEnumerable<Exhibit> exhibits)
{
    // Filtered before Arrange makes anything, so an exhibit outside the pattern costs no time and
    // adds no fault.
    var sheets = ContactSheet.Arrange(exhibits.Where(exhibit => wanted.IsMatch(exhibit.Name)), faults);
    foreach (var (index, sheet) in sheets.Index())
    {
        var file = Path.GetFullPath($"shots/{folder.Trim('/').Replace('/', '-')}-{kind}-{index + 1}.png");
        File.WriteAllBytes(file, Png.Encode(sheet));
        Console.WriteLine(file);
        written++;
    }
}
