using Wendra.Game.Data.Versions;
using Wendra.Protocol;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Download.Tables;

/// <summary>
/// The server's table of game rules, which the title takes care of once the master tables are loaded. Its version comes
/// with the tables' versions.
/// </summary>
public sealed class ConstantsTable(MasterData masters)
{
    /// <summary>The table and the version that vouches for it, written in order behind the frames.</summary>
    private readonly WriteBehind _storedWrites = new();

    /// <summary>Loads the stored constants into the game data and tells whether they are current.</summary>
    public bool CheckConstDataVersion()
    {
        var version = new FileController<ConstVersion> { Container = new() { ConstVer = -1 } };
        version.Load(StoredFiles.ConstVersionFile, isRequired: true);
        GameData.Versions.ConstVersion = version.Container;
        if (masters.NewConstVer != version.Container.ConstVer)
            StoredFiles.DeleteConstFiles(withVersion: false);

        // Nothing is written here: a stand-in on the device would pass for the real table at the next start.
        var constants = new FileController<ConstData> { Container = ConstData.Defaults() };
        var isCurrent = constants.Load(StoredFiles.ConstDataFile, isRequired: true);
        GameData.Versions.ConstData = constants.Container;
        return isCurrent;
    }

    /// <summary>Fetches, applies and stores the constants. It ends only when that has succeeded.</summary>
    /// <param name="meanwhile">A step that goes on while the constants are written, rather than after them.</param>
    public IEnumerator<Wait> GetConstData(Func<Wait>? meanwhile = null)
    {
        yield return DataCall.Ask(Calls.DataConstants, new(), failureText: null, OnConstants);
        if (meanwhile is not null)
            yield return meanwhile();
        yield return Wait.For(DataCall.Written(_storedWrites, DataCall.UnusableAnswer));
    }

    public void ApplyConstants() => GameData.Versions.ApplyConstants();

    private void OnConstants(ConstantsAnswer answer)
    {
        DebugLog.Info("RequestConstData ok");
        GameData.Versions.ConstVersion.ConstVer = answer.Version ?? GameData.Versions.ConstVersion.ConstVer;
        if (answer.Constants is { } constants)
            GameData.Versions.SetConstData(constants);
        ApplyConstants();

        // The version goes last, as it vouches for the table.
        _storedWrites.Write(GameData.Versions.ConstData, StoredFiles.ConstDataFile);
        _storedWrites.Write(GameData.Versions.ConstVersion, StoredFiles.ConstVersionFile);
    }
}
