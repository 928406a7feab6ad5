using Wendra.Engine.Text;
using Wendra.LocalServer.Blacklist;
using Wendra.Protocol.Friends;
using Wendra.Protocol;

namespace Wendra.LocalServer.Friends;

/// <summary>Finds other players by their code, by words of their name or comment, or by what they are like.</summary>
internal static class FriendSearch
{
    private const int NoHits = 1;
    private const int MaxCodeDigits = 9;

    /// <summary>
    /// A player read by their id costs about as much as reading this many entries of the index of folded names, where
    /// the names lie side by side.
    /// </summary>
    private const int EntriesPerPlayerRead = 40;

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
        return new SearchAnswer { Found = hits, Status = Marriage.Counts(call.World, me), Assets = me.Money };
    }

    /// <summary>
    /// The players whose names hold the rarer pieces of the folded words (<see cref="TextPieces"/>): those who hold
    /// both of the two rarest, where they are few, else the rarest. Null where the players to be read by their ids
    /// would cost more than the index of every folded name, which the search then reads whole.
    /// </summary>
    private static FormattableString? Holding(Call call, string words)
    {
        var players = call.Db.Number($"SELECT MAX(id) FROM players");
        var pairs = TextPieces.PairsOf(words);
        if (pairs.Count == 0)
        {
            if (TextPieces.After(words) is not { } after || EntriesPerPlayerRead * call.Db.Number($"""
                    SELECT SUM(players) FROM players_pieces_held WHERE piece >= {words} AND piece < {after}
                    """) >= players)
                return null;
            return $"id IN (SELECT player_id FROM players_pieces WHERE piece >= {words} AND piece < {after})";
        }

        var rarer = pairs.Select(pair => (Pair: pair, Held: call.Db.Number(
            $"SELECT players FROM players_pieces_held WHERE piece = {pair}"))).OrderBy(pair => pair.Held).ToList();
        var rarest = rarer[0];
        var byRarest = Math.Min(EntriesPerPlayerRead * rarest.Held, players);
        // The entries of the two rarest are read first to count whom both find, where that costs little beside
        // reading those whom the rarest finds, or the whole index.
        if (rarer.Count > 1 && 2 * (rarest.Held + rarer[1].Held) < byRarest)
        {
            FormattableString both = $"""
                SELECT player_id FROM players_pieces WHERE piece = {rarest.Pair}
                INTERSECT SELECT player_id FROM players_pieces WHERE piece = {rarer[1].Pair}
                """;
            var found = call.Db.Number(Conditions.Then($"SELECT COUNT(*) FROM (", Conditions.Then(both, $")")));
            if (rarest.Held + rarer[1].Held + EntriesPerPlayerRead * found < byRarest)
                return Conditions.Then($"id IN (", Conditions.Then(both, $")"));
        }

        if (byRarest >= players)
            return null;
        return $"id IN (SELECT player_id FROM players_pieces WHERE piece = {rarest.Pair})";
    }

    private static IEnumerable<Player> Candidates(Call call, SearchRequest given)
    {
        if (given.Code is { } code)
        {
            RefusalException.Unless(code.Length is > 0 and <= MaxCodeDigits && code.All(char.IsAsciiDigit),
                ResultCodes.Error);
            return call.World.FindListed(int.Parse(code, CultureInfo.InvariantCulture)) is { } player ? [player] : [];
        }

        // Words are sought by the database in the folded texts' index, so that only the players found are read, or
        // among the players who hold the rarer pieces of a name.
        List<FormattableString> words = [];
        if (given.Name is { Length: > 0 } name)
        {
            var folded = TextFold.Fold(name);
            words.Add($"instr(folded_name, {folded}) > 0");
            if (Holding(call, folded) is { } holding)
                words.Add(holding);
        }

        if (given.Comment is { Length: > 0 } comment)
            words.Add($"instr(folded_comment, {TextFold.Fold(comment)}) > 0");
        // A search by words finds friends too; one by likeness looks for new ones, so it passes over friends and
        // anyone a request already waits between, who could only be asked in vain.
        if (given.Name is not null || given.Comment is not null)
        {
            return call.Db.Where<Player>(Conditions.Then(
                $"id IN (SELECT id FROM players WHERE", Conditions.Then(Conditions.All(words), $")")));
        }

        var known = Friendship.FriendsOf(call.World, call.Player).Select(friend => friend.Id)
            .Concat(FriendRequest.SentBy(call.World, call.Player).Select(request => request.ToId))
            .Concat(FriendRequest.SentTo(call.World, call.Player).Select(request => request.FromId))
            .ToHashSet();
        return call.Db.Where<Player>(Conditions.All(Likeness(given))).Where(player => !known.Contains(player.Id));
    }

    /// <summary>
    /// The conditions of a search by likeness, asked of the database: only the players found are read, where reading
    /// every player into the call took most of a second in a village of a hundred thousand.
    /// </summary>
    private static IEnumerable<FormattableString> Likeness(SearchRequest given)
    {
        if (given.Sex is { } sex)
            yield return $"sex = {Parameters.Defined<Sex>(sex)}";
        if (given.Married is { } married)
            yield return $"(couple_idx <> {Player.NoCouple}) = {married == SearchRequest.MarriedOnes}";
        // Counted by the database, whose numbers do not overflow at the ends of an int.
        if (given.Level is { } level)
            yield return $"level BETWEEN {level} - {NearLevels} AND {level} + {NearLevels}";
        if (given.MarriageLevel is { } marriageLevel)
            yield return $"marriage_level BETWEEN {marriageLevel} - {NearLevels} AND {marriageLevel} + {NearLevels}";
        if (given.Assets is { } assets)
            yield return $"money >= {assets}";
        if (given.Divorced is { } divorced)
        {
            yield return $"""
                (COALESCE((SELECT count FROM divorce_counts WHERE player_id = players.id), 0) > 0) = {divorced != 0}
                """;
        }

        if (given.MarriageState is { } state)
        {
            yield return $"""
                COALESCE((SELECT kstate FROM marriage_states WHERE player_id = players.id), {Marriage.Unchosen})
                  = {state}
                """;
        }
    }
}
