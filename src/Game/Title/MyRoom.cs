namespace Wendra.Game.Title;

/// <summary>The call for the banners and share texts that a player gets on entering the game.</summary>
internal static class MyRoom
{
    public static Dictionary<string, object> Parameters => new() { ["invit"] = AppDefine.APP_INVIT_VERSION };

    public static void Read(JsonObject answer)
    {
        Shell.LoadAndServerObjActive(false);
        UserData.SetApiUserMyroom(answer.ToJsonString());
    }
}
