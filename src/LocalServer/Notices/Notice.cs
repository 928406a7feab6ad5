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

    public static bool IsRead(World world, Player player, int id) => world.Db.Find<ReadMark>(player.Id, id) is not null;

    /// <summary>The whole notice as an answer carries it. Handing it out marks it as read.</summary>
    public NoticeText HandOut(Call call)
    {
        ReadMark.Set(call.World, call.Player, Id);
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
