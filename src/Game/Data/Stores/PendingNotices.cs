using Wendra.Game.Data.Notices;
using Wendra.Protocol.Notices;

namespace Wendra.Game.Data.Stores;

/// <summary>The notices that wait to pop up on the farm, and the readers of notices.</summary>
public sealed class PendingNotices
{
    /// <summary>The notices that wait to pop up on the farm, in the order of their arrival.</summary>
    public List<NoticeInfo> Waiting { get; } = [];

    public void AddNotices(List<NoticeInfo> target, IEnumerable<NoticeText> notices) =>
        target.AddRange(notices.Select(NoticeInfo.From));

    public void TakeDetail(NoticeInfo target, NoticeText notice) => target.TakeDetail(notice);

    /// <summary>Takes the last notice with this id out of the queue.</summary>
    public void RemoveWaiting(int id)
    {
        var index = Waiting.FindLastIndex(notice => notice.Id == id);
        if (index >= 0)
            Waiting.RemoveAt(index);
    }

    /// <summary>Drops the queued notices that are not published now; both ends of a window belong to it.</summary>
    public void DropUnpublished()
    {
        var now = ServerClock.Now;
        Waiting.RemoveAll(notice =>
            DateText.Parse(notice.StartsAt) > now || now > DateText.Parse(notice.EndsAt));
    }
}
