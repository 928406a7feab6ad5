using Wendra.Protocol;

namespace Wendra.Game.Data.Settings;

/// <summary>Loads the device's settings into the store and writes them back.</summary>
public static class ConfigFileSetting
{
    public const string CfileBgmseSetting = "bgmSeSetting";
    public const string CfilePopupData = "popupData";
    public const string CfileFarmAnimSetting = "farmAnimationSetting";
    public const string CfileLocalNotice = "localNotice";
    public const string CfileTelopSetting = "telopSetting";
    public const string CfileInteriorBackgroundWhiteSetting = "interiorWhiteBGSetting";
    public const string CfileFarmShowMode = "farmShowMode";

    /// <summary>Loads every setting, replacing a missing or damaged file with the defaults.</summary>
    public static void SettingFileData()
    {
        foreach (var step in SettingSteps)
            step();
    }

    /// <summary>
    /// The same, one file a frame from the next one on. The emblem does it while it shows, so that on a first run the
    /// title's first frame does not wait for the disk to take each new file, nor the emblem's first frame for any.
    /// </summary>
    public static IEnumerator<Wait> SettingFileDataByFrames()
    {
        foreach (var step in SettingSteps)
        {
            yield return Wait.Frame;
            step();
        }
    }

    private static Action[] SettingSteps =>
    [
        () => GameData.Settings.PopupData = LoadOrCreate(CfilePopupData, new PopUpData { NeglectPopFlag = true }),
        () => GameData.Settings.BgmSeSetting =
            LoadOrCreate(CfileBgmseSetting, new BgmSeSetting { BgmFlag = true, SeFlag = true }),
        () => GameData.Settings.AnimationSetting =
            LoadOrCreate(CfileFarmAnimSetting, new FarmAnimationSetting { AnimationFlag = 1 }),
        () => GameData.Settings.TelopSettings = LoadOrCreate(CfileTelopSetting, new List<TelopSetting>()),
        LoadTipsSetting,
        () => GameData.Settings.InteriorWhiteBackgroundSetting =
            LoadOrCreate(CfileInteriorBackgroundWhiteSetting, new InteriorWhiteBGSetting()),
        RecordAppVersion,
        () => FarmShowModeDecision(LoadFarmShowMode()),
        () => SetAllDownloadMode(createFile: false, init: true),
        () => GameData.Settings.LocalNotice = LoadOrCreate(CfileLocalNotice, GameData.Settings.LocalNotice),
        () => LoadOrCreate(BulkActionSetting.FileName, new BulkActionSetting(), isRequired: false),
    ];

    /// <summary>
    /// A file's record. When it cannot be loaded, the given one is saved in its place, on a worker: a first run makes
    /// a dozen files at once, and a kill before they reach the disk only has the next run make them again. A file
    /// still on its way is read from what was handed over: the title's first frame reads again the files that the
    /// emblem has just made, and would otherwise wait for the disk to take each of them.
    /// </summary>
    public static T LoadOrCreate<T>(string fileName, T created, bool isRequired = true) where T : notnull, new()
    {
        if (RunScope.Shared<PendingSaves>().Writes.Coming(fileName) is { } coming)
        {
            try
            {
                return StoredXml.Read<T>(new MemoryStream(coming));
            }
            catch (InvalidDataException)
            {
                // Another kind of record under that name, which the file will hold as well.
            }
        }

        Settle(fileName);
        var keeper = new FileController<T>();
        if (keeper.Load(fileName, isRequired))
            return keeper.Container;
        Save(fileName, created);
        return created;
    }

    /// <summary>
    /// Saves a record on a worker, as it is now: a frame never waits for the disk, which under load takes a tenth of a
    /// second to sync a small file. The saves reach the disk in the order given, and every later load of the file,
    /// and every deletion or move of the settings, waits for them (see <see cref="Settle()"/>), so that none reads the
    /// old content. A failure is logged by the next save or wait that finds it; the record in memory simply stays in
    /// effect for the run, as do those of the saves handed over while the failing one was on its way.
    /// </summary>
    public static void Save<T>(string fileName, T record) where T : notnull
    {
        var writes = RunScope.Shared<PendingSaves>().Writes;
        if (writes.TakeFailure() is { } failure)
            DebugLog.Error(failure.Message);
        DebugLog.Info("local save : " + StoredFiles.PathOf(fileName));
        writes.Write(record, fileName);
    }

