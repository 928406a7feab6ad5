using Wendra.LocalServer.Blacklist;
using Wendra.LocalServer.Residents;
using Wendra.Protocol.Common;
using Wendra.Protocol.Couples;
using Wendra.Protocol.Farms;

namespace Wendra.LocalServer.Couples;

/// <summary>Two married players, who share a farm and a level.</summary>
[Table("couples")]
public sealed class Couple
{
    private const int LevelsPerFarmPoint = 3;
    private const int FirstLevelFields = 16;

    [Key]
    public int Idx { get; init; }

    public int HusbandId { get; init; }

    public int WifeId { get; init; }

    public DateTimeOffset MarriedAt { get; init; }

    public int Level { get; set; } = 1;

    public long Exp { get; set; }

    /// <summary>Enlargements of the couple farm that have not been carried out yet.</summary>
    public int FarmPoints { get; set; }

    /// <summary>Who has applied for a divorce; work on the couple farm rests meanwhile.</summary>
    public int? DivorceApplicant { get; set; }

    public DateTimeOffset? DivorceAppliedAt { get; set; }

    /// <summary>The experience that ends this level; -1 at the top.</summary>
    public long ExpNext => Level < LevelCurve.Couple.MaxLevel ? LevelCurve.Couple.Next(Level) : -1;

    /// <summary>The couple's level and experience as the farm's plate and the couple log show them.</summary>
    public OwnerCouple Standing => new() { CoupleIdx = Idx, Level = Level, Exp = Exp, ExpNext = ExpNext };

    public int FieldMax => Math.Min(Rules.MaxFields, FirstLevelFields + Level - 1);

    /// <summary>The couples of the whole village, which the triggers of the table keep counted.</summary>
    public static long InVillage(World world) => world.Db.Number($"SELECT couples FROM couples_total");

    public static Couple? Of(World world, Player player) =>
        player.CoupleIdx == Player.NoCouple ? null : world.Db.Find<Couple>(player.CoupleIdx);

    /// <summary>The player's couple and spouse, where the spouse is a resident, who acts in the moves.</summary>
    public static ResidentSpouse? WithResident(World world, Player player) =>
        Of(world, player) is { } couple && world.Player(couple.SpouseOf(player)) is { IsResident: true } spouse
            ? new ResidentSpouse(couple, spouse)
            : null;

    /// <summary>The married players of a move whose spouse is a resident, in the order of their ids.</summary>
    public static IEnumerable<ResidentMarriage> WithResidents(Move move)
    {
        foreach (var player in move.MarriedPlayers)
            if (WithResident(move.World, player) is var (couple, spouse))
                yield return new ResidentMarriage(player, couple, spouse);
    }

    public static Couple Marry(World world, Player one, Player other)
    {
        if (one == other || one.CoupleIdx != Player.NoCouple || other.CoupleIdx != Player.NoCouple)
            throw new InvalidOperationException("Only two single players can marry.");
        var (husband, wife) = one.Sex == Sex.Man ? (one, other) : (other, one);
        Rankings.Ranking.CouplesChanging(world);
        var couple = world.Db.Add(new Couple
        {
            Idx = world.Db.NextId<Couple>(),
            HusbandId = husband.Id,
            WifeId = wife.Id,
            MarriedAt = world.Now,
        });
        husband.CoupleIdx = wife.CoupleIdx = couple.Idx;
        Friendship.Begin(world, husband, wife);
        var first = FirstWedding.Note(world, couple);
        WeddingBonus.Note(world, couple, husband, first);
        WeddingBonus.Note(world, couple, wife, first);
        // Whoever else either of them asked is no longer asked, and whoever asked either of them waits no more.
        var (his, hers) = (husband.Id, wife.Id);
        foreach (var sent in world.Db.Where<Proposal>($"from_id IN ({his}, {hers}) OR to_id IN ({his}, {hers})"))
            if (sent.StatusAt(world.Now) == ProposalStatus.Pending)
                world.Db.Remove(sent);
        return couple;
    }

    public CoupleRole PartOf(Player player) =>
        player.Id == HusbandId ? CoupleRole.Husband : player.Id == WifeId ? CoupleRole.Wife : CoupleRole.None;

    public int SpouseOf(Player player) => player.Id == HusbandId ? WifeId : HusbandId;

    /// <summary>
    /// Whether a player may look into the couple's room and read their chat: a partner, or a friend of either whom
    /// neither has black-listed.
    /// </summary>
    public bool Admits(World world, Player player) =>
        PartOf(player) != CoupleRole.None
        || (Members(world) is var members
            && members.Any(member => Friendship.Between(world, member, player) is not null)
            && !members.Any(member => BlacklistEntry.Has(world, member, player)));

    public Player[] Members(World world) => [world.Player(HusbandId), world.Player(WifeId)];

    /// <summary>One of the two as the couple's screens list them: the chat, photo mode and the wardrobe.</summary>
    public CoupleMember Member(Call call, Player member) => new()
    {
        UserId = member.Id,
        Name = member.Name,
        Sex = (int)member.Sex,
        Part = (int)PartOf(member),
        SignedInAt = call.Moment(member.LastLoginAt),
        Avatar = PlayerJson.Avatar(member),
    };

    /// <summary>Adds experience and returns the "couple_levelup" section, or null when the level stays.</summary>
    public CoupleLevelUp? GainExp(long exp)
    {
        var before = Level;
        (Level, Exp) = LevelCurve.Couple.Add(Level, Exp, exp);
        FarmPoints += PointsSince(before);
        return RisenSince(before);
    }

    /// <summary>The "couple_levelup" section of a rise from the level given to this one; null for none.</summary>
    public CoupleLevelUp? RisenSince(int before) => Level <= before ? null : new CoupleLevelUp
    {
        Level = Level,
        AddedFarmPoints = PointsSince(before),
        NextFarmPointLevel = (Level / LevelsPerFarmPoint + 1) * LevelsPerFarmPoint,
    };

    private int PointsSince(int before) => Level / LevelsPerFarmPoint - before / LevelsPerFarmPoint;
}

/// <summary>A player's couple, and the spouse, a resident, who acts for it in the village's moves.</summary>
public readonly record struct ResidentSpouse(Couple Couple, Player Spouse);

/// <summary>A married player of a move with their couple and their spouse, a resident.</summary>
public sealed record ResidentMarriage(Player Player, Couple Couple, Player Spouse);
