using Wendra.LocalServer.Avatars;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Profiles;
using PresentRules = Wendra.LocalServer.Presents.Presents;

namespace Wendra.LocalServer.Friends;

/// <summary>The shapes in which the friend calls describe other players, as the viewer sees them.</summary>
public static class FriendJson
{
    /// <summary>A row of the friend list; the viewer's own row among them.</summary>
    public static FriendRow Row(World world, Player viewer, Player user) => Rows(world, viewer, [user])[0];

    /// <summary>
    /// The rows of a list, in its order. Each kind of relation is asked once for the whole list, which may hold
    /// hundreds of users, and each row is written once, straight into the answer.
    /// </summary>
    public static List<FriendRow> Rows(World world, Player viewer, IReadOnlyList<Player> users) =>
        Rows(world, viewer, Listed(world, viewer, users), new FriendRow());

    /// <summary>The rows of users as <see cref="Friendship.Listed"/> reads them, the viewer's own among them.</summary>
    public static List<FriendRow> Rows(World world, Player viewer, IReadOnlyList<ListedUser> users) =>
        Rows(world, viewer, users, new FriendRow());

    /// <summary>Players read whole as a list shows them, with the viewer's friendships with them asked at once.
    /// </summary>
    private static List<ListedUser> Listed(World world, Player viewer, IReadOnlyList<Player> users)
    {
        var friendships = Friendship.Of(world, viewer, [.. users.Select(user => user.Id).Distinct()]);
        return [.. users.Select(user => ListedUser.Of(user, friendships.GetValueOrDefault(user.Id)))];
    }

    /// <summary>The rows of a list, each a copy of <paramref name="blank"/>: a longer record starts as a row.</summary>
    private static List<T> Rows<T>(World world, Player viewer, IReadOnlyList<ListedUser> users, T blank)
        where T : FriendRow
    {
        List<int> ids = [.. users.Select(user => user.Id).Distinct()];
        var states = Marriage.StatesOf(world, ids);
        var presents = PresentRules.LastSentTo(world, viewer, ids);
        var proposals = Proposal.BothWays(world, viewer, ids);
        return [.. users.Select(user =>
        {
            DateTimeOffset? present = presents.TryGetValue(user.Id, out var last) ? last : null;
            var (sent, received, proposed) = proposals(user.Id);
            return blank with
            {
                UserId = user.Id,
                Name = user.Name,
                Level = user.Level,
                MarriageLevel = user.MarriageLevel,
                Sex = (int)user.Sex,
                LastLogin = Wire.Moment(user.LastLoginAt, world.Zone),
                CoupleIdx = user.CoupleIndex,
                Friendship = user.Points,
                FriendsSince = Wire.Moment(user.FriendsSince ?? user.RegisteredAt, world.Zone),
                BirthPublic = user.BirthPublic,
                Birthday = Birthday(viewer, user),
                Comment = user.Comment,
                MarriageState = (int)states.GetValueOrDefault(user.Id, Marriage.Unchosen),
                Avatar = PlayerJson.Avatar(user.Wear),
                MaySendPresent = PresentRules.MaySendAfter(world, present),
                PresentSentAt = Wire.Moment(present, world.Zone),
                SentProposalStatus = (int)(sent?.StatusAt(world.Now) ?? ProposalStatus.None),
                SentProposalExpiry = Wire.Moment(sent?.Expiry, world.Zone),
                ReceivedProposalStatus = (int)(received?.StatusAt(world.Now) ?? ProposalStatus.None),
                ReceivedProposalExpiry = Wire.Moment(received?.Expiry, world.Zone),
                ProposalCount = proposed,
            };
        })];
    }

    /// <summary>The "profile" of a user, as the viewer may see it: the row, the relation and the likes.</summary>
    public static UserProfile Profile(World world, Player viewer, Player user) =>
        Rows(world, viewer, Listed(world, viewer, [user]), new UserProfile())[0] with
        {
            Relation = (int)FriendRequest.RelationOf(world, viewer, user),
            GoodCount = AvatarGood.CountFor(world, user),
            MayLike = AvatarGood.MayGive(world, viewer, user),
            LikedAt = Wire.Moment(AvatarGood.Today(world, viewer, user)?.At, world.Zone),
            Sense = AvatarSeries.SenseOf(user.Wear),
        };

    /// <summary>A hidden birthday is told to others without its year.</summary>
    private static string Birthday(Player viewer, ListedUser user) => user.Birthday.ToString(
        user.BirthPublic || viewer.Id == user.Id ? "yyyy-MM-dd" : "MM-dd", CultureInfo.InvariantCulture);
}
