using PresentRules = Wendra.LocalServer.Presents.Presents;

namespace Wendra.LocalServer.Friends;

/// <summary>The shapes in which the friend calls describe other players, as the viewer sees them.</summary>
public static class FriendJson
{
    /// <summary>A row of the friend list; the viewer's own row among them.</summary>
    public static JsonObject Row(World world, Player viewer, Player user)
    {
        var row = new JsonObject();
        Wire.Merge(row, Rows(world, viewer, [user])[0], world.Zone);
        return row;
    }

    /// <summary>
    /// The rows of a list, in its order. Each kind of relation is asked once for the whole list, which may hold
    /// hundreds of users, and each row is written once, straight into the answer.
    /// </summary>
    public static List<object> Rows(World world, Player viewer, IReadOnlyList<Player> users)
    {
        List<int> ids = [.. users.Select(user => user.Id).Distinct()];
        var friendships = Friendship.Of(world, viewer, ids);
        var states = Marriage.StatesOf(world, ids);
        var presents = PresentRules.LastSentTo(world, viewer, ids);
        var proposals = Proposal.BothWays(world, viewer, ids);
        return [.. users.Select(user =>
        {
            var friendship = friendships.GetValueOrDefault(user.Id);
            DateTimeOffset? present = presents.TryGetValue(user.Id, out var last) ? last : null;
            var (sent, received, proposed) = proposals(user);
            return (object)new
            {
                user_id = user.Id,
                name = user.Name,
                level = user.Level,
                klevel = user.MarriageLevel,
                sex = user.Sex,
                last_login_dttm = user.LastLoginAt,
                couple_idx = user.CoupleIdx,
                friendship = friendship?.Points ?? 0,
                friend_dttm = friendship?.Since ?? user.RegisteredAt,
                birth_public = user.BirthPublic ? 1 : 0,
                birth_dt = Birthday(viewer, user),
                comment = user.Comment,
                kstate = states.GetValueOrDefault(user.Id, Marriage.Unchosen),
                avatar = PlayerJson.Avatar(user),
                present_status = PresentRules.MaySendAfter(world, present) ? 1 : 0,
                present_dttm = present,
                send_proposal_status = sent?.StatusAt(world.Now) ?? ProposalStatus.None,
                send_proposal_expiry = sent?.Expiry,
                recv_proposal_status = received?.StatusAt(world.Now) ?? ProposalStatus.None,
                recv_proposal_expiry = received?.Expiry,
                proposal_cnt = proposed,
            };
        })];
    }

    /// <summary>The likes of a user's clothes, and whether the viewer may like them now.</summary>
    public static object Goods(World world, Player viewer, Player user) => new
    {
        good_num = AvatarGood.CountFor(world, user),
        avatar_good_status = AvatarGood.MayGive(world, viewer, user) ? 1 : 0,
        avatar_good_dttm = AvatarGood.Today(world, viewer, user)?.At,
    };

    /// <summary>The "profile" of a user, as the viewer may see it: the row, the relation and the likes.</summary>
    public static JsonObject Profile(World world, Player viewer, Player user)
    {
        var profile = Row(world, viewer, user);
        Wire.Merge(profile, new { friend = FriendRequest.RelationOf(world, viewer, user) }, world.Zone);
        Wire.Merge(profile, Goods(world, viewer, user), world.Zone);
        return profile;
    }

    /// <summary>A hidden birthday is told to others without its year.</summary>
    private static string Birthday(Player viewer, Player user) => user.Birthday.ToString(
        user.BirthPublic || viewer.Id == user.Id ? "yyyy-MM-dd" : "MM-dd", CultureInfo.InvariantCulture);
}
