using System.Text.Json.Serialization.Metadata;
using Wendra.LocalServer.Accounts;
using Wendra.Protocol.Common;
using Wendra.Protocol.Farms;
using Wendra.Protocol;

namespace Wendra.LocalServer.Calls;

/// <summary>One call being answered: its parameters, its caller, its transaction and the answer so far.</summary>
public sealed class Call
{
    private Account? _account;
    private long _gainedExp;
    private long _gainedMarriageExp;
    private List<PooledJson>? _lent;
    private Dictionary<Type, object>? _kept;

    internal Call(World world, Parameters parameters, Account? account)
    {
        World = world;
        Params = parameters;
        this._account = account;
    }

    public World World { get; }

    public Parameters Params { get; }

    /// <summary>The request record that the call's handler was given; null for a call of the old path.</summary>
    public object? Request { get; internal set; }

    public Db Db => World.Db;

    /// <summary>How the caller sent the call; <see cref="Sending.None"/> for a page or a rehearsal, which tell nothing.
    /// </summary>
    internal Sending Sending { get; init; } = Sending.None;

    public DateTimeOffset Now => World.Now;

    public Account Account => _account switch
    {
        null => throw new RefusalException(ResultCodes.SessionOver),
        { IsTakenOver: true } => throw new RefusalException(ResultCodes.TakenOver),
        _ => _account,
    };

    public Player Player => FindPlayer() ?? throw new RefusalException(ResultCodes.NotRegistered);

    /// <summary>Another user, named by a request record; an unknown one refuses with the given code.</summary>
    public Player Other(int userId, int unknown = ResultCodes.Error) =>
        World.FindPlayer(userId) ?? throw new RefusalException(unknown);

    /// <summary>The user a request names, or the caller where it names none; an unknown user refuses.</summary>
    public Player OtherOrCaller(int? userId, int unknown) => userId is { } id ? Other(id, unknown) : Player;

    public Inventory Inventory => World.InventoryOf(Player);

    /// <summary>
    /// Applies a rule of the caller towards another user, such as a friend request, and refuses with the rule's code
    /// unless it succeeded.
    /// </summary>
    public CallAnswer Settle(int userId, Func<World, Player, Player, int> rule)
    {
        RefusalException.IfFailed(rule(World, Player, Other(userId)));
        return new CallAnswer();
    }

    /// <summary>
    /// What a reaction works out once for the whole call and keeps for the rest of it, such as the quest log that every
    /// cell of a farm batch adds to: made by <paramref name="make"/> at the first asking, one of each type.
    /// </summary>
    public T Kept<T>(Func<Call, T> make) where T : class
    {
        _kept ??= [];
        if (_kept.TryGetValue(typeof(T), out var kept))
            return (T)kept;
        var made = make(this);
        _kept[typeof(T)] = made;
        return made;
    }

    internal JsonObject Body { get; } = new() { ["res_code"] = ResultCodes.Success };

    internal string? NewCookie { get; private set; }

    /// <summary>
    /// Adds the members of a record of the contract to the answer, as a feature adds its news to another call's:
    /// <c>call.Reply(new ChatNews { NewChat = true })</c>. Objects already in the answer are merged.
    /// </summary>
    /// <exception cref="NotSupportedException">The record has no writer among the wire's.</exception>
    public void Reply(CallAnswer section) => ReplyLent(section, WireContext.Wire.GetTypeInfo(section.GetType())
        ?? throw new NotSupportedException($"{section.GetType().Name} is not written on the wire."));

    /// <summary>Adds an answer record to the answer, written into a lent buffer as <see cref="ReplyJson(PooledJson)"/>
    /// takes it: an answer of hundreds of rows makes no array of its size.</summary>
    internal void ReplyLent(object record, JsonTypeInfo info)
    {
        var written = new PooledJson();
        try
        {
            Wire.WriteInto(written, record, info);
        }
        catch
        {
            written.Dispose();
            throw;
        }

        ReplyJson(written);
    }

    /// <summary>Adds a written answer record to the answer.</summary>
    internal void ReplyJson(ReadOnlyMemory<byte> json) => Wire.MergeJson(Body, json);

    /// <summary>
    /// Adds an answer record written into a lent buffer, which the answer's members point into until the whole answer
    /// has been written and <see cref="ReturnLent"/> gives it back.
    /// </summary>
    internal void ReplyJson(PooledJson json)
    {
        (_lent ??= []).Add(json);
        ReplyJson(json.Written);
    }

    /// <summary>Gives back the buffers of what <see cref="ReplyJson(PooledJson)"/> added, once it has been written.
    /// </summary>
    internal void ReturnLent()
    {
        foreach (var json in _lent ?? [])
            json.Dispose();
        _lent = null;
    }

    /// <summary>A moment as the contract's records carry it, in the world's zone.</summary>
    public string? Moment(DateTimeOffset? at) => Wire.Moment(at, World.Zone);

    /// <summary>Gives the caller farm experience and answers "exp" and, if a level was reached, "levelup".</summary>
    public void GainExp(long exp)
    {
        _gainedExp += exp;
        var before = Player.Level;
        Player.GainExp(exp);
        Reply(new FarmWorkAnswer { Exp = _gainedExp, PlayerLevelUp = PlayerJson.LevelUp(Player, before) });
    }

    /// <summary>Gives the caller marriage points and answers "kexp" and, if a level was reached, "klevelup".</summary>
    public void GainMarriageExp(long exp)
    {
        _gainedMarriageExp += exp;
        var before = Player.MarriageLevel;
        Player.GainMarriageExp(exp);
        Reply(new SocialGainsAnswer
        {
            MarriageExp = _gainedMarriageExp, LevelUp = PlayerJson.MarriageLevelUp(Player, before),
        });
    }

    /// <summary>The session that the call came in, as its account keeps it; null for a call without one.</summary>
    internal string? SessionHash => _account?.SessionHash;

    internal Player? FindPlayer() => _account?.PlayerId is { } id ? World.FindPlayer(id) : null;

    internal void SignIn(Account signedIn)
    {
        _account = signedIn;
        RecentAnswers.Forget(Db, signedIn.SessionHash);
        NewCookie = Account.OpenSession();
    }
}
