using System.Runtime.CompilerServices;
using Wendra.Engine.Text;

namespace Wendra.LocalServer.Boards;

/// <summary>The lists of threads: a player's board, the common board's headlines, search and watch list.</summary>
internal static class TopicListCalls
{
    private const int WatchMode = 1, HeadlineMode = 2;
    private const int OnlyNew = 1, Descending = 2;
    private const int OwnThreads = 1;

    private const string Latest = "replied_at DESC, id DESC", Earliest = "replied_at, id";

    [Api("board.topic_list")]
    private static void List(Call call)
    {
        var given = call.Params;
        var mode = given.Int("mode", 0);
        if (mode == 0 && !given.Has("related"))
            OwnersBoard(call);
        else if (mode == HeadlineMode)
            Headlines(call);
        else if (mode == WatchMode)
            Page(call, Watched(call), (given.Int("watch", 0) & Descending) != 0 ? Latest : Earliest);
        else
            Page(call, Search(call), Latest);
    }

    private static void OwnersBoard(Call call)
    {
        var (world, viewer) = (call.World, call.Player);
        var owner = Posting.OwnerOf(call);
        call.Reply(new
        {
            owner = new { user_id = owner.Id, name = owner.Name, sex = owner.Sex, comment = owner.Comment },
            owner_avatar = PlayerJson.Avatar(owner),
            is_friend = owner.Id != viewer.Id && Friendship.Between(world, viewer, owner) is not null,
        });
        Page(call, $"owner_id = {owner.Id}", "created_at DESC, id DESC");
    }

    /// <summary>The liveliest threads of the common board, on one page.</summary>
    private static void Headlines(Call call)
    {
        var shown = call.Db.Where<Topic>($"""
            owner_id = {Topic.CommonBoard} AND status = 0 ORDER BY replied_at DESC, id DESC LIMIT {Posting.PageSize}
            """);
        Reply(call, shown, shown.Count, 0, 1);
    }

    private static FormattableString Watched(Call call)
    {
        var viewer = call.Player.Id;
        List<FormattableString> parts = [$"id IN (SELECT topic_id FROM board_watches WHERE player_id = {viewer})"];
        // Replies by others since the viewer last opened the thread.
        if ((call.Params.Int("watch", 0) & OnlyNew) != 0)
            parts.Add($"""
                EXISTS (SELECT 1 FROM board_replies r WHERE r.topic_id = board_topics.id AND r.writer_id <> {viewer}
                  AND r.id > COALESCE((SELECT reply_id FROM board_reads m
                    WHERE m.topic_id = board_topics.id AND m.player_id = {viewer}), 0))
                """);
        return Conditions.All(parts);
    }

    private static FormattableString Search(Call call)
    {
        var (given, viewer) = (call.Params, call.Player);
        List<FormattableString> parts = [$"owner_id = {Topic.CommonBoard}"];
        if (given.Int("related", 0) == OwnThreads)
            parts.Add($"writer_id = {viewer.Id}");
        if (given.Text("code", "") is { Length: > 0 } code)
        {
            Refusal.Unless(code.Length <= 12 && code.All(char.IsAsciiDigit), ResultCode.Error);
            // The code is the writer's id as it is written, so "007" names nobody.
            var named = int.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out var writer)
                && writer.ToString(CultureInfo.InvariantCulture) == code;
            parts.Add($"writer_id = {(named ? writer : Topic.NoWriter)}");
        }
        if (given.Int("genre", -1) is var genre and >= 0)
            parts.Add($"genre = {genre}");
        if (given.Text("text", "") is { Length: > 0 } words)
            parts.Add($"status = 0 AND instr(folded, {TextFold.Fold(words)}) > 0");
        return Conditions.All(parts);
    }

    /// <summary>
    /// One page of the threads that match, counted from 0, with their writers. The database counts and pages them: a
    /// board may hold tens of thousands, and every other call waits while one is answered.
    /// </summary>
    private static void Page(Call call, FormattableString condition, string order)
    {
        var total = (int)call.Db.Number(Conditions.Then($"SELECT COUNT(*) FROM board_topics WHERE", condition));
        var (page, totalPages) = Bounded(total, call.Params.Int("p", 0));
        var shown = call.Db.Where<Topic>(Conditions.Then(condition, FormattableStringFactory.Create(
            $"ORDER BY {order} LIMIT {{0}} OFFSET {{1}}", Posting.PageSize, page * Posting.PageSize)));
        Reply(call, shown, total, page, totalPages);
    }

    /// <summary>The page asked for, kept within the pages there are, and how many there are: at least one.</summary>
    private static (int Page, int TotalPages) Bounded(int total, int page)
    {
        var totalPages = Math.Max(1, (total + Posting.PageSize - 1) / Posting.PageSize);
        return (Math.Clamp(page, 0, totalPages - 1), totalPages);
    }

    private static void Reply(Call call, List<Topic> shown, int total, int page, int totalPages)
    {
        var json = new BoardJson(call.World, call.Player);
        var rows = shown.Select(json.Topic).ToList();
        call.Reply(new
        {
            total_results = total,
            page,
            total_pages = totalPages,
            topics = rows,
            users = json.Users(),
        });
    }
}
