/*
 * Names that lead to pictures and to the locally stored master tables. The folder names end with a
 * slash and are meant to be joined by plain concatenation, while the table names carry neither
 * folder nor extension. The texts, not the constants' names, must match what is stored, so
 * changing one means that data already saved under the old name is no longer found.
 */
namespace Wendra.Game.Data.Define;

// Names of folders and stored tables.
public static class Paths
{
    /// <summary>
    /// Has no closing slash, unlike the folder names below, since it names a single picture.
    /// </summary>
    public const string ImageNull = "Image/null";
    /// <summary>
    /// Starts with a slash too, so it can follow a base folder that has none at its end. Joined
    /// with a kind and a size it gives, for example, /CACHE/CROP/S/.
    /// </summary>
    public const string TexturePath = "/CACHE/";
    public const string CropFolderName = "CROP/";
    public const string AvatarFolderName = "AVATAR/";
    public const string FarmObjectFolderName = "OBJECT/";
    public const string InteriorFolderName = "INTERIOR/";
    public const string ItemFolderName = "ITEM/";
    public const string AnimalFolderName = "ANIMAL/";
    public const string CageFolderName = "CAGE/";
    public const string ProductFolderName = "PRODUCT/";
    public const string AnimationFolderName = "ANIM/";
    public const string TexSFolderName = "S/";
    public const string TexMFolderName = "M/";
    /// <summary>
    /// No leading slash, because the base addresses in ServerEnvironment already end with one.
    /// </summary>
    public const string HttpImagePath = "image/";

    public const string LocalMasterNameMyfield = "master_myfield";
    /// <summary>
    /// The spelling is part of the stored name and differs from the constant's; keep it letter for
    /// letter.
    /// </summary>
    public const string LocalMasterNameCoufield = "master_coufiled";
    public const string LocalMasterNameResfield = "master_resfield";
    public const string LocalMasterNameCrop = "master_crop";
    public const string LocalMasterNameObject = "master_object";
    public const string LocalMasterNameAvatarItem = "master_avatar_item";
    public const string LocalMasterNameItem = "master_item";
    public const string LocalMasterNameFarmHouse = "master_farm_house";
    public const string LocalMasterNameHouse = "master_house";
    public const string LocalMasterNameGachaTicket = "master_gacha_ticket";
    public const string LocalMasterNameHelp = "master_help";
    public const string LocalMasterNameHelpChapter = "master_help_chapter";
    public const string LocalMasterNameFixedPhraseCategory = "master_fixed_phrase_category";
    public const string LocalMasterNameFixedPhraseSubcategory = "master_fixed_phrase_subcategory";
    public const string LocalMasterNameFixedPhrase = "master_fixed_phrase";
    public const string LocalMasterNameAvatarSeries = "master_avatar_series";
    public const string LocalMasterNameBoardGenre = "master_board_genre";
    public const string LocalMasterNameTips = "master_tips";
    public const string LocalMasterNameInteriorItem = "master_interior_item";
    public const string LocalMasterNameTransitionImage = "master_transition_image";
    public const string LocalMasterNameAnimal = "master_animal";
    public const string LocalMasterNameCage = "master_cage";
    public const string LocalMasterNameProduct = "master_product";
}
