using Wendra.Game.Data.Versions;

namespace Wendra.Game.Download.Tables;

// The server's table of game rules, which the title takes care of once the master tables are loaded.
public sealed partial class MasterData
{
    /// <summary>Loads the stored constants into the game data and tells whether they are current.</summary>
    public bool checkConstDataVersion()
    {
        var version = new FileControler<ConstVersion> { container = new() { constVer = -1 } };
        version.load(StoredFiles.ConstVersionFile, isRequired: true);
        GameData.m_constVersion = version.container;
        if (newConstVer != version.container.constVer)
            StoredFiles.DeleteConstFiles(versionFlag: false);

        // Nothing is written here: a stand-in on the device would pass for the real table at the next start.
        var constants = new FileControler<ConstData> { container = ConstData.Defaults() };
        var isCurrent = constants.load(StoredFiles.ConstDataFile, isRequired: true);
        GameData.m_constData = constants.container;
        return isCurrent;
    }

    /// <summary>Fetches, applies and stores the constants. It ends only when that has succeeded.</summary>
    public IEnumerator<Wait> getConstData()
    {
        yield return DataCall.Ask("data.get_const", [], failureText: null, getRequestConstData);
        yield return Wait.For(StoredWritten(DataCall.UnusableAnswer));
    }

    public void setGameConstData() => GameData.setGameConstData();

    private void getRequestConstData(JsonObject answer)
    {
        DebugLog.Info("RequestConstData ok");
        GameData.m_constVersion.constVer = answer.Int("version", GameData.m_constVersion.constVer);
        if (answer.Section("const") is { } constants)
            GameData.setConstData(constants);
        setGameConstData();

        // The version goes last, as it vouches for the table.
        storedWrites.Write(GameData.m_constData, StoredFiles.ConstDataFile);
        storedWrites.Write(GameData.m_constVersion, StoredFiles.ConstVersionFile);
    }
}
