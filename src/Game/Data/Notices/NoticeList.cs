using Wendra.Protocol.Notices;

namespace Wendra.Game.Data.Notices;

/// <summary>One line of the list of notices.</summary>
public sealed class NoticeList
{
    public int Id;
    public string Title = "";
    public int Kind;
    public string StDttm = "";
    public string EdDttm = "";

    /// <summary>Not 0 when the player has read it.</summary>
    public int Checke;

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
