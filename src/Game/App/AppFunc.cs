namespace Wendra.Game.App;

/// <summary>The way from any screen to the stores of the run.</summary>
public static class AppFunc
{
    public static AppGameData getGameData() => RunScope.Shared<AppGameData>();

    public static AppUserData getUserData() => RunScope.Shared<AppUserData>();
}
