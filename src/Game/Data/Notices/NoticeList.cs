using Wendra.Protocol.Notices;

namespace Wendra.Game.Data.Notices;

/// <summary>One line of the list of notices.</summary>
public sealed class NoticeList
{
    public int Id { get; set; }
    public string Title { get; set; } = "";
    public int Kind { get; set; }
    public string StDttm { get; set; } = "";
    public string EdDttm { get; set; } = "";

    /// <summary>Not 0 when the player has read it.</summary>
    public int Checke { get; set; }

    /// <exception cref="FormatException">The line lacks its read mark.</exception>
    public static NoticeList From(NoticeHeading notice) => new()
    {
        Id = notice.Id,
        Title = notice.Title,
        Kind = notice.Kind,
        StDttm = notice.Start ?? "",
        Checke = notice.Read ?? throw new FormatException("A notice lacks its read mark."),
    };
}
