using Wendra.Engine.Text;
using Wendra.LocalServer.Blacklist;
using Wendra.Protocol.Friends;

namespace Wendra.LocalServer.Friends;

/// <summary>Finds other players by their code, by words of their name or comment, or by what they are like.</summary>
internal static class FriendSearch
{
    private const int NoHits = 1;
    private const int MaxCodeDigits = 9;

    /// <summary>How far a level may lie from the one sought and still be near.</summary>
    private const int NearLevels = 5;

    [Api]
    private static SearchAnswer Search(Call call, SearchRequest request)
    {
        var me = call.Player;
        var listed = BlacklistEntry.ListedBy(call.World, me);
        var hits = Candidates(call, request)
            .Where(player => player.Id != me.Id && !listed.Contains(player.Id))
            .OrderByDescending(player => player.LastLoginAt)
            .ThenBy(player => player.Id)
            .Select(player => UserRows.Listed(call.World, player))
            .ToList();
        RefusalException.If(hits.Count == 0, NoHits);
        return new SearchAnswer { Found = hits, Status = UserRows.Counters(call.World, me), Assets = me.Money };
    }

    private static IEnumerable<Player> Candidates(Call call, SearchRequest given)
    {
        if (given.Code is { } code)
        {
            RefusalException.Unless(code.Length is > 0 and <= MaxCodeDigits && code.All(char.IsAsciiDigit),
                ResultCode.Error);
            return call.World.FindListed(int.Parse(code, CultureInfo.InvariantCulture)) is { } player ? [player] : [];
        }

        // Words are sought by the database in the folded texts' index, so that only the players found are read.
        List<FormattableString> words = [];
        if (given.Name is { Length: > 0 } name)
            words.Add($"instr(folded_name, {TextFold.Fold(name)}) > 0");
        if (given.Comment is { Length: > 0 } comment)
            words.Add($"instr(folded_comment, {TextFold.Fold(comment)}) > 0");
        // A search by words finds friends too; one by likeness looks for new ones.
        if (given.Name is not null || given.Comment is not null)
        {
            return call.Db.Where<Player>(Conditions.Then(
                $"id IN (SELECT id FROM players WHERE", Conditions.Then(Conditions.All(words), $")")));
        }

        var found = call.Db.All<Player>().AsEnumerable();
        var friends = Friendship.FriendsOf(call.World, call.Player).Select(friend => friend.Id).ToHashSet();
        found = found.Where(player => !friends.Contains(player.Id));
        if (given.Sex is { } sex)
        {
            var sought = Parameters.Defined<Sex>(sex);
            found = found.Where(player => player.Sex == sought);
        }

        if (given.Married is { } married)
        {
            var marriedOnes = married == SearchRequest.MarriedOnes;
            found = found.Where(player => player.CoupleIdx != Player.NoCouple == marriedOnes);
        }

        if (given.Level is { } level)
            found = found.Where(player => Math.Abs(player.Level - level) <= NearLevels);
        if (given.MarriageLevel is { } marriageLevel)
            found = found.Where(player => Math.Abs(player.MarriageLevel - marriageLevel) <= NearLevels);
        if (given.Assets is { } assets)
            found = found.Where(player => player.Money >= assets);
        if (given.Divorced is { } divorced)
            found = found.Where(player => Divorce.CountOf(call.World, player) > 0 == (divorced != 0));
        if (given.MarriageState is { } state)
            found = found.Where(player => (int)Marriage.StateOf(call.World, player) == state);
        return found;
    }
}
