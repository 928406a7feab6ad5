namespace Wendra.Game.App;

/// <summary>The way to the application object. Every file of the game imports it, so no class needs its own.</summary>
public static class AppShell
{
    public static AppManager Shell => AppManager.Current;
}
