using System.Collections.Concurrent;
using Wendra.Art.Avatars;
using Wendra.Engine.Drawing;

namespace Wendra.LocalServer.Players;

/// <summary>Serves each user's avatar as they are dressed now, such as "avatar/s/12.png".</summary>
/// <remarks>
/// Lists show the same faces again and again, and many players wear the same clothes, so each picture is painted once
/// for its outfit and kept, up to a bound. Only the clothes are read, so that a list's hundreds of faces write nothing
/// and wait for no disk while the calls go on: the HP of their wearers is counted when they play. They are read as
/// a call reads, beside the writer: read in its turn, a list's faces each waited on a thread of the server for
/// whatever held it, such as a residents' move of seconds, and the calls that came meanwhile waited for a thread.
/// </remarks>
internal static class Portraits
{
    private const string Extension = ".png";
    private const float Density = 2;
    private const int MostKept = 512;

    /// <summary>The kind of transaction that reads a portrait's clothes, which the database tells apart.</summary>
    private const string Reading = "avatar.portrait";

    private static readonly ConcurrentDictionary<(string Size, string Wear), byte[]> Painted = new();

    [Get("avatar/s/")]
    private static Task<ServedFile?> Face(string name, Database database) =>
        Serve("s", name, database, AvatarPortrait.Face);

    [Get("avatar/l/")]
    private static Task<ServedFile?> Figure(string name, Database database) =>
        Serve("l", name, database, AvatarPortrait.Figure);

    private static async Task<ServedFile?> Serve(
        string size, string name, Database database, Func<AvatarOutfit, Texture> portray)
    {
        if (!name.EndsWith(Extension, StringComparison.Ordinal)
            || !int.TryParse(name[..^Extension.Length], CultureInfo.InvariantCulture, out var id)
            || await database.TransactAsync(Reading, world => world.Db.Find<Player>(id)?.Wear) is not { } wear)
        {
            return null;
        }

        var key = (size, string.Join(',', wear));
        if (!Painted.TryGetValue(key, out var png))
        {
            var parts = wear.Select(Masters.Avatars.Find).OfType<AvatarRow>().Select(row => row.ToPart());
            png = Png.Encode(portray(new AvatarOutfit([.. parts])), Density);
            if (Painted.Count >= MostKept)
                Painted.Clear();
            Painted[key] = png;
        }

        return ServedFile.Png(png);
    }
}
