using Wendra.Protocol.Common;
using Wendra.Protocol.Couples;
using Wendra.Protocol.Friends;
using Wendra.Protocol;

namespace Wendra.LocalServer.Couples;

/// <summary>
/// A wedding that a player has yet to see: one of the partners' own, or a friend's, which the player may bless. The
/// friend list tells it. A friend's leaves when attended; a partner's stays until their show has played to its end
/// and they say so, so that one who left the game during it sees it again at their next look.
/// </summary>
[Table("wedding_notices")]
public sealed class Wedding
{
    /// <summary>What each of the two receives on the day.</summary>
    private static readonly Goods[] Gifts =
        [new(ItemKind.Item, 1, 3), new(ItemKind.Item, 2, 3), new(ItemKind.Money, 0, 10000)];

    private const long WeddingExp = 100;
    private const int BlessingFriendship = 10;

    [Key]
    public int PlayerId { get; init; }

    [Key]
    public int CoupleIdx { get; init; }

    public int Proposer { get; init; }

    /// <summary>Whether the partner has been told of the wedding, and given the points that it brought them.</summary>
    public bool Told { get; set; }

    /// <summary>The marriage points that the wedding brought the partner once told.</summary>
    public long MarriageExp { get; set; }

    /// <summary>The partner's marriage level before those points.</summary>
    public int MarriageLevelBefore { get; set; }

    /// <summary>
    /// Marries the two, gives each the gifts that their wedding brings them, and tells the partners and the friends
    /// of either. A resident who says yes has no show to see, and is not told.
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

        var notified = new HashSet<int> { proposer.Id };
        notified.UnionWith(Friendship.FriendsOf(world, proposer).Concat(Friendship.FriendsOf(world, responder))
            .Select(friend => friend.Id));
        if (responder.IsResident)
            notified.Remove(responder.Id);
        else
            notified.Add(responder.Id);
        foreach (var id in notified)
            world.Db.Add(new Wedding { PlayerId = id, CoupleIdx = couple.Idx, Proposer = proposer.Id });
        return couple;
    }

    /// <summary>
    /// The friend list's "wedding": the couple's names and parts. A friend's wedding is told only while the player is
    /// still a friend of either of the two, as only then may they attend it; one whose friendship ended would be
    /// refused it at every look, and no later wedding would be told.
    /// </summary>
    public static WeddingNews? News(World world, Player player)
    {
        var couple = world.Db.Where<Wedding>($"player_id = {player.Id} ORDER BY couple_idx")
            .Select(wedding => world.Db.Find<Couple>(wedding.CoupleIdx))
            .FirstOrDefault(couple => couple is not null && MayAttend(world, couple, player));
        if (couple is null)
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

    /// <summary>The words to post; the share pop-up adds the game's tag itself.</summary>
    public static string ShareText(Player partner) => $"{partner.Name}さんと結婚しました！";

    /// <summary>
    /// What the wedding tells each partner: the gifts, the spouse and the text to share, with the marriage points that
    /// it brought them. They are gained at the first telling; a wedding told again, to a partner who did not see it
    /// to its end, reports the same points and level without adding them.
    /// </summary>
    public static WeddingAnswer Tell(Call call, Couple couple, Player partner)
    {
        var (world, player) = (call.World, call.Player);
        var notice = world.Db.Find<Wedding>(player.Id, couple.Idx);
        if (notice is { Told: true })
        {
            call.Reply(new SocialGainsAnswer
            {
                MarriageExp = notice.MarriageExp > 0 ? notice.MarriageExp : null,
                LevelUp = PlayerJson.MarriageLevelUp(player, notice.MarriageLevelBefore),
            });
        }
        else
        {
            var (before, exp) = (player.MarriageLevel, WeddingBonus.IsGiven(world, couple, player) ? WeddingExp : 0);
            if (exp > 0)
                call.GainMarriageExp(exp);
            if (notice is not null)
                (notice.Told, notice.MarriageExp, notice.MarriageLevelBefore) = (true, exp, before);
        }

        var spouse = UserRows.Listed(world, partner);
        return new WeddingAnswer
        {
            Items = GiftsOf(world, couple, player),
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
        if (couple.PartOf(player) != CoupleRole.None)
            return Tell(call, couple, world.Player(couple.SpouseOf(player)));

        world.Db.Remove(notice);
        RefusalException.Unless(MayAttend(world, couple, player), notFriends);
        if ((request.Bless ?? throw new RefusalException(ResultCodes.Error)) == AttendWeddingRequest.Applaud)
            Bless(world, couple, player);
        return new WeddingAnswer();
    }

    /// <summary>A guest's blessing, which brings them closer to each of the two who is their friend.</summary>
    public static void Bless(World world, Couple couple, Player guest)
    {
        foreach (var member in couple.Members(world))
            Friendship.Between(world, guest, member)?.Points += BlessingFriendship;
    }

    /// <summary>Whether the player may see the couple's wedding: a partner, or a friend of either of the two.</summary>
    private static bool MayAttend(World world, Couple couple, Player player) =>
        couple.PartOf(player) != CoupleRole.None
        || couple.Members(world).Any(member => Friendship.Between(world, player, member) is not null);

    /// <summary>The partner's own wedding has played to its end: it is told no more.</summary>
    [Api]
    private static CallAnswer Close(Call call, CloseWeddingRequest request)
    {
        const int notWaiting = 1;
        var (world, player) = (call.World, call.Player);
        var notice = world.Db.Find<Wedding>(player.Id, player.CoupleIdx);
        RefusalException.If(notice is null, notWaiting);
        world.Db.Remove(notice);
        return new CallAnswer();
    }
}
