namespace Wendra.Game.Data.Storage;

/// <summary>
/// Stored files written on a worker, so that no frame waits for the disk. Each record's content is taken when it is
/// handed over, and the files reach the disk one after another in that order, as they would if written at once. A write
/// that fails stops those after it: a file that vouches for others, such as a version, is never written without them.
/// </summary>
public sealed class WriteBehind
{
    private static readonly Task<Exception?> None = Task.FromResult<Exception?>(null);

    private readonly Dictionary<string, Task<Exception?>> _lastOfFile = [];
    private readonly Dictionary<string, byte[]> _contentOfFile = [];
    private Task<Exception?> _last = None;

    /// <summary>Whatever was handed over is on the disk, or a write of it failed.</summary>
    public bool IsDone => _last.IsCompleted;

    public void Write<T>(T record, string name) where T : notnull
    {
        using var content = new MemoryStream();
        StoredXml.Write(content, record);
        var bytes = content.ToArray();
        Then(name, stream => stream.Write(bytes));
        _contentOfFile[StoredFiles.PathOf(name)] = bytes;
    }

    /// <summary>
    /// <see cref="Write"/> for a record that nothing changes until <see cref="IsDone"/>, which the worker then
    /// serialises as well: that of a large table would hold up a frame.
    /// </summary>
    public void WriteUntouched<T>(T record, string name) where T : notnull
    {
        Then(name, stream => StoredXml.Write(stream, record));
        _contentOfFile.Remove(StoredFiles.PathOf(name));
    }

    /// <summary>
    /// What was last handed over for a file by <see cref="Write"/>, while it may still be on its way: a reader can take
    /// it for the file's content rather than wait for the disk. Null once the file is written, or for another file.
    /// </summary>
    public byte[]? Coming(string name)
    {
        var path = StoredFiles.PathOf(name);
        return _lastOfFile.TryGetValue(path, out var write) && !write.IsCompleted
            ? _contentOfFile.GetValueOrDefault(path)
            : null;
    }

    /// <summary>Waits until <see cref="IsDone"/>, for a file that is about to be read, replaced or moved.</summary>
    public void Settle() => _last.Wait();

    /// <summary>
    /// Waits until the file has what was last handed over for it, for a reader of that file alone: the writes handed
    /// over after it may still be on their way.
    /// </summary>
    public void Settle(string name)
    {
        if (_lastOfFile.TryGetValue(StoredFiles.PathOf(name), out var write))
            write.Wait();
    }

    /// <summary>Once <see cref="IsDone"/>, the failure of a write if one failed, which is then forgotten.</summary>
    public Exception? TakeFailure()
    {
        if (!IsDone || _last.Result is not { } failure)
            return null;
        _last = None;
        return failure;
    }

    private void Then(string name, Action<Stream> write)
    {
        if (_last.IsCompleted)
        {
            _lastOfFile.Clear();
            _contentOfFile.Clear();
        }
        var work = StoredFiles.ReplaceElsewhere(StoredFiles.PathOf(name), write);
        _last = Device.Current.Workers.After(_last, earlier => earlier.Result ?? work());
        _lastOfFile[StoredFiles.PathOf(name)] = _last;
    }
}
