using Wendra.Protocol.Notices;

namespace Wendra.LocalServer.Notices;

/// <summary>A notice. Nobody posts any here, so each is dated from the day on which the player began.</summary>
/// <param name="Day">So many days after registration it appears.</param>
/// <param name="Kind">Its icon.</param>
/// <param name="Popup">Whether it opens by itself on the farm.</param>
internal sealed record Notice(
    int Id,
    int Day,
    int Kind,
    string Picture,
    string Title,
    string[] Lines,
    int Link = 0,
    int LinkParam = -1,
    bool Popup = false)
{
    public static readonly Notice[] All = Bundled.Json<Notice[]>("Notices/notices.json");

    private const int YearsOnShow = 20;

    /// <summary>The notices that the player can see, newest first.</summary>
    public static IEnumerable<Notice> Published(Call call) =>
        All.Where(notice => notice.StartFor(call) <= call.Now).OrderByDescending(notice => notice.Day);

    public DateTimeOffset StartFor(Call call) =>
        call.World.StartOf(call.World.DayOf(call.Player.RegisteredAt).AddDays(Day));

    public bool IsRead(Call call) => IsRead(call.World, call.Player, Id);

    /// <summary>Whether the player has read the notice, or has it in the answer being made or just made.</summary>
    public static bool IsRead(World world, Player player, int id) =>
        world.Db.Find<ReadMark>(player.Id, id) is not null || world.Db.Find<Handout>(player.Id, id) is not null;

    /// <summary>
    /// The whole notice as an answer carries it. Handing it out marks it as read once the device has shown that it
    /// took the answer in (see <see cref="Handout"/>).
    /// </summary>
    public NoticeText HandOut(Call call)
    {
        Handout.Note(call, Id);
        return new NoticeText
        {
            Id = Id,
            Title = Title,
            Text = $"<center><img src='__DATA_PATH__image/notice/{Picture}.png' width='560'></center>"
                + $"<p style='font-size: medium'>{string.Join('\n', Lines)}</p>",
            Start = call.Moment(StartFor(call)),
            End = call.Moment(StartFor(call).AddYears(YearsOnShow)),
            Link = Link,
            LinkParam = LinkParam == -1 ? "" : LinkParam.ToString(CultureInfo.InvariantCulture),
        };
    }
}

/// <summary>Says that a player has read a notice.</summary>
[Table("notice_reads")]
public sealed class ReadMark
{
    [Key]
    public int PlayerId { get; init; }

    [Key]
    public int NoticeId { get; init; }

    public DateTimeOffset ReadAt { get; init; }

    public static void Set(World world, Player player, int noticeId) =>
        world.Db.FindOrAdd(new ReadMark { PlayerId = player.Id, NoticeId = noticeId, ReadAt = world.Now });
}

/// <summary>
/// A notice handed out to a player, not yet counted as read. Between the answer leaving and the device keeping what it
/// holds lies a moment in which a device that is killed, or that drops the answer as it goes back to the title, would
/// lose the notice for good. The device sends one call at a time, and the next only once it has taken the last answer
/// in, so the next call that plays as the player in the same session counts the notice as read, unless it tells that
/// the answer never came: it is the same call made again, its kept answer gone, or it names the call among those whose
/// answers it missed, as one that goes out while the player is asked whether to try the other again. The title's calls
/// before it signs in anew, still in the session whose answer it dropped, show nothing. A call of a later session,
/// which a device that started again or went back to the title has opened, finds it not taken in, and the notice is
/// handed out again.
/// </summary>
[Table("notice_handouts")]
public sealed class Handout
{
    [Key]
    public int PlayerId { get; init; }

    [Key]
    public int NoticeId { get; init; }

    /// <summary>As the account keeps it: a hash, never the cookie itself.</summary>
    public string SessionHash { get; init; } = "";

    /// <summary>The key of the call whose answer held the notice, empty for one sent without.</summary>
    public string CallKey { get; init; } = "";

    public DateTimeOffset HandedAt { get; init; }

    public static void Note(Call call, int noticeId)
    {
        if (call.SessionHash is { } session && !Notice.IsRead(call.World, call.Player, noticeId))
        {
            call.Db.Add(new Handout
            {
                PlayerId = call.Player.Id, NoticeId = noticeId, SessionHash = session, CallKey = call.Sending.Key,
                HandedAt = call.Now,
            });
        }
    }

    /// <summary>
    /// Settles what the player was handed at a call made as the player: read if this session had it and the call does
    /// not tell that its answer went missing, else to be handed out again.
    /// </summary>
    [Hook]
    private static void Settle(World world, CallArrived arrived)
    {
        var call = arrived.Call;
        if (arrived.Access != Access.Player || call.FindPlayer() is not { } player)
            return;
        foreach (var handout in world.Db.Where<Handout>($"player_id = {player.Id}"))
        {
            world.Db.Remove(handout);
            if (handout.SessionHash == call.SessionHash && !call.Sending.Misses(handout.CallKey))
            {
                world.Db.FindOrAdd(new ReadMark
                {
                    PlayerId = player.Id, NoticeId = handout.NoticeId, ReadAt = handout.HandedAt,
                });
            }
        }
    }
}
