using Wendra.Protocol.Common;
using Wendra.Protocol.Couples;
using Wendra.Protocol.Friends;
using Wendra.Protocol;

namespace Wendra.LocalServer.Couples;

/// <summary>
/// A wedding that a player has yet to see: the proposer's own, or a friend's, which the player may bless. Each is
/// told once, by the friend list, and leaves when attended.
/// </summary>
[Table("wedding_notices")]
public sealed class Wedding
{
    /// <summary>What each of the two receives on the day.</summary>
    private static readonly Goods[] Gifts =
        [new(ItemKind.Item, 1, 3), new(ItemKind.Item, 2, 3), new(ItemKind.Money, 0, 10000)];

    private const long MarriageExp = 100;
    private const int BlessingFriendship = 10;

    [Key]
    public int PlayerId { get; init; }

    [Key]
    public int CoupleIdx { get; init; }

    public int Proposer { get; init; }

    /// <summary>
    /// Marries the two, gives each the gifts that their wedding brings them, and tells the proposer and the friends
    /// of either.
    /// </summary>
    public static Couple Hold(World world, Player proposer, Player responder)
    {
        var couple = Couple.Marry(world, proposer, responder);
        foreach (var member in couple.Members(world).Where(member => WeddingBonus.IsGiven(world, couple, member)))
        {
            var inventory = world.InventoryOf(member);
            foreach (var gift in Gifts)
                inventory.Give(gift);
        }

        var told = new HashSet<int> { proposer.Id };
        told.UnionWith(Friendship.FriendsOf(world, proposer).Concat(Friendship.FriendsOf(world, responder))
            .Select(friend => friend.Id));
        told.Remove(responder.Id);
        foreach (var id in told)
            world.Db.Add(new Wedding { PlayerId = id, CoupleIdx = couple.Idx, Proposer = proposer.Id });
        return couple;
    }

    public static Wedding? Next(World world, Player player) =>
        world.Db.Where<Wedding>($"player_id = {player.Id} ORDER BY couple_idx").FirstOrDefault();

    /// <summary>The friend list's "wedding": the couple's names and parts.</summary>
    public static WeddingNews? News(World world, Player player)
    {
        if (Next(world, player) is not { } wedding || world.Db.Find<Couple>(wedding.CoupleIdx) is not { } couple)
            return null;
        var (husband, wife) = (world.Player(couple.HusbandId), world.Player(couple.WifeId));
        return new WeddingNews
        {
            CoupleIdx = couple.Idx,
            FirstName = husband.Name,
            FirstPart = (int)CoupleRole.Husband,
            SecondName = wife.Name,
            SecondPart = (int)CoupleRole.Wife,
        };
    }

    /// <summary>What the member received, as the answers that lead to the wedding list it.</summary>
    public static List<ItemRow> GiftsOf(World world, Couple couple, Player member) =>
        WeddingBonus.IsGiven(world, couple, member)
            ? [.. Gifts.Select(gift => gift.Row())]
            : [];

    public static string ShareText(Player partner) => $"{partner.Name}さんと結婚しました！ #ウェンドラ";

    /// <summary>What the wedding tells each partner: the gifts, the spouse and the text to share.</summary>
    public static WeddingAnswer Tell(Call call, Couple couple, Player partner)
    {
        if (WeddingBonus.IsGiven(call.World, couple, call.Player))
            call.GainMarriageExp(MarriageExp);
        var spouse = UserRows.Listed(call.World, partner);
        return new WeddingAnswer
        {
            Items = GiftsOf(call.World, couple, call.Player),
            Partner = spouse,
            Users = spouse,
            ShareText = ShareText(partner),
        };
    }

    [Api]
    private static WeddingAnswer Attend(Call call, AttendWeddingRequest request)
    {
        const int notFriends = 1, notBefore = 2, noCouple = 3;
        var (world, player) = (call.World, call.Player);
        var idx = request.CoupleIdx;
        var couple = world.Db.Find<Couple>(idx);
        RefusalException.If(couple is null, noCouple);
        var notice = world.Db.Find<Wedding>(player.Id, idx);
        RefusalException.If(notice is null, notBefore);
        world.Db.Remove(notice);
        if (couple.PartOf(player) != CoupleRole.None)
            return Tell(call, couple, world.Player(couple.SpouseOf(player)));

        var members = couple.Members(world);
        RefusalException.If(members.All(member => Friendship.Between(world, player, member) is null), notFriends);
        if ((request.Bless ?? throw new RefusalException(ResultCodes.Error)) == AttendWeddingRequest.Applaud)
            foreach (var member in members.Where(member => Friendship.Between(world, player, member) is not null))
                Friendship.Between(world, player, member)!.Points += BlessingFriendship;
        return new WeddingAnswer();
    }
}
