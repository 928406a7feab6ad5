using static Wendra.Game.Data.Define.AppDefine;

namespace Wendra.Game.Data.Masters;

/// <summary>The catalogue of master tables.</summary>
public static class MasterTables
{
    /// <summary>Every table, in the order of loading. The three farms share one id and one list on the wire.</summary>
    public static readonly IReadOnlyList<MasterTable> All =
    [
        new MasterTable<AppMasterHelp>(11, "help", LocalMasterNameHelp,
            game => ref game.AppHelp, game => game.SetAppMasterHelp, all => ref all.help),
        new MasterTable<AppMasterHelpChapter>(12, "help_chapter", LocalMasterNameHelpChapter,
            game => ref game.AppHelpChapter, game => game.SetAppMasterHelpChapter, all => ref all.helpChapter),
        new MasterTable<AppMasterField>(0, "farm_field", LocalMasterNameMyfield,
            game => ref game.AppMyFarm, game => game.SetAppMyFarm, all => ref all.field),
        new MasterTable<AppMasterField>(0, "farm_field", LocalMasterNameCoufield,
            game => ref game.AppCoupleFarm, game => game.SetAppCoupleFarm, all => ref all.field),
        new MasterTable<AppMasterField>(0, "farm_field", LocalMasterNameResfield,
            game => ref game.AppResortFarm, game => game.SetAppResortFarm, all => ref all.field),
        new MasterTable<AppMasterCrop>(1, "crop", LocalMasterNameCrop,
            game => ref game.AppCrop, game => game.SetAppMasterCrop, all => ref all.crop),
        new MasterTable<AppMasterObject>(2, "object", LocalMasterNameObject,
            game => ref game.AppObject, game => game.SetAppMasterObject, all => ref all.obj),
        new MasterTable<AppMasterAvatar>(3, "avatar_item", LocalMasterNameAvatarItem,
            game => ref game.AppAvatar, game => game.SetAppMasterAvatar, all => ref all.avatar),
        new MasterTable<AppMasterItem>(4, "support_item", LocalMasterNameItem,
            game => ref game.AppItem, game => game.SetAppMasterItem, all => ref all.item),
        new MasterTable<AppMasterFarmHouse>(8, "farm_house", LocalMasterNameFarmHouse,
            game => ref game.AppFarmHouse, game => game.SetAppMasterFarmHouse, all => ref all.farmhouse),
        new MasterTable<AppMasterHouse>(9, "house", LocalMasterNameHouse,
            game => ref game.AppHouse, game => game.SetAppMasterHouse, all => ref all.house),
        new MasterTable<AppMasterGachaTicket>(10, "gacha_ticket", LocalMasterNameGachaTicket,
            game => ref game.AppGacha, game => game.SetAppMasterGachaTicket, all => ref all.gacha),
        new MasterTable<AppMasterFixedPhraseCategory>(13, "fixed_phrase_category",
            LocalMasterNameFixedPhraseCategory,
            game => ref game.AppFixedPhraseCategory, game => game.SetAppMasterFixedPhraseCategory,
            all => ref all.fixedPhraseCategory),
        new MasterTable<AppMasterFixedPhraseSubCategory>(14, "fixed_phrase_subcategory",
            LocalMasterNameFixedPhraseSubcategory,
            game => ref game.AppFixedPhraseSubCategory, game => game.SetAppMasterFixedPhraseSubCategory,
            all => ref all.fixedPhraseSubCategory),
        new MasterTable<AppMasterFixedPhrase>(15, "fixed_phrase", LocalMasterNameFixedPhrase,
            game => ref game.AppFixedPhrase, game => game.SetAppMasterFixedPhrase, all => ref all.fixedPhrase),
        new MasterTable<AppMasterAvatarSeries>(16, "avatar_series", LocalMasterNameAvatarSeries,
            game => ref game.AppAvatarSeries, game => game.SetAppMasterAvatarSeries, all => ref all.avatarSeries),
        new MasterTable<AppMasterBBSGenre>(18, "board_genre", LocalMasterNameBoardGenre,
            game => ref game.AppBBSGenre, game => game.SetAppMasterBBSGenre, all => ref all.bbsGenre),
        new MasterTable<AppMasterTips>(19, "tips", LocalMasterNameTips,
            game => ref game.AppTips, game => game.SetAppMasterTips, all => ref all.tips),
        new MasterTable<AppMasterInterior>(5, "interior_item", LocalMasterNameInteriorItem,
            game => ref game.AppInterior, game => game.SetAppMasterInterior, all => ref all.interior),
        new MasterTable<TransitionImageInfo>(20, "transition_image", LocalMasterNameTransitionImage,
            game => ref game.TransitionImage, game => game.SetTransitionImageInfos, all => ref all.transitionImage),
        new MasterTable<AppMasterAnimal>(21, "master_animal", LocalMasterNameAnimal,
            game => ref game.AppAnimal, game => game.SetAppMasterAnimal, all => ref all.animal),
        new MasterTable<AppMasterCage>(22, "master_cage", LocalMasterNameCage,
            game => ref game.AppCage, game => game.SetAppMasterCage, all => ref all.cage),
        new MasterTable<AppMasterProduct>(23, "master_product", LocalMasterNameProduct,
            game => ref game.AppProduct, game => game.SetAppMasterProduct, all => ref all.product),
    ];
}
