/*
 * Draws every input from dice seeded by the caller, so that a failing case can be tried again from
 * its seed. Play picks one input a turn: typing into an open text entry, farm work while the farm
 * is awake, or else a move from the weighted table. Each input returns a few words for the trail,
 * which a failure report quotes. Work on the farm spans several turns, held together by the chosen
 * cell and by the action the farm says is under way.
 */
using Wendra.Game.Farm;
using Wendra.Game.Farm.Cells;

namespace Wendra.Tests.Faults;

/// <summary>
/// Taps, drags and types at random, impatiently, on a poor network, with a jumping clock and a server that now and
/// then refuses whatever comes next.
/// </summary>
internal sealed class RandomPlayer
{
    private const int RememberedInputs = 25;

    private static readonly string[] Words =
        ["みどり", "", " ", "a", "0", "-1", "99999999999", "運営", "'; --", "<b>&", "😀👨‍👩‍👧", new('あ', 300)];

    private static readonly TimeSpan[] Absences =
        [.. new[] { 1, 3, 10, 31, 180, 720, 1440, 14_400, 90_000 }.Select(minutes => TimeSpan.FromMinutes(minutes))];

    /// <summary>The codes by which calls refuse, and the one for a failure of any other kind.</summary>
    private static readonly int[] Refusals = [ResultCodes.Error, .. Enumerable.Range(1, 13)];

    private readonly TestGame _game;
    private readonly Random _dice;
    private readonly Func<string>[] _moves;

    /// <summary>On the farm, one input in so many is not farm work.</summary>
    private readonly int _restlessness;

    private readonly Queue<string> _trail = [];
    /// <summary>
    /// Taps by a button's first label, kept for the player's whole life, so that AnyButton can
    /// favour what was seldom chosen.
    /// </summary>
    private readonly Dictionary<string, int> _tapsByLabel = [];
    /// <summary>
    /// Set by Work while no action is under way, and tapped again by later turns while one is.
    /// </summary>
    private int _chosenCell;

    public RandomPlayer(TestGame game, int seed)
    {
        (this._game, _dice) = (game, new Random(seed));
        // Drawn once for each player: with 2 every other input on an awake farm is a move from the
        // table, with 20 only one in twenty. The dice must be set before this, as Pick throws
        // them.
        _restlessness = Pick([2, 6, 20]);
        var wayHome = new WayHome(game);
        (int Weight, Func<string> Move)[] table =
        [
            (400, TapButton),
            (60, () => Do("tap", AnyPoint(), game.TapAt)),
            (50, () => Do("drag from", AnyPoint(), from => game.Drag(from, AnyPoint(), _dice.Next(1, 9), Chance(2)))),
            (30, TapTwoAtOnce),
            (15, () => Do("hold", AnyButton().Point, at => game.HoldAt(at, 1.2))),
            (15, () => Do("wheel", _dice.Next(-4, 5), notches => game.Wheel(notches, AnyPoint()))),
            (100, () => Do("go", "home", _ => wayHome.Move())),
            (25, Wander),
            (8, () => Do("clock", Pick(Absences), game.Advance)),
            (4, () => Do("minimize", Pick(Absences), game.Minimize)),
            (6, () => Do("network", Pick(Enum.GetValues<WireFault>()), SpoilNext)),
            (4, () => Do("refuse with", Pick(Refusals), code => game.Server.Setup.RefuseNext("", code))),
            (1, () => Do("restart", Pick(Absences), game.Restart)),
        ];
        // Each move is repeated as often as its weight, so that an even Pick becomes a weighted
        // one: of 718 places TapButton holds 400 and restart a single one.
        _moves = [.. table.SelectMany(row => Enumerable.Repeat(row.Move, row.Weight))];
    }

    /// <summary>The last inputs, oldest first.</summary>
    public string Trail => string.Join(" > ", _trail);

    public void Play(int inputs)
    {
        for (var input = 0; input < inputs; input++)
        {
            // An open text entry is typed into half the time; otherwise the input falls through to
            // the farm or the table. The input runs before its words are queued, so one that
            // throws is not in the trail, which then ends with the input before it.
            _trail.Enqueue(
                TextEntry.Current is not null && Chance(2) ? Type()
                : WayHome.IsFarmAwake && !Chance(_restlessness) ? Work(_game.Farm)
                : Pick(_moves)());
            if (_trail.Count > RememberedInputs)
                _trail.Dequeue();

            // Mostly the next input comes while windows still slide.
            _game.Step(Chance(3) ? _dice.Next(8, 30) : _dice.Next(4));
            // With no button on show, the game is stepped up to ten times more; after that the
            // next input comes regardless.
            for (var waits = 0; waits < 10 && _game.Buttons().Count == 0; waits++)
                _game.Step(10);
        }

        // The caller heads home next, so the network faults set by SpoilNext must not outlast the
        // round.
        _game.Wire.Mend();
    }

    /// <summary>
    /// Words the input for the trail from its name and argument. The argument is drawn by the
    /// caller, so the table wraps each call in a lambda: otherwise one point or code would be drawn
    /// at construction and used for good.
    /// </summary>
    private static string Do<T>(string name, T what, Action<T> move)
    {
        move(what);
        return $"{name} {what}";
    }

    private string Type() => Do("type", Pick(Words), word =>
    {
        _game.Type(word, enter: false);
        // The entry is looked up again, as it may be gone once the word is typed. One time in four
        // the key is drawn from all of them, Enter included.
        TextEntry.Current?.Press(Chance(4) ? Pick(Enum.GetValues<EditKey>()) : EditKey.Enter);
    });

