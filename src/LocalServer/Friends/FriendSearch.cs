using Wendra.Engine.Text;
using Wendra.LocalServer.Blacklist;

namespace Wendra.LocalServer.Friends;

/// <summary>Finds other players by their code, by words of their name or comment, or by what they are like.</summary>
internal static class FriendSearch
{
    private const int NoHits = 1;
    private const int MaxCodeDigits = 9;

    /// <summary>How far a level may lie from the one sought and still be near.</summary>
    private const int NearLevels = 5;

    private const int MarriedOnes = 1;

    [Api("friend.search")]
    private static void Search(Call call)
    {
        var me = call.Player;
        var listed = BlacklistEntry.ListedBy(call.World, me);
        var hits = Candidates(call)
            .Where(player => player.Id != me.Id && !listed.Contains(player.Id))
            .OrderByDescending(player => player.LastLoginAt)
            .ThenBy(player => player.Id)
            .Select(player => UserRows.Row(call.World, player))
            .ToList();
        Refusal.If(hits.Count == 0, NoHits);
        call.Reply(new { result = hits, status = UserRows.Counters(call.World, me), total_assets = me.Money });
    }

    private static IEnumerable<Player> Candidates(Call call)
    {
        var given = call.Params;
        var everyone = call.Db.All<Player>();
        if (given.Has("code"))
        {
            var code = given.Text("code");
            Refusal.Unless(code.Length is > 0 and <= MaxCodeDigits && code.All(char.IsAsciiDigit), ResultCode.Error);
            return everyone.Where(player => player.Id == int.Parse(code, CultureInfo.InvariantCulture));
        }

        var found = everyone.AsEnumerable();
        if (given.Text("name", "") is { Length: > 0 } name)
            found = found.Where(player => TextFold.Contains(player.Name, name));
        if (given.Text("comment", "") is { Length: > 0 } comment)
            found = found.Where(player => TextFold.Contains(player.Comment, comment));
        // A search by words finds friends too; one by likeness looks for new ones.
        if (given.Has("name") || given.Has("comment"))
            return found;

        var friends = Friendship.FriendsOf(call.World, call.Player).Select(friend => friend.Id).ToHashSet();
        found = found.Where(player => !friends.Contains(player.Id));
        if (given.Has("sex"))
            found = found.Where(player => player.Sex == given.Enum<Sex>("sex"));
        if (given.Has("married"))
        {
            var married = given.Int("married") == MarriedOnes;
            found = found.Where(player => player.CoupleIdx != Player.NoCouple == married);
        }

        if (given.Has("level"))
            found = found.Where(player => Math.Abs(player.Level - given.Int("level")) <= NearLevels);
        if (given.Has("klevel"))
            found = found.Where(player => Math.Abs(player.MarriageLevel - given.Int("klevel")) <= NearLevels);
        if (given.Has("total_assets"))
            found = found.Where(player => player.Money >= given.Int("total_assets"));
        if (given.Has("divorce"))
            found = found.Where(player => Divorce.CountOf(call.World, player) > 0 == (given.Int("divorce") != 0));
        if (given.Has("kstate"))
            found = found.Where(player => (int)Marriage.StateOf(call.World, player) == given.Int("kstate"));
        return found;
    }
}
