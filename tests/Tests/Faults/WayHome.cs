using Wendra.Game.Farm;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Tutorial;
using Wendra.Tests.Journeys.Tutorial;

namespace Wendra.Tests.Faults;

/// <summary>Gets from any screen to the player's own farm, past the tutorial, by taps alone.</summary>
internal sealed class WayHome(TestGame game)
{
    private const int MostMoves = 600;
    private const double PauseSeconds = 0.7;
    private const float ClosestToWorkAt = 100;
    private const int ZoomOutNotches = 10;

    private static readonly string[] Onward =
        ["はい", "OK", "閉じる", "戻る", "startRange", "次へ", "parts_024", "男性", "parts_156_0"];

    private static readonly string[] Back =
    [
        "キャンセル", "いいえ", "了解", "OK", "マイ牧場", "牧場", "閉じる", "戻る", "あとで", "牧場へ", "はい", "メニュー",
    ];

    private readonly Random _dice = new(0);
    private readonly ArrowFollower _tutorial = new(game);

    public static bool IsFarmAwake =>
        MainFarmBase.Current is { TouchChecker.Enable: true } farm && farm.IsPhase(FarmPhase.Wait);

    private bool IsFarmIdle => IsFarmAwake && game.Farm.Action.InActionClass == FarmObject.ClassId.None;

    private bool IsHome =>
        IsFarmIdle
        && game.Farm.Kind.Type == FarmType.Single
        && !UserData.User.InTutorial
        && !Shell.Loading.IsLoadMaskShown
        && game.Buttons().Exists(button => button.Labels.Contains("ショップ"));

    /// <summary>Arrives, and proves the farm to be alive: a cell opens its menu.</summary>
    public void Go()
    {
        for (var moves = 0; !HasArrived(); moves++)
        {
            if (moves == MostMoves)
                throw game.Failure($"No way leads home in step {ArrowFollower.Step}. Buttons: {Describe()}");
            Move();
        }

        game.TapCell(HouseObject.FirstFieldId);
        game.Tap("戻る");
        game.WaitForFarm();
    }

    /// <summary>Mostly takes the likeliest way out, and now and then another, in case that leads in a circle.</summary>
    public void Move()
    {
        var buttons = game.Buttons();
        var exits = (game.Scene is SceneName.Title or SceneName.UserEntry ? Onward : Back)
            .SelectMany(label => buttons.Where(button => button.Labels.Contains(label)))
            .ToList();
        var strays = _dice.Next(5) == 0;
        if (TextEntry.Current is not null)
            game.Type($"たび{_dice.Next(1000)}");
        else if (_tutorial.IsPrompted && _dice.Next(10) > 0)
            FollowArrow();
        else if (exits.Count > 0)
            game.TapAt(exits[strays ? _dice.Next(exits.Count) : 0].Point);
        else if (strays && buttons.Count > 0)
            game.TapAt(buttons[_dice.Next(buttons.Count)].Point);
    }

    private void FollowArrow()
    {
        // The farm may have been dragged or zoomed until the arrow's way is out of sight.
        if (IsFarmIdle)
        {
            if (game.Stage.Camera.Size < ClosestToWorkAt)
                game.Wheel(-ZoomOutNotches);
            game.LookAt(TutorialCells.Fields[2]);
        }

        if (_tutorial.IsPrompted)
            _tutorial.Move();
    }

    private bool HasArrived()
    {
        var wasHome = IsHome;
        game.Play(PauseSeconds);
        if (wasHome || !IsHome)
            return wasHome && IsHome;
        game.Play(PauseSeconds);
        return IsHome;
    }

    private string Describe() => string.Join(" | ", game.Buttons().Select(button => button.Labels[0]));
}
