namespace Wendra.Game.Board;

/// <summary>The board scene's own pictures: the board's, the thread view's, and those of every screen.</summary>
public static class BoardAtlas
{
    public const string BoardWindow = "Atlas/BBS/Main/window_006";
    public const string BoardPlate = "Atlas/BBS/Main/parts_143_0";
    public const string ThreadPlate = "Atlas/BBS/Reply/parts_143_0";
    public const string ReplyTime = "Atlas/BBS/Reply/wnd_chat_003";
    public const string OwnCouple = "Atlas/BBS/Common/icon_010";
    public const string OtherCouple = "Atlas/BBS/Common/icon_011";
}
