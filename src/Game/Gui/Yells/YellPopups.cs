using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Gui.Yells;

/// <summary>A yell as the screen that offers it knows it.</summary>
/// <param name="Contest">The contest as the player sees it; a refill writes the new count of yells into it.</param>
/// <param name="TargetIndex">Who the server credits: a user id, or a couple's index in a couple contest.</param>
/// <param name="Owners">Who receives it, in the order shown: one player, or a couple with the wife first.</param>
public sealed record YellAim(FarmContestInfo Contest, int TargetIndex, IReadOnlyList<OtherUser> Owners)
{
    public bool IsCouple => Owners.Count > 1;
}

/// <summary>What a scene does around its yell pop-ups.</summary>
/// <param name="LevelUpPopup">Where a yell that raised the marriage level is told of, before its result.</param>
public sealed record YellHost(MarriageLevelUpPopup? LevelUpPopup)
{
    /// <summary>Runs when the error window of a refused yell or refill has closed and the pop-ups have gone.</summary>
    public Action AfterRefusal { get; init; } = () => { };

    /// <summary>Runs when the result of a yell has been closed.</summary>
    public Action AfterReport { get; init; } = () => { };

    /// <summary>Where the windows stand; null keeps each one's own depth.</summary>
    public float? Depth { get; init; }

    /// <summary>The status bar's buttons go while a pop-up is shown.</summary>
    public bool HidesStatusButtons { get; init; }
}

/// <summary>
/// The pop-ups of the contests' yells, as one scene holds them: the confirmation, the result for one receiver or a
/// couple, the refill, the beginner's notice and the flourish. Each is made, hidden, when it is first asked for.
/// </summary>
public sealed class YellPopups(SceneObject parent, YellHost host)
{
    private YellConfirm? _confirm;
    private YellResult? _result;
    private YellResultCouple? _resultCouple;
    private YellRecover? _recover;
    private YellLevelNotice? _levelNotice;
    private ContestVoteEffect? _effect;

    public YellHost Host { get; } = host;

    public YellConfirm Confirm => Made(ref _confirm, () => new YellConfirm(this));
    public YellResult Result => Made(ref _result, () => new YellResult(this));
    public YellResultCouple ResultCouple => Made(ref _resultCouple, () => new YellResultCouple(this));
    public YellRecover Recover => Made(ref _recover, () => new YellRecover(this));
    public YellLevelNotice LevelNotice => Made(ref _levelNotice, () => new YellLevelNotice(this));
    public ContestVoteEffect Effect => Made(ref _effect, () => new ContestVoteEffect());

    /// <summary>Whether the player's level allows yells.</summary>
    public static bool MayYell => Player.Level >= ServerRules.PlayerBeginnerLevel;

    /// <summary>Whether the pop-ups still stand in the scene that made them.</summary>
    public bool IsAlive => parent.Exists();

    /// <summary>The result that fits the receivers.</summary>
    public YellResult ResultFor(YellAim aim) => aim.IsCouple ? ResultCouple : Result;

    /// <summary>Takes down whichever result is up, as a refusal does.</summary>
    public void HideResults()
    {
        _result?.Hide();
        _resultCouple?.Hide();
    }

    /// <summary>
    /// Once the error window of a refused yell or refill has closed: takes down the asking pop-up and any result, and
    /// hands back to the scene.
    /// </summary>
    public void AfterRefusal(SlidePopup asking)
    {
        HideResults();
        asking.Hide();
        Host.AfterRefusal();
    }

    /// <summary>Puts every pop-up away, as at the end of the scene.</summary>
    public void Close()
    {
        GuiScreen?[] made = [_confirm, _result, _resultCouple, _recover, _levelNotice, _effect];
        foreach (var screen in made)
            screen?.SetActive(false);
    }

    private T Made<T>(ref T? screen, Func<T> make) where T : GuiScreen =>
        screen ??= GuiScreen.Instantiate(parent, make());
}
