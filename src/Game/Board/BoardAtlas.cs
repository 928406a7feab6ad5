namespace Wendra.Game.Board;

/// <summary>The board scene's own pictures: the board's, the thread view's, and those of every screen.</summary>
public static class BoardAtlas
{
    public static string Main(string name) => $"Atlas/BBS/Main/{name}";

    public static string Reply(string name) => $"Atlas/BBS/Reply/{name}";

    public static string Common(string name) => $"Atlas/BBS/Common/{name}";
}
