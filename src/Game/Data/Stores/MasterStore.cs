namespace Wendra.Game.Data.Stores;

/// <summary>
/// The master tables and the lookups in them. A table keeps the order of the answer (<see cref="MasterTables"/> reads
/// them): the server sends the tables that are searched by id in ascending order. A lookup hands out the table's own
/// row; a miss gives a new row that is in no table, as a rule with id -1, so callers never meet null.
/// </summary>
public sealed class MasterStore
{
    public List<MasterHelp> AppHelp { get; set; } = [];
    public List<MasterHelpChapter> AppHelpChapter { get; set; } = [];
    public List<MasterField> AppMyFarm { get; set; } = [];
    public List<MasterField> AppCoupleFarm { get; set; } = [];
    public List<MasterField> AppResortFarm { get; set; } = [];
    public List<MasterCrop> AppCrop { get; set; } = [];
    public List<MasterObject> AppObject { get; set; } = [];
    public List<MasterAvatar> AppAvatar { get; set; } = [];
    public List<MasterItem> AppItem { get; set; } = [];
    public List<MasterFarmHouse> AppFarmHouse { get; set; } = [];
    public List<MasterHouse> AppHouse { get; set; } = [];
    public List<MasterGachaTicket> AppGacha { get; set; } = [];
    public List<MasterFixedPhraseCategory> AppFixedPhraseCategory { get; set; } = [];
    public List<MasterFixedPhraseSubCategory> AppFixedPhraseSubCategory { get; set; } = [];
    public List<MasterFixedPhrase> AppFixedPhrase { get; set; } = [];
    public List<MasterAvatarSeries> AppAvatarSeries { get; set; } = [];
    public List<MasterBoardGenre> AppBoardGenre { get; set; } = [];
    public List<MasterTips> AppTips { get; set; } = [];
    public List<MasterInterior> AppInterior { get; set; } = [];
    public List<TransitionImageInfo> TransitionImage { get; set; } = [];
    public List<MasterAnimal> AppAnimal { get; set; } = [];
    public List<MasterCage> AppCage { get; set; } = [];
    public List<MasterProduct> AppProduct { get; set; } = [];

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

    public MasterCrop GetMasterCropData(int id) => Search(AppCrop, id, row => row.Id) ?? new() { Id = -1 };

    public MasterObject GetMasterObjectData(int id) => Search(AppObject, id, row => row.Id) ?? new() { Id = -1 };

    public MasterAnimal GetMasterAnimalData(int id) => Search(AppAnimal, id, row => row.Id) ?? new() { Id = -1 };

    public MasterCage GetMasterCageData(int id) => Search(AppCage, id, row => row.Id) ?? new() { Id = -1 };

    public MasterProduct GetMasterProductData(int id) =>
        Search(AppProduct, id, row => row.Id) ?? new() { Id = -1 };

    public MasterItem GetMasterItemData(int id) => Search(AppItem, id, row => row.Id) ?? new() { Id = -1 };

    public MasterInterior GetMasterInteriorData(int id) =>
        Search(AppInterior, id, row => row.Id) ?? new() { Id = -1 };

    public MasterAvatar GetMasterAvatarData(int id)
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
    public List<MasterField> GetFarm(FarmType type) => type switch
    {
        FarmType.Couple => AppCoupleFarm,
        FarmType.Resort => AppResortFarm,
        _ => AppMyFarm,
    };

    public MasterField GetMasterField(FarmType type, int fieldId) => type switch
    {
        FarmType.Single or FarmType.Friend => GetMasterMyFarmData(fieldId),
        FarmType.Couple => GetMasterCoupleFarmData(fieldId),
        FarmType.Resort => GetMasterResortFarmData(fieldId),
        _ => new MasterField(),
    };

    public MasterField GetMasterMyFarmData(int id) => FindField(AppMyFarm, id);

    public MasterField GetMasterCoupleFarmData(int id) => FindField(AppCoupleFarm, id);

    public MasterField GetMasterResortFarmData(int id) => FindField(AppResortFarm, id);

    public MasterAvatarSeries GetMasterAvatarSeriesData(int id) =>
        AppAvatarSeries.Find(row => row.Id == id) ?? new() { Id = -1 };

    public MasterGachaTicket GetMasterGachaTicketData(int gachaId) =>
        AppGacha.Find(row => row.Id == gachaId) ?? new() { Id = -1 };

    public MasterHelp GetMasterHelpData(int helpId) => AppHelp.Find(row => row.Id == helpId) ?? new() { Id = -1 };

    public MasterBoardGenre GetBoardGenre(int id) =>
        AppBoardGenre.Find(row => row.Genre == id) ?? new() { Genre = id, Name = "その他" };

    public List<MasterTips> GetAppMasterTipsList(int level) =>
        AppTips.FindAll(row => row.Level <= Math.Max(level, 1));

    public List<MasterItem> GetMasterItemList(ItemCategory category) =>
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

    private static MasterField FindField(List<MasterField> farm, int id) =>
        farm.Find(row => row.Id == id) ?? new() { Id = -1 };

    private static T? Search<T>(List<T> table, int id, Func<T, int> idOf, Dictionary<int, int>? cache = null)
        where T : class => BinarySearchId(table, id, idOf, cache) is >= 0 and var index ? table[index] : null;
}
