/*
 * Pins the XML form of the stored records, so that renaming or moving a field or an enumeration
 * member in the code cannot silently change the files. Expected and ExpectedWords are written by
 * hand, and Lines turns them into dictionaries to compare with what the code yields. The first
 * test fills an instance of each type in Records by reflection, writes it with StoredXml, alone
 * and as a list's row, and reads the single one back. The second gathers the enumerations from the
 * fields of the same types, so a type missing from Records escapes both tests.
 */
using System.Collections;
using System.Reflection;
using System.Xml.Linq;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Masters;
using Wendra.Game.Data.Versions;
using Wendra.Game.Download.Archives;

namespace Wendra.Tests.Data;

public sealed class StoredFormTests : PlayerFixture
{
    // Each stored record's element, and after it the elements of its fields in the order of the file.
    private const string Expected = """
        AppMasterHelp: id chapterId title text
        AppMasterHelpChapter: id title
        AppMasterField: id x y level
        AppMasterCrop: id name value unsalable ungivable growthMax season category needStr explanation
            friendly farmCoupleOnly
        AppMasterObject: id name rarity value unsalable ungivable coupleFarmOnlyFlag sizeX sizeY needInte
            explanation category friendly addAtr harvestUp
        AppMasterAvatar: id name rarity value unsalable ungivable category type occupy layer exLayer sex
            isMarried apMax str inte atr explanation color buyPriceCharges sense friendly presentFlag
        AppMasterItem: id name value unsalable ungivable category explanation effect parcentage addFriendly
            stDttm edDttm
        AppMasterFarmHouse: id type x y
        AppMasterHouse: grade atr price needLevel
        AppMasterGachaTicket: id name
        AppMasterFixedPhraseCategory: id name
        AppMasterFixedPhraseSubCategory: id cid name
        AppMasterFixedPhrase: id scid scene text
        AppMasterAvatarSeries: id atr name
        AppMasterBBSGenre: genre name
        AppMasterTips: id text level
        AppMasterInterior: id name rarity value unsalable ungivable sizeX explanation category friendly sizeY
            usableScene
        TransitionImageInfo: id
        AppMasterAnimal: id name value unsalable ungivable growthMax season category needStr explanation
            friendly farmCoupleOnly parent_id child_id product_id food_id
        AppMasterCage: id name value unsalable ungivable coupleFarmOnlyFlag sizeX sizeY addAtr needStr
            productUp friendly explanation
        AppMasterProduct: id name value unsalable ungivable explanation friendly category
        ConstVersion: constVer
        ConstData: FARM_ACTION_MAX STATUS_LEVEL_MAX AP_MAX STR_MAX INTE_MAX FARM_FIELD_FROM_FLAT_AP
            FARM_SOW_THE_SEED_AP FARM_SPRINKLE_WATER_AP FARM_TAKE_WARM_AP FARM_TAKE_BIRD_AP FARM_HARVST_AP
            FARM_GRAZE_AP FARM_FOOD_AP FARM_LOVE_AP FARM_SHIP_AP FARM_SNOW_ADD_AP FILED_WATER_RECOVERY
            FIELD_WATER_MAX CROP_RANK_SEED CROP_RANK_B CROP_RANK_A CROP_RANK_S ADD_WAREHOUSE_NUM ADD_FIELD_NUM
            ADD_WAREHOUSE_GOLD ADD_FIELD_GOLD ADD_WAREHOUSE_LEVEL_INTERVAL ADD_FIELD_LEVEL_INTERVAL
            PROPOSE_FRIENDSHIP_NEED PROPOSE_MARRIAGE_LEVEL_NEED
            ADD_FARM_REQUIRED_USER_LEVEL_FOR_LEVELUP_PURCHASE PLAYER_BEGINNER_LEVEL
            HOUSE_EXTEND_ITEM_CAPACITY_MAX_STEP PLAYER_MAX_FIELD FARM_BIRD_ST_DTTM FARM_BIRD_ED_DTTM
            AP_RECOVER_PRICE PRESENT_INTERVAL_TIME PRESENT_FORCE_SEND_COST PRESENT_FORCE_SEND_AP
            PLAYER_MAX_ITEM_NUM DEC_DIVORCE_PRICE PRESENT_SEND_LIMIT_FARM_LEVEL_CROP
            PRESENT_SEND_LIMIT_FARM_LEVEL_OBJECT PRESENT_SEND_LIMIT_FARM_LEVEL_AVATAR
            PRESENT_SEND_LIMIT_FARM_LEVEL_ITEM PRESENT_SEND_LIMIT_FARM_LEVEL_INTERIOR
            PRESENT_SEND_LIMIT_FARM_LEVEL_PRODUCT PRESENT_SEND_LIMIT_FARM_LEVEL_ANIMAL
            PRESENT_SEND_LIMIT_FARM_LEVEL_CAGE PRESENT_SEND_LIMIT_REGISTER_TIME_CROP
            PRESENT_SEND_LIMIT_REGISTER_TIME_OBJECT PRESENT_SEND_LIMIT_REGISTER_TIME_AVATAR
            PRESENT_SEND_LIMIT_REGISTER_TIME_ITEM PRESENT_SEND_LIMIT_REGISTER_TIME_INTERIOR
            PRESENT_SEND_LIMIT_REGISTER_TIME_PRODUCT PRESENT_SEND_LIMIT_REGISTER_TIME_ANIMAL
            PRESENT_SEND_LIMIT_REGISTER_TIME_CAGE
        MasterVersions: field crop obj avatar item plaza chatmenu dateSpot farmhouse house gacha help
            helpChapter fixedPhraseCategory fixedPhraseSubCategory fixedPhrase avatarSeries farmBG bbsGenre
            tips interior transitionImage animal cage product
        MVersion: id name version
        BgmSeSetting: bgmFlag seFlag
        PopUpData: divorceCount partnerNeglect neglectPopFlag presentTime manageNoticeIdx historyTime
        FarmAnimationSetting: animationFlag
        TelopSetting: id num
        TipsSetting: viewFlag
        InteriorWhiteBGSetting: viewFlag
        AllDlModeSetting: flag
        LocalNotice: recoveryMax
        FarmShowMode: mode
        BulkActionSetting: animation
        AppVersionSetting: appversion
        DLAlertHideElement: beginer takeOver reDownloadImage
        AgeLimitData: showConfirmDttm
        ChatSetting: positionSwap coupleIdx
        LoginData: flag
        QuestPriorityData: id
        ListConfigContainer: dataSchemeVar configs
        ListConfig: kind optFilter sort
        DlRevisionInfoContainer: sum_revision req_revision
        FriendStatistical: all_couples all_friends
        """;

