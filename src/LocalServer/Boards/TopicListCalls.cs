using System.Runtime.CompilerServices;
using Wendra.Engine.Text;
using Wendra.Protocol.Boards;

namespace Wendra.LocalServer.Boards;

/// <summary>The lists of threads: a player's board, the common board's headlines, search and watch list.</summary>
internal static class TopicListCalls
{
    private const string Latest = "replied_at DESC, id DESC", Earliest = "replied_at, id";

    /// <summary>
    /// A thread read by its id for a piece of the words costs about as much as reading this many entries of the index
    /// of folded texts, where the board's threads lie side by side: a piece held by more than that share of the threads
    /// ever opened is not used, so that a search costs no more than so many times what its matches cost.
    /// </summary>
    private const int EntriesPerThreadRead = 40;

    /// <summary>So many threads are read by their ids in a moment, however small the board.</summary>
    private const int FewThreads = 1000;

    [Api]
    private static TopicListAnswer List(Call call, TopicListRequest request)
    {
        var mode = request.Mode ?? TopicListRequest.Search;
        var watch = request.Watch ?? 0;
        if (mode == TopicListRequest.Search && request.Related is null)
            return OwnersBoard(call, request);
        if (mode == TopicListRequest.Headlines)
            return Headlines(call);
        return mode == TopicListRequest.Watched
            ? Page(call, request, Watched(call, watch), (watch & TopicListRequest.Descending) != 0 ? Latest : Earliest)
            : Searched(call, request);
    }

    private static TopicListAnswer OwnersBoard(Call call, TopicListRequest request)
    {
        var (world, viewer) = (call.World, call.Player);
        var owner = Posting.OwnerOf(call, request.OwnerId);
        return Page(call, request, $"owner_id = {owner.Id}", "created_at DESC, id DESC") with
        {
            Owner = new BoardOwner
            {
                UserId = owner.Id, Name = owner.Name, Sex = (int)owner.Sex, Comment = owner.Comment,
            },
            OwnerAvatar = PlayerJson.Avatar(owner),
            IsFriend = owner.Id != viewer.Id && Friendship.Between(world, viewer, owner) is not null,
        };
    }

    /// <summary>The liveliest threads of the common board, on one page.</summary>
    private static TopicListAnswer Headlines(Call call)
    {
        var shown = call.Db.Where<Topic>($"""
            owner_id = {Topic.CommonBoard} AND status = 0 ORDER BY replied_at DESC, id DESC LIMIT {Posting.PageSize}
            """);
        return Answer(call, shown) with { TotalResults = shown.Count, Page = 0, TotalPages = 1 };
    }

    private static FormattableString Watched(Call call, int watch)
    {
        var viewer = call.Player.Id;
        // The common board's watch list: a watch on a thread of a player's own board shows on that board alone.
        List<FormattableString> parts =
        [
            $"owner_id = {Topic.CommonBoard}",
            $"id IN (SELECT topic_id FROM board_watches WHERE player_id = {viewer})",
        ];
        // Replies by others since the viewer last opened the thread.
        if ((watch & TopicListRequest.OnlyNew) != 0)
            parts.Add($"""
                EXISTS (SELECT 1 FROM board_replies r WHERE r.topic_id = board_topics.id AND r.writer_id <> {viewer}
                  AND r.id > COALESCE((SELECT reply_id FROM board_reads m
                    WHERE m.topic_id = board_topics.id AND m.player_id = {viewer}), 0))
                """);
        return Conditions.All(parts);
    }

    /// <summary>
    /// The common board's threads that match the search, counted, then one page of them. Where the page's matches lie
    /// among the latest threads, the board is read latest first and the reading stops at the page's last; where they
    /// are few, the threads that hold the rarest piece of the words are read and put in order.
    /// </summary>
    private static TopicListAnswer Searched(Call call, TopicListRequest request)
    {
        var words = request.Text is { Length: > 0 } text ? TextFold.Fold(text) : null;
        var filters = FiltersOf(call, request);
        var holding = words is { Length: > 0 } ? Holding(call, words) : null;
        var total = (int)(holding is { Exact: true } && filters.None
            ? HeldLive(call, holding, words!)
            : call.Db.Number(Conditions.Then(
                $"SELECT COUNT(*) FROM board_topics WHERE", Search(filters, words, holding, latestFirst: false))));
        var paging = new Paging(total, Posting.PageSize, request.Page ?? 0);
        var through = (paging.Page + 1) * Posting.PageSize;
        // Matches spread over the board as the rarest piece's threads do: reading latest first meets the page's last
        // after about so many threads as the board holds for each match, times the matches up to the page's end.
        var latestFirst = holding is null || (long)through * holding.Board <= holding.Held * total;
        var shown = total == 0 ? [] : Shown(call, Search(filters, words, latestFirst ? null : holding, latestFirst),
            Latest, paging);
        return paging.Told(Answer(call, shown));
    }

    /// <summary>The search's writer and genre, each of which an index of the board may lead.</summary>
    private readonly record struct Filters(IReadOnlyList<int> Writers, int? Genre)
    {
        public bool None => Writers.Count == 0 && Genre is null;
    }

