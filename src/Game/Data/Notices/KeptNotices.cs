namespace Wendra.Game.Data.Notices;

/// <summary>
/// The notices that the farm had still to show a player, kept on the device: the server counts a notice as read once
/// the game has asked it anything after it came, so one left unshown when the game closes would otherwise never be
/// seen.
/// </summary>
public sealed class KeptNotices
{
    public const string FileName = "keptNotices";

    /// <summary>The player whose notices they are; another player who plays on the device finds none of them.</summary>
    public int UserId;

    public List<KeptNotice> Notices = [];

    /// <summary>The ids of the notices that the player has seen and the server may not yet count as read.</summary>
    public List<int> Seen = [];
}

/// <summary>One kept notice, with what the notice window shows of it.</summary>
public sealed class KeptNotice
{
    public int Id;
    public string Title = "";
    public string Text = "";
    public string StartsAt = "";
    public string EndsAt = "";
    public int Received;
    public LinkKind Link;
    public int LinkParam;
    public string LinkParamStr = "";

    public static KeptNotice Of(NoticeInfo notice) => new()
    {
        Id = notice.Id,
        Title = notice.Title,
        Text = notice.Text,
        StartsAt = notice.StartsAt,
        EndsAt = notice.EndsAt,
        Received = notice.Received,
        Link = notice.Link,
        LinkParam = notice.LinkParam,
        LinkParamStr = notice.LinkParamStr,
    };

    public NoticeInfo ToInfo() => new()
    {
        Id = Id,
        Title = Title,
        Text = Text,
        StartsAt = StartsAt,
        EndsAt = EndsAt,
        Received = Received,
        Link = Link,
        LinkParam = LinkParam,
        LinkParamStr = LinkParamStr,
    };
}
