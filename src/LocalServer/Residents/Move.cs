namespace Wendra.LocalServer.Residents;

/// <summary>One move as it is made: the world at its moment, and its dice.</summary>
public sealed class Move
{
    private readonly int _seed;

    private List<Player>? _residents;

    private Dictionary<int, HashSet<long>>? _residentsFriends;

    internal Move(World world, int seed, Random dice)
    {
        World = world;
        _seed = seed;
        Dice = dice;
    }

    /// <summary>The world as it stood when the move was due, so that what it stamps bears that time.</summary>
    public World World { get; }

    public DateTimeOffset At => World.Now;

    /// <summary>The same numbers whenever this move is made again, after a rollback or on another server run.</summary>
    public Random Dice { get; }

    /// <summary>Every resident, in the order of their ids, read once for the move: nobody moves in meanwhile.</summary>
    public IReadOnlyList<Player> Residents => _residents ??= Village.Residents(World);

    /// <summary>
    /// The residents who are friends of the player, in the order of their ids, as the friendships stood when the move
    /// first asked: a move that asks makes and ends no friendship. The ids of each resident's friends are asked for
    /// once in the move: a move made for every player would otherwise ask again for each player, and go through every
    /// friendship that the transaction holds before each question.
    /// </summary>
    public List<Player> ResidentFriendsOf(Player player)
    {
        _residentsFriends ??= Residents.ToDictionary(resident => resident.Id, resident => World.Db.Numbers($"""
            SELECT higher_id, 0 FROM friendships WHERE lower_id = {resident.Id}
            UNION SELECT lower_id, 0 FROM friendships WHERE higher_id = {resident.Id}
            """).Keys.ToHashSet());
        return [.. Residents.Where(resident => _residentsFriends[resident.Id].Contains(player.Id))];
    }

    /// <summary>The players who are no residents and have finished the tutorial, in the order of their ids.</summary>
    public IReadOnlyList<Player> Players => Village.Players(World);

    /// <summary>
    /// Takes the players' turns one after another, and lets go of what each turn read or added once it is done: a
    /// village's turns would otherwise pile up in the transaction, and each question of a later turn would go through
    /// them all. A row let go is read again as another object, so a turn holds on to none but players.
    /// </summary>
    public void InTurns(IEnumerable<Player> players, Action<Player> turn)
    {
        foreach (var player in players)
        {
            var mark = World.Mark;
            turn(player);
            World.LetGoSince(mark);
        }
    }

    /// <summary>Those of <see cref="Players"/> who also meet the condition, in the same order.</summary>
    public IReadOnlyList<Player> PlayersWhere(FormattableString condition) => Village.Players(World, condition);

    /// <summary>
    /// Those of <see cref="Players"/> who are married: only they can have a resident spouse, and the others are not
    /// read.
    /// </summary>
    public IReadOnlyList<Player> MarriedPlayers => PlayersWhere($"couple_idx <> {Player.NoCouple}");

    /// <summary>Dice for one thing that the move decides, such as how long a resident waits to answer.</summary>
    public Random DiceFor(params object[] about) => SeededRandom.Of([_seed, .. about]);

    /// <summary>
    /// The dice of one thing that waits a while from <paramref name="since"/>, within the wait's bounds, when that
    /// wait is over by now; null while it lasts.
    /// </summary>
    public Random? AfterWait(DateTimeOffset since, Delay wait, params object[] about)
    {
        var dice = DiceFor([since, .. about]);
        return WaitEnd(since, wait, dice) <= At ? dice : null;
    }

    /// <summary>The moment at which <see cref="AfterWait"/> finds the wait over, whenever it is asked.</summary>
    public DateTimeOffset WaitEnds(DateTimeOffset since, Delay wait, params object[] about) =>
        WaitEnd(since, wait, DiceFor([since, .. about]));

    private static DateTimeOffset WaitEnd(DateTimeOffset since, Delay wait, Random dice) => since + wait.Shortest
        + TimeSpan.FromMinutes(dice.Next((int)(wait.Longest - wait.Shortest).TotalMinutes + 1));

    /// <summary>
    /// A resident answers what a player asked of them, as a player would: yes unless they refuse, and no where the
    /// rules turn the yes down, such as a full friend list. <paramref name="answer"/> gives the rules' result code.
    /// </summary>
    public void Answer(Player resident, bool refuse, Func<bool, int> answer)
    {
        if (refuse || answer(true) != 0)
            answer(false);
        resident.LastLoginAt = At;
    }

    /// <summary>One of them at the roll of the dice, or null when there is none.</summary>
    public T? Pick<T>(IReadOnlyList<T> choices) where T : class =>
        choices.Count == 0 ? null : choices[Dice.Next(choices.Count)];

    /// <summary>True with the chance <paramref name="percent"/> in a hundred.</summary>
    public bool Chance(int percent) => Dice.Next(100) < percent;
}
