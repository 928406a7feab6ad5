namespace Wendra.Game.Data.Stores;

/// <summary>
/// The master tables and the lookups in them. A table keeps the order of the answer (<see cref="MasterTables"/> reads
/// them): the server sends the tables that are searched by id in ascending order. A lookup hands out the table's own
/// row; a miss gives a new row that is in no table, as a rule with id -1, so callers never meet null.
/// </summary>
public sealed class MasterStore
{
    public List<AppMasterHelp> AppHelp { get; set; } = [];
    public List<AppMasterHelpChapter> AppHelpChapter { get; set; } = [];
    public List<AppMasterField> AppMyFarm { get; set; } = [];
    public List<AppMasterField> AppCoupleFarm { get; set; } = [];
    public List<AppMasterField> AppResortFarm { get; set; } = [];
    public List<AppMasterCrop> AppCrop { get; set; } = [];
    public List<AppMasterObject> AppObject { get; set; } = [];
    public List<AppMasterAvatar> AppAvatar { get; set; } = [];
    public List<AppMasterItem> AppItem { get; set; } = [];
    public List<AppMasterFarmHouse> AppFarmHouse { get; set; } = [];
    public List<AppMasterHouse> AppHouse { get; set; } = [];
    public List<AppMasterGachaTicket> AppGacha { get; set; } = [];
    public List<AppMasterFixedPhraseCategory> AppFixedPhraseCategory { get; set; } = [];
    public List<AppMasterFixedPhraseSubCategory> AppFixedPhraseSubCategory { get; set; } = [];
    public List<AppMasterFixedPhrase> AppFixedPhrase { get; set; } = [];
    public List<AppMasterAvatarSeries> AppAvatarSeries { get; set; } = [];
    public List<AppMasterBoardGenre> AppBBSGenre { get; set; } = [];
    public List<AppMasterTips> AppTips { get; set; } = [];
    public List<AppMasterInterior> AppInterior { get; set; } = [];
    public List<TransitionImageInfo> TransitionImage { get; set; } = [];
    public List<AppMasterAnimal> AppAnimal { get; set; } = [];
    public List<AppMasterCage> AppCage { get; set; } = [];
    public List<AppMasterProduct> AppProduct { get; set; } = [];

    /// <summary>Hints from avatar id to row index. An entry may be stale, so each use checks it.</summary>
    public Dictionary<int, int> AppAvatarIndexCache { get; } = [];

    /// <summary>The index of an id in a table sorted by id, or -1. Each row passed is noted in the cache.</summary>
    public static int BinarySearchId<T>(List<T> datas, int id, Func<T, int> idOf,
        Dictionary<int, int>? indexCache = null)
    {
        var (low, high) = (0, datas.Count - 1);
        while (low <= high)
        {
            var probe = low + (high - low) / 2;
            var probed = idOf(datas[probe]);
            indexCache?.TryAdd(probed, probe);
            if (probed == id)
                return probe;
            (low, high) = probed > id ? (low, probe - 1) : (probe + 1, high);
        }
        return -1;
    }

    public AppMasterCrop GetMasterCropData(int id) => Search(AppCrop, id, row => row.Id) ?? new() { Id = -1 };

    public AppMasterObject GetMasterObjectData(int id) => Search(AppObject, id, row => row.Id) ?? new() { Id = -1 };

    public AppMasterAnimal GetMasterAnimalData(int id) => Search(AppAnimal, id, row => row.Id) ?? new() { Id = -1 };

    public AppMasterCage GetMasterCageData(int id) => Search(AppCage, id, row => row.Id) ?? new() { Id = -1 };

    public AppMasterProduct GetMasterProductData(int id) =>
        Search(AppProduct, id, row => row.Id) ?? new() { Id = -1 };

    public AppMasterItem GetMasterItemData(int id) => Search(AppItem, id, row => row.Id) ?? new() { Id = -1 };

    public AppMasterInterior GetMasterInteriorData(int id) =>
        Search(AppInterior, id, row => row.Id) ?? new() { Id = -1 };

    public AppMasterAvatar GetMasterAvatarData(int id)
    {
        if (AppAvatarIndexCache.TryGetValue(id, out var index))
        {
            var cached = AppAvatar.ElementAtOrDefault(index);
            if (cached?.Id == id)
                return cached;
            DebugLog.Warning($"MasterAvatar index cache / {(cached is null ? "out of range" : $"no match (id:{id})")}");
            AppAvatarIndexCache.Clear();
        }
        return Search(AppAvatar, id, row => row.Id, AppAvatarIndexCache) ?? new() { Id = -1 };
    }

    /// <summary>The cells of a farm of that type.</summary>
    public List<AppMasterField> GetFarm(FarmType type) => type switch
    {
        FarmType.Couple => AppCoupleFarm,
        FarmType.Resort => AppResortFarm,
        _ => AppMyFarm,
    };

    public AppMasterField GetMasterField(FarmType type, int fieldId) => type switch
    {
        FarmType.Single or FarmType.Friend => GetMasterMyFarmData(fieldId),
        FarmType.Couple => GetMasterCoupleFarmData(fieldId),
        FarmType.Resort => GetMasterResortFarmData(fieldId),
        _ => new AppMasterField(),
    };

    public AppMasterField GetMasterMyFarmData(int id) => FindField(AppMyFarm, id);

    public AppMasterField GetMasterCoupleFarmData(int id) => FindField(AppCoupleFarm, id);

    public AppMasterField GetMasterResortFarmData(int id) => FindField(AppResortFarm, id);

    public AppMasterAvatarSeries GetMasterAvatarSeriesData(int id) =>
        AppAvatarSeries.Find(row => row.Id == id) ?? new() { Id = -1 };

    public AppMasterGachaTicket GetMasterGachaTicketData(int gachaId) =>
        AppGacha.Find(row => row.Id == gachaId) ?? new() { Id = -1 };

    public AppMasterHelp GetMasterHelpData(int helpId) => AppHelp.Find(row => row.Id == helpId) ?? new() { Id = -1 };

    public AppMasterBoardGenre GetAppMasterBBSGenre(int id) =>
        AppBBSGenre.Find(row => row.Genre == id) ?? new() { Genre = id, Name = "その他" };

    public List<AppMasterTips> GetAppMasterTipsList(int level) =>
        AppTips.FindAll(row => row.Level <= Math.Max(level, 1));

    public List<AppMasterItem> GetMasterItemList(ItemCategory category) =>
        AppItem.FindAll(row => row.Category == category);

    /// <summary>Whether an item exists and the server's time lies in its window of use, both ends included.</summary>
    public bool IsItemUsableNow(int itemId)
    {
        var item = GetMasterItemData(itemId);
        var now = ServerClock.Now;
        return item.Id != -1
            && (item.StDttm == "" || now >= DateText.Parse(item.StDttm))
            && (item.EdDttm == "" || now <= DateText.Parse(item.EdDttm));
    }

    private static AppMasterField FindField(List<AppMasterField> farm, int id) =>
        farm.Find(row => row.Id == id) ?? new() { Id = -1 };

    private static T? Search<T>(List<T> table, int id, Func<T, int> idOf, Dictionary<int, int>? cache = null)
        where T : class => BinarySearchId(table, id, idOf, cache) is >= 0 and var index ? table[index] : null;
}
