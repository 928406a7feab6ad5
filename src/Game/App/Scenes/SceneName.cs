/*
 * Holds the keys under which SceneTable registers scenes and by which SceneChanges looks them up,
 * compares and loads them, so a scene's registration and every way into it must use the same
 * constant.
 */
namespace Wendra.Game.App.Scenes;

/// <summary>The names by which scenes are loaded.</summary>
public static class SceneName
{
    public const string Start = "Start";
    public const string Title = "Title";
    public const string UserEntry = "UserEntry";
    public const string MainFarm = "MainFarm";
    /// <summary>
    /// ChangeScene goes here instead of MainFarm while an unfitting farm ground remains;
    /// RefreshBase destroys that ground, then asks for MainFarm.
    /// </summary>
    public const string Refresh = "Refresh";
    public const string Friend = "Friend";
    public const string Tutorial = "Tutorial";
    public const string MarriageError = "MarriageError";
    public const string Shop = "Shop";
    public const string MyHome = "myHome";
    public const string Ranking = "Ranking";
    public const string Gacha = "Gacha";
    public const string Board = "BBS";
    public const string Notice = "Notice";
    public const string Interior = "Interior";
    public const string Living = "Living";
    public const string Photo = "Photo";
    public const string Help = "Help";
    public const string Quest = "Quest";
    public const string Debug = "Debug";
    public const string SandBox = "SandBox";
}
