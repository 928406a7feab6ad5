// Packs every download archive once, when the game is built, so that the built-in server can hand each one out at
// once instead of drawing it while a player waits; and records the shapes of the built-in drawings and of the items'
// figures, which the game then reads instead of parsing them.
using Wendra.Art;
using Wendra.Art.Svg;
using Wendra.LocalServer.Downloads;

if (args is not [var target])
{
    Console.Error.WriteLine("Usage: PackArchives <target folder>");
    return 1;
}

// Archives of drawings that have since changed would only lie there.
if (Directory.Exists(target))
    Directory.Delete(target, recursive: true);
Directory.CreateDirectory(target);
Parallel.ForEach(
    Archive.All,
    new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
    archive => archive.PackInto(target));
RecordedDrawings.Write(Path.Combine(target, RecordedDrawings.FolderName), ArtLibrary.RecordedPictures);
return 0;
