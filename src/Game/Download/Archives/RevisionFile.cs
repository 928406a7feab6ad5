namespace Wendra.Game.Download.Archives;

/// <summary>The stored revision pair, which tells the server how far the device has come in the archives.</summary>
public sealed class RevisionFile
{
    public const string FileName = "data_revision";

    private readonly FileController<DlRevisionInfoContainer> _file = new();

    /// <summary>The pair's file, written on a worker; the list is read again only once it is on the disk.</summary>
    private readonly WriteBehind _writes = new();

    /// <summary>The pair has moved since it was last written.</summary>
    private bool _isUnsaved;

    public DlRevisionInfoContainer Revision => _file.Container;

    /// <summary>Reads the stored pair, or starts afresh when it is to be reset or cannot be read.</summary>
    public void Load(bool reset)
    {
        if (reset || !_file.Load(FileName, isRequired: true))
            _file.Container = new DlRevisionInfoContainer();
        Report();
    }

    /// <summary>
    /// Notes a finished archive. The pair is written once for the archives finished together: a run that is cut off
    /// before that only fetches them again.
    /// </summary>
    public void Advance(DownloadTargetInfo done, DownloadTargetInfo? next, bool save)
    {
        if (Revision.Advance(done, next))
        {
            Report();
            _isUnsaved = true;
        }

        if (save && _isUnsaved)
        {
            Save();
            _isUnsaved = false;
        }
    }

    /// <summary>Whether the pair is on the disk. A failure is logged: it costs only archives fetched again.</summary>
    public bool IsWritten()
    {
        if (!_writes.IsDone)
            return false;
        if (_writes.TakeFailure() is { } failure)
            DebugLog.Error(failure.Message);
        return true;
    }

    private void Save()
    {
        DebugLog.Info("local save : " + StoredFiles.PathOf(FileName));
        _writes.Write(Revision, FileName);
    }

    /// <summary>Every call tells the server how far the required set has come.</summary>
    private void Report() =>
        ApiRequest.Instance.DatRev = Revision.ReqRevision.ToString(CultureInfo.InvariantCulture);
}
