using static Wendra.Game.Data.Define.AppDefine;

namespace Wendra.Game.Data.Masters;

/// <summary>The catalogue of master tables.</summary>
public static class MasterTables
{
    /// <summary>Every table, in the order of loading. The three farms share one id and one list on the wire.</summary>
    public static readonly IReadOnlyList<MasterTable> All =
    [
        new MasterTable<AppMasterHelp>(11, "help", LOCAL_MASTER_NAME_HELP,
            game => ref game.m_appHelp, game => game.setAppMasterHelp, all => ref all.help),
        new MasterTable<AppMasterHelpChapter>(12, "help_chapter", LOCAL_MASTER_NAME_HELP_CHAPTER,
            game => ref game.m_appHelpChapter, game => game.setAppMasterHelpChapter, all => ref all.helpChapter),
        new MasterTable<AppMasterField>(0, "farm_field", LOCAL_MASTER_NAME_MYFIELD,
            game => ref game.m_appMyFarm, game => game.setAppMyFarm, all => ref all.field),
        new MasterTable<AppMasterField>(0, "farm_field", LOCAL_MASTER_NAME_COUFIELD,
            game => ref game.m_appCoupleFarm, game => game.setAppCoupleFarm, all => ref all.field),
        new MasterTable<AppMasterField>(0, "farm_field", LOCAL_MASTER_NAME_RESFIELD,
            game => ref game.m_appResortFarm, game => game.setAppResortFarm, all => ref all.field),
        new MasterTable<AppMasterCrop>(1, "crop", LOCAL_MASTER_NAME_CROP,
            game => ref game.m_appCrop, game => game.setAppMasterCrop, all => ref all.crop),
        new MasterTable<AppMasterObject>(2, "object", LOCAL_MASTER_NAME_OBJECT,
            game => ref game.m_appObject, game => game.setAppMasterObject, all => ref all.obj),
        new MasterTable<AppMasterAvatar>(3, "avatar_item", LOCAL_MASTER_NAME_AVATAR_ITEM,
            game => ref game.m_appAvatar, game => game.setAppMasterAvatar, all => ref all.avatar),
        new MasterTable<AppMasterItem>(4, "support_item", LOCAL_MASTER_NAME_ITEM,
            game => ref game.m_appItem, game => game.setAppMasterItem, all => ref all.item),
        new MasterTable<AppMasterFarmHouse>(8, "farm_house", LOCAL_MASTER_NAME_FARM_HOUSE,
            game => ref game.m_appFarmHouse, game => game.setAppMasterFarmHouse, all => ref all.farmhouse),
        new MasterTable<AppMasterHouse>(9, "house", LOCAL_MASTER_NAME_HOUSE,
            game => ref game.m_appHouse, game => game.setAppMasterHouse, all => ref all.house),
        new MasterTable<AppMasterGachaTicket>(10, "gacha_ticket", LOCAL_MASTER_NAME_GACHA_TICKET,
            game => ref game.m_appGacha, game => game.setAppMasterGachaTicket, all => ref all.gacha),
        new MasterTable<AppMasterFixedPhraseCategory>(13, "fixed_phrase_category",
            LOCAL_MASTER_NAME_FIXED_PHRASE_CATEGORY,
            game => ref game.m_appFixedPhraseCategory, game => game.setAppMasterFixedPhraseCategory,
            all => ref all.fixedPhraseCategory),
        new MasterTable<AppMasterFixedPhraseSubCategory>(14, "fixed_phrase_subcategory",
            LOCAL_MASTER_NAME_FIXED_PHRASE_SUBCATEGORY,
            game => ref game.m_appFixedPhraseSubCategory, game => game.setAppMasterFixedPhraseSubCategory,
            all => ref all.fixedPhraseSubCategory),
        new MasterTable<AppMasterFixedPhrase>(15, "fixed_phrase", LOCAL_MASTER_NAME_FIXED_PHRASE,
            game => ref game.m_appFixedPhrase, game => game.setAppMasterFixedPhrase, all => ref all.fixedPhrase),
        new MasterTable<AppMasterAvatarSeries>(16, "avatar_series", LOCAL_MASTER_NAME_AVATAR_SERIES,
            game => ref game.m_appAvatarSeries, game => game.setAppMasterAvatarSeries, all => ref all.avatarSeries),
        new MasterTable<AppMasterBBSGenre>(18, "board_genre", LOCAL_MASTER_NAME_BOARD_GENRE,
            game => ref game.m_appBBSGenre, game => game.setAppMasterBBSGenre, all => ref all.bbsGenre),
        new MasterTable<AppMasterTips>(19, "tips", LOCAL_MASTER_NAME_TIPS,
            game => ref game.m_appTips, game => game.setAppMasterTips, all => ref all.tips),
        new MasterTable<AppMasterInterior>(5, "interior_item", LOCAL_MASTER_NAME_INTERIOR_ITEM,
            game => ref game.m_appInterior, game => game.setAppMasterInterior, all => ref all.interior),
        new MasterTable<TransitionImageInfo>(20, "transition_image", LOCAL_MASTER_NAME_TRANSITION_IMAGE,
            game => ref game.m_transitionImage, game => game.setTransitionImageInfos, all => ref all.transitionImage),
        new MasterTable<AppMasterAnimal>(21, "master_animal", LOCAL_MASTER_NAME_ANIMAL,
            game => ref game.m_appAnimal, game => game.SetAppMasterAnimal, all => ref all.animal),
        new MasterTable<AppMasterCage>(22, "master_cage", LOCAL_MASTER_NAME_CAGE,
            game => ref game.m_appCage, game => game.SetAppMasterCage, all => ref all.cage),
        new MasterTable<AppMasterProduct>(23, "master_product", LOCAL_MASTER_NAME_PRODUCT,
            game => ref game.m_appProduct, game => game.SetAppMasterProduct, all => ref all.product),
    ];
}