    // Each enumeration that a stored record holds, by its type's name, and the words that the files hold for it.
    private const string ExpectedWords = """
        AnimalCategory: Brand Couple None Normal
        FarmLimit: Couple None Own Resort
        AvatarCategory: Back Bottom Eye Face Face_orn Front Hair Hair_orn Last Lhand_orn Mouth Neck_orn None Nose
            Rhand_orn Shoes Socks Top Wing
        MaritalStatus: Married None UnMarried
        AvatarLayer: Body Bottoms Costume Dress Eye Face Face_orn Hair Hair_orn Hand_orn_L Hand_orn_L_B Hand_orn_R
            Mouse Neck_orn Nose ObjectBg ObjectFt Shoes Socks Tops Wing
        RarityKind: Normal Rare SRare SSRare
        AvatarSex: Man None Woman
        AvatarType: Eye Face Hair Mouth None Nose
        CropCategory: Brand Couple None Normal_Bag Normal_Can
        HouseType: Husband Myself
        InteriorCategory: Avatar Ceiling Floor FloorPattern Frame None Wall WallPattern
        ItemCategory: Amulet AnimalGrowth AnimalRank ApRecover CropAddGrowth CropGuard FixRank GrowWorm None Scarecrow
        ObjectCategory: None Size1_1 Size1_2 Size2_2 Size2_3 Size3_3
        ProductCategory: Brand Couple None Normal
        Sort: HarvestUpAsc HarvestUpDesc ItemNum LockItem Max None ProductUpDesc RareAsc RareDesc UpdateTimeDesc
        """;

    /// <summary>
    /// The table rows' types come from the lists that MasterTables makes, a List&lt;MasterCrop&gt;
    /// giving MasterCrop, and Distinct drops a type that several tables share. A new table
    /// therefore needs only its line in Expected, while another new record has to be added here
    /// too. Records held inside others, such as ListConfig, stand here themselves because the tests
    /// look only at a type's own fields.
    /// </summary>
    private static readonly Type[] Records =
    [
        .. MasterTables.All.Select(table => table.NewList().GetType().GenericTypeArguments[0]).Distinct(),
        typeof(ConstVersion), typeof(ConstData), typeof(MasterVersions), typeof(MVersion), typeof(BgmSeSetting),
        typeof(PopUpData), typeof(FarmAnimationSetting), typeof(TelopSetting), typeof(TipsSetting),
        typeof(InteriorWhiteBGSetting), typeof(AllDlModeSetting), typeof(LocalNotice), typeof(FarmShowMode),
        typeof(BulkActionSetting), typeof(AppVersionSetting), typeof(DLAlertHideElement), typeof(AgeLimitData),
        typeof(ChatSetting), typeof(LoginData), typeof(QuestPriorityData), typeof(ListConfigContainer),
        typeof(ListConfig), typeof(DlRevisionInfoContainer), typeof(FriendStatistical),
    ];

