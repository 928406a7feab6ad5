namespace Wendra.Game.Data.Stores;

/// <summary>
/// The master tables and the lookups in them. A table keeps the order of the answer (<see cref="MasterTables"/> reads
/// them): the server sends the tables that are searched by id in ascending order. A lookup hands out the table's own
/// row; a miss gives a new row that is in no table, as a rule with id -1, so callers never meet null.
/// </summary>
public sealed class MasterStore
{
    public List<MasterHelp> HelpTopics { get; set; } = [];
    public List<MasterHelpChapter> HelpChapters { get; set; } = [];
    public List<MasterField> OwnFarmFields { get; set; } = [];
    public List<MasterField> CoupleFarmFields { get; set; } = [];
    public List<MasterField> ResortFarmFields { get; set; } = [];
    public List<MasterCrop> Crops { get; set; } = [];
    public List<MasterObject> Objects { get; set; } = [];
    public List<MasterAvatar> Avatars { get; set; } = [];
    public List<MasterItem> Items { get; set; } = [];
    public List<MasterFarmHouse> FarmHouses { get; set; } = [];
    public List<MasterHouse> Houses { get; set; } = [];
    public List<MasterGachaTicket> GachaTickets { get; set; } = [];
    public List<MasterFixedPhraseCategory> FixedPhraseCategories { get; set; } = [];
    public List<MasterFixedPhraseSubCategory> FixedPhraseSubCategories { get; set; } = [];
    public List<MasterFixedPhrase> FixedPhrases { get; set; } = [];
    public List<MasterAvatarSeries> AvatarSeries { get; set; } = [];
    public List<MasterBoardGenre> BoardGenres { get; set; } = [];
    public List<MasterTips> Tips { get; set; } = [];
    public List<MasterInterior> Interiors { get; set; } = [];
    public List<TransitionImageInfo> TransitionImage { get; set; } = [];
    public List<MasterAnimal> Animals { get; set; } = [];
    public List<MasterCage> Cages { get; set; } = [];
    public List<MasterProduct> Products { get; set; } = [];

    /// <summary>Hints from avatar id to row index. An entry may be stale, so each use checks it.</summary>
    public Dictionary<int, int> AvatarIndexCache { get; } = [];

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

    public MasterCrop GetMasterCropData(int id) => Search(Crops, id, row => row.Id) ?? new() { Id = -1 };

    public MasterObject GetMasterObjectData(int id) => Search(Objects, id, row => row.Id) ?? new() { Id = -1 };

    public MasterAnimal GetMasterAnimalData(int id) => Search(Animals, id, row => row.Id) ?? new() { Id = -1 };

    public MasterCage GetMasterCageData(int id) => Search(Cages, id, row => row.Id) ?? new() { Id = -1 };

    public MasterProduct GetMasterProductData(int id) =>
        Search(Products, id, row => row.Id) ?? new() { Id = -1 };

    public MasterItem GetMasterItemData(int id) => Search(Items, id, row => row.Id) ?? new() { Id = -1 };

    public MasterInterior GetMasterInteriorData(int id) =>
        Search(Interiors, id, row => row.Id) ?? new() { Id = -1 };

    public MasterAvatar GetMasterAvatarData(int id)
    {
        if (AvatarIndexCache.TryGetValue(id, out var index))
        {
            var cached = Avatars.ElementAtOrDefault(index);
            if (cached?.Id == id)
                return cached;
            DebugLog.Warning($"MasterAvatar index cache / {(cached is null ? "out of range" : $"no match (id:{id})")}");
            AvatarIndexCache.Clear();
        }
        return Search(Avatars, id, row => row.Id, AvatarIndexCache) ?? new() { Id = -1 };
    }

    /// <summary>The cells of a farm of that type.</summary>
    public List<MasterField> GetFarm(FarmType type) => type switch
    {
        FarmType.Couple => CoupleFarmFields,
        FarmType.Resort => ResortFarmFields,
        _ => OwnFarmFields,
    };

    public MasterField GetMasterField(FarmType type, int fieldId) => type switch
    {
        FarmType.Single or FarmType.Friend => GetMasterMyFarmData(fieldId),
        FarmType.Couple => GetMasterCoupleFarmData(fieldId),
        FarmType.Resort => GetMasterResortFarmData(fieldId),
        _ => new MasterField(),
    };

    public MasterField GetMasterMyFarmData(int id) => FindField(OwnFarmFields, id);

    public MasterField GetMasterCoupleFarmData(int id) => FindField(CoupleFarmFields, id);

    public MasterField GetMasterResortFarmData(int id) => FindField(ResortFarmFields, id);

    public MasterAvatarSeries GetMasterAvatarSeriesData(int id) =>
        AvatarSeries.Find(row => row.Id == id) ?? new() { Id = -1 };

    public MasterGachaTicket GetMasterGachaTicketData(int gachaId) =>
        GachaTickets.Find(row => row.Id == gachaId) ?? new() { Id = -1 };

    public MasterHelp GetMasterHelpData(int helpId) => HelpTopics.Find(row => row.Id == helpId) ?? new() { Id = -1 };

    public MasterBoardGenre GetBoardGenre(int id) =>
        BoardGenres.Find(row => row.Genre == id) ?? new() { Genre = id, Name = "その他" };

    public List<MasterTips> GetAppMasterTipsList(int level) =>
        Tips.FindAll(row => row.Level <= Math.Max(level, 1));

    public List<MasterItem> GetMasterItemList(ItemCategory category) =>
        Items.FindAll(row => row.Category == category);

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
