namespace Wendra.Game.Data;

/// <summary>The way to the stores of the run. Every file of the game imports it, so no class needs its own.</summary>
public static class AppFunc
{
    public static AppGameData GameData => RunScope.Shared<AppGameData>();

    public static AppUserData UserData => RunScope.Shared<AppUserData>();

    /// <summary>The status of the player at this device.</summary>
    public static UserStatus Player => UserData.User;
}
