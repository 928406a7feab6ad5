namespace Wendra.Game.App.Scenes;

// The one way from scene to scene, and the busy indicator.
public static class SceneChanges
{
    private const int SceneLogWidth = 80;

    private static readonly string ChangeSceneLine = "---- change scene ".PadRight(SceneLogWidth, '-');

    /// <summary>The scenes that stay shut during the farm tutorial, with the name that the refusal shows.</summary>
    private static readonly Dictionary<string, string> LockedScenes = new()
    {
        [SceneName.Friend] = CommonTexts.SceneNameFriend,
        [SceneName.Ranking] = CommonTexts.SceneNameRanking,
        [SceneName.Board] = CommonTexts.SceneNameBoard,
        [SceneName.Interior] = CommonTexts.SceneNameInterior,
    };

    /// <summary>Leaves for a scene, whose own screens take the loading overlay down again.</summary>
    /// <param name="waitsForMask">Whether the farm, entered behind its mask, starts once the mask has faded in.</param>
    public static void ChangeScene(string nextSceneName, bool showsLoading = true, bool waitsForMask = true)
    {
        DebugLog.Info(ChangeSceneLine);
        var scenes = Shell.Stage.Scenes;
        var current = scenes.ActiveName;
        var target = RedirectForTutorials(nextSceneName);
        if (!scenes.Has(target))
        {
            // A name from nowhere leaves the player where they are, free to go on; the caller may already have put
            // the scenery away for the next scene.
            DebugLog.Warning($"no scene is called {target}");
            Shell.FarmHandOver.ShowFarmScenery(current == SceneName.MainFarm);
            Shell.Loading.HideLoading();
            return;
        }

        DebugLog.Info("loading");
        if (showsLoading)
            Shell.Loading.LoadAndServerObjectActive(true);
        if (Shell.Screen.IsPortrait)
            Shell.Screen.ResetChangeOrientation(DisplayOrientation.Landscape, portraitGuiScale: false);

        var isBehindFarmMask = target == SceneName.MainFarm && current != SceneName.Refresh;
        if (isBehindFarmMask)
        {
            Shell.FarmHandOver.ChangeSceneFarmBackgroundIsActive(target);
            DebugLog.Info($"farmBackGround : {Shell.FarmHandOver.FarmBackground?.Name}");
            if (Shell.FarmHandOver.UnfittingFarmGround is not null)
                target = SceneName.Refresh;
        }

        DebugLog.Info($"{new string('-', SceneLogWidth)}\n{current}--->{target}");
        if (target == SceneName.MainFarm)
            Shell.Loading.ViewTips();
        Shell.HideWindow();
        if (current != SceneName.Refresh)
            GameData.Navigation.PrevSceneName = current;

        var load = scenes.Load(target);
        if (isBehindFarmMask && waitsForMask && target != current)
            Shell.StartRoutine(Shell.FarmHandOver.LoadSceneAndWait(load));
    }

    /// <summary>Starts or stops the turning of the loading circle.</summary>
    public static void LoadScreenIndicator(bool isActive) =>
        RunScope.Find<AppManager>()?.Loading.IsLoading = isActive;

    /// <summary>Whether a social tutorial is still open.</summary>
    public static bool CheckMarriageTutorialTask() => GameData.Tutorial.TutorialKinds
        .Exists(kind => kind is >= TutorialKind.FriendEntry and <= TutorialKind.Present);

    /// <summary>Whether a restriction still holds: its bit is set once it has been lifted.</summary>
    public static bool CheckRestriction(int restriction, int id) => (restriction & id) == 0;

    private static string RedirectForTutorials(string target)
    {
        if (target == SceneName.Friend && CheckMarriageTutorialTask())
            return SceneName.Tutorial;
        if (!LockedScenes.TryGetValue(target, out var feature) || !Player.InTutorial)
            return target;
        GameData.Navigation.ErrorSceneName = feature;
        return SceneName.MarriageError;
    }
}
