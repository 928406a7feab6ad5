using Wendra.Protocol.Players;

namespace Wendra.Game.Title;

/// <summary>The call for the banners and share texts that a player gets on entering the game.</summary>
internal static class MyRoom
{
    public static MyRoomRequest Request => new(AppInfo.InviteVersion);

    public static void Read(MyRoomAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        UserData.Answers.SetMyRoom(answer);
    }
}
