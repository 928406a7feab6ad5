using Wendra.Engine.Text;

namespace Wendra.LocalServer.Boards;

/// <summary>The lists of threads: a player's board, the common board's headlines, search and watch list.</summary>
internal static class TopicListCalls
{
    private const int WatchMode = 1, HeadlineMode = 2;
    private const int OnlyNew = 1, Descending = 2;
    private const int OwnThreads = 1;

    [Api("board.topic_list")]
    private static void List(Call call)
    {
        var given = call.Params;
        var mode = given.Int("mode", 0);
        if (mode == 0 && !given.Has("related"))
            OwnersBoard(call);
        else
            Page(call, mode switch
            {
                HeadlineMode => Headlines(call),
                WatchMode => Watched(call),
                _ => Search(call),
            }, mode == HeadlineMode ? 0 : given.Int("p", 0));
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

        // A long-kept board holds thousands of threads, of which the database gives just the page asked for.
        var total = (int)world.Db.Number($"SELECT COUNT(*) FROM board_topics WHERE owner_id = {owner.Id}");
        var (page, totalPages) = Bounded(total, call.Params.Int("p", 0));
        var shown = world.Db.Where<Topic>($"""
            owner_id = {owner.Id} ORDER BY created_at DESC, id DESC
            LIMIT {Posting.PageSize} OFFSET {page * Posting.PageSize}
            """);
        Reply(call, shown, total, page, totalPages);
    }

    private static List<Topic> Headlines(Call call) =>
        call.Db.Where<Topic>($"owner_id = 0 AND status = 0 ORDER BY replied_at DESC, id DESC LIMIT {Posting.PageSize}");

    private static List<Topic> Watched(Call call)
    {
        var (world, viewer) = (call.World, call.Player);
        var flags = call.Params.Int("watch", 0);
        var watched = world.Db.Where<Topic>(
            $"id IN (SELECT topic_id FROM board_watches WHERE player_id = {viewer.Id}) ORDER BY replied_at, id");
        if ((flags & OnlyNew) != 0)
            watched = [.. watched.Where(topic => BoardReading.NewReplies(world, viewer, topic) > 0)];
        if ((flags & Descending) != 0)
            watched.Reverse();
        return watched;
    }

    private static List<Topic> Search(Call call)
    {
        var (given, viewer) = (call.Params, call.Player);
        IEnumerable<Topic> found = call.Db.Where<Topic>($"owner_id = 0 ORDER BY replied_at DESC, id DESC");
        if (given.Int("related", 0) == OwnThreads)
            found = found.Where(topic => topic.WriterId == viewer.Id);
        if (given.Text("code", "") is { Length: > 0 } code)
        {
            Refusal.Unless(code.Length <= 12 && code.All(char.IsAsciiDigit), ResultCode.Error);
            found = found.Where(topic => topic.WriterId.ToString(CultureInfo.InvariantCulture) == code);
        }
        if (given.Int("genre", -1) is var genre and >= 0)
            found = found.Where(topic => topic.Genre == genre);
        if (given.Text("text", "") is { Length: > 0 } words)
            found = found.Where(topic => topic.IsLive && TextFold.Contains(topic.Text, words));
        return [.. found];
    }

    /// <summary>One page of the threads, counted from 0, with their writers.</summary>
    private static void Page(Call call, List<Topic> topics, int page)
    {
        var (shown, totalPages) = Bounded(topics.Count, page);
        Reply(call, [.. topics.Skip(shown * Posting.PageSize).Take(Posting.PageSize)], topics.Count, shown, totalPages);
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
