using Wendra.Protocol.Notices;

namespace Wendra.Game.Data.Notices;

/// <summary>A notice with its text.</summary>
public sealed class NoticeInfo : LinkedInfo
{
    public int Id { get; set; }
    public string Title { get; set; } = "";

    /// <summary>The body, as HTML.</summary>
    public string Text { get; set; } = "";

    public string StartsAt { get; set; } = "";
    public string EndsAt { get; set; } = "";
    public int Received { get; set; }

    /// <summary>Above 0 when the notice asks for a store review.</summary>
    public int Review { get; set; }

    public static NoticeInfo From(NoticeText notice)
    {
        var info = new NoticeInfo();
        info.Take(notice);
        return info;
    }

    public void Take(NoticeText notice)
    {
        Id = notice.Id;
        Title = notice.Title;
        Text = notice.Text;
        StartsAt = notice.Start ?? "";
        EndsAt = notice.End ?? "";
        Received = -1;
        SetLink((LinkKind)notice.Link, notice.LinkParam);
    }

    /// <summary>Takes a notice that was fetched alone, whose review button takes the place of any link.</summary>
    internal void TakeDetail(NoticeText notice)
    {
        Take(notice);
        Review = notice.Review ?? 0;
        if (Review != 0)
            (Link, LinkParam, LinkParamStr) = (LinkKind.None, -1, "");
    }
}
