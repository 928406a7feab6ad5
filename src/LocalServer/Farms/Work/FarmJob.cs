using Wendra.LocalServer.Calendar;
using Wendra.LocalServer.Weather;
using Wendra.Protocol.Common;
using Wendra.Protocol.Farms;
using Wendra.Protocol;

namespace Wendra.LocalServer.Farms.Work;

/// <summary>One batch of farm work: checks the right to work on the farm, takes HP and pays experience.</summary>
internal sealed class FarmJob
{
    private const int NotAFriend = 1;
    private const int NotEnoughHp = 3;
    private const int NotYourLand = 5;
    private const int DivorcePending = 10;
    private const int LeastHp = 1;
    private const int NoCouple = 11;

    private static readonly Dictionary<FarmWork, Terms> TermsByWork = new()
    {
        [FarmWork.Plow] = new(Rules.Int("FARM_COST_PLOW"), Exp: 1),
        [FarmWork.Sow] = new(Rules.Int("FARM_COST_SEED"), Exp: 1),
        [FarmWork.Water] = new(Rules.Int("FARM_COST_WATER"), Exp: 1, FriendsMayHelp: true),
        [FarmWork.RidWorm] = new(Rules.Int("FARM_COST_RID_WARM"), Exp: 3, FriendsMayHelp: true),
        // Its answers know no refusal for a stranger but that the land is not theirs.
        [FarmWork.RepelBird] =
            new(Rules.Int("FARM_COST_REPEL_BIRD"), Exp: 3, FriendsMayHelp: true, Stranger: NotYourLand),
        [FarmWork.Harvest] = new(Rules.Int("FARM_COST_HARVEST"), Exp: 1),
        [FarmWork.Graze] = new(Rules.Int("FARM_COST_GRAZE"), Exp: 2),
        [FarmWork.Feed] = new(Rules.Int("FARM_COST_FOOD"), Exp: 1),
        [FarmWork.Pet] = new(Rules.Int("FARM_COST_LOVE"), Exp: 1, FriendsMayHelp: true),
        [FarmWork.Ship] = new(Rules.Int("FARM_COST_SHIP"), Exp: 2),
    };

    /// <summary>The work that changes what stands on the cells, on which another's work beside it may rest.</summary>
    private static readonly FarmWork[] Rearranging =
    [
        FarmWork.Plow, FarmWork.Flatten, FarmWork.Graze, FarmWork.MoveAnimal, FarmWork.PlacePen, FarmWork.PlaceObject,
    ];

    private readonly Call _call;
    private readonly FarmWork _work;
    private readonly Terms _terms;
    private readonly IReadOnlyList<int> _cells;

    /// <summary>Set when the caller is helping on a friend's farm.</summary>
    private readonly Friendship? _friendship;

    private long _exp;

    public FarmJob(Call call, FarmWork work, FarmRequest request)
        : this(call, work, request.Farm, request is CellsRequest cells ? cells.Fields : [], request.OwnerId)
    {
    }

    /// <param name="farm">The farm's kind as the request names it.</param>
    /// <param name="cells">The cells to work on.</param>
    /// <param name="ownerId">The owner, on a friend's farm and on the resort.</param>
    public FarmJob(Call call, FarmWork work, int farm, IReadOnlyList<int> cells, int? ownerId)
    {
        this._call = call;
        this._work = work;
        _terms = TermsByWork.GetValueOrDefault(work);
        _cells = cells;

        var kind = Parameters.Defined<FarmKind>(farm);
        var owner = call.OtherOrCaller(ownerId, NotYourLand);
        Farm = Farm.Find(call.World, owner, kind)
            ?? throw new RefusalException(kind == FarmKind.Couple ? NoCouple : ResultCodes.Error);
        RefusalException.If(Farm.Couple?.DivorceApplicant is not null, DivorcePending);
        if (!Farm.Owners.Contains(call.Player))
        {
            // Friends lend a hand on a player's own farm only: the couple farm and the resort are their owners' alone.
            RefusalException.Unless(_terms.FriendsMayHelp && kind == FarmKind.Own, NotYourLand);
            _friendship = Friendship.Between(call.World, call.Player, owner)
                ?? throw new RefusalException(_terms.Stranger);
        }

        if (Rearranging.Contains(work))
            Farm.Record.Rearrangements++;
    }

    public Farm Farm { get; }