    /// <summary>Waits for the saves handed to a worker. A failure is logged, as that of a save.</summary>
    public static void Settle() => Settle(writes => writes.Settle());

    /// <summary>Waits for the saves of one file handed to a worker, for a load of it.</summary>
    public static void Settle(string fileName) => Settle(writes => writes.Settle(fileName));

    private static void Settle(Action<WriteBehind> wait)
    {
        var writes = RunScope.Shared<PendingSaves>().Writes;
        wait(writes);
        if (writes.TakeFailure() is { } failure)
            DebugLog.Error(failure.Message);
    }

    public static void SavePopupData() => Save(CfilePopupData, GameData.Settings.PopupData);

    public static void SaveBgmSeSetting() => Save(CfileBgmseSetting, GameData.Settings.BgmSeSetting);

    public static void SaveFarmAnimationSetting() => Save(CfileFarmAnimSetting, GameData.Settings.AnimationSetting);

    public static void SaveTelopSetting() => Save(CfileTelopSetting, GameData.Settings.TelopSettings);

    public static void SaveInteriorWhiteBackgroundSetting() =>
        Save(CfileInteriorBackgroundWhiteSetting, GameData.Settings.InteriorWhiteBackgroundSetting);

    public static void SaveLocalNotice() => Save(CfileLocalNotice, GameData.Settings.LocalNotice);

    public static FarmShowMode LoadFarmShowMode() => LoadOrCreate(CfileFarmShowMode, new FarmShowMode());

    /// <summary>The display mode to choose from; a lost or unreadable file is automatic again, at once.</summary>
    public static FarmShowMode OpenFarmShowMode()
    {
        var created = new FarmShowMode();
        var data = LoadOrCreate(CfileFarmShowMode, created);
        if (ReferenceEquals(data, created))
            FarmShowModeDecision(data);
        return data;
    }

    public static void SetFarmShowMode(int mode) => Save(CfileFarmShowMode, new FarmShowMode { Mode = mode });

    public static void LoadTipsSetting() =>
        GameData.Settings.TipsSetting = LoadOrCreate(TipsSetting.FileName, new TipsSetting { ViewFlag = 1 });

    /// <summary>Loads the download mode. Without a file the mode is the given one, written only when asked.</summary>
    public static void SetAllDownloadMode(bool createFile, bool init)
    {
        Settle(AllDlModeSetting.FileName);
        var keeper = new FileController<AllDlModeSetting> { Container = new() { Flag = init } };
        if (!keeper.Load(AllDlModeSetting.FileName, isRequired: true))
        {
            // With a damaged file gone, the title asks the player again. No write of it is on its way any more.
            StoredFiles.Delete(AllDlModeSetting.FileName);
            if (createFile)
                Save(AllDlModeSetting.FileName, keeper.Container);
        }
        GameData.Settings.AllDownloadMode = keeper.Container;
    }

    /// <summary>Applies a display mode. Automatic is Reduction on everything but the oldest phones.</summary>
    public static void FarmShowModeDecision(FarmShowMode data) => FarmZoom.ApplyDisplayMode(
        data.Mode == (int)FarmShowModeKind.Expansion ? FarmShowModeKind.Expansion : FarmShowModeKind.Reduction);

    /// <summary>Drops the tables and rules that an older application stored, as their form may have changed.</summary>
    private static void RecordAppVersion()
    {
        var current = new AppVersionSetting
        {
            AppVersion = AppRelease.Version,
        };
        if (LoadOrCreate(AppVersionSetting.FileName, current).AppVersion >= current.AppVersion)
            return;
        Settle();
        StoredFiles.DeleteMasterFiles(withVersion: true);
        StoredFiles.DeleteConstFiles(withVersion: true);
        Save(AppVersionSetting.FileName, current);
    }

    private sealed class PendingSaves
    {
        public WriteBehind Writes { get; } = new();
    }
}