    /// <summary>Opens the menu, or takes one of its ways, so that every scene is reached often.</summary>
    private string Wander()
    {
        var buttons = _game.Buttons();
        var ways = buttons
            .Where(button => button.Labels.Any(label => label.StartsWith("btn_menu_", StringComparison.Ordinal)))
            .ToList();
        // Find gives a default value when no button matches, which the null Labels below stand
        // for.
        var menu = buttons.Find(button => button.Labels.Contains("メニュー"));
        if (ways.Count == 0)
            return menu.Labels is null ? TapButton() : Do("menu", menu.Point, _game.TapAt);
        var (point, labels) = Pick(ways);
        _game.TapAt(point);
        return labels[0];
    }

    /// <summary>
    /// The last argument is 1 to 3, as Next leaves out its upper bound.
    /// </summary>
    private void SpoilNext(WireFault fault) => _game.Wire.Fail("", fault, _dice.Next(1, 4));

    private string TapButton()
    {
        var (point, label) = AnyButton();
        _game.TapAt(point);
        return label;
    }

    /// <summary>Plain chance would hardly ever carry an action through.</summary>
    private string Work(MainFarmBase farm)
    {
        if (farm.Action.InActionClass == FarmObject.ClassId.None)
        {
            int[] taken =
            [
                .. UserData.Farm.PutCrop.Select(crop => crop.FieldId),
                .. UserData.Farm.PutAnimal.Select(pet => pet.FieldId),
            ];
            // One time in twenty the house; otherwise half the time a cell with a crop or an
            // animal, if there is one, and else any field, which may be a taken one too.
            _chosenCell = Chance(20) ? HouseObject.FirstFieldId
                : taken.Length > 0 && Chance(2) ? Pick(taken)
                : Pick(UserData.Farm.Field).FieldId;
            // An id past the end of the colliders gives null as well, and such a cell cannot be
            // aimed at.
            if (farm.Grid.FarmColliders.ElementAtOrDefault(_chosenCell) is null)
                return TapButton();
            _game.LookAt(_chosenCell);
            return TapChosenCell();
        }

        var ok = _game.Buttons().Find(button => button.Labels.Contains("OK"));
        // Of ten rolls two tap the chosen cell, two any cell, one swipes, three confirm and two
        // tap a button. With nothing counted yet or no OK on show, the three confirming rolls tap
        // a button too.
        return _dice.Next(10) switch
        {
            < 2 => TapChosenCell(),
            < 4 => Do("cell at", AnyCell(), _game.TapAt),
            < 5 => Do("swipe from", AnyCell(), from => _game.Drag(from, AnyCell(), _dice.Next(1, 5))),
            < 8 when farm.Action.ActionCount > 0 && ok.Labels is not null => Do("OK at", ok.Point, _game.TapAt),
            _ => TapButton(),
        };
    }

    private string TapChosenCell() => MainFarmBase.Current is null
        ? "nothing"
        : Do("cell", _chosenCell, cell => _game.TapAt(_game.CellPoint(cell)));

    /// <summary>The second tap is aimed before the first has had any effect.</summary>
    private string TapTwoAtOnce()
    {
        var first = AnyButton();
        // Half the time this is a double tap on one button.
        var second = Chance(2) ? first : AnyButton();
        foreach (var point in (Vector2[])[first.Point, second.Point])
        {
            _game.Stage.Touch.Press(point);
            _game.Stage.Touch.Release(point);
        }

        _game.Step(4);
        return $"{first.Label} with {second.Label}";
    }

    /// <summary>Of two buttons the less tapped wins, which leads further afield.</summary>
    private (Vector2 Point, string Label) AnyButton()
    {
        // Callers always get a point to tap, even on a screen without buttons.
        if (_game.Buttons() is not { Count: > 0 } buttons)
            return (AnyPoint(), "nothing");
        // With counts of 3 and 1 the second is taken; on a tie MinBy keeps the first.
        var (point, labels) = new[] { Pick(buttons), Pick(buttons) }
            .MinBy(button => _tapsByLabel.GetValueOrDefault(button.Labels[0]));
        // Counted when chosen, so a button that is held counts like one that is tapped.
        _tapsByLabel[labels[0]] = _tapsByLabel.GetValueOrDefault(labels[0]) + 1;
        return (point, labels[0]);
    }

    private Vector2 AnyCell()
    {
        var screen = Engine.Rect.Between(Vector2.Zero, _game.Stage.ScreenSize);
        var inView = UserData.Farm.Field
            .Select(land => _game.CellPoint(land.FieldId))
            .Where(screen.Contains)
            .ToList();
        // With the farm scrolled until no field is in view, any point on the screen will do.
        return inView.Count > 0 ? Pick(inView) : AnyPoint();
    }

    private Vector2 AnyPoint() => new Vector2(_dice.NextSingle(), _dice.NextSingle()) * _game.Stage.ScreenSize;

    /// <summary>
    /// True one time in so many: Chance(2) is an even throw, Chance(1) is always true.
    /// </summary>
    private bool Chance(int oneIn) => _dice.Next(oneIn) == 0;

    /// <summary>
    /// The choices must not be empty: Next(0) gives 0, and the index then throws.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> choices) => choices[_dice.Next(choices.Count)];
}
