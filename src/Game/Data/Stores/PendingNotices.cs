using Wendra.Game.Data.Notices;
using Wendra.Protocol.Notices;

namespace Wendra.Game.Data.Stores;

/// <summary>The notices that wait to pop up on the farm, and the readers of notices.</summary>
public sealed class PendingNotices
{
    /// <summary>The notices that wait to pop up on the farm, in the order of their arrival.</summary>
    public List<NoticeInfo> NoticeInfolist { get; } = [];

    public void SetNoticeInfo(List<NoticeInfo> target, IEnumerable<NoticeText> notices) =>
        target.AddRange(notices.Select(NoticeInfo.From));

    public void SetNoticeInfoCore(NoticeInfo target, NoticeText notice) => target.TakeDetail(notice);

    /// <summary>Takes the last notice with this id out of the queue.</summary>
    public void NoticeListRemoveAt(int id)
    {
        var index = NoticeInfolist.FindLastIndex(notice => notice.Id == id);
        if (index >= 0)
            NoticeInfolist.RemoveAt(index);
    }

    /// <summary>Drops the queued notices that are not published now; both ends of a window belong to it.</summary>
    public void SetNoticeDttmRemoveIsActive()
    {
        var now = ServerClock.Now;
        NoticeInfolist.RemoveAll(notice =>
            DateText.Parse(notice.StDttm) > now || now > DateText.Parse(notice.EdDttm));
    }
}