    [Fact]
    public void Every_stored_record_has_its_names_in_their_order_and_comes_back_whole()
    {
        var expected = Lines(Expected);
        var written = new Dictionary<string, string[]>();
        foreach (var type in Records)
        {
            // A null field could be left out of the file, and its name would then escape the
            // check, so nothing is left unset.
            var record = Filled(type);
            using var stored = new MemoryStream();
            StoredXml.Write(stored, record);
            stored.Position = 0;
            var root = XElement.Load(stored);
            var name = root.Name.LocalName;
            // The record's name is put first because the lists from Lines begin with it too.
            written[name] = [name, .. root.Elements().Select(child => child.Name.LocalName)];
            // Loading the XML has used up the stream, so it is rewound again for the second
            // reader.
            stored.Position = 0;
            // Read takes its type as a type argument, which is known only at run time here, hence
            // the call by reflection. An error inside Read shows up wrapped in a
            // TargetInvocationException.
            var read = typeof(StoredXml).GetMethod(nameof(StoredXml.Read))!.MakeGenericMethod(type)
                .Invoke(null, [stored]);
            Assert.Equivalent(record, read, strict: true);

            // A table's file holds its rows under the record's name, as do the packed tables.
            using var table = new MemoryStream();
            var rows = ListOf(type, record);
            // The variables are typed only as object and IList, so the element names have to come
            // from the run-time types.
            StoredXml.Write(table, rows);
            table.Position = 0;
            var row = XElement.Load(table);
            Assert.Equal(("ArrayOf" + name, name),
                (row.Name.LocalName, row.Elements().Single().Name.LocalName));
        }
        // The names are compared first, so a record that only one side knows is reported as such
        // and the lookup by key below cannot fail. The second check compares sequences: two fields
        // that change places fail it even though no name is lost.
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), written.Keys.Order(StringComparer.Ordinal));
        Assert.All(expected, line => Assert.Equal(line.Value, written[line.Key]));
    }

    /// <summary>
    /// An enumeration is stored as the name of its member: a renamed member makes every file that holds the old name
    /// unreadable, so the settings fall back to their defaults and the tables come down again.
    /// </summary>
    [Fact]
    public void Every_stored_enumeration_keeps_the_words_of_its_files()
    {
        // Nullable fields count by the enumeration inside them. Only direct fields are searched:
        // Sort is found through ListConfig itself, not through the list in ListConfigContainer.
        var enumerations = Records
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            .Select(field => Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType)
            .Where(type => type.IsEnum)
            .Distinct()
            .ToDictionary(type => type.Name, type => Enum.GetNames(type).Order(StringComparer.Ordinal).ToList());
        // The key is the type's name without its namespace, so two stored enumerations of the same
        // name would make ToDictionary throw. The members are in ordinal order, capitals before
        // the underscore and that before small letters, and ExpectedWords has to keep to it.
        var expected = Lines(ExpectedWords);
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), enumerations.Keys.Order(StringComparer.Ordinal));
        // The range skips the enumeration's own name, which Lines puts at the head of the words.
        Assert.All(expected, line => Assert.Equal(line.Value[1..], enumerations[line.Key]));
    }

    /// <summary>The lines of a table above, each a name and a colon and then words, over one row or more.</summary>
    private static Dictionary<string, List<string>> Lines(string table)
    {
        // Rows have no meaning of their own: the text is cut at spaces and line ends, and a word
        // belongs to the last name before it. That is how a long record runs on over several rows.
        var lines = new Dictionary<string, List<string>>();
        List<string> words = [];
        foreach (var word in table.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            // The new list goes into the dictionary and into words at once, so later words reach
            // the stored entry. "AppMasterHelpChapter: id title" becomes the key
            // AppMasterHelpChapter with the list AppMasterHelpChapter, id, title.
            if (word.EndsWith(':'))
                lines[word[..^1]] = words = [word[..^1]];
            else
                words.Add(word);
        }
        return lines;
    }

    /// <summary>A record whose every field holds a value, so that each is written and can be told apart.</summary>
    private static object Filled(Type type)
    {
        var record = Activator.CreateInstance(type)!;
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Places count from 1, so no number equals the default 0 and two numeric fields that were
        // swapped would be noticed.
        foreach (var (field, place) in fields.Select((field, place) => (field, place + 1)))
        {
            var kind = Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
            // The order of the cases matters: bool is primitive too, and a string that got past
            // its case would end in Filled, which cannot create one. Text carries characters that
            // XML must escape, a field called Name getting "Name <&>". Enumerations take their
            // highest value, which is rarely the default. Whatever is left counts as a nested
            // record and is filled in the same way, so a record that contains its own type would
            // never end.
            field.SetValue(record, kind switch
            {
                _ when kind == typeof(string) => field.Name + " <&>",
                _ when kind == typeof(bool) => true,
                { IsEnum: true } => Enum.GetValues(kind).Cast<object>().Last(),
                { IsPrimitive: true } => Convert.ChangeType(place, kind, CultureInfo.InvariantCulture),
                { IsGenericType: true } => ListOf(kind.GenericTypeArguments[0]),
                _ => Filled(kind),
            });
        }
        return record;
    }

    /// <summary>
    /// Makes a List of the given type with one row, the one handed over or else a newly filled one.
    /// The row's type must have a constructor without parameters, so a field with a list of strings
    /// would need a case of its own in Filled.
    /// </summary>
    private static IList ListOf(Type type, object? row = null)
    {
        row ??= Filled(type);
        var rows = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(type))!;
        rows.Add(row);
        return rows;
    }
}
