namespace Wendra.Game.App.Animation;

/// <summary>The paths of the built-in animations.</summary>
public static class PathDefine
{
    public const string APREFAB_ARROW = "Animation/arrow/PrefabAnimation/arrow";
    public const string APREFAB_AVATAR = Art.Avatars.AvatarMotion.Path;
    public const string APREFAB_STAMP = "Animation/stamp/PrefabAnimation/stamp";
    public const string APREFAB_PROPOSE = "Animation/propose/PrefabAnimation/propose";
    public const string APREFAB_LEVELUP = "Animation/level up/PrefabAnimation/levelup";
    public const string APREFAB_COIN = "Animation/coin00/PrefabAnimation/coin00";
    public const string APREFAB_BONUS_GET = "Animation/parts_bonusget_0/PrefabAnimation/parts_bonusget_0";
    public const string APREFAB_SMOKE = "Animation/smoke/PrefabAnimation/smoke";

    public const string APREFAB_GACHA_START_00 = "Animation/Gacha/start_00/PrefabAnimation/start_00";
    public const string APREFAB_GACHA_START_01 = "Animation/Gacha/start_01/PrefabAnimation/start_01";
    public const string APREFAB_GACHA_CHASE_00 = "Animation/Gacha/chase_00/PrefabAnimation/chase_00";
    public const string APREFAB_GACHA_CHASE_01 = "Animation/Gacha/chase_01/PrefabAnimation/chase_01";
    public const string APREFAB_GACHA_CHASE_02 = "Animation/Gacha/chase_02/PrefabAnimation/chase_02";
    public const string APREFAB_GACHA_CHASE_03 = "Animation/Gacha/chase_03/PrefabAnimation/chase_03";
    public const string APREFAB_GACHA_CHASE_04 = "Animation/Gacha/chase_04/PrefabAnimation/chase_04";
    public const string APREFAB_GACHA_CHASE_05 = "Animation/Gacha/chase_05/PrefabAnimation/chase_05";
    public const string APREFAB_GACHA_OPEN_00 = "Animation/Gacha/open_00/PrefabAnimation/open_00";
    public const string APREFAB_GACHA_OPEN_01 = "Animation/Gacha/open_01/PrefabAnimation/open_01";
    public const string APREFAB_GACHA_OPEN_02 = "Animation/Gacha/open_02/PrefabAnimation/open_02";
    public const string APREFAB_GACHA_OPEN_03 = "Animation/Gacha/open_03/PrefabAnimation/open_03";
    public const string APREFAB_GACHA_OPEN_04 = "Animation/Gacha/open_04/PrefabAnimation/open_04";
    public const string APREFAB_GACHA_TEXT_00 = "Animation/Gacha/text_00/PrefabAnimation/text_00";
    public const string APREFAB_GACHA_TEXT_01 = "Animation/Gacha/text_01/PrefabAnimation/text_01";
    public const string APREFAB_GACHA_TEXT_02 = "Animation/Gacha/text_02/PrefabAnimation/text_02";
    public const string APREFAB_GACHA_TEXT_03 = "Animation/Gacha/text_03/PrefabAnimation/text_03";

    public const string APREFAB_ANIMAL_AEF_FOOD = "Animation/animal_aef_food/PrefabAnimation/animal_aef_food";
    public const string APREFAB_ANIMAL_AEF_LOVE = "Animation/animal_aef_love/PrefabAnimation/animal_aef_love";
    public const string APREFAB_ANIMAL_AEF_SHIP = "Animation/animal_aef_ship/PrefabAnimation/animal_aef_ship";
    public const string APREFAB_ANIMAL_AEF_SRANK = "Animation/animal_aef_srank/PrefabAnimation/animal_aef_srank";
    public const string APREFAB_ANIMAL_AEF_SUPERFOOD =
        "Animation/animal_aef_superfood/PrefabAnimation/animal_aef_superfood";
    public const string APREFAB_ANIMAL_IEF_CHILD = "Animation/animal_ief_child/PrefabAnimation/animal_ief_child";
    public const string APREFAB_ANIMAL_IEF_COMPLETE =
        "Animation/animal_ief_complete/PrefabAnimation/animal_ief_complete";
    public const string APREFAB_ANIMAL_IEF_FOOD = "Animation/animal_ief_food/PrefabAnimation/animal_ief_food";
    public const string APREFAB_ANIMAL_IEF_LOVE = "Animation/animal_ief_love/PrefabAnimation/animal_ief_love";
    public const string APREFAB_ANIMAL_IEF_SHIP = "Animation/animal_ief_ship/PrefabAnimation/animal_ief_ship";
    public const string APREFAB_ANIMAL_IEF_SRANK = "Animation/animal_ief_srank/PrefabAnimation/animal_ief_srank";

    public const string APREFAB_EFFECT_FIELD = "Animation/effect/PrefabAnimation/field";
    public const string APREFAB_EFFECT_FIELD2 = "Animation/effect/PrefabAnimation/field_2";
    public const string APREFAB_EFFECT_MASU_LVUP = "Animation/effect/PrefabAnimation/Lvup";

    /// <summary>The folder of the farm effects, whose names follow.</summary>
    public const string EFFECT = "Animation/effect/PrefabAnimation/";

    public const string APREFAB_EFFECT_HARVEST = "harvest";
    public const string APREFAB_EFFECT_HARVEST_ICON = "harvest_icon";
    public const string APREFAB_EFFECT_DRIVEAWAY = "driveaway";
    public const string APREFAB_EFFECT_BIRD_ICON = "bird_icon";
    public const string APREFAB_EFFECT_EXTERMINATE = "exterminate";
    public const string APREFAB_EFFECT_INSECT_ICON = "insect_icon";
    public const string APREFAB_EFFECT_MANURE = "manure";
    public const string APREFAB_EFFECT_MANURE_ICON = "manure_icon";
    public const string APREFAB_EFFECT_MANURE1 = "manure1";
    public const string APREFAB_EFFECT_MANURE1_ICON = "manure1_icon";
    public const string APREFAB_EFFECT_RAIN = "rain";
    public const string APREFAB_EFFECT_DRY_ICON = "dry_icon";
    public const string APREFAB_EFFECT_GUARD = "guard";
    public const string APREFAB_EFFECT_GUARD_ICON = "guard_icon";
    public const string APREFAB_EFFECT_SEED = "seed";
    public const string APREFAB_EFFECT_HOE = "hoe";
    public const string APREFAB_EFFECT_FIELD_SELECT = "field_select";
    public const string APREFAB_EFFECT_GRID_OK = "grid_OK";
    public const string APREFAB_EFFECT_GRID_NG = "grid_NG";
}
