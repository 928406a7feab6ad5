namespace Wendra.Game.Data;

// Lookups in the master tables. Each hands out the table's own row. A miss gives a new row that is in no table, as a
// rule with id -1, so callers never meet null.
public sealed partial class AppGameData
{
    /// <summary>Hints from avatar id to row index. An entry may be stale, so each use checks it.</summary>
    public readonly Dictionary<int, int> m_appAvatarIdxCache = [];

    /// <summary>The index of an id in a table sorted by id, or -1. Each row passed is noted in the cache.</summary>
    public static int BinarySearchID<T>(List<T> datas, int id, Func<T, int> idOf, Dictionary<int, int>? idxCache = null)
    {
        var (low, high) = (0, datas.Count - 1);
        while (low <= high)
        {
            var probe = low + (high - low) / 2;
            var probed = idOf(datas[probe]);
            idxCache?.TryAdd(probed, probe);
            if (probed == id)
                return probe;
            (low, high) = probed > id ? (low, probe - 1) : (probe + 1, high);
        }
        return -1;
    }

    public AppMasterCrop getMasterCropData(int id) => Search(m_appCrop, id, row => row.id) ?? new() { id = -1 };

    public AppMasterObject getMasterObjectData(int id) => Search(m_appObject, id, row => row.id) ?? new() { id = -1 };

    public AppMasterAnimal GetMasterAnimalData(int id) => Search(m_appAnimal, id, row => row.id) ?? new() { id = -1 };

    public AppMasterCage GetMasterCageData(int id) => Search(m_appCage, id, row => row.id) ?? new() { id = -1 };

    public AppMasterProduct GetMasterProductData(int id) =>
        Search(m_appProduct, id, row => row.id) ?? new() { id = -1 };

    public AppMasterItem getMasterItemData(int id) => Search(m_appItem, id, row => row.id) ?? new() { id = -1 };

    public AppMasterInterior getMasterInteriorData(int id) =>
        Search(m_appInterior, id, row => row.id) ?? new() { id = -1 };

    public AppMasterAvatar getMasterAvatarData(int id)
    {
        if (m_appAvatarIdxCache.TryGetValue(id, out var index))
        {
            var cached = m_appAvatar.ElementAtOrDefault(index);
            if (cached?.id == id)
                return cached;
            DebugLog.Warning($"MasterAvatar idx cache / {(cached is null ? "out of range" : $"no match (id:{id})")}");
            m_appAvatarIdxCache.Clear();
        }
        return Search(m_appAvatar, id, row => row.id, m_appAvatarIdxCache) ?? new() { id = -1 };
    }

    /// <summary>The cells of the farm that is selected for the farm scene.</summary>
    public List<AppMasterField> getNowFarm() => m_selectFarmType switch
    {
        FarmType.Couple => m_appCoupleFarm,
        FarmType.Resort => m_appResortFarm,
        _ => m_appMyFarm,
    };

    public AppMasterField GetMasterField(FarmType type, int fieldId) => type switch
    {
        FarmType.Single or FarmType.Friend => getMasterMyFarmData(fieldId),
        FarmType.Couple => getMasterCoupleFarmData(fieldId),
        FarmType.Resort => getMasterResortFarmData(fieldId),
        _ => new AppMasterField(),
    };

    public AppMasterField getMasterMyFarmData(int id) => FindField(m_appMyFarm, id);

    public AppMasterField getMasterCoupleFarmData(int id) => FindField(m_appCoupleFarm, id);

    public AppMasterField getMasterResortFarmData(int id) => FindField(m_appResortFarm, id);

    public AppMasterAvatarSeries getMasterAvatarSeriesData(int id) =>
        m_appAvatarSeries.Find(row => row.id == id) ?? new() { id = -1 };

    public AppMasterGachaTicket getMasterGachaTicketData(int gachaId) =>
        m_appGacha.Find(row => row.id == gachaId) ?? new() { id = -1 };

    public AppMasterHelp getMasterHelpData(int helpId) => m_appHelp.Find(row => row.id == helpId) ?? new() { id = -1 };

    public AppMasterBBSGenre getAppMasterBBSGenre(int id) =>
        m_appBBSGenre.Find(row => row.genre == id) ?? new() { genre = id, name = "その他" };

    public List<AppMasterTips> getAppMasterTipsList(int level) =>
        m_appTips.FindAll(row => row.level <= Math.Max(level, 1));

    public List<AppMasterItem> GetMasterItemList(ItemCategoryEnum category) =>
        m_appItem.FindAll(row => row.category == category);

    /// <summary>Whether an item exists and the server's time lies in its window of use, both ends included.</summary>
    public bool checkAppItemInterval(int itemId)
    {
        var item = getMasterItemData(itemId);
        var now = ServerClock.Now;
        return item.id != -1
            && (item.stDttm == "" || now >= DateText.Parse(item.stDttm))
            && (item.edDttm == "" || now <= DateText.Parse(item.edDttm));
    }

    private static AppMasterField FindField(List<AppMasterField> farm, int id) =>
        farm.Find(row => row.id == id) ?? new() { id = -1 };

    private static T? Search<T>(List<T> table, int id, Func<T, int> idOf, Dictionary<int, int>? cache = null)
        where T : class => BinarySearchID(table, id, idOf, cache) is >= 0 and var index ? table[index] : null;
}
