using Wendra.Game.App.Effects;
using Wendra.Game.App.Loading;

namespace Wendra.Game.App;

/// <summary>
/// The farm's scenery, kept from visit to visit, and the picture that hides the farm while it is built: what one farm
/// hands over to the next. The shell owns it, and takes the mask's steps at every frame.
/// </summary>
public sealed class FarmHandOver(AppManager shell)
{
    public const string FarmGroundName = "bg_00_a00_000(Clone)";
    public const string CoupleFarmGroundName = "cupbg_00_a00_000(Clone)";

    private const int LongestFarmMaskWait = 30;

    /// <summary>The farm scene makes these when they are missing. The ground's name tells its kind.</summary>
    public SceneObject? FarmBackground { get; set; }
    public SceneObject? FarmSkyBackground { get; set; }
    public SceneObject? FarmSkyEffect { get; set; }

    public TransitionImage TransitionImage => field ??= new TransitionImage(shell.Gui);

    /// <summary>The kept ground, when the chosen farm needs the other kind.</summary>
    public SceneObject? UnfittingFarmGround => GameData.Navigation.SelectFarmType switch
    {
        _ when !FarmBackground.Exists() => null,
        FarmType.Couple when FarmBackground.Name != CoupleFarmGroundName => FarmBackground,
        FarmType.Single or FarmType.Resort or FarmType.Friend when FarmBackground.Name != FarmGroundName =>
            FarmBackground,
        _ => null,
    };

    public bool IsFarmMaskFading => TransitionImage.Fade?.Alpha < 1;

    /// <summary>
    /// Whether the mask stands over the whole farm in full strength in the frame to come. A fade starts at full
    /// strength, and the shell's own update, which comes before the scene's in every frame, takes its steps.
    /// </summary>
    public bool IsFarmHidden => TransitionImage is { Image.ActiveSelf: true, Fade: { } fade } && fade.Alpha >= 1;

    /// <summary>Whether the mask is on its way over the farm or stands over it, and not on its way out.</summary>
    public bool IsFarmMaskCovering =>
        TransitionImage is { Image.ActiveSelf: true, Fade.Direction: not FadeDirection.Out };

    /// <summary>Fades the picture in over the screen, or out again.</summary>
    public void IsActiveFarmMask(bool isActive)
    {
        // A mask that is on its way out must be turned round, or the next farm would be built in full view.
        if (isActive == IsFarmMaskCovering)
            return;
        if (isActive)
            TransitionImage.ShowImage();
        TransitionImage.Fade?.Ready(isActive, Fade.DefaultFrame);
    }

    /// <summary>Shows the farm's scenery and mask when the farm is the next scene, and hides them otherwise.</summary>
    public void ChangeSceneFarmBackgroundIsActive(string sceneName)
    {
        var isFarm = sceneName == SceneName.MainFarm;
        IsActiveFarmMask(isFarm);
        ShowFarmScenery(isFarm);

        // Another scene's camera is not the farm's: until the farm sets its view, the scenery would show from afar.
        if (isFarm && shell.Stage.Scenes.ActiveName != SceneName.MainFarm)
            VeilFarmScenery(hidden: true, isViewSet: false);
    }

    public void ShowFarmScenery(bool shown)
    {
        FarmBackground?.SetActive(shown);
        FarmSkyBackground?.SetActive(shown);
        FarmSkyEffect?.SetActive(shown);
    }

    /// <summary>
    /// Keeps the scenery out of the frame while the mask hides the farm: unseen until the farm's view is set, as it
    /// would be painted for the camera that every scene starts with, and then only foreseen, at the farm's view. Where
    /// the mask lets the farm through before its view is set, the scenery shows only if the camera looks at its ground.
    /// The farm calls it at every frame.
    /// </summary>
    public void VeilFarmScenery(bool hidden, bool isViewSet, bool isGroundInView = false)
    {
        foreach (var part in (ReadOnlySpan<SceneObject?>)[FarmBackground, FarmSkyBackground, FarmSkyEffect])
        {
            if (part is null)
                continue;
            part.Unseen = !isViewSet && (hidden || !isGroundInView);
            part.Veiled = hidden && isViewSet;
        }
    }

    /// <summary>Holds a scene back until the farm mask covers the screen, for a second at most.</summary>
    public IEnumerator<Wait> LoadSceneAndWait(SceneLoad ope)
    {
        ope.AllowActivation = false;
        for (var frames = 0; IsFarmMaskFading && frames < LongestFarmMaskWait; frames++)
            yield return Wait.Frame;
        ope.AllowActivation = true;
    }

    /// <summary>Takes the mask's step of the frame. The shell calls it before the scene's update.</summary>
    public void FarmMaskFeed()
    {
        if (TransitionImage.Fade?.UpdateCore() == true)
            TransitionImage.RemoveImage();
        TransitionImage.KeepNextPainted();
    }
}

/// <summary>A farm's view as the player left it: the farm's kind and owner, and where the camera stood.</summary>
public readonly record struct LeftFarmView(FarmType Type, int Owner, Vector2 Position, float Size);
