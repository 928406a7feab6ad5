using Wendra.LocalServer.Avatars;
using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Interior;
using Wendra.LocalServer.Residents;
using Wendra.LocalServer.SavedItems;
using Wendra.Protocol.Couples;

namespace Wendra.LocalServer.Couples;

/// <summary>
/// A divorce applied for takes effect when the spouse accepts it or when its deadline passes. Then the couple farm is
/// sold and each partner gets half, what each put up on the farm or in the room goes back to them, the friendship is
/// left without affection, and each is told once. The couple's number is never given again, so what stays keyed by
/// it, such as the chat, is seen by nobody.
/// </summary>
[Table("divorce_notices")]
public sealed class Divorce
{
    public static readonly TimeSpan TakesEffectAfter = TimeSpan.FromHours(72);

    /// <summary>A divorce within a week of the wedding leaves no mark on either.</summary>
    public static readonly TimeSpan GraceAfterWedding = TimeSpan.FromDays(7);

    private const long FarmValuePerLevel = 20000;
    private const string ReturnedText = "カップル牧場で使っていたアイテムです";
    private const string ReturnedFromRoomText = "カップルの部屋で使っていたアイテムです";

    [Key]
    public int PlayerId { get; init; }

    public int CoupleIdx { get; init; }

    public long Compensation { get; init; }

    public string ExSpouse { get; init; } = "";

    public static DateTimeOffset Deadline(Couple couple) => couple.DivorceAppliedAt!.Value + TakesEffectAfter;

    public static int CountOf(World world, Player player) => world.Db.Find<DivorceCount>(player.Id)?.Count ?? 0;

    public static DivorceNotice? Json(World world, Player player) => world.Db.Find<Divorce>(player.Id) is { } notice
        ? new DivorceNotice
        {
            CoupleIdx = notice.CoupleIdx, Compensation = notice.Compensation, ExSpouseName = notice.ExSpouse,
        }
        : null;

    public static int Apply(World world, Player player)
    {
        const int noCouple = 1, alreadyApplied = 2, appliedBySpouse = 3;
        var couple = Couple.Of(world, player);
        var code = couple is null ? noCouple
            : couple.DivorceApplicant == player.Id ? alreadyApplied
            : couple.DivorceApplicant is not null ? appliedBySpouse
            : 0;
        if (code == 0)
            (couple!.DivorceApplicant, couple.DivorceAppliedAt) = (player.Id, world.Now);
        return code;
    }

    public static int Withdraw(World world, Player player)
    {
        const int noCouple = 1, notApplied = 2;
        var couple = Couple.Of(world, player);
        var code = couple is null ? noCouple : couple.DivorceApplicant != player.Id ? notApplied : 0;
        if (code == 0)
            (couple!.DivorceApplicant, couple.DivorceAppliedAt) = (null, null);
        return code;
    }

    public static int Accept(World world, Player player)
    {
        const int noCouple = 1, notAsked = 2;
        var couple = Couple.Of(world, player);
        var code = couple is null ? noCouple
            : couple.DivorceApplicant is null || couple.DivorceApplicant == player.Id ? notAsked
            : 0;
        if (code == 0)
            Enact(world, couple!);
        return code;
    }

    /// <summary>
    /// Carries out the divorces whose deadline has passed, each alone: one that fails, by a fault in it or in the rows
    /// that it meets, keeps nothing, is told once and waits for the next call, and the call that found it due goes on.
    /// Every call of every player comes here first, so a divorce that failed so would otherwise refuse them all.
    /// </summary>
    public static void SettleDue(World world)
    {
        foreach (var couple in world.Db.Where<Couple>($"divorce_applied_at IS NOT NULL ORDER BY idx"))
        {
            if (world.Now < Deadline(couple))
                continue;
            try
            {
                world.Undoable(() => Enact(world, couple));
            }
            catch (Exception failure) when (Schedule.IsMovesOwn(failure))
            {
                world.MoveFaults.Tell($"divorce of couple {couple.Idx}", Deadline(couple), null, failure);
            }
        }
    }

    private static void Enact(World world, Couple couple)
    {
        Rankings.Ranking.CouplesChanging(world);
        var members = couple.Members(world);
        ReturnItems(world, members);
        ReturnFurnishings(world, couple, members);
        // The farm came with the wedding: only the levels that the two worked for fetch a price.
        var share = FarmValuePerLevel * (couple.Level - 1) / 2;
        var counted = world.Now - couple.MarriedAt >= GraceAfterWedding;
        foreach (var member in members)
        {
            var spouse = world.Player(couple.SpouseOf(member));
            member.CoupleIdx = Player.NoCouple;
            Outfit.TakeOffUnsuited(member);
            member.Money += share;
            SpouseSavings.PayOut(world.Db, member);
            SpouseHarvestShows.Forget(world.Db, member);

            if (counted)
                world.Db.FindOrAdd(new DivorceCount { PlayerId = member.Id }).Count++;
            if (world.Db.Find<Divorce>(member.Id) is { } older)
                world.Db.Remove(older);
            world.Db.Add(new Divorce
            {
                PlayerId = member.Id, CoupleIdx = couple.Idx, Compensation = share, ExSpouse = spouse.Name,
            });
        }

        if (Friendship.Between(world, members[0], members[1]) is { } friendship)
            friendship.Points = 0;
        foreach (var wedding in world.Db.Where<Wedding>($"couple_idx = {couple.Idx}"))
            world.Db.Remove(wedding);
        world.Db.Remove(couple);
    }

    /// <summary>
    /// What each spouse put up on the couple farm goes back to their saved items: pens, objects and animals. An animal
    /// comes back as one of its kind, as the warehouse keeps no animal's growth; an animal is given back before the
    /// pens, since one put up before the farm kept who did it is its pen owner's.
    /// </summary>
    private static void ReturnItems(World world, Player[] members)
    {
        if (Farm.Find(world, members[0], FarmKind.Couple) is not { } farm)
            return;
        foreach (var animal in farm.Animals.ToList())
        {
            Return(world, members, farm.OwnerOf(animal), new Goods(ItemKind.Animal, animal.AnimalId, 1), ReturnedText);
            farm.Remove(animal);
        }

        foreach (var fixture in farm.Fixtures.ToList())
        {
            Return(world, members, fixture.OwnerId, new Goods(fixture.Kind, fixture.ItemId, 1), ReturnedText);
            farm.Remove(fixture);
        }
    }

    /// <summary>Keeps what one of the two put up among their saved items, saying where it stood.</summary>
    private static void Return(World world, Player[] members, int? ownerId, Goods goods, string text)
    {
        if (members.FirstOrDefault(member => member.Id == ownerId) is { } owner)
            SavedItemBox.Keep(world, owner, goods, text);
    }

    /// <summary>What each spouse furnished the couple's room with goes back to their saved items too.</summary>
    private static void ReturnFurnishings(World world, Couple couple, Player[] members)
    {
        if (world.Db.Find<Room>(couple.Idx, RoomScene.Couple) is not { } room)
            return;
        foreach (var item in room.Items(world))
        {
            Return(world, members, item.PlacedBy, new Goods(ItemKind.Interior, item.ItemId, 1), ReturnedFromRoomText);
            world.Db.Remove(item);
        }

        world.Db.Remove(room);
    }

    [Hook]
    private static void Settle(World world, CallArrived _) => SettleDue(world);
}

/// <summary>How often a player has divorced, weddings of less than a week apart.</summary>
[Table("divorce_counts")]
public sealed class DivorceCount
{
    [Key]
    public int PlayerId { get; init; }

    public int Count { get; set; }
}
