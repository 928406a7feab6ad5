/*
 * Names the folders of pictures and the stored master tables, all as compile-time constants.
 * Folder names end in a slash so that they can be joined without a separator, while table names
 * are bare and carry neither folder nor extension. As constants are copied into the code that uses
 * them, a changed value takes effect only where that code is rebuilt.
 */
namespace Wendra.Game.Data.Define;

// Names of folders and stored tables.
public static partial class AppDefine
{
    /// <summary>
    /// Has no slash at its end, since it is a whole path and not a prefix.
    /// </summary>
    public const string IMAGE_NULL = "Image/null";
    /// <summary>
    /// Carries a slash at both ends, so joined with CROP_FOLDER_NAME and TEX_S_FOLDER_NAME it reads
    /// "/CACHE/CROP/S/".
    /// </summary>
    public const string TEXTURE_PATH = "/CACHE/";
    public const string CROP_FOLDER_NAME = "CROP/";
    public const string AVATAR_FOLDER_NAME = "AVATAR/";
    public const string FARM_OBJ_FOLDER_NAME = "OBJECT/";
    public const string INTERIOR_FOLDER_NAME = "INTERIOR/";
    public const string ITEM_FOLDER_NAME = "ITEM/";
    public const string ANIMAL_FOLDER_NAME = "ANIMAL/";
    public const string CAGE_FOLDER_NAME = "CAGE/";
    public const string PRODUCT_FOLDER_NAME = "PRODUCT/";
    public const string ANIMATION_FOLDER_NAME = "ANIM/";
    public const string TEX_S_FOLDER_NAME = "S/";
    public const string TEX_M_FOLDER_NAME = "M/";
    public const string HTTP_IMAGE_PATH = "image/";

    public const string LOCAL_MASTER_NAME_MYFIELD = "master_myfield";
    /// <summary>
    /// The value is spelled differently from the constant's name, so it cannot be derived from it.
    /// </summary>
    public const string LOCAL_MASTER_NAME_COUFIELD = "master_coufiled";
    public const string LOCAL_MASTER_NAME_RESFIELD = "master_resfield";
    public const string LOCAL_MASTER_NAME_CROP = "master_crop";
    public const string LOCAL_MASTER_NAME_OBJECT = "master_object";
    public const string LOCAL_MASTER_NAME_AVATAR_ITEM = "master_avatar_item";
    public const string LOCAL_MASTER_NAME_ITEM = "master_item";
    public const string LOCAL_MASTER_NAME_FARM_HOUSE = "master_farm_house";
    public const string LOCAL_MASTER_NAME_HOUSE = "master_house";
    public const string LOCAL_MASTER_NAME_GACHA_TICKET = "master_gacha_ticket";
    public const string LOCAL_MASTER_NAME_HELP = "master_help";
    public const string LOCAL_MASTER_NAME_HELP_CHAPTER = "master_help_chapter";
    public const string LOCAL_MASTER_NAME_FIXED_PHRASE_CATEGORY = "master_fixed_phrase_category";
    public const string LOCAL_MASTER_NAME_FIXED_PHRASE_SUBCATEGORY = "master_fixed_phrase_subcategory";
    /// <summary>
    /// This name is also the beginning of the two above, so tables have to be told apart by the
    /// whole name, not by a prefix.
    /// </summary>
    public const string LOCAL_MASTER_NAME_FIXED_PHRASE = "master_fixed_phrase";
    public const string LOCAL_MASTER_NAME_AVATAR_SERIES = "master_avatar_series";
    public const string LOCAL_MASTER_NAME_BOARD_GENRE = "master_board_genre";
    public const string LOCAL_MASTER_NAME_TIPS = "master_tips";
    public const string LOCAL_MASTER_NAME_INTERIOR_ITEM = "master_interior_item";
    public const string LOCAL_MASTER_NAME_TRANSITION_IMAGE = "master_transition_image";
    public const string LOCAL_MASTER_NAME_ANIMAL = "master_animal";
    public const string LOCAL_MASTER_NAME_CAGE = "master_cage";
    public const string LOCAL_MASTER_NAME_PRODUCT = "master_product";
}