    private static Filters FiltersOf(Call call, TopicListRequest request)
    {
        List<int> writers = [];
        // The own threads cover the box of a player's id on the search form, and what it still holds goes unused.
        if (request.Related == TopicListRequest.OwnThreads)
            writers.Add(call.Player.Id);
        else if (request.Code is { Length: > 0 } code)
        {
            // The code is the writer's id as it is written, so "007" names nobody, nor do a sign or blanks that the
            // search form lets through.
            var named = int.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out var writer)
                && writer.ToString(CultureInfo.InvariantCulture) == code;
            writers.Add(named ? writer : Topic.NoWriter);
        }
        return new Filters(writers, request.Genre is { } genre and >= 0 ? genre : null);
    }

    /// <summary>
    /// The search as a condition. Threads found by the pieces of the words are read by their ids, so no other index of
    /// the board may lead; read latest first, the board's index by time or the genre's or writer's leads, and not the
    /// index of folded texts, which counts the words without reading the threads but holds them in another order.
    /// </summary>
    private static FormattableString Search(
        Filters filters, string? words, Holders? holding, bool latestFirst)
    {
        List<FormattableString> parts = [];
        parts.AddRange(filters.Writers.Select(writer => (FormattableString)$"writer_id = {writer}"));
        if (holding is not null)
        {
            parts.Add($"+owner_id = {Topic.CommonBoard}");
            if (filters.Genre is { } genre)
                parts.Add($"+genre = {genre}");
            parts.AddRange([$"+status = 0 AND instr(folded, {words}) > 0", holding.Threads]);
        }
        else
        {
            parts.Add($"owner_id = {Topic.CommonBoard}");
            if (filters.Genre is { } genre)
                parts.Add($"genre = {genre}");
            if (words is not null && latestFirst)
                parts.Add($"+status = 0 AND instr(folded, {words}) > 0");
            else if (words is not null)
                parts.Add($"status = 0 AND instr(folded, {words}) > 0");
        }
        return Conditions.All(parts);
    }

    /// <summary>
    /// The threads that hold a piece of the words, among which the words are then looked for, and how many they are.
    /// </summary>
    /// <param name="Board">The threads ever opened, on every board, as the largest id tells.</param>
    /// <param name="Exact">The words are the piece itself, so every thread that holds it holds them.</param>
    private sealed record Holders(FormattableString Threads, string Piece, long Held, long Board, bool Exact);

    /// <summary>
    /// The threads that hold the rarest piece of the words (<see cref="TextPieces"/>), so that the count and the page
    /// read as many threads as hold that piece. Null where even the rarest is held by a large share of the board:
    /// reading the index of every folded text then costs less.
    /// </summary>
    private static Holders? Holding(Call call, string words)
    {
        var board = call.Db.Number($"SELECT MAX(id) FROM board_topics");
        var most = Math.Max(FewThreads, board / EntriesPerThreadRead);
        var pairs = TextPieces.PairsOf(words);
        if (pairs.Count == 0)
        {
            if (TextPieces.After(words) is not { } after)
                return null;
            var all = call.Db.Number($"""
                SELECT SUM(threads) FROM board_topics_pieces_held WHERE piece >= {words} AND piece < {after}
                """);
            return all >= most ? null : new Holders(
                $"id IN (SELECT topic_id FROM board_topics_pieces WHERE piece >= {words} AND piece < {after})",
                words, all, board, Exact: false);
        }

        var (rarest, held) = pairs.Select(pair => (Pair: pair, Held: call.Db.Number(
            $"SELECT threads FROM board_topics_pieces_held WHERE piece = {pair}"))).MinBy(pair => pair.Held);
        return held >= most ? null : new Holders(
            $"id IN (SELECT topic_id FROM board_topics_pieces WHERE piece = {rarest})", rarest, held, board,
            Exact: rarest == words);
    }

    /// <summary>
    /// How many live threads hold words that are a piece, read from the pieces' index alone: the threads taken down
    /// that hold them, few on any board, are counted in the index of folded texts and taken away.
    /// </summary>
    private static long HeldLive(Call call, Holders holding, string words) =>
        call.Db.Number($"SELECT COUNT(*) FROM board_topics_pieces WHERE piece = {holding.Piece}")
        - call.Db.Number($"""
            SELECT COUNT(*) FROM board_topics
            WHERE owner_id = {Topic.CommonBoard} AND status > 0 AND instr(folded, {words}) > 0
            """);

    /// <summary>
    /// One page of the threads that match, counted from 0, with their writers. The database counts and pages them: a
    /// board may hold tens of thousands, and every other call waits while one is answered.
    /// </summary>
    private static TopicListAnswer Page(
        Call call, TopicListRequest request, FormattableString condition, string order)
    {
        var total = (int)call.Db.Number(Conditions.Then($"SELECT COUNT(*) FROM board_topics WHERE", condition));
        var paging = new Paging(total, Posting.PageSize, request.Page ?? 0);
        // A list without threads has no page, and the lists say 0/0.
        return paging.Told(Answer(call, Shown(call, condition, order, paging)));
    }

    /// <summary>The threads of the page that match, in the order given.</summary>
    private static List<Topic> Shown(Call call, FormattableString condition, string order, Paging paging) =>
        call.Db.Where<Topic>(Conditions.Then(condition, FormattableStringFactory.Create(
            $"ORDER BY {order} LIMIT {{0}} OFFSET {{1}}", paging.Size, paging.Page * paging.Size)));

    /// <summary>The threads with their writers, which the caller tells the paging of.</summary>
    private static TopicListAnswer Answer(Call call, List<Topic> shown)
    {
        var json = new BoardJson(call.World, call.Player);
        var rows = shown.Select(json.Topic).ToList();
        return new TopicListAnswer { Topics = rows, Users = json.Users() };
    }
}