    /// <summary>What one cell of this work earns the worker, and on the couple farm the couple.</summary>
    public static int ExpOf(FarmWork work) => TermsByWork.GetValueOrDefault(work).Exp;

    /// <summary>Does the work on each cell of the request. The step returns the id of the thing it worked on.</summary>
    public void OnEachCell(Func<int, int> step)
    {
        var cells = _cells;
        RefusalException.If(cells.Count == 0 || cells.Count > Rules.MaxBatch, ResultCodes.Error);
        RefusalException.If(cells.Distinct().Count() < cells.Count, ResultCodes.Error);
        var cost = HpCost() * cells.Count;
        RefusalException.If(_call.Player.Hp < cost, NotEnoughHp);
        _call.Player.Hp -= cost;

        foreach (var cell in cells)
            Report(cell, step(cell));
        AddExp(_terms.Exp * cells.Count);
        PayExp();
        ThankHelper(cells.Count);
    }

    public void AddExp(long amount) => _exp += amount;

    public void Report(int fieldId, int itemId) =>
        _call.World.Raise(new FarmWorkDone(_call, Farm, _work, fieldId, itemId));

    /// <summary>On the couple farm, puts money aside for the spouse.</summary>
    public void SaveForSpouse(long money) => SavingsOfSpouse()?.Money += money;

    /// <summary>What each owner has of takings on this farm: the spouses split them.</summary>
    public long ShareOf(long takings) => takings / Farm.Owners.Count;

    /// <summary>Checks that the caller may raise this crop or animal here, and takes one from the warehouse.</summary>
    public void TakeToRaise(ItemKind kind, GrowingRow row)
    {
        const int noneLeft = 2, coupleFarmOnly = 8, ownFarmOnly = 9;
        RefusalException.If(row.CoupleOnly == FarmLimit.Couple && Farm.Couple is null, coupleFarmOnly);
        RefusalException.If(row.CoupleOnly == FarmLimit.Own && Farm.Couple is not null, ownFarmOnly);
        RefusalException.If(_call.Player.Strength < row.NeedStr, ResultCodes.Error);
        _call.Inventory.Take(kind, row.Id, 1, noneLeft);
    }

    /// <summary>Uses the support item <paramref name="itemId"/> on each cell, if it has one of the effects.</summary>
    public void UseItemOnEachCell(int itemId, ItemCategory[] effects, Action<int, SupportItemRow> use)
    {
        const int unusable = 1, noneLeft = 2;
        var item = Masters.SupportItems.Find(itemId);
        RefusalException.Unless(item is not null && effects.Contains(item.Type), unusable);
        OnEachCell(cell =>
        {
            _call.Inventory.Take(ItemKind.Item, item.Id, 1, noneLeft);
            use(cell, item);
            return item.Id;
        });
    }

    /// <summary>
    /// The cost after snow and the farm-work campaign, reckoned as the client does: never nothing for work that has a
    /// cost, and nothing for the work that is free.
    /// </summary>
    private int HpCost()
    {
        if (_terms.Hp == 0)
            return 0;
        var cost = Forecast.On(_call.World, _call.World.Today) == Sky.Snow
            ? (int)(_terms.Hp * Rules.SnowCostRate)
            : _terms.Hp;
        return Math.Max(LeastHp, cost * Campaign.PercentOf(_call.World, CampaignKind.FarmActionHp) / 100);
    }

    private SpouseSavings? SavingsOfSpouse() =>
        Farm.Couple is { } couple ? SpouseSavings.Of(_call.Db, couple.SpouseOf(_call.Player)) : null;

    private void PayExp()
    {
        if (_exp == 0)
            return;
        _call.GainExp(_exp);
        var coupleLevelUp = Farm.Couple is { } couple
            ? SpouseSavings.Raise(_call.Db, couple, _call.Player, _exp)
            : null;
        _call.Reply(new FarmWorkAnswer { CoupleLevelUp = coupleLevelUp });
        if (_work is FarmWork.Harvest or FarmWork.Ship)
            SavingsOfSpouse()?.Exp += _exp;
    }

    private void ThankHelper(int cells)
    {
        if (_friendship is null)
            return;
        _friendship.Points += cells;
        _call.GainMarriageExp(cells);
        _call.Reply(new SocialGainsAnswer { Friendship = cells });
    }

    /// <summary>What one cell costs and earns. Work that is not listed is free and earns nothing.</summary>
    private readonly record struct Terms(int Hp, int Exp, bool FriendsMayHelp = false, int Stranger = NotAFriend);
}
