/*
 * Declares one MasterTable per list of master data, binding the server's number, answer key and
 * local file name to three delegates: a row reader, an installer and a selector for the version
 * slot. Parse runs the reader, which goes through Rows or Fields to Records, and adds each
 * converted row to the target list; Install then assigns that list to the store. The readers are
 * lazy, so JSON is deserialized only while Parse enumerates. An id also picks the table's update
 * bit, so outside the farm fields, which share 0, no two tables may have the same id.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Wendra.Protocol;
using static Wendra.Game.Data.Define.Paths;

namespace Wendra.Game.Data.Masters;

/// <summary>The catalogue of master tables: where each is found, how its rows are read and where they go.</summary>
public static class MasterTables
{
    /// <summary>
    /// The id becomes a mask bit through 1 &lt;&lt; id, so 11 gives 2048. The version lambda
    /// returns a ref, which lets a caller replace the slot in MasterVersions as well as read it.
    /// </summary>
    public static readonly MasterTable<MasterHelp> Help = new(
        11, "help", LocalMasterNameHelp, Rows(WireContext.Wire.HelpMaster, MasterHelp.From),
        (game, rows) => game.HelpTopics = rows, all => ref all.Help);

    /// <summary>
    /// Has its own id, file and version slot, so it can be updated apart from the help topics.
    /// </summary>
    public static readonly MasterTable<MasterHelpChapter> HelpChapters = new(
        12, "help_chapter", LocalMasterNameHelpChapter,
        Rows(WireContext.Wire.HelpChapterMaster, MasterHelpChapter.From), (game, rows) => game.HelpChapters = rows,
        all => ref all.HelpChapter);

    /// <summary>
    /// Reads the shared list but keeps only rows whose FarmId equals FarmType.Single. The farm is
    /// checked before conversion, and a row with no farm id throws FormatException in whichever of
    /// the three farm tables is being parsed.
    /// </summary>
    public static readonly MasterTable<MasterField> OwnFields = new(
        0, "farm_field", LocalMasterNameMyfield, Fields(FarmType.Single), (game, rows) => game.OwnFarmFields = rows,
        all => ref all.Field);

    /// <summary>
    /// Shares id 0, and so bit 1, and the Field version slot with the other farms: a set bit or a
    /// changed version concerns all three. Only the file, the farm filter and the store list
    /// differ.
    /// </summary>
    public static readonly MasterTable<MasterField> CoupleFields = new(
        0, "farm_field", LocalMasterNameCoufield, Fields(FarmType.Couple), (game, rows) => game.CoupleFarmFields = rows,
        all => ref all.Field);

    /// <summary>
    /// Parses the same "farm_field" list again for its own farm, so an answer's list has to be
    /// parsed once per farm table to fill all three.
    /// </summary>
    public static readonly MasterTable<MasterField> ResortFields = new(
        0, "farm_field", LocalMasterNameResfield, Fields(FarmType.Resort), (game, rows) => game.ResortFarmFields = rows,
        all => ref all.Field);

    /// <summary>
    /// TableGoods.Of expands each installed crop into four kinds, seed and three ranks, so 10 rows
    /// yield 40 goods.
    /// </summary>
    public static readonly MasterTable<MasterCrop> Crops = new(
        1, "crop", LocalMasterNameCrop, Rows(WireContext.Wire.CropMaster, MasterCrop.From),
        (game, rows) => game.Crops = rows, all => ref all.Crop);

    public static readonly MasterTable<MasterObject> Objects = new(
        2, "object", LocalMasterNameObject, Rows(WireContext.Wire.ObjectMaster, MasterObject.From),
        (game, rows) => game.Objects = rows, all => ref all.Object);

    public static readonly MasterTable<MasterAvatar> Avatars = new(
        3, "avatar_item", LocalMasterNameAvatarItem, Rows(WireContext.Wire.AvatarMaster, MasterAvatar.From),
        (game, rows) => game.Avatars = rows, all => ref all.Avatar);

    public static readonly MasterTable<MasterItem> Items = new(
        4, "support_item", LocalMasterNameItem, Rows(WireContext.Wire.SupportItemMaster, MasterItem.From),
        (game, rows) => game.Items = rows, all => ref all.Item);

    public static readonly MasterTable<MasterFarmHouse> FarmHouses = new(
        8, "farm_house", LocalMasterNameFarmHouse, Rows(WireContext.Wire.FarmHouseMaster, MasterFarmHouse.From),
        (game, rows) => game.FarmHouses = rows, all => ref all.FarmHouse);

    public static readonly MasterTable<MasterHouse> Houses = new(
        9, "house", LocalMasterNameHouse, Rows(WireContext.Wire.HouseMaster, MasterHouse.From),
        (game, rows) => game.Houses = rows, all => ref all.House);

    /// <summary>
    /// The version slot is named Gacha, unlike the answer key; the lambda, not the key, ties the
    /// table to its version.
    /// </summary>
    public static readonly MasterTable<MasterGachaTicket> GachaTickets = new(
        10, "gacha_ticket", LocalMasterNameGachaTicket,
        Rows(WireContext.Wire.GachaTicketMaster, MasterGachaTicket.From), (game, rows) => game.GachaTickets = rows,
        all => ref all.Gacha);

    public static readonly MasterTable<MasterFixedPhraseCategory> PhraseCategories = new(
        13, "fixed_phrase_category", LocalMasterNameFixedPhraseCategory,
        Rows(WireContext.Wire.PhraseCategoryMaster, MasterFixedPhraseCategory.From),
        (game, rows) => game.FixedPhraseCategories = rows, all => ref all.FixedPhraseCategory);

    public static readonly MasterTable<MasterFixedPhraseSubCategory> PhraseSubCategories = new(
        14, "fixed_phrase_subcategory", LocalMasterNameFixedPhraseSubcategory,
        Rows(WireContext.Wire.PhraseSubCategoryMaster, MasterFixedPhraseSubCategory.From),
        (game, rows) => game.FixedPhraseSubCategories = rows, all => ref all.FixedPhraseSubCategory);

    public static readonly MasterTable<MasterFixedPhrase> Phrases = new(
        15, "fixed_phrase", LocalMasterNameFixedPhrase,
        Rows(WireContext.Wire.FixedPhraseMaster, MasterFixedPhrase.From), (game, rows) => game.FixedPhrases = rows,
        all => ref all.FixedPhrase);

    public static readonly MasterTable<MasterAvatarSeries> AvatarSeries = new(
        16, "avatar_series", LocalMasterNameAvatarSeries,
        Rows(WireContext.Wire.AvatarSeriesMaster, MasterAvatarSeries.From),
        (game, rows) => game.AvatarSeries = rows, all => ref all.AvatarSeries);

    /// <summary>
    /// Key and store list say board genre while the version slot is BbsGenre; both belong to this
    /// table.
    /// </summary>
    public static readonly MasterTable<MasterBoardGenre> BoardGenres = new(
        18, "board_genre", LocalMasterNameBoardGenre, Rows(WireContext.Wire.BoardGenreMaster, MasterBoardGenre.From),
        (game, rows) => game.BoardGenres = rows, all => ref all.BbsGenre);

    public static readonly MasterTable<MasterTips> Tips = new(
        19, "tips", LocalMasterNameTips, Rows(WireContext.Wire.TipMaster, MasterTips.From),
        (game, rows) => game.Tips = rows, all => ref all.Tips);

    /// <summary>
    /// Id 5 gives bit 32, though the table loads after Tips: loading follows the order of All, not
    /// the ids.
    /// </summary>
    public static readonly MasterTable<MasterInterior> Interiors = new(
        5, "interior_item", LocalMasterNameInteriorItem, Rows(WireContext.Wire.InteriorMaster, MasterInterior.From),
        (game, rows) => game.Interiors = rows, all => ref all.Interior);

    public static readonly MasterTable<TransitionImageInfo> TransitionImages = new(
        20, "transition_image", LocalMasterNameTransitionImage,
        Rows(WireContext.Wire.TransitionImageMaster, TransitionImageInfo.From),
        (game, rows) => game.TransitionImage = rows, all => ref all.TransitionImage);

    public static readonly MasterTable<MasterAnimal> Animals = new(
        21, "master_animal", LocalMasterNameAnimal, Rows(WireContext.Wire.AnimalMaster, MasterAnimal.From),
        (game, rows) => game.Animals = rows, all => ref all.Animal);

    public static readonly MasterTable<MasterCage> Cages = new(
        22, "master_cage", LocalMasterNameCage, Rows(WireContext.Wire.CageMaster, MasterCage.From),
        (game, rows) => game.Cages = rows, all => ref all.Cage);

    /// <summary>
    /// Static fields are initialized in textual order, so a new table must be declared above All,
    /// or All would hold null for it, and must also be listed there. Its id must stay below 32: an
    /// int shift uses only the low five bits, so 1 &lt;&lt; 32 is 1, the farm fields' bit.
    /// </summary>
    public static readonly MasterTable<MasterProduct> Products = new(
        23, "master_product", LocalMasterNameProduct, Rows(WireContext.Wire.ProductMaster, MasterProduct.From),
        (game, rows) => game.Products = rows, all => ref all.Product);

    /// <summary>Every table, in the order of loading. The three farms share one id and one list on the wire.</summary>
    public static readonly IReadOnlyList<MasterTable> All =
    [
        Help, HelpChapters, OwnFields, CoupleFields, ResortFields, Crops, Objects, Avatars, Items, FarmHouses, Houses,
        GachaTickets, PhraseCategories, PhraseSubCategories, Phrases, AvatarSeries, BoardGenres, Tips, Interiors,
        TransitionImages, Animals, Cages, Products,
    ];

    /// <summary>
    /// A table's rows as records of the contract, each made the client's row as it is read, so that a bad row keeps
    /// those before it.
    /// </summary>
    private static Func<JsonNode?, IEnumerable<T>> Rows<TRow, T>(JsonTypeInfo<TRow> row, Func<TRow, T> from) =>
        lists => Records(lists, row).Select(from);

    /// <summary>The fields of one farm, from the list that all three share.</summary>
    private static Func<JsonNode?, IEnumerable<MasterField>> Fields(FarmType farm) => lists =>
        Records(lists, WireContext.Wire.FieldMaster)
            .Where(row => (row.FarmId ?? throw new FormatException("A field names no farm.")) == (int)farm)
            .Select(MasterField.From);

    /// <summary>
    /// Deserializes one item at a time as the caller enumerates. A JSON null item deserializes to
    /// null and becomes a FormatException, which stops the parse there: if the third item is null,
    /// the first two are already in the target list.
    /// </summary>
    private static IEnumerable<T> Records<T>(JsonNode? lists, JsonTypeInfo<T> row) =>
        lists.Rows().Select(item => item.Deserialize(row) ?? throw new FormatException("A master row is null."));
}
