using System.Security;

namespace Wendra.Game.Data.Storage;

/// <summary>
/// Keeps one record in one file. It never throws: a failure is a false result, except that a file which is not
/// required may be out of reach (or, when loading, damaged) and still count as a success.
/// </summary>
public sealed class FileController<TContainer> where TContainer : notnull, new()
{
    public TContainer Container { get; set; } = new();

    public bool Save(string fileName, bool isRequired = false)
    {
        var path = StoredFiles.PathOf(fileName);
        DebugLog.Info("local save : " + path);
        try
        {
            StoredFiles.Replace(path, stream => StoredXml.Write(stream, Container));
            return true;
        }
        catch (Exception error) when (IsFailure(error))
        {
            DebugLog.Error(error.Message);
            return !isRequired && IsOutOfReach(error);
        }
    }

    /// <summary>Reads the file. A missing one gives false; no failure changes the container.</summary>
    public bool Load(string fileName, bool isRequired)
    {
        if (!StoredFiles.Exists(fileName))
            return false;
        var path = StoredFiles.PathOf(fileName);
        DebugLog.Info("local load : " + path);
        try
        {
            using var stream = File.OpenRead(path);
            Container = StoredXml.Read<TContainer>(stream);
            return true;
        }
        catch (Exception error) when (IsFailure(error))
        {
            DebugLog.Error(error.Message);
            var unreadable = error is FileNotFoundException or NotSupportedException or InvalidDataException;
            return !isRequired && (unreadable || IsOutOfReach(error));
        }
    }

    private static bool IsOutOfReach(Exception error) =>
        error is DirectoryNotFoundException or UnauthorizedAccessException or SecurityException or PathTooLongException;

    private static bool IsFailure(Exception error) =>
        StoredFiles.IsFailure(error) || error is SecurityException or NotSupportedException or ArgumentException;
}
