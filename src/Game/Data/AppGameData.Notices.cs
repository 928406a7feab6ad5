using Wendra.Game.Data.Notices;

namespace Wendra.Game.Data;

// Notices, banners and telops.
public sealed partial class AppGameData
{
    /// <summary>The notices that wait to pop up on the farm, in the order of their arrival.</summary>
    public readonly List<NoticeInfo> m_noticeInfolist = [];

    public void setNoticeList(List<NoticeList> target, JsonNode? rows) => target.AddRecords(rows);

    public void setNoticeInfo(List<NoticeInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void setNoticeInfo(NoticeInfo target, JsonObject row) => target.ReadDetail(row);

    public void setBannerInfo(List<BannerInfo> target, JsonNode? rows) => target.AddRecords(rows);

    /// <summary>Takes the last notice with this id out of the queue.</summary>
    public void noticeListRemoveAt(int id)
    {
        var index = m_noticeInfolist.FindLastIndex(notice => notice.id == id);
        if (index >= 0)
            m_noticeInfolist.RemoveAt(index);
    }

    /// <summary>Drops the queued notices that are not published now; both ends of a window belong to it.</summary>
    public void setNoticeDttmRemoveIsActive()
    {
        var now = ServerClock.Now;
        m_noticeInfolist.RemoveAll(notice =>
            DateText.Parse(notice.stDttm) > now || now > DateText.Parse(notice.edDttm));
    }
}
