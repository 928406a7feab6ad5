using Wendra.Art.Avatars;
using Wendra.Engine.Drawing;

namespace Wendra.LocalServer.Players;

/// <summary>Serves each user's avatar as they are dressed now, such as "avatar/s/12.png".</summary>
internal static class Portraits
{
    private const string Extension = ".png";
    private const float Density = 2;

    [Get("avatar/s/")]
    private static ServedFile? Face(string name, Database database) => Serve(name, database, AvatarPortrait.Face);

    [Get("avatar/l/")]
    private static ServedFile? Figure(string name, Database database) => Serve(name, database, AvatarPortrait.Figure);

    private static ServedFile? Serve(string name, Database database, Func<AvatarOutfit, Texture> portray)
    {
        if (!name.EndsWith(Extension, StringComparison.Ordinal)
            || !int.TryParse(name[..^Extension.Length], CultureInfo.InvariantCulture, out var id)
            || database.Transact(world => world.FindPlayer(id)?.Wear) is not { } wear)
        {
            return null;
        }

        var parts = wear.Select(Masters.Avatars.Find).OfType<AvatarRow>().Select(row => row.ToPart());
        return ServedFile.Png(Png.Encode(portray(new AvatarOutfit([.. parts])), Density));
    }
}
