using System.Numerics;
using Wendra.Engine.Typing;
using Wendra.Game.Farm;
using Wendra.Game.Farm.Cells;
using Wendra.Harness;

namespace Wendra.Tests.Faults;

/// <summary>Taps, drags and types at random, impatiently, on a poor network and with a jumping clock.</summary>
internal sealed class RandomPlayer
{
    private const int RememberedInputs = 25;

    private static readonly string[] Words =
        ["みどり", "", " ", "a", "0", "-1", "99999999999", "運営", "'; --", "<b>&", "😀👨‍👩‍👧", new('あ', 300)];

    private static readonly TimeSpan[] Absences =
        [.. new[] { 1, 3, 10, 31, 180, 720, 1440, 14_400, 90_000 }.Select(minutes => TimeSpan.FromMinutes(minutes))];

    private readonly TestGame game;
    private readonly Random dice;
    private readonly Func<string>[] moves;

    /// <summary>On the farm, one input in so many is not farm work.</summary>
    private readonly int restlessness;

    private readonly Queue<string> trail = [];
    private readonly Dictionary<string, int> tapsByLabel = [];
    private int chosenCell;

    public RandomPlayer(TestGame game, int seed)
    {
        (this.game, dice) = (game, new Random(seed));
        restlessness = Pick([2, 6, 20]);
        var wayHome = new WayHome(game);
        (int Weight, Func<string> Move)[] table =
        [
            (400, TapButton),
            (60, () => Do("tap", AnyPoint(), game.TapAt)),
            (50, () => Do("drag from", AnyPoint(), from => game.Drag(from, AnyPoint(), dice.Next(1, 9), Chance(2)))),
            (30, TapTwoAtOnce),
            (15, () => Do("hold", AnyButton().Point, at => game.HoldAt(at, 1.2))),
            (15, () => Do("wheel", dice.Next(-4, 5), notches => game.Wheel(notches, AnyPoint()))),
            (100, () => Do("go", "home", _ => wayHome.Move())),
            (25, Wander),
            (8, () => Do("clock", Pick(Absences), game.Advance)),
            (4, () => Do("minimize", Pick(Absences), game.Minimize)),
            (6, () => Do("network", Pick(Enum.GetValues<WireFault>()), SpoilNext)),
            (1, () => Do("restart", Pick(Absences), game.Restart)),
        ];
        moves = [.. table.SelectMany(row => Enumerable.Repeat(row.Move, row.Weight))];
    }

    /// <summary>The last inputs, oldest first.</summary>
    public string Trail => string.Join(" > ", trail);

    public void Play(int inputs)
    {
        for (var input = 0; input < inputs; input++)
        {
            trail.Enqueue(
                TextEntry.Current is not null && Chance(2) ? Type()
                : WayHome.IsFarmAwake && !Chance(restlessness) ? Work(game.Farm)
                : Pick(moves)());
            if (trail.Count > RememberedInputs)
                trail.Dequeue();

            // Mostly the next input comes while windows still slide.
            game.Step(Chance(3) ? dice.Next(8, 30) : dice.Next(4));
            for (var waits = 0; waits < 10 && game.Buttons().Count == 0; waits++)
                game.Step(10);
        }

        game.Wire.Mend();
    }

    private static string Do<T>(string name, T what, Action<T> move)
    {
        move(what);
        return $"{name} {what}";
    }

    private string Type() => Do("type", Pick(Words), word =>
    {
        game.Type(word, enter: false);
        TextEntry.Current?.Press(Chance(4) ? Pick(Enum.GetValues<EditKey>()) : EditKey.Enter);
    });

    /// <summary>Opens the menu, or takes one of its ways, so that every scene is reached often.</summary>
    private string Wander()
    {
        var buttons = game.Buttons();
        var ways = buttons
            .Where(button => button.Labels.Any(label => label.StartsWith("btn_menu_", StringComparison.Ordinal)))
            .ToList();
        var menu = buttons.Find(button => button.Labels.Contains("メニュー"));
        if (ways.Count == 0)
            return menu.Labels is null ? TapButton() : Do("menu", menu.Point, game.TapAt);
        var (point, labels) = Pick(ways);
        game.TapAt(point);
        return labels[0];
    }

    private void SpoilNext(WireFault fault) => game.Wire.Fail("", fault, dice.Next(1, 4));

    private string TapButton()
    {
        var (point, label) = AnyButton();
        game.TapAt(point);
        return label;
    }

    /// <summary>Plain chance would hardly ever carry an action through.</summary>
    private string Work(MainFarmBase farm)
    {
        if (farm.Action.inActionClass == FarmObject.ClassId.NONE)
        {
            int[] taken =
            [
                .. UserData.m_putCrop.Select(crop => crop.fieldId),
                .. UserData.m_put_animal.Select(pet => pet.fieldId),
            ];
            chosenCell = Chance(20) ? HouseObject.FirstFieldId
                : taken.Length > 0 && Chance(2) ? Pick(taken)
                : Pick(UserData.m_field).fieldId;
            if (farm.Grid.farmColliders.ElementAtOrDefault(chosenCell) is null)
                return TapButton();
            game.LookAt(chosenCell);
            return TapChosenCell();
        }

        var ok = game.Buttons().Find(button => button.Labels.Contains("OK"));
        return dice.Next(10) switch
        {
            < 2 => TapChosenCell(),
            < 4 => Do("cell at", AnyCell(), game.TapAt),
            < 5 => Do("swipe from", AnyCell(), from => game.Drag(from, AnyCell(), dice.Next(1, 5))),
            < 8 when farm.Action.actionCount > 0 && ok.Labels is not null => Do("OK at", ok.Point, game.TapAt),
            _ => TapButton(),
        };
    }

    private string TapChosenCell() => MainFarmBase.Current is null
        ? "nothing"
        : Do("cell", chosenCell, cell => game.TapAt(game.CellPoint(cell)));

    /// <summary>The second tap is aimed before the first has had any effect.</summary>
    private string TapTwoAtOnce()
    {
        var first = AnyButton();
        var second = Chance(2) ? first : AnyButton();
        foreach (var point in (Vector2[])[first.Point, second.Point])
        {
            game.Stage.Touch.Press(point);
            game.Stage.Touch.Release(point);
        }

        game.Step(4);
        return $"{first.Label} with {second.Label}";
    }

    /// <summary>Of two buttons the less tapped wins, which leads further afield.</summary>
    private (Vector2 Point, string Label) AnyButton()
    {
        if (game.Buttons() is not { Count: > 0 } buttons)
            return (AnyPoint(), "nothing");
        var (point, labels) = new[] { Pick(buttons), Pick(buttons) }
            .MinBy(button => tapsByLabel.GetValueOrDefault(button.Labels[0]));
        tapsByLabel[labels[0]] = tapsByLabel.GetValueOrDefault(labels[0]) + 1;
        return (point, labels[0]);
    }

    private Vector2 AnyCell()
    {
        var screen = Engine.Rect.Between(Vector2.Zero, game.Stage.ScreenSize);
        var inView = UserData.m_field
            .Select(land => game.CellPoint(land.fieldId))
            .Where(screen.Contains)
            .ToList();
        return inView.Count > 0 ? Pick(inView) : AnyPoint();
    }

    private Vector2 AnyPoint() => new Vector2(dice.NextSingle(), dice.NextSingle()) * game.Stage.ScreenSize;

    private bool Chance(int oneIn) => dice.Next(oneIn) == 0;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
