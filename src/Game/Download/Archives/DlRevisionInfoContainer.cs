using System.Xml.Serialization;

namespace Wendra.Game.Download.Archives;

/// <summary>How far the device has come in the whole set of archives and in the required set; -1 for nothing.</summary>
public sealed class DlRevisionInfoContainer
{
    [XmlElement("sum_revision")]
    public int SumRevision = -1;
    [XmlElement("req_revision")]
    public int ReqRevision = -1;

    /// <summary>
    /// Notes a completed archive. A revision counts only once every archive that carries it is in, which shows when the
    /// next one has a higher revision or belongs to the other set. Returns whether the pair must be saved.
    /// </summary>
    public bool Advance(DownloadTargetInfo done, DownloadTargetInfo? next)
    {
        var required = Completes(ReqRevision, done.ReqRevision, next?.ReqRevision, next?.SumRevision);
        var whole = Completes(SumRevision, done.SumRevision, next?.SumRevision, next?.ReqRevision);
        if (required)
            ReqRevision = done.ReqRevision;
        if (whole)
            SumRevision = done.SumRevision;
        return required || whole || next is null;
    }

    private static bool Completes(int stored, int done, int? next, int? nextOfOtherSet) =>
        (done < next && stored < done) || (done >= 0 && nextOfOtherSet is null or >= 0);
}
