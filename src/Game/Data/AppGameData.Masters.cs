/*
 * Holds the master tables and loads each from a JSON node. A setter picks the destination list and
 * builds a lazy sequence that turns rows into records, and Fill then clears the list if asked and
 * pulls the records in. Conversion thus runs while the list grows, so a row that fails leaves the
 * earlier ones in place. The lookups by id read these same lists, eight of them by binary search,
 * so the order of the rows is part of the data. Loading avatars also resets the index cache that
 * their lookup keeps.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Wendra.Protocol;

namespace Wendra.Game.Data;

// The master tables and their readers. A reader fills the given list, or the store's own when it is given none, and
// keeps the order of the answer: the server sends the tables that are searched by id in ascending order.
public sealed partial class AppGameData
{
    public List<AppMasterHelp> m_appHelp = [];
    public List<AppMasterHelpChapter> m_appHelpChapter = [];
    /// <summary>
    /// The three farm tables are searched from the front by id, so their order does not matter to
    /// lookups. getNowFarm hands out the list itself, not a copy, so a later load in place also
    /// changes what its caller holds.
    /// </summary>
    public List<AppMasterField> m_appMyFarm = [];
    public List<AppMasterField> m_appCoupleFarm = [];
    public List<AppMasterField> m_appResortFarm = [];
    /// <summary>
    /// Must ascend by id, as must the objects, avatars, items, interiors, animals, cages and
    /// products, because BinarySearchID halves the range at each probe. With ids 10, 30, 20 a
    /// search for 20 probes 30, goes left to 10, then gives up and returns -1 although the row is
    /// there.
    /// </summary>
    public List<AppMasterCrop> m_appCrop = [];
    public List<AppMasterObject> m_appObject = [];
    /// <summary>
    /// m_appAvatarIdxCache remembers positions in this list, so moving or removing rows makes its
    /// entries stale. getMasterAvatarData compares the id at the remembered position and, on a
    /// mismatch, empties the cache and searches again.
    /// </summary>
    public List<AppMasterAvatar> m_appAvatar = [];
    public List<AppMasterItem> m_appItem = [];
    public List<AppMasterFarmHouse> m_appFarmHouse = [];
    public List<AppMasterHouse> m_appHouse = [];
    public List<AppMasterGachaTicket> m_appGacha = [];
    public List<AppMasterFixedPhraseCategory> m_appFixedPhraseCategory = [];
    public List<AppMasterFixedPhraseSubCategory> m_appFixedPhraseSubCategory = [];
    public List<AppMasterFixedPhrase> m_appFixedPhrase = [];
    public List<AppMasterAvatarSeries> m_appAvatarSeries = [];
    /// <summary>
    /// Looked up by genre, not by id; a miss gives a row that carries the genre asked for and a
    /// fallback name, so it cannot be recognised by -1.
    /// </summary>
    public List<AppMasterBBSGenre> m_appBBSGenre = [];
    /// <summary>
    /// getAppMasterTipsList takes the rows whose level is at most the player's, counting levels
    /// below 1 as 1, so level 0 still gets the tips of level 1.
    /// </summary>
    public List<AppMasterTips> m_appTips = [];
    public List<AppMasterInterior> m_appInterior = [];
    public List<TransitionImageInfo> m_transitionImage = [];
    public List<AppMasterAnimal> m_appAnimal = [];
    public List<AppMasterCage> m_appCage = [];
    public List<AppMasterProduct> m_appProduct = [];

    public void setAppMasterHelp(JsonNode? lists, List<AppMasterHelp>? datas, bool clear) =>
        Fill(datas ?? m_appHelp, lists.Rows().Select(AppMasterHelp.Read), clear);

    public void setAppMasterHelpChapter(JsonNode? lists, List<AppMasterHelpChapter>? datas, bool clear) =>
        Fill(datas ?? m_appHelpChapter, lists.Rows().Select(AppMasterHelpChapter.Read), clear);

    /// <summary>
    /// Takes only the rows of the single farm, so one answer with the cells of several farms can be
    /// given to this setter and to those of the couple and resort farms.
    /// </summary>
    public void setAppMyFarm(JsonNode? lists, List<AppMasterField>? datas, bool clear) =>
        Fill(datas ?? m_appMyFarm, FieldsOf(FarmType.Single, lists), clear);

    public void setAppCoupleFarm(JsonNode? lists, List<AppMasterField>? datas, bool clear) =>
        Fill(datas ?? m_appCoupleFarm, FieldsOf(FarmType.Couple, lists), clear);

    public void setAppResortFarm(JsonNode? lists, List<AppMasterField>? datas, bool clear) =>
        Fill(datas ?? m_appResortFarm, FieldsOf(FarmType.Resort, lists), clear);

    public void setAppMasterCrop(JsonNode? lists, List<AppMasterCrop>? datas, bool clear) =>
        Fill(datas ?? m_appCrop, lists.Rows().Select(AppMasterCrop.Read), clear);

    public void setAppMasterObject(JsonNode? lists, List<AppMasterObject>? datas, bool clear) =>
        Fill(datas ?? m_appObject, lists.Rows().Select(AppMasterObject.Read), clear);

    public void setAppMasterAvatar(JsonNode? lists, List<AppMasterAvatar>? datas, bool clear)
    {
        Fill(datas ?? m_appAvatar, lists.Rows().Select(AppMasterAvatar.Read), clear);
        // Positions noted before the fill may now point at other rows. The cache is emptied even
        // when the rows went to a caller's own list, which costs no more than new searches.
        m_appAvatarIdxCache.Clear();
    }

    public void setAppMasterItem(JsonNode? lists, List<AppMasterItem>? datas, bool clear) =>
        Fill(datas ?? m_appItem, lists.Rows().Select(AppMasterItem.Read), clear);

    public void setAppMasterFarmHouse(JsonNode? lists, List<AppMasterFarmHouse>? datas, bool clear) =>
        Fill(datas ?? m_appFarmHouse, lists.Rows().Select(AppMasterFarmHouse.Read), clear);

    public void setAppMasterHouse(JsonNode? lists, List<AppMasterHouse>? datas, bool clear) =>
        Fill(datas ?? m_appHouse, lists.Rows().Select(AppMasterHouse.Read), clear);

    public void setAppMasterGachaTicket(JsonNode? lists, List<AppMasterGachaTicket>? datas, bool clear) =>
        Fill(datas ?? m_appGacha, lists.Rows().Select(AppMasterGachaTicket.Read), clear);

    public void setAppMasterFixedPhraseCategory(
        JsonNode? lists, List<AppMasterFixedPhraseCategory>? datas, bool clear) =>
        Fill(datas ?? m_appFixedPhraseCategory, lists.Rows().Select(AppMasterFixedPhraseCategory.Read), clear);

    public void setAppMasterFixedPhraseSubCategory(
        JsonNode? lists, List<AppMasterFixedPhraseSubCategory>? datas, bool clear) =>
        Fill(datas ?? m_appFixedPhraseSubCategory, lists.Rows().Select(AppMasterFixedPhraseSubCategory.Read), clear);

    public void setAppMasterFixedPhrase(JsonNode? lists, List<AppMasterFixedPhrase>? datas, bool clear) =>
        Fill(datas ?? m_appFixedPhrase, lists.Rows().Select(AppMasterFixedPhrase.Read), clear);

    public void setAppMasterAvatarSeries(JsonNode? lists, List<AppMasterAvatarSeries>? datas, bool clear) =>
        Fill(datas ?? m_appAvatarSeries, lists.Rows().Select(AppMasterAvatarSeries.Read), clear);

    public void setAppMasterBBSGenre(JsonNode? lists, List<AppMasterBBSGenre>? datas, bool clear) =>
        Fill(datas ?? m_appBBSGenre, lists.Rows().Select(AppMasterBBSGenre.Read), clear);

    public void setAppMasterTips(JsonNode? lists, List<AppMasterTips>? datas, bool clear) =>
        Fill(datas ?? m_appTips, lists.Rows().Select(AppMasterTips.Read), clear);

    public void setAppMasterInterior(JsonNode? lists, List<AppMasterInterior>? datas, bool clear) =>
        Fill(datas ?? m_appInterior, lists.Rows().Select(AppMasterInterior.Read), clear);

    public void setTransitionImageInfos(JsonNode? lists, List<TransitionImageInfo>? datas, bool clear) =>
        Fill(datas ?? m_transitionImage, lists.Rows().Select(TransitionImageInfo.Read), clear);

    public void SetAppMasterAnimal(JsonNode? lists, List<AppMasterAnimal>? datas, bool clear) =>
        Fill(datas ?? m_appAnimal, lists.Rows().Select(AppMasterAnimal.Read), clear);

    /// <summary>
    /// Goes through a typed record of the contract before From builds the table row, where the
    /// other tables are read straight from the JSON row.
    /// </summary>
    public void SetAppMasterCage(JsonNode? lists, List<AppMasterCage>? datas, bool clear) =>
        Fill(datas ?? m_appCage, Rows(lists, WireContext.Wire.CageMaster).Select(AppMasterCage.From), clear);

    public void SetAppMasterProduct(JsonNode? lists, List<AppMasterProduct>? datas, bool clear) =>
        Fill(datas ?? m_appProduct, lists.Rows().Select(AppMasterProduct.Read), clear);

    /// <summary>
    /// Compares farm_id with the number of the enum member, so renumbering FarmType would send
    /// cells to the wrong table. Rows of other farms are skipped silently and never reach
    /// AppMasterField.Read.
    /// </summary>
    private static IEnumerable<AppMasterField> FieldsOf(FarmType farm, JsonNode? lists) =>
        lists.Rows().Where(row => row.Required("farm_id").ToInt() == (int)farm).Select(AppMasterField.Read);

    /// <summary>
    /// The rows of a table as records of the contract, read one at a time, so that a bad row keeps those before it.
    /// </summary>
    private static IEnumerable<T> Rows<T>(JsonNode? lists, JsonTypeInfo<T> row) =>
        lists.Rows().Select(item => item.Deserialize(row) ?? throw new FormatException("A master row is null."));

    /// <summary>
    /// Changes the list in place and never replaces it, so references to a table stay valid across
    /// loads. Without clear the rows are appended, and loading the same answer twice doubles them.
    /// </summary>
    private static void Fill<T>(List<T> table, IEnumerable<T> rows, bool clear)
    {
        // Rows are not converted until the loop below, so the old content is already gone if the
        // first one fails; the sequence must not be drawn from the table itself, which would be
        // empty by then.
        if (clear)
            table.Clear();
        // If the third of five rows throws, the first two stay in the table, the last two are not
        // read and the exception reaches the setter's caller.
        foreach (var row in rows)
            table.Add(row);
    }
}
