using Wendra.LocalServer.Calendar;
using Wendra.LocalServer.Weather;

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
        [FarmWork.Harvest] = new(Rules.Int("FARM_COST_HARVEST"), Exp: 1),
        [FarmWork.Graze] = new(Rules.Int("FARM_COST_GRAZE"), Exp: 2),
        [FarmWork.Feed] = new(Rules.Int("FARM_COST_FOOD"), Exp: 1),
        [FarmWork.Pet] = new(Rules.Int("FARM_COST_LOVE"), Exp: 1, FriendsMayHelp: true),
        [FarmWork.Ship] = new(Rules.Int("FARM_COST_SHIP"), Exp: 2),
    };

    private readonly Call call;
    private readonly FarmWork work;
    private readonly Terms terms;

    /// <summary>Set when the caller is helping on a friend's farm.</summary>
    private readonly Friendship? friendship;

    private long exp;

    public FarmJob(Call call, FarmWork work)
    {
        this.call = call;
        this.work = work;
        terms = TermsByWork.GetValueOrDefault(work);

        var kind = call.Params.Enum<FarmKind>("farm");
        var owner = call.World.FindPlayer(call.Params.Int("ouid", call.Player.Id)) ?? throw new Refusal(NotYourLand);
        Farm = Farm.Find(call.World, owner, kind)
            ?? throw new Refusal(kind == FarmKind.Couple ? NoCouple : ResultCode.Error);
        Refusal.If(Farm.Couple?.DivorceApplicant is not null, DivorcePending);
        if (Farm.Owners.Contains(call.Player))
            return;
        Refusal.Unless(terms.FriendsMayHelp && kind != FarmKind.Couple, NotYourLand);
        friendship = Friendship.Between(call.World, call.Player, owner) ?? throw new Refusal(NotAFriend);
    }

    public Farm Farm { get; }

    /// <summary>What one cell of this work earns the worker, and on the couple farm the couple.</summary>
    public static int ExpOf(FarmWork work) => TermsByWork.GetValueOrDefault(work).Exp;

    /// <summary>Does the work on each cell of "field". The step returns the id of the thing it worked on.</summary>
    public void OnEachCell(Func<int, int> step)
    {
        var cells = call.Params.Ints("field");
        Refusal.If(cells.Length == 0 || cells.Length > Rules.MaxBatch, ResultCode.Error);
        Refusal.If(cells.Distinct().Count() < cells.Length, ResultCode.Error);
        var cost = HpCost() * cells.Length;
        Refusal.If(call.Player.Hp < cost, NotEnoughHp);
        call.Player.Hp -= cost;

        foreach (var cell in cells)
            Report(cell, step(cell));
        AddExp(terms.Exp * cells.Length);
        PayExp();
        ThankHelper(cells.Length);
    }

    public void AddExp(long amount) => exp += amount;

    public void Report(int fieldId, int itemId) =>
        call.World.Raise(new FarmWorkDone(call, Farm, work, fieldId, itemId));

    /// <summary>On the couple farm, puts money aside for the spouse.</summary>
    public void SaveForSpouse(long money) => SavingsOfSpouse()?.Money += money;

    /// <summary>Checks that the caller may raise this crop or animal here, and takes one from the warehouse.</summary>
    public void TakeToRaise(ItemKind kind, GrowingRow row)
    {
        const int noneLeft = 2, coupleFarmOnly = 8, ownFarmOnly = 9;
        Refusal.If(row.CoupleOnly == FarmLimit.Couple && Farm.Couple is null, coupleFarmOnly);
        Refusal.If(row.CoupleOnly == FarmLimit.Own && Farm.Couple is not null, ownFarmOnly);
        Refusal.If(call.Player.Str < row.NeedStr, ResultCode.Error);
        call.Inventory.Take(kind, row.Id, 1, noneLeft);
    }

    /// <summary>Uses the support item named by "item" on each cell, if it has one of the effects.</summary>
    public void UseItemOnEachCell(ItemEffect[] effects, Action<int, SupportItemRow> use)
    {
        const int unusable = 1, noneLeft = 2;
        var item = Masters.SupportItems.Find(call.Params.Int("item"));
        Refusal.Unless(item is not null && effects.Contains(item.Type), unusable);
        OnEachCell(cell =>
        {
            call.Inventory.Take(ItemKind.Item, item.Id, 1, noneLeft);
            use(cell, item);
            return item.Id;
        });
    }

    /// <summary>The cost after snow and the farm-work campaign, reckoned as the client does; never nothing.</summary>
    private int HpCost()
    {
        var cost = Forecast.On(call.World, call.World.Today) == Sky.Snow
            ? (int)(terms.Hp * Rules.SnowCostRate)
            : terms.Hp;
        return Math.Max(LeastHp, cost * Campaign.PercentOf(call.World, CampaignKind.FarmActionHp) / 100);
    }

    private SpouseSavings? SavingsOfSpouse() =>
        Farm.Couple is { } couple ? SpouseSavings.Of(call.Db, couple.SpouseOf(call.Player)) : null;

    private void PayExp()
    {
        if (exp == 0)
            return;
        call.GainExp(exp);
        call.Reply(new { couple_levelup = Farm.Couple?.GainExp(exp) });
        if (work is FarmWork.Harvest or FarmWork.Ship)
            SavingsOfSpouse()?.Exp += exp;
    }

    private void ThankHelper(int cells)
    {
        if (friendship is null)
            return;
        friendship.Points += cells;
        call.GainMarriageExp(cells);
        call.Reply(new { friendship = cells });
    }

    /// <summary>What one cell costs and earns. Work that is not listed is free and earns nothing.</summary>
    private readonly record struct Terms(int Hp, int Exp, bool FriendsMayHelp = false);
}
